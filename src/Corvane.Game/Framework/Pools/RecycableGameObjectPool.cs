/*
 * Hands out copies of template objects and takes them back for reuse. Create dequeues an idle copy
 * from the template's queue, or instantiates one under the holder of the template's layer; Recycle
 * hides a copy and queues it again. poolDict holds the idle queues and rootDict the holders, while
 * records ties each copy to its template, its out-or-idle state and the layers to restore.
 */
using System.Runtime.CompilerServices;

namespace OrvikFramework.Pool;

/// <summary>
/// Reuses copies of templates. An idle widget is switched off; any other copy stays active, far away on the hidden
/// layer, which is cheaper than restarting its animators and particles.
/// </summary>
public sealed class RecycableGameObjectPool : Singleton<RecycableGameObjectPool>
{
    static readonly Vector3 HidingPlace = new(10000, 0, 0);

    static readonly Dictionary<int, int> TrimLimits = new()
    {
        [LayerManager.UI] = 10,
        [LayerManager.Bullet] = 20,
        [LayerManager.Effect] = 20,
        [LayerManager.Map] = 0,
        [LayerManager.Waters] = 0,
        [LayerManager.Goods] = 5,
        [LayerManager.Trap] = 10,
        [LayerManager.Stone] = 0,
        [LayerManager.Player] = 5,
        [LayerManager.Follower] = 5,
        [LayerManager.Enemy] = 10,
        [LayerManager.Fly] = 10,
    };

    readonly SceneObject _root = new("PoolParent") { SurvivesSceneLoads = true };
    readonly Dictionary<int, Transform> rootDict = [];
    readonly Dictionary<SceneObject, Queue<SceneObject>> poolDict = [];

    // Weak, because copies are often destroyed with a parent and never come back.
    readonly ConditionalWeakTable<SceneObject, CopyRecord> records = [];

    RecycableGameObjectPool() { }

    public static bool MustSetActive(int layer) => layer == LayerManager.UI;

    public SceneObject Create(SceneObject template)
    {
        var idle = IdleCopiesOf(template);
        while (idle.TryDequeue(out var copy))
        {
            // An entry that reads as null or has no record is dropped, and the search goes on to
            // the next idle copy.
            if (copy == null || !records.TryGetValue(copy, out var record))
                continue;
            record.IsOut = true;
            // An idle widget keeps its UI layer, whereas Recycle moved other copies to the Hide
            // layer, so this test picks the step that undoes what was done.
            if (MustSetActive(copy.Layer))
                copy.SetActive(true);
            else
                record.ResetLayer(copy.Transform);
            return copy;
        }
        return Create_Internal(template);
    }

    /// <summary>Ignores an object that was made elsewhere or is already back, and says so by false.</summary>
    public bool Recycle(SceneObject? go)
    {
        // The IsOut check keeps a copy from being queued twice, which would hand one object to two
        // callers.
        if (go == null || !records.TryGetValue(go, out var record) || !record.IsOut)
            return false;
        record.IsOut = false;
        if (MustSetActive(go.Layer))
        {
            go.SetActive(false);
        }
        else
        {
            record.SetHideLayer(go.Transform);
            go.Transform.Position = HidingPlace;
        }
        IdleCopiesOf(record.Template).Enqueue(go);
        return true;
    }

    public void Recycle(int layer)
    {
        if (!rootDict.TryGetValue(layer, out var holder))
            return;
        // Recycling does not reparent a copy, so the indexes hold still during the loop; idle or
        // foreign children are refused by the call.
        for (var i = 0; i < holder.ChildCount; i++)
            Recycle(holder.GetChild(i).SceneObject);
    }

    public void PreLoad(SceneObject template, int count)
    {
        // With a count of 5 and 2 idle, 3 are made. A new copy starts as out, which is why Recycle
        // accepts and queues it.
        for (var missing = count - IdleCopiesOf(template).Count; missing > 0; missing--)
            Recycle(Create_Internal(template));
    }

    /// <summary>Destroys each holder's oldest copies, idle or not, down to its layer's limit.</summary>
    public void DestructByMaxCount()
    {
        foreach (var (layer, holder) in rootDict.ToArray())
        {
            // A layer without an entry is not trimmed, and a limit of 0 empties the holder. With a
            // limit of 5 and 8 children, the first 3 are destroyed; the array is taken first
            // because destroying changes the child list.
            var limit = TrimLimits.GetValueOrDefault(layer, int.MaxValue);
            foreach (var child in holder.Children.SkipLast(limit).ToArray())
                child.SceneObject.DestroyNow();
        }
    }

    /// <summary>The object under which new copies of a layer are kept.</summary>
    public Transform GetParent(int layer)
    {
        // The holder is made on first request, under the root that survives scene loads.
        if (!rootDict.TryGetValue(layer, out var holder))
            rootDict[layer] = holder = new SceneObject(Layers.Names[layer], _root.Transform).Transform;
        return holder;
    }

    /// <summary>
    /// Destroys the copies waiting in the queues; those in use are left alone.
    /// </summary>
    public override void Destruct()
    {
        foreach (var copy in poolDict.Values.SelectMany(idle => idle))
            copy.Destroy();
        poolDict.Clear();
    }

    SceneObject Create_Internal(SceneObject template)
    {
        var copy = SceneObject.Instantiate(template, GetParent(template.Layer));
        var record = new CopyRecord(template);
        // Must run before the copy is first hidden, or the Hide layer would be saved as the one to
        // restore.
        record.SaveLayer(copy.Transform);
        records.Add(copy, record);
        return copy;
    }

    Queue<SceneObject> IdleCopiesOf(SceneObject template)
    {
        if (!poolDict.TryGetValue(template, out var idle))
            poolDict[template] = idle = new();
        return idle;
    }

    /// <summary>What the pool knows of one copy. Objects attached to it later keep their own layers.</summary>
    sealed class CopyRecord(SceneObject template)
    {
        public readonly SceneObject Template = template;
        public bool IsOut = true;

        (SceneObject Node, int Layer)[] originalLayers = [];

        public void SaveLayer(Transform root) => originalLayers = [.. LayersFromLeaves(root)];

        public void ResetLayer(Transform root) => SetLayers(root, hidden: false);

        public void SetHideLayer(Transform root) => SetLayers(root, hidden: true);

        /// <summary>
        /// Walks depth first and yields children before their parent: a root R with child A, which
        /// has child B, gives B, A, R.
        /// </summary>
        static IEnumerable<(SceneObject, int)> LayersFromLeaves(Transform node) =>
            node.Children.SelectMany(LayersFromLeaves).Append((node.SceneObject, node.SceneObject.Layer));

        void SetLayers(Transform root, bool hidden)
        {
            // Nodes go to the prefetcher before their transforms, because the second pass has to
            // read each node to reach its transform.
            foreach (var (node, _) in originalLayers)
                Prefetcher.Load(node, Prefetcher.Small);
            foreach (var (node, _) in originalLayers)
                Prefetcher.Load(node.Transform, Prefetcher.Medium);
            foreach (var (node, layer) in originalLayers)
            {
                // A node since moved out from under this copy is skipped, so hiding or restoring
                // the copy does not change its layer.
                if (node.Transform.IsChildOf(root))
                    node.Layer = hidden ? LayerManager.Hide : layer;
            }
        }
    }
}
