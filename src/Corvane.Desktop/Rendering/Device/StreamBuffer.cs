using Raylib_cs;

namespace Corvane.Desktop.Rendering;

/// <summary>A vertex buffer filled round and round, so that a write seldom touches what a pending draw still reads.</summary>
sealed unsafe class StreamBuffer
{
    int capacity = 4 << 20;
    int used;
    uint id;

    public StreamBuffer() => id = Rlgl.LoadVertexBuffer(null, capacity, true);

    /// <summary>Uploads the items and points the bound vertex array's attributes at them.</summary>
    /// <param name="layout">The number of floats in each attribute.</param>
    public void Feed<T>(ReadOnlySpan<T> items, uint firstAttribute, ReadOnlySpan<int> layout, bool perInstance = false)
        where T : unmanaged
    {
        var size = items.Length * sizeof(T);
        MakeRoom(size);
        fixed (T* data = items)
            Rlgl.UpdateVertexBuffer(id, data, size, used);
        Describe(firstAttribute, layout, sizeof(T), used, perInstance);
        used += size;
    }

    /// <summary>Points attributes at interleaved floats in the bound vertex buffer.</summary>
    public static void Describe(uint attribute, ReadOnlySpan<int> layout, int stride, int offset, bool perInstance)
    {
        foreach (var floats in layout)
        {
            Rlgl.EnableVertexAttribute(attribute);
            Rlgl.SetVertexAttribute(attribute, floats, Rlgl.FLOAT, false, stride, offset);
            Rlgl.SetVertexAttributeDivisor(attribute++, perInstance ? 1 : 0);
            offset += floats * sizeof(float);
        }
    }

    void MakeRoom(int size)
    {
        if (size > capacity)
        {
            Rlgl.UnloadVertexBuffer(id);
            capacity = 2 * size;
            id = Rlgl.LoadVertexBuffer(null, capacity, true);
        }
        if (used + size > capacity)
            used = 0;
    }
}
