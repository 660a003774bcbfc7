using Corvane.Server.Calendar;

namespace Corvane.Server.Festivals;

/// <summary>
/// A festival as its sign-in calendar and its slot machine see it: its function type, its opening in the server's
/// calendar, and the code that tells the game it is shut.
/// </summary>
internal sealed record CalendarFestival(int Node, CalendarKind Kind, int ClosedCode, bool LastDayForClaims = false)
{
    private const long Day = 86_400_000;

    public static readonly CalendarFestival Spring = new(
        303,
        CalendarKind.SpringFestival,
        ErrorCode.SPRING_FUN_SIGNIN_COLSED
    );

    public static readonly CalendarFestival Labour = new(
        305,
        CalendarKind.LabourFestival,
        ErrorCode.Activity51_COLSED,
        LastDayForClaims: true
    );

    /// <summary>The opening that holds now, if the festival is on.</summary>
    public CalendarPeriod? Opening(Player player) => player.Opening(Kind);

    /// <summary>
    /// Whether its games are on. A festival that keeps its last day for claims stops them a day early; its calendar,
    /// whose last day is a claim, runs through the whole opening. The day that runs decides, as it does the opening: a
    /// clock set back from the last day into one that has had its turn runs the last day on.
    /// </summary>
    public bool InPlay(Player player) =>
        Opening(player) is { } on && (!LastDayForClaims || player.DayMoment < Math.Max(on.Start, on.End - Day));

    public FestivalPlayRow Terms(Player player) =>
        new(
            player.Tables.Find<FestivalPlayColumn>(Node)
                ?? throw new InvalidDataException($"FestivalPlay has no row for festival {Node}.")
        );

    /// <summary>Which server day of its opening today is, from 1.</summary>
    public static int DayOf(Player player, CalendarPeriod opening) =>
        player.Today.DayNumber - FirstDay(player, opening.Start).DayNumber + 1;

    /// <summary>
    /// The server day that an opening begins with. The calendar counts an opening in whole days from a date in its own
    /// offset, so in summer it begins an hour off the day's turn; the nearest turn names the day, and so a festival day
    /// is always a server day.
    /// </summary>
    public static DateOnly FirstDay(Player player, long start)
    {
        var local = TimeZoneInfo.ConvertTime(
            DateTimeOffset.FromUnixTimeMilliseconds(start),
            player.Options.Clock.LocalTimeZone
        );
        return DateOnly.FromDateTime(local.DateTime.AddHours(12 - player.Options.DayResetHour));
    }
}
