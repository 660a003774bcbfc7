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

    public ReadOnlySpan<WidgetVertex> Vertices => mesh.Vertices;
    public ReadOnlySpan<int> Indices => mesh.Indices;
    public ReadOnlySpan<CanvasBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>What a scene batch draws, with one depth buffer, seen along +z.</summary>
    public ReadOnlySpan<Renderer> RenderersOf(in CanvasBatch batch) =>
        CollectionsMarshal.AsSpan(renderers).Slice(batch.FirstRenderer, batch.RendererCount);

    internal void Clear()
    {
        mesh.Clear();
        batches.Clear();
        renderers.Clear();
    }

    internal void Add(in CanvasBatch state, WidgetMesh triangles)
    {
        Continue(state).IndexCount += triangles.Indices.Length;
        mesh.Append(triangles);
    }

    internal void Add(in CanvasBatch state, Renderer renderer)
    {
        Continue(state).RendererCount++;
        renderers.Add(renderer);
    }

    ref CanvasBatch Continue(in CanvasBatch state)
    {
        if (batches.Count == 0 || !batches[^1].DrawsLike(state))
            batches.Add(state with { FirstIndex = mesh.Indices.Length, FirstRenderer = renderers.Count });
        return ref CollectionsMarshal.AsSpan(batches)[^1];
    }
}
