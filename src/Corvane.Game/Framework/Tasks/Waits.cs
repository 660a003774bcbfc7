namespace OrvikFramework.Task;

/// <summary>
/// Calls after a wait that can all be taken back at once, without keeping a timer's id: a battle's end discards every
/// timer and hands their ids out again from 0, so a kept id could stop another holder's timer.
/// </summary>
public sealed class Waits(bool realTime = false)
{
    int epoch;

    /// <summary>Calls after the seconds, unless <see cref="CancelAll"/> came first.</summary>
    public void After(float seconds, Action call)
    {
        var startedIn = epoch;
        Action guarded = () =>
        {
            if (startedIn == epoch)
                call();
        };
        if (realTime)
            GameGlobal.TimeTask.CreateRealTimeTask(guarded, seconds);
        else
            GameGlobal.TimeTask.CreateTimeTask(guarded, seconds);
    }

    public void CancelAll() => epoch++;
}

/// <summary>
/// One wait a key on game time, each taken back or started again on its own: only the latest start of a key calls,
/// and no timer's id is kept (see <see cref="Waits"/>).
/// </summary>
public sealed class KeyedWaits<TKey>
    where TKey : notnull
{
    readonly Dictionary<TKey, int> latest = [];
    int starts;

    public void Start(TKey key, float seconds, Action call)
    {
        var start = latest[key] = ++starts;
        GameGlobal.TimeTask.CreateTimeTask(
            () =>
            {
                // Taken back, or started again since.
                if (!latest.TryGetValue(key, out var now) || now != start)
                    return;
                latest.Remove(key);
                call();
            },
            seconds
        );
    }

    public void Cancel(TKey key) => latest.Remove(key);
}
