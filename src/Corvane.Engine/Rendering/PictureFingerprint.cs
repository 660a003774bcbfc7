using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Corvane.Engine.Widgets;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Everything that a world's picture is made of, kept from one picture to the next, so that a picture like the one on
/// screen need not be drawn again. It holds the gathered triangles, copies and values themselves, not a digest of them, so
/// two pictures that differ never pass for one.
/// </summary>
public sealed class PictureFingerprint
{
    readonly DrawQueue queue = new();
    readonly List<(Camera? Camera, DrawQueue Queue)> gathered = [];
    List<byte> bytes = [];
    List<byte> lastBytes = [];
    List<object?> objects = [];
    List<object?> lastObjects = [];

    // Where each canvas batch ends in the bytes and objects.
    List<(int Bytes, int Objects)> batchEnds = [];
    List<(int Bytes, int Objects)> lastBatchEnds = [];
    bool hasLast;
    int lastWorldBytes;
    int lastWorldObjects;

    /// <summary>Whether what the cameras see, apart from the canvases, is as it was at the fingerprint before.</summary>
    public bool WorldRepeats { get; private set; }

    /// <summary>
    /// While the world repeats, how many of the canvases' first batches draw as they did at the fingerprint before: a
    /// picture of the world with those over it can be kept and laid under the rest. 0 when the world does not repeat.
    /// </summary>
    public int RepeatingBatches { get; private set; }

    /// <summary>
    /// Takes the fingerprint of the picture that <paramref name="canvases"/> and the world's cameras would make in this
    /// area of the window, and says whether it is the one taken last time.
    /// </summary>
    public bool Repeats(World world, CanvasDrawList canvases, Rect area, bool supersample)
    {
        (bytes, lastBytes) = (lastBytes, bytes);
        (objects, lastObjects) = (lastObjects, objects);
        (batchEnds, lastBatchEnds) = (lastBatchEnds, batchEnds);
        bytes.Clear();
        objects.Clear();
        batchEnds.Clear();

        Add((area, supersample));
        AddWorld(world);
        var worldBytes = bytes.Count;
        var worldObjects = objects.Count;
        AddCanvases(canvases);

        var (sameBytes, sameObjects) = hasLast ? (SameBytes(), SameObjects()) : (0, 0);
        WorldRepeats =
            hasLast
            && worldBytes == lastWorldBytes
            && worldObjects == lastWorldObjects
            && sameBytes >= worldBytes
            && sameObjects >= worldObjects;
        (lastWorldBytes, lastWorldObjects) = (worldBytes, worldObjects);

        RepeatingBatches = 0;
        while (
            WorldRepeats
            && RepeatingBatches < Math.Min(batchEnds.Count, lastBatchEnds.Count)
            && batchEnds[RepeatingBatches] == lastBatchEnds[RepeatingBatches]
            && batchEnds[RepeatingBatches].Bytes <= sameBytes
            && batchEnds[RepeatingBatches].Objects <= sameObjects
        )
            RepeatingBatches++;

        var repeats =
            WorldRepeats
            && bytes.Count == lastBytes.Count
            && objects.Count == lastObjects.Count
            && sameBytes == bytes.Count
            && sameObjects == objects.Count;
        hasLast = true;
        return repeats;
    }

    /// <summary>
    /// What a camera of the world saw at the last fingerprint, so that a picture painted before anything moves need not
    /// gather it again. Null for a camera that shows the canvases or that came since.
    /// </summary>
    public DrawQueue? GatheredFor(Camera camera)
    {
        foreach (var (each, gatheredQueue) in gathered)
        {
            if (ReferenceEquals(each, camera))
                return gatheredQueue;
        }
        return null;
    }

    /// <summary>Has the next fingerprint differ, so that the next picture is drawn whatever it holds.</summary>
    public void Forget()
    {
        hasLast = WorldRepeats = false;
        RepeatingBatches = 0;
    }

