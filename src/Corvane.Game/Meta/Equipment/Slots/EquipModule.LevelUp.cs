namespace Corvane.Meta.Equipment;

public sealed partial class EquipModule
{
    const float FixedScale = 10000f;

    public int UpgradeLv(EquipHole hole, bool calc, bool evt)
    {
        var code = hole.CheckOrUpgradeLv(checkOnly: false);
        if (code == EquipHelper.RESULT_OK && calc)
            CalculateAttr();
        hole.DispatchEvent(evt, code);
        return code;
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
    /// Raises the lowest worn slot, the earliest kind on a tie, one level at a time until each fails. The server does
    /// this for the player; this is the same rule on the game's own copy.
    /// </summary>
    public void AutoUpgradeHole()
    {
        var code = AutoUpgrade();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_EQUIP_INTENSIFY_AUTO, code);
    }

    int AutoUpgrade()
    {
        var level = GameGlobal.GetModule<UserModule>().GetUserLevel();
        if (level < GameGlobal.Data.GetIntParam(Param.UNLOCK_AUTO_UPGRADE_EQUIP_HOLE))
            return EquipHelper.RESULT_AUTO_LOCKED;

        var candidates = WornHoles().ToList();
        var (raised, last) = (0, EquipHelper.RESULT_NOTHING_WORN);
        while (candidates.Count > 0)
        {
            // MinBy keeps the first of equals, and the list is in kind order.
            var hole = candidates.MinBy(candidate => candidate.Lv)!;
            var before = hole.Lv;
            var code = UpgradeLv(hole, calc: false, evt: false);
            // A pass that an advert would pay for raises nothing, and must not hold the loop.
            if (code == EquipHelper.RESULT_OK && hole.Lv == before)
                code = EquipHelper.RESULT_NO_COINS;
            if (code == EquipHelper.RESULT_OK)
                raised++;
            else
            {
                candidates.Remove(hole);
                last = code;
            }
        }
        if (raised == 0)
            return last;
        CalculateAttr();
        return EquipHelper.RESULT_OK;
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
