/*
 * Sweeps once with a box that opens a frame after its effect and six frames after the strip
 * warning ends at 1.167 s.
 */
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class StrawReaper
{
    /// <summary>Mows a broad swathe.</summary>
    public static void Action7016(Timeline t) =>
        t.Turn(0)
            .Phases("attack", (0, 0.33366668f), (0.367f, 1.1336668f), (1.167f, 2))
            .WarnStrip((Soon, 1.167f), range: 7, width: 6, behind: 1)
            .Leave(1.3336667f, 701611)
            .Swing(1.3670001f, 1.6003335f)
            .Hurts()
            .EndsAttack();
}
