/*
 * Keeps values in a small unsorted array that is searched from the front, so a lookup takes longer
 * the more ids are set. The setters all end in Set, which overwrites the entry with the same id or
 * appends one. Only the first count entries are live, and what lies past them must not be read.
 */
namespace Corvane.Engine.Rendering;

/// <summary>A block of shader values by <see cref="ShaderProperty"/> id. Rewriting a value allocates nothing.</summary>
public sealed class ShaderValues
{
    Entry[] entries = [];
    int count;

    public bool IsEmpty => count == 0;

    public bool Has(int id) => IndexOf(id) >= 0;

    public void SetFloat(int id, float value) => SetVector(id, new Vector4(value, 0, 0, 0));

    public void SetInt(int id, int value) => SetFloat(id, value);

    public void SetColor(int id, Color value) => SetVector(id, value.ToVector());

    public void SetVector(int id, Vector4 value) => Set(new Entry(id, value, null));

    /// <summary>
    /// An id holds one entry, so this zeroes a vector set under it before, and SetVector likewise
    /// drops a texture.
    /// </summary>
    public void SetTexture(int id, Texture? value) => Set(new Entry(id, default, value));

    public float GetFloat(int id, float fallback = 0) => TryGet(id, out var value) ? value.X : fallback;

    public Vector4 GetVector(int id, Vector4 fallback = default) => TryGet(id, out var value) ? value : fallback;

    public Texture? GetTexture(int id) => IndexOf(id) is >= 0 and var index ? entries[index].Texture : null;

    /// <summary>
    /// Also true for an id that holds only a texture: GetFloat then gives 0, not its fallback.
    /// </summary>
    public bool TryGet(int id, out Vector4 value)
    {
        var index = IndexOf(id);
        value = index < 0 ? default : entries[index].Value;
        return index >= 0;
    }

    public void Clear()
    {
        // Wiping the slots lets go of their textures, while the array itself stays for reuse.
        Array.Clear(entries);
        count = 0;
    }

    /// <summary>Makes this block hold exactly what <paramref name="source"/> does.</summary>
    public void CopyFrom(ShaderValues source)
    {
        if (source == this)
            return;
        if (entries.Length < source.count)
            entries = new Entry[source.entries.Length];
        source.entries.AsSpan(0, source.count).CopyTo(entries);
        count = source.count;
    }

    internal void AddTo(PictureFingerprint fingerprint)
    {
        foreach (ref readonly var entry in entries.AsSpan(0, count))
        {
            fingerprint.Add(entry.Id);
            fingerprint.Add(entry.Value);
            fingerprint.AddTexture(entry.Texture);
        }
    }

    void Set(in Entry entry)
    {
        var index = IndexOf(entry.Id);
        if (index < 0)
        {
            // Grows by four slots at a time, so only a new id can allocate.
            if (count == entries.Length)
                Array.Resize(ref entries, count + 4);
            index = count++;
        }
        entries[index] = entry;
    }

    int IndexOf(int id)
    {
        for (var i = 0; i < count; i++)
        {
            if (entries[i].Id == id)
                return i;
        }
        return -1;
    }

    readonly record struct Entry(int Id, Vector4 Value, Texture? Texture);
}
