using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class WindupRat
{
    /// <summary>Winds its spring, and dashes at where the hero stood.</summary>
    public static void Action7001(Timeline t) =>
        t.Anim((0, 3), "attack", sendEndMsg: true)
            .Sound((0, 3.736f), 38)
            .WarnReach((Soon, 1.6666666f), PromptType.Direction, width: 4)
            .MoveDistance((1.8333334f, 2.2666667f), needStopWhenHitWall: true)
            .Swing(1.8333334f, 2.3333333f)
            .Effect((1.9666667f, 3.9666667f), 700111, time: 1)
            .Hurts()
            .EndsAttack();

    /// <summary>The stronger rat dashes in the same way.</summary>
    public static void Action17001(Timeline t) => Action7001(t);
}
