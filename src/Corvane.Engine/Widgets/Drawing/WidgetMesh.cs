using System.Runtime.InteropServices;

namespace Corvane.Engine.Widgets;

/// <summary>Triangles in a widget's own space. It keeps its memory when cleared.</summary>
public sealed class WidgetMesh
{
    readonly List<WidgetVertex> vertices = [];
    readonly List<int> indices = [];
    int faceStart;

    public Span<WidgetVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public Span<int> Indices => CollectionsMarshal.AsSpan(indices);

    /// <summary>The vertices of the graphic itself, without the shadow and outline beneath it.</summary>
    public Span<WidgetVertex> Face => Vertices[faceStart..];

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        faceStart = 0;
    }

    /// <summary>Marks all that was added so far as shadow or outline.</summary>
    public void BeginFace() => faceStart = vertices.Count;

    public int AddVertex(in WidgetVertex vertex)
    {
        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) => indices.AddRange(a, b, c);

    /// <summary>Adds a convex polygon.</summary>
    public void AddPolygon(params ReadOnlySpan<WidgetVertex> corners)
    {
        var first = vertices.Count;
        vertices.AddRange(corners);
        for (var i = 2; i < corners.Length; i++)
            AddTriangle(first, first + i - 1, first + i);
    }

    /// <summary>Adds an upright quad between its bottom left and top right corners, anticlockwise.</summary>
    public void AddQuad(in WidgetVertex min, Vector2 max, Vector2 uvAtMax) =>
        AddPolygon(
            min,
            min with
            {
                Position = new(max.X, min.Position.Y),
                Uv = new(uvAtMax.X, min.Uv.Y),
            },
            min with
            {
                Position = max,
                Uv = uvAtMax,
            },
            min with
            {
                Position = new(min.Position.X, max.Y),
                Uv = new(min.Uv.X, uvAtMax.Y),
            }
        );

    public void Append(WidgetMesh other)
    {
        var (firstVertex, firstIndex) = (vertices.Count, indices.Count);
        vertices.AddRange(other.vertices);
        indices.AddRange(other.indices);
        foreach (ref var index in Indices[firstIndex..])
            index += firstVertex;
    }

    /// <summary>Cuts away what lies outside a convex outline, whose corners run anticlockwise.</summary>
    public void CutTo(ReadOnlySpan<Vector2> outline) => CutTo(outline, outline.Length);

    /// <summary>Keeps what lies inside any of several convex outlines that do not overlap.</summary>
    public void CutTo(ReadOnlySpan<Vector2> outlines, int cornersEach)
    {
        var (vertexCount, indexCount) = (vertices.Count, indices.Count);
        for (var first = 0; first < outlines.Length; first += cornersEach)
        for (var triangle = 0; triangle < indexCount; triangle += 3)
            AddPartInside(triangle, outlines.Slice(first, cornersEach));

        vertices.RemoveRange(0, vertexCount);
        indices.RemoveRange(0, indexCount);
        foreach (ref var index in Indices)
            index -= vertexCount;
        faceStart = 0;
    }

    void AddPartInside(int triangle, ReadOnlySpan<Vector2> outline)
    {
        // Each edge adds one corner at most; the rest is room for rounding.
        Span<WidgetVertex> polygon = stackalloc WidgetVertex[2 * (outline.Length + 3)];
        Span<WidgetVertex> spare = stackalloc WidgetVertex[polygon.Length];
        var count = 3;
        for (var i = 0; i < count; i++)
            polygon[i] = vertices[indices[triangle + i]];
        for (var edge = 0; edge < outline.Length && count >= 3; edge++)
        {
            count = KeepLeftOf(outline[edge], outline[(edge + 1) % outline.Length], polygon[..count], spare);
            spare[..count].CopyTo(polygon);
        }
        if (count >= 3)
            AddPolygon(polygon[..count]);
    }

    static int KeepLeftOf(Vector2 from, Vector2 to, ReadOnlySpan<WidgetVertex> polygon, Span<WidgetVertex> kept)
    {
        var inward = new Vector2(from.Y - to.Y, to.X - from.X);
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (corner, next) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var depth = Vector2.Dot(corner.Position - from, inward);
            var nextDepth = Vector2.Dot(next.Position - from, inward);
            if (depth >= 0)
                kept[count++] = corner;
            if (depth * nextDepth < 0)
                kept[count++] = WidgetVertex.Lerp(corner, next, depth / (depth - nextDepth));
        }
        return count;
    }
}
