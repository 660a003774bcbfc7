namespace QVMainDB;

/// <summary>A table that keeps one row object per key for as long as the row exists.</summary>
public abstract class DBKeyedTable<TKey, TRow>(Func<TRow, TKey> keyOf) : IDBTable
    where TKey : notnull
    where TRow : IDBHandler, new()
{
    protected readonly Dictionary<TKey, TRow> dict = [];

    public void CreateOrAlterTable() => GameGlobal.DB.SQL.CreateOrAlterTable<TRow>();

    public void LoadDBHandler()
    {
        foreach (var row in GameGlobal.DB.SQL.SelectAll<TRow>())
            dict.TryAdd(keyOf(row), row);
    }

    public void ClearCache() => dict.Clear();

    /// <summary>Every row, as the table holds them now.</summary>
    public IReadOnlyCollection<TRow> Rows => dict.Values;

    public IEnumerable<IDBHandler> Held => dict.Values.Cast<IDBHandler>();

    /// <summary>The row of the key, made if absent and already queued. The caller fills it, key included.</summary>
    protected TRow RowToSave(TKey key)
    {
        if (RowToChange(key) is { } cached)
            return cached;
        var row = dict[key] = new();
        row.insertDBHandler();
        return row;
    }

    /// <summary>The row of the key, already queued, or null when there is none.</summary>
    protected TRow? RowToChange(TKey key)
    {
        if (dict.TryGetValue(key, out var row))
            row.updateDBHandler();
        return row;
    }

    protected void RemoveRow(TKey key)
    {
        if (dict.Remove(key, out var row))
            GameGlobal.DB.SQL.Delete(row);
    }

    /// <summary>Leaves the cache alone, for a caller that is walking it and removes the key afterwards.</summary>
    protected void DeleteStoredRow(TKey key)
    {
        if (dict.TryGetValue(key, out var row))
            GameGlobal.DB.SQL.Delete(row);
    }
}
