using Corvane.Desktop.Hosting;

namespace Corvane.Desktop.Tests.Hosting;

public sealed class StartChecksTests
{
    // As `./play --data ""` gives it, which ended in an unhandled exception and no word in the game's own terms.
    [Fact]
    public void AnEmptyDataFolderIsRefusedInOneLine()
    {
        var refused = Assert.Throws<StartException>(() => new GameHost(new HostOptions { DataFolder = "" }));

        Assert.Equal("--data needs the name of a folder.", refused.Message);
    }
}
