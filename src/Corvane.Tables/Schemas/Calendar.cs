namespace Corvane.Tables;

/// <summary>What a row of the calendar opens.</summary>
public enum CalendarKind
{
    /// <summary>A season of the hard mode, whose ladder starts again at each.</summary>
    HardSeason = 1,

    LabourFestival = 2,

    SpringFestival = 3,

    /// <summary>The carnival's tasks, one day's more at each reset, and the days of claims after them.</summary>
    Carnival = 4,

    /// <summary>The three-day sign-in event, whose days start again at each opening.</summary>
    SignInEvent = 5,

    /// <summary>A season of the limited battle pass.</summary>
    LimitedPass = 11,

    /// <summary>A season of the general battle pass.</summary>
    GeneralPass = 12,
}

/// <summary>
/// The server's calendar: each row opens something for <c>Length</c> days, every <c>Cycle</c> days from <c>Start</c>.
/// Only the server reads it.
/// </summary>
[Table("Calendar", TableShape.Keyed)]
public enum CalendarColumn
{
    /// <summary>The row's id.</summary>
    Id,

    [Named<CalendarKind>, Required]
    Kind,

    /// <summary>The first opening, a date such as 2025-01-06, from the start of that server day.</summary>
    [Str, Required]
    Start,

    /// <summary>Days from one opening to the next.</summary>
    [Required]
    Cycle,

    /// <summary>Days that each opening lasts, at most <c>Cycle</c>.</summary>
    [Required]
    Length,
}
