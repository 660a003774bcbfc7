using System.Runtime.InteropServices;

namespace Corvane.Engine.Rendering;

/// <summary>What copies of a mesh must have in common to share a draw call.</summary>
/// <param name="Shading">Never <see cref="Shading.Unlit"/>, which is toon shading at full emission.</param>
/// <param name="IsCut">Whether it needs the slower shader that can leave pixels out.</param>
/// <param name="IsPlain">Whether it is nothing but its own colours, and can do with the faster shader that has no light.</param>
public readonly record struct MeshStyle(
    Mesh Mesh,
    Shading Shading,
    Texture? Texture = null,
    bool TextureFollowsScreen = false,
    bool IsOutlined = false,
    bool IsCut = false,
    bool IsDoubleSided = false,
    bool IsMirrored = false,
    bool IsPlain = false
);

/// <summary>One instanced draw call.</summary>
public sealed class MeshBatch(MeshStyle style)
{
    internal readonly List<MeshInstance> Members = [];

    public MeshStyle Style { get; } = style;
    public ReadOnlySpan<MeshInstance> Instances => CollectionsMarshal.AsSpan(Members);
}

/// <summary>Groups a view's meshes into instanced draw calls.</summary>
public sealed class MeshQueue
{
    // Batches are kept from frame to frame for their buffers, but must not keep every mesh ever seen alive.
    const int MostRemembered = 2048;

    readonly Dictionary<MeshStyle, MeshBatch> batches = [];
    readonly List<MeshBatch> solid = [];
    readonly List<MeshBatch> seeThrough = [];

    public IReadOnlyList<MeshBatch> Solid => solid;
    public IReadOnlyList<MeshBatch> SeeThrough => seeThrough;

    internal void Add(in MeshStyle style, in MeshInstance instance)
    {
        var batch = CollectionsMarshal.GetValueRefOrAddDefault(batches, style, out _) ??= new MeshBatch(style);
        if (batch.Members.Count == 0)
            (style.Shading == Shading.Toon ? solid : seeThrough).Add(batch);
        batch.Members.Add(instance);
    }

    internal void Clear()
    {
        Empty(solid);
        Empty(seeThrough);
        if (batches.Count > MostRemembered)
            batches.Clear();
    }

    internal void Sort()
    {
        // Small things stand on large ones, so this order spares shading the floor where it is covered.
        solid.Sort(static (a, b) => a.Style.Mesh.Radius.CompareTo(b.Style.Mesh.Radius));
        seeThrough.Sort(static (a, b) => b.Style.Mesh.Radius.CompareTo(a.Style.Mesh.Radius));
    }

    static void Empty(List<MeshBatch> list)
    {
        foreach (var batch in list)
            batch.Members.Clear();
        list.Clear();
    }
}
