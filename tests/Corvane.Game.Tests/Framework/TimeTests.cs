/*
 * Checks the server clock and the formatting of times and dates. TimeUtil keeps its clock and time
 * zone in static state, so a test first sets the stamp or zone it relies on and then asks about
 * days or text. Stamps are given to it in milliseconds, while GetServerTime and IsCrossDay work in
 * seconds. The device's clock is the test's own and moves only as the test directs.
 */
namespace Corvane.Game.Tests.Framework;

public sealed class TimeTests : GameTest
{
    [Fact]
    public void An_hour_of_frames_moves_the_server_clock_by_an_hour()
    {
        TimeUtil.ResetServerTime(1_000_000);

        for (var frame = 0; frame < 3600 * Time.FramesPerSecond; frame++)
            TimeUtil.AddServerTime(Time.UnscaledDelta);

        // An hour is 3,600,000 ms on top of the 1,000,000 set above; one millisecond either way is
        // all that the sum of 3600 seconds' worth of frame deltas may drift.
        Assert.InRange(TimeUtil.serverTimeStamp, 4_599_999, 4_600_001);
        Assert.False(TimeUtil.RealSynSuccess(5));
    }

    [Fact]
    public void Without_a_server_stamp_the_clock_follows_the_device_and_catches_up_after_a_gap()
    {
        TimeUtil.ResetServerTime(5000);
        World.Step();
        // Zero means that no stamp came. The last real one, 5000 ms, is still reported as 5
        // seconds, but the running clock goes over to the device.
        TimeUtil.ResetServerTime(0);

        // Ten minutes pass with a single frame after them, so adding up frame deltas alone would
        // leave the clock behind.
        Clock.Advance(TimeSpan.FromMinutes(10));
        World.Step();

        Assert.False(TimeUtil.synSuccess);
        Assert.Equal(5, TimeUtil.GetRealServerTime());
        Assert.Equal(Clock.GetUtcNow().ToUnixTimeSeconds(), TimeUtil.GetServerTime());
    }

    [Theory]
    // Newfoundland, and Nepal: the day's last half hour, or three quarters, still belongs to it.
    [InlineData(-210)]
    [InlineData(345)]
    public void A_zone_off_by_part_of_an_hour_turns_the_day_at_its_own_midnight(int minutes)
    {
        var zone = TimeSpan.FromMinutes(minutes);
        var midnight = new DateTimeOffset(2026, 1, 1, 0, 0, 0, zone);
        TimeUtil.SetTimeZoneOffMinutes(minutes);
        // Whole hours are cut towards zero: -210 gives -3 and 345 gives 5. A day reckoned from
        // them would turn 30 minutes early in the first zone, which the check at 23:59 catches,
        // and 45 minutes late in the second, which the check at midnight catches.
        Assert.Equal(minutes / 60, TimeUtil.timeZoneOff);

        TimeUtil.ResetServerTime(midnight.AddDays(1).AddMinutes(-1).ToUnixTimeMilliseconds());
        Assert.False(TimeUtil.IsCrossDay(midnight.ToUnixTimeSeconds()));
        Assert.Equal(new DateTime(2026, 1, 1, 23, 59, 0), TimeUtil.GetServerDateTime());

        TimeUtil.ResetServerTime(midnight.AddDays(1).ToUnixTimeMilliseconds());
        Assert.True(TimeUtil.IsCrossDay(midnight.ToUnixTimeSeconds()));
    }

    /// <summary>
    /// The clock stands at 01:00, so a stamp one second before midnight belongs to yesterday. A
    /// stamp about two days ahead is not a crossing.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(200_000, false)]
    public void A_day_ends_at_midnight_in_the_servers_zone(int secondsFromMidnight, bool crossed)
    {
        var midnight = new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.FromHours(8));
        TimeUtil.ResetServerTime(midnight.AddHours(1).ToUnixTimeMilliseconds());

        Assert.Equal(crossed, TimeUtil.IsCrossDay(midnight.ToUnixTimeSeconds() + secondsFromMidnight));
    }

    /// <summary>
    /// The single unit is not rounded alike everywhere: 61 minutes is cut to 1h, but 25 hours
    /// becomes 2d. Zero gives an empty text there.
    /// </summary>
    [Theory]
    [InlineData(0, "0m 0s", "0m 0s", "")]
    [InlineData(59, "0m 59s", "0m 59s", "59s")]
    [InlineData(120, "2m 0s", "2 min", "2m")]
    [InlineData(3600, "1h 0m", "1h", "1h")]
    [InlineData(3660, "1h 1m", "1h 1m", "1h")]
    [InlineData(86400, "1d 0h", "1d", "1d")]
    [InlineData(90000, "1d 1h", "1d 1h", "2d")]
    public void Countdowns_pick_their_units(int seconds, string twoUnits, string withoutZero, string oneUnit)
    {
        LoadTables();

        Assert.Equal(twoUnits, GameUtils.FormatTimeDayTimeOrTime(seconds));
        Assert.Equal(withoutZero, GameUtils.FormatTimeDayTimeOrTime2(seconds));
        Assert.Equal(oneUnit, GameUtils.FormatTimeLeftOnlyOne(seconds));
    }

    [Fact]
    public void Clock_faces_and_dates_are_plain_digits()
    {
        Assert.Equal("25:02:05", GameUtils.FormatTimeLeftTip(90125));
        Assert.Equal("02:05", GameUtils.FormatTimeLeftTip_NoHour(3725));
        Assert.Equal("23:59:59", GameUtils.FormatTimeLeftOrDatTip(86399));
        // 16:00 UTC on 1 January is already midnight of the 2nd at UTC+8.
        Assert.Equal("1970.1.2", GameUtils.FormatTimeToDay(16 * 3_600_000));
    }

    [Theory]
    // A deed earned at 09:00 UTC on 2 March is the player's 1 March west of UTC-9, and his 2 March east of it.
    [InlineData(-600, "2026.3.1")]
    [InlineData(0, "2026.3.2")]
    [InlineData(345, "2026.3.2")]
    public void A_day_stamped_on_a_record_is_the_players_own(int minutes, string day)
    {
        TimeUtil.SetTimeZoneOffMinutes(minutes);
        var earned = new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

        Assert.Equal(day, GameUtils.FormatTimeToDay(earned));
    }
}
