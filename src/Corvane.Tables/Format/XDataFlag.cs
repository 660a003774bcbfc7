using System.Numerics;

namespace XFrameWork;

/// <summary>The presence words of one record: 31 slots a word, the top bit saying that another follows.</summary>
public sealed class XDataFlag
{
    internal const int SlotsPerWord = 31;

    // Records nest, so several are in use at once; the game and the server read on different threads.
    [ThreadStatic]
    private static Stack<XDataFlag>? idle;

    private readonly List<int> flags = new(2);

    public bool IsRecycled { get; private set; }

    public IReadOnlyList<int> Words => flags;

    public static XDataFlag Take()
    {
        var flag = idle is { Count: > 0 } ? idle.Pop() : new XDataFlag();
        flag.IsRecycled = false;
        return flag;
    }

    public void Recycle()
    {
        if (IsRecycled)
            return;
        IsRecycled = true;
        OnRecycled();
        (idle ??= new()).Push(this);
    }

    public void OnRecycled() => flags.Clear();

    public void AddFlag(int flag) => flags.Add(flag);

    public bool CheckFlag(int index)
    {
        var (word, bit) = Math.DivRem(index, SlotsPerWord);
        return word < flags.Count && (flags[word] & (1 << bit)) != 0;
    }

    public void SetFlag(int index)
    {
        var (word, bit) = Math.DivRem(index, SlotsPerWord);
        while (flags.Count <= word)
            flags.Add(0);
        flags[word] |= 1 << bit;
    }

    /// <summary>Drops the empty words at the end and marks every word but the last as continued.</summary>
    public void UpdateFlags()
    {
        while (flags.Count > 0 && (flags[^1] & int.MaxValue) == 0)
            flags.RemoveAt(flags.Count - 1);
        for (var i = 0; i < flags.Count; i++)
            flags[i] = i < flags.Count - 1 ? flags[i] | int.MinValue : flags[i] & int.MaxValue;
    }

    /// <summary>The number of slots up to the last one present.</summary>
    public int GetRealCount(int dataCount)
    {
        var needed = (dataCount - 1) / SlotsPerWord + 1;
        if (flags.Count > needed)
            flags.RemoveRange(needed, flags.Count - needed);
        UpdateFlags();
        return flags.Count == 0 ? 0 : SlotsPerWord * (flags.Count - 1) + BitOperations.Log2((uint)flags[^1]) + 1;
    }

    public XDataFlag Clone()
    {
        var copy = Take();
        copy.flags.AddRange(flags);
        return copy;
    }
}
