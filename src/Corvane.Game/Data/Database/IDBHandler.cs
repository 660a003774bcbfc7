namespace QVMainDB;

/// <summary>A row of a local table. It is written at the end of the frame, with the values it has then.</summary>
public interface IDBHandler
{
    void insertDBHandler();

    void updateDBHandler();
}

/// <summary>The public read-write properties of a subclass are its table's columns.</summary>
public abstract class DBRow : IDBHandler
{
    public void insertDBHandler() => GameGlobal.DB.SQL.Insert(this);

    public void updateDBHandler() => GameGlobal.DB.SQL.Update(this);
}
