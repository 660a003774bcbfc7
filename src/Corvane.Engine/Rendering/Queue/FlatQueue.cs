using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Sorts a view's flat things by sorting layer, order and render queue; then by how they are read, their texture and
/// built-in shape, so that a thousand shots of mixed kinds stay a few draw calls; then from far to near.
/// </summary>
public sealed class FlatQueue
{
    readonly List<Item> items = [];
    readonly List<FlatVertex> submitted = [];
    readonly List<FlatVertex> sorted = [];
    readonly List<FlatRun> runs = [];
    readonly List<Texture> textures = [];
    readonly List<EffectShape?> shapes = [];
    Vector2 style;

    /// <summary>Three to a triangle, in drawing order.</summary>
    public ReadOnlySpan<FlatVertex> Vertices => CollectionsMarshal.AsSpan(sorted);
    public ReadOnlySpan<FlatRun> Runs => CollectionsMarshal.AsSpan(runs);

    /// <summary>Starts an item. The triangles added until the next one stay together and in order.</summary>
    /// <param name="shape">The built-in shape that all of the item shows, if it shows one.</param>
    internal void Begin(
        Renderer renderer,
        Texture texture,
        FlatKind kind,
        float depth,
        Vector2 vertexStyle = default,
        EffectShape? shape = null
    )
    {
        style = vertexStyle;
        // Built-in shapes go by shape too, so that each is a draw call that a painter may work out without the texture.
        var sheet = (long)kind << 40 | (long)(shape is { } one ? (int)one + 1 : 0) << 32;
        sheet |= (uint)RuntimeHelpers.GetHashCode(texture);
        items.Add(new Item(renderer.SortKey, sheet, depth, items.Count, submitted.Count));
        textures.Add(texture);
        shapes.Add(shape);
    }

    internal void Add(in FlatVertex vertex) => submitted.Add(vertex);

    /// <summary>Adds the parallelogram that spans <paramref name="right"/> and <paramref name="up"/> from a corner.</summary>
    internal void AddQuad(Vector3 bottomLeft, Vector3 right, Vector3 up, Rect uv, Vector4 color)
    {
        var bottom = new Rung(bottomLeft, bottomLeft + right, uv.Y + uv.Height, color);
        AddStrip(bottom, new Rung(bottomLeft + up, bottomLeft + up + right, uv.Y, color), uv);
    }

    /// <summary>Joins two rungs, taking the width of <paramref name="uv"/> across them.</summary>
    internal void AddStrip(in Rung from, in Rung to, Rect uv)
    {
        var first = submitted.Count;
        CollectionsMarshal.SetCount(submitted, first + 6);
        var corners = CollectionsMarshal.AsSpan(submitted)[first..];
        corners[0] = corners[3] = new FlatVertex(from.Left, new(uv.X, from.V), from.Color, style);
        corners[1] = new FlatVertex(to.Left, new(uv.X, to.V), to.Color, style);
        corners[2] = corners[4] = new FlatVertex(to.Right, new(uv.X + uv.Width, to.V), to.Color, style);
        corners[5] = new FlatVertex(from.Right, new(uv.X + uv.Width, from.V), from.Color, style);
    }

    /// <summary>
    /// Joins two rungs of a <see cref="FlatKind.Band"/>, whose <see cref="Rung.V"/> is the band's half width there.
    /// </summary>
    internal void AddBand(in Rung from, in Rung to)
    {
        var first = submitted.Count;
        CollectionsMarshal.SetCount(submitted, first + 6);
        var corners = CollectionsMarshal.AsSpan(submitted)[first..];
        corners[0] = corners[3] = new FlatVertex(from.Left, new(-from.V, from.V), from.Color, style);
        corners[1] = new FlatVertex(to.Left, new(-to.V, to.V), to.Color, style);
        corners[2] = corners[4] = new FlatVertex(to.Right, new(to.V, to.V), to.Color, style);
        corners[5] = new FlatVertex(from.Right, new(from.V, from.V), from.Color, style);
    }

    internal void Clear()
    {
        items.Clear();
        textures.Clear();
        shapes.Clear();
        submitted.Clear();
        sorted.Clear();
        runs.Clear();
    }

    internal void Sort()
    {
        var all = CollectionsMarshal.AsSpan(items);
        for (var i = 0; i < all.Length; i++)
            all[i].End = i + 1 < all.Length ? all[i + 1].First : submitted.Count;
        all.Sort();
        foreach (ref readonly var item in all)
        {
            if (item.End > item.First)
                Append(item);
        }
    }

    void Append(in Item item)
    {
        var count = item.End - item.First;
        var kind = (FlatKind)(item.Sheet >> 40);
        var run = new FlatRun(textures[item.Index], kind, item.Key < 0, sorted.Count, count, shapes[item.Index]);
        sorted.AddRange(CollectionsMarshal.AsSpan(submitted).Slice(item.First, count));
        if (
            runs is [.., var last]
            && ReferenceEquals(last.Texture, run.Texture)
            && last.Kind == kind
            && last.IsOnGround == run.IsOnGround
            && last.Shape == run.Shape
        )
            runs[^1] = last with { Count = last.Count + count };
        else
            runs.Add(run);
    }

    /// <summary>A line across a strip.</summary>
    internal readonly record struct Rung(Vector3 Left, Vector3 Right, float V, Vector4 Color);

    record struct Item(long Key, long Sheet, float Depth, int Index, int First) : IComparable<Item>
    {
        public int End;

        public readonly int CompareTo(Item other) =>
            Key != other.Key ? Key.CompareTo(other.Key)
            : Sheet != other.Sheet ? Sheet.CompareTo(other.Sheet)
            : Depth != other.Depth ? other.Depth.CompareTo(Depth)
            : Index.CompareTo(other.Index);
    }
}
