namespace QVMainDB;

/// <summary>The state of all achievements, as one serialised message.</summary>
[SQLite.Table("tb_achieveNew")]
public sealed class DBAchieve : DBRow
{
    [SQLite.PrimaryKey]
    public int Id { get; set; }
    public byte[] Bytes { get; set; } = [];
}
