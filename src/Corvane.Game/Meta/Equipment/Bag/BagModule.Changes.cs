/*
 * Keeps three things in step when a stack is added, changed or removed: the item table, the bag's
 * dictionary and the list of changes. The three write methods end in Written, which announces the
 * item and, for a change made on this side, records copies of the row from before and after.
 * Readers then take the records from the list, whole or for one item id, and may clear what they
 * took. A separate method writes money and item movements to the flow log.
 */
namespace Corvane.Meta.Equipment;

// Writing stacks to the database. A write that the server did not cause is recorded, for the action log to carry.
public sealed partial class BagModule
{
    readonly List<ItemChange> changeList = [];

    /// <summary>
    /// Numbered from 1 because ItemChange sends the number itself: an update goes out as 2 and a
    /// removal as 3.
    /// </summary>
    public enum EItemChange
    {
        Add = 1,
        Update,
        Remove,
    }

    /// <summary>Copies of a row before and after a change; an added row has no before, a removed one no after.</summary>
    public sealed class ItemChange(EItemChange type, DBItem? oldItem, DBItem? newItem)
    {
        public int type { get; } = (int)type;
        public DBItem? oldItem { get; } = oldItem;
        public DBItem? newItem { get; } = newItem;

        public DItemChange ToServerStruct() =>
            new()
            {
                Type = type,
                OldItem = oldItem?.ToServerStruct(),
                NewItem = newItem?.ToServerStruct(),
            };
    }

    static DBItemTable Table => GameGlobal.DB.ItemTable;

    /// <summary>Oldest first.</summary>
    public List<ItemChange> GetChangeList(bool clear)
    {
        // The result is a new list, so clearing changeList below does not empty what the caller
        // receives.
        List<ItemChange> changes = [.. changeList];
        if (clear)
            ClearChangeList();
        return changes;
    }

    public void ClearChangeList() => changeList.Clear();

    /// <summary>Newest first.</summary>
    public List<ItemChange> GetChangeByPid(int pid, bool removeImmediately)
    {
        // Both sides are checked because an added row has only newItem and a removed one only
        // oldItem.
        var changes = changeList.FindAll(change => change.oldItem?.PId == pid || change.newItem?.PId == pid);
        changes.Reverse();
        if (removeImmediately)
            changeList.RemoveAll(changes.Contains);
        return changes;
    }

    public void CreateItemChange(EItemChange type, DBItem? oldItem, DBItem? newItem) =>
        changeList.Add(new(type, oldItem, newItem));

    /// <summary>
    /// A record needs a copy because UpdateDBItem changes the table's row in place, which would
    /// otherwise alter amounts already recorded.
    /// </summary>
    public DBItem CreateDBItem(DBItem row) =>
        new()
        {
            Id = row.Id,
            PId = row.PId,
            Amount = row.Amount,
            dbType = row.dbType,
            Data = row.Data,
        };

    public void AddDBItem(Item item, bool serverSync)
    {
        // The row has to be in the table before Written is called, since CopyOfRow reads it back
        // from there.
        Table.Add(item);
        itemDict[item.id] = item;
        Written(item, serverSync, EItemChange.Add, before: null, CopyOfRow(item));
    }

    public void UpdateDBItem(Item item, bool serverSync)
    {
        // The copy comes first, while the row still holds the old amount. The caller has already
        // set the new one on the item, and only the amount is carried over to the row.
        var before = CopyOfRow(item);
        var row = Table.Get(item.id)!;
        row.Amount = item.Amount;
        row.updateDBHandler();
        Written(item, serverSync, EItemChange.Update, before, CopyOfRow(item));
    }

    public void DeleteDBItem(Item item, bool serverSync)
    {
        // Copied before the removal, after which the table has no row left to read.
        var before = CopyOfRow(item);
        Table.Remove(item.id);
        itemDict.Remove(item.id);
        Written(item, serverSync, EItemChange.Remove, before, after: null);
    }

    /// <param name="count">The change, with its sign.</param>
    /// <param name="hasUpdate">The bag already holds the changed amount.</param>
    public void LogMoneyItemFlow(int kind, int pid, int count, string reason, bool hasUpdate)
    {
        var isMoney = IsMoney(pid);
        var held = isMoney ? GetCurrencyCount(pid) : GetItemCount(kind, pid);
        // With 100 held and a count of -30, left is 70 if the bag is not yet changed; if it is,
        // held is already 70 and is used as it stands. The log gets the size of the change without
        // its sign, here 30, and "0" for a reduction.
        var left = ListOf(isMoney ? ItemHelper.TYPE_CURRENCY : kind, pid) switch
        {
            null => count,
            [] when isMoney => 0,
            _ => hasUpdate ? held : held + count,
        };
        var addOrReduce = count > 0 ? "1" : "0";
        if (isMoney)
            ItemFlow.LogMoney(pid, addOrReduce, Math.Abs(count).ToString(), left.ToString(), reason);
        else
            ItemFlow.LogItem(pid, addOrReduce, Math.Abs(count).ToString(), left.ToString(), reason);
    }

    /// <summary>
    /// The row must exist: the null-forgiving mark only quiets the compiler and checks nothing.
    /// </summary>
    DBItem CopyOfRow(Item item) => CreateDBItem(Table.Get(item.id)!);

    void Written(Item item, bool serverSync, EItemChange type, DBItem? before, DBItem? after)
    {
        // The event goes out for server changes too, so listeners hear of both kinds; only the
        // record depends on serverSync.
        ItemHelper.TrySendUpdateEvent(item.pid);
        if (!serverSync)
            CreateItemChange(type, before, after);
    }
}
