namespace Corvane.Battle.Actions;

/// <summary>What a trigger does with a message. It reads the message and never keeps it.</summary>
public interface IActionListenerEvent : ISkillActionChiild
{
    void OnActionMsg(ActionMsg msg);

    IActionListenerEvent Clone();

    void ReStart();

    void Release();
}

/// <summary>The pooling of a kind of listener event.</summary>
public abstract class ListenerEvent<TSelf> : IActionListenerEvent, IPooledByFields
    where TSelf : ListenerEvent<TSelf>, new()
{
    public SkillAction OwnerAction { get; set; } = null!;
    public bool IsRecycled { get; set; }

    protected EntityBase Owner => OwnerAction.Owner;
    protected Skill Skill => OwnerAction.SourceSkill;

    public abstract void OnActionMsg(ActionMsg msg);

    public IActionListenerEvent Clone() => PooledFields.Clone((TSelf)this);

    public void ReStart() { }

    public void Release() => PoolHelper.Push((TSelf)this);

    public void OnRecycled() => PooledFields.Reset((TSelf)this);
}
