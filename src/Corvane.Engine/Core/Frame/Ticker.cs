/*
 * Keeps one list of components for each per-frame callback, so that a component is called only for
 * those its class overrides. Add appends a component and notes its index in TickSlots; Remove uses
 * that index to blank the entry without a search. Tick starts waiting components, compacts the
 * list, calls those in it, then starts whatever was enabled meanwhile.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Corvane.Engine;

[InlineArray(3)]
struct TickSlots
{
    int first;
}

/// <summary>Calls start and the per-frame callbacks of enabled components, in the order in which they were enabled.</summary>
sealed class Ticker
{
    static readonly string[] MethodNames = ["OnFixedStep", "OnUpdate", "OnLateUpdate"];

    readonly List<Component?>[] lists =
    [
        [],
        [],
        [],
    ];
    readonly Queue<Component> awaitingStart = [];
    readonly Dictionary<Type, Callback[]> overridden = [];

    public void Add(Component component)
    {
        if (!component.HasStarted)
            awaitingStart.Enqueue(component);
        foreach (var callback in CallbacksOf(component.GetType()))
        {
            component.TickSlots[(int)callback] = lists[(int)callback].Count;
            lists[(int)callback].Add(component);
        }
    }

    public void Remove(Component component)
    {
        // Blanked rather than removed, because a callback may disable components while Tick walks
        // the list, and a removal would shift the indexes of those behind. The slots hold good
        // only between Add and Remove.
        foreach (var callback in CallbacksOf(component.GetType()))
            lists[(int)callback][component.TickSlots[(int)callback]] = null;
    }

    /// <summary>A component enabled during the pass waits for the next one.</summary>
    public void Tick(Callback callback)
    {
        StartPending();
        var list = lists[(int)callback];
        CloseGaps(list, callback);
        for (int i = 0, count = list.Count; i < count; i++)
        {
            var component = list[i];
            if (component != null)
                component.Send(callback);
        }
        StartPending();
    }

    static void CloseGaps(List<Component?> list, Callback callback)
    {
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component == null)
                continue;
            // The component has moved down, so its slot must follow, or a later Remove would blank
            // another's entry.
            component.TickSlots[(int)callback] = kept;
            list[kept++] = component;
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    void StartPending()
    {
        // A component enabled, disabled and enabled again before its start is queued twice;
        // StartIfDue ignores the second turn.
        while (awaitingStart.TryDequeue(out var component))
            component.StartIfDue();
    }

    Callback[] CallbacksOf(Type type)
    {
        if (!overridden.TryGetValue(type, out var callbacks))
            overridden[type] = callbacks = FindOverrides(type);
        return callbacks;
    }

    /// <summary>
    /// Reflection finds the most derived declaration, and one still declared by Component is left
    /// out. A class that overrides just OnUpdate yields [Update] and enters only lists[1].
    /// </summary>
    static Callback[] FindOverrides(Type type) =>
        [
            .. new[] { Callback.FixedStep, Callback.Update, Callback.LateUpdate }.Where(callback =>
                type.GetMethod(
                    MethodNames[(int)callback],
                    BindingFlags.Instance | BindingFlags.NonPublic,
                    Type.EmptyTypes
                )?.DeclaringType != typeof(Component)
            ),
        ];
}
