/*
 * Shoots one bullet at 0.767 s, the moment the aim line ends and the third phase begins.
 */
namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class HareArcher
{
    /// <summary>Looses one quick arrow.</summary>
    public static void Action7010(Timeline t) =>
        t.Turn(0)
            .Phases("attack", (0, 0.33366668f), (0.367f, 0.73366666f), (0.767f, 1.4f))
            .WarnAim(0.767f, new(-0.4f, 0, 0.5f))
            .Bullet(0.767f, 701000)
            .EndsAttack();
}
