using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Security.Cryptography;
using SQLite;

namespace QVMainDB;

/// <summary>The connection to the player's encrypted database. Without one, writes wait and reads find nothing.</summary>
public sealed class DBSqlManager
{
    public const string dbName_prefix = "vesk_corvane_db_";
    public const string dbName_suffix = ".db";

    static readonly Type[] tableTypes =
    [
        typeof(DBItem),
        typeof(DBBattle),
        typeof(DBUser),
        typeof(DBAction),
        typeof(DBCustom),
        typeof(DBSkill),
        typeof(DBShopLayout),
        typeof(DBShop),
        typeof(DBShopPruduct),
        typeof(DBEquipHole),
        typeof(DBHero),
        typeof(DBNewSkill),
        typeof(DBAchieve),
    ];

    // About a second: a file deleted while nothing is written is found within it, and one written again by then.
    const int FramesBetweenLooks = 60;

    readonly WriteQueue queue = new();
    readonly FilePlace place;
    SQLiteConnection? _connection;
    int framesSinceLook;

    public DBSqlManager() => place = new(WriteHeld);

    /// <summary>Every row that the tables hold, which is all of the player's, with what waits for the file.</summary>
    public Func<IEnumerable<IDBHandler>>? RowsHeld { get; set; }

    /// <summary>A frame's rows could not be written, and wait until the file takes them.</summary>
    public event Action? Stalled;

    public static string DBDir => GameGlobal.Settings.DataFolder + "/db/";

    /// <summary>True from an attempt to open, whether it worked or not, until the next close.</summary>
    public bool IsInited { get; private set; }

    public bool IsOpen => _connection != null;

    /// <summary>The last attempt to open failed for want of room on the disk, not through the file.</summary>
    public bool LacksRoom { get; private set; }

    /// <summary>
    /// Whether the last opening found no saved game before it, as on a first start, or only the empty file that a start
    /// which lacked room left.
    /// </summary>
    public bool FoundNone { get; private set; }

    /// <summary>The last attempt to open failed through the file itself: it is damaged, or its password is not this one.</summary>
    public bool IsUnreadable { get; private set; }

    /// <summary>Where the saved game that could not be used was put, since the last start; null if none was.</summary>
    public string? SetAsideFile { get; private set; }

    /// <summary>Whether queued rows can be expected in the file by the end of the frame.</summary>
    public bool CanWrite => IsOpen && !queue.IsStalled && !place.IsLost;

    SQLiteConnection Connection => _connection ?? throw new InvalidOperationException("The database is not open.");

    public static string PathOf(string dbId) => DBDir + dbName_prefix + dbId + dbName_suffix;

    public static bool isEmpty<T>([NotNullWhen(false)] IReadOnlyCollection<T>? rows) => rows is not { Count: > 0 };

    public static string GetTableName<T>() =>
        typeof(T).GetCustomAttribute<SQLite.TableAttribute>()?.Name ?? typeof(T).Name;

    public void OpenDB()
    {
        if (IsInited || !ClientPlayer.MainPlayer.IsDBIdValid())
            return;
        IsInited = true;
        (LacksRoom, IsUnreadable) = (false, false);
        GameGlobal.GameUpdater.AddLateUpdateAction_NoPause(NoPauseSlot.Database, SaveDbData);
        var path = PathOf(ClientPlayer.MainPlayer.DBId);
        FoundNone =
            new FileInfo(path) is not { Exists: true, Length: > 0 }
            && new FileInfo(path + "-wal") is not { Exists: true, Length: > 0 };
        try
        {
            Directory.CreateDirectory(DBDir);
            SetAsideIfEmpty(path);
            var password = EncryptedDatabase.Password;
            _connection = EncryptedDatabase.Open(path, password);
            place.Opened(path, password);
            // By what it holds, not by whether it exists: an empty file would otherwise pass for a saved game.
            if (_connection.ExecuteScalar<int>("select count(*) from sqlite_master") == 0)
                GameGlobal.SetCreateDbFlag(true);
        }
        catch (Exception error)
            when (error
                    is SQLiteException
                        or IOException
                        or UnauthorizedAccessException
                        or CryptographicException
                        or NotSupportedException
            )
        {
            // A file that opened and then failed its first read is not open: what reads the tables next would fail on
            // it again, and a rollback with nothing to undo would pass for a file at fault, to be set aside.
            _connection?.Dispose();
            _connection = null;
            place.Closed();
            LacksRoom = DiskRoom.IsExhausted(error, DBDir);
            IsUnreadable =
                !LacksRoom
                && (error is CryptographicException || error is SQLiteException sqlite && !IsHeldOrShut(sqlite));
            var cause = LacksRoom ? ", as the disk is full" : "";
            var line = $"The saved game {path} could not be opened{cause}: {error.Message}";
            // One that cannot be read is set aside for the server's record; anything else stops the start.
            if (IsUnreadable)
                Log.Warning(line);
            else
                Log.Error(line);
        }
    }

