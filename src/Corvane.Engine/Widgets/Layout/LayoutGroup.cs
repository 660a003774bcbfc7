namespace Corvane.Engine.Widgets;

/// <summary>
/// Places its active children in sibling order. It moves them only when the outcome changes, so in between a tween
/// may carry a child away from its place.
/// </summary>
public abstract class LayoutGroup : LayoutController, ILayoutSource
{
    public Insets Padding;
    public Alignment Alignment = Alignment.TopLeft;

    readonly List<RectTransform> children = [];
    readonly List<Place>[] applied =
    [
        [],
        [],
    ];
    readonly List<Place> planned = [];

    public SizeRequest Measure(LayoutAxis axis)
    {
        CollectChildren();
        var inner = MeasureChildren(children, axis);
        return new(inner.Min + Padding.Total(axis), inner.Preferred + Padding.Total(axis), inner.Flexible);
    }

    /// <summary>The room that the children need, without the padding.</summary>
    protected abstract SizeRequest MeasureChildren(List<RectTransform> children, LayoutAxis axis);

    /// <summary>Calls <see cref="Put"/> for each child. The room is what the padding leaves.</summary>
    protected abstract void PlaceChildren(List<RectTransform> children, LayoutAxis axis, float room);

    /// <summary>Gives a child its size and its distance from the left or top padding.</summary>
    protected void Put(RectTransform child, LayoutAxis axis, float start, float size) =>
        planned.Add(new(child, Padding.Start(axis) + start, size));

    protected float AlignedStart(LayoutAxis axis, float spare) => spare * Alignment.Shares().At((int)axis);

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var places in applied)
            places.Clear();
    }

    internal override void Arrange(LayoutAxis axis, bool force)
    {
        CollectChildren();
        planned.Clear();
        PlaceChildren(children, axis, RectTransform.Size.At((int)axis) - Padding.Total(axis));

        var last = applied[(int)axis];
        if (!force && IsPlanned(last) && children.TrueForAll(static child => child.IsPlacedByGroup))
            return;
        for (var i = 0; i < planned.Count; i++)
            planned[i].Child.PlaceFromTopLeft(axis, planned[i].Start, planned[i].Size);
        last.Clear();
        last.AddRange(planned);
        if (axis == LayoutAxis.Vertical)
            children.ForEach(static child => child.IsPlacedByGroup = true);
    }

    bool IsPlanned(List<Place> places)
    {
        if (places.Count != planned.Count)
            return false;
        for (var i = 0; i < places.Count; i++)
            if (places[i] != planned[i])
                return false;
        return true;
    }

    void CollectChildren()
    {
        children.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
            if (
                Transform.GetChild(i) is RectTransform child
                && child.SceneObject.ActiveSelf
                && !(child.TryGetEnabled(out LayoutSize? size) && size.Ignore)
            )
                children.Add(child);
    }

    readonly record struct Place(RectTransform Child, float Start, float Size);
}
