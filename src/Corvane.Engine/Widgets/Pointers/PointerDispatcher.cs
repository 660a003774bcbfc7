using Corvane.Engine.Input;
using static Corvane.Engine.Widgets.EventRouting;

namespace Corvane.Engine.Widgets;

/// <summary>Turns the input queue's events into presses, clicks, drags and typing on widgets.</summary>
public sealed class PointerDispatcher : WorldSystem
{
    /// <summary>How far a pointer moves, in canvas pixels, before its press becomes a drag.</summary>
    public const float DragThreshold = 10;

    /// <summary>
    /// How soon, in real seconds, and how near, in canvas pixels, a press follows a click to be the second of a
    /// double click.
    /// </summary>
    public const float DoubleClickTime = 0.5f;

    public const float DoubleClickDistance = DragThreshold;

    /// <summary>The pointers that keys put on their widgets have this id and above, clear of the window's and the tours'.</summary>
    internal const int FirstKeyPointerId = 1000;

    readonly Dictionary<int, PointerEvent> pointers = [];
    bool listening;

    /// <summary>While false no widget gets any input; a pointer that was down is let go without a click.</summary>
    public bool Enabled { get; set; } = true;

    public SceneObject? Selected { get; private set; }

    /// <summary>Whether a text input has the keyboard.</summary>
    public bool IsTyping =>
        Selected != null && Selected.ActiveInHierarchy && Selected.Transform.TryGetEnabled<IKeyboardHandler>(out _);

    /// <summary>The object that a pointer at this point of the canvas would hit.</summary>
    public SceneObject? HitTest(Vector2 point) => HitTest(point, again: false);

    SceneObject? HitTest(Vector2 point, bool again)
    {
        var graphic = Enabled ? World.GetSystem<CanvasSystem>().Raycast(point, again) : null;
        return graphic != null ? graphic.SceneObject : null;
    }

    /// <summary>Whether a pointer could reach the widget: it is shown, and not wholly covered or clipped.</summary>
    public bool WouldReach(SceneObject widget) => FindReachablePoint(widget) is not null;

