namespace Corvane.Game.Tests.Net;

/// <summary>
/// The game reckons the server's clock on the host's steady clock between heartbeats. Once the device's clock has moved
/// against the steady one (set, or the machine asleep), the server's clock may have passed a day's turn that the
/// reckoning has not, and it is heard at once, not at the next beat.
/// </summary>
public sealed class ServerClockReckonedTests : LinkTest
{
    // The device's date, which a test sets apart from the steady clock that the frames move on.
    readonly ServerClock device = new();

    protected override TimeProvider WorldClock => device.On(Clock);

    // The server shares the device's clock, and moves with it, past midnight or back across it.
    [Theory]
    [InlineData(5)]
    [InlineData(-24)]
    public void The_device_clock_moved_has_the_server_heard_within_the_second(int hours)
    {
        LogIn();
        // Half a beat on, so that the next ping is seconds away.
        StepSeconds(3);
        ServerTime.Offset = device.Offset = TimeSpan.FromHours(hours);

        StepSeconds(0.5f);

        var server = ServerTime.GetUtcNow().ToUnixTimeMilliseconds();
        Assert.InRange(TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds), server - 1000, server);
    }

    // A ping on its way as the clock moves, its answer late, brings the server's time from before the move: the server
    // is heard again as that answer comes, not at the next beat.
    [Fact]
    public void A_ping_on_its_way_as_the_device_clock_moves_is_followed_by_another()
    {
        LogIn();
        StepSeconds(3);
        Relay.Next(Relay.Late(30));
        HeartPing.Instance.Send();
        World.Step();
        ServerTime.Offset = device.Offset = TimeSpan.FromHours(5);

        StepSeconds(1);

        var server = ServerTime.GetUtcNow().ToUnixTimeMilliseconds();
        Assert.InRange(TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds), server - 1000, server);
    }

    // A window back from minimised catches up in its first frame, and a reply then counts the gap once.
    [Fact]
    public void A_window_back_from_minimised_reads_the_servers_day_at_once()
    {
        LogIn();
        World.NotifyPause(true);
        Clock.Advance(TimeSpan.FromMinutes(3));
        World.NotifyPause(false);
        StepSeconds(1);

        var server = ServerTime.GetUtcNow().ToUnixTimeMilliseconds();
        Assert.InRange(TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds), server - 1000, server);
    }

    [Theory]
    [InlineData(16, 16, false)]
    [InlineData(16, 1500, false)]
    [InlineData(3_600_016, 16, true)]
    [InlineData(-86_400_000, 16, true)]
    // A sleep: the device's clock ran on, the steady clock did not.
    [InlineData(600_000, 0, true)]
    public void The_device_clock_is_watched_against_the_steady_clock(long wallMoved, long steadyMoved, bool moved)
    {
        var watch = new DeviceClockWatch(1_000_000);

        Assert.False(watch.Moved(1_000_016, 16));
        Assert.Equal(moved, watch.Moved(1_000_016 + wallMoved, steadyMoved));
    }
}
