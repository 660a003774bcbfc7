using Corvane.Engine;

namespace Corvane.Desktop.Windowing;

/// <summary>Runs a world in a window, in real time.</summary>
/// <param name="clock">Where real time is read: the system's, or one that a test moves.</param>
public sealed class FrameLoop(World world, GameWindow window, TimeProvider clock)
{
    const int FullRate = 60;

    readonly FramePacer pacer = new(clock);

    public FrameLoop(World world, GameWindow window)
        : this(world, window, TimeProvider.System) { }

    /// <summary>Returns when the window is closed or the game asks to quit. The world stands still while minimised.</summary>
    public static void Run(World world, GameWindow window)
    {
        var loop = new FrameLoop(world, window);
        while (!window.CloseRequested && !world.QuitRequested)
            loop.Turn(world.Step);
    }

    /// <summary>Waits for the next frame that real time calls for, plays every frame then due by <paramref name="step"/>,
    /// and draws the last.</summary>
    public void Turn(Action step)
    {
        var due = pacer.TakeDueFrames();
        if (due == 0)
        {
            Thread.Sleep(pacer.UntilNextFrame);
            return;
        }

        window.Pump(world);
        if (window.IsMinimised)
            return;
        // Only the last frame's picture is drawn, and at rest not even that one each time.
        for (; due > 0 && !world.QuitRequested; due--)
        {
            world.IsFrameSeen = due == 1 && window.LooksAtNextPicture;
            step();
        }
        world.IsFrameSeen = true;
        window.Draw(world);
        if (world.TargetFrameRate < FullRate)
            Thread.Sleep(TimeSpan.FromSeconds(1.0 / world.TargetFrameRate - 1.0 / FullRate));
    }
}
