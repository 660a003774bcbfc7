namespace Corvane.Framework;

/// <summary>
/// The server clock: set by the login and heartbeat replies, advanced by real time between them. Every rule that
/// depends on the date reads it rather than the device's clock.
/// </summary>
public static class TimeUtil
{
    public enum EServerTimeFormat
    {
        Second,
        MillSeconds,
    }

    /// <summary>After this many heartbeat intervals a server stamp is stale.</summary>
    public const int HEART_LOST_TIMES = 5;

    public static readonly DateTime startTime = new(1970, 1, 1);

    /// <summary>Now, in Unix milliseconds.</summary>
    public static long serverTimeStamp;

    /// <summary>The last stamp that the server sent, in Unix milliseconds.</summary>
    public static long realServerTime;

    /// <summary>Whether the clock holds a server stamp and the heartbeat still succeeds.</summary>
    public static bool synSuccess;

    /// <summary>Minutes from UTC to the server's calendar: some zones lie half an hour or three quarters off.</summary>
    static int timeZoneOffMinutes = 8 * 60;

    public static int TimeZoneOffMinutes => timeZoneOffMinutes;

    /// <summary>The zone in whole hours towards zero, as the login's raw offset gives it; the calendar follows the minutes.</summary>
    public static int timeZoneOff => timeZoneOffMinutes / 60;

    // A frame is 16.67 ms; rounding each one on its own would gain over a minute an hour.
    static double carriedMilliseconds;

    /// <param name="stamp">Unix milliseconds, or 0 to fall back on the device's clock.</param>
    public static void ResetServerTime(long stamp)
    {
        carriedMilliseconds = 0;
        synSuccess = Source.RunsOnServerStamp = stamp != 0;
        if (synSuccess)
            serverTimeStamp = realServerTime = stamp;
        else
            serverTimeStamp = GetTimeStamp(World.Current.Clock.GetUtcNow().UtcDateTime, millisecond: true);
    }

    /// <summary>
    /// The server has answered a request since the last failure: the clock, which has kept running on the server's last
    /// stamp, counts as synchronised again. Before any stamp has come, or once a reply without a time has set it to the
    /// device's, it does not.
    /// </summary>
    public static void ServerAnswered() => synSuccess |= Source.RunsOnServerStamp;

    public static void AddServerTime(float delta)
    {
        var milliseconds = delta * 1000.0 + carriedMilliseconds;
        var whole = (long)Math.Round(milliseconds);
        carriedMilliseconds = milliseconds - whole;
        serverTimeStamp += whole;
    }

    /// <summary>Tells the game that the server clock has gone back by more than a reply's delay: a date or time set back.</summary>
    public static void TellSetBack()
    {
        if (GameGlobal.EVDispatcher != null)
            GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_ServerClockSetBack);
    }

    /// <summary>Tells the game that the device's clock moved against the steady clock that the server clock runs on.</summary>
    public static void TellDeviceClockMoved()
    {
        if (GameGlobal.EVDispatcher != null)
            GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_DeviceClockMoved);
    }

    /// <summary>The zone in whole hours, as a server that does not tell the minutes says it.</summary>
    public static void SetTimeZoneOff(int zoneOff) => timeZoneOffMinutes = zoneOff * 60;

    public static void SetTimeZoneOffMinutes(int minutes) => timeZoneOffMinutes = minutes;

    public static long GetServerTime(EServerTimeFormat format = EServerTimeFormat.Second) =>
        format switch
        {
            EServerTimeFormat.Second => serverTimeStamp / 1000,
            EServerTimeFormat.MillSeconds => serverTimeStamp,
            _ => 0,
        };

    /// <summary>The last server stamp, in seconds.</summary>
    public static long GetRealServerTime() => realServerTime / 1000;

    /// <summary>Seconds since the last server stamp.</summary>
    public static float GetServerTimeOffset() => (serverTimeStamp - realServerTime) * 0.001f;

    public static bool RealSynSuccess(float pingInterval) =>
        HEART_LOST_TIMES * pingInterval > GetServerTime() - GetRealServerTime();

    public static long GetTimeStamp(DateTime utcDate, bool millisecond = false)
    {
        var span = utcDate - startTime;
        return (long)Math.Round(millisecond ? span.TotalMilliseconds : span.TotalSeconds);
    }

    public static DateTime GetServerDateTime() =>
        startTime.AddMinutes(timeZoneOffMinutes).AddMilliseconds(serverTimeStamp);

    /// <summary>A stamp in seconds as a calendar value of the server's zone.</summary>
    public static DateTime GetClientDateTime(long stamp) => startTime.AddMinutes(timeZoneOffMinutes).AddSeconds(stamp);

    /// <summary>Whether a stamp in seconds lies on an earlier day of the server's calendar than today.</summary>
    public static bool IsCrossDay(long timeStamp) =>
        GetClientDateTime(timeStamp).Date < GetClientDateTime(GetServerTime()).Date;

    static ClockSource Source
    {
        get
        {
            if (World.Current.Service<ClockSource>() is not { } source)
                World.Current.Provide(source = new ClockSource());
            return source;
        }
    }

    /// <summary>
    /// What the running clock follows: a server stamp, or the device's clock, which a reply without a time falls back on
    /// while the last stamp is kept.
    /// </summary>
    sealed class ClockSource
    {
        public bool RunsOnServerStamp;
    }
}
