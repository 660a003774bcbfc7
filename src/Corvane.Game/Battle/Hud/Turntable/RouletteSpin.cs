namespace Corvane.Battle.Hud;

/// <summary>
/// The plan of one spin: a window of lit cells that runs five times round the ring, shrinking and slowing, and so many
/// steps that a last approach ends on the target. The charge changes only the speed. Times are milliseconds.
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

    // The step times of the phases with four, three, two and one lit cells, as shares of the charge's.
    const float fourInterTimeScale = 1;
    const float threeInterTimeScale = 2;
    const float twoInterTimeScale = 5;
    const float oneInterTimeScale = 7;

    public RouletteSpin(int targetCell, float charge)
    {
        var shared = targetCell + RouletteBoard.CellCount * turnNum - oneOve - fourOve - threeOve - 3;
        var (third, rest) = Math.DivRem(shared, 3);
        (fourCount, threeCount, twoCount) = (third + fourOve + rest, third + threeOve - 1, third - 1);

        var time = minInterTime + (maxInterTime - minInterTime) * MathVoq.Clamp01(charge);
        fourInterTime = MathVoq.RoundToInt(time * fourInterTimeScale);
        threeInterTime = MathVoq.RoundToInt(time * threeInterTimeScale);
        twoInterTime = MathVoq.RoundToInt(time * twoInterTimeScale);
        oneInterTime = MathVoq.RoundToInt(time * oneInterTimeScale);
    }

    // Each phase makes one step more than its count.
    public int fourCount { get; }
    public int threeCount { get; }
    public int twoCount { get; }

    public int fourInterTime { get; }
    public int threeInterTime { get; }
    public int twoInterTime { get; }
    public int oneInterTime { get; }

    /// <summary>The phases in their order: so many cells lit, for so many steps, each of a time.</summary>
    public Phase[] Phases =>
        [
            new(Lit: 4, Steps: fourCount + 1, fourInterTime),
            new(Lit: 3, Steps: threeCount + 1, threeInterTime),
            new(Lit: 2, Steps: twoCount + 1, twoInterTime),
            new(Lit: 1, Steps: oneOve - minOneStep + 1, oneInterTime),
        ];

    /// <summary>The milliseconds before a step of the approach, counted from 1.</summary>
    public int ApproachWait(int step) => oneInterTime + (maxOneTime - oneInterTime) / minOneStep * step;

    public readonly record struct Phase(int Lit, int Steps, int StepTime);
}
