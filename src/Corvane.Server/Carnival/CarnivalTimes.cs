using Corvane.Server.Calendar;

namespace Corvane.Server.Carnival;

/// <summary>
/// When the carnival that is on runs: its tasks for as many days as the table has, one day's more at each reset, then
/// claims for the rest of its opening.
/// </summary>
internal readonly record struct CarnivalTimes(int Opening, long Start, long TasksEnd, long ClaimsEnd, int Days)
{
    private const long MillisecondsPerDay = 86_400_000;

    /// <summary>The carnival that holds now, if one does.</summary>
    public static CarnivalTimes? Now(Player player) =>
        player.Opening(CalendarKind.Carnival) is { } period ? Of(player, period) : null;

    /// <summary>When the carnival of that opening runs.</summary>
    public static CarnivalTimes Of(Player player, CalendarPeriod period)
    {
        var days = player
            .Tables.Rows<CarnivalColumn>()
            .Select(row => new CarnivalRow(row).AppearDay)
            .DefaultIfEmpty()
            .Max();
        var tasksEnd = Math.Min(period.End, period.Start + days * MillisecondsPerDay);
        return new(period.Number, period.Start, tasksEnd, period.End, days);
    }

    public bool TasksRun(long now) => now < TasksEnd;

    /// <summary>The days open now, from the first: one more at each reset while the tasks run, and all of them after.</summary>
    public int DaysOpen(long now) => (int)Math.Clamp((now - Start) / MillisecondsPerDay + 1, 0, Days);
}
