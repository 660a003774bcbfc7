/*
 * Keeps one static table of handlers per event id, through which the strip, tabs and pages signal
 * each other. CallEvent runs handlers synchronously, in the order they were added, and does
 * nothing for an id without any.
 */
namespace Corvane.Meta.MainScreen;

public enum MainPanelEventId
{
    ClickButton,
    SliderNewToId,
    SliderLeaveId,
    SliderBackToId,
    SliderFinishNewToId,
    SliderFinishBackToId,
    OnBeginDrag,
    GoTask,
    SliderBegin,
    SliderEnd,
}

/// <summary>The one bus of the main screen's page events. The argument is a boxed page id or task target.</summary>
public sealed class MainPanelEvent : Component
{
    static readonly Dictionary<MainPanelEventId, Action<object?>?> events = [];

    public static void AddEvent(MainPanelEventId key, Action<object?> handler) =>
        events[key] = events.GetValueOrDefault(key) + handler;

    public static void CallEvent(MainPanelEventId key, object? argument) =>
        events.GetValueOrDefault(key)?.Invoke(argument);

    public static void DeEvent(MainPanelEventId key) => events.Remove(key);

    /// <summary>
    /// Removing the last handler leaves a null entry, which CallEvent and AddEvent both accept.
    /// </summary>
    public static void DeEvent(MainPanelEventId key, Action<object?> handler) =>
        events[key] = events.GetValueOrDefault(key) - handler;

    protected override void OnDestroy() => events.Clear();
}
