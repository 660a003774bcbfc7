using System.Collections;
using System.Diagnostics;
using Corvane.Desktop.Hosting;
using Corvane.Desktop.Windowing;
using Corvane.Engine;
using Corvane.Tour;

namespace Corvane.Benchmarks.Probes;

/// <summary>Starts the game as its own entry point does, and notes the process's age at each screen.</summary>
static class StartUp
{
    public const string Title = "title";
    public const string MainScreen = "main screen";

    const double PatienceSeconds = 30;

    public static int Measure(string data)
    {
        var findings = new Findings();
        DesktopGame.Play(
            new HostOptions { DataFolder = data },
            new() { Height = SceneRun.WindowHeight },
            (world, window) => world.StartRoutine(Watch(world, window, findings))
        );
        findings.Write(data);
        return findings.Figures.ContainsKey(MainScreen) ? 0 : 1;
    }

    static IEnumerator Watch(World world, GameWindow window, Findings findings)
    {
        // The title screen is there from the first picture.
        while (window.DrawCalls == 0)
            yield return null;
        findings.Figures[Title] = Age();

        var widgets = new TourWidgets();
        while (Time.Real < PatienceSeconds && !IsOnMainScreen())
            yield return null;
        if (IsOnMainScreen())
            findings.Figures[MainScreen] = Age();
        world.RequestQuit();

        bool IsOnMainScreen() =>
            widgets.IsOpen("MainPanel") && !widgets.IsOpen("LoginPanel") && !widgets.IsOpen("LoadingPanel");
    }

    static double Age() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
}
