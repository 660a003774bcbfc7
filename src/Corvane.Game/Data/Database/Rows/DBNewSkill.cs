namespace QVMainDB;

/// <summary>The skill that the player owns of one group.</summary>
[SQLite.Table("tb_newSkill")]
public sealed class DBNewSkill : DBRow
{
    [SQLite.PrimaryKey]
    public int GroupId { get; set; }
    public int SkillId { get; set; }
    public int Lv { get; set; }
    public int Exp { get; set; }
}
