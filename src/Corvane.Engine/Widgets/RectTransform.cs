using Corvane.Engine.Rendering;

namespace Corvane.Engine.Widgets;

/// <summary>
/// A rectangle that hangs between two anchors in its parent's rectangle, y up. The outermost one hangs in the screen,
/// so a widget's world position is its place in canvas pixels.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f);
    Vector2 anchorMax = new(0.5f);
    Vector2 pivot = new(0.5f);
    Vector2 sizeDelta = new(100);
    Vector2 anchoredPosition;

    public RectTransform() => Resolve();

    /// <summary>The lower anchor: (0, 0) is the parent's bottom left corner, (1, 1) its top right.</summary>
    [Authored]
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    [Authored]
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    [Authored]
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    [Authored]
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    [Authored]
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Change(ref anchoredPosition, value);
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(anchoredPosition, LocalPosition.Z);
        set => LocalPosition = value + new Vector3(AnchorPoint(ParentRect), 0);
    }

    /// <summary>The rectangle in this transform's own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The real size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - ParentRect.Size * (anchorMax - anchorMin);
    }

    /// <summary>From the lower anchor to the bottom left corner.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper anchor to the top right corner.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The upright box around the rectangle, in canvas pixels.</summary>
    public Rect CanvasRect => Bounds(Rect, ToCanvas);

    /// <summary>The flat part of the world matrix: canvases are seen straight on.</summary>
    internal Matrix3x2 ToCanvas
    {
        get
        {
            ref readonly var world = ref LocalToWorld;
            return new(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        }
    }

    /// <summary>False from a change of parent or size, or from being switched on, until a layout group has had its say.</summary>
    internal bool IsPlacedByGroup { get; set; }

    Rect ParentRect
    {
        get
        {
            for (var node = Parent; node != null; node = node.Parent)
                if (node is RectTransform frame)
                    return node == Parent ? frame.Rect : default;
            return new(Vector2.Zero, Screen.Size);
        }
    }

    /// <summary>Makes a new object with a rectangle.</summary>
    public static RectTransform Create(string name, Transform? parent = null) =>
        (RectTransform)new SceneObject(name, parent, typeof(RectTransform)).Transform;

    public void SetSize(LayoutAxis axis, float size) =>
        SizeDelta = sizeDelta.With((int)axis, size - (ParentRect.Size * (anchorMax - anchorMin)).At((int)axis));

    /// <summary>Fills the parent.</summary>
    public void Stretch()
    {
        (anchorMin, anchorMax, sizeDelta, anchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Resolve();
    }

    /// <summary>A point on the canvas in this rectangle's own space.</summary>
    public Vector2 CanvasToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToCanvas, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    public Vector2 LocalToCanvas(Vector2 point) => Vector2.Transform(point, ToCanvas);

    internal static Rect Bounds(Rect rect, in Matrix3x2 matrix)
    {
        var reach =
            (
                Vector2.Abs(new(matrix.M11, matrix.M12)) * rect.Width
                + Vector2.Abs(new(matrix.M21, matrix.M22)) * rect.Height
            ) / 2;
        return new(Vector2.Transform(rect.Center, matrix) - reach, 2 * reach);
    }

    internal bool Covers(Rect local, Vector2 canvasPoint) =>
        Matrix3x2.Invert(ToCanvas, out var inverse) && local.Contains(Vector2.Transform(canvasPoint, inverse));

    /// <summary>Anchors one axis at the parent's left or top edge, and spans <paramref name="size"/> from <paramref name="start"/> on.</summary>
    internal void PlaceFromTopLeft(LayoutAxis axis, float start, float size)
    {
        var (index, edge) = ((int)axis, axis == LayoutAxis.Horizontal ? 0 : 1);
        (anchorMin, anchorMax, sizeDelta) = (
            anchorMin.With(index, edge),
            anchorMax.With(index, edge),
            sizeDelta.With(index, size)
        );
        anchoredPosition = anchoredPosition.With(
            index,
            axis == LayoutAxis.Horizontal ? start + size * pivot.X : -start - size * (1 - pivot.Y)
        );
        Resolve();
    }

    protected override void OnLocalPositionSet() =>
        anchoredPosition = LocalPosition.AsVector2() - AnchorPoint(ParentRect);

    protected override void OnEnable() => IsPlacedByGroup = false;

    protected override void OnReparented()
    {
        IsPlacedByGroup = false;
        Resolve();
    }

    Vector2 AnchorPoint(Rect parent) => parent.Min + parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot);

    void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
        Resolve();
    }

    void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Resolve();
    }

    void Resolve()
    {
        var parent = ParentRect;
        PlaceLocally(new(AnchorPoint(parent) + anchoredPosition, LocalPosition.Z));

        var size = parent.Size * (anchorMax - anchorMin) + sizeDelta;
        var rect = new Rect(-size * pivot, size);
        if (rect == Rect)
            return;
        Rect = rect;
        IsPlacedByGroup = false;
        for (var i = 0; i < ChildCount; i++)
            if (GetChild(i) is RectTransform child)
                child.Resolve();
    }
}
