/*
 * Turns a clip's held samples into the bytes of a WAV file and back. Write lays the header fields
 * out in order and appends the samples; Read finds channels and rate at fixed offsets. StoredClip
 * parses the same layout, so the two must change together.
 */
using System.Runtime.InteropServices;

namespace Corvane.Engine.Audio;

/// <summary>How clips are stored: 16-bit PCM with the plain 44-byte WAV header, so that any player opens them too.</summary>
public static class WaveFile
{
    private const int HeaderSize = 44;
    /// <summary>
    /// Write puts 4 + 4 + 8 + 4 + 2 = 22 bytes before the channel count.
    /// </summary>
    private const int ChannelsOffset = 22;
    private const int SampleRateOffset = 24;

    public static byte[] Write(AudioClip clip)
    {
        var samples = MemoryMarshal.AsBytes(clip.Samples.AsSpan());
        var file = new byte[HeaderSize + samples.Length];
        // The stream wraps the array and cannot grow, so the fields must total HeaderSize.
        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 400 of samples give 436.
        writer.Write(file.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(16); // Size of the format chunk.
        writer.Write((short)1); // PCM.
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * clip.Channels * sizeof(short));
        writer.Write((short)(clip.Channels * sizeof(short)));
        writer.Write((short)16); // Bits per sample.
        writer.Write("data"u8);
        writer.Write(samples.Length);
        writer.Write(samples);
        return file;
    }

    public static AudioClip Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeaderSize || !file.StartsWith("RIFF"u8))
            throw new InvalidDataException("This is not a sound clip.");
        var channels = BitConverter.ToInt16(file[ChannelsOffset..]);
        var sampleRate = BitConverter.ToInt32(file[SampleRateOffset..]);
        if (channels is not (1 or 2) || sampleRate <= 0)
            throw new InvalidDataException($"A sound clip cannot have {channels} channels at {sampleRate} Hz.");
        // Runs to the end of the file without consulting the stored data size; an odd last byte is
        // dropped.
        var samples = MemoryMarshal.Cast<byte, short>(file[HeaderSize..]).ToArray();
        return new AudioClip
        {
            Channels = channels,
            SampleRate = sampleRate,
            Samples = samples,
        };
    }
}
