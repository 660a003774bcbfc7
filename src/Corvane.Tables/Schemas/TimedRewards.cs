namespace Corvane.Tables;

/// <summary>
/// What an hour away from battles earns, by the highest chapter unlocked: the row of the highest chapter at or below
/// it counts. Only the server reads it; the game is told the rates and the rewards.
/// </summary>
[Table("IdleRate", TableShape.Keyed)]
public enum IdleRateColumn
{
    /// <summary>The chapter from which the row counts.</summary>
    Chapter,

    /// <summary>Coins an hour.</summary>
    [Required]
    Coins,

    /// <summary>Player experience an hour.</summary>
    Experience,

    /// <summary>The material that drops, a few of each whole hour.</summary>
    [Ref("Item")]
    Material,

    /// <summary>The fewest of it in an hour.</summary>
    MaterialMin,

    /// <summary>The most of it in an hour.</summary>
    MaterialMax,
}

/// <summary>The days of the sign-in event, 1 to 3, and what each gives. Only the server reads it.</summary>
[Table("SignInEventDay", TableShape.Keyed)]
public enum SignInEventDayColumn
{
    /// <summary>The day, from 1.</summary>
    Day,

    [Ref("Item"), Required]
    Item,

    [Required]
    Count,

    /// <summary>A day shown as special.</summary>
    [Flag]
    Special,
}
