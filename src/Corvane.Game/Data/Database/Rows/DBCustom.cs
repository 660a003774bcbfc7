namespace QVMainDB;

/// <summary>One value of the key/value table, in its text form.</summary>
[SQLite.Table("tb_custom")]
public sealed class DBCustom : DBRow
{
    [SQLite.PrimaryKey]
    public string Key { get; set; } = "";
    public string Value { get; set; } = "";
}
