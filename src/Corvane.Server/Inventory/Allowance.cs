namespace Corvane.Server.Inventory;

/// <summary>
/// What one action of the log could have given, by item, from its content. A reported gain beyond it is a conflict:
/// the game decides a run, but only within what the run's tables allow.
/// </summary>
internal sealed class Allowance
{
    private readonly Dictionary<int, long> left = [];

    /// <summary>For an action that gives nothing.</summary>
    public static Allowance Nothing => new();

    public Allowance Add(int itemId, long count)
    {
        if (count > 0)
            left[itemId] = left.GetValueOrDefault(itemId) + count;
        return this;
    }

    public Allowance Add(IEnumerable<KeyNum> items)
    {
        foreach (var item in items)
            Add(item.Key, item.Num);
        return this;
    }

    public void Take(int itemId, long count)
    {
        var allowed = left.GetValueOrDefault(itemId);
        Refusal.ConflictUnless(count <= allowed, $"the action could not have given {count} of item {itemId}");
        left[itemId] = allowed - count;
    }

    /// <summary>Takes as much of the count as is left, and returns how much that was.</summary>
    public long TakeUpTo(int itemId, long count)
    {
        var taken = Math.Clamp(left.GetValueOrDefault(itemId), 0, Math.Max(count, 0));
        if (taken > 0)
            left[itemId] -= taken;
        return taken;
    }
}
