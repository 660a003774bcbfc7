/*
 * Plays single notes from the settings of a recipe. The constructor reads and limits every setting
 * once; Play then has Oscillate fill a buffer, runs the filters over it, and applies drive, gain
 * and the envelope from Loudness. No field changes after construction, so a note depends only on
 * its frequency and length and can be reused by the caller.
 */
using Corvane.Content.Yaml;

namespace Corvane.Content.Sounds;

/// <summary>An oscillator with its modulation, filters and envelope.</summary>
internal sealed class Voice
{
    public static readonly string[] Keys =
    [
        "wave",
        "pitch",
        "transpose",
        "glide",
        "detune",
        "fm",
        "vibrato",
        "tremolo",
        "attack",
        "decay",
        "sustain",
        "release",
        "lowpass",
        "highpass",
        "bandpass",
        "resonance",
        "drive",
        "gain",
        "pan",
    ];

    /// <summary>Pitches and filters move once in this many samples.</summary>
    private const int ControlPeriod = 16;

    /// <summary>A decay has fallen to e to the minus this (under a hundredth) when its time is up.</summary>
    private const float DecayDepth = 5;

    private readonly Wave wave;
    private readonly Glide? pitch;
    private readonly (FilterKind Kind, Glide Cutoff)[] filters;
    /// <summary>
    /// Seconds that pitch and cutoff take to move; without it they take the length of the note.
    /// </summary>
    private readonly float? glide;
    /// <summary>
    /// Without it, the decay is spread over the length of the note.
    /// </summary>
    private readonly float? decay;
    private readonly float transpose,
        detune,
        attack,
        sustain,
        release,
        resonance,
        drive,
        gain;
    private readonly float[]? fm,
        vibrato,
        tremolo;

    public Voice(YamlValue own, YamlValue inherited)
    {
        wave = Field("wave")?.AsEnum<Wave>() ?? Wave.Sine;
        pitch = Glide.Read(Field("pitch"));
        // Transpose adds up and gain multiplies across the two levels, whereas in every other
        // field the voice's own value replaces the inherited one.
        transpose = own.Number("transpose", 0, -48, 48) + inherited.Number("transpose", 0, -48, 48);
        glide = Field("glide")?.Within(0.001f, 30);
        detune = Field("detune")?.Within(0, 100) ?? 0;
        (fm, vibrato, tremolo) = (
            Field("fm")?.AsFloats(3),
            Field("vibrato")?.AsFloats(2),
            Field("tremolo")?.AsFloats(2)
        );
        // The lower limits here and on release keep Loudness from dividing by zero, and soften the
        // click of a sudden start or end.
        attack = MathF.Max(Field("attack")?.Within(0, 30) ?? 0.003f, 0.0005f);
        decay = Field("decay")?.Within(0.001f, 30);
        sustain = Field("sustain")?.Within(0, 1) ?? 0;
        release = MathF.Max(Field("release")?.Within(0, 10) ?? 0.03f, 0.002f);
        // Filters run in the order of the enum, whatever the order in the recipe. The lowercase
        // name of each kind is its key, so a new kind needs an entry in Keys too.
        filters =
        [
            .. from kind in Enum.GetValues<FilterKind>()
            let cutoff = Glide.Read(Field(kind.ToString().ToLowerInvariant()))
            where cutoff != null
            select (kind, cutoff),
        ];
        resonance = Field("resonance")?.Within(0.3f, 30) ?? 0.707f;
        drive = Field("drive")?.Within(0, 50) ?? 0;
        gain = own.Number("gain", 1, 0, 20) * inherited.Number("gain", 1, 0, 20);
        Pan = Field("pan")?.Within(-1, 1) ?? 0;

        YamlValue? Field(string key) => own.Find(key) ?? inherited.Find(key);
    }

    public float Pan { get; }

