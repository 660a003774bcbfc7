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
    }

    /// <summary>The date of the day now running: the day before the calendar's date until the reset hour has come.</summary>
    public DateOnly Today => DateOnly.FromDateTime(time.DateTime.AddHours(-resetHour));

    /// <summary>When today began, in milliseconds since 1970.</summary>
    public long Start => StartOf(Today);

    /// <summary>When the next day begins, in milliseconds since 1970; always later than now.</summary>
    public long NextStart => StartOf(Today.AddDays(1));

    private long StartOf(DateOnly day) =>
        new DateTimeOffset(day.ToDateTime(new TimeOnly(resetHour, 0)), time.Offset).ToUnixTimeMilliseconds();
}
