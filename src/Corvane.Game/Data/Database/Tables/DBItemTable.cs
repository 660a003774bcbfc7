namespace QVMainDB;

public sealed class DBItemTable() : DBKeyedTable<long, DBItem>(row => row.Id)
{
    /// <summary>A caller that changes the row queues its update itself.</summary>
    public DBItem? Get(long id) => dict.GetValueOrDefault(id);

    public List<DBItem> GetAll() => [.. dict.Values];

    public void Add(BagModule.Item item) => Add(item.id, item.pid, item.Amount, item.dbType);

    /// <summary>A stack that is already stored stays as it is.</summary>
    public void Add(long id, int pid, int amount, int dbType)
    {
        if (!dict.ContainsKey(id))
            SaveByServer(pid, id, amount, dbType);
    }

    public void SaveByServer(int pid, long id, int count, int type)
    {
        var row = RowToSave(id);
        (row.Id, row.PId, row.Amount, row.dbType) = (id, pid, count, type);
    }

    public void Remove(long id) => RemoveRow(id);

    public void DeleteAll()
    {
        foreach (var id in dict.Keys)
            DeleteStoredRow(id);
        ClearCache();
    }
}
