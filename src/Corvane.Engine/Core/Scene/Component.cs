using System.Collections;

namespace Corvane.Engine;

/// <summary>
/// One aspect of a scene object. Callbacks come in the order wake, enable, start, fixed step, update, late update,
/// disable, destroy. An exception ends that one callback and is logged.
/// </summary>
public abstract partial class Component : EngineObject
{
    bool enabled = true;

    public SceneObject SceneObject
    {
        get;
        internal set => (field, Transform) = (value, value.Transform);
    } = null!;

    public Transform Transform { get; private set; } = null!;

    public override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    [Authored]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            SyncLifecycle();
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public Component? GetComponent(Type type) => SceneObject.GetComponent(type);

    public T[] GetComponents<T>()
        where T : class => SceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Runs the first step now. The routine ends early when the object is switched off or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => World.Current.Routines.Start(steps, this);

    public void StopAllRoutines() => SceneObject.StopRoutines(this);

    /// <summary>Removes this component from its object at the end of the frame.</summary>
    public void DestroyComponent() => World.Current.DestroyAtFrameEnd(this);

    /// <summary>Once, when the object is first active in the scene: for a clone, inside instantiation.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, after the first enabling and before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>This object or an ancestor has a new parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A direct child was added, removed or moved among its siblings.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppFocus(bool focused) { }

    protected virtual void OnAppQuit() { }
}
