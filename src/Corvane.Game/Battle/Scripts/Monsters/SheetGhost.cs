/*
 * Builds a slow and a quick attack through a shared Gust, which takes the times that differ and
 * fixes the rest.
 */
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class SheetGhost
{
    /// <summary>Breathes a long, narrow gust.</summary>
    public static void Action7009(Timeline t) => Gust(t, 1.3996668f, (1.4330001f, 3.233f), (1.5330001f, 1.6996667f));

    /// <summary>Breathes it with hardly a pause.</summary>
    public static void Action17009(Timeline t) => Gust(t, 0.99966663f, (1.033f, 2.833f), (1.133f, 1.2996666f));

    /// <summary>
    /// In both calls the hit opens 0.1 s after strike.At, which also ends the warning, so shift
    /// strike and hit together.
    /// </summary>
    static void Gust(Timeline t, float held, (float At, float End) strike, (float From, float To) hit) =>
        t.Turn(0)
            .Phases("attack", (0, 0.89966667f), (0.933f, held), (strike.At, strike.End))
            .WarnStrip((Soon, strike.At), range: 7, width: 1.5f)
            .Leave(strike.At, 700911)
            .Swing(hit.From, hit.To)
            .Hurts()
            .EndsAttack();
}
