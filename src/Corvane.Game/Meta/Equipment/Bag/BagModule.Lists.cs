using static Corvane.Meta.Equipment.ItemHelper;

namespace Corvane.Meta.Equipment;

// The lists that panels show, and their orders. Each is the caller's own.
public sealed partial class BagModule
{
    public Item[] GetAllSkillBooks() => HeldByGrade(TYPE_SKILL);

    /// <summary>The books that can feed a group's skill: its own, and those for any.</summary>
    public Item[] GetAllSkillBooksByGroupId(int groupId) =>
        [.. GetAllSkillBooks().Where(book => book.skillId == 0 || GetSkillGroupId(book.skillId) == groupId)];

    public Item[] GetAllGiftBox() => HeldByGrade(TYPE_GIFTBOX);

    public List<Equip> GetAllEquips() => [.. StacksIn(TYPE_EQUIP).OfType<Equip>()];

    public List<EquipCaiLiao> GetAllEquipCaiLiao() => [.. StacksIn(TYPE_EQUIP_CAI_LIAO).OfType<EquipCaiLiao>()];

    public List<Item> GetAllTempItem(bool sort)
    {
        var stacks = StacksIn(TYPE_TEMP);
        return
        [
            .. sort ? stacks.OrderBy(item => (item.pType, -item.grade, SlotOf(item), -item.pid, item.Amount)) : stacks,
        ];
    }

    /// <summary>
    /// The shards held. Shards stack without bound, and such a stack stays when it is used up, on both sides; an empty
    /// one holds no shard to show or merge.
    /// </summary>
    public List<Item> GetAllEquipChip() => [.. StacksIn(TYPE_EQUIPCHIP).Where(shard => shard.Amount > 0)];

    public List<Item> GetAllChip(bool byPos)
    {
        var shards = GetAllEquipChip();
        SortEquipChipList(shards, byPos);
        return shards;
    }

    public List<Item> GetAllHeroChip() =>
        [.. StacksIn(TYPE_CURRENCY).Where(item => item.subType == HeroSubType_HeroShred)];

    public bool BeHaveChip() => GetAllEquipChip().Count > 0;

    public void SortEquipChipList(List<Item> list, bool byPos)
    {
        if (byPos)
            SortEquipChipListByPos(list);
        else
            SortEquipChipListByGrade(list);
    }

    public void SortEquipChipListByPos(List<Item> list) =>
        SortBy(list, shard => (!ChipReachChange(shard), shard.subType, -shard.grade, -shard.pid));

    public void SortEquipChipListByGrade(List<Item> list) =>
        SortBy(list, shard => (!ChipReachChange(shard), -shard.grade, shard.subType, -shard.pid));

    public void SortMtChipList(List<Item> list) => SortBy(list, shard => (-shard.grade, -shard.Amount));

    static void SortBy<TKey>(List<Item> list, Func<Item, TKey> key)
        where TKey : IComparable<TKey> => list.Sort((a, b) => key(a).CompareTo(key(b)));

    static EquipHoleType SlotOf(Item item) =>
        (item as Equip)?.posType ?? (item as EquipCaiLiao)?.posType ?? EquipHoleType.none;

    Item[] HeldByGrade(int kind) =>
        [.. StacksIn(kind).Where(item => item.Amount > 0).OrderBy(item => (item.grade, item.Amount))];
}
