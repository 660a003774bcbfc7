/*
 * Runs a clock through a first wait, a rise, a fall and a pause, then rises again. During rise and
 * fall it turns the elapsed time into a strength, scales jitter and drift by it, and writes both
 * to the material. Enabling starts over from the first wait.
 */
namespace Corvane.Battle.Presentation;

/// <summary>Makes a picture in a panel glitch now and then.</summary>
public sealed class AddNoise : Component
{
    static readonly int ScanLineJitter = ShaderProperty.Id("_ScanLineJitter");
    static readonly int ColorDrift = ShaderProperty.Id("_ColorDrift");

    /// <summary>Left out, it is the material of the picture beside this.</summary>
    public Material? mmm;

    /// <summary>Seconds between glitches.</summary>
    public float waitTime = 30;

    /// <summary>Seconds that a glitch takes to rise, and again to fall.</summary>
    public float showTime = 2;

    /// <summary>The longest wait for the first glitch.</summary>
    public float startWaitTime = 5;
    public float Jitter = 1;
    public float Drift = 0.2f;

    float curWaitTime;
    float curTime;
    Phase curState;

    enum Phase
    {
        FirstWait,
        Rise,
        Fall,
        Pause,
    }

    public float scanLineJitter { get; set; }
    public float colorDrift { get; set; }

    protected override void OnWake()
    {
        var picture = GetComponent<Graphic>();
        // With neither a material nor a Graphic beside it, mmm stays null and OnUpdate just runs
        // the clock.
        if (mmm == null && picture != null)
            mmm = picture.Material = picture.Material != null ? picture.Material : new Material();
        // Drawn once on waking, so later enabling waits the same length again.
        curWaitTime = Rng.Range(1, startWaitTime);
    }

    protected override void OnEnable() => (curTime, curState, scanLineJitter, colorDrift) = (0, Phase.FirstWait, 0, 0);

    protected override void OnUpdate()
    {
        curTime += Time.Delta;
        if (curState is Phase.Rise or Phase.Fall)
        {
            // With a showTime of 2, half a second into the rise gives 0.25, and half a second into
            // the fall 0.75.
            var strength = curState == Phase.Rise ? curTime / showTime : 1 - curTime / showTime;
            (scanLineJitter, colorDrift) = (strength * Jitter, strength * Drift);
        }

        // With the default times a full round is 2 + 2 + 30 = 34 seconds.
        var (length, next) = curState switch
        {
            Phase.FirstWait => (curWaitTime, Phase.Rise),
            Phase.Rise => (showTime, Phase.Fall),
            Phase.Fall => (showTime, Phase.Pause),
            _ => (waitTime, Phase.Rise),
        };
        // The frame that ends the fall still goes on to the material, so its low values are what
        // the pause leaves there.
        if (curTime > length)
            (curTime, curState) = (0, next);
        else if (curState == Phase.Pause)
            return;

        if (mmm == null)
            return;
        // The cube keeps weak jitter small: 0 gives 0.002, 0.5 gives 0.00825 and 1 gives 0.052.
        // The second value falls from 1 to 0, which it reaches at a jitter of about 0.83.
        var shift = 0.002f + MathF.Pow(scanLineJitter, 3) * 0.05f;
        mmm.SetVector(ScanLineJitter, new(shift, Maths.Clamp01(1 - 1.2f * scanLineJitter), 0, 0));
        mmm.SetVector(ColorDrift, new(colorDrift * 0.04f, 1, 0, 0));
    }
}
