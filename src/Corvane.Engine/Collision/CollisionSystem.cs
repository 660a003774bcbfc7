/*
 * Keeps a LayerTree for each layer that a collider has asked for, and a mask for each layer of
 * those it ignores. ColliderProxy gets its tree from TreeOf when it is marked stale; queries go
 * through Gather, where each tree first catches up with its queued moves. The gathered list and
 * Hits are shared by all queries, so a result must be read before the next one.
 */
using System.Runtime.InteropServices;
using Jitter2.LinearMath;

namespace Corvane.Engine.Collision;

/// <summary>A world's colliders by layer, and which layers meet.</summary>
internal sealed class CollisionSystem : WorldSystem
{
    private const int LayerCount = 32;

    private readonly LayerTree?[] trees = new LayerTree?[LayerCount];
    private readonly int[] ignoredLayers = new int[LayerCount];
    private readonly List<ColliderProxy> gathered = [];
    private int usedLayers;
    private int lastId;

    public CollisionSystem() => Triggers = new TriggerContacts(this);

    public TriggerContacts Triggers { get; }

    /// <summary>Scratch space for one cast.</summary>
    public List<CastHit> Hits { get; } = [];

    public ColliderProxy CreateProxy(Collider collider) => new(this, collider, ++lastId);

    public LayerTree TreeOf(int layer)
    {
        usedLayers |= 1 << layer;
        return trees[layer] ??= new LayerTree(layer);
    }

    public int LayersMeeting(int layer) => ~ignoredLayers[layer];

    public void SetLayersMeet(int first, int second, bool meet)
    {
        Set(first, second);
        Set(second, first);

        void Set(int row, int column) =>
            ignoredLayers[row] = meet ? ignoredLayers[row] & ~(1 << column) : ignoredLayers[row] | 1 << column;
    }

    /// <summary>The colliders whose bounds touch a box, oldest first. The next call overwrites the result.</summary>
    public ReadOnlySpan<ColliderProxy> Gather(in JBoundingBox bounds, int layerMask)
    {
        gathered.Clear();
        // Each turn drops the lowest set bit: 0b1010 visits layer 1, then layer 3. Masking with
        // usedLayers leaves only layers whose tree TreeOf has made.
        for (var layers = layerMask & usedLayers; layers != 0; layers &= layers - 1)
            trees[BitOperations.TrailingZeroCount(layers)]!.Gather(bounds, gathered);
        if (gathered.Count > 1)
            gathered.Sort(static (a, b) => a.Id - b.Id);
        return CollectionsMarshal.AsSpan(gathered);
    }

    public override void Run(FramePhase phase)
    {
        // With time stopped nothing is reported, so contacts wait unchanged.
        if (phase == FramePhase.Physics && Time.Delta > 0)
            Triggers.Report();
    }
}
