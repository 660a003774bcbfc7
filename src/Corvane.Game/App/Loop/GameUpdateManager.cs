namespace Corvane.App;

/// <summary>
/// The frame loop. Numbered slots fix the order of battle work; each holds one callback, which its owner sets and
/// clears. A callback that throws ends its phase for that frame.
/// </summary>
public sealed class GameUpdateManager : Component
{
    readonly Action<float>?[] updateActions = new Action<float>?[UpdateSlot.Count];
    readonly Action<float>?[] lateUpdateActions = new Action<float>?[LateSlot.Count];
    readonly Action<float>?[] lateUpdateActions_NoPause = new Action<float>?[NoPauseSlot.Count];

    // After the numbered slots, in frames that are not paused: a mode's own step, which its battle sets and clears.
    Action<float>? afterSlots;

    /// <summary>The scaled length of the latest frame that was not paused.</summary>
    public float curDelta { get; private set; }

    public bool IsPause => GameLogic.Pause;

    /// <param name="index">An <see cref="UpdateSlot"/>.</param>
    public void AddUpdateAction(int index, Action<float> callback) => updateActions[index] = callback;

    /// <param name="index">A <see cref="LateSlot"/>.</param>
    public void AddLateUpdateAction(int index, Action<float> callback) => lateUpdateActions[index] = callback;

    /// <param name="index">A <see cref="NoPauseSlot"/>.</param>
    public void AddLateUpdateAction_NoPause(int index, Action<float> callback) =>
        lateUpdateActions_NoPause[index] = callback;

    /// <summary>A step that runs after every numbered slot, in frames that are not paused; null for none.</summary>
    public void SetAfterSlotsAction(Action<float>? callback) => afterSlots = callback;

    public void RemoveUpdateAction(int index) => updateActions[index] = null;

    public void RemoveLateUpdateAction(int index) => lateUpdateActions[index] = null;

    public void RemoveLateUpdateAction_NoPause(int index) => lateUpdateActions_NoPause[index] = null;

    public void RemoveAll()
    {
        Array.Clear(updateActions);
        Array.Clear(lateUpdateActions);
        Array.Clear(lateUpdateActions_NoPause);
    }

    protected override void OnUpdate()
    {
        var timer = GameTimer.Instance;
        timer.UpdateServerTime();
        if (IsPause)
        {
            timer.AddRunningTime(Time.UnscaledDelta);
            return;
        }
        curDelta = Time.Delta;
        timer.AddAllTime(curDelta);
        Run(updateActions);
        afterSlots?.Invoke(curDelta);
    }

    protected override void OnLateUpdate()
    {
        Run(lateUpdateActions_NoPause);
        if (!IsPause)
            Run(lateUpdateActions);
    }

    void Run(Action<float>?[] slots)
    {
        foreach (var slot in slots)
            slot?.Invoke(curDelta);
    }
}
