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

    private ServerDay(ServerDay clock, DateOnly today) =>
        (time, resetHour, Today) = (clock.time, clock.resetHour, today);

    /// <summary>The date of the day now running: the day before the calendar's date until the reset hour has come.</summary>
    public DateOnly Today { get; }

    /// <summary>When today began, in milliseconds since 1970; later than now while a clock set back catches up.</summary>
    public long Start => StartOf(Today);

    /// <summary>When the next day begins, in milliseconds since 1970; always later than now.</summary>
    public long NextStart => StartOf(Today.AddDays(1));

    /// <summary>
    /// This day, or a later one already seen: a clock that has been set back keeps the later day running until it
    /// catches up, so that no daily count is begun again on a day that has had its turn.
    /// </summary>
    public ServerDay NotBefore(DateOnly seen) => seen > Today ? new ServerDay(this, seen) : this;

    /// <summary>When that day begins, in milliseconds since 1970, at the reset hour in the clock's zone.</summary>
    public long StartOf(DateOnly day) =>
        new DateTimeOffset(day.ToDateTime(new TimeOnly(resetHour, 0)), time.Offset).ToUnixTimeMilliseconds();
}
