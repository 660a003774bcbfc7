namespace QVMainDB;

/// <summary>A local table: it loads all its rows when the database opens, and answers every read from memory.</summary>
public interface IDBTable
{
    void CreateOrAlterTable();

    void LoadDBHandler();

    void ClearCache();
}
