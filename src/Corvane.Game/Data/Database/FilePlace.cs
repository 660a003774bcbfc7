using SQLite;
using SQLitePCL;

namespace QVMainDB;

/// <summary>
/// Keeps the saved game under its name while the game runs. A file deleted, with its folder or alone, or with another
/// file put in its place, leaves the connection writing into one that no name leads to: every write seems to work,
/// and all that it held is gone as the game closes, the play since the server last heard of it with it. Such a file is
/// written again from the connection, which holds all of it, and another file found in its place is kept beside. One
/// written over where it lay takes with it the pages that the connection did not hold: it is then written from the
/// rows that the tables hold, which are all of the player's.
/// </summary>
/// <param name="writeHeld">Makes every table in the file given and writes into it every row that the tables hold.</param>
sealed class FilePlace(Action<SQLiteConnection> writeHeld)
{
    // In the cipher's format a file begins with a random salt of its own, which no other file shares.
    const int MarkBytes = 16;

    readonly byte[] mark = new byte[MarkBytes];
    readonly byte[] read = new byte[MarkBytes];
    string? path;
    string password = "";
    bool marked;

    /// <summary>The file is gone or was replaced, and could not be written again yet: writes wait.</summary>
    public bool IsLost { get; private set; }

    public void Opened(string file, string key)
    {
        (path, password, IsLost) = (file, key, false);
        marked = ReadMark(file, mark) == Found.Whole;
    }

    public void Closed() => (path, password, marked, IsLost) = (null, "", false, false);

    /// <param name="fromRows">Whether the file was written again from the tables' rows, which hold what waits.</param>
    /// <returns>The connection to use from now on: the one given, or one to the file written again.</returns>
    public SQLiteConnection Keep(SQLiteConnection connection, out bool fromRows)
    {
        fromRows = false;
        if (path is not { } file)
            return connection;
        if (!marked)
        {
            // A new file has its salt once its first page is written.
            marked = ReadMark(file, mark) == Found.Whole;
            return connection;
        }
        var found = ReadMark(file, read);
        if (found == Found.Whole && read.AsSpan().SequenceEqual(mark))
        {
            IsLost = false;
            return connection;
        }
        // Rights taken from the file, or a disk that would not read it just then: the file is still the connection's,
        // unless another that the game may not read stands under its name.
        if (found == Found.Unknown && !IsAnotherFile(connection, file))
            return connection;
        return WriteAgain(connection, file, out fromRows);
    }

