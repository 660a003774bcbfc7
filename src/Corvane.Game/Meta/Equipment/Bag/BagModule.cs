using static Corvane.Meta.Equipment.ItemHelper;
using Store = System.Collections.Generic.Dictionary<
    int,
    System.Collections.Generic.List<Corvane.Meta.Equipment.BagModule.Item>
>;

namespace Corvane.Meta.Equipment;

/// <summary>
/// Everything that the player holds. Each kind of item has a store, which lists the stacks by their table id. Worn
/// equipment is in no store, and takes no room.
/// </summary>
public sealed partial class BagModule : IGameModule
{
    public const long NoId = -1;

    readonly Dictionary<long, Item> itemDict = [];

    public Store equipDict { get; } = [];
    public Store skillBookDict { get; } = [];
    public Store currencyDict { get; } = [];
    public Store tempDict { get; } = [];
    public Store caiLiaoDict { get; } = [];
    public Store giftBoxDict { get; } = [];
    public Store equipChipDict { get; } = [];
    public Store activePropDict { get; } = [];

    public void Startup() => Init();

    public void Destruct() => ClearAllDict();

    /// <summary>An empty bag in the record leaves the stored one alone.</summary>
    public void SetDataByServer(DUserInfo serverUserData)
    {
        if (serverUserData.Bag is not { Items.Count: > 0 } bag)
            return;
        GameGlobal.DB.ItemTable.DeleteAll();
        foreach (var item in bag.Items)
            GameGlobal.DB.ItemTable.SaveByServer(item.Pid, item.Id, item.Num, item.Type);
    }

    public void AddToRecord(DUserInfo record) =>
        record.Bag = new DBag
        {
            Items =
            {
                GameGlobal
                    .DB.ItemTable.GetAll()
                    .Select(row => new DItem
                    {
                        Id = row.Id,
                        Pid = row.PId,
                        Num = row.Amount,
                        Type = row.dbType,
                    }),
            },
        };

    public void Init()
    {
        foreach (var row in GameGlobal.DB.ItemTable.GetAll())
        {
            if (ListToAddTo(row.dbType, row.PId) is not { } stacks || !NeedAdd2BagModule(row.PId))
                continue;
            stacks.Add(itemDict[row.Id] = CreateItem(row));
        }
    }

    public void ClearAllDict()
    {
        itemDict.Clear();
        for (var kind = TYPE_EQUIP; kind <= TYPE_ACTIVEPROP; kind++)
            GetDictByDBType(kind)!.Clear();
    }

    public Store? GetDictByDBType(int kind) =>
        kind switch
        {
            TYPE_EQUIP => equipDict,
            TYPE_SKILL => skillBookDict,
            TYPE_CURRENCY => currencyDict,
            TYPE_TEMP => tempDict,
            TYPE_EQUIP_CAI_LIAO => caiLiaoDict,
            TYPE_GIFTBOX => giftBoxDict,
            TYPE_EQUIPCHIP => equipChipDict,
            TYPE_ACTIVEPROP => activePropDict,
            _ => null,
        };

    public int GetPTypeByPid(int pid) => GetBagType(pid);

    public Item? GetItem(long id) => itemDict.GetValueOrDefault(id);

    /// <summary>Any stack of the item, worn or not.</summary>
    public Item? GetItemByPid(int pid) => itemDict.Values.FirstOrDefault(item => item.pid == pid);

    public int GetItemCount(int kind, int pid) => ListOf(kind, pid)?.Sum(item => item.Amount) ?? 0;

    public int GetItemCount(int pid) => GetItemCount(GetPTypeByPid(pid), pid);

    public int GetCurrencyCount(int pid) => ListOf(TYPE_CURRENCY, pid) is [var first, ..] ? first.Amount : 0;

    public int GetEquipCaiLiaoCount(int pid) => GetItemCount(TYPE_EQUIP_CAI_LIAO, pid);

    /// <summary>False without a stack, even for a count of 0.</summary>
    public bool IsEnoughItem(int kind, int pid, int count) =>
        ListOf(kind, pid) is { Count: > 0 } && GetItemCount(kind, pid) >= count;

    public bool IsEnoughCurrency(int pid, int count) => IsEnoughItem(TYPE_CURRENCY, pid, count);

    public bool HaveTypeItem(int kind) => StacksIn(kind).Any();

    public bool HaveEquipItem() => HaveTypeItem(TYPE_EQUIP);

    public bool HaveEquipCaiLiaoItem() => HaveTypeItem(TYPE_EQUIP_CAI_LIAO);

    public bool HasEquipBySubtype(int subType) => StacksIn(TYPE_EQUIP).Any(item => item.subType == subType);

    public int GetSkillGroupId(int skillId) =>
        ActiveSkillRow.Of(GameGlobal.Data.GetActiveSkillData(skillId))?.ActionId ?? 0;

    /// <summary>The stack has enough shards for a merge. A shard that needs none per merge is not one to merge.</summary>
    public bool ChipReachChange(Item item) => GetNeedHeroMtCount(item.pid) is > 0 and var need && item.Amount >= need;

    /// <summary>The stacks that a store has room for; 1, and meaningless, for a store without a limit.</summary>
    public int GetMaxCount(int kind) => Capacity(kind) ?? 1;

    public int GetTypeCount(int kind) => StacksIn(kind).Count();

    /// <summary>How many of these stacks fit. Negative when the store is over full.</summary>
    public int GetCanAddGridCount(int kind, int needCount) =>
        Capacity(kind) is { } capacity ? Math.Min(needCount, capacity - GetTypeCount(kind)) : needCount;

    public bool HaveFreeGrid(int kind, int count) => GetCanAddGridCount(kind, count) == count;

    public void OnGetOnEquip(Equip? equip)
    {
        if (equip == null)
            return;
        equip.Equiped = true;
        ListOf(TYPE_EQUIP, equip.pid)?.Remove(equip);
    }

    /// <returns>False, with nothing changed, when the bag is full and it is not forced.</returns>
    public bool OnGetOffEquip(Equip equip, bool force)
    {
        if (!force && !HaveFreeGrid(TYPE_EQUIP, 1))
        {
            Log.Error("卸下装备前需要先检查背包格子数量！");
            return false;
        }
        equip.Equiped = false;
        ListToAddTo(TYPE_EQUIP, equip.pid)!.Add(equip);
        return true;
    }

    static int? Capacity(int kind) =>
        kind switch
        {
            TYPE_EQUIP => GameGlobal.Data.GetIntParam(Param.EQUIP_BAG_UNIT_MAX),
            TYPE_SKILL => GameGlobal.Data.GetIntParam(Param.SKILL_BAG_UNIT_MAX),
            TYPE_TEMP => GameGlobal.Data.GetIntParam(Param.TEMP_BAG_UNIT_MAX),
            TYPE_EQUIP_CAI_LIAO => GameGlobal.Data.GetIntParam(Param.EQUIP_CAILIAO_UNIT_MAX),
            _ => null,
        };

    IEnumerable<Item> StacksIn(int kind) => GetDictByDBType(kind)?.Values.SelectMany(stacks => stacks) ?? [];

    List<Item>? ListOf(int kind, int pid) => GetDictByDBType(kind)?.GetValueOrDefault(pid);

    /// <summary>Null only for a kind without a store.</summary>
    List<Item>? ListToAddTo(int kind, int pid) =>
        GetDictByDBType(kind) is { } store ? store.GetValueOrDefault(pid) ?? (store[pid] = []) : null;
}
