namespace OrvikFramework.Task;

/// <summary>Timers on game time, which stands still in a pause, or on real time. Each fires once a frame at most.</summary>
public sealed class TimeTaskManager : Component
{
    readonly TimerQueue gameTimers = new();
    readonly TimerQueue realTimers = new();
    int timeTaskId;
    bool bStopAll;

    /// <param name="count">How often to fire; 0 or below repeats until stopped.</param>
    /// <returns>The id for <see cref="StopTimeTask"/>. Ids start at 0.</returns>
    public int CreateTimeTask(Action? callback, float interval, int count = 1, TimeUnit unit = TimeUnit.Second)
    {
        gameTimers.Add(new(timeTaskId, callback, interval, count, unit, Time.Now));
        return timeTaskId++;
    }

    public int CreateRealTimeTask(Action? callback, float interval, int count = 1, TimeUnit unit = TimeUnit.Second)
    {
        realTimers.Add(new(timeTaskId, callback, interval, count, unit, Time.Real));
        return timeTaskId++;
    }

    public bool StopTimeTask(int id) => gameTimers.Stop(id);

    public bool StopRealTimeTask(int id) => realTimers.Stop(id);

    /// <summary>Discards every timer at the next frame. Ids then start again, so older ones must not be stopped.</summary>
    public void SetStop() => bStopAll = true;

    protected override void OnUpdate()
    {
        if (bStopAll)
        {
            ClearAll_Internal();
            return;
        }
        gameTimers.CheckTimeTask(Time.Now);
        realTimers.CheckTimeTask(Time.Real);
    }

    void ClearAll_Internal()
    {
        timeTaskId = 0;
        gameTimers.Clear();
        realTimers.Clear();
        bStopAll = false;
    }
}
