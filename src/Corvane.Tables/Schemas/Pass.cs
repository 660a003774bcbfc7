namespace Corvane.Tables;

/// <summary>
/// The levels of the passes, grouped by a pass's <see cref="BattlePassColumn.RewardId"/>: what each costs to reach and
/// what its two tracks give. Only the server reads it; the game is told the levels with the pass.
/// </summary>
[Table("PassLevel", TableShape.Keyed)]
public enum PassLevelColumn
{
    /// <summary>The level's id, which a claim names.</summary>
    Id,

    /// <summary>The reward id of the passes that have this level.</summary>
    [Required]
    RewardId,

    /// <summary>The level, from 1 without a gap within its group.</summary>
    [Required]
    Level,

    /// <summary>The experience from the level below to this one.</summary>
    [Required]
    Exp,

    /// <summary>What the free track gives.</summary>
    [Ref("Item"), Required]
    CommonItem,

    [Required]
    CommonCount,

    /// <summary>What the paid track gives.</summary>
    [Ref("Item"), Required]
    PayItem,

    [Required]
    PayCount,

    /// <summary>The level is one of the season's highlights.</summary>
    [Flag]
    ShowItem,
}

/// <summary>
/// When each pass runs and how it is sold. Only the server reads it: a season is an opening of its calendar kind, the
/// paid track is the mall product, whose price and diamonds the offer shows, and the experience comes from play.
/// </summary>
[Table("PassSeason", TableShape.Keyed)]
public enum PassSeasonColumn
{
    /// <summary>The pass's id, a row of <c>BattlePass</c>.</summary>
    Id,

    /// <summary>The calendar's openings that are its seasons.</summary>
    [Named<CalendarKind>, Required]
    Season,

    /// <summary>The product that opens the paid track.</summary>
    [Ref("MallProduct"), Required]
    MallId,

    /// <summary>Experience for each room cleared in a chapter run.</summary>
    RoomExp,

    /// <summary>Experience for each chapter won.</summary>
    ChapterExp,

    /// <summary>The title of the mail that brings a season's rewards reached and not claimed, once it is over.</summary>
    [Text, Required]
    MailTitle,

    /// <summary>That mail's text.</summary>
    [Text, Required]
    MailText,

    /// <summary>How many days that mail may be claimed.</summary>
    [Required]
    MailDays,
}
