namespace OrvikFramework.Common;

/// <summary>A listener that serves several event ids and tells them apart by the id it is given.</summary>
public interface IEventHandler
{
    void HandleEvent(int eventId, EventCommArg? arg);
}

public delegate void CustomEventHandler(EventCommArg? arg);

/// <summary>The app-wide event bus. Dispatch is synchronous: handler objects run first, then callbacks.</summary>
public sealed class EventDispatcher : IDestruct
{
    // Arrays are replaced, never changed, so a dispatch walks a stable set without copying it.
    readonly Dictionary<int, IEventHandler[]> id2HandlerDict = [];
    readonly Dictionary<int, CustomEventHandler> id2DeleDict = [];

    public void AddListener(int eventId, IEventHandler handler)
    {
        var handlers = id2HandlerDict.GetValueOrDefault(eventId, []);
        if (!handlers.Contains(handler))
            id2HandlerDict[eventId] = [.. handlers, handler];
    }

    /// <summary>A callback added twice is called twice.</summary>
    public void AddListener(int eventId, CustomEventHandler eventHandleDele) =>
        id2DeleDict[eventId] = id2DeleDict.GetValueOrDefault(eventId) + eventHandleDele;

    public void RemoveListener(int eventId, IEventHandler handler)
    {
        if (id2HandlerDict.TryGetValue(eventId, out var handlers))
            id2HandlerDict[eventId] = [.. handlers.Where(other => !ReferenceEquals(other, handler))];
    }

    public void RemoveListener(int eventId, CustomEventHandler eventHandlerDele)
    {
        if (id2DeleDict.GetValueOrDefault(eventId) - eventHandlerDele is { } rest)
            id2DeleDict[eventId] = rest;
        else
            id2DeleDict.Remove(eventId);
    }

    public void Dispatch(int eventId) => Dispatch_Internal(eventId, null);

    public void Dispatch<T>(int eventId, T t_value) => DispatchAndRecycle(eventId, EventCommArg.Of(t_value));

    public void Dispatch<T, U>(int eventId, T t_value, U u_value) =>
        DispatchAndRecycle(eventId, EventCommArg.Of(t_value, u_value));

    public void Dispatch<T, U, K>(int eventId, T t_value, U u_value, K k_value) =>
        DispatchAndRecycle(eventId, EventCommArg.Of(t_value, u_value, k_value));

    public void Dispatch<T, U, K, I>(int eventId, T t_value, U u_value, K k_value, I i_value) =>
        DispatchAndRecycle(eventId, EventCommArg.Of(t_value, u_value, k_value, i_value));

    public void Dispatch<T, U, K, I, W>(int eventId, T t_value, U u_value, K k_value, I i_value, W w_value) =>
        DispatchAndRecycle(eventId, EventCommArg.Of(t_value, u_value, k_value, i_value, w_value));

    public void Destruct()
    {
        id2HandlerDict.Clear();
        id2DeleDict.Clear();
    }

    void DispatchAndRecycle(int eventId, EventCommArg arg)
    {
        Dispatch_Internal(eventId, arg);
        RecyclableObject.Recycle(arg);
    }

    /// <summary>For scripts, which cannot choose the types of the overloads above and make the argument themselves.</summary>
    public void Dispatch_Internal(int eventId, EventCommArg? arg)
    {
        if (id2HandlerDict.TryGetValue(eventId, out var handlers))
        {
            foreach (var handler in handlers)
                handler.HandleEvent(eventId, arg);
        }
        if (id2DeleDict.TryGetValue(eventId, out var chain))
            chain(arg);
    }
}
