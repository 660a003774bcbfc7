/*
 * Checks that ForwardReader gives seeking and a position to a stream that can only be read
 * onwards, here an inflating one. A single pass mixes small reads, skips and a large read,
 * comparing each with the source bytes, and ends with the moves that must fail.
 */
using System.IO.Compression;
using Corvane.Engine.Assets;

namespace Corvane.Engine.Tests.Assets;

public class ForwardReaderTests
{
    // Longer than the reader's buffer several times over, so that reads and skips cross its refills.
    private static readonly byte[] Content = [.. Enumerable.Range(0, 200_000).Select(i => (byte)(i * 7 + i / 251))];

    private static ForwardReader Inflating()
    {
        var packed = new MemoryStream();
        // Disposing the compressor writes its last block, and leaveOpen keeps the memory stream
        // usable for reading back.
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            deflate.Write(Content);
        packed.Position = 0;
        return new ForwardReader(new DeflateStream(packed, CompressionMode.Decompress));
    }

    [Fact]
    public void ReadsAndSkipsAcrossItsBufferKeepingCountOfThePosition()
    {
        using var stream = Inflating();
        using var reader = new BinaryReader(stream);
        Assert.Equal(Content[0], reader.ReadByte());
        Assert.Equal(BitConverter.ToInt32(Content, 1), reader.ReadInt32());

        // 1 + 4 bytes are read already, so the skip lands on 40,005.
        stream.Seek(40_000, SeekOrigin.Current);
        Assert.Equal(40_005, stream.Position);
        Assert.Equal(Content[40_005], reader.ReadByte());

        // A read larger than the buffer, begun inside it.
        var large = new byte[70_000];
        stream.ReadExactly(large);
        Assert.Equal(Content[40_006..(40_006 + large.Length)], large);

        stream.Position = 150_000;
        Assert.Equal(Content[150_000..151_000], reader.ReadBytes(1000));
        Assert.Equal(151_000, stream.Position);

        Assert.Throws<ArgumentOutOfRangeException>(() => stream.Position = 100);
        // The failed skip still uses up what was left, so the next read finds the end.
        Assert.Throws<EndOfStreamException>(() => stream.Seek(Content.Length, SeekOrigin.Current));
        Assert.Equal(-1, stream.ReadByte());
    }
}
