using System.IO.Compression;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Corvane.Engine.Assets;

/// <summary>One asset inside a bundle: its logical path, the kind that names its reader, and its deflated bytes.</summary>
public sealed record BundleEntry(string Path, string Kind, Func<ReadOnlyMemory<byte>> ReadPacked)
{
    public BundleEntry(string path, string kind, ReadOnlyMemory<byte> packed)
        : this(path, kind, () => packed) { }

    /// <summary>Reads the deflated bytes bit by bit where they lie; null when they are in memory anyway.</summary>
    internal Func<Stream>? StreamPacked { get; init; }

    /// <summary>
    /// Gives a way to read the deflated bytes where they lie that outlasts the bundle's own file, which closes when the
    /// bundle is unloaded; null when they are in memory anyway.
    /// </summary>
    internal Func<Func<Stream>>? KeepPacked { get; init; }

    /// <summary>The deflated bytes' length.</summary>
    internal int PackedLength { get; init; }

    public static byte[] Pack(ReadOnlySpan<byte> content)
    {
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest))
            deflate.Write(content);
        return packed.ToArray();
    }

    public byte[] Unpack() => Inflate();

    /// <summary>The content, in memory, to be read from its start: <see cref="Unpack"/> seen as a stream.</summary>
    internal MemoryStream OpenInflated()
    {
        var content = Inflate();
        return new MemoryStream(content, 0, content.Length, writable: false, publiclyVisible: true);
    }

    private byte[] Inflate()
    {
        // A large bundle's entry is inflated straight from its file, sparing the large-object heap a passing copy.
        if (StreamPacked?.Invoke() is { } source)
        {
            using var inflating = new DeflateStream(source, CompressionMode.Decompress);
            return ReadWhole(inflating);
        }
        var bytes = ReadPacked();
        if (!MemoryMarshal.TryGetArray(bytes, out var segment))
            segment = bytes.ToArray();
        using var packed = new MemoryStream(segment.Array!, segment.Offset, segment.Count);
        using var deflate = new DeflateStream(packed, CompressionMode.Decompress);
        return ReadWhole(deflate);
    }

    /// <summary>
    /// Reads a stream to its end into an array of its length. The length is not known beforehand, and a prefab inflates
    /// to several times its packed size: a stream grown to fit left each buffer that it outgrew in the large objects'
    /// heap, 1.1 MB behind a prefab of 1.3 MB, until the next full collection. The pieces read here are small
    /// objects instead, which the next collection of the first generation takes.
    /// </summary>
    private static byte[] ReadWhole(Stream stream)
    {
        const int PieceSize = 1 << 16;
        var pieces = new List<byte[]>();
        var length = 0;
        for (var read = PieceSize; read == PieceSize; length += read)
        {
            pieces.Add(new byte[PieceSize]);
            read = stream.ReadAtLeast(pieces[^1], PieceSize, throwOnEndOfStream: false);
        }
        if (pieces.Count == 1)
            return pieces[0].AsSpan(0, length).ToArray();
        var whole = GC.AllocateUninitializedArray<byte>(length);
        for (var i = 0; i < pieces.Count; i++)
            pieces[i].AsSpan(0, Math.Min(PieceSize, length - i * PieceSize)).CopyTo(whole.AsSpan(i * PieceSize));
        return whole;
    }

    /// <summary>
    /// Opens the content as a stream again whenever asked, for as long as the caller keeps the function, whether or not
    /// the bundle is still loaded. Null when the deflated bytes are in memory, where the caller may as well keep them.
    /// </summary>
    public Func<Stream>? Reopener() =>
        KeepPacked?.Invoke() is { } packed ? () => new DeflateStream(packed(), CompressionMode.Decompress) : null;

    /// <summary>The content as a stream, for an asset too large to be held whole.</summary>
    public Stream OpenUnpacked()
    {
        var packed = StreamPacked?.Invoke() ?? AsStream(ReadPacked());
        return new DeflateStream(packed, CompressionMode.Decompress);

        static MemoryStream AsStream(ReadOnlyMemory<byte> bytes) =>
            MemoryMarshal.TryGetArray(bytes, out var segment)
                ? new MemoryStream(segment.Array!, segment.Offset, segment.Count, writable: false)
                : new MemoryStream(bytes.ToArray(), writable: false);
    }
}

