namespace Corvane.Meta.Equipment;

public sealed partial class BagModule
{
    /// <summary>One stack, with a copy of what its row of the item table says.</summary>
    public class Item
    {
        /// <summary>Unique among the player's stacks.</summary>
        public long id { get; init; }

        /// <summary>Its row of the item table.</summary>
        public int pid { get; init; }
        public int Amount { get; set; }

        /// <summary>The store that it lies in: <see cref="pType"/>, or the temporary bag.</summary>
        public int dbType { get; init; }
        public string data { get; init; } = "";

        public int nameLanID { get; private set; }
        public string iconName { get; private set; } = "";
        public int desLanID { get; private set; }
        public int grade { get; private set; }
        public int pType { get; private set; }
        public int subType { get; private set; }

        /// <summary>The most in one stack; below 1 there is no limit.</summary>
        public int stackNum { get; private set; }
        public int addExp { get; private set; }
        public int skillId { get; private set; }

        public string name => ItemHelper.GetName(pid);
        public string desc => ItemHelper.GetDes(pid);

        public bool CanStack() => stackNum > 1;

        public bool IsFull() => Amount >= stackNum;

        public virtual XData? ReadItemData()
        {
            if (GameGlobal.Data.GetItemData(pid) is not { } row)
                return null;
            var item = new ItemRow(row);
            nameLanID = item.Name;
            iconName = item.Icon;
            desLanID = item.Description;
            grade = item.Grade;
            pType = item.Type;
            subType = item.Subtype;
            stackNum = item.StackSize;
            addExp = item.AddExp;
            skillId = item.SkillId;
            return row;
        }
    }

    public sealed class Equip : Item
    {
        public const int MAX_ATTR_NUM = EquipHelper.MAX_ATTR_NUM;
        public const int ATTR_START_INDEX = EquipHelper.ATTR_START_INDEX;

        const int FirstKnife = 10000;
        const int LastKnife = 19999;

        public int pos => subType;
        public EquipHoleType posType => (EquipHoleType)pos;

        /// <summary>Its own attributes, before any slot's bonus. A line is flat or a percentage, never both.</summary>
        public List<AttrStruct> attr { get; } = [];
        public bool Equiped { get; set; }

        /// <summary>Gained since the bag was loaded, and not yet seen.</summary>
        public bool isNew { get; set; }

        public bool IsEquip() => posType is > EquipHoleType.none and < EquipHoleType.Max;

        public bool IsKnife() => posType == EquipHoleType.weapon && pid is >= FirstKnife and <= LastKnife;

        public override XData? ReadItemData()
        {
            attr.Clear();
            foreach (var (index, value, percent) in EquipHelper.AttributesOf(pid))
            {
                if (value > 0)
                    attr.Add(new() { index = index, value = value });
                if (percent > 0)
                    attr.Add(new() { index = index, percent = percent });
            }
            return base.ReadItemData();
        }
    }

    /// <summary>A material: for raising one slot, or for merging.</summary>
    public sealed class EquipCaiLiao : Item
    {
        const int MergeSortBase = 10000;
        const int SlotSortBase = 1100;

        public int pos => subType;
        public EquipHoleType posType => IsHoleCaiLiao() ? (EquipHoleType)pos : EquipHoleType.none;

        /// <summary>Descending, this puts merge materials first, by grade, and then the slots' in their order.</summary>
        public int sortValue => IsCompositeCaiLiao() ? MergeSortBase + grade : SlotSortBase - pos;

        public bool IsHoleCaiLiao() => (EquipHoleType)pos is > EquipHoleType.none and < EquipHoleType.Max;

        public bool IsCompositeCaiLiao() => pos == ItemHelper.SUBTYPE_EQUIP_CAI_LIAO_WN;
    }

    /// <summary>Makes a record without putting it in a store.</summary>
    public Item CreateItem(DBItem row) =>
        Make(GetPTypeByPid(row.PId), row.Id, row.PId, row.Amount, row.dbType, row.Data ?? "");

    /// <summary>Makes a record without putting it in a store. Equipment is marked as new.</summary>
    public Item CreateItem(int pType, long id, int pid, int amount, int dbType)
    {
        var item = Make(pType, id, pid, amount, dbType, data: "");
        (item as Equip)?.isNew = true;
        return item;
    }

    static Item Make(int pType, long id, int pid, int amount, int dbType, string data)
    {
        return pType switch
        {
            ItemHelper.TYPE_EQUIP => Of<Equip>(),
            ItemHelper.TYPE_EQUIP_CAI_LIAO => Of<EquipCaiLiao>(),
            _ => Of<Item>(),
        };

        Item Of<T>()
            where T : Item, new()
        {
            var item = new T
            {
                id = id,
                pid = pid,
                Amount = amount,
                dbType = dbType,
                data = data,
            };
            item.ReadItemData();
            return item;
        }
    }
}
