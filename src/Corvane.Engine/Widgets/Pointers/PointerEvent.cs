namespace Corvane.Engine.Widgets;

/// <summary>One pointer's state, in canvas pixels. The same object serves all of that pointer's events.</summary>
public sealed class PointerEvent(int pointerId)
{
    public int PointerId { get; } = pointerId;
    public Vector2 Position { get; set; }

    /// <summary>The movement since this pointer's previous event.</summary>
    public Vector2 Delta { get; set; }
    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel notches; positive y is away from the player.</summary>
    public Vector2 Scroll { get; set; }
    public bool IsDown { get; internal set; }
    public bool IsDragging { get; internal set; }

    /// <summary>
    /// At a pointer-up or the end of a drag: the pointer was taken away rather than let go. The window lost the focus,
    /// input was shut off, another object took its drag, or a key's finger went with its widget or stopped steering.
    /// </summary>
    public bool IsCancelled { get; internal set; }

    /// <summary>The object of the graphic under the pointer.</summary>
    public SceneObject? Hit { get; internal set; }

    internal SceneObject? Pressed { get; set; }
    internal SceneObject? Clickable { get; set; }
    internal SceneObject? Draggable { get; set; }

    /// <summary>Real time of the last press.</summary>
    internal double PressTime { get; set; }

    internal PastClick? LastClick { get; set; }

    /// <summary>The hit object and its ancestors, as they were told of the pointer's entering.</summary>
    internal List<SceneObject> Entered { get; } = [];
}
