namespace Corvane.Battle.Actions;

/// <summary>A warning on the floor. It runs on its own clock, and goes when its time is up or its owner dies.</summary>
public class SkillPrompt : Component, IPoolable
{
    protected float curTime;
    protected float maxTime;

    readonly Action<ActionMsg> onOwnerDead;
    EntityBase? _owner;

    public SkillPrompt() => onOwnerDead = OnOwnerDead;

    /// <summary>Its place on the floor.</summary>
    public Vector3 pos { get; private set; }
    public float Range { get; private set; }
    public float Width { get; private set; }
    public float Speed { get; private set; } = 1;
    public bool IsRecycled { get; set; }

    /// <summary>Changes with each release, so that a holder can tell that the prompt is no longer his.</summary>
    public int Life { get; private set; }

    /// <summary>The share of its time that has passed.</summary>
    public float pre => maxTime > 0 ? curTime / maxTime : 1;

    public virtual void Show(float endTime)
    {
        curTime = 0;
        maxTime = endTime;
        OnUpdate(0);
    }

    public void Hide() => SkillPromptManager.Instance.ReleasePrompt(this);

    public virtual void _Update(float delta)
    {
        var step = Speed * delta;
        curTime += step;
        OnUpdate(step);
        if (pre >= 1)
            Hide();
    }

    public virtual void SetPosition(Vector3 position)
    {
        pos = position with { Y = 0 };
        Transform.Position = position;
    }

    public virtual void SetRange(float range) => Range = range;

    public virtual void SetWidth(float width) => Width = width;

    public virtual void SetAngle(float angle) { }

    public void SetSpeed(float speed) => Speed = speed;

    public void SetOwner(EntityBase? owner)
    {
        ReleaseOwner();
        _owner = owner;
        if (owner != null && !EntityHelper.IsDead(owner))
            owner.RegisterMsgHandler(ActionMsgId.Dead, onOwnerDead);
    }

    public void ReleaseOwner()
    {
        if (_owner != null)
            _owner.UnRegisterMsgHandler(ActionMsgId.Dead, onOwnerDead);
        _owner = null;
    }

    public virtual void OnRecycled()
    {
        Life++;
        Speed = 1;
        if (this != null)
            SceneObject.SetActive(true);
    }

    protected virtual void OnUpdate(float delta) { }

    protected virtual void OnOwnerDead(ActionMsg msg) => Hide();
}
