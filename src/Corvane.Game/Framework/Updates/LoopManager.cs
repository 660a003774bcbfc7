/*
 * Keeps one multicast delegate for each of the update, late update and fixed step callbacks, and
 * invokes it when the engine calls the matching override. Actions run in the order they were
 * registered, and one registered twice runs twice. Delegates are immutable, so a change made
 * during a call takes effect from the next one.
 */
namespace OrvikFramework.Updater;

/// <summary>Hands the engine's three per-frame callbacks to code that is not a component.</summary>
public sealed class LoopManager : Component
{
    Action? m_UpdateActionDelegate;
    Action? m_LateUpdateActionDelegate;
    Action? m_FixedUpdateActionDelegate;

    public void RegisterUpdate(Action updateAction) => m_UpdateActionDelegate += updateAction;

    public void RegisterLateUpdate(Action lateUpdateAction) => m_LateUpdateActionDelegate += lateUpdateAction;

    public void RegisterFixedUpdate(Action fixedUpdateAction) => m_FixedUpdateActionDelegate += fixedUpdateAction;

    /// <summary>
    /// Removal matches method and target, so pass the delegate that was registered; an unknown one
    /// is ignored.
    /// </summary>
    public void UnregisterUpdate(Action updateAction) => m_UpdateActionDelegate -= updateAction;

    public void UnregisterLateUpdate(Action lateUpdateAction) => m_LateUpdateActionDelegate -= lateUpdateAction;

    public void UnregisterFixedUpdate(Action fixedUpdateAction) => m_FixedUpdateActionDelegate -= fixedUpdateAction;

    protected override void OnUpdate() => m_UpdateActionDelegate?.Invoke();

    protected override void OnLateUpdate() => m_LateUpdateActionDelegate?.Invoke();

    protected override void OnFixedStep() => m_FixedUpdateActionDelegate?.Invoke();
}
