namespace Corvane.Battle.Actions;

/// <summary>
/// A step of a timeline. A definition's own step never runs; its copy starts, is updated at least once, and ends when
/// its own clock reaches its end.
/// </summary>
public abstract class ActionEvent : ISkillActionChiild, IPoolable
{
    /// <summary>A frame of the grid on which timelines are laid out.</summary>
    public const float Frame = 1f / 30;

    public float StartFrameTime;

    /// <summary>Below 0, the step runs until its action is released.</summary>
    public float EndFrameTime;
    public bool IsEnd;

    /// <summary>When false, the step runs only for a skill of at least <see cref="activeQulity"/>.</summary>
    public bool isActive = true;
    public int activeQulity;

    /// <summary>An <see cref="ActionEventId"/>.</summary>
    public int id;

    protected float curFrameTime;
    protected bool started;

    public SkillAction OwnerAction { get; set; } = null!;
    public bool IsRecycled { get; set; }

    protected EntityBase Owner => OwnerAction.Owner;
    protected Skill Skill => OwnerAction.SourceSkill;
    protected float Duration => EndFrameTime - StartFrameTime;

    protected static MapCreator Map => GameLogic.MapCreator;

    /// <summary>The hero, while he lives.</summary>
    protected static EntityHero? LivingHero => EntityHelper.IsDead(GameLogic.Hero) ? null : GameLogic.Hero;

    /// <summary>Where the hero stands, or the middle of the room once he is dead.</summary>
    protected static Vector3 HeroPosition => LivingHero == null ? Vector3.Zero : LivingHero.Position;

    public void Update(float delta)
    {
        if (!isActive && !Skill.activeAllevent)
        {
            End();
            return;
        }
        if (!started)
            Start();
        OnUpdate(delta);
        curFrameTime += delta;
        if (EndFrameTime >= 0 && curFrameTime >= EndFrameTime)
            End();
    }

    public void End() => IsEnd = true;

    public void Release()
    {
        if (started)
            Undo();
        OnRelease();
    }

    public void SendActionMsg(ActionMsg msg) => OwnerAction.ReceiveActionMsg(msg);

    /// <summary>The skill is being broken off. <see cref="Undo"/> follows, but not <see cref="OnEnd"/>.</summary>
    public virtual void OnForceStop() { }

    /// <summary>The step's time is up, or it was passed over for the skill's quality without starting.</summary>
    public virtual void OnEnd() { }

    public abstract ActionEvent Clone();

    public abstract void OnRecycled();

    protected abstract void OnRelease();

    protected abstract void OnStart();

    protected virtual void OnUpdate(float delta) { }

    /// <summary>Takes back what a started step still holds, whether it ended or was cut short. Its owner may be dead.</summary>
    protected virtual void Undo() { }

    /// <summary>The compass angle of a direction.</summary>
    protected static float AngleOf(Vector3 direction) => GameUtils.getAngle(direction.X, direction.Z);

    /// <summary>Adds steps to the playing of which this step is a part.</summary>
    protected Timeline Schedule() => Timeline.OfPlaying(OwnerAction);

    /// <summary>Ends the action, and tells the owner that it has.</summary>
    protected void AnnounceEnd()
    {
        ActionHelper.EndCurAction(this);
        TellOwnerOfEnd();
    }

    protected void TellOwnerOfEnd() =>
        Owner.SendActionEvent(ActionMsgFactory.GetActionMsg(ActionMsgId.ActionEnd, Owner));

    void Start()
    {
        started = true;
        curFrameTime = StartFrameTime;
        OnStart();
    }
}

/// <summary>The pooling of a kind of step. Its read-only lists are the kind's to empty; all else is reset for it.</summary>
public abstract class ActionEvent<TSelf> : ActionEvent, IPooledByFields
    where TSelf : ActionEvent<TSelf>, new()
{
    public sealed override ActionEvent Clone() => PooledFields.Clone((TSelf)this);

    public sealed override void OnRecycled() => PooledFields.Reset((TSelf)this);

    protected override void OnRelease() => PoolHelper.Push((TSelf)this);
}
