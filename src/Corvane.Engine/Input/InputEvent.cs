namespace Corvane.Engine.Input;

public enum InputKind
{
    PointerDown,
    PointerMove,
    PointerUp,

    /// <summary>The pointer is taken away: it lets go, but clicks nothing.</summary>
    PointerCancel,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
}

/// <summary>One thing that the player did. Positions are canvas pixels from the bottom left corner.</summary>
public readonly record struct InputEvent(InputKind Kind)
{
    public int PointerId { get; init; }
    public Vector2 Position { get; init; }

    /// <summary>Wheel notches; positive y is away from the player.</summary>
    public Vector2 Scroll { get; init; }
    public Key Key { get; init; }
    public string? Text { get; init; }
}

/// <summary>A pointer that is down, and how far it moved in this frame.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta);
