namespace Corvane.Tables;

/// <summary>The chapters.</summary>
[Table("Chapter", TableShape.Numbered, NumberedBy = "Id")]
public enum ChapterColumn
{
    /// <summary>Its name.</summary>
    [Text]
    Name,

    /// <summary>Its description.</summary>
    [Text]
    Description,

    /// <summary>Its picture.</summary>
    [Str, Asset(AssetKind.Sprite, "map/{0}")]
    Icon,

    /// <summary>The free card of a won run.</summary>
    [Ref("ChapterDrop")]
    WinDrop,

    /// <summary>The advert card of a won run.</summary>
    [Ref("ChapterDrop")]
    WinAdDrop,

    /// <summary>The free card of a lost run.</summary>
    [Ref("ChapterDrop")]
    LoseDrop,

    /// <summary>The advert card of a lost run.</summary>
    [Ref("ChapterDrop")]
    LoseAdDrop,

    /// <summary>The chapter before.</summary>
    [Ref("Chapter")]
    PreId,

    /// <summary>Its stamina value.</summary>
    Stamina,

    /// <summary>The pool of level-up offers.</summary>
    [Ref("SkillChoose")]
    SkillChooseId,

    /// <summary>The number of its last room.</summary>
    Floor,

    /// <summary>The skills announced as new.</summary>
    [Many, Ref("PassiveSkill")]
    SkillUnlockIds,

    /// <summary>The name of its rooms' art.</summary>
    [Str]
    ResName,

    /// <summary>Its first colouring.</summary>
    [Str]
    ColName1,

    /// <summary>Its second.</summary>
    [Str]
    ColName2,

    /// <summary>Its third.</summary>
    [Str]
    ColName3,

    /// <summary>An attribute that the hero gains until it is passed.</summary>
    [Constant("AttrDef")]
    ExAttr,

    /// <summary>How much; ten-thousandths for rates.</summary>
    ExAttrValue,

    /// <summary>An attribute that he gains once it is passed.</summary>
    [Constant("AttrDef")]
    ExAttr1,

    /// <summary>How much.</summary>
    ExAttrValue1,

    /// <summary>The sum of worn grades above which monsters gain levels; 0 is never.</summary>
    QualityLimit,

    /// <summary>Their levels per grade above it.</summary>
    [Fixed]
    LevelUpPercent,
}

/// <summary>The rooms of each chapter.</summary>
[Table("Point", TableShape.Keyed)]
public enum PointColumn
{
    /// <summary>The chapter.</summary>
    [Required, Ref("Chapter")]
    ChapterId,

    /// <summary>Its rooms, from room 0 to the chapter's floor.</summary>
    [Many, Row<RoomColumn>]
    Rooms,
}

/// <summary>One room of a chapter.</summary>
public enum RoomColumn
{
    /// <summary>Its position, for the reader of the source.</summary>
    Number,

    /// <summary>The player's base experience for it.</summary>
    BaseExp,

    /// <summary>The maps that it is drawn from.</summary>
    [Many]
    Maps,

    /// <summary>1 normal, 2 boss, 3 with a character to meet.</summary>
    [Constant("RoomType"), Default(1)]
    RoomType,

    /// <summary>Its monsters' level.</summary>
    [Default(1)]
    MonsterLevel = 5,

    /// <summary>The percentage of players said to be outdone by getting here.</summary>
    DefeatPercent,

    /// <summary>Which of the chapter's three colourings.</summary>
    [Default(1)]
    Colour,

    /// <summary>The in-run experience for clearing it.</summary>
    RiskExp,

    /// <summary>The player's experience for it, in a chapter passed before.</summary>
    OldExp,

    /// <summary>The player's experience for it otherwise.</summary>
    NewExp,
}

/// <summary>A special room that a run may hold.</summary>
[Table("Point_Special")]
public enum PointSpecialColumn
{
    /// <summary>The chapter.</summary>
    [Ref("Chapter")]
    ChapterId,

    /// <summary>The map.</summary>
    MapId,

    /// <summary>The chance that a run has it.</summary>
    [Fixed]
    Chance,

    /// <summary>The rooms that it may replace.</summary>
    [Many]
    Points,
}

