namespace Corvane.Framework;

public static partial class GameUtils
{
    /// <summary>"25:00:00": the hours do not wrap.</summary>
    public static string FormatTimeLeftTip(int totalSeconds)
    {
        var left = TimeSpan.FromSeconds(totalSeconds);
        return StrUtil.Format("{0:D2}:{1:D2}:{2:D2}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    /// <summary>"02:05": whole hours are dropped.</summary>
    public static string FormatTimeLeftTip_NoHour(int totalSeconds)
    {
        var left = TimeSpan.FromSeconds(totalSeconds);
        return StrUtil.Format("{0:D2}:{1:D2}", left.Minutes, left.Seconds);
    }

    /// <summary>Whole days from 24 hours on, else as <see cref="FormatTimeLeftTip"/>.</summary>
    public static string FormatTimeLeftOrDatTip(int totalSeconds) =>
        TimeSpan.FromSeconds(totalSeconds) is { Days: > 0 } left
            ? Worded(TimeText.DaysLeft, left.Days)
            : FormatTimeLeftTip(totalSeconds);

    /// <summary>The two largest units.</summary>
    public static string FormatTimeDayTimeOrTime(int totalSeconds) =>
        TimeSpan.FromSeconds(totalSeconds) switch
        {
            { Days: > 0 } left => Worded(TimeText.DaysAndHours, left.Days, left.Hours),
            { Hours: > 0 } left => Worded(TimeText.HoursAndMinutes, left.Hours, left.Minutes),
            var left => Worded(TimeText.MinutesAndSeconds, left.Minutes, left.Seconds),
        };

    /// <summary>The two largest units, or just one when the smaller is zero.</summary>
    public static string FormatTimeDayTimeOrTime2(int totalSeconds) =>
        TimeSpan.FromSeconds(totalSeconds) switch
        {
            { Days: > 0, Hours: 0 } left => Worded(TimeText.Days, left.Days),
            { Days: 0, Hours: > 0, Minutes: 0 } left => Worded(TimeText.Hours, left.Hours),
            { Days: 0, Hours: 0, Minutes: > 0, Seconds: 0 } left => Worded(TimeText.WholeMinutes, left.Minutes),
            _ => FormatTimeDayTimeOrTime(totalSeconds),
        };

    /// <summary>The largest unit alone. Days round up, the others down; under a second gives the empty text.</summary>
    public static string FormatTimeLeftOnlyOne(int totalSeconds) =>
        TimeSpan.FromSeconds(totalSeconds) switch
        {
            { Days: > 0 } left => Worded(TimeText.Days, (int)Math.Ceiling(left.TotalDays)),
            { Hours: > 0 } left => Worded(TimeText.Hours, left.Hours),
            { Minutes: > 0 } left => Worded(TimeText.Minutes, left.Minutes),
            { Seconds: > 0 } left => Worded(TimeText.Seconds, left.Seconds),
            _ => "",
        };

    /// <summary>
    /// "2021.3.7" for a Unix stamp in milliseconds, on the player's calendar: the zone that the login gave, as the days
    /// of the tasks and the mail's times follow.
    /// </summary>
    public static string FormatTimeToDay(long stamp) =>
        TimeUtil.startTime.AddMinutes(TimeUtil.TimeZoneOffMinutes).AddMilliseconds(stamp).ToString("yyyy.M.d");

    /// <summary>Ticks from the Unix epoch, in the device's zone, to a local time.</summary>
    public static long ConvertDateTimeToLong(DateTime time) =>
        time.Ticks - TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, World.Current.Clock.LocalTimeZone).Ticks;

    static string Worded(int textId, params object[] values) => StrUtil.Format(GameGlobal.Data.GetLan(textId), values);

    static class TimeText
    {
        public const int Days = 700005;
        public const int Hours = 700006;
        public const int Minutes = 700007;
        public const int Seconds = 700008;
        public const int DaysLeft = 700013;
        public const int DaysAndHours = 700014;
        public const int HoursAndMinutes = 700015;
        public const int MinutesAndSeconds = 700016;
        public const int WholeMinutes = 700017;
    }
}
