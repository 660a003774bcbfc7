using System.Runtime.InteropServices;

namespace Corvane.Engine.Rendering;

/// <summary>
/// A few rectangles that together hold an area of the canvas. Painting them costs about the sum of their areas, where
/// the one rectangle around them all may take in most of the canvas, as a list in the middle and a strip along an edge.
/// </summary>
public sealed class AreaSet
{
    // More rectangles are joined, the two that grow least by it first.
    const int MostRectangles = 8;

    readonly List<Rect> rectangles = [];

    public ReadOnlySpan<Rect> Rectangles => CollectionsMarshal.AsSpan(rectangles);

    public bool IsEmpty => rectangles.Count == 0;

    /// <summary>The sum of the rectangles' areas, which counts twice where they overlap.</summary>
    public float Area
    {
        get
        {
            var sum = 0f;
            for (var i = 0; i < rectangles.Count; i++)
                sum += rectangles[i].Width * rectangles[i].Height;
            return sum;
        }
    }

    /// <summary>The one rectangle around them all; empty for none.</summary>
    public Rect Bounds
    {
        get
        {
            if (rectangles.Count == 0)
                return default;
            var (min, max) = (rectangles[0].Min, rectangles[0].Max);
            for (var i = 1; i < rectangles.Count; i++)
                (min, max) = (Vector2.Min(min, rectangles[i].Min), Vector2.Max(max, rectangles[i].Max));
            return Rect.FromMinMax(min, max);
        }
    }

    public void Clear() => rectangles.Clear();

    public void Add(AreaSet other)
    {
        for (var i = 0; i < other.rectangles.Count; i++)
            Add(other.rectangles[i]);
    }

    /// <summary>Adds a rectangle, joined with any that it joins at no cost in area.</summary>
    public void Add(Rect area)
    {
        if (area.IsEmpty)
            return;
        for (var i = 0; i < rectangles.Count; i++)
        {
            var joined = Join(rectangles[i], area);
            if (Size(joined) > Size(rectangles[i]) + Size(area))
                continue;
            area = joined;
            rectangles.RemoveAt(i);
            i = -1;
        }
        rectangles.Add(area);
        while (rectangles.Count > MostRectangles)
            JoinClosest();
    }

    void JoinClosest()
    {
        var (best, first, second) = (float.MaxValue, 0, 1);
        for (var i = 0; i < rectangles.Count; i++)
        for (var j = i + 1; j < rectangles.Count; j++)
        {
            var growth = Size(Join(rectangles[i], rectangles[j])) - Size(rectangles[i]) - Size(rectangles[j]);
            if (growth < best)
                (best, first, second) = (growth, i, j);
        }
        var joined = Join(rectangles[first], rectangles[second]);
        rectangles.RemoveAt(second);
        rectangles[first] = joined;
    }

    static Rect Join(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    static float Size(Rect area) => area.Width * area.Height;
}
