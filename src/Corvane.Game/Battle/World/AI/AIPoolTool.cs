/*
 * Keeps idle behaviour tree nodes and states for reuse, in one queue per concrete class. A getter
 * dequeues an idle object or creates one, and the caller must then bind it to its AI, as AIBase
 * does in Adopt and AddAction. The push methods reset an object before it is queued. AIManager
 * empties both pools when a stage is quit.
 */
namespace Corvane.Battle.AI;

/// <summary>The tree nodes and states that no monster uses now, by class. They come out in the order they went in.</summary>
public static class AIPoolTool
{
    static readonly Dictionary<Type, Queue<AIBaseAction>> m_ActionsDic = [];
    static readonly Dictionary<Type, Queue<BasicNode>> m_TreeActDic = [];

    /// <summary>An unknown id gives a node that always succeeds.</summary>
    public static BasicNode GetTreeNodeByIndex(ActionIndex index) =>
        index switch
        {
            ActionIndex.CheckCanNormalAttack => GetTreeNode<CheckCanNormalAttack>(),
            ActionIndex.CheckHpBetweenPercent => GetTreeNode<CheckHpBetweenPercent>(),
            ActionIndex.CheckHpHighPercent => GetTreeNode<CheckHpHighPercent>(),
            ActionIndex.CheckHpLowPercent => GetTreeNode<CheckHpLowPercent>(),
            ActionIndex.CheckInDistance => GetTreeNode<CheckInDistance>(),
            ActionIndex.CheckNormalAttackDistance => GetTreeNode<CheckNormalAttackDistance>(),
            ActionIndex.CheckOutDistance => GetTreeNode<CheckOutDistance>(),
            ActionIndex.CheckPlayerBuff => GetTreeNode<CheckPlayerBuff>(),
            ActionIndex.CheckPlayerHaveSkill => GetTreeNode<CheckPlayerHaveSkill>(),
            ActionIndex.CheckPlayerThreeAttack => GetTreeNode<CheckPlayerThreeAttack>(),
            ActionIndex.CheckRidiusHaveAI => GetTreeNode<CheckRidiusHaveAI>(),
            ActionIndex.CheckSkillCd => GetTreeNode<CheckSkillCd>(),
            ActionIndex.CheckSomeOneDistance => GetTreeNode<CheckSomeOneDistance>(),
            ActionIndex.CheckUseCount => GetTreeNode<CheckUseCount>(),
            ActionIndex.CheckYesNo => GetTreeNode<CheckYesNo>(),
            ActionIndex.CheckPlayerHpBetween => GetTreeNode<CheckPlayerHpBetween>(),
            ActionIndex.CheckPlayerHpHigh => GetTreeNode<CheckPlayerHpHigh>(),
            ActionIndex.CheckPlayerHpLow => GetTreeNode<CheckPlayerHpLow>(),
            ActionIndex.CheckAllAttackInCd => GetTreeNode<CheckAllAttackInCd>(),
            ActionIndex.CheckNormalAttackInCd => GetTreeNode<CheckNormalAttackInCd>(),
            ActionIndex.CheckHurtCountInTime => GetTreeNode<CheckHurtCountInTime>(),
            ActionIndex.CheckOwnerBuff => GetTreeNode<CheckOwnerBuff>(),
            ActionIndex.FailAction => GetTreeNode<FailAction>(),
            ActionIndex.SuccessAction => GetTreeNode<SuccessAction>(),
            ActionIndex.Sequence => GetTreeNode<SequenceNode>(),
            ActionIndex.Selector => GetTreeNode<SelectorNode>(),
            ActionIndex.FaceToPlayerAction => GetTreeNode<FaceToPlayerAction>(),
            ActionIndex.TriggerMoveType => GetTreeNode<TriggerMoveType>(),
            ActionIndex.TriggerMoveDistance => GetTreeNode<TriggerMoveDistance>(),
            ActionIndex.TriggerSkill => GetTreeNode<TriggerSkill>(),
            _ => GetTreeNode<BasicNode>(),
        };

    /// <summary>
    /// The cast holds because PushTreeAct files each node under its runtime class, so the queue for
    /// T contains exactly T and no subclass.
    /// </summary>
    public static T GetTreeNode<T>()
        where T : BasicNode, new() => QueueOf(m_TreeActDic, typeof(T)).TryDequeue(out var node) ? (T)node : new T();

    public static T GetAction<T>()
        where T : AIBaseAction, new() =>
        QueueOf(m_ActionsDic, typeof(T)).TryDequeue(out var action) ? (T)action : new T();

    /// <summary>
    /// The node is filed by GetType, not by the declared BasicNode, so it returns to the queue of
    /// its own class. The caller must give up its reference and push a node once only: a node
    /// queued twice would be handed out to two owners.
    /// </summary>
    public static void PushTreeAct(BasicNode node)
    {
        node.OnRecycle();
        QueueOf(m_TreeActDic, node.GetType()).Enqueue(node);
    }

    /// <summary>
    /// OnReset runs before the state is queued, so the next monster does not receive it with the
    /// last one's data. AIBase pushes a state when it unbinds or when another state replaces it
    /// under the same id.
    /// </summary>
    public static void Push(AIBaseAction action)
    {
        action.OnReset();
        QueueOf(m_ActionsDic, action.GetType()).Enqueue(action);
    }

    /// <summary>
    /// Drops only the idle objects. Those still in use are untouched, and if pushed later they
    /// start new queues.
    /// </summary>
    public static void Clean()
    {
        m_ActionsDic.Clear();
        m_TreeActDic.Clear();
    }

    /// <summary>
    /// A missing queue is created and stored in the same expression, even for a mere lookup.
    /// Storing it matters: otherwise a pushed object would go into a queue that nobody could find
    /// again.
    /// </summary>
    static Queue<T> QueueOf<T>(Dictionary<Type, Queue<T>> queues, Type type) =>
        queues.TryGetValue(type, out var queue) ? queue : queues[type] = [];
}
