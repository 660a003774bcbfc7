/*
 * Sums notes into one float buffer per channel, then turns the sum into a 16-bit clip. Callers Add
 * all their notes first and call Master last, since it lengthens the track for the ambience.
 * Master filters each channel, folds or trims its end, and only then measures the peak that sets
 * the final scale when looping; a trimmed clip uses the peak from before the trim.
 */
using Corvane.Content.Yaml;
using Corvane.Engine.Audio;

namespace Corvane.Content.Sounds;

/// <summary>The channels that notes are mixed into, and their mastering into a clip.</summary>
internal sealed class Track(int channelCount)
{
    public const int SampleRate = 44100;
    public const float SampleTime = 1f / SampleRate;

    public static readonly string[] Keys = ["echo", "reverb", "level"];

    /// <summary>Relative to the peak: the end of an effect is cut where it stays below this.</summary>
    private const float Inaudible = 0.002f;
    private const int FadeOutSamples = 256;
    private const float RumbleCutoff = 25;

    /// <summary>
    /// The channels start out sharing one empty array; Extend gives each its own before anything is
    /// written.
    /// </summary>
    private readonly float[][] channels = [.. Enumerable.Repeat(Array.Empty<float>(), channelCount)];
    /// <summary>
    /// The samples in use. The buffers are often longer, so they must be cut to this before they
    /// are read.
    /// </summary>
    private int length;

    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    public void Add(float[] note, double seconds, float gain, float pan)
    {
        var start = SamplesIn(seconds);
        Extend(start + note.Length);
        foreach (var (side, channel) in channels.Index())
        {
            // The squares of both shares add up to the same total at any pan, which keeps the
            // power even. The centre gives 1 and 1, hard left gives 1.41 and 0. Mono ignores the
            // pan.
            var share = channelCount == 1 ? gain : gain * MathF.Sqrt(side == 0 ? 1 - pan : 1 + pan);
            for (var i = 0; i < note.Length; i++)
                channel[start + i] += note[i] * share;
        }
    }

    /// <param name="loop">The seconds after which the clip repeats; whatever rings on is folded into its beginning.</param>
    /// <param name="echoUnit">Seconds in one unit of the recipe's echo delay.</param>
    public AudioClip Master(YamlValue recipe, double? loop, double echoUnit = 1)
    {
        var ambience = new Ambience(recipe, echoUnit);
        // Makes silent room for the ambience to ring on after the last note.
        Extend(length + ambience.Tail);
        var mixed = channels.Select((channel, side) => ambience.Apply(WithoutRumble(channel[..length]), side));
        var finished = mixed
            .Select(channel => loop is { } seconds ? Fold(channel, SamplesIn(seconds)) : channel)
            .ToArray();
        var peak = finished.Max(channel => channel.Max(MathF.Abs));
        // Written as a negation so that NaN, which fails every comparison, is refused as well.
        if (!(peak > 1e-5f) || !float.IsFinite(peak))
            throw recipe.Error("this sound is silent");
        if (loop == null)
            finished = TrimEnds(finished, peak * Inaudible);

        // One peak for all channels keeps their balance. A level of at most 1 keeps the loudest
        // sample within a short.
        var scale = recipe.Number("level", 0.7f, 0.01f, 1) * short.MaxValue / peak;
        var samples = new short[finished[0].Length * channelCount];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(finished[i % channelCount][i / channelCount] * scale);
        return new AudioClip
        {
            Samples = samples,
            Channels = channelCount,
            SampleRate = SampleRate,
        };
    }

    private void Extend(int samples)
    {
        length = Math.Max(length, samples);
        for (var side = 0; side < channelCount; side++)
        {
            // Growing to twice the need saves a copy on nearly every later note.
            if (channels[side].Length < length)
                Array.Resize(ref channels[side], length * 2);
        }
    }

    private static float[] WithoutRumble(float[] channel)
    {
        var filter = new Filter(FilterKind.Highpass);
        filter.Tune(RumbleCutoff, resonance: 0.707f);
        return Array.ConvertAll(channel, filter.Next);
    }

    private static float[] Fold(float[] channel, int period)
    {
        var folded = new float[period];
        // With a period of 100, sample 250 is added at 50, so a long tail may go round several
        // times.
        for (var i = 0; i < channel.Length; i++)
            folded[i % period] += channel[i];
        return folded;
    }

    private static float[][] TrimEnds(float[][] channels, float threshold)
    {
        // The last audible sample of any channel ends them all, which keeps their lengths equal as
        // Master needs. The fade then brings the final sample to exactly 0.
        var end = 1 + channels.Max(channel => Array.FindLastIndex(channel, sample => MathF.Abs(sample) > threshold));
        return
        [
            .. channels.Select(channel =>
                channel
                    .Take(end)
                    .Select((sample, i) => sample * Math.Min(1f, (end - 1f - i) / FadeOutSamples))
                    .ToArray()
            ),
        ];
    }
}
