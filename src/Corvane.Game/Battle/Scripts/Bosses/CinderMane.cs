/*
 * Builds four attacks on a Timeline: a volley of spits, a charge, three aimed roars and a buff.
 * The volley and the roars keep their shot times as frame numbers, which F turns into time and
 * which are then added to the start of the clip they belong to. Warnings are worked out from those
 * same times, so a shot that moves takes its warning with it.
 */
using static Corvane.Battle.Actions.Timeline;
using static Corvane.Battle.Scripts.Bosses.BossMoves;
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class CinderMane
{
    /// <summary>
    /// Stokes his mane, then spits six times down one line, which is marked from near the stoking's end until the last.
    /// </summary>
    public static void Action9100(Timeline t)
    {
        const float spitting = 3.133f;
        // Counted from the start of the spitting clip. Keep them in rising order, because the last
        // one ends the warning, and within the clip, which stops at 7.
        int[] frames = [3, 20, 38, 56, 74, 93];
        t.Turn(0)
            .Phases("skill1", (0, ClipEnd), (0.033f, 3.0996666f), (spitting, 7))
            .WeaponGlow((0.033f, 7), 910011)
            .Sustain((0.033f, 7), 910012, detach: true)
            .WarnShot((spitting - 0.8f, F(frames[^1]) + spitting), width: 1.2f, checkStone: true);
        foreach (var frame in frames)
            t.Bullet(F(frame) + spitting, 703601);
        t.EndsAttack();
    }

    /// <summary>Springs across the ring.</summary>
    public static void Action9101(Timeline t) =>
        t.Turn(0)
            .Anim((0, ClipEnd), "skill2_1")
            .Sustain((0.033f, 1.5996667f), 910111)
            .Anim((0.033f, 1.5996667f), "skill2_2")
            .Anim((1.633f, 1.9996667f), "skill2_4")
            .Anim((2.033f, 2.7f), "skill2_5", sendEndMsg: true)
            .MarkCharge(1.633f)
            .Sustain((1.633f, 2.1996667f), 910112)
            .Stampede((1.633f, 2.033f))
            .Swing(1.633f, 2.033f, weapon: 2)
            .Tramples(0.3f)
            .EndsAttack();

    /// <summary>Three roars of fire, each aimed afresh.</summary>
    public static void Action9102(Timeline t)
    {
        // One span for the drawn breath, shared by its clip, effects and glow so that they start
        // and stop together.
        StepTime breath = (0.033f, 0.96666664f);
        float[] roars = [F(0) + 1, F(28) + 1, F(72) + 1];
        t.Turn(0)
            .Anim((0, ClipEnd), "skill3_1")
            .Sustain(breath, 910211, detach: true)
            .Sustain(breath, 910212, detach: true)
            .Anim(breath, "skill3_2")
            .Anim((1, 4.533f), "skill3_3", sendEndMsg: true)
            .WeaponGlow(breath, 910214);
        // The first lane opens at once, and a later one opens a Tick after the roar before it,
        // which is when he turns, so it lies along the new aim.
        for (var i = 0; i < roars.Length; i++)
            t.MarkLane((i == 0 ? Tick : roars[i - 1] + Tick, roars[i]), PromptType.Cube, range: 15, width: 3);
        for (var i = 0; i < roars.Length; i++)
        {
            t.Bullet(roars[i], 910200).Bullet(roars[i], 910201);
            // Turns only after a roar's bullets have left; the last roar has nothing to aim for
            // next.
            if (i < roars.Length - 1)
                t.Turn(roars[i] + Tick);
        }
        t.EndsAttack();
    }

    /// <summary>Roars himself into a rage.</summary>
    public static void Action9103(Timeline t) =>
        t.Turn(0).Anim((0, 1.533f), "skill4", sendEndMsg: true).WeaponFlare(0, 910311).Gain(1.2f, 91031).EndsAttack();
}
