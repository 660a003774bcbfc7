namespace Corvane.Meta.Equipment;

// What the equipment page asks of the slots' levels and of merging, and how it applies the server's new levels.
public sealed partial class EquipModule
{
    /// <summary>Some piece has enough equal copies, the worn one counting, to merge into the next.</summary>
    public bool CanComposite()
    {
        var need = GameGlobal.Data.GetIntParam(Param.EQUIP_COMPOSITE_NUM);
        var worn = holeMap.Values.Where(hole => hole.HasEquip).Select(hole => hole.equip!.pid).ToList();
        return bagModule
            .GetAllEquips()
            .GroupBy(item => item.pid)
            .Any(group => group.Count() + (worn.Contains(group.Key) ? 1 : 0) >= need && EquipCanComposite(group.Key));
    }

    public static bool EquipCanComposite(int pid) =>
        GameGlobal.Data.GetEquipCompositeData(pid)?.GetInt(EquipCompositeColumn.TargetId) > 0;

    /// <summary>Takes the slots' levels and worn pieces from a reply.</summary>
    public void SetEquipHoleData(IEnumerable<DEquipPos> slots)
    {
        foreach (var slot in slots)
            UpDateHoldeDate((EquipHoleType)slot.Pos, slot.Qlv, slot.Id);
    }

    public void UpDateHoldeDate(EquipHoleType kind, int level, long id)
    {
        GameGlobal.DB.EquipHoleTable.Save(kind, level, id);
        UpdateHoleData(kind, level);
    }

    /// <summary>The caller recomputes the slot's lines.</summary>
    public void UpdateHoleData(EquipHoleType kind, int level)
    {
        var hole = GetHole(kind);
        hole.Lv = level;
        hole.justUpgraded = true;
        SDKLogUtil.getInstance().LogPosStrengthen(new(ItemFlow.Now, $"equip_{(int)kind}", level));
    }

    /// <summary>After the server has raised the slots.</summary>
    public void AutoUpGradeLvHole()
    {
        CalculateAttr();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_EQUIP_INTENSIFY_AUTO, 0);
    }
}
