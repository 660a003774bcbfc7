namespace QVMainDB;

/// <summary>The run in progress. The columns after <see cref="IsDifficultChapter"/> belong to hard mode.</summary>
[SQLite.Table("tb_battle")]
public sealed class DBBattle : DBRow
{
    [SQLite.PrimaryKey]
    public int Id { get; set; } = 1;

    /// <summary>The chapter, or in hard mode the layer.</summary>
    public int ChapterPId { get; set; }

    /// <summary>The battle id of the run.</summary>
    public long ChapterId { get; set; }
    public int PointId { get; set; }
    public int RiskLv { get; set; }
    public long RiskExp { get; set; }

    /// <summary>Like the other counted lists: "id,count;" for each entry.</summary>
    public string? Items { get; set; }
    public string? TurntableItems { get; set; }
    public string? SpecialItems { get; set; }

    /// <summary>"id,level,count,allLevel;" for each skill.</summary>
    public string? PSkillsIds { get; set; }
    public int TmxID { get; set; }
    public int NextTmxId { get; set; }

    /// <summary>Below 1 when the hero is dead.</summary>
    public int CurHp { get; set; }
    public int CurMp { get; set; }

    /// <summary>Like the other number lists: "id," for each entry.</summary>
    public string? LevelUpInitSkills { get; set; }
    public int RemainSelectCount { get; set; }
    public int LastRevieveNum { get; set; }
    public int ReduceHp { get; set; }
    public string? UsedTmxIds { get; set; }
    public string? ASkillUseTimes { get; set; }

    /// <summary>"id,level,layers;" for each buff.</summary>
    public string? Buffs { get; set; }
    public string? DoubleNums { get; set; }

    /// <summary>"point,map;" for each special room.</summary>
    public string? SpecialPointDict { get; set; }

    /// <summary>
    /// "point,tile,x,y,story;" for each figure who still waits in a room, to be met: the room that the row stands in
    /// is rebuilt with those of its point. Null in a row of a build that kept none, whose room is rebuilt empty.
    /// </summary>
    public string? RoomOffers { get; set; }
    public bool IsDifficultChapter { get; set; }
    public long CostTimes { get; set; }
    public long LastTimes { get; set; }
    public int AllTimes { get; set; }
    public int CurEnergy { get; set; }
    public int MaxEnergy { get; set; }
    public string? EnergyCuts { get; set; }
    public int WordGroup { get; set; }

    /// <summary>"id,level;" for each word.</summary>
    public string? Words { get; set; }
    public bool IsKillBoss { get; set; }
    public string? MapResName { get; set; }
    public string? MapColName { get; set; }
    public string? DiffItems { get; set; }
    public string? DiffPerfectItems { get; set; }
}
