/*
 * Builds one attack on the Timeline handed in: a warned wind-up, then a loop that swings both
 * anchors in each of two passes, with the hits cleared after each swing.
 */
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class AnchorCrab
{
    /// <summary>Rears up, then swings one anchor and the other, twice over.</summary>
    public static void Action7012(Timeline t)
    {
        t.Turn(0).Anim((0, 1.1996667f), "skill2").WarnStrip((Soon, 1.233f), range: 5, width: 6.2f);
        for (var pass = 0; pass < 2; pass++)
        {
            // Passes start at 1.233, as the warning ends, and at 2.666; the second has no warning
            // of its own.
            var start = pass * 1.433f + 1.233f;
            t.Anim((start, start + 1.433f), "attack", sendEndMsg: pass == 1)
                .Leave(start, 701211)
                .Swing(start + 0.1f, start + 0.2f)
                .ClearHits(start + 0.2f + Soon)
                .Leave(start + 0.36666667f, 701212)
                .Swing(start + 0.43333334f, start + 0.53333336f, weapon: 1, id: 1)
                .ClearHits(start + 0.53333336f + Soon);
        }
        t.Hurts().EndsAttack();
    }
}
