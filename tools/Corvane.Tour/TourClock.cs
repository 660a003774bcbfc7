using Corvane.Engine;

namespace Corvane.Tour;

/// <summary>
/// The wall clock of both the game and the server: a fixed date, plus the frames played and any jumps. Its timers go
/// off as it moves, so that a time-out on it lasts frames, however slow the machine. Its zone is UTC unless a tour
/// moved the machine to another for this process.
/// </summary>
public sealed class TourClock(TimeSpan elapsedBefore, int zoneMinutes = 0) : TimeProvider
{
    static readonly DateTimeOffset Origin = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    readonly List<Timer> timers = [];
    long frames;
    TimeSpan jumped = elapsedBefore;

    public TimeSpan Elapsed
    {
        get
        {
            lock (timers)
                return jumped + TimeSpan.FromTicks(frames * TimeSpan.TicksPerSecond / Time.FramesPerSecond);
        }
    }

    readonly TimeZoneInfo zone =
        zoneMinutes == 0
            ? TimeZoneInfo.Utc
            : TimeZoneInfo.CreateCustomTimeZone(
                $"UTC{zoneMinutes:+0;-0} min",
                TimeSpan.FromMinutes(zoneMinutes),
                null,
                null
            );

    public override TimeZoneInfo LocalTimeZone => zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => Origin + Elapsed;

    public override long GetTimestamp() => Elapsed.Ticks;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, () => callback(state));
        timer.Change(dueTime, period);
        return timer;
    }

    public void Tick()
    {
        lock (timers)
            frames++;
        FireDue();
    }

    public void Jump(TimeSpan span)
    {
        lock (timers)
            jumped += span;
        FireDue();
    }

    void FireDue()
    {
        while (true)
        {
            Timer? due;
            lock (timers)
            {
                var now = Elapsed;
                due = timers.Find(timer => timer.DueAt <= now);
                if (due is null)
                    return;
                due.Rearm(now);
            }
            due.Fire();
        }
    }

    sealed class Timer(TourClock clock, Action fire) : ITimer
    {
        TimeSpan period = Timeout.InfiniteTimeSpan;

        public TimeSpan DueAt { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.timers)
            {
                clock.timers.Remove(this);
                this.period = period;
                if (dueTime == Timeout.InfiniteTimeSpan)
                    return true;
                DueAt = clock.Elapsed + dueTime;
                clock.timers.Add(this);
            }
            return true;
        }

        public void Fire() => fire();

        /// <summary>Called with the clock's lock held, before it goes off.</summary>
        public void Rearm(TimeSpan now)
        {
            clock.timers.Remove(this);
            if (period <= TimeSpan.Zero)
                return;
            DueAt = now + period;
            clock.timers.Add(this);
        }

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
