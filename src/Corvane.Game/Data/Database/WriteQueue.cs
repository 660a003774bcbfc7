using SQLite;

namespace QVMainDB;

/// <summary>
/// The rows that wait for the end of the frame. They are committed together, so a kill never keeps half of a change
/// that spans tables.
/// </summary>
sealed class WriteQueue
{
    readonly List<IDBHandler> deletes = [];
    readonly List<IDBHandler> inserts = [];
    readonly List<IDBHandler> updates = [];

    /// <summary>The last flush met trouble with the file, and its rows are still here.</summary>
    public bool IsStalled { get; private set; }

    public bool IsEmpty => deletes.Count + inserts.Count + updates.Count == 0;

    public bool Holds<TRow>() => inserts.Exists(row => row is TRow) || updates.Exists(row => row is TRow);

    public void Insert(IDBHandler row) => AddOnce(inserts, row);

    public void Update(IDBHandler row) => AddOnce(updates, row);

    public void Delete(IDBHandler row)
    {
        inserts.Remove(row);
        updates.Remove(row);
        AddOnce(deletes, row);
    }

    public void Discard(Predicate<IDBHandler> match)
    {
        deletes.RemoveAll(match);
        inserts.RemoveAll(match);
        updates.RemoveAll(match);
    }

    public void Clear()
    {
        Discard(_ => true);
        IsStalled = false;
    }

    /// <summary>Never throws. A row that the database refuses is dropped; trouble with the file keeps them all.</summary>
    public void Flush(SQLiteConnection connection)
    {
        try
        {
            connection.Execute("begin immediate");
            // Deletes go first, since a new row may take the key of a deleted one.
            WriteEach(deletes, connection.Delete);
            WriteEach(inserts, connection.Insert);
            WriteEach(updates, connection.Update);
            connection.Execute("commit");
            Clear();
        }
        catch (SQLiteException error)
        {
            // It may have been rolled back already, so the result does not matter.
            SQLitePCL.raw.sqlite3_exec(connection.Handle, "rollback");
            if (!IsStalled)
                Log.Error($"The game could not be saved, and will keep trying: {error.Message}");
            IsStalled = true;
        }
    }

    static void WriteEach(List<IDBHandler> rows, Func<object, int> write)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            try
            {
                write(rows[i]);
            }
            catch (Exception error) when (!IsTroubleWithFile(error))
            {
                Log.Error($"A {rows[i].GetType().Name} row could not be saved: {error.GetBaseException().Message}");
                rows.RemoveAt(i--);
            }
        }
    }

    static bool IsTroubleWithFile(Exception error) =>
        error
            is SQLiteException
            {
                Result: SQLite3.Result.Busy
                    or SQLite3.Result.Locked
                    or SQLite3.Result.Full
                    or SQLite3.Result.IOError
                    or SQLite3.Result.NoMem
            };

    // A row is written with its latest values, so once is enough.
    static void AddOnce(List<IDBHandler> rows, IDBHandler row)
    {
        if (!rows.Contains(row))
            rows.Add(row);
    }
}
