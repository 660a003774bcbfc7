namespace QVMainDB;

public sealed class DBShopLayoutTable() : DBKeyedTable<int, DBShopLayout>(row => row.Id)
{
    public Dictionary<int, DBShopLayout> GetShopLayoutTable() => dict;

    /// <summary>The row stays in the cache, for the caller to remove once it has walked it.</summary>
    public void DeleteFromTable(int id) => DeleteStoredRow(id);

    public void SaveByServer(DMallLayout layout)
    {
        var row = RowToSave(layout.Id);
        row.Id = layout.Id;
        row.tab = layout.Tab;
        row.tabDes = layout.TabDesc;
        row.tabJumpId = layout.Link;
        row.block = layout.Block;
        row.prefabName = layout.Prefab;
        row.type_1 = layout.Type1;
        row.gift_id_1 = layout.GiftId1;
        row.type_2 = layout.Type2;
        row.gift_id_2 = layout.GiftId2;
        row.type_3 = layout.Type3;
        row.gift_id_3 = layout.GiftId3;
    }
}
