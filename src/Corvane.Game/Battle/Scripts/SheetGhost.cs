/*
 * Chains one attack's steps onto the given timeline: the warning strip ends at 1.433, where the
 * effect and the last phase start, and the swing opens 0.1 later.
 */
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts;

[ActionScripts]
public static class SheetGhost
{
    /// <summary>Breathes a long, narrow gust.</summary>
    public static void Action7009(Timeline t) =>
        t.Turn(0)
            .Phases("attack", (0, 0.89966667f), (0.933f, 1.3996668f), (1.4330001f, 3.233f))
            .WarnStrip((Soon, 1.4330001f), range: 7, width: 1.5f)
            .Effect(1.4330001f, 700911, detach: true, once: true)
            .Swing(1.5330001f, 1.6996667f)
            .Hurts()
            .EndsAttack();
}
