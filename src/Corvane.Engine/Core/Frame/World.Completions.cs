using System.Collections.Concurrent;

namespace Corvane.Engine;

// How background work comes back to the main thread.
public sealed partial class World
{
    readonly ConcurrentQueue<Action> posted = [];
    readonly List<(Task Work, Action? Then)> pending = [];
    readonly MainThreadContext context;

    /// <summary>Runs an action on the main thread at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>In lockstep, makes the next frame wait for this work. Main thread only.</summary>
    public void TrackPending(Task work) => pending.Add((work, null));

    /// <summary>
    /// Calls back at the start of the first frame after the work has ended, however it ended: in lockstep that is the
    /// next frame, in the order of these calls. Main thread only.
    /// </summary>
    public void WhenDone(Task work, Action then) => pending.Add((work, then));

    /// <summary>Completes on the main thread after this much real time, and never before the next frame.</summary>
    public Task Delay(TimeSpan duration, CancellationToken cancellation = default)
    {
        var completion = new TaskCompletionSource();
        var end = FrameClock.Real + duration.TotalSeconds - FrameClock.Tolerance;
        StartRoutine(Count());
        return completion.Task;

        System.Collections.IEnumerator Count()
        {
            do
            {
                yield return null;
            } while (FrameClock.Real < end && !cancellation.IsCancellationRequested);

            if (cancellation.IsCancellationRequested)
                completion.SetCanceled(cancellation);
            else
                completion.SetResult();
        }
    }

    /// <summary>Blocks until all tracked work has ended, for a host that is about to move a clock which that work reads.</summary>
    public void AwaitPending()
    {
        foreach (var (work, _) in pending)
            Task.WaitAny(work);
    }

    /// <summary>For a host that calls into the game between frames: awaits begun in the scope resume on the main thread.</summary>
    public MainThreadScope EnterMainThread() => new(context);

    void DeliverCompletions()
    {
        for (int i = 0, count = pending.Count; i < count; i++)
        {
            var (work, then) = pending[i];
            if (Lockstep)
                Task.WaitAny(work);
            if (!work.IsCompleted)
                continue;
            pending.RemoveAt(i--);
            count--;
            RunLogged(then);
        }
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
            RunLogged(action);
    }

    static void RunLogged(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    public readonly struct MainThreadScope : IDisposable
    {
        readonly SynchronizationContext? outer = SynchronizationContext.Current;

        internal MainThreadScope(SynchronizationContext context) =>
            SynchronizationContext.SetSynchronizationContext(context);

        public void Dispose() => SynchronizationContext.SetSynchronizationContext(outer);
    }

    sealed class MainThreadContext(World world) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => world.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
