/*
 * Builds two gun attacks in loops and one short self-buff on the Timeline handed in. Both attacks
 * mark their lines of fire through Sight and then fire Shot along the same angles, so mark and
 * bullet must take their angle from one source. Action9059 aims again for each volley, while
 * Action9060 marks its spokes once for all six rings.
 */
using static Corvane.Battle.Scripts.Bosses.BossMoves;
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Rivet
{
    /// <summary>Six volleys from both barrels, each aimed afresh.</summary>
    public static void Action9059(Timeline t)
    {
        t.Turn(0).Anim((0, ClipEnd), "attack_1").Anim((0.033f, 0.79966664f), "attack_2");
        for (var i = 0; i < 6; i++)
        {
            // Volleys start 1.067 apart, the sum of the two factors. For i = 1 the aim is taken at
            // 1.067, the marks end at 1.9 and the bullets leave at 2.1.
            var (pause, start) = (i * 0.2f, i * 0.867f);
            var aimed = pause + (start + 0.833f);
            // Only the sixth volley sends the end message; sent sooner, it would come with volleys
            // still to fire.
            t.Reaim(i, start + pause).Anim((aimed, aimed + 0.8f), "attack_3", sendEndMsg: i == 5);
            foreach (var angle in Barrels)
                Sight(t, (start + pause + Tick, aimed), angle);
            foreach (var angle in Barrels)
                t.Bullet(aimed + 0.2f, Shot, angle);
        }
        t.EndsAttack();
    }

    /// <summary>Six rings of shots along the same spokes.</summary>
    public static void Action9060(Timeline t)
    {
        // Spokes times Apart is 360, a full circle without a doubled spoke: the angles run from
        // -171 to 174. Change one and the other must follow.
        const int First = -165 - 6,
            Apart = 15,
            Spokes = 24;
        t.Turn(0).Anim((0, ClipEnd), "attack_1").Anim((0.033f, 1.9996667f), "attack_2");
        for (var spoke = 0; spoke < Spokes; spoke++)
            Sight(t, (Tick, 2.033f), First + spoke * Apart);
        for (var ring = 0; ring < 6; ring++)
        {
            // Rings come half a second apart, from 2.033 for the first to 4.533 for the last,
            // whose bullets leave at 4.733.
            var at = ring * 0.1f + (ring * 0.4f + 2.033f);
            for (var spoke = 0; spoke < Spokes; spoke++)
                t.Anim((at, at + 2 + 0.1f), "attack_3", sendEndMsg: ring == 5)
                    .Bullet(at + 0.2f, Shot, First + spoke * Apart);
        }
        t.EndsAttack();
    }

    /// <summary>Shakes off whatever ails him, and winds himself tighter.</summary>
    public static void Action9061(Timeline t) =>
        t.Anim((0, 0.06666667f), "idle", sendEndMsg: true).Gain(Tick, 90611, removeAllBuff: true).EndsAttack();

    const int Shot = 702000;

    /// <summary>
    /// Angles in degrees, read by both the marks and the bullets of Action9059, so a change here
    /// moves the two together.
    /// </summary>
    static ReadOnlySpan<float> Barrels => [-9, 3];

    static void Sight(Timeline t, StepTime at, float angle) =>
        t.MarkLane(at, PromptType.Line, stones: true, aims: false, offset: new(0.3f, 0, 1.7f), angle: angle);
}
