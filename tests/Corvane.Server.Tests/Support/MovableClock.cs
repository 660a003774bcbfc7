namespace Corvane.Server.Tests.Support;

/// <summary>A clock that may be set anywhere, earlier than it was included, in a zone that may move too (UTC at first).</summary>
public sealed class MovableClock(DateTimeOffset start) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = start;

    /// <summary>The zone's offset from UTC, in minutes, as a machine moved to another zone would have it.</summary>
    public int ZoneMinutes
    {
        get;
        set
        {
            field = value;
            zone =
                value == 0
                    ? TimeZoneInfo.Utc
                    : TimeZoneInfo.CreateCustomTimeZone($"UTC{value:+0;-0}m", TimeSpan.FromMinutes(value), null, null);
        }
    }

    private TimeZoneInfo zone = TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => Now;

    public override TimeZoneInfo LocalTimeZone => zone;
}
