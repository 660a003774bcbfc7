namespace Corvane.Engine.Audio;

/// <summary>
/// Sums the voices into one stereo stream, through a limiter so that a crowd of sounds never clips.
/// <see cref="Render"/> may be called from a device's thread.
/// </summary>
public class Mixer : IAudioOutput
{
    public const int SampleRate = 44100;

    private const int MostVoices = 48;
    private const float Ceiling = 0.95f;

    // Per sample: volume changes take about 5 ms, which avoids clicks, and the limiter recovers in about 200 ms.
    private const float GainStep = 1f / 220;
    private const float LimiterRecovery = 1f / 8800;

    private readonly Lock gate = new();
    private readonly Voice[] voices = new Voice[MostVoices];
    private int lastId;
    private float limiterGain = 1;

    public int Start(AudioClip clip, VoiceSettings settings)
    {
        lock (gate)
        {
            ref var slot = ref voices[SlotForNewVoice()];
            slot.Reader?.Dispose();
            slot = new Voice
            {
                Id = ++lastId,
                Clip = clip,
                Reader = clip.OpenReader(),
                Settings = settings,
                Gain = settings.Paused ? 0 : settings.Volume,
            };
            return lastId;
        }
    }

    public void Adjust(int voice, VoiceSettings settings)
    {
        lock (gate)
        {
            if (SlotOf(voice) is >= 0 and var slot)
                voices[slot].Settings = settings;
        }
    }

    public void Stop(int voice)
    {
        lock (gate)
        {
            if (SlotOf(voice) is >= 0 and var slot)
                voices[slot].Stopping = true;
        }
    }

    /// <summary>Fills the buffer with the next frames: X is the left channel and Y the right.</summary>
    public void Render(Span<Vector2> frames)
    {
        frames.Clear();
        lock (gate)
        {
            foreach (ref var voice in voices.AsSpan())
            {
                if (voice.Id != 0 && !voice.AddTo(frames))
                {
                    voice.Reader?.Dispose();
                    voice = default;
                }
            }
        }
        foreach (ref var frame in frames)
        {
            var peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            limiterGain = MathF.Min(limiterGain + (1 - limiterGain) * LimiterRecovery, Ceiling / peak);
            frame *= limiterGain;
        }
    }

    private int SlotOf(int id)
    {
        for (var slot = 0; slot < voices.Length; slot++)
        {
            if (voices[slot].Id == id)
                return slot;
        }
        return -1;
    }

    /// <summary>A free slot, or else that of the oldest voice that does not loop.</summary>
    private int SlotForNewVoice()
    {
        var best = 0;
        for (var slot = 1; slot < voices.Length; slot++)
        {
            if (voices[slot].Worth < voices[best].Worth)
                best = slot;
        }
        return best;
    }

    private struct Voice
    {
        public int Id;
        public AudioClip Clip;

        /// <summary>For a streamed clip, this voice's place in it.</summary>
        public ClipReader? Reader;
        public VoiceSettings Settings;
        public float Gain;
        public bool Stopping;
        private double position;

        public readonly long Worth => Settings.Loop ? (long)int.MaxValue + Id : Id;

        /// <summary>Returns false once the voice has ended.</summary>
        public bool AddTo(Span<Vector2> frames)
        {
            var count = Clip.FrameCount;
            var step = (double)Settings.Pitch * Clip.SampleRate / SampleRate;
            var halting = Stopping || Settings.Paused;
            if (Reader is { Failed: true })
                return false;
            var wanted = halting ? 0 : Settings.Volume;
            foreach (ref var frame in frames)
            {
                if (halting && Gain == 0)
                    return !Stopping;
                if (position >= count)
                {
                    if (!Settings.Loop || count == 0)
                        return false;
                    position %= count;
                }
                var index = (int)position;
                var next = index + 1 < count ? index + 1 : (Settings.Loop ? 0 : index);
                Gain += Math.Clamp(wanted - Gain, -GainStep, GainStep);
                frame += Vector2.Lerp(FrameAt(index), FrameAt(next), (float)(position - index)) * Gain;
                position += step;
            }
            return true;
        }

        private readonly Vector2 FrameAt(int index)
        {
            if (Reader is not null)
                return Reader.FrameAt(index);
            var first = index * Clip.Channels;
            return new Vector2(Clip.Samples[first], Clip.Samples[first + Clip.Channels - 1]) / short.MaxValue;
        }
    }
}
