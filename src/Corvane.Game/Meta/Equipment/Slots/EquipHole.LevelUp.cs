namespace Corvane.Meta.Equipment;

public sealed partial class EquipHole
{
    /// <summary>True when the slot stands on its last level row.</summary>
    public bool IsMaxLv() => LevelRows is [.., var last] && Lv == new EquipLevelRow(last).Level;

    /// <summary>
    /// Whether the next level can be had, in the order the player meets the reasons: nothing worn, the top, the
    /// player's level, the material, the coins. Without <paramref name="checkOnly"/> a passing check raises the slot.
    /// </summary>
    /// <returns>A code of <see cref="EquipHelper.ResultStr"/>.</returns>
    public int CheckOrUpgradeLv(bool checkOnly)
    {
        if (!HasEquip)
            return EquipHelper.RESULT_NO_EQUIP;
        var rows = LevelRows;
        if (Lv >= rows.Length)
            return EquipHelper.RESULT_MAX_LEVEL;
        var next = new EquipLevelRow(rows[Lv]);
        if (GameGlobal.GetModule<UserModule>().GetUserLevel() < next.PlayerLevel)
            return EquipHelper.RESULT_PLAYER_LEVEL;
        var needsMaterial = next.MaterialId >= 1 && next.MaterialCount >= 1;
        if (needsMaterial && !Bag.IsEnoughItem(ItemHelper.TYPE_EQUIP_CAI_LIAO, next.MaterialId, next.MaterialCount))
            return EquipHelper.RESULT_NO_MATERIAL;
        if (Bag.IsEnoughItem(ItemHelper.TYPE_CURRENCY, ItemDefine.Coin, next.Coins))
        {
            if (!checkOnly)
                RaiseLevel();
            return EquipHelper.RESULT_OK;
        }
        // Short of coins it is not to be had, even where an advert for coins could pay: the page offers that itself.
        return EquipHelper.RESULT_NO_COINS;
    }

    public void DispatchEvent(bool dispatch, int code)
    {
        if (dispatch)
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_EQUIP_INTENSIFY, code);
    }

    void RaiseLevel()
    {
        Lv++;
        GameGlobal.DB.EquipHoleTable.UpgradeLv(HoleType, Lv);
        CalculateAttr();
        justUpgraded = true;
    }
}
