namespace Corvane.Tables;

/// <summary>
/// The labour festival's flying game, as the server runs it: one row of tuning, which a run's start hands the game, and
/// the rules of the day. Speeds are in hundredths of a field unit a second; heights and distances in field units.
/// Only the server reads it.
/// </summary>
[Table("FlyBirdTuning", TableShape.Keyed)]
public enum FlyBirdTuningColumn
{
    /// <summary>The row's id; the first row is the one in force.</summary>
    Id,

    /// <summary>Plays a day without an advert.</summary>
    [Required]
    FreePlays,

    /// <summary>Further plays a day, each after an advert.</summary>
    [Required]
    AdvertPlays,

    /// <summary>Doubled claims a day: a claim above what a run can earn counts as one, up to twice what it can.</summary>
    [Required]
    DoubledClaims,

    /// <summary>Medals the game may grant in a day.</summary>
    [Required]
    DailyMax,

    /// <summary>Pipes allowed beyond what the run's time could have brought, for a first pipe placed near the bird.</summary>
    [Required]
    PipeMargin,

    [Required]
    IngameScore,

    [Required]
    InitialFraction,

    [Required]
    GoldScore,

    [Required]
    GoldSpace,

    [Required]
    UpSpeed,

    [Required]
    UpDis,

    [Required]
    DownSpeed,

    [Required]
    BackSpeed,

    [Required]
    ObstacleSpeed,

    [Required]
    ObstacleInterval,

    [Required]
    InitialHeight,

    [Required]
    ObstacleChange,

    [Required]
    UnitCredit,

    [Required]
    UnitHeight,

    [Required]
    MinHeight,

    /// <summary>The lowest and the highest offset of a pipe's opening from the middle of the field.</summary>
    [Required, Many]
    VoidDistance,

    [Required]
    ReviveNum,

    /// <summary>Seconds.</summary>
    [Required]
    InvincibaleTime,

    /// <summary>Seconds.</summary>
    [Required]
    ReviveTime,
}

/// <summary>The flying game's result bands: from so many pipes passed, the share of players that the run beats.</summary>
[Table("FlyBirdPrize", TableShape.Keyed)]
public enum FlyBirdPrizeColumn
{
    Id,

    /// <summary>0 for the band that every run is in.</summary>
    HinderMin,

    [Required]
    HinderMax,

    [Required]
    Percent,
}