    SQLiteConnection WriteAgain(SQLiteConnection connection, string file, out bool fromRows)
    {
        fromRows = false;
        var draft = file + ".rebuilt";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            DeleteWithLog(draft);
            if (!TryCopyAll(connection, draft))
            {
                DeleteWithLog(draft);
                using var copy = EncryptedDatabase.Open(draft, password);
                writeHeld(copy);
                fromRows = true;
            }
            // The log beside belongs to the file that the connection has open, and would be read into the new one.
            DeleteLog(file);
            // A folder, or a link to one, put in its place is kept beside as a file is.
            var replacedBy =
                File.Exists(file) || Directory.Exists(file)
                    ? Corvane.Protocol.Sealing.SetAside.Move(file, "replaced", World.Current.Clock.GetUtcNow())
                    : null;
            File.Move(draft, file);
            SQLiteConnection reopened;
            try
            {
                reopened = EncryptedDatabase.Open(file, password);
            }
            catch
            {
                // The connection still holds all of it: the copy goes, so that the next look does not take it for
                // another file put in the place.
                DeleteWithLog(file);
                throw;
            }
            connection.Dispose();
            marked = ReadMark(file, mark) == Found.Whole;
            IsLost = false;
            var from = fromRows ? "the rows that the game holds, as the file was written over" : "what it holds";
            Log.Warning(
                replacedBy is null
                    ? $"The saved game {file} was deleted while the game ran, and is written again from {from}."
                    : $"The saved game {file} was replaced while the game ran, and is written again from {from}; the file found in its place is kept as {replacedBy}."
            );
            return reopened;
        }
        catch (Exception error) when (error is SQLiteException or IOException or UnauthorizedAccessException)
        {
            try
            {
                DeleteWithLog(draft);
            }
            catch (Exception left) when (left is IOException or UnauthorizedAccessException)
            {
                // Taken again at the next try.
            }
            fromRows = false;
            if (!IsLost)
                Log.Error(
                    $"The saved game {file} is no longer the file that the game opened, and could not be written again; the game will keep trying: {error.Message}"
                );
            IsLost = true;
            return connection;
        }
    }

    /// <returns>
    /// False when the connection's file is damaged beneath it: a file written over where it lay, rather than replaced,
    /// takes with it the pages that the connection did not hold, and those read back as nothing.
    /// </returns>
    bool TryCopyAll(SQLiteConnection from, string draft)
    {
        using var to = EncryptedDatabase.Open(draft, password);
        try
        {
            CopyAll(from, to);
        }
        catch (SQLiteException error) when (error.Result is SQLite3.Result.Corrupt or SQLite3.Result.NonDBFile)
        {
            return false;
        }
        return to.ExecuteScalar<string>("pragma quick_check") == "ok";
    }

    /// <summary>Every page, in one step: the source takes no write meanwhile, as the frame's writes wait for it.</summary>
    static void CopyAll(SQLiteConnection from, SQLiteConnection to)
    {
        var backup = raw.sqlite3_backup_init(to.Handle, "main", from.Handle, "main");
        if (backup == null)
            throw SQLiteException.New(
                (SQLite3.Result)raw.sqlite3_errcode(to.Handle),
                raw.sqlite3_errmsg(to.Handle).utf8_to_string()
            );
        int result;
        try
        {
            result = raw.sqlite3_backup_step(backup, -1);
        }
        finally
        {
            raw.sqlite3_backup_finish(backup);
        }
        if (result != raw.SQLITE_DONE)
            throw SQLiteException.New((SQLite3.Result)result, raw.sqlite3_errstr(result).utf8_to_string());
    }

    /// <summary>
    /// Whether the name leads to a file other than the one that the connection has open, as SQLite tells by the file's
    /// identity, which needs no right to read it. Where that cannot be told, the folder shut or a system that does not
    /// say, it is taken for the connection's.
    /// </summary>
    static bool IsAnotherFile(SQLiteConnection connection, string file)
    {
        // Its folder shut: nothing in it can be looked at, the connection's own file among them.
        if (!Path.Exists(file))
            return false;
        var moved = 0;
        return FileControl(connection.Handle, "main", HasMoved, ref moved) == raw.SQLITE_OK && moved != 0;
    }

    // The file control by which SQLite says whether its file was deleted or renamed since it was opened.
    const int HasMoved = 20;

    [System.Runtime.InteropServices.DllImport("sqlite3mc", EntryPoint = "sqlite3_file_control")]
    static extern int FileControl(
        sqlite3 db,
        [System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string name,
        int op,
        ref int result
    );

    static void DeleteLog(string file)
    {
        File.Delete(file + "-wal");
        File.Delete(file + "-shm");
    }

    static void DeleteWithLog(string file)
    {
        File.Delete(file);
        DeleteLog(file);
    }

    enum Found
    {
        Whole,
        None,
        Unknown,
    }

    /// <summary>Whole where the file is there with a whole mark, which is then in the buffer.</summary>
    static Found ReadMark(string file, byte[] into)
    {
        try
        {
            using var handle = File.OpenHandle(
                file,
                FileMode.Open,
                FileAccess.Read,
                FileShare.ReadWrite | FileShare.Delete
            );
            // Shorter than a mark: only an empty file, which a replacement may be, or a new one not yet written.
            return RandomAccess.Read(handle, into, 0) == MarkBytes ? Found.Whole : Found.None;
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return Found.None;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder in its place, or a link to one, refuses to be read as a file does whose rights were taken, but no
            // write of the connection's reaches it.
            return Directory.Exists(file) ? Found.None : Found.Unknown;
        }
    }
}
