using System.Runtime.InteropServices;
using System.Text;

namespace Corvane.Engine.Assets;

/// <summary>
/// The texts and curves that prefabs read alike, each kept once for the whole library. Every figure on a rig carries
/// its own copy of the rig's clips, and every node its name: a battle's monsters and panels read the same bone names,
/// members ("rotation.x") and keys thousands of times over, which held about 3 MB of a fight twice or more.
/// </summary>
/// <remarks>
/// A curve is an asset, which clones already share and nothing changes; a string cannot change. What is kept stays
/// for as long as the library, which the content's own texts and curves bound.
/// </remarks>
internal sealed class SharedValues
{
    // Longer texts are rare, and are looked up after they are made.
    private const int LongestOnTheStack = 256;

    private readonly HashSet<string> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<CurveKey[], Curve> curves = new(SameKeys.Instance);
    private readonly Lock gate = new();

    /// <summary>Reads a text as <see cref="BinaryReader.ReadString"/> does, and returns the one already kept if any.</summary>
    public string Text(BinaryReader reader)
    {
        var length = reader.Read7BitEncodedInt();
        if (length == 0)
            return "";
        if (length > LongestOnTheStack)
            return Keep(Encoding.UTF8.GetString(reader.ReadBytes(length)));
        Span<byte> bytes = stackalloc byte[length];
        reader.BaseStream.ReadExactly(bytes);
        Span<char> chars = stackalloc char[length];
        chars = chars[..Encoding.UTF8.GetChars(bytes, chars)];
        lock (gate)
        {
            var lookup = texts.GetAlternateLookup<ReadOnlySpan<char>>();
            if (lookup.TryGetValue(chars, out var kept))
                return kept;
            var text = new string(chars);
            texts.Add(text);
            return text;
        }
    }

    /// <summary>A curve through these keys, the same object for the same keys.</summary>
    public Curve Curve(CurveKey[] keys)
    {
        lock (gate)
        {
            if (!curves.TryGetValue(keys, out var curve))
                curves.Add(keys, curve = new Curve(keys));
            return curve;
        }
    }

    private string Keep(string text)
    {
        lock (gate)
        {
            if (texts.TryGetValue(text, out var kept))
                return kept;
            texts.Add(text);
            return text;
        }
    }

    /// <summary>Keys are the same when their bits are: a curve read twice from the same source is.</summary>
    private sealed class SameKeys : IEqualityComparer<CurveKey[]>
    {
        public static readonly SameKeys Instance = new();

        public bool Equals(CurveKey[]? x, CurveKey[]? y) =>
            MemoryMarshal.AsBytes(x.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(y.AsSpan()));

        public int GetHashCode(CurveKey[] keys)
        {
            var hash = new HashCode();
            hash.AddBytes(MemoryMarshal.AsBytes(keys.AsSpan()));
            return hash.ToHashCode();
        }
    }
}
