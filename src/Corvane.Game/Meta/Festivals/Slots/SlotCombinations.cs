namespace Corvane.Meta.Festivals;

/// <summary>
/// The 256 combinations of four reels with four symbols each, sorted into the six patterns that the prize levels name,
/// best first: the run, four of a kind, three in a row, an adjacent pair, a split pair, and four different symbols. A
/// symbol is 0 to 3 here; each festival draws it its own way.
/// </summary>
public static class SlotCombinations
{
    /// <summary>The reels, and the symbols that each can show.</summary>
    public const int roulCount = 4;

    /// <summary>The patterns, and so the prize levels.</summary>
    public const int roulLvCount = 6;

    /// <summary>The combinations by pattern.</summary>
    static readonly int[][][] allRewDic = Build();

    /// <summary>The combinations of a pattern (0 the run to 5 all different), in ascending order.</summary>
    public static IReadOnlyList<int[]> Of(int pattern) => pattern is >= 0 and < roulLvCount ? allRewDic[pattern] : [];

    /// <summary>The first of the six tests that holds.</summary>
    public static int Classify(ReadOnlySpan<int> reels)
    {
        if (reels[1] == reels[0] + 1 && reels[2] == reels[1] + 1 && reels[3] == reels[2] + 1)
            return 0;
        if (reels[0] == reels[1] && reels[1] == reels[2] && reels[2] == reels[3])
            return 1;
        if (reels[0] == reels[1] && reels[1] == reels[2] || reels[1] == reels[2] && reels[2] == reels[3])
            return 2;
        if (reels[0] == reels[1] || reels[1] == reels[2] || reels[2] == reels[3])
            return 3;
        if (reels[0] == reels[2] || reels[1] == reels[3] || reels[0] == reels[3])
            return 4;
        return 5;
    }

    static int[][][] Build()
    {
        var lists = Enumerable.Range(0, roulLvCount).Select(_ => new List<int[]>()).ToArray();
        for (var code = 0; code < roulCount * roulCount * roulCount * roulCount; code++)
        {
            int[] reels = [code / 64, code / 16 % 4, code / 4 % 4, code % 4];
            lists[Classify(reels)].Add(reels);
        }
        return [.. lists.Select(list => list.ToArray())];
    }
}
