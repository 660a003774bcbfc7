namespace QVMainDB;

/// <summary>One hero. The three flags are 0 or 1.</summary>
[SQLite.Table("tb_hero")]
public sealed class DBHero : DBRow
{
    [SQLite.PrimaryKey]
    public int Id { get; set; }
    public int Has { get; set; }
    public int IsBattled { get; set; }
    public int hasLooked { get; set; }
}
