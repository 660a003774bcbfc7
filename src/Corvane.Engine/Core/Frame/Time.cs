namespace Corvane.Engine;

/// <summary>The current world's game time, in seconds. It follows the frame count, never the wall clock.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;
    public const float UnscaledDelta = 1f / FramesPerSecond;
    public const float FixedDelta = 0.02f;

    /// <summary>Scaled time at the start of this frame.</summary>
    public static float Now => (float)World.Current.FrameClock.Now;

    /// <summary>Time since the world began, whatever the scale.</summary>
    public static float Real => (float)World.Current.FrameClock.Real;

    /// <summary>The scaled length of this frame.</summary>
    public static float Delta => World.Current.FrameClock.Delta;

    public static int Frame => World.Current.FrameClock.Frame;

    /// <summary>A change shows in <see cref="Delta"/> from the next frame.</summary>
    public static float Scale
    {
        get => World.Current.FrameClock.Scale;
        set => World.Current.FrameClock.Scale = MathF.Max(value, 0);
    }
}

sealed class FrameClock
{
    /// <summary>Keeps a wait of a whole number of frames from lasting one more through rounding.</summary>
    public const double Tolerance = 1e-5;

    double nextFixedStep = Time.FixedDelta;

    public int Frame { get; private set; }
    public double Now { get; private set; }
    public double Real => (double)Frame / Time.FramesPerSecond;
    public float Delta { get; private set; } = Time.UnscaledDelta;
    public float Scale { get; set; } = 1;

    public void Advance()
    {
        Frame++;
        Delta = Time.UnscaledDelta * Scale;
        Now += (double)Scale / Time.FramesPerSecond;
    }

    public bool TakeFixedStep()
    {
        if (Now + Tolerance < nextFixedStep)
            return false;
        nextFixedStep += Time.FixedDelta;
        return true;
    }
}
