using Corvane.Server.Accounts;
using SQLite;

namespace Corvane.Server.Infrastructure.Storage;

/// <summary>
/// The one SQLite file: a row for each account, and its named documents. Safe between threads: each call holds the
/// connection only as long as its own statements take.
/// </summary>
internal sealed class Database : IDocumentStore, IDisposable
{
    private readonly Lock gate = new();
    private readonly SQLiteConnection connection;

    public Database(string file)
    {
        // The provider is the process's, and the game needs this one. Frozen, it survives sqlite-net loading its own.
        SQLitePCL.raw.SetProvider(new SQLitePCL.SQLite3Provider_sqlite3mc());
        SQLitePCL.raw.FreezeProvider();

        connection = new SQLiteConnection(file);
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
    }

    /// <summary>Stores documents all together or not at all.</summary>
    public void Write(IEnumerable<(long UserId, string Name, byte[] Data)> documents)
    {
        lock (gate)
            connection.RunInTransaction(() =>
            {
                foreach (var (userId, name, data) in documents)
                    WriteDocument(userId, name, data);
            });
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

    public void WriteDocument(long userId, string name, byte[] data)
    {
        lock (gate)
            connection.Execute("INSERT OR REPLACE INTO Document VALUES (?, ?, ?)", userId, name, data);
    }

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }
}
