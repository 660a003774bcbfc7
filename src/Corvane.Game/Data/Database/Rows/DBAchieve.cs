using SQLite;

namespace QVMainDB;

/// <summary>The state of all achievements, as one serialised message.</summary>
[Table("tb_achieveNew")]
public sealed class DBAchieve : DBRow
{
    [PrimaryKey]
    public int Id { get; set; }
    public byte[] Bytes { get; set; } = [];
}
