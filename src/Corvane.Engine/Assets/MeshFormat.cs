/*
 * Stores a mesh as seven arrays back to back, each a count followed by its elements' raw memory.
 * Nothing in the stream names an array, so Write and Read must keep the same order.
 */
using System.Runtime.InteropServices;
using Corvane.Engine.Rendering;

namespace Corvane.Engine.Assets;

/// <summary>A mesh as a row of plain arrays.</summary>
public static class MeshFormat
{
    public static void Write(BinaryWriter writer, Mesh mesh)
    {
        WriteArray(writer, mesh.Positions);
        WriteArray(writer, mesh.Normals);
        WriteArray(writer, mesh.Colors);
        WriteArray(writer, mesh.Indices);
        WriteArray(writer, mesh.Uvs);
        WriteArray(writer, mesh.Emission);
        WriteArray(writer, mesh.OutlineWeights);
    }

    /// <summary>
    /// Constructor arguments are evaluated left to right and the initializer after them, which
    /// gives the stream order.
    /// </summary>
    public static Mesh Read(BinaryReader reader) =>
        new(
            ReadArray<Vector3>(reader)!,
            ReadArray<Vector3>(reader)!,
            ReadArray<Color>(reader)!,
            ReadArray<int>(reader)!,
            ReadArray<Vector2>(reader)
        )
        {
            Emission = ReadArray<float>(reader),
            OutlineWeights = ReadArray<float>(reader),
        };

    public static void WriteArray<T>(BinaryWriter writer, T[]? items)
        where T : unmanaged
    {
        // A count of -1 means null and 0 means empty; neither is followed by data. An int[3] takes
        // 4 + 12 bytes.
        writer.Write(items?.Length ?? -1);
        writer.Write(MemoryMarshal.AsBytes(items.AsSpan()));
    }

    internal static T[]? ReadArray<T>(BinaryReader reader)
        where T : unmanaged
    {
        var count = reader.ReadInt32();
        var items = count < 0 ? null : new T[count];
        // Fills the array's own memory, and throws if the stream ends early.
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(items.AsSpan()));
        return items;
    }
}
