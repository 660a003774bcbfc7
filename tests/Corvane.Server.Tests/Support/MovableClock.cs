namespace Corvane.Server.Tests.Support;

/// <summary>A clock that may be set anywhere, earlier than it was included, in the UTC zone.</summary>
public sealed class MovableClock(DateTimeOffset start) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = start;

    public override DateTimeOffset GetUtcNow() => Now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
