/*
 * Filters a signal sample by sample: Tune sets the coefficients and Next carries two states from
 * one call to the next, so each signal needs its own instance.
 */
namespace Corvane.Content.Sounds;

internal enum FilterKind
{
    Lowpass,
    Highpass,
    Bandpass,
}

/// <summary>A two-pole state-variable filter, which stays stable however fast its cutoff moves.</summary>
internal sealed class Filter(FilterKind kind)
{
    private float warp,
        damping,
        bandState,
        lowState;

    /// <summary>
    /// The tangent grows without bound as the cutoff nears half the sample rate, so it must stay
    /// below; resonance must not be zero.
    /// </summary>
    public void Tune(float cutoff, float resonance) =>
        (warp, damping) = (MathF.Tan(MathF.PI * cutoff * Track.SampleTime), 1 / resonance);

    public float Next(float input)
    {
        // Solves for this sample's band and low together, which avoids a one-sample delay in the
        // feedback.
        var band = (bandState + warp * (input - lowState)) / (1 + warp * (warp + damping));
        var low = lowState + warp * band;
        (bandState, lowState) = (2 * band - bandState, 2 * low - lowState);
        return kind switch
        {
            FilterKind.Lowpass => low,
            FilterKind.Bandpass => band,
            _ => input - damping * band - low,
        };
    }
}
