using System.Runtime.InteropServices;
using Corvane.Engine.Rendering;

namespace Corvane.Engine.Widgets;

public enum BatchKind
{
    Sprites,

    /// <summary>The texture's alpha is a distance field; see <see cref="WidgetVertex"/>.</summary>
    Glyphs,

    /// <summary>Figures and particles that stand among the widgets.</summary>
    Scene,
}

/// <summary>One step of drawing the canvases. No texture stands for plain white.</summary>
public record struct CanvasBatch(BatchKind Kind, Texture? Texture, Material? Material, bool Grey, Rect Clip)
{
    public int FirstIndex { get; internal set; }
    public int IndexCount { get; internal set; }

    /// <summary>Where a batch of widgets has triangles, clip or none; empty for a scene batch.</summary>
    public Rect Extent { get; internal set; }

    /// <summary>The group alpha over a scene batch. Other batches have it in their vertices.</summary>
    public float Alpha { get; internal init; } = 1;

    internal int FirstRenderer { get; set; }
    internal int RendererCount { get; set; }

    internal readonly bool DrawsLike(in CanvasBatch other) =>
        Kind == other.Kind
        && ReferenceEquals(Texture, other.Texture)
        && ReferenceEquals(Material, other.Material)
        && (Grey, Clip, Alpha) == (other.Grey, other.Clip, other.Alpha);
}

/// <summary>All that the canvases show, back to front, in canvas pixels. Valid until it is built again.</summary>
public sealed class CanvasDrawList
{
    readonly WidgetMesh mesh = new();
    readonly List<CanvasBatch> batches = [];
    readonly List<Renderer> renderers = [];
    readonly List<(int First, int Count)> decoration = [];
    readonly List<(int Batch, Rect Area)> covers = [];

    public ReadOnlySpan<WidgetVertex> Vertices => mesh.Vertices;
    public ReadOnlySpan<int> Indices => mesh.Indices;
    public ReadOnlySpan<CanvasBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>The runs of vertices, in order, whose widgets are moved as decoration (see <see cref="Decoration"/>).</summary>
    public ReadOnlySpan<(int First, int Count)> DecorationVertices => CollectionsMarshal.AsSpan(decoration);

    /// <summary>
    /// Areas that a batch paints opaque, in the order of the batches: what the batches before it draw there is hidden.
    /// </summary>
    public ReadOnlySpan<(int Batch, Rect Area)> Covers => CollectionsMarshal.AsSpan(covers);

    /// <summary>
    /// The last of the batches after <paramref name="after"/> that hides much of the area, at least a quarter of it, and
    /// the part of the area that it hides; null for none. What is drawn there is seen from that batch on.
    /// </summary>
    public (int Batch, Rect Hidden)? HidingMuchOf(Rect area, int after)
    {
        var much = area.Width * area.Height / 4;
        for (var i = covers.Count - 1; i >= 0 && covers[i].Batch > after; i--)
        {
            var hidden = covers[i].Area.Intersect(area);
            if (!hidden.IsEmpty && hidden.Width * hidden.Height >= much)
                return (covers[i].Batch, hidden);
        }
        return null;
    }

    /// <summary>What a scene batch draws, with one depth buffer, seen along +z.</summary>
    public ReadOnlySpan<Renderer> RenderersOf(in CanvasBatch batch) =>
        CollectionsMarshal.AsSpan(renderers).Slice(batch.FirstRenderer, batch.RendererCount);

    /// <summary>
    /// Adds where the decoration's vertices lie and their colours, in the order of <see cref="DecorationVertices"/>.
    /// </summary>
    public void CopyDecoration(List<(Vector2 Position, Color Color)> into)
    {
        var vertices = mesh.Vertices;
        foreach (var (first, count) in decoration)
            for (var i = first; i < first + count; i++)
                into.Add((vertices[i].Position, vertices[i].Color));
    }

    /// <summary>
    /// Puts the decoration's vertices where they were and gives them their colours, as <see cref="CopyDecoration"/> gave
    /// them.
    /// </summary>
    /// <remarks>
    /// A span, not a read-only one: making one of the other over this structure is generic code that nothing
    /// precompiles, which the first picture that gives the decoration back compiled in its frame.
    /// </remarks>
    public void PlaceDecoration(Span<(Vector2 Position, Color Color)> held)
    {
        var vertices = mesh.Vertices;
        var next = 0;
        foreach (var (first, count) in decoration)
            for (var i = first; i < first + count; i++)
                (vertices[i].Position, vertices[i].Color) = held[next++];
    }

    internal void Clear()
    {
        mesh.Clear();
        batches.Clear();
        renderers.Clear();
        decoration.Clear();
        covers.Clear();
    }

    internal void Add(in CanvasBatch state, WidgetMesh triangles, bool movesAsDecoration = false)
    {
        ref var batch = ref Continue(state);
        batch.IndexCount += triangles.Indices.Length;
        batch.Extent = Join(batch.Extent, Bounds(triangles.Vertices));
        var first = mesh.Vertices.Length;
        mesh.Append(triangles);
        if (!movesAsDecoration)
            return;
        if (decoration.Count > 0 && decoration[^1].First + decoration[^1].Count == first)
            decoration[^1] = (decoration[^1].First, decoration[^1].Count + triangles.Vertices.Length);
        else
            decoration.Add((first, triangles.Vertices.Length));
    }

    /// <summary>Notes that the triangles added last paint this area opaque.</summary>
    internal void AddCover(Rect area)
    {
        if (!area.IsEmpty)
            covers.Add((batches.Count - 1, area));
    }

    internal void Add(in CanvasBatch state, Renderer renderer)
    {
        Continue(state).RendererCount++;
        renderers.Add(renderer);
    }

    static Rect Bounds(ReadOnlySpan<WidgetVertex> vertices)
    {
        if (vertices.IsEmpty)
            return default;
        var (min, max) = (vertices[0].Position, vertices[0].Position);
        foreach (ref readonly var vertex in vertices)
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        return Rect.FromMinMax(min, max);
    }

    static Rect Join(Rect a, Rect b) =>
        a.IsEmpty ? b
        : b.IsEmpty ? a
        : Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    ref CanvasBatch Continue(in CanvasBatch state)
    {
        if (batches.Count == 0 || !batches[^1].DrawsLike(state))
            batches.Add(
                state with
                {
                    FirstIndex = mesh.Indices.Length,
                    FirstRenderer = renderers.Count,
                    Extent = default,
                }
            );
        return ref CollectionsMarshal.AsSpan(batches)[^1];
    }
}
