namespace QVMainDB;

/// <summary>One skill slot and the skill worn in it.</summary>
[SQLite.Table("tb_skill")]
public sealed class DBSkill : DBRow
{
    [SQLite.PrimaryKey]
    public int Pos { get; set; }
    public int Lv { get; set; }
    public int Exp { get; set; }
    public int SkillId { get; set; }
}
