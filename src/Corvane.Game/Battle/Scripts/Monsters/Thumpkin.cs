/*
 * Warns of a circle of radius 2, then hits within 1.89, just inside the mark, for a single frame.
 */
using static Corvane.Battle.Actions.Timeline;
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class Thumpkin
{
    /// <summary>Hops, and thumps the floor all round it.</summary>
    public static void Action7024(Timeline t) =>
        t.Snap(0.49966666f, (0.533f, F(48)))
            .MarkSelf((Soon, 0.9996667f), 2)
            .Slam(0.9996667f, 1.033f, radius: 1.89f)
            .Leave(0.9663333f, 702411)
            .Hurts()
            .EndsAttack();
}
