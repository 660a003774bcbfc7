namespace Corvane.Content.Sounds;

internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,

    /// <summary>A plucked string.</summary>
    Pluck,
}

/// <param name="seed">Fixes the noise and the starting phase, so that a recipe always gives the same samples.</param>
internal sealed class Oscillator(Wave wave, int seed)
{
    private const int LongestString = 4096;

    private readonly Random random = new(seed);
    private readonly float[] stringHistory = new float[wave == Wave.Pluck ? LongestString : 0];
    private float phase = seed * 0.37f % 1;
    private int age;

    /// <param name="shift">Added to the phase, in cycles.</param>
    public float Next(float hertz, float shift)
    {
        var step = MathF.Min(hertz * Track.SampleTime, 0.45f);
        var at = Wrap(phase + shift);
        phase = Wrap(phase + step);
        return wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * at),
            Wave.Triangle => 1 - 4 * MathF.Abs(Wrap(at + 0.25f) - 0.5f),
            Wave.Saw => Saw(at, step),
            Wave.Square => Saw(at, step) - Saw(Wrap(at + 0.5f), step),
            Wave.Noise => Noise(),
            _ => Pluck(MathF.Min(1 / step, LongestString - 3)),
        };
    }

    private static float Wrap(float cycles) => cycles - MathF.Floor(cycles);

    /// <summary>The jump is rounded off over two samples, or high notes would alias harshly.</summary>
    private static float Saw(float at, float step)
    {
        var after = MathF.Max(1 - at / step, 0);
        var before = MathF.Max(1 - (1 - at) / step, 0);
        return 2 * at - 1 + after * after - before * before;
    }

    private float Noise() => random.NextSingle() * 2 - 1;

    /// <summary>One rough cycle goes round a delay line, losing some treble each time.</summary>
    private float Pluck(float period)
    {
        // Averaging either side of one period ago dulls the string without detuning it.
        var sample =
            age < period
                ? 0.7f * (1 - 2 * age / period) + 0.4f * Noise()
                : (Past(period - 0.5f) + Past(period + 0.5f)) / 2;
        return stringHistory[age++ % LongestString] = sample;
    }

    private float Past(float samples)
    {
        var newer = age + LongestString - (int)samples;
        return float.Lerp(
            stringHistory[newer % LongestString],
            stringHistory[(newer - 1) % LongestString],
            samples % 1
        );
    }
}
