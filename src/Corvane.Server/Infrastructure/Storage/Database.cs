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
    /// One that cannot be opened for now, on a full disk, locked by another program, with too many files open or in a
    /// folder shut to it, is left as it is by both, and opened once that has passed.
    /// </summary>
    /// <exception cref="DatabaseUnavailable">The database cannot be opened for now.</exception>
    /// <exception cref="IOException">A server apart from the game cannot read its database.</exception>
    public static Database Open(ServerOptions options)
    {
        var file = Path.Combine(options.DataFolder, "server.db");
        try
        {
            return new Database(file, DatabaseKey.LoadOrCreate(options.DataFolder));
        }
        catch (Exception error) when (Passes(error))
        {
            // A full disk met as the file opens its log is an I/O error to SQLite: only the room left tells it apart.
            var cause =
                error is SQLiteException { Result: SQLite3.Result.IOError } && HasNoRoom(options.DataFolder)
                    ? SQLiteException.New(SQLite3.Result.Full, error.Message)
                    : error;
            throw new DatabaseUnavailable(
                $"The database {file} cannot be opened for now, and is left as it is: {error.Message}",
                cause
            );
        }
        catch (Exception error) when (error is SQLiteException or CryptographicException)
        {
            if (!options.ServesOneGame)
                throw new IOException(
                    $"The database {file} cannot be read, and is left as it is: {error.Message}",
                    error
                );
            var now = options.Clock.GetUtcNow();
            // Under one mark, which tells the key that seals a file set aside from one of another time.
            string[] unreadable = [.. new[] { file, DatabaseKey.FileIn(options.DataFolder) }.Where(File.Exists)];
            var kept = SetAside.MoveTogether(unreadable, "unreadable", now);
            var aside = unreadable is [var first, ..] && first == file ? kept[0] : file;
            // A damaged key of the sealing keys would seal the fresh file's key no better than it opened the old one's.
            SealedKeys.SetAsideDamaged(DatabaseKey.SealingFolderIn(options.DataFolder), now);
            options.Log(
                $"The database {file} could not be read ({error.Message}): it is kept as {aside}, and begun afresh."
            );
            return new Database(file, DatabaseKey.LoadOrCreate(options.DataFolder));
        }
    }

    // Only what the files hold says that the database cannot be read: its pages damaged, or keys gone or damaged that
    // do not open them. A failure of the machine's, a full disk, a lock that another program holds, too many files
    // open or a folder shut, passes, and a sound file set aside for it would be a player's record lost.
    private static bool Passes(Exception error) =>
        error is IOException or UnauthorizedAccessException
        || error is SQLiteException or CryptographicException && !IsDamage(error);

    private static bool IsDamage(Exception error)
    {
        if (error is SQLiteException sqlite)
            return sqlite.Result is SQLite3.Result.Corrupt or SQLite3.Result.NonDBFile;
        for (var cause = error.InnerException; cause != null; cause = cause.InnerException)
            if (cause is IOException or UnauthorizedAccessException)
                return false;
        return true;
    }

    private static bool HasNoRoom(string folder)
    {
        try
        {
            return new DriveInfo(folder).AvailableFreeSpace == 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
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
            CreateTables();
            // A file that may only be read (its rights, or a read-only disk) is opened for reading without a word, and
            // stays so after it may be written again: each batch would fail as the server's fault. It does not open.
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new UnauthorizedAccessException($"{file} may only be read.");
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private void CreateTables()
    {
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
        CreateRanking();
        // The answers kept for a batch sent again, each a row of its own: a batch reads only the one that it may be,
        // and writes only its own. The newest are those kept last.
        connection.Execute(
            """
            CREATE TABLE IF NOT EXISTS Answer (
                Kept INTEGER PRIMARY KEY AUTOINCREMENT, UserId INTEGER NOT NULL, Batch INTEGER NOT NULL,
                Requests BLOB NOT NULL, Data BLOB NOT NULL, UNIQUE (UserId, Batch))
            """
        );
    }

    /// <summary>
    /// The form of what the file holds beside the documents, which <see cref="StoreUpgrade"/> brings up to date from
    /// them. A file of an older version is 0.
    /// </summary>
    public int Version
    {
        get
        {
            lock (gate)
                return connection.ExecuteScalar<int>("PRAGMA user_version");
        }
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

    /// <summary>Sets the form of the file, within the upgrade's transaction.</summary>
    public void SetVersion(int version)
    {
        lock (gate)
            connection.Execute($"PRAGMA user_version = {version}");
    }

    /// <summary>Stores documents and names all together or not at all.</summary>
    public void Write(
        IEnumerable<(long UserId, string Name, byte[] Data)> documents,
        IEnumerable<(long UserId, string Key)> names
    ) =>
        InTransaction(() =>
        {
            foreach (var (userId, name, data) in documents)
                WriteDocument(userId, name, data);
            foreach (var (userId, key) in names)
                HoldName(userId, key);
        });

    /// <summary>Runs the writes all together or not at all, and nothing else meanwhile.</summary>
    public void InTransaction(Action writes)
    {
        lock (gate)
        {
            try
            {
                connection.RunInTransaction(writes);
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

    /// <summary>The document of that name of every account that has one; for bringing an older file up to date.</summary>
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

    public long? HolderOfName(string key)
    {
        lock (gate)
            return connection.QueryScalars<long>("SELECT UserId FROM Name WHERE Key = ?", key) is [var holder]
                ? holder
                : null;
    }

    /// <summary>Forgets every name held; for rebuilding them as names are compared now.</summary>
    public void ForgetNames()
    {
        lock (gate)
            connection.Execute("DELETE FROM Name");
    }

    /// <summary>Gives the account the name unless another holds it; for rebuilding the names held.</summary>
    public void HoldNameIfFree(long userId, string key)
    {
        lock (gate)
            connection.Execute("INSERT OR IGNORE INTO Name VALUES (?, ?)", key, userId);
    }

    /// <summary>Puts the account on the board with those lines, in place of those it had, one a period.</summary>
    public void WriteRanking(long userId, string board, IReadOnlyList<RankingLine> lines)
    {
        lock (gate)
        {
            connection.Execute("DELETE FROM Ranking WHERE Board = ? AND UserId = ?", board, userId);
            foreach (var line in lines)
                connection.Execute(
                    "INSERT OR REPLACE INTO Ranking VALUES (?, ?, ?, ?, ?, ?)",
                    board,
                    userId,
                    line.Period,
                    line.Score,
                    line.Time,
                    line.Line
                );
        }
    }

    /// <summary>The first lines of the board in that period, best first: the higher score, then the shorter time.</summary>
    public List<(long UserId, RankingLine Line)> Leaders(string board, long period, int count)
    {
        lock (gate)
            return
            [
                .. connection
                    .Query<StoredRanking>(
                        "SELECT UserId, Period, Score, Time, Line FROM Ranking WHERE Board = ? AND Period = ? "
                            + "ORDER BY Score DESC, Time, UserId LIMIT ?",
                        board,
                        period,
                        count
                    )
                    .Select(row => (row.UserId, new RankingLine(row.Period, row.Score, row.Time, row.Line))),
            ];
    }

    // Each account's places on a board, one a period, in their order, so that a ranking reads the lines it shows and
    // no more.
    private void CreateRanking()
    {
        connection.Execute(
            """
            CREATE TABLE IF NOT EXISTS Ranking (
                Board TEXT NOT NULL, UserId INTEGER NOT NULL, Period INTEGER NOT NULL, Score INTEGER NOT NULL,
                Time INTEGER NOT NULL, Line BLOB NOT NULL, PRIMARY KEY (Board, UserId, Period))
            """
        );
        connection.Execute(
            "CREATE INDEX IF NOT EXISTS RankingOrder ON Ranking (Board, Period, Score DESC, Time, UserId)"
        );
    }

    /// <summary>
    /// Forgets every board, made again in this version's form; for rebuilding them from the documents. An older file
    /// kept one line an account, whatever its period.
    /// </summary>
    public void ForgetRankings()
    {
        lock (gate)
        {
            connection.Execute("DROP TABLE IF EXISTS Ranking");
            CreateRanking();
        }
    }

    /// <summary>The answer kept for this batch of the account, with what it was asked; null for none.</summary>
    public (byte[] Requests, byte[] Data)? FindAnswer(long userId, ulong batch)
    {
        lock (gate)
            return
                connection.FindWithQuery<StoredAnswer>(
                    "SELECT Requests, Data FROM Answer WHERE UserId = ? AND Batch = ?",
                    userId,
                    unchecked((long)batch)
                )
                    is { } row
                ? (row.Requests, row.Data)
                : null;
    }

    /// <summary>
    /// Keeps a batch's answer in place of any under its id, and forgets the oldest of the account's beyond the newest
    /// <paramref name="most"/>, or beyond <paramref name="mostBytes"/> together; the newest is kept whatever its size.
    /// </summary>
    public void KeepAnswer(long userId, ulong batch, byte[] requests, byte[] data, int most, int mostBytes)
    {
        lock (gate)
        {
            connection.Execute("DELETE FROM Answer WHERE UserId = ? AND Batch = ?", userId, unchecked((long)batch));
            connection.Execute(
                "INSERT INTO Answer (UserId, Batch, Requests, Data) VALUES (?, ?, ?, ?)",
                userId,
                unchecked((long)batch),
                requests,
                data
            );
            var (count, bytes) = (0, 0L);
            foreach (
                var kept in connection.Query<KeptSize>(
                    "SELECT Kept, length(Requests) + length(Data) AS Bytes FROM Answer WHERE UserId = ? ORDER BY Kept DESC",
                    userId
                )
            )
            {
                (count, bytes) = (count + 1, bytes + kept.Bytes);
                if (count > 1 && (count > most || bytes > mostBytes))
                    connection.Execute("DELETE FROM Answer WHERE Kept = ?", kept.Kept);
            }
        }
    }

    /// <summary>Takes every document of that name away; for bringing an older file up to date.</summary>
    /// <summary>Forgets what an account holds, which leaves it as one whose first batch never was.</summary>
    public void ForgetDocuments(long userId)
    {
        lock (gate)
            connection.Execute("DELETE FROM Document WHERE UserId = ?", userId);
    }

    public void DeleteDocuments(string name)
    {
        lock (gate)
            connection.Execute("DELETE FROM Document WHERE Name = ?", name);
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

    /// <summary>A kept answer, as sqlite-net maps it.</summary>
    private sealed class StoredAnswer
    {
        public byte[] Requests { get; set; } = [];

        public byte[] Data { get; set; } = [];
    }

    private sealed class KeptSize
    {
        public long Kept { get; set; }

        public long Bytes { get; set; }
    }

    /// <summary>A row of the rankings, as sqlite-net maps it.</summary>
    private sealed class StoredRanking
    {
        public long UserId { get; set; }

        public long Period { get; set; }

        public long Score { get; set; }

        public long Time { get; set; }

        public byte[] Line { get; set; } = [];
    }

    /// <summary>A row of the documents, as sqlite-net maps it.</summary>
    private sealed class StoredDocument
    {
        public long UserId { get; set; }

        public byte[] Data { get; set; } = [];
    }
}
