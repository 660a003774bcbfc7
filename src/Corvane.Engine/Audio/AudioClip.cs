namespace Corvane.Engine.Audio;

public sealed class AudioClip : Asset
{
    /// <summary>16-bit samples, the channels interleaved. Empty for a clip that is streamed.</summary>
    public short[] Samples = [];

    public int SampleRate = 44100;

    /// <summary>1 or 2.</summary>
    public int Channels = 1;

    private Func<Stream>? openSamples;
    private int streamedFrames;

    /// <summary>Whether the samples are read from where they are stored while the clip plays, instead of held.</summary>
    public bool IsStreamed => openSamples is not null;

    public int FrameCount => IsStreamed ? streamedFrames : Samples.Length / Channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>A clip whose samples are read as it plays: a music track would otherwise be held whole, twice over.</summary>
    /// <param name="openSamples">Opens the samples, as they would lie in <see cref="Samples"/>, from the first.</param>
    public static AudioClip Streamed(int channels, int sampleRate, int frames, Func<Stream> openSamples) =>
        new()
        {
            Channels = channels,
            SampleRate = sampleRate,
            streamedFrames = frames,
            openSamples = openSamples,
        };

    /// <summary>Every sample, read whole even for a streamed clip.</summary>
    public short[] ReadSamples()
    {
        if (openSamples is null)
            return Samples;
        var samples = new short[streamedFrames * Channels];
        using var stream = openSamples();
        stream.ReadExactly(System.Runtime.InteropServices.MemoryMarshal.AsBytes(samples.AsSpan()));
        return samples;
    }

    internal ClipReader? OpenReader() => openSamples is null ? null : new ClipReader(this, openSamples);
}
