namespace Corvane.Data;

/// <summary>Issues the ids of items and runs that are made on this device.</summary>
public static class ModuleIdGenerater
{
    // The ids in between are the server's to issue.
    const int Step = 2;

    static readonly string[] KEYS = ["null", DBCustomKey.ITEM_ID, DBCustomKey.BATTLE_ID];

    public static long GetId(EModuleID moduleID)
    {
        var table = GameGlobal.DB.CustomTable;
        var key = KEYS[(int)moduleID];
        var next = table.GetLongValue(key) + Step;
        table.SetLongValue(key, next);
        return next;
    }
}
