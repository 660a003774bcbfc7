using System.Security.Cryptography;
using Corvane.Protocol.Sealing;
using Corvane.Server.Accounts;
using SQLite;

namespace Corvane.Server.Infrastructure.Storage;

/// <summary>
/// The one SQLite file, encrypted in SQLCipher's format as the game's is: a row for each account, and its named
/// documents. Safe between threads: each call holds the connection only as long as its own statements take.
/// </summary>
internal sealed class Database : IDocumentStore, IDisposable
{
    private const string Cipher = "sqlcipher";
    private static readonly byte[] PlainHeader = "SQLite format 3\0"u8.ToArray();

    private readonly Lock gate = new();
    private readonly SQLiteConnection connection;

    /// <summary>
    /// Opens the folder's database. One that cannot be read, or whose key is gone, the game's own server sets aside with
    /// its key and begins afresh, for the game to give its record back; another server leaves it as it is and says so.
    /// </summary>
    /// <exception cref="IOException">A server apart from the game cannot read its database.</exception>
    public static Database Open(ServerOptions options)
    {
        var file = Path.Combine(options.DataFolder, "server.db");
        try
        {
            return new Database(file, DatabaseKey.LoadOrCreate(options.DataFolder));
        }
        catch (Exception error) when (error is SQLiteException or CryptographicException)
        {
            if (!options.ServesOneGame)
                throw new IOException(
                    $"The database {file} cannot be read, and is left as it is: {error.Message}",
                    error
                );
            var now = options.Clock.GetUtcNow();
            var aside = File.Exists(file) ? SetAside.Move(file, "unreadable", now) : file;
            if (File.Exists(DatabaseKey.FileIn(options.DataFolder)))
                SetAside.Move(DatabaseKey.FileIn(options.DataFolder), "unreadable", now);
            options.Log(
                $"The database {file} could not be read ({error.Message}): it is kept as {aside}, and begun afresh."
            );
            return new Database(file, DatabaseKey.LoadOrCreate(options.DataFolder));
        }
    }

