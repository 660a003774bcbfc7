using Corvane.Engine;

namespace Corvane.Tour;

/// <summary>The wall clock of both the game and the server: a fixed date, plus the frames played and any jumps.</summary>
public sealed class TourClock(TimeSpan elapsedBefore) : TimeProvider
{
    static readonly DateTimeOffset Origin = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    long frames;
    TimeSpan jumped = elapsedBefore;

    public TimeSpan Elapsed => jumped + TimeSpan.FromTicks(frames * TimeSpan.TicksPerSecond / Time.FramesPerSecond);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => Origin + Elapsed;

    public override long GetTimestamp() => Elapsed.Ticks;

    public void Tick() => frames++;

    public void Jump(TimeSpan span) => jumped += span;
}
