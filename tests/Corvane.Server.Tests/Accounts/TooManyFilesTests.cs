using System.Runtime.InteropServices;
using Corvane.Server.Infrastructure.Storage;

namespace Corvane.Server.Tests.Accounts;

// The limit is the process's, and the key store is found through its environment: nothing runs beside these tests.
[Collection(nameof(KeyStoreAwayTests))]
public sealed class TooManyFilesTests : ServerTest
{
    private const int FilesResource = 7;

    [StructLayout(LayoutKind.Sequential)]
    private struct Limit
    {
        public ulong Soft;
        public ulong Hard;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int getrlimit(int resource, ref Limit limit);

    [DllImport("libc", SetLastError = true)]
    private static extern int setrlimit(int resource, ref Limit limit);

    // However few files it may still open, at whichever step of the opening that runs out (the key store's client
    // among them, which needs a few for itself), the game's own server leaves the database and its keys as they are,
    // and opens them once it may open enough.
    [Fact]
    public void ADatabaseOpenedWithTooManyFilesOpenIsLeftAsItIsAtEveryStepOfItsOpening()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var store = new KeyStoreAwayTests.FakeSecretService(Folder);
        var (gamesOwn, desk) = PlayedOnTheGamesOwnServer();
        var file = Path.Combine(Options.DataFolder, "server.db");
        var whole = File.ReadAllBytes(file);

        for (var free = 0; ; free++)
        {
            Assert.True(free < 64, "the database does not open with many files to spare");
            var opened = AtMostFilesMore(free, () => Record.Exception(() => Database.Open(gamesOwn).Dispose()));
            Assert.Empty(Directory.GetFiles(Options.DataFolder, "*unreadable*", SearchOption.AllDirectories));
            Assert.Equal(whole, File.ReadAllBytes(file));
            if (opened == null)
                break;
            Assert.IsType<DatabaseUnavailable>(opened);
        }
        Restart(gamesOwn);
        Assert.True(desk.LogIn() is { CreateUser: false, HasRecordTakenBefore: false });
        Assert.Equal(1, Server.ReadPlayer(desk.Account.UserId)!.CustomInfo.GuideFinishedStep);
    }

    /// <summary>Runs the work with the process allowed only so many more open files.</summary>
    private static T AtMostFilesMore<T>(int more, Func<T> work)
    {
        var used = Directory.GetFiles("/proc/self/fd").Select(fd => int.Parse(Path.GetFileName(fd))).ToHashSet();
        var (limit, unused) = (0, 0);
        for (; unused < more || used.Contains(limit); limit++)
            unused += used.Contains(limit) ? 0 : 1;
        var saved = new Limit();
        Assert.Equal(0, getrlimit(FilesResource, ref saved));
        var lowered = saved with { Soft = (ulong)limit };
        Assert.Equal(0, setrlimit(FilesResource, ref lowered));
        try
        {
            return work();
        }
        finally
        {
            setrlimit(FilesResource, ref saved);
        }
    }
}
