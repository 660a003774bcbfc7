using System.Runtime.InteropServices;
using Corvane.Desktop.Audio;
using Corvane.Desktop.Windowing;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Engine.Rendering;

namespace Corvane.Desktop.Hosting;

/// <summary>The game as a player gets it: in a window, with sound, in real time.</summary>
public static class DesktopGame
{
    /// <summary>The window's icon, among the built-in assets.</summary>
    public const string IconName = "icon.png";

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

        // Without a device the world has no output, as in a tour: the settings then say that the game plays silent.
        if (audio.HasDevice)
            host.World.Provide<IAudioOutput>(audio);
        host.World.Provide<IBrowser>(new SystemBrowser());
        window.Pump(host.World);
        host.StartGame();
        FullScreenChoice.Keep(host.World, window);
        var icon = BuiltInResources.Load<Sprite>(IconName);
        if (icon != null)
            window.SetIcon(icon);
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
