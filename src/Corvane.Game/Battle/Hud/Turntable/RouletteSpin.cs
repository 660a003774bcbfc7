namespace Corvane.Battle.Hud;

/// <summary>
/// The plan of one spin: a window of lit cells that runs five times round the ring, shrinking and slowing, and so many
/// steps that a last approach ends on the target. The charge changes only the speed.
/// </summary>
public sealed class RouletteSpin
{
    /// <summary>The slow steps before the one onto the target.</summary>
    public const int minOneStep = 2;

    const int turnNum = 5;
    const int minInterTime = 12;
    const int maxInterTime = 8;
    const int maxOneTime = 500;
    const int fourOve = 2;
    const int threeOve = 3;
    const int oneOve = 7;

    public RouletteSpin(int targetCell, float charge)
    {
        var shared = targetCell + RouletteBoard.CellCount * turnNum - oneOve - fourOve - threeOve - 3;
        var (third, rest) = Math.DivRem(shared, 3);
        var time = minInterTime + (maxInterTime - minInterTime) * MathVoq.Clamp01(charge);
        Phases =
        [
            new(Lit: 4, Steps: third + fourOve + rest + 1, MathVoq.RoundToInt(time)),
            new(Lit: 3, Steps: third + threeOve, MathVoq.RoundToInt(time * 2)),
            new(Lit: 2, Steps: third, MathVoq.RoundToInt(time * 5)),
            new(Lit: 1, Steps: oneOve - minOneStep + 1, MathVoq.RoundToInt(time * 7)),
        ];
    }

    public Phase[] Phases { get; }

    /// <summary>The milliseconds before a step of the approach, counted from 1.</summary>
    public int ApproachWait(int step)
    {
        var start = Phases[^1].StepTime;
        return start + (maxOneTime - start) / minOneStep * step;
    }

    public readonly record struct Phase(int Lit, int Steps, int StepTime);
}
