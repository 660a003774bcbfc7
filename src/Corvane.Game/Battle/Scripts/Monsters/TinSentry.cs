/*
 * Fires one bullet whose step opens at 1.6 s, a frame after the strip warning closes at 1.567 s.
 */
namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class TinSentry
{
    /// <summary>Takes long aim, and fires one cork.</summary>
    public static void Action4058(Timeline t) =>
        t.Turn(0)
            .Phases("attack", (0, 0.567f), (0.567f, 1.467f), (1.467f, 2.734f))
            .WarnShot((0.6f, 1.5666667f), width: 0.2f, checkStone: true)
            .Bullet((1.6f, 2.3333333f), 405800, offset: new(0, 1.1f, 1.57f))
            .EndsAttack();
}
