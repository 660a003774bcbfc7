namespace Corvane.Engine.Widgets;

public enum ScrollMovement
{
    Elastic,
    Clamped,
    Unrestricted,
}

/// <summary>Moves its content behind a viewport by drag and wheel, with inertia and springy ends. It runs on real time.</summary>
public class ScrollView : Widget, IDragHandler, IWheelHandler
{
    const float RubberGive = 0.55f;
    const float SpeedSmoothing = 0.35f;
    const float WheelEasing = 0.3f;
    const float Negligible = 0.01f;

    /// <summary>The viewport's first child when absent.</summary>
    public RectTransform? Content;

    /// <summary>This widget itself when absent.</summary>
    public RectTransform? Viewport;
    public bool Horizontal;
    public bool Vertical = true;
    public ScrollMovement Movement;

    /// <summary>About how many seconds the content takes to spring back from beyond an end.</summary>
    public float Elasticity = 0.1f;
    public bool Inertia = true;

    /// <summary>The share of its speed that the content keeps after one second.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Canvas pixels to a notch of the wheel; 0 for a view that must only be dragged.</summary>
    public float WheelStep = 120;

    /// <summary>Gives the viewport a mask on waking, if it has none.</summary>
    public bool Clip = true;

    int dragPointer;
    PointerEvent? heldPointer;
    Vector2 pointerAtGrab;
    Vector2 contentAtGrab;
    Vector2 lastPosition;
    Vector2 wheelLeft;
    (Rect Content, Rect View)? reported;

    /// <summary>Reports the <see cref="NormalizedPosition"/> in each frame in which the content moved or changed size.</summary>
    public WidgetEvent<Vector2> ValueChanged { get; } = new();

    public Vector2 Velocity { get; set; }
    public bool IsDragging { get; private set; }

    /// <summary>Turns of the wheel are still being glided through.</summary>
    public bool IsWheeling => wheelLeft != Vector2.Zero;

    /// <summary>(0, 0) shows the content's bottom left corner and (1, 1) its top right; beyond them while stretched.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    public float HorizontalNormalizedPosition
    {
        get => PositionAlong(LayoutAxis.Horizontal);
        set => ScrollTo(LayoutAxis.Horizontal, value);
    }

    public float VerticalNormalizedPosition
    {
        get => PositionAlong(LayoutAxis.Vertical);
        set => ScrollTo(LayoutAxis.Vertical, value);
    }

    protected RectTransform View => Viewport != null ? Viewport : RectTransform;

    /// <summary>How far the content reaches below the viewport's bottom edge, in its pixels; 0 when all of it is above.</summary>
    public float HiddenBelow => MathF.Max(0, View.Rect.Min.Y - ContentBounds.Min.Y);

    /// <summary>The content's box in the viewport's space, grown about its pivot to the viewport's size at least.</summary>
    protected Rect ContentBounds
    {
        get
        {
            if (Content == null)
                return View.Rect;
            // Through the local poses, so that a panel which opens from scale 0 still has bounds.
            var (min, size) = (Content.Rect.Min, Content.Size);
            for (Transform? node = Content; node != null && node != View; node = node.Parent)
                (min, size) = (
                    min * node.LocalScale.AsVector2() + node.LocalPosition.AsVector2(),
                    size * node.LocalScale.AsVector2()
                );
            var lacking = Vector2.Max(View.Size - size, Vector2.Zero);
            return new(min - lacking * Content.Pivot, size + lacking);
        }
    }

    /// <summary>The box that the viewport must stay in. A subclass narrows it to close off a part of the content.</summary>
    protected virtual Rect Limits => ContentBounds;

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void StopMovement() => Velocity = wheelLeft = Vector2.Zero;

    public virtual void OnPotentialDrag(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (Content == null || !IsActiveAndEnabled)
            return;
        (IsDragging, dragPointer) = (true, pointer.PointerId);
        heldPointer = pointer.IsDown ? pointer : null;
        pointerAtGrab = View.CanvasToLocal(pointer.Position - pointer.Delta);
        contentAtGrab = lastPosition = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (Content == null || !IsDragging || pointer.PointerId != dragPointer)
            return;
        var shift = contentAtGrab + View.CanvasToLocal(pointer.Position) - pointerAtGrab - Content.AnchoredPosition;
        var back = WayBack(shift);
        var stretch =
            Movement == ScrollMovement.Elastic
                ? new(Rubber(back.X, View.Size.X), Rubber(back.Y, View.Size.Y))
                : Vector2.Zero;
        Content.AnchoredPosition += (shift + back - stretch) * Axes;
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (pointer.PointerId == dragPointer)
            IsDragging = false;
    }

    public virtual void OnWheel(PointerEvent pointer)
    {
        var notches = pointer.Scroll;
        Velocity = Vector2.Zero;
        wheelLeft += (Vertical ? new Vector2(0, -notches.Y) : new Vector2(notches.X + notches.Y, 0)) * Axes * WheelStep;
    }

    /// <summary>
    /// Glides the content up by a viewport's length, as a wheel would, so that what lay below the bottom edge comes into
    /// sight; never past the content's end.
    /// </summary>
    public void PageDown()
    {
        if (Content == null || !Vertical)
            return;
        Velocity = Vector2.Zero;
        wheelLeft += new Vector2(0, MathF.Min(HiddenBelow, View.Size.Y));
    }

