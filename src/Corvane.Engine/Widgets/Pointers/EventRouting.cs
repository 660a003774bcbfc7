/*
 * Searches up the hierarchy for an object with an enabled handler of a given type, and calls such
 * handlers on one object. Sending doesn't climb, so for an ancestor to respond, the target must be
 * what Nearest returned; its null is accepted and calls nothing.
 */
namespace Corvane.Engine.Widgets;

/// <summary>Finds the objects that handle an event, and calls them.</summary>
static class EventRouting
{
    /// <summary>
    /// The start itself counts. An inactive object is passed over and the search goes on above it.
    /// </summary>
    public static SceneObject? Nearest<THandler>(SceneObject? start)
        where THandler : class
    {
        for (var node = start != null ? start.Transform : null; node != null; node = node.Parent)
            if (node.SceneObject.ActiveInHierarchy && node.TryGetEnabled<THandler>(out _))
                return node.SceneObject;
        return null;
    }

    /// <summary>An exception ends that one handler and is logged.</summary>
    public static void Send<THandler, TArgument>(
        SceneObject? target,
        TArgument argument,
        Action<THandler, TArgument> call
    )
    {
        // Count and state are read anew at each step, so a handler that disables a later one keeps
        // it from being called.
        for (var i = 0; target != null && i < target.Components.Count; i++)
        {
            if (target.Components[i] is not THandler handler || !target.Components[i].IsActiveAndEnabled)
                continue;
            try
            {
                call(handler, argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    public static void Send<THandler>(SceneObject? target, PointerEvent pointer, Action<THandler, PointerEvent> call) =>
        Send<THandler, PointerEvent>(target, pointer, call);

    /// <summary>
    /// The action travels as the argument, so the static lambda captures nothing and needs no
    /// closure per call.
    /// </summary>
    public static void Send<THandler>(SceneObject? target, Action<THandler> call) =>
        Send<THandler, Action<THandler>>(target, call, static (handler, action) => action(handler));
}
