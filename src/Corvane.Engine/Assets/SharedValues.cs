using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Corvane.Engine.Animation;
using Corvane.Engine.Rendering;

namespace Corvane.Engine.Assets;

/// <summary>
/// The texts, curves, meshes and animation graphs that prefabs read alike, each kept once for the whole library.
/// Every figure on a rig carries its own copy of the rig's clips and of the parts it shares with others, and every
/// node its name: a battle's monsters and panels read the same bone names, members ("rotation.x"), keys and graphs
/// thousands of times over, which held about 3 MB of a fight twice or more.
/// </summary>
/// <remarks>
/// Curves, meshes and graphs are assets, which clones already share and nothing changes once read; a string cannot
/// change. What is kept stays for as long as the library, which the content's own texts and assets bound.
/// </remarks>
internal sealed class SharedValues
{
    // Longer texts are rare, and are looked up after they are made.
    private const int LongestOnTheStack = 256;

    private readonly HashSet<string> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<CurveKey[], Curve> curves = new(SameKeys.Instance);
    private readonly Dictionary<Digest, Mesh> meshes = [];
    private readonly Dictionary<Digest, AnimationGraph> graphs = [];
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

    /// <summary>Reads a mesh, and returns the one already kept for the same bytes if any.</summary>
    public Mesh Mesh(BinaryReader reader)
    {
        var start = reader.BaseStream.Position;
        var mesh = MeshFormat.Read(reader);
        return Digest.Of(reader.BaseStream, start) is { } digest ? Keep(meshes, digest, mesh) : mesh;
    }

    /// <summary>
    /// The graph just read from <paramref name="start"/>, or the one kept for the same bytes. Its bytes must not refer
    /// to the prefab's own nodes, which are others in each prefab.
    /// </summary>
    public AnimationGraph Graph(Stream stream, long start, AnimationGraph graph) =>
        Digest.Of(stream, start) is { } digest ? Keep(graphs, digest, graph) : graph;

    private T Keep<T>(Dictionary<Digest, T> kept, Digest digest, T value)
    {
        lock (gate)
        {
            if (kept.TryGetValue(digest, out var same))
                return same;
            kept.Add(digest, value);
            return value;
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

    /// <summary>What an asset's bytes hash to, which stands for the bytes themselves.</summary>
    private readonly record struct Digest(UInt128 First, UInt128 Second)
    {
        /// <summary>The bytes read from <paramref name="start"/> to here; null when they are not in memory.</summary>
        public static Digest? Of(Stream stream, long start)
        {
            if (stream is not MemoryStream memory || !memory.TryGetBuffer(out var buffer))
                return null;
            Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
            SHA256.HashData(buffer.AsSpan((int)start, (int)(memory.Position - start)), hash);
            return new(MemoryMarshal.Read<UInt128>(hash), MemoryMarshal.Read<UInt128>(hash[16..]));
        }
    }
}
