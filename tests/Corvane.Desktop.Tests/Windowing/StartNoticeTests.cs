using System.Diagnostics;
using Corvane.Desktop.Hosting;
using Corvane.Desktop.Windowing;
using Corvane.Engine;
using Corvane.Text;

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

    // The Chinese game's notice says it all in Chinese, wrapped between characters, where the display's fonts would have
    // shown question marks: the game's faces draw it.
    [Fact]
    public void TheChineseGamesNoticeIsWrittenInChineseWithTheGamesFaces()
    {
        var message = "另一個 Corvane 正在使用資料夾 /tmp/x。" + string.Concat(Enumerable.Repeat("燈籠", 40));
        var lines = StartNotice.Lines(message, chinese: true);

        Assert.Equal("Corvane 無法啟動", lines[0]);
        Assert.StartsWith("按任意鍵", lines[^1]);
        Assert.Equal(80, lines.Sum(line => line.Count(c => c is '燈' or '籠')));
        Assert.All(lines, line => Assert.InRange(line.Sum(c => c > '\u2E80' ? 2 : 1), 0, 60));
        Assert.Contains(
            lines,
            line => line.StartsWith("另一個 Corvane 正在使用資料夾 /tmp/x。", StringComparison.Ordinal)
        );

        using var faces = new SystemGlyphSource();
        var (pixels, width, height, rowBytes) = faces.DrawLines(["無", "Corvane"], 20, 4);
        int Ink(int line) =>
            Enumerable
                .Range(4 + line * 28, 28)
                .Sum(y => Enumerable.Range(0, width).Count(x => pixels[y * rowBytes + x * 4] < 128));
        Assert.True(height >= 2 * 28 && Ink(0) > 20 && Ink(1) > 20, $"the ink of the lines: {Ink(0)}, {Ink(1)}");
    }

    [Theory]
    [InlineData("{\"userLan\": 2}", "C", true)]
    [InlineData("{\"userLan\": 1}", "zh_TW.UTF-8", false)]
    [InlineData(null, "zh_TW.UTF-8", true)]
    [InlineData("not a preference", "C", false)]
    // What the game sets aside as damaged holds no choice, and a choice of no language it speaks gives English.
    [InlineData("{\"userLan\": 2, \"userLan\": 2}", "C", false)]
    [InlineData("{\"userLan\": 2, \"keyUserId\": \"not an id\"}", "C", false)]
    [InlineData("{\"userLan\": 7}", "zh_TW.UTF-8", false)]
    [InlineData("{\"userLan\": 0}", "zh_TW.UTF-8", true)]
    public void TheNoticeSpeaksTheLanguageThatTheGameWouldHave(string? preferences, string system, bool chinese)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var formerLanguage = Environment.GetEnvironmentVariable("LANGUAGE");
        try
        {
            if (preferences != null)
                File.WriteAllText(Path.Combine(folder, "preferences.json"), preferences);
            Environment.SetEnvironmentVariable("LANGUAGE", system);

            Assert.Equal(chinese, StartLanguage.IsChinese(folder));
        }
        finally
        {
            Environment.SetEnvironmentVariable("LANGUAGE", formerLanguage);
            Directory.Delete(folder, recursive: true);
        }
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
