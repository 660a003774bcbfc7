/*
 * Keeps the actions that await the server's acknowledgement, keyed by sequence number. Add fills a
 * row, GetAll lists the rows by ascending number, and Delete drops one.
 */
namespace QVMainDB;

public sealed class DBActionTable() : DBKeyedTable<int, DBAction>(row => row.Id)
{
    /// <summary>Oldest first. Rows may be deleted during the walk.</summary>
    public IEnumerable<DBAction> GetAll() => dict.Values.OrderBy(row => row.Id);

    /// <summary>
    /// Gives 0 when no action waits, because DefaultIfEmpty supplies it; Min on an empty sequence
    /// of int would throw.
    /// </summary>
    public int GetFirstSeq() => dict.Keys.DefaultIfEmpty().Min();

    public void Add(
        int id,
        string resVersion,
        long timeStamp,
        int actionType,
        byte[] data,
        int randNum,
        int randNumMonster,
        string appVersion
    )
    {
        var row = RowToSave(id);
        row.Id = id;
        row.ResVersion = resVersion;
        row.TimeStamp = timeStamp.ToString();
        row.ActionType = actionType;
        row.Data = data;
        row.randNum = randNum;
        row.randNumMonster = randNumMonster;
        row.AppVersion = appVersion;
    }

    public void Delete(int id) => RemoveRow(id);
}
