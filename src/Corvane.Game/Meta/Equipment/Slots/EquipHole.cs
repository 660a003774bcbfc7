namespace Corvane.Meta.Equipment;

/// <summary>One of the six slots. Its level stays with the slot, and strengthens whatever is worn there.</summary>
public sealed partial class EquipHole(DBEquipHole row)
{
    public EquipHoleType HoleType { get; } = row.Pos;
    public int Lv { get; set; } = row.Lv;
    public BagModule.Equip? equip { get; private set; }

    /// <summary>The worn item's lines, with the level's bonus.</summary>
    public List<AttrStruct> attr { get; } = [];

    /// <summary>The level has changed, and the equipment page has not yet shown it.</summary>
    public bool justUpgraded { get; set; }

    public long Id => equip?.id ?? BagModule.NoId;

    public bool HasEquip => equip != null;

    static BagModule Bag => GameGlobal.GetModule<BagModule>();

    /// <summary>The row of level n is at n - 1.</summary>
    XData[] LevelRows => GameGlobal.Data.GetEquipPosLevelUpDatas((int)HoleType) ?? [];

    /// <param name="init">The slot is being loaded, so its row is already right.</param>
    /// <param name="force">What was worn goes back even into a full bag.</param>
    public void GetOnEquip(BagModule.Equip item, bool init, bool force)
    {
        if (equip != null && !Bag.OnGetOffEquip(equip, force))
            return;
        equip = item;
        item.isNew = false;
        CalculateAttr();
        Bag.OnGetOnEquip(item);
        if (!init)
            GameGlobal.DB.EquipHoleTable.ChangeEquip(HoleType, Id);
    }

    /// <returns>False when nothing is worn, or the bag is full and it is not forced.</returns>
    public bool GetOffEquip(bool force)
    {
        if (equip == null || !Bag.OnGetOffEquip(equip, force))
            return false;
        equip = null;
        CalculateAttr();
        GameGlobal.DB.EquipHoleTable.ChangeEquip(HoleType, Id);
        return true;
    }

    public void CalculateAttr()
    {
        attr.Clear();
        attr.AddRange(LinesOf(equip));
    }

    /// <summary>
    /// A piece's lines as they would stand worn here, in their order: the level raises only flat hit points, attack and
    /// defence.
    /// </summary>
    public List<AttrStruct> LinesOf(BagModule.Equip? piece)
    {
        var bonus = LevelRows.ElementAtOrDefault(Lv - 1)?.GetInt(EquipLevelColumn.Bonus) ?? 0;
        var lines = piece?.attr ?? [];
        var raised = new List<AttrStruct>(lines.Count);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            raised.Add(
                AttrDef.IsBaseAttr(line.index) ? line with { value = EquipHelper.Raise(line.value, bonus) } : line
            );
        }
        return raised;
    }

    /// <summary>
    /// What wearing a piece here in place of the worn one would change, for each of the piece's lines: the line as the
    /// level raises it, less the worn piece's line of the same attribute and kind as the level raises that (nothing
    /// when it has none). The level stays with the slot, so the hero gains the level's share of the difference too.
    /// </summary>
    public int[] ChangesIfWorn(BagModule.Equip piece)
    {
        var lines = LinesOf(piece);
        var changes = new int[lines.Count];
        for (var j = 0; j < lines.Count; j++)
        {
            var line = lines[j];
            var same = attr.FindIndex(other => other.index == line.index && other.IsValueAttr == line.IsValueAttr);
            var before =
                same < 0 ? 0
                : line.IsValueAttr ? attr[same].value
                : attr[same].percent;
            changes[j] = (line.IsValueAttr ? line.value : line.percent) - before;
        }
        return changes;
    }

    /// <summary>What the level adds, by attribute.</summary>
    public int[] GetAttrAddtive()
    {
        var added = new int[AttrDef.AttrCount];
        for (var i = 0; i < attr.Count; i++)
            added[attr[i].index] += attr[i].value;
        var worn = equip?.attr ?? [];
        for (var i = 0; i < worn.Count; i++)
            added[worn[i].index] -= worn[i].value;
        return added;
    }
}
