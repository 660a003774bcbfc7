namespace Corvane.Tables;

/// <summary>The levels within a run.</summary>
[Table("Level")]
public enum LevelColumn
{
    /// <summary>The level.</summary>
    Level,

    /// <summary>Experience needed to reach it from the level below.</summary>
    Exp,
}

/// <summary>The combo's steps, in rising order.</summary>
[Table("BattleBatter", TableShape.Keyed)]
public enum BattleBatterColumn
{
    /// <summary>The step's id.</summary>
    Id,

    /// <summary>The combo that reaches it.</summary>
    Threshold,

    /// <summary>The share of damage added.</summary>
    [Fixed]
    Rate,
}

/// <summary>What monsters drop.</summary>
[Table("Drop", TableShape.Keyed)]
public enum DropColumn
{
    /// <summary>The group's id.</summary>
    Id,

    /// <summary>At most one is drawn; what the chances leave of 1 is nothing.</summary>
    [Many, Row<DropEntryColumn>]
    Entries,
}

/// <summary>One outcome of a drop.</summary>
public enum DropEntryColumn
{
    /// <summary>The item.</summary>
    [Required, Ref("Item")]
    ItemId,

    /// <summary>How many.</summary>
    Count,

    /// <summary>Its chance.</summary>
    [Fixed]
    Chance,
}

/// <summary>The reward cards at a run's end.</summary>
[Table("ChapterDrop", TableShape.Keyed)]
public enum ChapterDropColumn
{
    /// <summary>The group's id.</summary>
    Id,

    /// <summary>One is drawn.</summary>
    [Many, Row<ChapterDropEntryColumn>]
    Entries,
}

/// <summary>One reward card.</summary>
public enum ChapterDropEntryColumn
{
    /// <summary>The item.</summary>
    [Required, Ref("Item")]
    ItemId,

    /// <summary>How many.</summary>
    Count,

    /// <summary>Its relative chance.</summary>
    Weight,

    /// <summary>It may be shown as the card not taken.</summary>
    [Flag]
    IsDecoy,
}

/// <summary>What the wheel may hold: at least 20 eligible rows a group.</summary>
[Table("NPCTurntable", TableShape.Keyed)]
public enum NPCTurntableColumn
{
    /// <summary>The row's id.</summary>
    Id,

    /// <summary>The furthest chapter needed.</summary>
    UnlockChapter,

    /// <summary>1 the free spin, 2 the advert spin.</summary>
    Group,

    /// <summary>The item given.</summary>
    [Ref("Item")]
    ItemId,

    /// <summary>How many.</summary>
    ItemCount,

    /// <summary>The skill given when there is no item.</summary>
    [Ref("PassiveSkill")]
    SkillId,

    /// <summary>It is always on the wheel.</summary>
    [Flag]
    IsMust,

    /// <summary>Its relative chance to be on the wheel.</summary>
    ShowWeight,

    /// <summary>Its relative chance to be won.</summary>
    GetWeight,
}

/// <summary>Chance meetings.</summary>
[Table("NPCEncounter", TableShape.Keyed)]
public enum NPCEncounterColumn
{
    /// <summary>The meeting's id.</summary>
    Id,

    /// <summary>1 when it may be drawn at random.</summary>
    ShowUp,

    /// <summary>What happens.</summary>
    [Text]
    Story,

    /// <summary>The choices.</summary>
    [Row<EncounterOptionColumn>, Inline(3)]
    Options,
}

/// <summary>One choice in a meeting.</summary>
public enum EncounterOptionColumn
{
    /// <summary>The choice.</summary>
    [Text]
    Label,

    /// <summary>What comes of it.</summary>
    [Text]
    Outcome,

    /// <summary>Entries of "type,argument,argument", separated by semicolons.</summary>
    [Str]
    Rewards,
}

/// <summary>Gifts placed in early rooms.</summary>
[Table("BattleAdventure", TableShape.Keyed)]
public enum BattleAdventureColumn
{
    /// <summary>The event's id.</summary>
    Id,

    /// <summary>Its chapter.</summary>
    [Ref("Chapter")]
    ChapterId,

    /// <summary>Its room.</summary>
    PointId,

    /// <summary>1 lends a weapon, 2 gives passive skills, 3 lends a hero.</summary>
    Type,

    /// <summary>The weapon.</summary>
    [Ref("Item")]
    EquipId,

    /// <summary>The hero.</summary>
    [Ref("Heroskin")]
    HeroId,

    /// <summary>The sets to choose from.</summary>
    [Many, Ref("BattleAdventurePassiveSkill")]
    SkillGroups,

    /// <summary>The one skill, when there are no sets.</summary>
    [Ref("PassiveSkill")]
    SkillId,

    /// <summary>The chance that a run has it.</summary>
    [Fixed]
    Chance,

    /// <summary>The rooms that a loan lasts.</summary>
    RoomCount,

    /// <summary>The notice's title when it is taken.</summary>
    [Text]
    GetTitle,

    /// <summary>That notice's text, if any.</summary>
    [Text]
    GetDescription,

    /// <summary>The notice's title when it ends.</summary>
    [Text]
    EndTitle,

    /// <summary>That notice's text, if any.</summary>
    [Text]
    EndDescription,
}

/// <summary>The sets of skills that such gifts offer.</summary>
[Table("BattleAdventurePassiveSkill", TableShape.Numbered)]
public enum BattleAdventurePassiveSkillColumn
{
    /// <summary>The set's number.</summary>
    Id,

    /// <summary>Its name.</summary>
    [Text]
    Name,

    /// <summary>Its icon's name.</summary>
    [Str]
    Icon,

    /// <summary>Its description.</summary>
    [Text]
    Description,

    /// <summary>Its grade.</summary>
    Grade,

    /// <summary>Its four skills.</summary>
    [Ref("PassiveSkill"), Inline(4)]
    Skills,
}
