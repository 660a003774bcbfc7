/*
 * Exercises what the server keeps on disk: the sealed database, the file modes of its folder, the
 * state classes it stores, and the answers kept for each account. Tests that touch the server's
 * own files dispose the server first, read or alter them directly, and then restart on the same
 * folder to see what became of them. Read looks at raw bytes, while Decrypt and
 * AsAnOlderVersionLeftIt open the database with the key kept in that folder.
 */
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
        // An SQLite file in the clear begins with this text, so its absence from the raw bytes
        // shows that the file is sealed.
        Assert.DoesNotContain("SQLite format 3", Read(DatabaseFile));

        Decrypt(DatabaseKey.LoadOrCreate(Options.DataFolder));
        Assert.StartsWith("SQLite format 3", Read(DatabaseFile));

        Restart();
        Assert.Equal(userId, LoggedIn("ann").Account.UserId);
        Server.Dispose();
        Assert.DoesNotContain("SQLite format 3", Read(DatabaseFile));
        // The restart before this one met a clear file and this one meets a sealed file; both must
        // find the same account.
        Restart();
        Assert.Equal(userId, LoggedIn("ann").Account.UserId);
    }

    [Fact]
    public void EveryStartTakesTheFolderAndItsFilesBackFromOthers()
    {
        LoggedIn();
        Server.Dispose();
        // C# has no octal literals, so the mode is parsed from text: 777 lets owner, group and
        // others do everything.
        var loosened = (UnixFileMode)Convert.ToInt32("777", 8);
        foreach (
            var entry in new DirectoryInfo(Options.DataFolder).EnumerateFileSystemInfos(
                "*",
                SearchOption.AllDirectories
            )
        )
            entry.UnixFileMode |= loosened;
        // Enumerating a folder leaves out the folder itself, so it is loosened here and appended
        // to the check below.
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
        // The call is awaited, so a fault that escaped it would end the test here, before the log
        // is looked at.
        await Server.PrepareAhead(() => [typeof(NotMadeBare)]);

        Assert.Contains(Faults, line => line.Contains(nameof(NotMadeBare), StringComparison.Ordinal));
        Assert.NotEqual(0, LoggedIn().Account.UserId);
    }

    sealed class NotMadeBare(int value)
    {
        public int Value { get; } = value;
    }

    /// <summary>
    /// Latin-1 turns each byte into one character, so binary content can be searched as text. Given
    /// a folder, it joins all the files below it.
    /// </summary>
    static string Read(string path) =>
        string.Concat(
            (Directory.Exists(path) ? Directory.GetFiles(path, "*", SearchOption.AllDirectories) : [path]).Select(
                file => File.ReadAllText(file, Encoding.Latin1)
            )
        );

    /// <summary>Leaves the file as a version that did not seal it would have.</summary>
    [Fact]
    public void AnAccountKeepsItsNewestAnswersWithinBoundsAndTheNewestWhateverItsSize()
    {
        using var store = new Database(Path.Combine(Folder, "answers.db"), "answers");
        byte[] Bytes(int count) => new byte[count];
        // Five answers of 1000 bytes stay well under the byte bound, so the bound of four answers
        // is what drops batch 1.
        for (var batch = 1UL; batch <= 5; batch++)
            store.KeepAnswer(1, batch, Bytes(17), Bytes(1000), most: 4, mostBytes: 10_000);
        store.KeepAnswer(2, 1, Bytes(17), Bytes(1000), most: 4, mostBytes: 10_000);
        Assert.Equal(
            [false, true, true, true, true],
            Enumerable.Range(1, 5).Select(batch => store.FindAnswer(1, (ulong)batch) != null)
        );

        // Kept again under its id, an answer is the newest; one too large for the rest pushes them out.
        store.KeepAnswer(1, 2, Bytes(17), Bytes(7000), most: 4, mostBytes: 10_000);
        // Newest first, batches 2, 5 and 4 hold 7000 + 1000 + 1000 = 9000 bytes; batch 3 would
        // bring the answers to 10,000 and is dropped.
        Assert.Equal(
            [false, true, false, true, true],
            Enumerable.Range(1, 5).Select(batch => store.FindAnswer(1, (ulong)batch) != null)
        );
        store.KeepAnswer(1, 6, Bytes(17), Bytes(20_000), most: 4, mostBytes: 10_000);
        Assert.Equal(
            [false, false, false, false, false, true],
            Enumerable.Range(1, 6).Select(batch => store.FindAnswer(1, (ulong)batch) != null)
        );
        // The bounds count for each account by itself, so the first account's large answer pushes
        // out nothing here.
        Assert.NotNull(store.FindAnswer(2, 1));
    }

    /// <summary>
    /// Makes a stopped server's file as an older version left it: what the store kept beside the documents is missing or
    /// of its older form, as the statements make it.
    /// </summary>
    internal static void AsAnOlderVersionLeftIt(string dataFolder, params string[] statements)
    {
        using var connection = new SQLiteConnection(Path.Combine(dataFolder, "server.db"));
        // The cipher must be chosen before the key is given, and the key given before anything
        // reads the file.
        connection.ExecuteScalar<string>("PRAGMA cipher = 'sqlcipher'");
        connection.ExecuteScalar<string>("PRAGMA legacy = 4");
        var password = DatabaseKey.LoadOrCreate(dataFolder);
        connection.ExecuteScalar<string>($"PRAGMA key = '{password.Replace("'", "''")}'");
        foreach (var statement in statements)
            connection.Execute(statement);
        connection.Execute("PRAGMA user_version = 0");
    }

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
