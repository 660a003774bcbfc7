using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Corvane.Engine.Collision;

/// <summary>
/// The broad phase of one layer. Moves are only noted until the layer is next queried, so a thousand bullets that
/// nothing looks for cost next to nothing. A layer of a few hundred at most, such as the bodies that every bullet looks
/// for, is searched by a grid over its boxes, made again at the first query after any of them moved: most bullets are
/// far from every body, and find an empty cell, or fall outside the grid, without reading a box. The tree is made
/// only once a layer outgrows the grid: each one holds some 240 kB from the start, and most layers never need it.
/// </summary>
internal sealed class LayerTree(int layer)
{
    private const float FarthestPosition = 1e6f;
    private const int MostInGrid = 256;

    private readonly List<ColliderProxy> queued = [];
    private readonly List<ColliderProxy> members = [];
    private readonly MemberGrid grid = new();
    private DynamicTree? tree;

    private int Bit => 1 << layer;

    public void Queue(ColliderProxy proxy)
    {
        if ((proxy.QueuedLayers & Bit) != 0)
            return;
        proxy.QueuedLayers |= Bit;
        // A layer that is never queried must not keep its destroyed colliders for ever.
        if (queued.Count == queued.Capacity)
            queued.RemoveAll(static each => each.Collider == null);
        queued.Add(proxy);
    }

    public void Remove(ColliderProxy proxy)
    {
        grid.IsStale = true;
        tree?.RemoveProxy(proxy);
        proxy.Home = null;
        var last = members[^1];
        members[proxy.MemberIndex] = last;
        last.MemberIndex = proxy.MemberIndex;
        members.RemoveAt(members.Count - 1);
    }

    /// <summary>Every collider whose box touches the bounds, in no order. The tree's boxes are larger than the colliders'.</summary>
    public void Gather(in JBoundingBox bounds, List<ColliderProxy> found)
    {
        foreach (var proxy in queued)
            CatchUp(proxy);
        queued.Clear();
        if (members.Count > MostInGrid)
        {
            var sink = new Sink(found);
            tree!.Query(ref sink, bounds);
            return;
        }
        if (grid.IsStale)
            grid.Fill(CollectionsMarshal.AsSpan(members));
        grid.Gather(bounds, CollectionsMarshal.AsSpan(members), found);
    }

    internal static bool Touch(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.X <= b.Max.X
        && b.Min.X <= a.Max.X
        && a.Min.Y <= b.Max.Y
        && b.Min.Y <= a.Max.Y
        && a.Min.Z <= b.Max.Z
        && b.Min.Z <= a.Max.Z;

    private void CatchUp(ColliderProxy proxy)
    {
        proxy.QueuedLayers &= ~Bit;
        if (!proxy.Collider.IsActiveAndEnabled || proxy.Collider.SceneObject.Layer != layer)
            return;
        proxy.Refresh();
        grid.IsStale = true;
        // One position that is not a number would spoil the whole tree, and the grid's cells.
        if (!(proxy.Shape.Center.Length() < FarthestPosition))
            proxy.Home?.Remove(proxy);
        else if (proxy.Home == null)
            Add(proxy);
        else if (tree != null && !tree.Nodes[proxy.NodePtr].ExpandedBox.Contains(proxy.WorldBoundingBox))
            tree.Update(proxy);
    }

    /// <summary>Whether the layer has outgrown its grid, and keeps a tree for its queries.</summary>
    internal bool HasTree => tree != null;

    private void Add(ColliderProxy proxy)
    {
        proxy.Home = this;
        proxy.GridVisit = 0;
        proxy.MemberIndex = members.Count;
        members.Add(proxy);
        if (tree != null)
            tree.AddProxy(proxy, active: false);
        else if (members.Count > MostInGrid)
        {
            // The tree's own pair tracking is of no use here, so its filter refuses every pair.
            tree = new DynamicTree(static (_, _) => false);
            foreach (var member in members)
                tree.AddProxy(member, active: false);
        }
    }

    private readonly struct Sink(List<ColliderProxy> found) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => found.Add((ColliderProxy)item);
    }
}
