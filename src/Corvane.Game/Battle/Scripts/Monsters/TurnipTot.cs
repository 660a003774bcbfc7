/*
 * Butts once with a box that opens as the strike starts at 0.533 s and closes with the warning at
 * 0.666 s.
 */
using static Corvane.Battle.Actions.Timeline;
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class TurnipTot
{
    /// <summary>Butts whatever is in front of it.</summary>
    public static void Action7023(Timeline t) =>
        t.Snap(0.49966666f, (0.533f, F(42)))
            .WarnStrip((Soon, 0.6663333f), range: 2, width: 2)
            .Swing(0.533f, 0.6663333f)
            .Leave(0.59966666f, 702311)
            .Hurts()
            .EndsAttack();
}
