using Corvane.Engine;

namespace Corvane.Desktop.Windowing;

/// <summary>Runs a world in a window, in real time.</summary>
public static class FrameLoop
{
    const int FullRate = 60;

    /// <summary>Returns when the window is closed or the game asks to quit. The world stands still while minimised.</summary>
    public static void Run(World world, GameWindow window)
    {
        var pacer = new FramePacer(TimeProvider.System);
        while (!window.CloseRequested && !world.QuitRequested)
        {
            var due = pacer.TakeDueFrames();
            if (due == 0)
            {
                Thread.Sleep(pacer.UntilNextFrame);
                continue;
            }

            window.Pump(world);
            if (window.IsMinimised)
                continue;
            for (; due > 0 && !world.QuitRequested; due--)
                world.Step();
            window.Draw(world);
            if (world.TargetFrameRate < FullRate)
                Thread.Sleep(TimeSpan.FromSeconds(1.0 / world.TargetFrameRate - 1.0 / FullRate));
        }
    }
}
