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

    static DBCustomTable Stored => GameGlobal.DB.CustomTable;

    public static void StartUp()
    {
        seed = Stored.GetIntValue(DBCustomKey.RAND_SEED);
        count = Stored.GetIntValue(DBCustomKey.RAND_COUNT);
        ResetCount_Monster();
    }

    public static void SyncServerData(int serverSeed)
    {
        seed = serverSeed;
        SaveSeed();
    }

    public static void SaveSeed() => Stored.SetIntValue(DBCustomKey.RAND_SEED, seed);

    public static void SaveRandCount() => Stored.SetIntValue(DBCustomKey.RAND_COUNT, count);

    public static void SaveRandCount_Monster() => Stored.SetIntValue(DBCustomKey.RAND_COUNT_MONSTER, count_monster);

    /// <summary>Drops the monster draws made since the counter was last saved.</summary>
    public static void ResetCount_Monster() => count_monster = Stored.GetIntValue(DBCustomKey.RAND_COUNT_MONSTER);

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