    /// <summary>
    /// Whether SQLite failed for what lies about the file rather than for what it holds: another program that holds it
    /// locked, rights that shut it to the game, a disk that would not read or write it just then, or memory that ran out
    /// as it was read. Such a file is sound, and the next start may use it; set aside, the rows that the server has not
    /// yet heard of would be lost.
    /// </summary>
    internal static bool IsHeldOrShut(SQLiteException error) =>
        error.Result
            is SQLite3.Result.Busy
                or SQLite3.Result.Locked
                or SQLite3.Result.ReadOnly
                or SQLite3.Result.CannotOpen
                or SQLite3.Result.Perm
                or SQLite3.Result.IOError
                or SQLite3.Result.NoMem;

    /// <summary>Keeps a file that holds nothing, as a cut-off copy or a failed disk leaves it, for whoever looks into it.</summary>
    static void SetAsideIfEmpty(string path)
    {
        // Its log may hold all of it yet.
        if (
            !File.Exists(path)
            || new FileInfo(path).Length > 0
            || new FileInfo(path + "-wal") is { Exists: true, Length: > 0 }
        )
            return;
        var aside = Corvane.Protocol.Sealing.SetAside.Move(path, "empty", World.Current.Clock.GetUtcNow());
        Log.Warning($"The saved game {path} was an empty file, kept as {aside}; the server's record will replace it.");
    }

    /// <summary>
    /// Keeps a saved game that cannot be opened or read beside its place, so that a fresh file can take the server's
    /// record. A password that cannot be read is made anew; one that can is kept, as the file set aside needs it.
    /// </summary>
    /// <returns>
    /// False when there was no file to set aside, or its folder would not let it be moved (shut, or read-only): it is
    /// then left as it is, and the start stops on it, where the start ended in an exception.
    /// </returns>
    public bool SetAsideUnusable()
    {
        var path = PathOf(ClientPlayer.MainPlayer.DBId);
        // What waits for it goes with it: written into a damaged file, each row would be refused.
        Close(writeFirst: false);
        if (!File.Exists(path))
            return false;
        try
        {
            SetAsideFile = Corvane.Protocol.Sealing.SetAside.Move(path, "damaged", World.Current.Clock.GetUtcNow());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The saved game {path} could not be used, nor set aside, and is left as it is: {error.Message}");
            return false;
        }
        EncryptedDatabase.ForgetUnreadablePassword();
        Log.Warning(
            $"The saved game {path} could not be used, kept as {SetAsideFile}; the server's record will replace it."
        );
        return true;
    }

    /// <summary>Once the player has been told.</summary>
    public void ForgetSetAside() => SetAsideFile = null;

    /// <summary>Writes what is queued, then closes.</summary>
    public void CloseDB() => Close(writeFirst: true);

    void Close(bool writeFirst)
    {
        if (writeFirst)
        {
            // A file deleted since the last write would otherwise close with all that it held, and secrets deleted since
            // the last look would be lost with the file's password.
            if (IsOpen)
                ProtectedStore.Current.KeepInPlace(closing: true);
            LookAtFile();
            Flush();
        }
        // Whatever is left belongs to this file, not to the one that opens next.
        queue.Clear();
        _connection?.Dispose();
        _connection = null;
        place.Closed();
        IsInited = false;
    }

    public int Insert(IDBHandler row)
    {
        queue.Insert(row);
        return 0;
    }

    public int Update(IDBHandler row)
    {
        queue.Update(row);
        return 0;
    }

    /// <summary>Takes back the row's queued writes. The stored row goes with the rest of this frame's changes.</summary>
    public void Delete(IDBHandler row) => queue.Delete(row);

    public bool HasQueued<TRow>() => queue.Holds<TRow>();

    public void SaveDbData(float deltaTime)
    {
        if (++framesSinceLook >= FramesBetweenLooks)
        {
            LookAtFile();
            // The file's password is among them, and the file cannot be read without it.
            ProtectedStore.Current.KeepInPlace();
        }
        Flush();
    }

    /// <summary>Writes the file again where it is no longer where the connection opened it.</summary>
    void LookAtFile()
    {
        framesSinceLook = 0;
        if (_connection is not { } connection)
            return;
        var wasLost = place.IsLost;
        _connection = place.Keep(connection, out var fromRows);
        // What waits is in the file already, as the rows that it was written from.
        if (fromRows)
            queue.Clear();
        if (place.IsLost && !wasLost && !queue.IsStalled)
            Stalled?.Invoke();
    }

