using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Corvane.Engine.Assets;

/// <summary>One asset inside a bundle: its logical path, the kind that names its reader, and its deflated bytes.</summary>
public sealed record BundleEntry(string Path, string Kind, ReadOnlyMemory<byte> Packed)
{
    public static byte[] Pack(ReadOnlySpan<byte> content)
    {
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest))
            deflate.Write(content);
        return packed.ToArray();
    }

    public byte[] Unpack()
    {
        if (!MemoryMarshal.TryGetArray(Packed, out var segment))
            segment = Packed.ToArray();
        using var packed = new MemoryStream(segment.Array!, segment.Offset, segment.Count);
        using var deflate = new DeflateStream(packed, CompressionMode.Decompress);
        using var content = new MemoryStream();
        deflate.CopyTo(content);
        return content.ToArray();
    }
}

/// <summary>The bundle format: a magic number, the bundle's logical name, then its entries one after another.</summary>
public sealed record BundleFile(string Name, IReadOnlyList<BundleEntry> Entries)
{
    /// <summary>The text that the packer puts before the bundle data of every shipped bundle file.</summary>
    public static ReadOnlySpan<byte> Prefix => "AssetBundle File "u8;

    private static ReadOnlySpan<byte> Magic => "CVB1"u8;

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
            writer.Write(entry.Packed.Length);
            writer.Write(entry.Packed.Span);
        }
    }

    /// <summary>Null when the bytes from <paramref name="offset"/> on are not a whole bundle.</summary>
    public static BundleFile? TryRead(byte[] bytes, int offset)
    {
        if (offset < 0 || offset > bytes.Length || !bytes.AsSpan(offset).StartsWith(Magic))
            return null;
        using var stream = new MemoryStream(bytes) { Position = offset + Magic.Length };
        using var reader = new BinaryReader(stream);
        try
        {
            var name = reader.ReadString();
            var entries = new List<BundleEntry>();
            for (var left = reader.ReadInt32(); left > 0; left--)
            {
                var (path, kind, length) = (reader.ReadString(), reader.ReadString(), reader.ReadInt32());
                if (length < 0 || length > stream.Length - stream.Position)
                    return null;
                entries.Add(new BundleEntry(path, kind, bytes.AsMemory((int)stream.Position, length)));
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
