using Corvane.Content.Yaml;

namespace Corvane.Content.Sounds;

/// <summary>A recipe's echo and reverb.</summary>
internal sealed class Ambience
{
    private const float DefaultReverbSeconds = 1.4f;
    private const float Dullness = 0.35f;

    /// <summary>What is left of a sound when it counts as having died away.</summary>
    private const float Faded = 0.001f;

    // Lengths in samples, all prime so that their echoes never line up. The right channel's are a little longer.
    private static readonly int[] CombLengths = [1087, 1201, 1303, 1427, 1543, 1657, 1777, 1901];
    private static readonly int[] DiffuserLengths = [541, 419, 307, 211];
    private const int StereoSpread = 29;

    private readonly int echoDelay;
    private readonly float echoFeedback;
    private readonly float reverbMix;
    private readonly float reverbSeconds = DefaultReverbSeconds;

    public Ambience(YamlValue recipe, double echoUnit)
    {
        if (recipe.Find("echo") is { } echo)
        {
            if (echo.Items is not [var delay, var feedback])
                throw echo.Expected("[delay, feedback]");
            (echoDelay, echoFeedback) = (
                Track.SamplesIn(delay.Within(0.005f, 4) * echoUnit),
                feedback.Within(0.01f, 0.8f)
            );
            Tail += echoDelay * (int)MathF.Ceiling(MathF.Log(Faded, echoFeedback));
        }
        if (recipe.Find("reverb") is { } reverb)
        {
            if (reverb.OneOrMany is not { Count: 1 or 2 } numbers)
                throw reverb.Expected("a mix or [mix, seconds]");
            reverbMix = numbers[0].Within(0, 1);
            if (numbers.Count == 2)
                reverbSeconds = numbers[1].Within(0.1f, 8);
            Tail += Track.SamplesIn(reverbSeconds);
        }
    }

    /// <summary>Samples that the sound rings on for.</summary>
    public int Tail { get; } = Track.SamplesIn(0.1);

    /// <summary>Changes the channel in place and returns it.</summary>
    public float[] Apply(float[] channel, int side)
    {
        if (echoDelay > 0)
            FeedBack(channel, echoDelay, echoFeedback);
        if (reverbMix > 0)
            AddReverb(channel, side * StereoSpread);
        return channel;
    }

    private void AddReverb(float[] channel, int spread)
    {
        var wet = new float[channel.Length];
        var comb = new float[channel.Length];
        foreach (var delay in CombLengths.Select(samples => samples + spread))
        {
            channel.CopyTo(comb, 0);
            FeedBack(comb, delay, MathF.Pow(Faded, delay * Track.SampleTime / reverbSeconds));
            for (var i = delay; i < wet.Length; i++)
                wet[i] += comb[i - delay];
        }
        foreach (var delay in DiffuserLengths)
            Diffuse(wet, delay + spread);
        for (var i = 0; i < channel.Length; i++)
            channel[i] += wet[i] * reverbMix / MathF.Sqrt(CombLengths.Length);
    }

    /// <summary>Repeats the sound, each time quieter and duller.</summary>
    private static void FeedBack(float[] samples, int delay, float feedback)
    {
        var dulled = 0f;
        for (var i = delay; i < samples.Length; i++)
        {
            dulled = float.Lerp(samples[i - delay], dulled, Dullness);
            samples[i] += dulled * feedback;
        }
    }

    /// <summary>An all-pass filter: it smears echoes without colouring them.</summary>
    private static void Diffuse(float[] samples, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[i % delay];
            var fed = line[i % delay] = samples[i] + delayed / 2;
            samples[i] = delayed - fed / 2;
        }
    }
}
