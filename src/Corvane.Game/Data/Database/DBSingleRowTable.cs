namespace QVMainDB;

/// <summary>A table that holds one row at most.</summary>
public abstract class DBSingleRowTable<TRow> : IDBTable
    where TRow : class, IDBHandler, new()
{
    protected TRow? Row { get; private set; }

    public bool Has() => Row != null;

    public void CreateOrAlterTable() => GameGlobal.DB.SQL.CreateOrAlterTable<TRow>();

    public void LoadDBHandler() => Row = GameGlobal.DB.SQL.SelectAll<TRow>().FirstOrDefault() ?? Row;

    public virtual void ClearCache() => Row = null;

    public IEnumerable<IDBHandler> Held => Row is null ? Array.Empty<IDBHandler>() : new IDBHandler[] { Row };

    /// <summary>The row, made if absent and already queued. The caller fills it.</summary>
    protected TRow RowToSave()
    {
        if (RowToChange() is { } cached)
            return cached;
        Row = new();
        Row.insertDBHandler();
        return Row;
    }

    /// <summary>The row, already queued, or null when there is none.</summary>
    protected TRow? RowToChange()
    {
        Row?.updateDBHandler();
        return Row;
    }
}