    /// <summary>One note, held for so many seconds and then released. A voice with a pitch of its own keeps it.</summary>
    public float[] Play(float? frequency, float length)
    {
        // The buffer outlasts the held length by the release, so notes overlap what follows them.
        var samples = new float[Track.SamplesIn(length + release)];
        Oscillate(samples, frequency ?? 440, length);
        foreach (var (kind, cutoff) in filters)
        {
            var filter = new Filter(kind);
            for (var i = 0; i < samples.Length; i++)
            {
                // Glides are asked for a fraction of their time, not for seconds. Without a glide
                // time the fraction passes 1 during the release.
                if (i % ControlPeriod == 0)
                    filter.Tune(cutoff.At(i * Track.SampleTime / (glide ?? length)), resonance);
                samples[i] = filter.Next(samples[i]);
            }
        }
        for (var i = 0; i < samples.Length; i++)
        {
            // Dividing by tanh(drive) keeps a full sample at 1 and lifts quieter ones: at a drive
            // of 2, 0.5 becomes about 0.79. A drive of 0 would divide zero by zero. The envelope
            // comes afterwards, so a fading note keeps its distortion.
            var driven = drive > 0 ? MathF.Tanh(samples[i] * drive) / MathF.Tanh(drive) : samples[i];
            samples[i] = driven * gain * Loudness(i * Track.SampleTime, length);
        }
        return samples;
    }

    private void Oscillate(float[] samples, float frequency, float length)
    {
        // A detune of 10 gives copies at 0, -10 and +9.3 cents; the uneven spread keeps their
        // beating from falling into step.
        float[] cents = detune > 0 ? [0, -detune, detune * 0.93f] : [0];
        foreach (var (copy, offset) in cents.Index())
        {
            // The seed starts each copy at a different phase, yet the same one each time the note
            // is played.
            var oscillator = new Oscillator(wave, seed: copy);
            var (hertz, modulatorPhase, depth) = (0f, 0f, 0f);
            for (var i = 0; i < samples.Length; i++)
            {
                if (i % ControlPeriod == 0)
                {
                    var time = i * Track.SampleTime;
                    var wobble = vibrato is [var rate, var semitones]
                        ? semitones * MathF.Sin(MathF.Tau * rate * time)
                        : 0;
                    // The voice's own pitch replaces that of the note, then all shifts are summed
                    // in semitones, with cents divided by 100.
                    hertz =
                        (pitch?.At(time / (glide ?? length)) ?? frequency)
                        * Notation.Interval(transpose + offset / 100 + wobble);
                    // The index is in radians but the oscillator's shift is in cycles, hence the
                    // division. A fade of 0 holds the depth steady.
                    depth = fm is [_, var index, var fade]
                        ? index / MathF.Tau * (fade > 0 ? MathF.Exp(-DecayDepth * time / fade) : 1)
                        : 0;
                }
                var shift = 0f;
                if (fm is [var ratio, ..])
                {
                    // Adding up the phase, rather than multiplying by time, avoids a jump whenever
                    // hertz changes.
                    modulatorPhase = (modulatorPhase + hertz * ratio * Track.SampleTime) % 1;
                    shift = depth * MathF.Sin(MathF.Tau * modulatorPhase);
                }
                // The root keeps three detuned copies about as loud as one.
                samples[i] += oscillator.Next(hertz, shift) / MathF.Sqrt(cents.Length);
            }
        }
    }

    private float Loudness(float time, float length)
    {
        var falling = MathF.Exp(-DecayDepth * MathF.Max(time - attack, 0) / (decay ?? length));
        // Stays at 1 while the note is held and reaches 0 as the release ends. It is squared
        // below, so halfway through a quarter is left.
        var released = Math.Clamp(1 - (time - length) / release, 0, 1);
        var pulse = tremolo is [var rate, var depth] ? 1 - depth * (1 - MathF.Cos(MathF.Tau * rate * time)) / 2 : 1;
        // Sustain is the level that the decay settles towards: 0 dies away, 0.4 ends near 0.4, and
        // 1 never falls.
        return MathF.Min(time / attack, 1) * float.Lerp(falling, 1, sustain) * released * released * pulse;
    }
}
