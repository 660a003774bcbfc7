/*
 * Connects a controller to the global dispatcher and to its parent. AttachEvent subscribes either
 * the controller itself, heard in HandleEvent, or a separate handler, and two collections remember
 * both kinds so that DetachAllEvents can undo them. Events travel down to the parts through
 * HandleSubEvent, while DispatchParent goes one level up without the dispatcher.
 */
namespace OrvikFramework.UI;

// Events. A controller stays subscribed while its panel is closed.
public partial class UIController
{
    readonly HashSet<int> _attachedEventIdSet = [];
    readonly Dictionary<int, CustomEventHandler> _id2DeleDict = [];

    /// <summary>
    /// Looked up at each use, so the exception comes on dispatching, both without a parent and with
    /// one that handles no events.
    /// </summary>
    IEventHandler ParentHandler =>
        ParentController as IEventHandler
        ?? throw new InvalidOperationException($"{GetType().Name} is no part of a panel.");

    /// <summary>Hears the attached events. The base hands them on to the parts.</summary>
    public virtual void HandleEvent(int eventId, EventCommArg? arg)
    {
        // An override that skips the base cuts its parts off. The index lets a part be added
        // during the loop, where a foreach would throw. HandleSubEvent does nothing by default, so
        // an event stops one level down unless a part passes it on.
        for (var i = 0; i < sub_controllers.Count; i++)
            (sub_controllers[i] as UIController)?.HandleSubEvent(eventId, arg);
    }

    /// <summary>In a part: hears what its panel has heard.</summary>
    public virtual void HandleSubEvent(int eventId, EventCommArg? arg) { }

    public void AttachEvent(int eventId)
    {
        _attachedEventIdSet.Add(eventId);
        GameGlobal.EVDispatcher.AddListener(eventId, this);
    }

    /// <summary>An id has one handler here: the first.</summary>
    public void AttachEvent(int eventId, CustomEventHandler handler)
    {
        // A second handler for the id is neither stored nor subscribed, so the stored one is what
        // detaching has to remove.
        if (_id2DeleDict.TryAdd(eventId, handler))
            GameGlobal.EVDispatcher.AddListener(eventId, handler);
    }

    public void DetachEvent(int eventId)
    {
        // Remove tells whether the id was attached; if not, the dispatcher is left untouched.
        if (_attachedEventIdSet.Remove(eventId))
            GameGlobal.EVDispatcher.RemoveListener(eventId, this);
    }

    public void DetachEvent(int eventId, CustomEventHandler handler)
    {
        // Only the handler stored for the id can detach it; with another one nothing changes.
        if (_id2DeleDict.GetValueOrDefault(eventId) == handler && _id2DeleDict.Remove(eventId))
            GameGlobal.EVDispatcher.RemoveListener(eventId, handler);
    }

    public void DetachAllEvents()
    {
        foreach (var eventId in _attachedEventIdSet)
            GameGlobal.EVDispatcher.RemoveListener(eventId, this);
        foreach (var (eventId, handler) in _id2DeleDict)
            GameGlobal.EVDispatcher.RemoveListener(eventId, handler);
        _attachedEventIdSet.Clear();
        // An id left in here would make TryAdd refuse it when it is attached again.
        _id2DeleDict.Clear();
    }

    public void Dispatch(int eventId) => GameGlobal.EVDispatcher.Dispatch(eventId);

    public void Dispatch<T>(int eventId, T t) => GameGlobal.EVDispatcher.Dispatch(eventId, t);

    public void Dispatch<T, U>(int eventId, T t, U u) => GameGlobal.EVDispatcher.Dispatch(eventId, t, u);

    public void Dispatch<T, U, K>(int eventId, T t, U u, K k) => GameGlobal.EVDispatcher.Dispatch(eventId, t, u, k);

    public void Dispatch<T, U, K, I>(int eventId, T t, U u, K k, I i) =>
        GameGlobal.EVDispatcher.Dispatch(eventId, t, u, k, i);

    public void Dispatch<T, U, K, I, W>(int eventId, T t, U u, K k, I i, W w) =>
        GameGlobal.EVDispatcher.Dispatch(eventId, t, u, k, i, w);

    /// <summary>From a part straight to its parent's <see cref="HandleEvent"/>; nothing else hears it.</summary>
    public void DispatchParent(int eventId) => ParentHandler.HandleEvent(eventId, null);

    public void DispatchParent<T>(int eventId, T t) => TellParentAndRecycle(eventId, EventCommArg.Of(t));

    public void DispatchParent<T, U>(int eventId, T t, U u) => TellParentAndRecycle(eventId, EventCommArg.Of(t, u));

    public void DispatchParent<T, U, K>(int eventId, T t, U u, K k) =>
        TellParentAndRecycle(eventId, EventCommArg.Of(t, u, k));

    public void DispatchParent<T, U, K, I>(int eventId, T t, U u, K k, I i) =>
        TellParentAndRecycle(eventId, EventCommArg.Of(t, u, k, i));

    public void DispatchParent<T, U, K, I, W>(int eventId, T t, U u, K k, I i, W w) =>
        TellParentAndRecycle(eventId, EventCommArg.Of(t, u, k, i, w));

    /// <summary>
    /// The argument is recycled as soon as the parent's handler returns, so handlers must take the
    /// values out and not keep the argument itself.
    /// </summary>
    void TellParentAndRecycle(int eventId, EventCommArg arg)
    {
        ParentHandler.HandleEvent(eventId, arg);
        RecyclableObject.Recycle(arg);
    }
}
