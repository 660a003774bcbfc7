using TestDll;

namespace Corvane.Framework;

/// <summary>
/// The stream for outcomes that belong to recorded progress. Draw n is the first draw of a generator seeded with
/// seed + n, so the seed and a counter are enough to recompute it.
/// </summary>
public static class RandUtils
{
    public static int seed;
    public static int count;
    public static int count_monster;

    static readonly XRandom xRandom = new(0);

    // TODO(database): StartUp, SyncServerData, SaveSeed, SaveRandCount, SaveRandCount_Monster, ResetCount_Monster.

    public static int RandomInt(int seed, int num, int weightTotal)
    {
        xRandom.SetSeed((long)seed + num);
        return xRandom.NextInt(weightTotal);
    }

    public static int RandomInt(int weightTotal) => Counted(RandomInt(seed, count, weightTotal), ref count);

    public static int RandWeightIndex(IReadOnlyList<int>? weights, int seed, int randNum) =>
        weights.IsEmpty() ? 0 : Math.Max(0, Weights.IndexOf(weights, RandomInt(seed, randNum, weights.Sum())));

    public static int RandomWeightIndex(IReadOnlyList<int>? weights) =>
        Counted(RandWeightIndex(weights, seed, count), ref count);

    public static int RandomWeightIndex_Monster(IReadOnlyList<int>? weights) =>
        Counted(RandWeightIndex(weights, seed, count_monster), ref count_monster);

    // The counter moves after the draw, so a draw that fails leaves it alone.
    static int Counted(int result, ref int counter)
    {
        counter++;
        return result;
    }
}