/// <summary>The bundle format: a magic number, the bundle's logical name, then its entries one after another.</summary>
public sealed record BundleFile(string Name, IReadOnlyList<BundleEntry> Entries)
{
    /// <summary>The text that the packer puts before the bundle data of every shipped bundle file.</summary>
    public static ReadOnlySpan<byte> Prefix => "AssetBundle File "u8;

    private static ReadOnlySpan<byte> Magic => "CVB1"u8;

    /// <summary>The file that the entries are read from on demand; null when they are in memory.</summary>
    private SafeFileHandle? Source { get; init; }

    public void Write(Stream stream)
    {
        using var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true);
        writer.Write(Magic);
        writer.Write(Name);
        writer.Write(Entries.Count);
        foreach (var entry in Entries)
        {
            writer.Write(entry.Path);
            writer.Write(entry.Kind);
            var packed = entry.ReadPacked().Span;
            writer.Write(packed.Length);
            writer.Write(packed);
        }
    }

    /// <summary>Null when the bytes from <paramref name="offset"/> on are not a whole bundle.</summary>
    public static BundleFile? TryRead(byte[] bytes, int offset) =>
        TryRead(new MemoryStream(bytes), offset, (start, length) => bytes.AsMemory((int)start, length), null, null);

    /// <summary>
    /// Keeps the file open and gives up each entry on demand; it may still be deleted, or have another moved over it.
    /// Windows refuses the latter for an open file, so there every file is read whole.
    /// </summary>
    /// <remarks>
    /// Small files were read whole too, and their bytes held for as long as the bundle was open, though each entry is
    /// read once: some 3 MB of a fight, in the large objects' heap.
    /// </remarks>
    internal static BundleFile? TryOpen(string path, int offset)
    {
        if (OperatingSystem.IsWindows())
            return TryRead(File.ReadAllBytes(path), offset);
        var source = File.OpenHandle(path);
        // The stream only borrows the handle, which must outlive it.
        using var stream = new FileStream(new SafeFileHandle(source.DangerousGetHandle(), false), FileAccess.Read);
        var read = TryRead(
            stream,
            offset,
            (start, length) => ReadAt(source, start, length),
            (start, length) => () => new FileRange(source, start, length),
            (start, length) =>
                () =>
                {
                    var own = FileHandles.Duplicate(source);
                    return () => new FileRange(own, start, length);
                }
        );
        if (read is { } file)
            return file with { Source = source };
        source.Dispose();
        return null;
    }

    internal void Close() => Source?.Dispose();

    private static byte[] ReadAt(SafeFileHandle source, long start, int length)
    {
        var bytes = new byte[length];
        for (var done = 0; done < length; )
        {
            var count = RandomAccess.Read(source, bytes.AsSpan(done), start + done);
            done += count > 0 ? count : throw new EndOfStreamException("A bundle was cut short while it was open.");
        }
        return bytes;
    }

    private static BundleFile? TryRead(
        Stream stream,
        int offset,
        Func<long, int, ReadOnlyMemory<byte>> readAt,
        Func<long, int, Func<Stream>>? streamAt,
        Func<long, int, Func<Func<Stream>>>? keepAt
    )
    {
        if (offset < 0 || offset > stream.Length)
            return null;
        stream.Position = offset;
        using var reader = new BinaryReader(stream, System.Text.Encoding.UTF8, leaveOpen: true);
        try
        {
            if (!Magic.SequenceEqual(reader.ReadBytes(Magic.Length)))
                return null;
            var name = reader.ReadString();
            var entries = new List<BundleEntry>();
            for (var left = reader.ReadInt32(); left > 0; left--)
            {
                var (path, kind, length) = (reader.ReadString(), reader.ReadString(), reader.ReadInt32());
                var start = stream.Position;
                if (length < 0 || length > stream.Length - start)
                    return null;
                entries.Add(
                    new BundleEntry(path, kind, () => readAt(start, length))
                    {
                        StreamPacked = streamAt?.Invoke(start, length),
                        KeepPacked = keepAt?.Invoke(start, length),
                        PackedLength = length,
                    }
                );
                stream.Position += length;
            }
            return new BundleFile(name, entries);
        }
        catch (Exception e) when (e is IOException or FormatException)
        {
            return null;
        }
    }
}
