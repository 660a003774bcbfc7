using System.Numerics;
using System.Runtime.InteropServices;

namespace Corvane.Engine.Audio;

/// <summary>
/// One voice's window onto a streamed clip. Frames are asked for in order, and a loop starts the stream again; the
/// first frame is kept, since the last frame of a loop is blended into it.
/// </summary>
internal sealed class ClipReader : IDisposable
{
    private const int BlockFrames = 4096;

    private readonly Func<Stream> open;
    private readonly int channels;
    private readonly short[] block;
    private Stream? stream;
    private int blockStart;
    private int blockFrames;
    private Vector2 first;

    public ClipReader(AudioClip clip, Func<Stream> open)
    {
        (this.open, channels) = (open, clip.Channels);
        block = new short[BlockFrames * channels];
        try
        {
            Restart();
            first = blockFrames > 0 ? Frame(0) : Vector2.Zero;
        }
        catch (Exception e) when (IsReadFault(e))
        {
            Failed = true;
        }
    }

    /// <summary>Whether the stream could not be read, which ends the voice.</summary>
    public bool Failed { get; private set; }

    public Vector2 FrameAt(int index)
    {
        if (index == 0 || Failed)
            return first;
        try
        {
            if (index < blockStart)
                Restart();
            while (index >= blockStart + blockFrames)
            {
                if (!Advance())
                    return Vector2.Zero;
            }
            return Frame(index - blockStart);
        }
        catch (Exception e) when (IsReadFault(e))
        {
            Failed = true;
            return Vector2.Zero;
        }
    }

    public void Dispose() => stream?.Dispose();

    // A bundle closed by an update, or a file cut short: the voice falls silent rather than the sound device's thread.
    private static bool IsReadFault(Exception e) => e is IOException or ObjectDisposedException or InvalidDataException;

    private Vector2 Frame(int offset)
    {
        var at = offset * channels;
        return new Vector2(block[at], block[at + channels - 1]) / short.MaxValue;
    }

    private void Restart()
    {
        stream?.Dispose();
        stream = null;
        stream = open();
        (blockStart, blockFrames) = (0, 0);
        Advance();
    }

    // The last frame stays, as the first of the next block: a voice played slower asks for it again.
    private bool Advance()
    {
        var carried = Math.Min(blockFrames, 1);
        block.AsSpan((blockFrames - carried) * channels, carried * channels).CopyTo(block);
        blockStart += blockFrames - carried;
        var bytes = MemoryMarshal.AsBytes(block.AsSpan(carried * channels));
        var read = stream!.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) / (channels * sizeof(short));
        blockFrames = carried + read;
        return read > 0;
    }
}
