namespace QVMainDB;

/// <summary>A local table: it loads all its rows when the database opens, and answers every read from memory.</summary>
public interface IDBTable
{
    void CreateOrAlterTable();

    void LoadDBHandler();

    void ClearCache();

    /// <summary>The rows that it holds now, as they are to be in the file.</summary>
    IEnumerable<IDBHandler> Held { get; }
}
