namespace Corvane.Meta.Equipment;

/// <summary>What a merge reply does to the slots and the bag, for the merge panel and for merging all at once.</summary>
public static class EquipCompositeReply
{
    public const string Reason = "用于装备合成";

    /// <summary>
    /// When the merge used up a worn piece, the slot wears what it made: the stack that the reply names, not the first
    /// stack of that item, which may be an older copy that the server does not have in the slot.
    /// </summary>
    public static void Apply(STC_EquipmentComposite_MSG reply, IReadOnlyCollection<long> picked)
    {
        var slots = GameGlobal.GetModule<EquipModule>();
        var bag = GameGlobal.GetModule<BagModule>();
        var worn = reply.Pos;
        if (worn != null)
            slots.GetOffEquipByPos((EquipHoleType)worn.Pos, picked);
        bag.SyncItemChanged(reply.ItemSync, Reason);
        if (worn == null)
            return;
        var madeId = worn.Id > 0 ? worn.Id : FirstAdded(reply.ItemSync);
        if (bag.GetItem(madeId) is BagModule.Equip made)
        {
            made.isNew = false;
            slots.GetOnEquip(made, showUIAnim: false);
        }
    }

    static long FirstAdded(DItemSync? sync) =>
        sync?.Items.FirstOrDefault(change => change.Type == (int)BagModule.EItemChange.Add)?.NewItem?.Id
        ?? BagModule.NoId;
}
