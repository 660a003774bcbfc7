/*
 * Holds the server's list of festival drops and its limits per item, both replaced by each
 * OnGetWorldDropMsg. StartWorldDrop rolls every entry, cuts the count to what the limit leaves,
 * then scatters it, counts it and reports it to the battle module. A drop's count lasts through
 * its own room and the next, as ClearCurDropMap swaps the two dictionaries.
 */
namespace Corvane.Battle.Presentation;

// Festival drops, which the server lists and limits.
public sealed partial class ItemDropManager
{
    const float MaxSecondsOutOfTouch = 10;

    readonly List<DWorldDropItem> allWorldDropItems = [];
    readonly Dictionary<int, long> allLimitItems = [];

    // The server's limits lag behind, so this room's and the last one's drops count against them.
    Dictionary<int, int> _curItemDrop = [];
    Dictionary<int, int> _backUpItemDrop = [];

    public static bool CanWorldDrop() => TimeUtil.GetServerTimeOffset() < MaxSecondsOutOfTouch;

    public void OnGetWorldDropMsg(STC_SpringFun_WorldDrop_MSG msg)
    {
        ClearWorldDrop();
        allWorldDropItems.AddRange(msg.Item);
        foreach (var limit in msg.ItemLimit)
            allLimitItems.TryAdd(limit.Key, limit.Num);
    }

    public void StartWorldDrop(Vector3 position, int uniqueId, int monsterId)
    {
        if (!CanDrop || !CanWorldDrop())
            return;
        foreach (var entry in allWorldDropItems)
        {
            if (!GetDropData(entry.WorldDropId, seeded: false, out var item, out var rolled))
                continue;
            var count = CheckItemWorldDrop(item, rolled);
            if (count < 1)
                continue;
            Scatter(position, item, count);
            // Counted before the next entry is rolled, so entries that give the same item share
            // one limit.
            AddOneWorldDrop(item, count);
            Battle.AddWorldExtraDropCache(uniqueId, monsterId, entry, item, count);
        }
    }

    /// <summary>At a room's end: its counts become the last room's.</summary>
    public void ClearCurDropMap()
    {
        (_backUpItemDrop, _curItemDrop) = (_curItemDrop, _backUpItemDrop);
        _curItemDrop.Clear();
    }

    int GetDropItemCount(int item) => _curItemDrop.GetValueOrDefault(item) + _backUpItemDrop.GetValueOrDefault(item);

    /// <summary>
    /// With a limit of 10 and 7 already dropped, a roll of 5 gives 3. The result can be zero or
    /// negative, which the caller skips.
    /// </summary>
    int CheckItemWorldDrop(int item, int count) =>
        allLimitItems.TryGetValue(item, out var limit) ? (int)Math.Min(count, limit - GetDropItemCount(item)) : count;

    void AddOneWorldDrop(int item, int count) => _curItemDrop[item] = _curItemDrop.GetValueOrDefault(item) + count;

    void ClearWorldDrop()
    {
        allWorldDropItems.Clear();
        allLimitItems.Clear();
        // The current room's counts stay, so they still weigh against newly received limits.
        _backUpItemDrop.Clear();
    }
}
