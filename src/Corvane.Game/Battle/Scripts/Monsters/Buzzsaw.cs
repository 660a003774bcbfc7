/*
 * Queues three cuts, the first of them 0.3 s after the strip warning ends at 1.833 s.
 */
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Monsters;

/// <summary>
/// The cuts use box ids 0, 1 and 2, and ClearHits parts them so that a hero hit by one can be hit
/// by the next.
/// </summary>
[ActionScripts]
public static class Buzzsaw
{
    /// <summary>Spins its blades up, then cuts three times in half a second.</summary>
    public static void Action7038(Timeline t) =>
        t.Snap(1.8326666f, (1.8659999f, 3.366f))
            .WarnStrip((Soon, 1.833f), range: 4, width: 3)
            .Leave(0.033f, 703811)
            .Leave(2.0326667f, 703812)
            .Swing(2.1326666f, 2.1993332f)
            .ClearHits(2.2326665f)
            .Swing(2.2326665f, 2.2993333f, weapon: 1, id: 1)
            .ClearHits(2.3326666f)
            .Swing(2.466f, 2.5326667f, id: 2)
            .Hurts()
            .EndsAttack();
}
