namespace Corvane.Server.Calendar;

/// <summary>
/// The one day that every daily limit, task and reward of the server counts by. It turns at
/// <see cref="ServerOptions.DayResetHour"/> in the clock's time zone, so that two machines in different zones agree
/// when their clocks are given the same zone, as tours do.
/// </summary>
internal readonly struct ServerDay
{
    private readonly DateTimeOffset time;
    private readonly int resetHour;
    private readonly DateOnly? nextDay;

    public ServerDay(DateTimeOffset time, int resetHour)
    {
        if (resetHour is < 0 or > 23)
            throw new ArgumentOutOfRangeException(
                nameof(resetHour),
                resetHour,
                "The day resets at an hour of 0 to 23."
            );
        (this.time, this.resetHour) = (time, resetHour);
        Today = DateOnly.FromDateTime(time.DateTime.AddHours(-resetHour));
    }

    private ServerDay(ServerDay clock, DateOnly today, DateOnly next) =>
        (time, resetHour, Today, nextDay) = (clock.time, clock.resetHour, today, next);

    /// <summary>The date of the day now running: the day before the calendar's date until the reset hour has come.</summary>
    public DateOnly Today { get; }

    /// <summary>When today began, in milliseconds since 1970; another day than the clock's while it reads one that has had its turn.</summary>
    public long Start => StartOf(Today);

    /// <summary>When the next day may begin, in milliseconds since 1970; always later than now.</summary>
    public long NextStart => StartOf(nextDay ?? Today.AddDays(1));

    /// <summary>
    /// The day that runs for a player whose days are <paramref name="seen"/>: the clock's own day if it has not had its
    /// turn, else the latest day begun, which keeps its counts, so that no daily count is begun again on a day that
    /// has had its turn. The next day is the first after the clock's that has not.
    /// </summary>
    public ServerDay For(DaySeen seen)
    {
        var (running, next) = seen.Take(Today);
        return new ServerDay(this, running, next);
    }

    /// <summary>When that day begins, in milliseconds since 1970, at the reset hour in the clock's zone.</summary>
    public long StartOf(DateOnly day) =>
        new DateTimeOffset(day.ToDateTime(new TimeOnly(resetHour, 0)), time.Offset).ToUnixTimeMilliseconds();
}