    void AddWorld(World world)
    {
        var system = world.GetSystem<RenderSystem>();
        Add(system.Lighting);
        Add(system.AntiAliasing);
        system.Globals.AddTo(this);

        var seen = 0;
        foreach (var camera in system.Cameras)
        {
            Add(camera.TargetTexture);
            Add((camera.Depth, camera.Clears, camera.Background, camera.ShowsCanvas, camera.AllowHdr));
            AddEffects(camera);
            if (camera.ShowsCanvas)
                continue;
            Add(camera.View);
            if (seen == gathered.Count)
                gathered.Add((null, new DrawQueue()));
            var seenQueue = gathered[seen].Queue;
            gathered[seen++] = (camera, seenQueue);
            system.Collect(camera, seenQueue);
            AddQueue(seenQueue);
        }
        for (var i = seen; i < gathered.Count; i++)
            gathered[i] = (null, gathered[i].Queue);
    }

    void AddEffects(Camera camera)
    {
        var components = camera.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ImageEffect effect || !effect.IsActiveAndEnabled)
                continue;
            Add(effect);
            AddMaterial(effect.Material);
            effect.AddSettings(this);
        }
    }

    void AddQueue(DrawQueue drawn)
    {
        AddBatches(drawn.Meshes.Solid);
        AddBatches(drawn.Meshes.SeeThrough);
        AddSpan(drawn.Flats.Vertices);
        foreach (ref readonly var run in drawn.Flats.Runs)
        {
            AddTexture(run.Texture);
            Add((run.Kind, run.IsOnGround, run.First, run.Count));
        }
    }

    void AddBatches(IReadOnlyList<MeshBatch> batches)
    {
        for (var i = 0; i < batches.Count; i++)
        {
            var style = batches[i].Style;
            Add(style.Mesh);
            AddTexture(style.Texture);
            Add(
                (
                    style.Shading,
                    style.TextureFollowsScreen,
                    style.IsOutlined,
                    style.IsCut,
                    style.IsDoubleSided,
                    style.IsMirrored,
                    style.IsPlain
                )
            );
            AddSpan(batches[i].Instances);
        }
    }

    /// <summary>Each batch on its own, with its triangles and the corners they use, so that a change shows where it begins.</summary>
    void AddCanvases(CanvasDrawList list)
    {
        foreach (ref readonly var batch in list.Batches)
        {
            AddTexture(batch.Texture);
            Add((batch.Kind, batch.Grey, batch.Clip, batch.FirstIndex, batch.IndexCount, batch.Alpha));
            var indices = list.Indices.Slice(batch.FirstIndex, batch.IndexCount);
            AddSpan(indices);
            if (!indices.IsEmpty)
            {
                var (first, last) = (indices[0], indices[0]);
                foreach (var index in indices)
                    (first, last) = (Math.Min(first, index), Math.Max(last, index));
                AddSpan(list.Vertices[first..(last + 1)]);
            }
            if (batch.Material != null)
                AddMaterial(batch.Material);
            if (batch.Kind == BatchKind.Scene)
            {
                queue.Collect(View.Canvas, list.RenderersOf(batch));
                AddQueue(queue);
            }
            batchEnds.Add((bytes.Count, objects.Count));
        }
    }

    void AddMaterial(Material material)
    {
        Add(material);
        Add((material.Shading, material.Color, material.Emission, material.Outline));
        AddTexture(material.Texture);
        material.Values.AddTo(this);
    }

    internal void AddTexture(Texture? texture)
    {
        Add(texture);
        Add(texture == null ? 0 : texture.Version);
    }

    public void Add<T>(T value)
        where T : unmanaged => AddSpan(new ReadOnlySpan<T>(in value));

    void AddSpan<T>(ReadOnlySpan<T> values)
        where T : unmanaged => bytes.AddRange(MemoryMarshal.AsBytes(values));

    void Add(object? value) => objects.Add(value);

    /// <summary>How many of the first bytes are those of the fingerprint before.</summary>
    int SameBytes() => CollectionsMarshal.AsSpan(bytes).CommonPrefixLength(CollectionsMarshal.AsSpan(lastBytes));

    int SameObjects()
    {
        var count = Math.Min(objects.Count, lastObjects.Count);
        for (var i = 0; i < count; i++)
        {
            if (!ReferenceEquals(objects[i], lastObjects[i]))
                return i;
        }
        return count;
    }
}