/// <summary>
/// The monsters that a run of each chapter can meet: those that its rooms' maps place, in any wave, and those that they
/// split into or call, and so on. Only the server reads it, to refuse a room's drops of any other monster. The content
/// build makes it from the maps, the Point tables, the prefabs and the monsters' scripts; it has no sources.
/// </summary>
[Table("ChapterMonster", TableShape.Keyed, Derived = true)]
public enum ChapterMonsterColumn
{
    /// <summary>The chapter.</summary>
    Chapter,

    /// <summary>Its monsters, in ascending order.</summary>
    [Many]
    Monsters,
}

/// <summary>The boxes earned by progress.</summary>
[Table("ChapterStageReward", TableShape.Numbered)]
public enum ChapterStageRewardColumn
{
    /// <summary>The box's number.</summary>
    Id,

    /// <summary>The chapter to reach.</summary>
    [Ref("Chapter")]
    ChapterId,

    /// <summary>The room to reach in it.</summary>
    Stage,

    /// <summary>The items given.</summary>
    [Many, Ref("Item")]
    ItemIds,

    /// <summary>How many of each.</summary>
    [Many, PairedWith(nameof(ItemIds))]
    Counts,

    /// <summary>The boss's picture, if any.</summary>
    [Str, Asset(AssetKind.Sprite, "chapter_rew/{0}")]
    BossIcon,

    /// <summary>The kind of its marker, from 1.</summary>
    StateType,

    /// <summary>The marker once reached.</summary>
    [Str, Asset(AssetKind.Sprite, "chapter_rew/{0}")]
    ReachedBackground,

    /// <summary>The marker before.</summary>
    [Str, Asset(AssetKind.Sprite, "chapter_rew/{0}")]
    LockedBackground,

    /// <summary>The marker's x and y, in pixels.</summary>
    [Many, Default("[0,0]")]
    StatePosition,
}

/// <summary>The rules shared by hard-mode layers.</summary>
[Table("Chapter_Difficult", TableShape.Numbered)]
public enum ChapterDifficultColumn
{
    /// <summary>The row's number.</summary>
    Id,

    /// <summary>The energy that calls the boss.</summary>
    MaxEnergy = 4,

    /// <summary>The modifiers drawn when the server names none.</summary>
    WordCount,

    /// <summary>The energy thresholds.</summary>
    [Many]
    EnergyCuts,

    /// <summary>The boss rooms' maps.</summary>
    [Many]
    BossMaps,
}

/// <summary>The hard mode's layers.</summary>
[Table("Point_Difficult")]
public enum PointDifficultColumn
{
    /// <summary>The layer, from 1.</summary>
    Layer,

    /// <summary>Its rules.</summary>
    [Required, Ref("Chapter_Difficult")]
    ChapterId,

    /// <summary>Its monsters' levels.</summary>
    [Many]
    MonsterLevels,

    /// <summary>How many map slots follow; empty ones are skipped.</summary>
    [Default(32)]
    MapCount,

    /// <summary>The maps of its ordinary rooms.</summary>
    [Inline(32)]
    Maps,
}

/// <summary>The abyss boss's sets of line strikes.</summary>
[Table("Lines", TableShape.Keyed)]
public enum LinesColumn
{
    /// <summary>The set's id.</summary>
    Id,

    /// <summary>Its strikes, in order.</summary>
    [Many, Row<LineWaveColumn>]
    Waves,
}

/// <summary>One line strike.</summary>
public enum LineWaveColumn
{
    /// <summary>It starts at 0 the left, 1 the right, 2 the top, 3 the bottom.</summary>
    Direction,

    /// <summary>Its row or column, under rule 0.</summary>
    Pos,

    /// <summary>How its place is chosen.</summary>
    PosRule,

    /// <summary>Seconds before it in the first round.</summary>
    [Fixed]
    DelayTime,

    /// <summary>Seconds less each round.</summary>
    [Fixed]
    DelayChange,

    /// <summary>The fewest seconds.</summary>
    [Fixed]
    MinDelay,

    /// <summary>The first round that has it, from 0.</summary>
    ActiveRound,

    /// <summary>On a set's first wave: the first round that may draw the set.</summary>
    FirstRound,

    /// <summary>The last such round; both 0 for every round.</summary>
    LastRound,
}
