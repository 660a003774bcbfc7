using System.Collections;
using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Corvane.App;
using Corvane.Desktop.Hosting;
using Corvane.Desktop.Windowing;
using Corvane.Engine;
using Corvane.Tour;
using Corvane.UI;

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

    /// <summary>
    /// The variable that names the data folder in which a game started by <c>./play</c>, with this assembly as its
    /// start-up hook, leaves its processor time over a still span on the screen it comes to (<see cref="StillCores"/>,
    /// <see cref="StillPictures"/>), quitting then.
    /// </summary>
    public const string PlayStillFindings = "CORVANE_PLAY_STILL";

    /// <summary>With <see cref="PlayStillFindings"/>: the window is made this much smaller before the still span, as
    /// WIDTHxHEIGHT in pixels.</summary>
    public const string PlayStillResize = "CORVANE_PLAY_STILL_RESIZE";

    public const string StillCores = "still cores";
    public const string StillPictures = "still pictures";

    /// <summary>How long the screen is left alone before its span, once the main screen is up, and the span.</summary>
    public const double StillSettleSeconds = 15;
    public const double StillSpanSeconds = 10;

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
        if (Assembly.GetEntryAssembly()?.GetName().Name != Game)
            return;
        if (Environment.GetEnvironmentVariable(PlayFindings) is { Length: > 0 } folder)
            WatchPlay(folder);
        else if (Environment.GetEnvironmentVariable(PlayStillFindings) is { Length: > 0 } still)
            WatchStill(still, Environment.GetEnvironmentVariable(PlayStillResize));
    }

    // Apart from Hook, so that compiling Hook in another program looks for none of the game's assemblies.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void WatchPlay(string folder) =>
        DesktopGame.Started += (world, window) => world.StartRoutine(WatchTitle(world, window, folder));

    [MethodImpl(MethodImplOptions.NoInlining)]
    static void WatchStill(string folder, string? resize) =>
        DesktopGame.Started += (world, window) => world.StartRoutine(Still(world, window, folder, resize));

    /// <summary>
    /// Leaves the game alone on whatever the player comes to after the title, as a player who starts it and looks away
    /// would, and takes the processor time of the whole process over a span, as <c>/proc</c> shows it.
    /// </summary>
    static IEnumerator Still(World world, GameWindow window, string folder, string? resize)
    {
        var findings = new Findings();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < PatienceSeconds && !IsOnMainScreen())
            yield return null;
        if (!IsOnMainScreen())
        {
            findings.Write(folder);
            world.RequestQuit();
            yield break;
        }
        findings.Figures[MainScreen] = Age();
        if (resize?.Split('x') is [var width, var height])
        {
            yield return Wait(StillSettleSeconds / 2);
            Raylib_cs.Raylib.SetWindowSize(int.Parse(width), int.Parse(height));
        }
        yield return Wait(resize == null ? StillSettleSeconds : StillSettleSeconds / 2);
        var (cpu, pictures, span) = (ProcessorSeconds(), window.PicturesShown, Stopwatch.StartNew());
        yield return Wait(StillSpanSeconds);
        var seconds = span.Elapsed.TotalSeconds;
        findings.Figures[StillCores] = (ProcessorSeconds() - cpu) / seconds;
        findings.Figures[StillPictures] = (window.PicturesShown - pictures) / seconds;
        findings.Write(folder);
        world.RequestQuit();

        static IEnumerator Wait(double seconds)
        {
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed.TotalSeconds < seconds)
                yield return null;
        }

        // The login and the loading screen stand over the main screen until they go.
        static bool IsOnMainScreen() =>
            GameGlobal.UIController is { } panels
            && panels.GuideIsOpenedPanel(UIConst.MainPanel)
            && !panels.GuideIsOpenedPanel(UIConst.LoadingPanel)
            && SceneObject.Find("LoginPanel") == null;
    }

    /// <summary>The processor time of this whole process so far, user and system, from <c>/proc/self/stat</c>.</summary>
    static double ProcessorSeconds()
    {
        if (!OperatingSystem.IsLinux())
        {
            using var self = Process.GetCurrentProcess();
            return self.TotalProcessorTime.TotalSeconds;
        }
        // The command may hold spaces and brackets: the fields are counted from the last bracket.
        var stat = File.ReadAllText("/proc/self/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        // utime and stime, the 14th and 15th fields, in clock ticks of 1/100 s.
        return (long.Parse(fields[11]) + long.Parse(fields[12])) / ClockTicks;
    }

    const double ClockTicks = 100;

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
