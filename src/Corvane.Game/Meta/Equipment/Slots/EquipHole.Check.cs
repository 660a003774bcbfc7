namespace Corvane.Meta.Equipment;

// Whether the slot can rise a level. The server raises it; the page only asks, for its arrows.
public sealed partial class EquipHole
{
    /// <returns>0 when it can rise; otherwise the reason, as the result codes of a level-up say.</returns>
    public int CheckOrUpgradeLv(bool checkOnly)
    {
        if (!HasEquip)
            return 4;
        var rows = LevelRows;
        if (Lv >= rows.Length)
            return 3;
        var row = rows[Lv];
        if (GameGlobal.GetModule<UserModule>().GetUserLevel() < row.GetInt(EquipLevelColumn.PlayerLevel))
            return 5;
        var material = row.GetInt(EquipLevelColumn.MaterialId);
        var materialCount = row.GetInt(EquipLevelColumn.MaterialCount);
        if (
            material >= 1
            && materialCount >= 1
            && !Bag.IsEnoughItem(ItemHelper.TYPE_EQUIP_CAI_LIAO, material, materialCount)
        )
            return 2;
        if (!Bag.IsEnoughItem(ItemHelper.TYPE_CURRENCY, ItemDefine.Coin, row.GetInt(EquipLevelColumn.Coins)))
            return 1;
        if (!checkOnly)
        {
            Lv++;
            GameGlobal.DB.EquipHoleTable.UpgradeLv(HoleType, Lv);
            CalculateAttr();
            justUpgraded = true;
        }
        return 0;
    }
}
