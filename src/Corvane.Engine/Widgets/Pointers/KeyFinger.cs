using Corvane.Engine.Input;

namespace Corvane.Engine.Widgets;

/// <summary>
/// A finger that the keyboard puts on this widget. It goes through the same hit test as the mouse, so it does
/// nothing while the widget is hidden or covered.
/// </summary>
public abstract class KeyFinger : Widget
{
    int pointerId;
    Vector2 position;

    protected static InputQueue Input => World.Current.GetSystem<InputQueue>();
    protected static PointerDispatcher Dispatcher => World.Current.GetSystem<PointerDispatcher>();

    protected bool IsDown { get; private set; }

    protected void PutDown(Key key, Vector2 point)
    {
        (IsDown, pointerId) = (true, PointerDispatcher.FirstKeyPointerId + (int)key);
        Feed(InputKind.PointerDown, point);
    }

    protected void MoveTo(Vector2 point) => Feed(InputKind.PointerMove, point);

    protected void Lift(bool mayClick)
    {
        if (!IsDown)
            return;
        IsDown = false;
        Feed(mayClick ? InputKind.PointerUp : InputKind.PointerCancel, position);
    }

    protected override void OnDisable() => Lift(mayClick: false);

    void Feed(InputKind kind, Vector2 point)
    {
        position = point;
        Dispatcher.Dispatch(new(kind) { PointerId = pointerId, Position = point });
    }
}
