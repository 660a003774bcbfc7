/*
 * Turns changes of a component's state into callbacks, each sent through Send. SyncLifecycle
 * compares what the component should be with what it was last told, and sends wake, enable or
 * disable to close the difference, joining or leaving the Ticker on the way. The Ticker later
 * calls StartIfDue, and Leave ends the life with disable and destroy.
 */
namespace Corvane.Engine;

/// <summary>
/// The first three values index the Ticker's lists and method names and the TickSlots, so they must
/// stay first and in this order.
/// </summary>
enum Callback
{
    FixedStep,
    Update,
    LateUpdate,
    Wake,
    Enable,
    Start,
    Disable,
    Destroy,
    ParentChanged,
    ChildrenChanged,
    AppPaused,
    AppResumed,
    AppFocused,
    AppUnfocused,
    AppQuit,
}

public abstract partial class Component
{
    bool isLeaving;

    /// <summary>This component's place in each per-frame list that it is in.</summary>
    internal TickSlots TickSlots;

    internal bool HasWoken { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Sends the wake, enable or disable callbacks that the present state calls for.</summary>
    internal void SyncLifecycle()
    {
        // Null while a subclass's constructor runs.
        if (ReferenceEquals(SceneObject, null))
            return;
        if (!HasWoken && !isLeaving && SceneObject.ActiveInHierarchy)
        {
            // Set before the call, so that a sync caused by OnWake does not wake it twice. A
            // disabled component on an active object wakes too.
            HasWoken = true;
            Send(Callback.Wake);
        }

        // Worked out after the wake, since OnWake may have disabled the component; then no enable
        // is sent.
        var shouldRun = enabled && !isLeaving && SceneObject.ActiveInHierarchy;
        if (shouldRun == IsActiveAndEnabled)
            return;
        // Stored before the callback, so that if OnEnable disables the component, the nested sync
        // sees a change and sends the disable.
        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
            World.Current.Ticker.Add(this);
        else
            World.Current.Ticker.Remove(this);
        Send(shouldRun ? Callback.Enable : Callback.Disable);
    }

    internal void StartIfDue()
    {
        if (HasStarted || !IsActiveAndEnabled)
            return;
        // Stays set when the component is disabled, so start comes once in its life. One disabled
        // before its turn is skipped here and queued again by Ticker.Add.
        HasStarted = true;
        Send(Callback.Start);
    }

    internal void Leave()
    {
        if (isLeaving)
            return;
        // Makes shouldRun false in the sync below, which sends the disable if the component was
        // running, and bars a late wake. One that never woke gets no destroy callback.
        isLeaving = true;
        SyncLifecycle();
        if (HasWoken)
            Send(Callback.Destroy);
        StopAllRoutines();
    }

    internal void Send(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.FixedStep:
                    OnFixedStep();
                    break;
                case Callback.Update:
                    OnUpdate();
                    break;
                case Callback.LateUpdate:
                    OnLateUpdate();
                    break;
                case Callback.Wake:
                    OnWake();
                    break;
                case Callback.Enable:
                    OnEnable();
                    break;
                case Callback.Start:
                    OnStart();
                    break;
                case Callback.Disable:
                    OnDisable();
                    break;
                case Callback.Destroy:
                    OnDestroy();
                    break;
                case Callback.ParentChanged:
                    OnParentChanged();
                    break;
                case Callback.ChildrenChanged:
                    OnChildrenChanged();
                    break;
                case Callback.AppPaused or Callback.AppResumed:
                    OnAppPause(callback == Callback.AppPaused);
                    break;
                case Callback.AppFocused or Callback.AppUnfocused:
                    OnAppFocus(callback == Callback.AppFocused);
                    break;
                case Callback.AppQuit:
                    OnAppQuit();
                    break;
            }
        }
        catch (Exception exception)
        {
            // Caught for each call, so that one failing component does not keep the others from
            // theirs, or Leave from finishing.
            Log.Exception(exception);
        }
    }
}
