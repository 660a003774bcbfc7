namespace Corvane.Battle.Presentation;

/// <summary>
/// Rolls what monsters drop. The run is credited at the roll: what lies on the floor is for show, and for the hit points,
/// energy and buffs that picking it up gives.
/// </summary>
public sealed partial class ItemDropManager
{
    /// <summary>Shows only some of the coins, to spare a slow machine.</summary>
    public static bool LimitDropCoin;

    /// <summary>How many coins go unseen after each one shown.</summary>
    public static int SkipDropCount;

    static int curDropIndex;

    readonly List<int> dontCareList = [];

    public bool CanDrop { get; set; } = true;

    static BattleModule Battle => GameGlobal.GetModule<BattleModule>();

    /// <summary>The next coin is shown.</summary>
    public static void ClearDropIndex() => curDropIndex = 0;

    public void Destruct()
    {
        ClearWorldDrop();
        dontCareList.Clear();
        ClearFloor();
    }

    /// <summary>Keeps an item from being rolled for the rest of the battle.</summary>
    public void AddDontCareDropItem(int itemId)
    {
        if (!DontCare(itemId))
            dontCareList.Add(itemId);
    }

    public bool DontCare(int itemId) => dontCareList.Contains(itemId);

    public void StartMonsterDrop(Vector3 position, int uniqueId, int monsterId, ReadOnlySpan<int> groups)
    {
        if (!CanDrop)
            return;
        for (var i = 0; i < groups.Length; i++)
        {
            if (!GetDropData(groups[i], seeded: true, out var item, out var count))
                continue;
            var shown = item != ItemDefine.Coin || ShowsNextCoin();
            if (shown)
                Scatter(position, item, count);
            Battle.AddMonsterDropCache(uniqueId, monsterId, item, count);
            // No coin will be picked up for these, so the gold shows them now, or it would lag behind the run's.
            if (!shown)
                GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_REFRESH_GOLD);
        }
    }

    /// <param name="rolls">How often each group is rolled.</param>
    public void StartMonsterExDrop(Vector3 position, int uniqueId, int monsterId, ReadOnlySpan<int> groups, int rolls)
    {
        if (!CanDrop)
            return;
        for (var i = 0; i < groups.Length; i++)
        for (var roll = 0; roll < rolls; roll++)
        {
            if (!GetDropData(groups[i], seeded: true, out var item, out var count))
                continue;
            Scatter(position, item, count);
            Battle.AddMonsterExtraDropCache(uniqueId, monsterId, item, count);
        }
    }

    /// <summary>Shows a hard-mode run's rewards, which the battle module accounts for.</summary>
    public void StartMonsterDrop_Difficult(Vector3 position, IEnumerable<BattleModule.KeyNum> rewards)
    {
        foreach (var reward in rewards)
            Scatter(position, reward.key, (int)reward.num);
    }

    /// <summary>Help for a hero in trouble. It is not credited.</summary>
    public void StartMonsterDrop_FAKE(Vector3 position, int itemId, int count)
    {
        if (CanDrop)
            Scatter(position, itemId, count);
    }

    static bool ShowsNextCoin()
    {
        if (!LimitDropCoin)
            return true;
        var shows = curDropIndex == 0;
        if (++curDropIndex > SkipDropCount)
            curDropIndex = 0;
        return shows;
    }

    bool GetDropData(int groupId, bool seeded, out int item, out int count)
    {
        var row = seeded ? DropHelper.GetDropDataByRandGroup(groupId) : DropHelper.GetFakeDropDataByRandGroup(groupId);
        item = DropEntryRow.Of(row)?.ItemId ?? 0;
        count = DropEntryRow.Of(row)?.Count ?? 0;

        // A hard-mode run pays only its listed rewards into the bag.
        return row != null && !DontCare(item) && (!Battle.IsDifficultType() || ItemHelper.IsNoBagType(item));
    }
}
