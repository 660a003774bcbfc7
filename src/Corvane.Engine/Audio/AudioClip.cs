namespace Corvane.Engine.Audio;

public sealed class AudioClip : Asset
{
    /// <summary>16-bit samples, the channels interleaved.</summary>
    public short[] Samples = [];

    public int SampleRate = 44100;

    /// <summary>1 or 2.</summary>
    public int Channels = 1;

    public int FrameCount => Samples.Length / Channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;
}