    /// <param name="password">A file of an older version, still in the clear, is encrypted with it.</param>
    public Database(string file, string password)
    {
        // The provider is the process's, and the game needs this one. Frozen, it survives sqlite-net loading its own.
        SQLitePCL.raw.SetProvider(new SQLitePCL.SQLite3Provider_sqlite3mc());
        SQLitePCL.raw.FreezeProvider();

        var inTheClear = IsInTheClear(file);
        connection = new SQLiteConnection(file);
        try
        {
            Unlock(password, inTheClear);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        connection.EnableWriteAheadLogging();
        // The game forgets whatever is acknowledged, so it must be on the disk by then.
        connection.Execute("PRAGMA synchronous = FULL");
        connection.Execute(
            """
            CREATE TABLE IF NOT EXISTS Account (
                UserId INTEGER PRIMARY KEY, GameId TEXT NOT NULL UNIQUE, TokenHash BLOB NOT NULL)
            """
        );
        connection.Execute(
            """
            CREATE TABLE IF NOT EXISTS Document (
                UserId INTEGER NOT NULL, Name TEXT NOT NULL, Data BLOB, PRIMARY KEY (UserId, Name))
            """
        );
        // The players' names as they are compared, so that two renames at one moment cannot both take one.
        connection.Execute(
            """
            CREATE TABLE IF NOT EXISTS Name (Key TEXT PRIMARY KEY, UserId INTEGER NOT NULL UNIQUE)
            """
        );
    }

    private void Unlock(string password, bool inTheClear)
    {
        if (connection.ExecuteScalar<string>($"PRAGMA cipher = '{Cipher}'") != Cipher)
            throw new NotSupportedException("The loaded SQLite library cannot encrypt.");
        connection.ExecuteScalar<string>("PRAGMA legacy = 4");
        var quoted = password.Replace("'", "''");
        if (inTheClear)
        {
            // A file is encrypted in place only outside the write-ahead log.
            connection.ExecuteScalar<string>("PRAGMA journal_mode = DELETE");
            connection.ExecuteScalar<string>($"PRAGMA rekey = '{quoted}'");
        }
        else
            connection.ExecuteScalar<string>($"PRAGMA key = '{quoted}'");
        // The key is first put to the test by a read, then every page, since a file damaged past its first pages opens.
        connection.ExecuteScalar<int>("SELECT count(*) FROM sqlite_master");
        if (connection.ExecuteScalar<string>("PRAGMA quick_check") is var check and not "ok")
            throw SQLiteException.New(
                SQLite3.Result.Corrupt,
                $"the file is damaged: {check.Split('\n').FirstOrDefault(line => !line.StartsWith("***", StringComparison.Ordinal)) ?? check}"
            );
    }

    private static bool IsInTheClear(string file)
    {
        if (!File.Exists(file))
            return false;
        using var stream = File.OpenRead(file);
        var header = new byte[PlainHeader.Length];
        return stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length
            && header.AsSpan().SequenceEqual(PlainHeader);
    }

    /// <summary>Stores documents all together or not at all.</summary>
    public void Write(
        IEnumerable<(long UserId, string Name, byte[] Data)> documents,
        IEnumerable<(long UserId, string Key)> names
    )
    {
        lock (gate)
        {
            try
            {
                connection.RunInTransaction(() =>
                {
                    foreach (var (userId, name, data) in documents)
                        WriteDocument(userId, name, data);
                    foreach (var (userId, key) in names)
                        HoldName(userId, key);
                });
            }
            catch
            {
                // A commit that fails, as on a full disk, leaves SQLite's transaction open while sqlite-net counts it
                // closed. Every later write would then land in it, readable here and never on the disk.
                if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                    connection.Execute("ROLLBACK");
                throw;
            }
        }
    }

    public Account? FindAccount(string gameId)
    {
        lock (gate)
            return connection.FindWithQuery<Account>("SELECT * FROM Account WHERE GameId = ?", gameId);
    }

    public Account? FindAccount(long userId)
    {
        lock (gate)
            return connection.FindWithQuery<Account>("SELECT * FROM Account WHERE UserId = ?", userId);
    }

    public bool HasAccount(long userId)
    {
        lock (gate)
            return connection.ExecuteScalar<bool>("SELECT count(*) FROM Account WHERE UserId = ?", userId);
    }

    public List<long> UserIds()
    {
        lock (gate)
            return connection.QueryScalars<long>("SELECT UserId FROM Account ORDER BY UserId");
    }

    public void Add(Account account)
    {
        lock (gate)
            connection.Execute(
                "INSERT INTO Account VALUES (?, ?, ?)",
                account.UserId,
                account.GameId,
                account.TokenHash
            );
    }

    public byte[]? ReadDocument(long userId, string name)
    {
        lock (gate)
            return connection.ExecuteScalar<byte[]?>(
                "SELECT Data FROM Document WHERE UserId = ? AND Name = ?",
                userId,
                name
            );
    }

    public IEnumerable<(long UserId, byte[] Data)> ReadDocuments(string name)
    {
        lock (gate)
            return
            [
                .. connection
                    .Query<StoredDocument>("SELECT UserId, Data FROM Document WHERE Name = ?", name)
                    .Select(document => (document.UserId, document.Data)),
            ];
    }

    public void WriteDocument(long userId, string name, byte[] data)
    {
        lock (gate)
            connection.Execute("INSERT OR REPLACE INTO Document VALUES (?, ?, ?)", userId, name, data);
    }

    public void HoldName(long userId, string key)
    {
        lock (gate)
        {
            try
            {
                connection.Execute(
                    "INSERT INTO Name VALUES (?, ?) ON CONFLICT (UserId) DO UPDATE SET Key = excluded.Key",
                    key,
                    userId
                );
            }
            catch (SQLiteException fault) when (fault.Result == SQLite3.Result.Constraint)
            {
                throw new NameHeldElsewhere(fault);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    /// <summary>A row of the documents, as sqlite-net maps it.</summary>
    private sealed class StoredDocument
    {
        public long UserId { get; set; }

        public byte[] Data { get; set; } = [];
    }
}
