/*
 * Builds a leap, a fan of thorns and a marching triple cut on the Timeline handed in. The three
 * methods stand alone and share no state. In the leap, the mark ends as the jump begins, and the
 * Crush has the mark's radius of 2.5.
 */
using static Corvane.Battle.Scripts.Bosses.BossMoves;

namespace Corvane.Battle.Scripts.Bosses;

/// <summary>
/// In Action9043 a ClearHits follows each Swing by about 0.033 seconds and comes before the next
/// one, so that one cut's hits don't carry over to another. The march stops at 2.1333334, exactly
/// when the third Swing ends; keep those two equal.
/// </summary>
[ActionScripts]
public static class Snips
{
    /// <summary>Leaps at the hero, shears first.</summary>
    public static void Action9041(Timeline t) =>
        t.Turn(0)
            .Phases("skill2", (0, 0.2f), (0.2f, 1.2f), (1.2f, 3.033f))
            .MarkHero((Tick, 1.2f), radius: 2.5f)
            .Jump((1.2f, 1.9666667f), backOffset: 3)
            .KeepHeroAway(1.9666667f)
            .Leave(1.2f, 904112)
            .Flare((1.4333334f, 2.4333334f), 904111)
            .Leave(2.0333333f, 904113)
            .Crush(2.0333333f, 2.0666666f, radius: 2.5f, new(0, 0, 3))
            .Hurts()
            .EndsAttack();

    /// <summary>Flicks three thorns.</summary>
    public static void Action9042(Timeline t)
    {
        t.Turn(0).Anim((0, 1), "skill3", sendEndMsg: true);
        // One angle serves both bullet and lane, so each thorn flies down its own mark, which ends
        // at 0.5 as the thorn leaves.
        foreach (var angle in (int[])[-15, 0, 15])
            t.Bullet(0.5f, 904200, angle).MarkLane((Tick, 0.5f), PromptType.Cube, width: 1.5f, angle: angle);
        t.EndsAttack();
    }

    /// <summary>Three snips as he marches.</summary>
    public static void Action9043(Timeline t) =>
        t.Advance(playSpeeds: (1, 1.1f, 1.2f), range: 11, until: 2.1333334f, speed: 3)
            .Swing(1.3666668f, 1.5333334f)
            .ClearHits(1.5666667f)
            .Swing(1.7f, 1.7666668f, weapon: 1, id: 1)
            .ClearHits(1.8000001f)
            .Swing(2.1000001f, 2.1333334f)
            .ClearHits(2.1666667f)
            .Slashes(904311)
            .Hurts()
            .EndsAttack();
}
