namespace Corvane.Battle.Actions;

/// <summary>One attack or cast: a timeline of steps, and listeners for the messages that reach it.</summary>
public sealed partial class SkillAction : IActionMsgReceiver, IPoolable
{
    public readonly ActionTrack mainTrack = new();
    public readonly List<ActionListener> actionListeners = [];

    public float speed = 1;

    /// <summary>A further factor on <see cref="speed"/>, when above 0.</summary>
    public float speedScale;

    readonly Queue<ActionMsg> msgQueue = [];
    Action<SkillAction>? onActionStop;
    bool ended;

    public int ActionId { get; internal set; }
    public Skill SourceSkill { get; private set; } = null!;
    public EntityBase Owner { get; private set; } = null!;
    public bool IsRecycled { get; set; }

    /// <summary>The step of the combo that has last begun.</summary>
    public int CurStep { get; set; }
    public int MaxStep { get; set; }

    public Transform OwnerTrans => Owner.MeshTransform;
    public Vector3 OwnerPos => OwnerTrans.Position;

    /// <summary>An ended action hits nothing and is no longer updated.</summary>
    public bool Ended
    {
        get => ended;
        set
        {
            ended = value;
            if (!ended)
                return;
            ClearHitEntities(realClear: true);
            foreach (var unit in physicalUnits.Values)
                unit.Enable = false;
        }
    }

    public AnimatorController GetAnimator() => Owner.logicController.AnimCtrl;

    public void CloneFrom(SkillAction template)
    {
        ActionId = template.ActionId;
        MaxStep = template.MaxStep;
        template.mainTrack.CopyTo(mainTrack);
        foreach (var listener in template.actionListeners)
        {
            var copy = listener.Clone();
            copy.OwnerAction = this;
            actionListeners.Add(copy);
        }
    }

    public void Start(Skill skill)
    {
        SetEntity(skill.Owner);
        SourceSkill = skill;
        mainTrack.OwnerAction = this;
        activeHitBack = true;
        NoHitEffect = false;
    }

    public void Update(float delta)
    {
        if (ended)
            return;
        mainTrack.Update(speedScale > 0 ? speed * delta * speedScale : speed * delta);
        UpdateEventMsg();
    }

    /// <summary>Takes the message over; the listeners see it at the end of the action's next update.</summary>
    public void ReceiveActionMsg(ActionMsg msg)
    {
        msg.frameTime = mainTrack.FrameTime;
        msgQueue.Enqueue(msg);
    }

    public void JumpTo(float time) => mainTrack.JumpTo(time);

    public void SetStopAction(Action<SkillAction>? callback) => onActionStop = callback;

    public void OnForceStop() => mainTrack.OnForceStop();

    /// <summary>Releases the action at once. Most callers want <see cref="SkillActionManger.StopAction"/>.</summary>
    public void Stop()
    {
        onActionStop?.Invoke(this);
        SkillActionManger.Instance.RemoveAction(this);
        PoolHelper.Push(this);
    }

    /// <summary>Enters the effects that the timeline plays, so that they can be loaded ahead.</summary>
    public void GetNeedLoadEffectId(Dictionary<int, int> dict)
    {
        foreach (var effect in mainTrack.Steps.OfType<PlayEffectEvent>())
            dict.TryAdd(effect.effectId, 1);
    }

    public void OnRecycled()
    {
        onActionStop = null;
        mainTrack.Release();
        while (msgQueue.TryDequeue(out var msg))
            ActionMsgFactory.ReleaseActionMsg(msg);
        actionListeners.ForEach(ActionListenerFactory.ReleaseActionListener);
        actionListeners.Clear();
        ResetHits();
        ReleaseColliders();
        SourceSkill = null!;
        Owner = null!;
        speed = 1;
        speedScale = 0;
        ended = false;
        CurStep = 0;
        MaxStep = 0;
    }

    void SetEntity(EntityBase owner)
    {
        Owner = owner;
        var weapons = owner.AllWeapons;
        for (var i = 0; i < weapons?.Count; i++)
            AddPhysicalOwner(i, weapons[i]);
    }

    void UpdateEventMsg()
    {
        var isOver = false;
        while (msgQueue.TryDequeue(out var msg))
        {
            isOver |= msg.msgId == ActionMsgId.ActionEnd;
            foreach (var listener in actionListeners)
                listener.ReceiveActionMsg(msg);
            ActionMsgFactory.ReleaseActionMsg(msg);
        }
        if (isOver)
            SkillActionManger.Instance.StopAction(this, now: false);
    }
}
