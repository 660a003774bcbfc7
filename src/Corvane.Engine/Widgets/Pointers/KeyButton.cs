using Corvane.Engine.Input;

namespace Corvane.Engine.Widgets;

/// <summary>Presses this widget for as long as a key is held.</summary>
public class KeyButton : KeyFinger
{
    public Key Key;

    protected override void OnUpdate()
    {
        if (
            !IsDown
            && Input.WasPressed(Key)
            && !Dispatcher.IsTyping
            && Dispatcher.FindReachablePoint(SceneObject) is { } point
        )
            PutDown(Key, point);
        // A frame after the press at the earliest, or a panel that this click opens would take the same key press.
        else if (!Input.IsHeld(Key))
            Lift(mayClick: true);
    }
}
