namespace OrvikFramework.Task;

/// <summary>The timers of one clock. Changes wait in side lists, so callbacks never disturb a running check.</summary>
sealed class TimerQueue
{
    readonly List<TimeTask> addList = [];
    readonly List<int> removeIdList = [];
    readonly OrderedDictionary<int, TimeTask> excuteDict = [];

    public void Add(TimeTask task) => addList.Add(task);

    public bool Stop(int id)
    {
        for (var i = 0; i < addList.Count; i++)
        {
            if (addList[i].id != id)
                continue;
            addList.RemoveAt(i);
            return true;
        }
        if (!excuteDict.ContainsKey(id))
            return false;
        removeIdList.Add(id);
        return true;
    }

    public void Clear()
    {
        addList.Clear();
        removeIdList.Clear();
        excuteDict.Clear();
    }

    public void CheckTimeTask(double time)
    {
        foreach (var id in removeIdList)
            excuteDict.Remove(id);
        removeIdList.Clear();
        foreach (var task in addList)
            excuteDict[task.id] = task;
        addList.Clear();

        foreach (var (id, task) in excuteDict)
        {
            if (!task.IsDue(time))
                continue;
            // Booked before the callback runs: one that throws must not fire again on every frame.
            if (task.IsLastFiring)
                removeIdList.Add(id);
            task.Fire();
        }
    }
}
