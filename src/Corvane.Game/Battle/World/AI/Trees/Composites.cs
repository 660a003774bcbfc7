namespace AISimpleBehavior;

/// <summary>A node with children.</summary>
public abstract class NodeParent : BasicNode
{
    protected List<BasicNode> m_ChildList { get; } = [];

    public bool IsEmpty => m_ChildList.Count == 0;

    public virtual void AddChild(BasicNode node)
    {
        m_ChildList.Add(node);
        node.SetParent(m_AIBase);
    }

    public List<BasicNode> GetAllChild() => m_ChildList;

    public BasicNode? GetChild(int index) => index < m_ChildList.Count ? m_ChildList[index] : null;

    /// <summary>Gives the whole tree back to the pool.</summary>
    public void Clean()
    {
        foreach (var child in m_ChildList)
        {
            if (child is NodeParent subtree)
                subtree.Clean();
            else
                AIPoolTool.PushTreeAct(child);
        }
        AIPoolTool.PushTreeAct(this);
    }

    public override void OnRecycle() => m_ChildList.Clear();

    /// <summary>Ticks the children until one answers <paramref name="decisive"/> or interrupts.</summary>
    protected EBehaviorStatus TickUntil(EBehaviorStatus decisive, EBehaviorStatus otherwise)
    {
        foreach (var child in m_ChildList)
        {
            var status = child.Tick();
            if (status == decisive || status == EBehaviorStatus.Interrupt)
                return status;
        }
        return otherwise;
    }
}

/// <summary>Succeeds with the first child that does.</summary>
public sealed class SelectorNode : NodeParent
{
    public override EBehaviorStatus Tick() => TickUntil(EBehaviorStatus.Success, otherwise: EBehaviorStatus.Fail);
}

/// <summary>Fails with the first child that does.</summary>
public sealed class SequenceNode : NodeParent
{
    public override EBehaviorStatus Tick() => TickUntil(EBehaviorStatus.Fail, otherwise: EBehaviorStatus.Success);
}

/// <summary>A sequence that is run several times; a failure interrupts it.</summary>
public sealed class LoopNode : NodeParent
{
    public int m_Loop;

    public override EBehaviorStatus Tick()
    {
        for (var pass = 0; pass < m_Loop; pass++)
        {
            if (TickUntil(EBehaviorStatus.Fail, otherwise: EBehaviorStatus.Success) != EBehaviorStatus.Success)
                return EBehaviorStatus.Interrupt;
        }
        return EBehaviorStatus.Success;
    }
}

/// <summary>Fails when another node succeeds or interrupts.</summary>
public sealed class NegationNode : ConditionNode
{
    BasicNode? m_RealNode;

    protected override bool Holds => m_RealNode?.Tick() is not (EBehaviorStatus.Success or EBehaviorStatus.Interrupt);

    public void SetNode(BasicNode node) => m_RealNode = node;
}
