/*
 * Lays out the bull's attacks as timelines in seconds: a single charge, a run of seven, and a
 * furnace jet. Both charge attacks open with Paw and add their charges from 1.333 on, after its
 * wind-up.
 */
using static Corvane.Battle.Scripts.Bosses.BossMoves;
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class BoilerBull
{
    /// <summary>One charge.</summary>
    public static void Action9097(Timeline t) =>
        Paw(t)
            .Anim((1.333f, 2.0326667f), "skill1_4")
            .Anim((2.066f, 2.966f), "skill1_5", sendEndMsg: true)
            .MarkCharge(1.333f)
            .Sustain((1.333f, 2.2326665f), Steam)
            .Stampede((1.333f, 2.066f))
            .KeepHeroAway(2.066f)
            .Swing(1.333f, 2.066f)
            .Tramples(0.15f)
            .EndsAttack();

    /// <summary>Seven charges from wall to wall, which leave him winded.</summary>
    public static void Action9098(Timeline t)
    {
        const int Last = 6;
        Paw(t).MarkCharge(1.333f);
        // Charges start 1.733 apart: the first runs from 1.333 to 2.066, the last from 11.731 to
        // 12.464. The clip after each lasts 0.9 and so ends 0.1 before the next start, just when
        // Reaim is set. Only the last sends the end message and brings the gain, so the move does
        // not end early.
        for (var i = 0; i <= Last; i++)
        {
            var start = i * 1.7329999f + 1.333f;
            var end = start + 0.733f;
            t.Anim((start, end), "skill1_4")
                .Anim((end, end + 0.9f), "skill1_5", sendEndMsg: i == Last)
                .Reaim(i, start - 0.1f)
                .Sustain((start, end + 0.16666667f), Steam)
                .Stampede((start, end), range: 0)
                .KeepHeroAway(end)
                .Swing(start, end)
                .ClearHits(end + Tick);
            if (i == Last)
                t.Gain(end, 90981);
        }
        t.Tramples(0.15f).EndsAttack();
    }

    /// <summary>Opens his furnace, and turns its jet slowly after the hero.</summary>
    public static void Action9099(Timeline t) =>
        t.Turn(0)
            .Anim((0, 0.033f), "skill3_1")
            .Anim((0.033f, 0.833f), "skill3_2")
            .Leave(0.033f, 909911)
            .Anim((0.833f, 3.833f), "skill3_3")
            .Anim((3.833f, 4.433f), "skill3_4", sendEndMsg: true)
            .MarkLane((0, 0.833f), PromptType.Cube, width: 1.5f, stones: true)
            .Turn((0.833f, 3.833f), ForceRotateEvent.RotataType_Lerp, followTime: 3)
            .Bullet(0.833f, 909900, weaponIndex: 1)
            .EndsAttack();

    const int Steam = 909712;

    /// <summary>
    /// Returns the same timeline, so that callers chain their charges onto the wind-up, whose
    /// second clip ends at 1.3, just before the first charge.
    /// </summary>
    static Timeline Paw(Timeline t) =>
        t.Turn(0).Anim((0, ClipEnd), "skill1_1").Flare(0.733f, 909711).Anim((0.033f, 1.2996666f), "skill1_2");
}