    void WriteHeld(SQLiteConnection into) =>
        InOneTransaction(
            into,
            () =>
            {
                foreach (var type in tableTypes)
                    TableLayout.CreateOrAlter(into, into.GetMapping(type));
                foreach (var row in RowsHeld?.Invoke() ?? [])
                    into.Insert(row);
            }
        );

    /// <summary>
    /// The frame's end calls it, and so does a write that must be in the file before the game goes on. Whichever first
    /// meets a file that takes nothing says so: the frame's end, after such a write, finds the queue stalled already.
    /// </summary>
    /// <returns>Whether everything queued so far is now in the file.</returns>
    public bool Flush()
    {
        if (_connection == null || queue.IsEmpty)
            return queue.IsEmpty;
        // Each write looks first, so that none goes into a file that no name leads to any more. One that cannot be
        // written again waits, as on a full disk, and is told the same way.
        if (!place.IsLost)
            LookAtFile();
        if (place.IsLost)
            return false;
        var wasStalled = queue.IsStalled;
        queue.Flush(_connection);
        if (queue.IsStalled && !wasStalled)
            Stalled?.Invoke();
        return queue.IsEmpty;
    }

    /// <summary>Does the work in one transaction, rolled back if it throws; without a connection, just does it.</summary>
    public void InOneTransaction(Action work)
    {
        if (_connection is { } connection)
            InOneTransaction(connection, work);
        else
            work();
    }

    /// <summary>
    /// A failure keeps its own cause. SQLite may have rolled the whole transaction back itself, for a full disk or a
    /// failed write, and the rollback's own "no transaction is active" would then take its place: that error tells of
    /// no trouble with the file, and the start would set a sound file aside for it.
    /// </summary>
    static void InOneTransaction(SQLiteConnection connection, Action work)
    {
        connection.BeginTransaction();
        try
        {
            work();
            connection.Commit();
        }
        catch
        {
            try
            {
                connection.Rollback();
            }
            catch (SQLiteException)
            {
                // Rolled back already.
            }
            throw;
        }
    }

    public int CreateOrAlterTable<T>() =>
        IsOpen ? TableLayout.CreateOrAlter(Connection, Connection.GetMapping<T>()) : 0;

    public TableQuery Table<T>() => new(Connection, typeof(T));

    public List<IDBHandler> Select(TableQuery query) => [.. query];

    public List<T> SelectAll<T>() => IsOpen ? [.. Select(Table<T>()).Cast<T>()] : [];

    /// <param name="condition">Becomes part of the statement, so it must never hold outside input.</param>
    public List<T> SelectAllWithCondition<T>(string condition) =>
        IsOpen ? [.. Select(Table<T>().AddWhereText(condition)).Cast<T>()] : [];

    public bool exist<T>()
    {
        if (!tableTypes.Contains(typeof(T)))
        {
            Log.Error("没有注册此表，请在 DBSqlManager 添加类型. :" + typeof(T).Name);
            return false;
        }
        return _connection?.ExecuteScalar<int>("select count(*) from sqlite_master where name = ?", GetTableName<T>())
            > 0;
    }

    public int DropTable<T>() => DropTable(typeof(T));

    public int DropTable(Type rowType)
    {
        queue.Discard(rowType.IsInstanceOfType);
        return _connection?.DropTable(_connection.GetMapping(rowType)) ?? 0;
    }

    public void DropAllTable()
    {
        // The waiting writes go only with the tables, once the drop is in the file: a file that refuses it, on a full
        // disk or held by another program, rolls every table back, and their writes still wait.
        if (_connection is { } connection)
            InOneTransaction(
                connection,
                () => Array.ForEach(tableTypes, type => connection.DropTable(connection.GetMapping(type)))
            );
        queue.Clear();
        // It holds nothing of the player's now, and is given up: gone from its place, it is not written again.
        place.Closed();
    }

    public int DeleteTable<T>() => _connection?.DeleteAll<T>() ?? 0;

    /// <summary>Writes at once, past the queue.</summary>
    public int UpdateAll(IEnumerable<IDBHandler> rows) => _connection?.UpdateAll(rows) ?? 0;

    /// <summary>Deletes at once every row of the sample's table whose key is at most the bound.</summary>
    public int DeleteLessThan(IDBHandler sample, long bound) =>
        _connection?.GetMapping(sample.GetType()) is { } table
            ? Connection.Execute($"delete from \"{table.TableName}\" where \"{table.PK.Name}\" <= ?", bound)
            : 0;

    public int OnlyExcuteSql(string statement) => _connection?.Execute(statement) ?? 0;
}
