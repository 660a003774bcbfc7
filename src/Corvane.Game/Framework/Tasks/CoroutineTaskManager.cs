using System.Collections;

namespace OrvikFramework.Task;

/// <summary>Runs frame-spread tasks, and hands out shared waits of game time.</summary>
public sealed class CoroutineTaskManager : Component
{
    static readonly Dictionary<float, Wait> time2YieldDict = new() { [0] = Wait.EndOfFrame };

    /// <summary>Until the end of this frame.</summary>
    public static readonly Wait Zero = Get(0);
    public static readonly Wait PointOneSecond = Get(0.1f);
    public static readonly Wait PointThreeSecond = Get(0.3f);
    public static readonly Wait PointFiveSecond = Get(0.5f);
    public static readonly Wait OneSecond = Get(1);

    readonly List<CoroutineTask> runningTaskList = [];

    /// <summary>The shared wait of this length; 0 gives <see cref="Zero"/>.</summary>
    public static Wait Get(float second)
    {
        if (!time2YieldDict.TryGetValue(second, out var wait))
            time2YieldDict[second] = wait = Wait.Seconds(second);
        return wait;
    }

    /// <summary>A started task runs up to its first wait before this returns.</summary>
    public CoroutineTask CreatCoroutineTask(
        IEnumerator? coroutine,
        CTaskFinishedDele? onFinish = null,
        bool autoStart = true
    )
    {
        var task = new CoroutineTask(this, coroutine, onFinish);
        if (autoStart)
            StartCoroutineTask(task);
        return task;
    }

    public void StartCoroutineTask(CoroutineTask task)
    {
        runningTaskList.Add(task);
        task.Start();
        StartRoutine(task.Run());
    }

    public void StopCoroutineTask(CoroutineTask task) => task.Stop();

    public void PauseCoroutineTask(CoroutineTask task) => task.Pause();

    public void ResumeCoroutineTask(CoroutineTask task) => task.Resume();

    public void StopAllTask()
    {
        runningTaskList.ForEach(StopCoroutineTask);
        runningTaskList.Clear();
    }

    public void RecycleCoroutineTask(CoroutineTask task)
    {
        runningTaskList.Remove(task);
        task.Dispose();
    }

    /// <param name="to_yield">Anything that a routine may yield.</param>
    public void YieldAndCallback(object? to_yield, Action callback) => StartRoutine(CoBody(to_yield, callback));

    static IEnumerator CoBody(object? to_yield, Action callback)
    {
        yield return to_yield;
        callback();
    }
}