    /// <summary>A point at which a pointer hits the widget or something inside it; its centre where possible.</summary>
    public Vector2? FindReachablePoint(SceneObject widget)
    {
        if (widget == null || !widget.ActiveInHierarchy || widget.Transform is not RectTransform frame)
            return null;

        // A widget that cannot be reached is tried at every place, and nothing moves in between: the canvases are
        // walked for the first place only.
        ReadOnlySpan<float> places = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];
        var again = false;
        foreach (var y in places)
        foreach (var x in places)
        {
            var point = frame.LocalToCanvas(frame.Rect.Min + frame.Size * new Vector2(x, y));
            if (Reaches(point, widget, again))
                return point;
            again = true;
        }
        return null;
    }

    /// <summary>Whether a pointer at the point hits the widget, or a part of it that is not a button in its own right.</summary>
    public bool Reaches(Vector2 point, SceneObject widget) => Reaches(point, widget, again: false);

    bool Reaches(Vector2 point, SceneObject widget, bool again)
    {
        var hit = HitTest(point, again);
        if (hit == null || !hit.Transform.IsChildOf(widget.Transform))
            return false;
        return !widget.Transform.TryGetEnabled<IPointerClickHandler>(out _)
            || Nearest<IPointerClickHandler>(hit) == widget;
    }

    public void Select(SceneObject? widget)
    {
        if (widget == Selected)
            return;
        var former = Selected;
        Selected = widget;
        Send<ISelectHandler>(former, static handler => handler.OnDeselect());
        Send<ISelectHandler>(widget, static handler => handler.OnSelect());
    }

    public override void Run(FramePhase phase)
    {
        if (phase == FramePhase.Update && Enabled)
            Send<ISelectHandler>(Selected, static handler => handler.OnUpdateSelected());
    }

    internal void Listen()
    {
        if (!listening)
            World.GetSystem<InputQueue>().Received += Dispatch;
        listening = true;
    }

    internal void Dispatch(InputEvent input)
    {
        if (World.IsEnding)
            return;
        switch (input.Kind)
        {
            case InputKind.PointerDown:
                Press(Track(input));
                break;
            case InputKind.PointerMove:
                Move(Track(input));
                break;
            case InputKind.PointerUp or InputKind.PointerCancel:
                Lift(input);
                break;
            case InputKind.Wheel:
                var wheel = new PointerEvent(InputQueue.Mouse) { Position = input.Position, Scroll = input.Scroll };
                Send<IWheelHandler>(
                    Nearest<IWheelHandler>(HitTest(input.Position)),
                    wheel,
                    static (h, p) => h.OnWheel(p)
                );
                break;
            case InputKind.KeyDown when Enabled:
                Send<IKeyboardHandler, Key>(Selected, input.Key, static (handler, key) => handler.OnKey(key));
                break;
            case InputKind.Text when Enabled:
                Send<IKeyboardHandler, string>(Selected, input.Text!, static (handler, text) => handler.OnText(text));
                break;
        }
    }

    PointerEvent Track(InputEvent input)
    {
        if (!pointers.TryGetValue(input.PointerId, out var pointer))
            pointers[input.PointerId] = pointer = new(input.PointerId) { Position = input.Position };
        pointer.Delta = input.Position - pointer.Position;
        pointer.Position = input.Position;
        if (input.Kind != InputKind.PointerMove || pointer.Delta != Vector2.Zero)
            Hover(pointer, HitTest(input.Position));
        return pointer;
    }

    static void Hover(PointerEvent pointer, SceneObject? hit)
    {
        pointer.Hit = hit;
        for (var i = pointer.Entered.Count - 1; i >= 0; i--)
        {
            var entered = pointer.Entered[i];
            if (hit != null && hit.Transform.IsChildOf(entered.Transform))
                continue;
            pointer.Entered.RemoveAt(i);
            Send<IPointerExitHandler>(entered, pointer, static (h, p) => h.OnPointerExit(p));
        }
        for (var node = hit != null ? hit.Transform : null; node != null; node = node.Parent)
        {
            if (pointer.Entered.Contains(node.SceneObject))
                continue;
            pointer.Entered.Add(node.SceneObject);
            Send<IPointerEnterHandler>(node.SceneObject, pointer, static (h, p) => h.OnPointerEnter(p));
        }
    }

    void Press(PointerEvent pointer)
    {
        Release(pointer, mayClick: false);
        var clickable = Nearest<IPointerClickHandler>(pointer.Hit);
        var draggable = Nearest<IDragHandler>(pointer.Hit);
        var pressed = Nearest<IPointerDownHandler>(pointer.Hit);
        var targets = new PressTargets(pressed != null ? pressed : clickable, clickable, draggable);
        if (IsSecondOfDoubleClick(pointer, targets))
            return;

        (pointer.IsDown, pointer.PressPosition, pointer.Delta) = (true, pointer.Position, Vector2.Zero);
        (pointer.Pressed, pointer.Clickable, pointer.Draggable) = targets;
        pointer.PressTime = World.FrameClock.Real;

        Select(Nearest<ISelectHandler>(pointer.Hit));
        Send<IPointerDownHandler>(pointer.Pressed, pointer, static (h, p) => h.OnPointerDown(p));
        Send<IDragHandler>(pointer.Draggable, pointer, static (h, p) => h.OnPotentialDrag(p));
    }

    // The second press of a double click belongs to what took the first. Where that click closed a panel, or opened
    // one, the press would land on what the click uncovered or put there, which the player never aimed at: it is
    // swallowed whole. What stays where it was, such as a button that counts double clicks, takes both presses.
    bool IsSecondOfDoubleClick(PointerEvent pointer, PressTargets targets)
    {
        var first = pointer.LastClick;
        pointer.LastClick = null;
        return first is { } click
            && pointer.PointerId < FirstKeyPointerId
            && World.FrameClock.Real - click.Time <= DoubleClickTime + FrameClock.Tolerance
            && Vector2.Distance(pointer.Position, click.Position) < DoubleClickDistance
            && !click.Targets.IsSame(targets);
    }

    void Move(PointerEvent pointer)
    {
        if (!Enabled)
            Release(pointer, mayClick: false);
        if (!pointer.IsDown || pointer.Draggable == null || pointer.Delta == Vector2.Zero)
            return;

        if (!pointer.IsDragging)
        {
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold)
                return;
            BeginDrag(pointer);
        }
        Send<IDragHandler>(pointer.Draggable, pointer, static (h, p) => h.OnDrag(p));
    }

    static void BeginDrag(PointerEvent pointer)
    {
        pointer.IsDragging = true;
        Send<IDragHandler>(pointer.Draggable, pointer, static (h, p) => h.OnBeginDrag(p));
        if (pointer.Clickable != pointer.Draggable)
            pointer.Clickable = null;
        if (pointer.Pressed == pointer.Draggable)
            return;

        // The list takes the pointer away from the button in it.
        pointer.IsCancelled = true;
        Send<IPointerUpHandler>(pointer.Pressed, pointer, static (h, p) => h.OnPointerUp(p));
        pointer.Pressed = null;
    }

    void Lift(InputEvent input)
    {
        var pointer = Track(input);
        Move(pointer);
        Release(pointer, mayClick: input.Kind == InputKind.PointerUp);
        // Only the mouse stays on the canvas once it is up.
        if (input.PointerId != InputQueue.Mouse)
            Hover(pointer, null);
    }

    static void Release(PointerEvent pointer, bool mayClick)
    {
        if (!pointer.IsDown)
            return;
        (pointer.IsDown, pointer.IsCancelled) = (false, !mayClick);
        var targets = new PressTargets(pointer.Pressed, pointer.Clickable, pointer.Draggable);
        if (mayClick && !pointer.IsDragging && targets.Any)
            pointer.LastClick = new(pointer.PressTime, pointer.PressPosition, targets);
        Send<IPointerUpHandler>(pointer.Pressed, pointer, static (h, p) => h.OnPointerUp(p));
        if (mayClick && Nearest<IPointerClickHandler>(pointer.Hit) == pointer.Clickable)
            Send<IPointerClickHandler>(pointer.Clickable, pointer, static (h, p) => h.OnPointerClick(p));
        if (pointer.IsDragging)
            Send<IDragHandler>(pointer.Draggable, pointer, static (h, p) => h.OnEndDrag(p));
        pointer.IsDragging = false;
        pointer.Pressed = pointer.Clickable = pointer.Draggable = null;
    }
}

/// <summary>The objects that a press went to: the one told of it, the one it may click and the one it may drag.</summary>
readonly record struct PressTargets(SceneObject? Pressed, SceneObject? Clickable, SceneObject? Draggable)
{
    public bool Any => Pressed != null || Clickable != null || Draggable != null;

    // By reference: an object destroyed since is not the same as no object.
    public bool IsSame(PressTargets other) =>
        ReferenceEquals(Pressed, other.Pressed)
        && ReferenceEquals(Clickable, other.Clickable)
        && ReferenceEquals(Draggable, other.Draggable);
}

/// <summary>A press that ended in a click, not in a drag: the first of a double click, if another follows.</summary>
readonly record struct PastClick(double Time, Vector2 Position, PressTargets Targets);
