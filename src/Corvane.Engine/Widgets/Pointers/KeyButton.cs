using Corvane.Engine.Input;

namespace Corvane.Engine.Widgets;

/// <summary>Presses this widget for as long as a key is held.</summary>
public class KeyButton : KeyFinger
{
    public Key Key;

    /// <summary>Another key that presses it as well, such as Space beside Escape where either goes on.</summary>
    public Key Also;

    Key pressedBy;

    protected override void OnUpdate()
    {
        var pressed =
            Input.WasPressed(Key) ? Key
            : Also != Key.None && Input.WasPressed(Also) ? Also
            : Key.None;
        if (
            !IsDown
            && pressed != Key.None
            && !Dispatcher.IsTyping
            && Dispatcher.FindReachablePoint(SceneObject) is { } point
        )
            PutDown(pressedBy = pressed, point);
        // A frame after the press at the earliest, or a panel that this click opens would take the same key press.
        else if (!Input.IsHeld(pressedBy))
            Lift(mayClick: true);
    }
}
