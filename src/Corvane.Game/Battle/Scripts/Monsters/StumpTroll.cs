/*
 * Strikes three blows on a single marked patch, timed in frames from the start of the strike.
 */
using static Corvane.Battle.Actions.Timeline;
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class StumpTroll
{
    /// <summary>Pounds the same patch of floor three times.</summary>
    public static void Action7033(Timeline t)
    {
        // Ends the warning, starts attack_3 and offsets the blows.
        const float Strike = 0.833f;
        // Shared by attack_3 and both sustained effects, so they stop together.
        const float End = 3.4659998f;
        t.Turn(0)
            .Anim((0, ClipEnd), "attack_1")
            .Sustain((0.033f, End), 703311, detach: true)
            .Anim((0.033f, 0.79966664f), "attack_2")
            .Anim((Strike, End), "attack_3", sendEndMsg: true)
            .Prompt(
                (Soon, Strike),
                PromptType.Cube,
                range: 5.52f,
                width: 4.2400002f,
                PromptRangeType.Custom,
                PromptPosType.Self,
                offset: new(0.8f, 0, -1),
                beAffectedByModelScale: true
            )
            .Sustain((0.933f, End), 703312, detach: true);
        foreach (var frame in (int[])[3, 35, 62])
        {
            // Frame 3 gives 0.1 + 0.833 = 0.933 s; the box closes a frame later and hits clear a
            // frame after that, ready for the next blow.
            var blow = F(frame) + Strike;
            t.Stamp(blow, offset: new(0.8f, 0, 1.74f), size: new(4.2f, 1, 4.8f))
                .Shake(blow)
                .ColliderOff(blow + F(1))
                .ClearHits(blow + F(2));
        }
        t.Hurts().EndsAttack();
    }
}
