namespace OrvikFramework.Task;

public enum TimeUnit
{
    Millisecond,
    Second,
    Minute,
    Hour,
    Day,
}

/// <summary>One timer. Its times are milliseconds on the clock of the <see cref="TimerQueue"/> that holds it.</summary>
sealed class TimeTask
{
    public readonly int id;

    readonly Action? callback;
    readonly float interval;

    // A float would lose whole milliseconds after a few hours of play.
    double destTime;

    // Firings left; 0 or below repeats without end.
    int count;

    public TimeTask(int id, Action? callback, float interval, int count, TimeUnit unit, double nowSeconds)
    {
        this.id = id;
        this.callback = callback;
        this.count = count;
        this.interval = interval * MillisecondsPer(unit);
        destTime = this.interval + nowSeconds * 1000;
    }

    public bool IsLastFiring => count == 1;

    public bool IsDue(double nowSeconds) => nowSeconds * 1000 >= destTime;

    public void Fire()
    {
        if (count > 1)
            count--;
        destTime += interval;
        callback.InvokeGracefully();
    }

    static int MillisecondsPer(TimeUnit unit) =>
        unit switch
        {
            TimeUnit.Second => 1000,
            TimeUnit.Minute => 60_000,
            TimeUnit.Hour => 3_600_000,
            TimeUnit.Day => 86_400_000,
            _ => 1,
        };
}