    /// <summary>Moves the content without disturbing a drag or its speed, to make up for a change of its layout.</summary>
    protected void ShiftContent(Vector2 shift)
    {
        Content!.AnchoredPosition += shift;
        contentAtGrab += shift;
        lastPosition += shift;
    }

    protected override void OnWake()
    {
        FindContent();
        if (Clip && View.GetComponent<Mask>() == null)
            View.SceneObject.AddComponent<RectMask>();
        // The gaps between the items must catch drags too.
        if (GetComponent<Graphic>() == null && View.GetComponent<Graphic>() == null)
            View.SceneObject.AddComponent<HitArea>();
    }

    protected override void OnDisable()
    {
        (IsDragging, reported) = (false, null);
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        if (Content == null)
            return;
        if (reported is null)
            Layouts.Rebuild(Content);

        // A subclass that hands its drag on to another view never passes the end of it here.
        if (heldPointer is { IsDown: false })
            (IsDragging, heldPointer) = (false, null);

        if (!IsDragging)
            Content.AnchoredPosition += Coast() + SpendWheel();
        else if (Inertia)
            Velocity = Vector2.Lerp(
                Velocity,
                (Content.AnchoredPosition - lastPosition) / Time.UnscaledDelta,
                SpeedSmoothing
            );
        lastPosition = Content.AnchoredPosition;

        var now = (ContentBounds, View.Rect);
        if (reported == now)
            return;
        reported = now;
        ValueChanged.Invoke(NormalizedPosition);
    }

    // Gives less and less, and never as much as the viewport is long.
    static float Rubber(float excess, float viewSize) =>
        viewSize <= 0
            ? 0
            : MathF.CopySign(viewSize * (1 - 1 / (MathF.Abs(excess) * RubberGive / viewSize + 1)), excess);

    /// <summary>What would bring the content back within its limits after it had moved by <paramref name="shift"/>.</summary>
    Vector2 WayBack(Vector2 shift)
    {
        if (Movement == ScrollMovement.Unrestricted)
            return Vector2.Zero;
        var limits = Limits;
        var (atMin, atMax) = (View.Rect.Min - limits.Min - shift, View.Rect.Max - limits.Max - shift);
        return new Vector2(Pick(atMin.X, atMax.X), Pick(atMin.Y, atMax.Y)) * Axes;

        static float Pick(float atMin, float atMax) =>
            atMin < -Negligible ? atMin
            : atMax > Negligible ? atMax
            : 0;
    }

    void FindContent()
    {
        if (Content == null && View.ChildCount > 0)
            Content = View.GetChild(0) as RectTransform;
    }

    Vector2 Coast()
    {
        var (back, velocity, shift) = (WayBack(Vector2.Zero), Velocity * Axes, Vector2.Zero);
        for (var axis = 0; axis < 2; axis++)
        {
            var (way, speed, step) = (back.At(axis), velocity.At(axis), 0f);
            if (way != 0 && Movement == ScrollMovement.Elastic)
                (step, speed) = Spring(way, speed);
            else if (Inertia && MathF.Abs(speed) >= 1)
            {
                speed *= MathF.Pow(DecelerationRate, Time.UnscaledDelta);
                step = speed * Time.UnscaledDelta;
            }
            else
                speed = 0;
            (shift, velocity) = (shift.With(axis, step), velocity.With(axis, speed));
        }
        Velocity = velocity;
        return Movement == ScrollMovement.Clamped ? shift + WayBack(shift) : shift;
    }

    // One frame of a critically damped spring, solved exactly.
    (float Shift, float Speed) Spring(float distance, float speed)
    {
        var rate = 2 / MathF.Max(Elasticity, Negligible);
        var decay = MathF.Exp(-rate * Time.UnscaledDelta);
        var drift = (speed - rate * distance) * Time.UnscaledDelta;
        var left = (distance - drift) * decay;
        return left * distance <= 0 || MathF.Abs(left) < 0.1f
            ? (distance, 0)
            : (distance - left, (speed - rate * drift) * decay);
    }

    Vector2 SpendWheel()
    {
        if (wheelLeft == Vector2.Zero)
            return Vector2.Zero;
        var step = wheelLeft.Length() < 1 ? wheelLeft : wheelLeft * WheelEasing;
        var back = WayBack(step);
        wheelLeft = back == Vector2.Zero ? wheelLeft - step : Vector2.Zero;
        return WayBack(Vector2.Zero) == Vector2.Zero ? step + back : Vector2.Zero;
    }

    float PositionAlong(LayoutAxis axis)
    {
        var bounds = ContentBounds;
        var (passed, travel) = ((View.Rect.Min - bounds.Min).At((int)axis), (bounds.Size - View.Size).At((int)axis));
        // Content that fits rests at its start: the left, or the top.
        return travel > Negligible ? passed / travel
            : axis == LayoutAxis.Vertical ? 1
            : 0;
    }

    void ScrollTo(LayoutAxis axis, float position)
    {
        FindContent();
        if (Content == null)
            return;
        Layouts.Rebuild(Content);
        var bounds = ContentBounds;
        var shift = View.Rect.Min - position * (bounds.Size - View.Size) - bounds.Min;
        Content.AnchoredPosition += Vector2.Zero.With((int)axis, shift.At((int)axis));
        StopMovement();
    }
}
