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
    List<byte> bytes = [];
    List<byte> lastBytes = [];
    List<object?> objects = [];
    List<object?> lastObjects = [];
    bool hasLast;
    int lastWorldBytes;
    int lastWorldObjects;

    /// <summary>Whether what the cameras see, apart from the canvases, is as it was at the fingerprint before.</summary>
    public bool WorldRepeats { get; private set; }

    /// <summary>
    /// Takes the fingerprint of the picture that <paramref name="canvases"/> and the world's cameras would make in this
    /// area of the window, and says whether it is the one taken last time.
    /// </summary>
    public bool Repeats(World world, CanvasDrawList canvases, Rect area, bool supersample)
    {
        (bytes, lastBytes) = (lastBytes, bytes);
        (objects, lastObjects) = (lastObjects, objects);
        bytes.Clear();
        objects.Clear();

        Add((area, supersample));
        AddWorld(world);
        var worldBytes = bytes.Count;
        var worldObjects = objects.Count;
        AddCanvases(canvases);

        WorldRepeats =
            hasLast
            && worldBytes == lastWorldBytes
            && worldObjects == lastWorldObjects
            && Same(bytes, lastBytes, worldBytes)
            && Same(objects, lastObjects, worldObjects);
        (lastWorldBytes, lastWorldObjects) = (worldBytes, worldObjects);
        var repeats =
            WorldRepeats
            && bytes.Count == lastBytes.Count
            && objects.Count == lastObjects.Count
            && Same(bytes, lastBytes, bytes.Count)
            && Same(objects, lastObjects, objects.Count);
        hasLast = true;
        return repeats;
    }

    /// <summary>Has the next fingerprint differ, so that the next picture is drawn whatever it holds.</summary>
    public void Forget() => hasLast = WorldRepeats = false;

    void AddWorld(World world)
    {
        var system = world.GetSystem<RenderSystem>();
        Add(system.Lighting);
        Add(system.AntiAliasing);
        system.Globals.AddTo(this);

        foreach (var camera in system.Cameras)
        {
            Add(camera.TargetTexture);
            Add((camera.Depth, camera.Clears, camera.Background, camera.ShowsCanvas, camera.AllowHdr));
            AddEffects(camera);
            if (camera.ShowsCanvas)
                continue;
            Add(camera.View);
            system.Collect(camera, queue);
            AddQueue(queue);
        }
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

    void AddCanvases(CanvasDrawList list)
    {
        AddSpan(list.Vertices);
        AddSpan(list.Indices);
        foreach (ref readonly var batch in list.Batches)
        {
            AddTexture(batch.Texture);
            Add((batch.Kind, batch.Grey, batch.Clip, batch.FirstIndex, batch.IndexCount, batch.Alpha));
            if (batch.Material != null)
                AddMaterial(batch.Material);
            if (batch.Kind != BatchKind.Scene)
                continue;
            queue.Collect(View.Canvas, list.RenderersOf(batch));
            AddQueue(queue);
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

    static bool Same(List<byte> a, List<byte> b, int count) =>
        CollectionsMarshal.AsSpan(a)[..count].SequenceEqual(CollectionsMarshal.AsSpan(b)[..count]);

    static bool Same(List<object?> a, List<object?> b, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (!ReferenceEquals(a[i], b[i]))
                return false;
        }
        return true;
    }
}
