using System.Diagnostics;
using Corvane.Desktop.Windowing;
using Corvane.Engine;

namespace Corvane.Desktop.Tests.Windowing;

[Collection(nameof(GameWindowTests))]
public sealed class StartNoticeTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    [VirtualScreenFact]
    public async Task AFailedStartIsShownInAWindowUntilThePlayerClicks()
    {
        VirtualScreen.Select(screen.Display);
        var shown = Task.Run(() => StartNotice.Show("The data folder /tmp/x is in use by another Corvane."));

        screen.Do($"search --sync --name \"{StartNotice.Title}\"");
        // A click that comes before the window is on screen goes to the screen behind it: click until one arrives. The
        // window may be gone already when the search looks for it.
        while (!shown.IsCompleted)
        {
            screen.Try($"search --name \"{StartNotice.Title}\" mousemove --window %1 20 20 click 1");
            await Task.WhenAny(shown, Task.Delay(100, TestContext.Current.CancellationToken));
        }
        Assert.True(await shown);
    }

    // A second copy started while the game plays full screen: the window manager, which gives the keyboard to a new
    // window only when it is sure the player wants it there, lays one that does not ask under the game, where a click
    // at its place goes to the game and the player sees nothing happen.
    [VirtualScreenFact]
    public async Task TheNoticeStandsInFrontOfTheGameItIsAbout()
    {
        VirtualScreen.Select(screen.Display);
        using var manager = screen.ManageWindows();
        using var world = new World();
        using var game = GameWindow.Open(new() { Title = "Corvane playing", WaitsForDisplay = false });
        game.SetFullScreen(true);
        var watch = Stopwatch.StartNew();
        while (!screen.Try("search --name \"Corvane playing\" windowactivate --sync %1") && watch.Elapsed < Wait)
            Play(game, world);

        var shown = Task.Run(() =>
            StartNotice.Show("Another copy of Corvane is already using the data folder /tmp/x.")
        );
        screen.Do($"search --sync --name \"{StartNotice.Title}\"");
        for (watch.Restart(); !shown.IsCompleted && watch.Elapsed < Wait; )
        {
            screen.Try($"search --name \"{StartNotice.Title}\" mousemove --window %1 20 20 click 1");
            for (var frame = 0; frame < 6; frame++)
                Play(game, world);
        }
        var inFront = shown.IsCompleted;
        // The graphics library keeps the full-screen mode past the window's end, for the next window that this process
        // opens.
        game.SetFullScreen(false);
        // A key sent to the notice itself closes it wherever it lies.
        while (!shown.IsCompleted)
            screen.Try($"search --name \"{StartNotice.Title}\" key --window %1 Escape");
        Assert.True(await shown);
        Assert.True(inFront, "The clicks at the notice's place went to the game in front of it.");
    }

    static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    static void Play(GameWindow game, World world)
    {
        game.Pump(world);
        world.Step();
        game.Draw(world);
    }

    [Fact]
    public void TheMessageIsWrappedAtWordsUnderItsTitle()
    {
        var lines = StartNotice.Lines(string.Join(' ', Enumerable.Repeat("lantern", 20)) + "\nSecond line.");

        Assert.Equal(StartNotice.Title, lines[0]);
        Assert.All(lines, line => Assert.InRange(line.Length, 0, 60));
        Assert.Contains("Second line.", lines);
        Assert.Equal(20, lines.Sum(line => line.Split(' ').Count(word => word == "lantern")));
    }

    [Fact]
    public void WithoutADisplayNothingIsShown()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        VirtualScreen.Select(null);
        try
        {
            Assert.False(StartNotice.Show("No display."));
        }
        finally
        {
            VirtualScreen.Select(display);
        }
    }
}
