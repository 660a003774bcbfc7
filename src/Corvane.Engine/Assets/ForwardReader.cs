namespace Corvane.Engine.Assets;

/// <summary>
/// An entry's content for a reader that goes through it once from the start, inflated a buffer at a time as it is read,
/// so that an atlas, whose pages its reader steps over, never lies whole in memory. It knows its position, and skips
/// forward by reading.
/// </summary>
internal sealed class ForwardReader(Stream source) : Stream
{
    // Under the large-object heap's threshold, as the content that it spares from there.
    private const int BufferSize = 32 << 10;

    private readonly byte[] buffer = new byte[BufferSize];
    private int next;
    private int end;
    private long position;

    public override bool CanRead => true;

    // Only forward: Seek and Position take no step back.
    public override bool CanSeek => false;
    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => position;
        set => Skip(value - position);
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> destination)
    {
        if (destination.IsEmpty)
            return 0;
        if (next == end)
        {
            // A large read goes straight through, sparing the copy.
            if (destination.Length >= BufferSize)
            {
                var direct = source.Read(destination);
                position += direct;
                return direct;
            }
            if (!Fill())
                return 0;
        }
        var count = Math.Min(destination.Length, end - next);
        buffer.AsSpan(next, count).CopyTo(destination);
        next += count;
        position += count;
        return count;
    }

    public override int ReadByte()
    {
        if (next == end && !Fill())
            return -1;
        position++;
        return buffer[next++];
    }

    public override long Seek(long offset, SeekOrigin origin) =>
        origin == SeekOrigin.Current ? Skip(offset)
        : origin == SeekOrigin.Begin ? Skip(offset - position)
        : throw new NotSupportedException("The end of an inflated entry is not known before it is read.");

    public override void Flush() { }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            source.Dispose();
        base.Dispose(disposing);
    }

    private bool Fill()
    {
        (next, end) = (0, source.Read(buffer));
        return end > 0;
    }

    private long Skip(long count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        while (count > 0)
        {
            if (next == end && !Fill())
                throw new EndOfStreamException("An entry ended before the place that its reader skipped to.");
            var step = (int)Math.Min(count, end - next);
            (next, position, count) = (next + step, position + step, count - step);
        }
        return position;
    }
}
