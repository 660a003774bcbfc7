using Corvane.Engine.Input;

namespace Corvane.Engine.Widgets;

/// <summary>Drags a finger over this widget, a stick's touch area, in the direction of WASD or the arrow keys.</summary>
public class KeyStick : KeyFinger
{
    /// <summary>Where the finger goes down: the stick's base at rest. The widget's own centre when absent.</summary>
    public RectTransform? Origin;

    /// <summary>How far the finger is dragged, in canvas pixels.</summary>
    public float Reach = 160;

    Vector2 start;

    /// <summary>Lifts the finger and puts it down afresh: for a stick that was let go by force while keys are held.</summary>
    public void Regrip() => Lift(mayClick: false);

    protected override void OnUpdate()
    {
        var direction = new Vector2(
            Held(Key.D, Key.Right) - Held(Key.A, Key.Left),
            Held(Key.W, Key.Up) - Held(Key.S, Key.Down)
        ).Normalized();
        if (direction == Vector2.Zero || Dispatcher.IsTyping)
        {
            Lift(mayClick: false);
            return;
        }

        if (!IsDown)
        {
            start = (Origin != null ? Origin : RectTransform).CanvasRect.Center;
            if (!Dispatcher.Reaches(start, SceneObject))
                return;
            PutDown(Key.W, start);
        }

        if (Dispatcher.Reaches(start, SceneObject))
            MoveTo(start + direction * Reach);
        else
            Lift(mayClick: false);
    }

    static int Held(Key letter, Key arrow) => Input.IsHeld(letter) || Input.IsHeld(arrow) ? 1 : 0;
}
