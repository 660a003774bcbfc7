/*
 * Holds states by id and runs one of them at a time, passing it each frame's update. States are
 * registered first, then the transitions between them and the start state, and StartFSM enters
 * that state. DoTransition looks up the target in the current state's own table, and
 * ChangeState_Internal exits the old state and enters the new one. Terminate ends the updates that
 * Setup subscribed to.
 */
namespace OrvikFramework.AI.FSM;

using Log = Corvane.Engine.Log;

/// <summary>A state machine over state ids <typeparamref name="S"/> and transition ids <typeparamref name="T"/>.</summary>
public class FSM<S, T> : IHighUpdater
    where S : notnull
    where T : notnull
{
    readonly Dictionary<S, FSMState<S, T>> stateDict = [];
    FSMState<S, T>? _startState;

    /// <summary>
    /// Setup is virtual, so an override runs before the derived class's constructor body.
    /// </summary>
    public FSM() => Setup();

    /// <summary>Already the target while the old state's exit runs.</summary>
    public FSMState<S, T>? CurrState { get; private set; }

    public FSMState<S, T>? PrevState { get; private set; }

    public virtual void FrameUpdate(float deltaTime) => CurrState?.OnUpdate(deltaTime);

    public virtual void Setup(object? param = null)
    {
        DevideUpdate.AddUpdateListener(this);
        stateDict.Clear();
    }

    /// <summary>Drops every state without exiting the current one.</summary>
    public virtual void Terminate(object? param = null)
    {
        DevideUpdate.RemoveUpdateListener(this);
        stateDict.Clear();
        _startState = CurrState = PrevState = null;
    }

    /// <summary>Registering a state again wipes its transitions.</summary>
    public void RegistState(FSMState<S, T> state)
    {
        state.Setup(this);
        stateDict[state.Id] = state;
    }

    public void RegistState(S id, FSMState<S, T> state)
    {
        // The id is set first because it becomes the dictionary key.
        state.Id = id;
        RegistState(state);
    }

    public bool IsRegister(S id) => stateDict.ContainsKey(id);

    public bool IsRegister(FSMState<S, T> state) => stateDict.ContainsValue(state);

    public void SetStartState(FSMState<S, T> state)
    {
        // An id that is not registered is ignored, and an earlier start state stays.
        if (IsRegister(state.Id))
            _startState = state;
    }

    public void SetStartState(S id)
    {
        if (stateDict.TryGetValue(id, out var state))
            _startState = state;
    }

    public void RegistTransition(T transitionId, S sourceId, S targetId)
    {
        // Both ends must already be registered; otherwise nothing is recorded.
        if (stateDict.TryGetValue(sourceId, out var source) && stateDict.TryGetValue(targetId, out var target))
            source.RegistTrans(transitionId, target);
    }

    public void RegistTransition(T transitionId, FSMState<S, T> source, FSMState<S, T> target)
    {
        if (IsRegister(source.Id) && IsRegister(target.Id))
            source.RegistTrans(transitionId, target);
    }

    public bool IsInState(S id) => CurrState != null && EqualityComparer<S>.Default.Equals(CurrState.Id, id);

    public bool IsInState(FSMState<S, T> state) => CurrState == state;

    public void StartFSM()
    {
        if (_startState == null)
            Log.Error("请设置开始状态");
        ChangeState_Internal(_startState);
    }

    public void DoTransition(T transitionId)
    {
        // Without a current state, or with an id missing from its table, the state stays as it is.
        if (CurrState != null && CurrState.CanChange(transitionId))
            ChangeState_Internal(CurrState.GetTargetState(transitionId));
        else
            Log.Warning("无法转换到 : " + transitionId);
    }

    /// <summary>
    /// CurrState is cleared before the exit, so StartFSM does not exit the same state again.
    /// </summary>
    public void ResetState()
    {
        (PrevState, CurrState) = (CurrState, null);
        PrevState?.OnExit(null);
        StartFSM();
    }

    /// <summary>
    /// Going from A to B sets PrevState to A and CurrState to B, then calls A's OnExit and B's
    /// OnEnter. A null target leaves no current state.
    /// </summary>
    void ChangeState_Internal(FSMState<S, T>? target, object? param = null)
    {
        (PrevState, CurrState) = (CurrState, target);
        PrevState?.OnExit(param);
        CurrState?.OnEnter(param);
    }
}
