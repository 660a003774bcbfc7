/*
 * Uploads a mesh once into device buffers, then draws its instances in one call. The constructor
 * takes the vertices and any indices from the assembler; Draw adds only the instances' data,
 * through the stream. The outline's corners follow the surface's, so the corner count alone
 * decides whether the outline is drawn.
 */
using Corvane.Engine.Rendering;
using Raylib_cs;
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

    public DeviceMesh(Mesh mesh, MeshAssembler assembler)
    {
        assembler.Assemble(mesh);
        (surfaceCount, outlinedCount) = (mesh.Indices.Length, assembler.CornerCount);

        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        var vertices = assembler.Vertices;
        fixed (MeshVertex* data = vertices)
            vertexBuffer = Rlgl.LoadVertexBuffer(data, vertices.Length * sizeof(MeshVertex), false);
        StreamBuffer.Describe(0, VertexLayout, sizeof(MeshVertex), 0, perInstance: false);

        var indices = assembler.Indices;
        // Without indices, indexBuffer stays 0, which makes Draw take the vertices in order.
        if (indices.IsEmpty)
            return;
        fixed (ushort* data = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
    }

    /// <returns>How many triangles' corners it drew.</returns>
    public int Draw(StreamBuffer stream, ReadOnlySpan<MeshInstance> instances, bool outlined)
    {
        Rlgl.EnableVertexArray(vertexArray);
        // The vertex layout takes attributes 0 to 3, so the instances' eight begin at 4.
        stream.Feed(instances, (uint)VertexLayout.Length, InstanceLayout, perInstance: true);
        // With 36 surface corners and 36 of outline, this is 36 or 72; three outlined instances
        // then return 216.
        var count = outlined ? outlinedCount : surfaceCount;
        if (indexBuffer == 0)
            Rlgl.DrawVertexArrayInstanced(0, count, instances.Length);
        else
            Rlgl.DrawVertexArrayElementsInstanced(0, count, null, instances.Length);
        return count * instances.Length;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        // For a mesh without indices this is 0, which OpenGL ignores when deleting buffers.
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}
