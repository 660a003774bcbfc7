namespace Corvane.Engine.Widgets;

/// <summary>
/// A list of listeners that, unlike a C# event, can be emptied, kept and raised from outside. A copy of a widget
/// starts without listeners.
/// </summary>
public sealed class WidgetEvent
{
    Action? listeners;

    /// <summary>Whether nothing listens: a raise does nothing.</summary>
    public bool IsEmpty => listeners == null;

    public void Add(Action listener) => listeners += listener;

    public void Remove(Action listener) => listeners -= listener;

    public void Clear() => listeners = null;

    public void Invoke() => listeners?.Invoke();
}

/// <inheritdoc cref="WidgetEvent"/>
public sealed class WidgetEvent<T>
{
    Action<T>? listeners;

    public void Add(Action<T> listener) => listeners += listener;

    public void Remove(Action<T> listener) => listeners -= listener;

    public void Clear() => listeners = null;

    public void Invoke(T value) => listeners?.Invoke(value);
}
