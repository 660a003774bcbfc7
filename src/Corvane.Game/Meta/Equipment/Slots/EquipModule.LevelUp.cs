namespace Corvane.Meta.Equipment;

public sealed partial class EquipModule
{
    const float FixedScale = 10000f;

    const string RaisedReason = "装备槽位{0}升级";
    const string AutoRaisedReason = "装备槽位自动升级";

    /// <summary>
    /// Applies the server's raise of one slot: its price leaves the bag and the slot takes the level that the reply
    /// names. The game never raises a slot of its own accord, only on a reply.
    /// </summary>
    /// <param name="calc">Recompute the totals.</param>
    /// <param name="evt">Announce the raise.</param>
    /// <returns>The slot that the reply names.</returns>
    public EquipHole UpgradeLv(STC_EquipmentPosStrong_MSG reply, bool calc, bool evt)
    {
        var hole = GetHole((EquipHoleType)reply.Eposs.Pos);
        // Judged on the game's copy before the price leaves it: one that would not have allowed the raise had parted
        // from the server's, whose level holds either way.
        var code = hole.CheckOrUpgradeLv(checkOnly: false);
        if (code != EquipHelper.RESULT_OK)
            Log.Warning($"The server raised slot {hole.HoleType}, which the game's copy did not allow ({code}).");
        bagModule.SyncItemChanged(reply.ItemSync, RaisedReason.Replace("{0}", hole.HoleType.ToString()), true);
        hole.Lv = reply.Eposs.Qlv;
        UpDateHoldeDate(hole.HoleType, hole.Lv, hole.Id);
        hole.CalculateAttr();
        if (calc)
            CalculateAttr();
        hole.DispatchEvent(evt, EquipHelper.RESULT_OK);
        return hole;
    }

    /// <summary>After one slot's level from the server.</summary>
    public void UpGradeLvHole()
    {
        CalculateAttr();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_EQUIP_INTENSIFY, EquipHelper.RESULT_OK);
    }

    /// <summary>After all slots' levels from the server.</summary>
    public void AutoUpGradeLvHole()
    {
        CalculateAttr();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_EQUIP_INTENSIFY_AUTO, EquipHelper.RESULT_OK);
    }

    /// <summary>
    /// Applies the server's raise of every slot that it could raise: the bag, then each slot's level and lines, and the
    /// event last, which is answered while the slots still know which of them rose.
    /// </summary>
    public void AutoUpgradeHole(STC_EquipPosStrongAuto_MSG reply)
    {
        bagModule.SyncItemChanged(reply.ItemSync, AutoRaisedReason, true);
        SetEquipHoleData(reply.Eposs);
        foreach (var slot in reply.Eposs)
        {
            var hole = GetHole((EquipHoleType)slot.Pos);
            hole.Lv = slot.Qlv;
            hole.CalculateAttr();
        }
        AutoUpGradeLvHole();
    }

    public bool CanUpgradeHole() => holeMap.Values.Any(hole => hole.CheckOrUpgradeLv(checkOnly: true) == 0);

    /// <summary>The share that a slot of that kind adds at that level.</summary>
    public static float GetAddValuePercent(EquipHoleType type, int level)
    {
        var rows = GameGlobal.Data.GetEquipPosLevelUpDatas((int)type) ?? [];
        if (level < 1 || level > rows.Length)
            return 0;
        return rows[level - 1].GetInt(EquipLevelColumn.Bonus) / FixedScale;
    }

    /// <summary>Stores the slots of a reply; the caller recomputes their lines.</summary>
    public void SetEquipHoleData(IEnumerable<DEquipPos> slots)
    {
        foreach (var slot in slots)
            UpDateHoldeDate((EquipHoleType)slot.Pos, slot.Qlv, slot.Id);
    }

    public void UpDateHoldeDate(EquipHoleType type, int level, long equipId)
    {
        GameGlobal.DB.EquipHoleTable.Save(type, level, equipId);
        UpdateHoleData(type, level);
    }

    public void UpdateHoleData(EquipHoleType type, int level)
    {
        var hole = GetHole(type);
        hole.Lv = level;
        hole.justUpgraded = true;
        SDKLogUtil
            .getInstance()
            .LogPosStrengthen(
                new(
                    TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds).ToString(),
                    "equip_" + (int)type,
                    level.ToString()
                )
            );
    }

    IEnumerable<EquipHole> WornHoles()
    {
        for (var type = EquipHoleType.weapon; type < EquipHoleType.Max; type++)
            if (GetHole(type) is { HasEquip: true } hole)
                yield return hole;
    }
}
