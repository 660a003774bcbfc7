/*
 * Builds a buff, a three-blow advance and two falls of icicles on a Timeline. The advance takes
 * its turn, clips, warning and march from Advance, then adds its own swings, with ClearHits
 * between them so that each blow can land. Both falls go through Icicles, which holds their
 * timing.
 */
using static Corvane.Battle.Scripts.Bosses.BossMoves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Frostbite
{
    /// <summary>Roars, and grows a coat of ice.</summary>
    public static void Action9044(Timeline t) =>
        t.Turn(0).Phases("skill2", (0, 0.267f), (0.267f, 1.267f), (1.267f, 3.967f)).Gain(1.267f, 90441).EndsAttack();

    /// <summary>Three swipes at a run.</summary>
    public static void Action9045(Timeline t) =>
        t.Advance(playSpeeds: (1.2f, 1.25f, 1.3f), range: 15, until: 2.2666667f, speed: 8)
            .Swing(1.3666668f, 1.4333334f)
            .ClearHits(1.4666667f)
            .Swing(1.6333334f, 1.7f, weapon: 1, id: 1)
            .ClearHits(1.7333333f)
            .Swing(1.8666668f, 2.2666667f, id: 2)
            .Slashes(904511)
            .Hurts()
            .EndsAttack();

    /// <summary>Shakes icicles down on the hero and round him.</summary>
    public static void Action9046(Timeline t) => Icicles(t, count: 10, spread: 3);

    public static void Action19046(Timeline t) => Icicles(t, count: 18, spread: 5);

    /// <summary>
    /// Only the number and the scatter differ between callers. At 0.05 apart from 1.167, ten
    /// icicles start by 1.617 and eighteen by 2.017, so a larger count also lasts longer.
    /// </summary>
    static void Icicles(Timeline t, int count, int spread) =>
        t.Turn(0)
            .Phases("skill3", (0, 0.167f), (0.167f, 1.167f), (1.167f, 2.967f))
            .Drops(
                1.167f,
                count,
                interval: 0.05f,
                904612,
                range: 0.95f,
                duration: 1,
                positionType: CreateDropEvent.PosType_Hero,
                randomRange: spread,
                forceClearHit: true
            )
            .Hurts()
            .EndsAttack();
}
