/*
 * Checks that ServerDay turns at its reset hour on the offset of the time it is given, comparing
 * the date, the day's start and the next one's for times at UTC+9, the starts in Unix
 * milliseconds.
 */
using System.Globalization;
using Corvane.Server.Calendar;

namespace Corvane.Server.Tests.Calendar;

public sealed class ServerDayTests
{
    private static readonly TimeSpan East = TimeSpan.FromHours(9);

    [Theory]
    // The time and the next day's start in UTC+9, the reset hour, and the day running.
    [InlineData("2030-01-01T12:00", 0, "2030-01-01", "2030-01-02T00:00")]
    [InlineData("2030-01-01T03:59", 4, "2029-12-31", "2030-01-01T04:00")]
    [InlineData("2030-01-01T04:00", 4, "2030-01-01", "2030-01-02T04:00")]
    [InlineData("2030-01-01T23:30", 23, "2030-01-01", "2030-01-02T23:00")]
    public void TheDayTurnsAtTheResetHourAndTheNextOneLiesAhead(string now, int reset, string today, string next)
    {
        var time = At(now);
        var day = new ServerDay(time, reset);

        Assert.Equal(DateOnly.Parse(today, CultureInfo.InvariantCulture), day.Today);
        Assert.Equal(At(next).ToUnixTimeMilliseconds(), day.NextStart);
        Assert.True(day.NextStart > time.ToUnixTimeMilliseconds());
        // The offset is fixed, so a day is 24 hours: 03:59 with reset 4 still lies in the day
        // begun on 31 December at 04:00.
        Assert.Equal(day.NextStart - (long)TimeSpan.FromDays(1).TotalMilliseconds, day.Start);
    }

    [Fact]
    public void AResetHourOutsideTheDayIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new ServerDay(DateTimeOffset.UnixEpoch, 24));

    /// <summary>
    /// The text names no offset, so the parsed DateTime has an unspecified kind, which
    /// DateTimeOffset accepts with any offset.
    /// </summary>
    private static DateTimeOffset At(string time) => new(DateTime.Parse(time, CultureInfo.InvariantCulture), East);
}
