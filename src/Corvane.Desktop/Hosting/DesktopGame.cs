using System.Runtime.InteropServices;
using Corvane.Desktop.Audio;
using Corvane.Desktop.Windowing;
using Corvane.Engine;
using Corvane.Engine.Audio;

namespace Corvane.Desktop.Hosting;

/// <summary>The game as a player gets it: in a window, with sound, in real time.</summary>
public static class DesktopGame
{
    /// <summary>
    /// Raised for each game that <see cref="Play"/> starts, before its first frame. What measures the game from inside
    /// its process watches it from here, whether it called <see cref="Play"/> itself or was loaded into the game's own
    /// process before it began.
    /// </summary>
    public static event Action<World, GameWindow>? Started;

    /// <summary>Returns when the game has quit.</summary>
    /// <exception cref="StartException" />
    public static void Play(HostOptions options, WindowOptions? windowOptions = null)
    {
        using var host = new GameHost(options);
        using var window = GameWindow.Open(windowOptions);
        using var audio = new RaylibAudioOutput();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitCleanly);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitCleanly);

        host.World.Provide<IAudioOutput>(audio);
        host.World.Provide<IBrowser>(new SystemBrowser());
        window.Pump(host.World);
        host.StartGame();
        Started?.Invoke(host.World, window);
        FrameLoop.Run(host.World, window);

        void QuitCleanly(PosixSignalContext signal)
        {
            // A second signal ends a game that no longer listens.
            signal.Cancel = !host.World.QuitRequested;
            host.World.RequestQuit();
        }
    }
}
