using Corvane.Desktop.Windowing;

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
