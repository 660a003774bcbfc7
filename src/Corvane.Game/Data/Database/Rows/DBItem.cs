namespace QVMainDB;

/// <summary>One stack in the bag.</summary>
[SQLite.Table("tb_item")]
public sealed class DBItem : DBRow
{
    [SQLite.PrimaryKey]
    public long Id { get; set; }

    /// <summary>The row of the item table.</summary>
    public int PId { get; set; }
    public int Amount { get; set; }
    public string? Data { get; set; }
    public int dbType { get; set; }

    public DItem ToServerStruct() =>
        new()
        {
            Id = Id,
            Pid = PId,
            Num = Amount,
            Type = dbType,
            Data = Data ?? "",
        };
}
