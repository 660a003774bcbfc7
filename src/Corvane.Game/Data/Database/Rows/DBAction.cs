namespace QVMainDB;

/// <summary>An action that the server has not yet acknowledged.</summary>
[SQLite.Table("tb_action")]
public sealed class DBAction : DBRow
{
    /// <summary>The sequence number.</summary>
    [SQLite.PrimaryKey]
    public int Id { get; set; }
    public string ResVersion { get; set; } = "";

    /// <summary>Server time in milliseconds, in decimal.</summary>
    public string TimeStamp { get; set; } = "";
    public int ActionType { get; set; }
    public byte[] Data { get; set; } = [];
    public int randNum { get; set; }
    public int randNumMonster { get; set; }
    public string AppVersion { get; set; } = "";
}
