namespace AISimpleBehavior;

public enum EBehaviorStatus
{
    None,
    Success,
    Fail,
    Interrupt,
}

/// <summary>A node of a behaviour tree. A tick runs to its end, and nothing is remembered until the next.</summary>
public class BasicNode
{
    protected AIBase m_AIBase { get; private set; } = null!;

    protected EntityLogicController m_Controller => m_AIBase.logicController;

    protected EntityBase m_Player => m_AIBase.m_Target;

    public virtual EBehaviorStatus Tick() => EBehaviorStatus.Success;

    public virtual void SetParent(AIBase owner) => m_AIBase = owner;

    /// <summary>Takes the leading values that the node needs; the table always gives five.</summary>
    public virtual void OnSetData(params ReadOnlySpan<int> values) { }

    /// <summary>It has its owner, and gets its values next.</summary>
    public virtual void OnInit() { }

    /// <summary>It goes back to the pool.</summary>
    public virtual void OnRecycle() { }
}

public sealed class SuccessAction : BasicNode;

public sealed class FailAction : BasicNode
{
    public override EBehaviorStatus Tick() => EBehaviorStatus.Fail;
}

/// <summary>A leaf that succeeds when something holds.</summary>
public abstract class ConditionNode : BasicNode
{
    protected abstract bool Holds { get; }

    public sealed override EBehaviorStatus Tick() => Holds ? EBehaviorStatus.Success : EBehaviorStatus.Fail;
}
