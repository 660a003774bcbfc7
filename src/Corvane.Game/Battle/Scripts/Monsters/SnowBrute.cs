/*
 * Lands one blow whose box, set 2 ahead, is live for a single frame from 0.866 s.
 */
using static Corvane.Battle.Actions.Timeline;
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Monsters;

/// <summary>
/// Stamp opens its box without closing it, so the ColliderOff has to follow.
/// </summary>
[ActionScripts]
public static class SnowBrute
{
    /// <summary>Brings both mittens down before it.</summary>
    public static void Action7030(Timeline t) =>
        t.Snap(0.6996666f, (0.733f, F(69)))
            .WarnStrip((Soon, 0.733f), range: 5, width: 6)
            .Leave(0.733f, 703011)
            .Stamp(0.8663333f, offset: new(0, 0, 2), size: new(4.8f, 1, 3.6f))
            .ColliderOff(0.89966667f)
            .Hurts()
            .EndsAttack();
}
