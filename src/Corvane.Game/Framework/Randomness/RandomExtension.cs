/*
 * Picks list items or dictionary keys at random, evenly or by integer weight; a weighted pick
 * draws below the sum of the weights and lets Weights.IndexOf turn that draw into an index.
 */
namespace OrvikFramework.Common;

using Log = Corvane.Engine.Log;

public static class RandomExtension
{
    public static T GetRandomItem<T>(this IReadOnlyList<T> list) => list[MathVoq.RandomInt(0, list.Count)];

    /// <returns>An index picked by weight, or -1 when the weights allow no pick.</returns>
    public static int GetRandomWithPower(this IReadOnlyList<int> powers)
    {
        var index = Weights.IndexOf(powers, MathVoq.RandomInt(0, powers.Sum()));
        if (index < 0)
            Log.Error("权值范围计算错误！");
        return index;
    }

    /// <summary>
    /// Keys and Values enumerate in the same order, so the index fits both; -1 yields default.
    /// </summary>
    public static T? GetRandomWithPower<T>(this IReadOnlyDictionary<T, int> powersDict) =>
        powersDict.Keys.ElementAtOrDefault(powersDict.Values.ToList().GetRandomWithPower());
}
