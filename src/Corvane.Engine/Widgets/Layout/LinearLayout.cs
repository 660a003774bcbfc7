namespace Corvane.Engine.Widgets;

/// <summary>Children one after another. They keep their own sizes unless the group is told to control them.</summary>
public abstract class LinearLayout(LayoutAxis direction) : LayoutGroup
{
    public float Spacing;
    public bool Reverse;

    /// <summary>Children get the width that they ask for, as far as there is room.</summary>
    public bool ControlWidth;
    public bool ControlHeight;

    /// <summary>Spare room is shared among all children: as size where that is controlled, else as gaps.</summary>
    public bool ExpandWidth;
    public bool ExpandHeight;

    protected override SizeRequest MeasureChildren(List<RectTransform> children, LayoutAxis axis)
    {
        var gaps = axis == direction ? Spacing * Math.Max(0, children.Count - 1) : 0;
        var total = new Vector3(gaps, gaps, 0);
        foreach (var child in children)
        {
            var (min, preferred, flexible) = RequestOf(child, axis);
            var request = new Vector3(min, preferred, flexible);
            total = axis == direction ? total + request : Vector3.Max(total, request);
        }
        return new(total.X, total.Y, total.Z);
    }

    protected override void PlaceChildren(List<RectTransform> children, LayoutAxis axis, float room)
    {
        if (axis == direction)
            PlaceAlong(children, axis, room);
        else
            PlaceAcross(children, axis, room);
    }

    void PlaceAlong(List<RectTransform> children, LayoutAxis axis, float room)
    {
        var total = MeasureChildren(children, axis);
        var granted =
            total.Preferred > total.Min ? Math.Clamp((room - total.Min) / (total.Preferred - total.Min), 0, 1) : 1;
        var spare = room - float.Lerp(total.Min, total.Preferred, granted);
        var perFlexible = spare > 0 && total.Flexible > 0 ? spare / total.Flexible : 0;
        var start = perFlexible > 0 ? 0 : AlignedStart(axis, spare);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[Reverse ? children.Count - 1 - i : i];
            var request = RequestOf(child, axis);
            var cell = float.Lerp(request.Min, request.Preferred, granted) + request.Flexible * perFlexible;
            var size = Controls(axis) ? cell : request.Preferred;
            Put(child, axis, start + AlignedStart(axis, cell - size), size);
            start += cell + Spacing;
        }
    }

    void PlaceAcross(List<RectTransform> children, LayoutAxis axis, float room)
    {
        foreach (var child in children)
        {
            var request = RequestOf(child, axis);
            var most = Controls(axis) && request.Flexible > 0 ? room : request.Preferred;
            var size = MathF.Max(request.Min, MathF.Min(room, most));
            Put(child, axis, AlignedStart(axis, room - size), size);
        }
    }

    bool Controls(LayoutAxis axis) => axis == LayoutAxis.Horizontal ? ControlWidth : ControlHeight;

    SizeRequest RequestOf(RectTransform child, LayoutAxis axis)
    {
        var share = (axis == LayoutAxis.Horizontal ? ExpandWidth : ExpandHeight) ? 1 : 0;
        if (Controls(axis))
        {
            var request = Layouts.Measure(child, axis);
            return request with { Flexible = MathF.Max(request.Flexible, share) };
        }

        // A child's fitter runs after this group, so ask it now what it is going to do.
        var fitted = child.TryGetEnabled(out ContentFitter? fitter) ? fitter.SizeAlong(axis) : null;
        var size = fitted ?? child.Size.At((int)axis);
        return new(size, size, share);
    }
}

/// <summary>Children side by side, from the left.</summary>
public class RowLayout() : LinearLayout(LayoutAxis.Horizontal);

/// <summary>Children below one another, from the top.</summary>
public class ColumnLayout() : LinearLayout(LayoutAxis.Vertical);
