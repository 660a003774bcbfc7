/*
 * Keeps one row for each equipment slot, with its level and the stack worn there. Save sets up a
 * slot; ChangeEquip and UpgradeLv only alter one that has been set up. Get throws for a slot
 * without a row.
 */
namespace Corvane.Data;

public sealed class DBEquipHoleTable() : DBKeyedTable<EquipHoleType, DBEquipHole>(row => row.Pos)
{
    public bool Has(EquipHoleType slot) => dict.ContainsKey(slot);

    public DBEquipHole Get(EquipHoleType slot) => dict[slot];

    public Dictionary<EquipHoleType, DBEquipHole> Enumerator() => dict;

    public bool Empty() => dict.Count == 0;

    public DBEquipHole Save(EquipHoleType slot, int lv, long equipId)
    {
        var row = RowToSave(slot);
        (row.Pos, row.Lv, row.EquipId) = (slot, lv, equipId);
        return row;
    }

    /// <summary>
    /// Returns null, after logging, when the slot has no row, so the caller must check the result.
    /// </summary>
    public DBEquipHole? ChangeEquip(EquipHoleType slot, long equipId)
    {
        var row = RowToChange(slot);
        if (row == null)
            Log.Info($"ChangeEquip()=>{slot}孔位没有初始化！！！");
        else
            row.EquipId = equipId;
        return row;
    }

    public void UpgradeLv(EquipHoleType slot, int lv) => RowToChange(slot)?.Lv = lv;
}
