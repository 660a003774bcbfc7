/*
 * Builds a charge and shares its core, Charge, with another creature's attacks; Charge returns the
 * timeline unfinished, so the caller adds Hurts and EndsAttack.
 */
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class WoollyRam
{
    /// <summary>Paws the ground, and charges.</summary>
    public static void Action7013(Timeline t) =>
        Charge(t, 0.79966664f, (0.833f, 2.766f), (0.933f, 1.4996667f), spent: 1.7663333f, dust: 1.233f)
            .Hurts()
            .EndsAttack();

    /// <summary>
    /// The box is live from strike.At to spent and so outlasts the run at both ends: for the ram,
    /// 0.833 to 1.766 s around a run of 0.933 to 1.5 s.
    /// </summary>
    internal static Timeline Charge(
        Timeline t,
        float held,
        (float At, float End) strike,
        (float From, float To) run,
        float spent,
        float dust
    ) =>
        t.Turn(0)
            .Phases("attack", (0, 0.49966666f), (0.533f, held), (strike.At, strike.End))
            .WarnReach((Soon, run.From), PromptType.Direction, width: 4)
            .MoveDistance((run.From, run.To), needStopWhenHitWall: true)
            .Swing(strike.At, spent)
            .Effect(dust, 900812, once: true, offset: new(0, 0, 3));
}
