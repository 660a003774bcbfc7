using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class SnuffMoth
{
    /// <summary>Beats one ember out of its wings.</summary>
    public static void Action7006(Timeline t) =>
        t.Turn(0)
            .Phases("attack", (0, 0.89966667f), (0.933f, 2.0996668f), (2.1330001f, 2.933f))
            .WarnShot((Soon, 2.1330001f), width: 2, checkStone: true, ahead: 1)
            .Bullet(2.1330001f, 700600)
            .EndsAttack();

    /// <summary>Beats out three, and sooner.</summary>
    public static void Action17006(Timeline t) => t.QuickFan(2.1330001f, -30, 0, 30);
}
