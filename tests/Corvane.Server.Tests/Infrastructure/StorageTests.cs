using System.Text;
using Corvane.Server.Infrastructure.Requests;
using Corvane.Server.Infrastructure.Storage;
using SQLite;

namespace Corvane.Server.Tests.Infrastructure;

public class StorageTests : ServerTest
{
    string DatabaseFile => Path.Combine(Options.DataFolder, "server.db");

    [Fact]
    public void TheDatabaseIsSealedAndOneOfAnOlderVersionInTheClearIsSealedWithItsAccountsKept()
    {
        var userId = LoggedIn("ann").Account.UserId;
        Server.Dispose();
        Assert.DoesNotContain("SQLite format 3", Read(DatabaseFile));

        Decrypt(DatabaseKey.LoadOrCreate(Options.DataFolder));
        Assert.StartsWith("SQLite format 3", Read(DatabaseFile));

        Restart();
        Assert.Equal(userId, LoggedIn("ann").Account.UserId);
        Server.Dispose();
        Assert.DoesNotContain("SQLite format 3", Read(DatabaseFile));
        Restart();
        Assert.Equal(userId, LoggedIn("ann").Account.UserId);
    }

    [Fact]
    public void EveryStartTakesTheFolderAndItsFilesBackFromOthers()
    {
        LoggedIn();
        Server.Dispose();
        var loosened = (UnixFileMode)Convert.ToInt32("777", 8);
        foreach (
            var entry in new DirectoryInfo(Options.DataFolder).EnumerateFileSystemInfos(
                "*",
                SearchOption.AllDirectories
            )
        )
            entry.UnixFileMode |= loosened;
        File.SetUnixFileMode(Options.DataFolder, loosened);

        Restart();

        var others = (UnixFileMode)Convert.ToInt32("077", 8);
        Assert.All(
            new DirectoryInfo(Options.DataFolder)
                .EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
                .Append(new DirectoryInfo(Options.DataFolder)),
            entry => Assert.True((entry.UnixFileMode & others) == 0, $"{entry.FullName} is {entry.UnixFileMode}")
        );
    }

    [Fact]
    public void TheStatesThatTheServersCodeOpensAreFoundAndEachStoresAsAFreshAccountStoresIt()
    {
        var states = Player.StateClasses();

        HashSet<Type> some =
        [
            typeof(DUserInfo),
            typeof(Server.Shop.ShopState),
            typeof(Server.Runs.OpenRun),
            typeof(Server.Accounts.LastLogin),
            typeof(Server.Mail.Mailbox),
        ];
        Assert.Superset(some, states.ToHashSet());
        Assert.DoesNotContain(states, state => state.ContainsGenericParameters);
        Documents.Prepare(states);
    }

    [Fact]
    public async Task AClassThatCannotBePreparedAheadIsLoggedAndLeavesTheFirstLogInWhole()
    {
        await Server.PrepareAhead(() => [typeof(NotMadeBare)]);

        Assert.Contains(Log, line => line.Contains(nameof(NotMadeBare), StringComparison.Ordinal));
        Assert.NotEqual(0, LoggedIn().Account.UserId);
    }

    sealed class NotMadeBare(int value)
    {
        public int Value { get; } = value;
    }

    static string Read(string path) =>
        string.Concat(
            (Directory.Exists(path) ? Directory.GetFiles(path, "*", SearchOption.AllDirectories) : [path]).Select(
                file => File.ReadAllText(file, Encoding.Latin1)
            )
        );

    /// <summary>Leaves the file as a version that did not seal it would have.</summary>
    void Decrypt(string password)
    {
        using var connection = new SQLiteConnection(DatabaseFile);
        connection.ExecuteScalar<string>("PRAGMA cipher = 'sqlcipher'");
        connection.ExecuteScalar<string>("PRAGMA legacy = 4");
        connection.ExecuteScalar<string>($"PRAGMA key = '{password.Replace("'", "''")}'");
        connection.ExecuteScalar<string>("PRAGMA journal_mode = DELETE");
        connection.ExecuteScalar<string>("PRAGMA rekey = ''");
    }
}
