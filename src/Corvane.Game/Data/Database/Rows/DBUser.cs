namespace QVMainDB;

/// <summary>The player's profile.</summary>
[SQLite.Table("tb_user")]
public sealed class DBUser : DBRow
{
    [SQLite.PrimaryKey]
    public int Id { get; set; } = 1;
    public string Name { get; set; } = "";
    public int Level { get; set; }
    public long Exp { get; set; }
    public int ChapterPId { get; set; }
    public int PointId { get; set; }
    public int AttackAttrLv { get; set; }
    public int DefAttrLv { get; set; }
    public int LifeAttrLv { get; set; }

    /// <summary>Worn skill ids, each followed by a comma.</summary>
    public string ASkillIdsStr { get; set; } = "";

    /// <summary>Talent types, each followed by a comma.</summary>
    public string UnlockTalentTypeStr { get; set; } = "";

    /// <summary>Active talents, each followed by a semicolon.</summary>
    public string ATalentDataStr { get; set; } = "";
}
