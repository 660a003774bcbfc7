/*
 * Renders sound recipes and measures the samples: pitch, peak, length, repeatability and the
 * message for a faulty recipe. Render parses a recipe, synthesises it and sends it through the
 * wave format and back, so the tests judge what a file would hold. Strength then tells how much of
 * one frequency a clip contains.
 */
using Corvane.Content.Pipeline;
using Corvane.Content.Sounds;
using Corvane.Content.Yaml;
using Corvane.Engine.Audio;

namespace Corvane.Content.Tests.Sounds;

public class SynthesiserTests
{
    [Theory]
    [InlineData("wave: sine, pitch: A4", 440)]
    [InlineData("wave: triangle, notes: C4", 261.63)]
    [InlineData("wave: saw, notes: Bb2, transpose: 12", 233.08)]
    [InlineData("wave: square, pitch: 300", 300)]
    [InlineData("wave: pluck, notes: F#5", 739.99)]
    [InlineData("instrument: low, notes: A4", 220)]
    public void VoicesAreInTune(string layer, double hertz)
    {
        var clip = Render($"layers: {{ {layer}, length: 0.5 }}");
        // Scans 100 to 899 Hz in whole steps, so a pitch such as 261.63 can be met only to within
        // 1. The transposed cases check octaves: Bb2 at 116.54 Hz raised by 12 semitones doubles
        // to 233.08, and the low instrument halves A4 to 220.
        var loudest = Enumerable.Range(100, 800).MaxBy(frequency => Strength(clip, frequency));
        Assert.Equal(hertz, loudest, tolerance: 1);
    }

    [Fact]
    public void AnOverdrivenEffectIsNormalisedEndsInSilenceAndIsTheSameEveryTime()
    {
        const string recipe =
            "{ level: 0.5, reverb: 0.5, echo: [0.1, 0.5], layers: { wave: noise, gain: 20, lowpass: [9000, 80], resonance: 20 } }";
        var samples = Render(recipe).Samples;
        // A level of 0.5 asks for half of the 16-bit full scale of 32768, that is 16384, however
        // far the gain overdrives the layer.
        Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), 16380, 16384);
        Assert.Equal(0, samples[^1]);
        Assert.Equal(samples, Render(recipe).Samples);
    }

    [Fact]
    public void AScoreLastsExactlyItsBeatsAndItsTailRingsOnIntoTheNextPass()
    {
        var clip = Render(
            "{ tempo: 120, parts: { p: { sustain: 1, release: 0.2 } }, patterns: { a: { p: . . . A4 } }, order: [a, a +12] }"
        );
        Assert.Equal((2f, 2), (clip.Length, clip.Channels));
        // Two channels make 8000 samples 4000 frames. The first pattern is still resting there, so
        // what sounds is the release of the last note, wrapped round from the end: A4 raised by
        // 12, or 880 Hz.
        clip.Samples = clip.Samples[..8000];
        Assert.True(Strength(clip, 880) > 20 * Strength(clip, 440));
    }

    [Theory]
    [InlineData("layers: { notes: H4 }", "'H4' is neither")]
    [InlineData("layers: { lowpas: 100 }", "unknown field 'lowpas'")]
    [InlineData("layers: { instrument: lwo }", "no instrument 'lwo'")]
    [InlineData("layers: { length: 900 }", "from 0.002 to 30")]
    [InlineData("layers: { gain: 0 }", "silent")]
    [InlineData("layers: { notes: x x | x }", "bar 2 has 1")]
    [InlineData(
        "{ tempo: 90, parts: { p: {}, q: {} }, patterns: { a: { p: x x, q: x x x } }, order: [a] }",
        "cannot repeat"
    )]
    [InlineData("{ tempo: 90, parts: { p: {} }, patterns: { a: { q: x } }, order: [a] }", "no part 'q'")]
    public void AFaultyRecipeIsRefusedWithItsLineAndReason(string recipe, string reason)
    {
        var fault = Assert.Throws<ContentException>(() => Render("\n" + recipe));
        Assert.Contains(reason, fault.Message);
        Assert.Equal(2, fault.Location.Line);
    }

    private static AudioClip Render(string recipe)
    {
        var instruments = new Instruments([YamlReader.Parse("low: { transpose: -12 }", "instruments.yaml")]);
        return WaveFile.Read(WaveFile.Write(SoundKind.Render(YamlReader.Parse(recipe, "sound.yaml"), instruments)));
    }

    /// <summary>
    /// Sums the first channel against a rotating unit vector, as one bin of a Fourier transform.
    /// Three samples give s0 * t² + s1 * t + s2, so a tone at the given pitch adds up while others
    /// largely cancel. The sum is not divided by the length, so compare strengths within one clip.
    /// </summary>
    private static double Strength(AudioClip clip, double hertz)
    {
        var turn = System.Numerics.Complex.FromPolarCoordinates(1, Math.Tau * hertz / clip.SampleRate);
        var sum = System.Numerics.Complex.Zero;
        for (var frame = 0; frame < clip.FrameCount; frame++)
            sum = sum * turn + clip.Samples[frame * clip.Channels];
        return sum.Magnitude;
    }
}
