namespace QVMainDB;

/// <summary>One row of the shop page, with the kind and id of the good in each of its three cells.</summary>
[SQLite.Table("tb_shopLayout")]
public sealed class DBShopLayout : DBRow
{
    [SQLite.PrimaryKey]
    public int Id { get; set; }
    public int tab { get; set; }
    public int tabDes { get; set; }
    public int tabJumpId { get; set; }
    public int block { get; set; }
    public string prefabName { get; set; } = "";
    public int type_1 { get; set; }
    public int gift_id_1 { get; set; }
    public int type_2 { get; set; }
    public int gift_id_2 { get; set; }
    public int type_3 { get; set; }
    public int gift_id_3 { get; set; }
}
