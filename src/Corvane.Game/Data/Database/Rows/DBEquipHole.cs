namespace Corvane.Data;

/// <summary>One equipment slot.</summary>
[SQLite.Table("tb_equipHole")]
public sealed class DBEquipHole : DBRow
{
    [SQLite.PrimaryKey]
    public EquipHoleType Pos { get; set; }
    public int Lv { get; set; }

    /// <summary>The stack worn here, or -1.</summary>
    public long EquipId { get; set; }
}
