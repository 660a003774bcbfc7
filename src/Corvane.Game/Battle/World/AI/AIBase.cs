using static Corvane.Battle.AI.AI_Define;

namespace Corvane.Battle.AI;

/// <summary>
/// A monster's mind: a state machine, and three behaviour trees that say which state it wants. The
/// <see cref="AIManager"/> asks the trees and requests the state; the running state decides when to give way.
/// </summary>
public partial class AIBase : Component
{
    /// <summary>A developer's switch: no AI is given a new state.</summary>
    public static bool GM_EnemyStayHere;

    const float FirstWait = 1;

    // Keyed by the states' and events' numbers: an enumeration's own comparer is made by reflection on first use, and
    // its code would be compiled in the frame where the first monster wakes.
    readonly Dictionary<int, AIBaseAction> m_FsmDic = [];
    readonly Dictionary<int, List<Action<int>>> m_FsmDEventDic = [];
    AIBaseAction? m_CurAction;

    public EActionStateId m_NowState { get; private set; }

    /// <summary>The state last requested.</summary>
    public EActionStateId m_WillState { get; private set; }

    public EntityMonsterBase m_Entity { get; private set; } = null!;

    public EntityLogicController logicController { get; private set; } = null!;

    /// <summary>The hero.</summary>
    public EntityBase m_Target { get; private set; } = null!;

    /// <summary>The manager is about to drop this AI.</summary>
    public bool m_WillKill { get; set; }

    /// <summary>While false, the state machine stands still.</summary>
    public bool bInUpdate { get; set; } = true;

    public AIBaseAction? CurAction => m_CurAction;

    public Transform ThisTransform => m_Entity.ThisTransform;

    public EntityState State => m_Entity.mState;

    public virtual void Init(EntityMonsterBase entity)
    {
        Unbind();
        (m_Entity, logicController, m_Target) = (entity, entity.logicController, GameLogic.Hero!);
        m_ChooseSkillSelectorNode = MakeSelectorNode();
        m_ChooseNormalSelectorNode = MakeSelectorNode();
        m_ChooseMoveSelectorNode = MakeSelectorNode();
        OnSetAIEditorActions();
        OnSetFsmActions();
        OnFirstEnter();
    }

    /// <summary>Gives back the states and the trees, and leaves the manager. A second call does nothing.</summary>
    public void OnRecycle()
    {
        if (m_FsmDic.Count == 0)
            return;
        Unbind();
        AIManager.Instance.RemoveEnemyEntity(this);
    }

    public virtual void SwitchState(EActionStateId state) => m_WillState = state;

    public virtual void OnUpdate(float delta)
    {
        if (!bInUpdate)
            return;
        if (m_WillState == m_NowState)
            m_CurAction?.OnUpdate(delta);
        else if (m_FsmDic.TryGetValue((int)m_WillState, out var next))
            TrySwitchTo(next, delta);
    }

    /// <summary>Leaves the running state, whether it would allow that or not.</summary>
    public void ForceStop()
    {
        m_CurAction?.OnExit();
        ForgetState();
    }

    public virtual ECanUseState CheckCanUseState(float delta)
    {
        if (m_Entity == null)
        {
            AIManager.Instance.RemoveEnemyEntity(this);
            return ECanUseState.Skip;
        }
        // A new request would replace the first pause before it has begun.
        if (GM_EnemyStayHere || m_WillState == EActionStateId.FirstIdle && m_CurAction == null)
            return ECanUseState.Skip;
        var mustIdle = State.IsDizzy || State.InHurt || State.IsSilence || EntityHelper.IsDead(m_Target);
        return mustIdle ? ECanUseState.Idle : ECanUseState.Use;
    }

    /// <summary>Only bosses have a state to cast in: anyone else who asked for it would stop acting.</summary>
    public virtual bool CanUseSkill() => false;

    public virtual bool CanAttack() =>
        m_ChooseNormalSelectorNode.IsEmpty
            ? logicController.IsTargetInAttackRange(m_Target)
            : m_ChooseNormalSelectorNode.Tick() == EBehaviorStatus.Success;

    public virtual bool IsFronzen() => State.IsFrozen;

    public virtual bool CanMove() =>
        !State.IsFrozen
        && !GameUtils.IsZero(State.MoveSpeed)
        && logicController.IsTargetInViewRange(m_Target)
        && (m_ChooseMoveSelectorNode.IsEmpty || m_ChooseMoveSelectorNode.Tick() == EBehaviorStatus.Success);

    public virtual bool HasHurtTime() => m_Entity.CanHitBack;

    public void AddEvent(EFsmEvent id, Action<int> handler)
    {
        if (!m_FsmDEventDic.TryGetValue((int)id, out var handlers))
            m_FsmDEventDic[(int)id] = handlers = [];
        handlers.Add(handler);
    }

    public void TriggerEvent(EFsmEvent id, int value)
    {
        if (!m_FsmDEventDic.TryGetValue((int)id, out var handlers))
            return;
        foreach (var handler in handlers)
            handler(value);
    }

    /// <summary>Starts the monster turning that way, and gives the stick input that would walk it there.</summary>
    public JoyData Steer(Vector3 towards)
    {
        var angle = GameUtils.getAngle(towards.X, towards.Z);
        State.SetTargetAngle(angle);
        return new() { direction = towards.Normalized(), angle = angle };
    }

    protected virtual void OnSetFsmActions()
    {
        AddCommonActions(FirstWait);
        if (m_Entity.GetDefData().isFly)
            AddAction<FlyMoveAction>(EActionStateId.Move);
        else
            AddAction<MoveAction>(EActionStateId.Move);
    }

    protected virtual void OnFirstEnter() => SwitchState(EActionStateId.FirstIdle);

    protected void AddCommonActions(float firstWait)
    {
        AddAction<FirstIdleAction>(EActionStateId.FirstIdle).SetWaitTime(firstWait);
        AddAction<IdleAction>(EActionStateId.Idle);
        AddAction<SoliderAttackAction>(EActionStateId.Attack);
        AddAction<FrozenAction>(EActionStateId.Frozen);
    }

    protected T AddAction<T>(EActionStateId state)
        where T : AIBaseAction, new()
    {
        var action = AIPoolTool.GetAction<T>();
        if (m_FsmDic.Remove((int)state, out var replaced))
            AIPoolTool.Push(replaced);
        m_FsmDic[(int)state] = action;
        action.OnInit(this);
        return action;
    }

    void TrySwitchTo(AIBaseAction next, float delta)
    {
        if (m_CurAction != null && !m_CurAction.CanSwitch(m_WillState))
        {
            m_CurAction.OnUpdate(delta);
            return;
        }
        m_CurAction?.OnExit();
        m_CurAction = next;
        next.OnEnter(m_WillState);
        m_NowState = m_WillState;
    }

    void ForgetState() => (m_CurAction, m_NowState, m_WillState) = (null, EActionStateId.None, EActionStateId.None);

    // States and nodes go on to other monsters, so no handler or reference of this one may still reach them.
    void Unbind()
    {
        ForgetState();
        foreach (var action in m_FsmDic.Values)
            AIPoolTool.Push(action);
        m_FsmDic.Clear();
        foreach (var handlers in m_FsmDEventDic.Values)
            handlers.Clear();
        ReleaseTrees();
    }
}
