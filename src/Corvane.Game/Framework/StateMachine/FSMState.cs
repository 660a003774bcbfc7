/*
 * Defines what a state does on enter, update and exit, and keeps the table from transition id to
 * target state that its machine consults. Setup binds it to a machine and empties that table.
 */
namespace OrvikFramework.AI.FSM;

/// <summary>A state of an <see cref="FSM{S, T}"/>, with its own table of outgoing transitions.</summary>
public abstract class FSMState<S, T>
    where S : notnull
    where T : notnull
{
    readonly Dictionary<T, FSMState<S, T>> dict = [];

    protected FSM<S, T>? fsm;

    public S Id { get; set; } = default!;

    public abstract void OnEnter(object? param);

    public virtual void OnUpdate(float deltaTime) { }

    public abstract void OnExit(object? param);

    public void Setup(FSM<S, T> fsm)
    {
        this.fsm = fsm;
        dict.Clear();
    }

    /// <summary>
    /// Registering the same id again replaces its target.
    /// </summary>
    public void RegistTrans(T transitionId, FSMState<S, T> newTrans) => dict[transitionId] = newTrans;

    public bool CanChange(T id) => dict.ContainsKey(id);

    /// <summary>
    /// Throws KeyNotFoundException for an unknown id, so DoTransition asks CanChange first.
    /// </summary>
    public FSMState<S, T> GetTargetState(T id) => dict[id];

    public bool CanChangeTo(S id) => dict.Values.Any(target => target.Id.Equals(id));

    public bool CanChangeTo(FSMState<S, T> state) => dict.ContainsValue(state);

    /// <summary>
    /// Does nothing until Setup has bound a machine.
    /// </summary>
    protected void ChangeState(T id) => fsm?.DoTransition(id);
}
