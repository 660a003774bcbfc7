using System.Collections;
using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Corvane.Desktop.Hosting;
using Corvane.Desktop.Windowing;
using Corvane.Engine;
using Corvane.Tour;

namespace Corvane.Benchmarks.Probes;

/// <summary>
/// Starts the game as its own entry point does, or watches the one that <c>./play</c> starts, and notes the process's
/// age at each screen.
/// </summary>
static class StartUp
{
    public const string Title = "title";
    public const string MainScreen = "main screen";

    /// <summary>The wall clock's time at the title's first picture, in seconds since 1970.</summary>
    public const string TitleClock = "title clock";

    /// <summary>
    /// The variable that names the data folder in which a game started by <c>./play</c>, with this assembly as its
    /// start-up hook, leaves when its title's first picture came (<see cref="TitleClock"/>), quitting there.
    /// </summary>
    public const string PlayFindings = "CORVANE_PLAY_FINDINGS";

    const string Game = "Corvane.Desktop";
    const double PatienceSeconds = 30;

    public static int Measure(string data)
    {
        var findings = new Findings();
        DesktopGame.Started += (world, window) => world.StartRoutine(Watch(world, window, findings));
        DesktopGame.Play(new HostOptions { DataFolder = data }, new() { Height = SceneRun.WindowHeight });
        findings.Write(data);
        return findings.Figures.ContainsKey(MainScreen) ? 0 : 1;
    }

    /// <summary>
    /// Run in a process that the runtime was asked to load this assembly into before its entry point: in the game that
    /// <c>./play</c> starts, watches for the title's first picture as <see cref="Measure"/> does. Any other program so
    /// started, such as a build that <c>./play</c> runs first, is left alone.
    /// </summary>
    public static void Hook()
    {
        if (
            Environment.GetEnvironmentVariable(PlayFindings) is { Length: > 0 } folder
            && Assembly.GetEntryAssembly()?.GetName().Name == Game
        )
            WatchPlay(folder);
    }

    // Apart from Hook, so that compiling Hook in another program looks for none of the game's assemblies.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void WatchPlay(string folder) =>
        DesktopGame.Started += (world, window) => world.StartRoutine(WatchTitle(world, window, folder));

    static IEnumerator Watch(World world, GameWindow window, Findings findings)
    {
        yield return TitleShown(window, findings);

        var widgets = new TourWidgets();
        while (Time.Real < PatienceSeconds && !IsOnMainScreen())
            yield return null;
        if (IsOnMainScreen())
            findings.Figures[MainScreen] = Age();
        world.RequestQuit();

        bool IsOnMainScreen() =>
            widgets.IsOpen("MainPanel") && !widgets.IsOpen("LoginPanel") && !widgets.IsOpen("LoadingPanel");
    }

    // The game's own process has none of the tours' assemblies, which Watch uses.
    static IEnumerator WatchTitle(World world, GameWindow window, string folder)
    {
        var findings = new Findings();
        yield return TitleShown(window, findings);
        findings.Write(folder);
        world.RequestQuit();
    }

    static IEnumerator TitleShown(GameWindow window, Findings findings)
    {
        // The title screen is there from the first picture.
        while (window.DrawCalls == 0)
            yield return null;
        findings.Figures[Title] = Age();
        findings.Figures[TitleClock] = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0;
    }

    static double Age() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
}
