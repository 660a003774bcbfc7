using System.Numerics;
using System.Runtime.InteropServices;
using Corvane.Engine;
using Corvane.Engine.Rendering;
using Raylib_cs;
using Color = Corvane.Engine.Color;
using Mesh = Corvane.Engine.Rendering.Mesh;

namespace Corvane.Desktop.Rendering;

/// <summary>A mesh on the graphics device: its own triangles, followed by those of its outline.</summary>
sealed unsafe class DeviceMesh : IDisposable
{
    static readonly int[] VertexLayout = [3, 3, 4, 4];
    static readonly int[] InstanceLayout = [4, 4, 4, 4, 4, 4, 4, 4];

    readonly uint vertexArray;
    readonly uint vertexBuffer;
    readonly uint indexBuffer;
    readonly int surfaceCount;
    readonly int outlinedCount;

    public DeviceMesh(Mesh mesh)
    {
        var vertices = Enumerable.Range(0, mesh.Positions.Length).Select(index => VertexOf(mesh, index)).ToList();
        var indices = mesh.Indices.ToList();
        AddOutline(mesh, vertices, indices);
        (surfaceCount, outlinedCount) = (mesh.Indices.Length, indices.Count);

        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);

        // The library draws with 16-bit indices only, so a larger mesh goes without.
        var isIndexed = vertices.Count <= ushort.MaxValue;
        var stored = isIndexed ? vertices.ToArray() : [.. indices.Select(index => vertices[index])];
        fixed (Vertex* data = stored)
            vertexBuffer = Rlgl.LoadVertexBuffer(data, stored.Length * sizeof(Vertex), false);
        StreamBuffer.Describe(0, VertexLayout, sizeof(Vertex), 0, perInstance: false);
        if (!isIndexed)
            return;
        fixed (ushort* data = indices.Select(index => (ushort)index).ToArray())
            indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Count * sizeof(ushort), false);
    }

    public void Draw(StreamBuffer stream, ReadOnlySpan<MeshInstance> instances, bool outlined)
    {
        Rlgl.EnableVertexArray(vertexArray);
        stream.Feed(instances, (uint)VertexLayout.Length, InstanceLayout, perInstance: true);
        var count = outlined ? outlinedCount : surfaceCount;
        if (indexBuffer == 0)
            Rlgl.DrawVertexArrayInstanced(0, count, instances.Length);
        else
            Rlgl.DrawVertexArrayElementsInstanced(0, count, null, instances.Length);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }

    static Vertex VertexOf(Mesh mesh, int index) =>
        new(
            mesh.Positions[index],
            mesh.Normals[index],
            mesh.Colors[index].ToVector(),
            mesh.Uvs?[index] ?? default,
            mesh.Emission?[index] ?? 0
        );

    /// <summary>Adds the triangles again inside out, welded at hard edges so that the outline has no gaps there.</summary>
    static void AddOutline(Mesh mesh, List<Vertex> vertices, List<int> indices)
    {
        var welded = new int[mesh.Positions.Length];
        var outlined = Enumerable.Range(0, welded.Length).Where(index => WeightOf(index) > 0);
        foreach (var corner in outlined.GroupBy(index => Vector3.Round(mesh.Positions[index] * 2048) + Vector3.Zero))
        {
            var normal = corner.Select(index => mesh.Normals[index]).Distinct().Aggregate(Vector3.Add);
            foreach (var index in corner)
                welded[index] = vertices.Count;
            vertices.Add(vertices[corner.First()] with { Normal = normal, OutlineWeight = corner.Max(WeightOf) });
        }

        foreach (var triangle in mesh.Indices.Chunk(3).Where(triangle => triangle.All(index => WeightOf(index) > 0)))
            indices.AddRange(welded[triangle[0]], welded[triangle[2]], welded[triangle[1]]);

        float WeightOf(int index) => mesh.OutlineWeights?[index] ?? 1;
    }

    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Vertex(
        Vector3 Position,
        Vector3 Normal,
        Vector4 Color,
        Vector2 Uv,
        float Emission,
        float OutlineWeight = 0
    );
}
