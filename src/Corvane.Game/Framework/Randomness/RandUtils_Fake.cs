namespace Corvane.Framework;

/// <summary>Weighted picks for outcomes that nobody replays: no counter moves.</summary>
public static class RandUtils_Fake
{
    public static int RandomWeightIndex(IReadOnlyList<int>? weights) =>
        weights.IsEmpty() ? 0 : Math.Max(0, Weights.IndexOf(weights, MathVoq.RandomInt(0, weights.Sum())));
}
