namespace Corvane.Meta.Equipment;

// Grants made on this device. The server hears of them with the next action that takes the bag's change list.
public static partial class ItemHelper
{
    /// <param name="saveDB">False stores nothing, but still offers a skill book to the player's skills.</param>
    /// <param name="syid">The id for a new stack, or -1 to make one.</param>
    /// <returns>True when the item was a spare skill book, which is not stored but given to <paramref name="onBreak"/>.</returns>
    public static bool SaveItem(
        int id,
        int num,
        string changeReason,
        Action<int>? onBreak = null,
        bool saveDB = true,
        long syid = BagModule.NoId
    )
    {
        if (TryBreak(id, num, GetItemSubtype(id), GetGrade(id), changeReason))
        {
            onBreak?.Invoke(id);
            return true;
        }
        if (saveDB)
            GameGlobal.GetModule<BagModule>().AddItem(GetBagType(id), id, num, changeReason, syid);
        return false;
    }

    /// <summary>Learns an active skill book's skill, and tells whether the book was spare instead.</summary>
    public static bool TryBreak(int id, int num, int subType, int quality, string changeReason)
    {
        if (subType != SkillSubType_ASkill)
            return false;
        GameGlobal.GetModule<UserModule>().TryWearASkill(id, out _, changeReason, out _, out var needBreak);
        if (!needBreak)
            TrySendUpdateEvent(id);
        return needBreak;
    }
}
