namespace Corvane.Battle.Actions;

/// <summary>Passes one kind of message to its events, within a window of the timeline that includes both its ends.</summary>
public sealed class ActionMsgTrigger : IActionMsgReceiver, IPooledByFields, ISkillActionChiild
{
    public readonly List<IActionListenerEvent> events = [];

    public int msgId;
    public float startFrameTime;

    /// <summary>0 or less leaves the window open.</summary>
    public float endFrameTime;

    public bool IsRecycled { get; set; }

    public SkillAction OwnerAction
    {
        get;
        set
        {
            field = value;
            foreach (var e in events)
                e.OwnerAction = value;
        }
    } = null!;

    public void ReceiveActionMsg(ActionMsg msg)
    {
        if (msg.msgId != msgId || msg.frameTime < startFrameTime || endFrameTime > 0 && msg.frameTime > endFrameTime)
            return;
        foreach (var e in events)
            e.OnActionMsg(msg);
    }

    public ActionMsgTrigger Clone()
    {
        var copy = PooledFields.Clone(this);
        foreach (var e in events)
            copy.events.Add(e.Clone());
        return copy;
    }

    public void ReStart() => events.ForEach(e => e.ReStart());

    public void OnRecycled()
    {
        events.ForEach(ActionListenerEventFactory.ReleaseActionMsgEvent);
        events.Clear();
        PooledFields.Reset(this);
    }
}
