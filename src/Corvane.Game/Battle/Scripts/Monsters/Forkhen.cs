/*
 * Thrusts once, after a strip warning that closes as the third phase starts at 0.767 s.
 */
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Monsters;

/// <summary>
/// The pitchfork's effect starts a frame before its box, which stays live for three frames.
/// </summary>
[ActionScripts]
public static class Forkhen
{
    /// <summary>Stabs far ahead with her pitchfork.</summary>
    public static void Action7018(Timeline t) =>
        t.Turn(0)
            .Phases("attack", (0, 0.033666667f), (0.067f, 0.7336666f), (0.76699996f, 1.467f))
            .WarnStrip((Soon, 0.76699996f), range: 8, width: 2)
            .Effect(0.867f, 701811, detach: true, once: true, bindParentType: PlayEffectEvent.BIND_WEAPON)
            .Swing(0.9003333f, 1.0003333f)
            .Hurts()
            .EndsAttack();
}
