using System.Numerics;
using System.Runtime.InteropServices;
using Corvane.Engine.Rendering;

namespace Corvane.Desktop.Rendering;

[StructLayout(LayoutKind.Sequential)]
readonly record struct MeshVertex(
    Vector3 Position,
    Vector3 Normal,
    Vector4 Color,
    Vector2 Uv,
    float Emission,
    float OutlineWeight = 0
);

/// <summary>
/// Lays a mesh and its outline out for the device. That happens in the frame that first shows the mesh, so the buffers
/// are kept from one mesh to the next.
/// </summary>
sealed class MeshAssembler
{
    // Vertices that round to the same point of a grid this fine are one corner of the outline.
    const float WeldsPerUnit = 2048;

    readonly List<MeshVertex> vertices = [];
    readonly List<int> corners = [];
    readonly List<ushort> indices = [];
    readonly List<int> welded = [];
    readonly Dictionary<Vector3, int> weldAt = [];
    readonly HashSet<(int Weld, Vector3 Normal)> normalsMet = [];

    public ReadOnlySpan<MeshVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Empty for a mesh too large for the library's 16-bit indices, whose vertices then come three to a triangle.</summary>
    public ReadOnlySpan<ushort> Indices => CollectionsMarshal.AsSpan(indices);

    /// <summary>Three for each triangle of the mesh and of its outline.</summary>
    public int CornerCount => corners.Count;

    public void Assemble(Mesh mesh)
    {
        vertices.Clear();
        corners.Clear();
        indices.Clear();
        for (var index = 0; index < mesh.Positions.Length; index++)
            vertices.Add(VertexOf(mesh, index));
        corners.AddRange(mesh.Indices);
        AddOutline(mesh);

        var count = vertices.Count;
        if (count <= ushort.MaxValue)
        {
            foreach (var corner in corners)
                indices.Add((ushort)corner);
            return;
        }
        foreach (var corner in corners)
            vertices.Add(vertices[corner]);
        vertices.RemoveRange(0, count);
    }

    static MeshVertex VertexOf(Mesh mesh, int index) =>
        new(
            mesh.Positions[index],
            mesh.Normals[index],
            mesh.Colors[index].ToVector(),
            mesh.Uvs?[index] ?? default,
            mesh.Emission?[index] ?? 0
        );

    /// <summary>Adds the triangles again inside out, welded at hard edges so that the outline has no gaps there.</summary>
    void AddOutline(Mesh mesh)
    {
        welded.Clear();
        weldAt.Clear();
        normalsMet.Clear();
        // Room for every vertex at once: neither table then grows while it is filled. A table that has grown by itself
        // calls out to a helper that the runtime's optimised copy of its insertion does not take in, and that has no
        // precompiled code, so the first large mesh compiled it in the frame that showed it.
        weldAt.EnsureCapacity(mesh.Positions.Length);
        normalsMet.EnsureCapacity(mesh.Positions.Length);
        for (var index = 0; index < mesh.Positions.Length; index++)
        {
            var weight = mesh.OutlineWeights?[index] ?? 1;
            welded.Add(weight > 0 ? Weld(vertices[index], weight) : -1);
        }

        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (welded[mesh.Indices[i]], welded[mesh.Indices[i + 1]], welded[mesh.Indices[i + 2]]);
            if (a >= 0 && b >= 0 && c >= 0)
                corners.AddRange(a, c, b);
        }
    }

    /// <returns>The outline's vertex at this one's place, which has the sum of the different normals that meet there.</returns>
    int Weld(MeshVertex vertex, float weight)
    {
        // Adding zero turns a negative zero into the ordinary one.
        var place = Vector3.Round(vertex.Position * WeldsPerUnit) + Vector3.Zero;
        if (!weldAt.TryGetValue(place, out var weld))
        {
            weldAt[place] = weld = vertices.Count;
            vertices.Add(vertex with { Normal = Vector3.Zero });
        }

        var joined = vertices[weld];
        vertices[weld] = joined with
        {
            Normal = normalsMet.Add((weld, vertex.Normal)) ? joined.Normal + vertex.Normal : joined.Normal,
            OutlineWeight = MathF.Max(joined.OutlineWeight, weight),
        };
        return weld;
    }
}
