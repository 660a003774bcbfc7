namespace Corvane.App;

/// <summary>The game's clocks, in seconds. They start with the frame loop and are never reset.</summary>
public sealed class GameTimer : Singleton<GameTimer>
{
    /// <summary>Also advances while the battle is paused.</summary>
    public float runningTime => (float)running;

    /// <summary>Stands still while the battle is paused: the clock of cooldowns.</summary>
    public float logicTime => (float)logic;

    // Summed in double precision: after some hours, a float no longer grows by a frame's true length.
    double running;
    double logic;

    // The host's clock rather than the frame count, which misses the time in which no frames run.
    long lastRealTime = World.Current.Clock.GetTimestamp();

    // A heartbeat may set the server clock back by a reply's delay. More than this at once is a date or time set back.
    const long SetBackMs = 60_000;
    long lastServerTime;

    DeviceClockWatch deviceClock = new(World.Current.Clock.GetUtcNow().ToUnixTimeMilliseconds());

    GameTimer() { }

    public void AddAllTime(float delta)
    {
        running += delta;
        logic += delta;
    }

    public void AddRunningTime(float delta) => running += delta;

    public void UpdateServerTime()
    {
        var clock = World.Current.Clock;
        var now = clock.GetTimestamp();
        var elapsed = clock.GetElapsedTime(lastRealTime, now);
        TimeUtil.AddServerTime((float)elapsed.TotalSeconds);
        lastRealTime = now;
        var server = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);
        var setBack = server < lastServerTime - SetBackMs;
        lastServerTime = server;
        if (setBack)
            TimeUtil.TellSetBack();
        if (deviceClock.Moved(clock.GetUtcNow().ToUnixTimeMilliseconds(), (long)elapsed.TotalMilliseconds))
            TimeUtil.TellDeviceClockMoved();
    }

    public override void Destruct() { }
}
