namespace Corvane.Battle.Actions;

/// <summary>An action's timeline. It runs a copy of each step from the frame in which the step's time comes.</summary>
public sealed class ActionTrack : ISkillActionChiild
{
    static readonly List<ActionEvent> NoEvents = [];

    readonly List<ActionEvent> activeEvents = [];
    readonly List<ActionEvent> needRemoveEvents = [];
    readonly List<ActionEvent> tempEvents = [];

    /// <summary>The definition's steps, shared with the template and all its other copies.</summary>
    List<ActionEvent> metaEvents = NoEvents;
    int metaIndex;
    int tempIndex;

    public SkillAction OwnerAction
    {
        get;
        set
        {
            field = value;
            SkillQuality = value?.SourceSkill.quality ?? 0;
        }
    } = null!;

    public float FrameTime { get; private set; }

    /// <summary>The latest start or end among the definition's steps.</summary>
    public float Length { get; set; }

    /// <summary>The definition's steps, in the order in which they start.</summary>
    public IReadOnlyList<ActionEvent> Steps => metaEvents;

    int SkillQuality { get; set; }

    public void Update(float delta)
    {
        UpdateTimeLine(delta);
        UpdateActiveEvents(delta);
    }

    /// <summary>Adds a step to this playing only. One that is already due starts in the next update.</summary>
    public void AddTempEvent(ActionEvent e) => InsertByStart(tempEvents, e, earliest: tempIndex);

    /// <summary>Sets the clock. No step starts twice, and none is skipped.</summary>
    public void JumpTo(float time) => FrameTime = time;

    /// <inheritdoc cref="JumpTo"/>
    public void ForceSetFrameTime(float time) => JumpTo(time);

    public void OnForceStop()
    {
        foreach (var step in activeEvents)
            step.OnForceStop();
    }

    public void CopyTo(ActionTrack dest)
    {
        dest.FrameTime = FrameTime;
        dest.Length = Length;
        dest.metaEvents = metaEvents;
    }

    public void Release()
    {
        ClearEvents();
        metaEvents = NoEvents;
        Length = 0;
        FrameTime = 0;
        OwnerAction = null!;
    }

    public void ClearEvents()
    {
        metaIndex = tempIndex = 0;
        needRemoveEvents.Clear();
        ReleaseAll(activeEvents);
        ReleaseAll(tempEvents);
    }

    internal void NewSteps(int capacity) => metaEvents = new(capacity);

    internal void AddStep(ActionEvent step)
    {
        if (metaEvents == NoEvents)
            metaEvents = [];
        Length = XMath.Max(Length, step.StartFrameTime, step.EndFrameTime);
        InsertByStart(metaEvents, step, earliest: 0);
    }

    static void InsertByStart(List<ActionEvent> steps, ActionEvent step, int earliest)
    {
        var index = earliest;
        while (index < steps.Count && steps[index].StartFrameTime <= step.StartFrameTime)
            index++;
        steps.Insert(index, step);
    }

    static void ReleaseAll(List<ActionEvent> steps)
    {
        foreach (var step in steps)
            step.Release();
        steps.Clear();
    }

    void UpdateTimeLine(float delta)
    {
        FrameTime += delta;
        ActivateDue(metaEvents, ref metaIndex);
        ActivateDue(tempEvents, ref tempIndex);
    }

    void ActivateDue(List<ActionEvent> steps, ref int index)
    {
        for (; index < steps.Count && steps[index].StartFrameTime <= FrameTime; index++)
        {
            var copy = steps[index].Clone();
            copy.isActive |= SkillQuality >= copy.activeQulity;
            copy.OwnerAction = OwnerAction;
            activeEvents.Add(copy);
        }
    }

    void UpdateActiveEvents(float delta)
    {
        needRemoveEvents.Clear();
        for (var i = 0; i < activeEvents.Count && !OwnerAction.Ended; i++)
        {
            var step = activeEvents[i];
            step.Update(delta);
            if (step.IsEnd)
                needRemoveEvents.Add(step);
        }
        foreach (var step in needRemoveEvents)
        {
            step.OnEnd();
            activeEvents.Remove(step);
            step.Release();
        }
    }
}
