using System.Collections;

namespace OrvikFramework.Task;

/// <param name="manual">True when the task was stopped, false when its routine ran to its end.</param>
public delegate void CTaskFinishedDele(bool manual);

/// <summary>A routine that can be paused and stopped from outside, and that reports its end.</summary>
public sealed class CoroutineTask(CoroutineTaskManager manager, IEnumerator? coroutine, CTaskFinishedDele? onFinish)
    : IDisposable
{
    public CTaskFinishedDele? OnFinish = onFinish;

    bool pause;
    bool stopped;

    public bool running { get; private set; }

    public void Start() => running = true;

    /// <summary>Takes effect once the wait that the routine is in has ended.</summary>
    public void Stop()
    {
        running = false;
        stopped = true;
    }

    public void Pause() => pause = true;

    public void Resume() => pause = false;

    public void Dispose()
    {
        OnFinish = null;
        coroutine = null;
        pause = running = stopped = false;
    }

    internal IEnumerator Run()
    {
        var routine = coroutine;
        try
        {
            while (running)
            {
                if (pause)
                    yield return null;
                else if (routine != null && routine.MoveNext())
                    yield return routine.Current;
                else
                    running = false;
            }
            OnFinish?.Invoke(stopped);
        }
        finally
        {
            manager.RecycleCoroutineTask(this);
        }
    }
}
