using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Corvane.Engine.Audio;

/// <summary>Reads a clip stored as <see cref="WaveFile"/> writes it: a short one whole, a long one as a stream.</summary>
public static class StoredClip
{
    /// <summary>About six seconds of stereo: every sound effect is held, and every music track streamed.</summary>
    public const int LongestHeld = 1 << 20;

    private const int HeaderSize = 44;

    /// <param name="open">Opens the stored file from its first byte.</param>
    /// <param name="keep">
    /// For a clip that streams: gives a way to open it that lasts as long as the clip, since a track is opened again
    /// whenever it plays or loops, and its bundle may be unloaded meanwhile. Without it, <paramref name="open"/> is kept.
    /// </param>
    public static AudioClip Read(Func<Stream> open, Func<Func<Stream>?>? keep = null)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        int channels,
            sampleRate,
            bytes;
        using (var stream = open())
        {
            if (stream.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize)
                throw new InvalidDataException("This is not a sound clip.");
            (channels, sampleRate, bytes) = Parse(header);
            if (bytes <= LongestHeld)
            {
                var samples = new short[bytes / sizeof(short)];
                stream.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
                return new AudioClip
                {
                    Channels = channels,
                    SampleRate = sampleRate,
                    Samples = samples,
                };
            }
        }
        var frames = bytes / (channels * sizeof(short));
        var reopen = keep?.Invoke() ?? open;
        return AudioClip.Streamed(channels, sampleRate, frames, () => SkipHeader(reopen()));
    }

    private static (int Channels, int SampleRate, int Bytes) Parse(ReadOnlySpan<byte> header)
    {
        if (!header.StartsWith("RIFF"u8) || !header[36..].StartsWith("data"u8))
            throw new InvalidDataException("This is not a sound clip.");
        var channels = BinaryPrimitives.ReadInt16LittleEndian(header[22..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(header[24..]);
        var bytes = BinaryPrimitives.ReadInt32LittleEndian(header[40..]);
        if (channels is not (1 or 2) || sampleRate <= 0 || bytes < 0 || bytes % (channels * sizeof(short)) != 0)
            throw new InvalidDataException($"A sound clip cannot have {channels} channels at {sampleRate} Hz.");
        return (channels, sampleRate, bytes);
    }

    private static Stream SkipHeader(Stream stream)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        stream.ReadExactly(header);
        return stream;
    }
}
