namespace Corvane.Battle.Session;

// The run's loot. Only what belongs in the bag is kept; it gets there when the run ends.
public sealed partial class BattleModule
{
    readonly List<MonsterDrop> monsterDropList = [];

    public void AddItem(int id, int num)
    {
        if (ItemHelper.NeedAdd2DB(id))
            battleInfo.AddItem(id, num);
    }

    public void AddTurntableItem(int id, int num)
    {
        if (ItemHelper.NeedAdd2DB(id))
            battleInfo.AddTurntableItem(id, num);
    }

    public void AddSpecialItem(int id, int num)
    {
        if (ItemHelper.NeedAdd2DB(id))
            battleInfo.AddSpecialItem(id, num);
    }

    public void RemoveItem(int id, long num)
    {
        if (ItemHelper.NeedAdd2DB(id))
            battleInfo.TryRemoveItem(id, num);
    }

    // The room plays on behind the result screen, where a bullet or a burn may still kill. What dies once the run is
    // over gives it nothing: no room's end will report it, and the run's end and its doubling give only what the
    // server has heard of.
    public void AddMonsterDropCache(int uniqueId, int monsterId, int id, int num)
    {
        if (Ended)
            return;
        DropsOf(uniqueId, monsterId).AddItem(id, num);
        AddItem(id, num);
    }

    public void AddMonsterExtraDropCache(int uniqueId, int monsterId, int id, int num)
    {
        if (Ended)
            return;
        DropsOf(uniqueId, monsterId).AddExtraItem(id, num);
        AddItem(id, num);
    }

    public void AddWorldExtraDropCache(int uniqueId, int monsterId, DWorldDropItem item, int key, int num)
    {
        if (Ended)
            return;
        DropsOf(uniqueId, monsterId).AddWorldDropItem(item, key, num);
        AddItem(key, num);
    }

    public int GetGold() => (int)(Find(battleInfo.items, ItemDefine.Coin)?.num ?? 0);

    public List<KeyNum> GetItems() => battleInfo.items;

    public List<KeyNum> GetTurntableItems() => battleInfo.turntableItems;

    public List<KeyNum> GetSpecialItems() => battleInfo.specialItems;

    /// <summary>All that was won on the wheel, as pooled copies that the caller owns.</summary>
    public List<KeyNum> GetTurntableAndSpecialItems()
    {
        var prizes = battleInfo.turntableItems.ConvertAll(pair => KeyNum.Create(pair.key, pair.num));
        foreach (var pair in battleInfo.specialItems)
            Merge(prizes, pair.key, pair.num);
        return prizes;
    }

    public int GetSpecialItemNum(int id) =>
        (int)battleInfo.specialItems.Where(pair => pair.key == id).Sum(pair => pair.num);

    static KeyNum? Find(List<KeyNum> pairs, int key)
    {
        foreach (var pair in pairs)
            if (pair.key == key)
                return pair;
        return null;
    }

    static void Merge(List<KeyNum> pairs, int key, long num)
    {
        if (key == 0)
            return;
        if (Find(pairs, key) is { } pair)
            pair.num += num;
        else
            pairs.Add(KeyNum.Create(key, num));
    }

    MonsterDrop DropsOf(int uniqueId, int monsterId)
    {
        foreach (var known in monsterDropList)
            if (known.uniqueId == uniqueId)
                return known;
        var drops = RecyclableObject.Create<MonsterDrop>();
        (drops.uniqueId, drops.monsterId) = (uniqueId, monsterId);
        monsterDropList.Add(drops);
        return drops;
    }
}
