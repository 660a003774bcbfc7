using Corvane.Engine;

namespace Corvane.Desktop.Windowing;

/// <summary>Says how many fixed frames real time calls for, so that a slow machine skips drawing and not frames.</summary>
sealed class FramePacer(TimeProvider clock)
{
    /// <summary>After a longer stall the game carries on from where it was, instead of racing to catch up.</summary>
    public const int MostFramesAtOnce = 8;

    // A display's refresh wobbles about the frame time; without some slack it would be given no frame, then two.
    const double Slack = 0.15;

    long lastAsked = clock.GetTimestamp();
    double owed;

    public TimeSpan UntilNextFrame => TimeSpan.FromSeconds(Math.Max(0, 1 - owed) / Time.FramesPerSecond);

    public int TakeDueFrames()
    {
        var now = clock.GetTimestamp();
        owed += clock.GetElapsedTime(lastAsked, now).TotalSeconds * Time.FramesPerSecond;
        lastAsked = now;
        owed = Math.Min(owed, MostFramesAtOnce);
        var due = (int)(owed + Slack);
        owed -= due;
        return due;
    }
}
