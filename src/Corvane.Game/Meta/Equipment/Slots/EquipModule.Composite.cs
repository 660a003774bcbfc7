namespace Corvane.Meta.Equipment;

public sealed partial class EquipModule
{
    public const string CompositeReason = "用于装备合成";

    static int MergeCount => GameGlobal.Data.GetIntParam(Param.EQUIP_COMPOSITE_NUM);

    /// <summary>The item that a merge of this one makes, or 0 when it makes none.</summary>
    public static int GetCompositeTarget(int pid) =>
        GameGlobal.Data.GetEquipCompositeData(pid) is { } row ? Math.Max(0, new EquipCompositeRow(row).TargetId) : 0;

    public static bool EquipCanComposite(int pid) => GetCompositeTarget(pid) > 0;

    /// <summary>Whether some item is held, counting the worn one, often enough to merge.</summary>
    public bool CanComposite()
    {
        var worn = WornHoles().Select(hole => hole.equip!.pid).ToHashSet();
        foreach (var (pid, stacks) in bagModule.GetDictByDBType(ItemHelper.TYPE_EQUIP) ?? [])
            if (stacks.Count + (worn.Contains(pid) ? 1 : 0) >= MergeCount && EquipCanComposite(pid))
                return true;
        return false;
    }

    /// <summary>
    /// Every merge that the bag allows at once: the equal pieces in threes, the worn one first, in the bag's order.
    /// </summary>
    public List<AutoCompositeData> GetAutoCompositeList()
    {
        var count = MergeCount;
        List<AutoCompositeData> merges = [];
        foreach (var (pid, stacks) in bagModule.GetDictByDBType(ItemHelper.TYPE_EQUIP) ?? [])
        {
            if (stacks is not [BagModule.Equip first, ..])
                continue;
            var worn = GetHole(first.posType).equip;
            var wornFlag = worn?.pid == pid ? 1 : 0;
            var target = GetCompositeTarget(pid);
            if (stacks.Count + wornFlag < count || target < 1)
                continue;
            var pieces = stacks.OfType<BagModule.Equip>().ToList();
            if (wornFlag == 1)
                merges.Add(new([worn!, pieces[0], pieces[1]], target));
            var groups = (pieces.Count + wornFlag) / count;
            for (var k = wornFlag; k < groups; k++)
            {
                var start = k * count - wornFlag;
                merges.Add(new([.. pieces.GetRange(start, count)], target));
            }
        }
        return merges;
    }

    /// <summary>
    /// Takes in the server's merge as its answer comes, whichever panel asked and whether or not it is still open: the
    /// pieces that the reply spends leave the bag, and when one of them was worn, the slot wears what the merge made:
    /// the stack that the reply names, not the first stack of that item, which may be an older copy that the server
    /// does not have in the slot. The answer settles the request, so a panel that has let go of its picks meanwhile, or
    /// a game killed before the panel's show of it, would otherwise keep a bag without what the server did.
    /// </summary>
    public void EquipComposite(STC_EquipmentComposite_MSG reply)
    {
        var worn = reply.Pos;
        if (worn != null)
            GetOffEquipByPos((EquipHoleType)worn.Pos, Spent(reply.ItemSync));
        bagModule.SyncItemChanged(reply.ItemSync, CompositeReason);
        if (worn == null)
            return;
        var madeId = worn.Id > 0 ? worn.Id : FirstAdded(reply.ItemSync);
        if (bagModule.GetItem(madeId) is BagModule.Equip made)
        {
            made.isNew = false;
            GetOnEquip(made, showUIAnim: false);
        }
    }

    static IEnumerable<long> Spent(DItemSync? sync) =>
        sync?.Items.Where(change => change.Type == (int)BagModule.EItemChange.Remove && change.OldItem != null)
            .Select(change => change.OldItem.Id)
            .ToList()
        ?? [];

    static long FirstAdded(DItemSync? sync) =>
        sync?.Items.FirstOrDefault(change => change.Type == (int)BagModule.EItemChange.Add)?.NewItem?.Id
        ?? BagModule.NoId;

    /// <summary>Takes off those of the chosen pieces that are worn in that slot.</summary>
    public void GetOffEquipByPos(EquipHoleType type, IEnumerable<long> ids)
    {
        foreach (var id in ids)
            if (bagModule.GetItem(id) is BagModule.Equip { Equiped: true } worn && worn.posType == type)
                GetOffEquip(worn, force: true, evt: true, showUIAnim: false);
    }

    /// <summary>Puts on the first stack of the item. A merge's reply names its own piece: wear that one instead.</summary>
    public void GetOnEquipByPid(int pid)
    {
        if (bagModule.GetItemByPid(pid) is not BagModule.Equip piece)
            return;
        piece.isNew = false;
        GetOnEquip(piece, showUIAnim: false);
    }

    /// <summary>
    /// The outcome of one merge of the automatic list, whose answer <see cref="EquipComposite"/> has taken in as it
    /// came; one refused, or whose reply never came, changed nothing.
    /// </summary>
    /// <returns>The merge's first source's item, or -1 when it was not done.</returns>
    public static int AutoComposite(AutoCompositeData merge, STC_EquipmentComposite_MSG? reply) =>
        reply is { ErrorCode: ErrorCode.SUCCESS } ? merge.fromList[0].pid : -1;
}

/// <summary>One merge of the automatic list.</summary>
public sealed class AutoCompositeData(List<BagModule.Equip> fromList, int compositeId)
{
    /// <summary>Three pieces, the worn one first.</summary>
    public List<BagModule.Equip> fromList { get; } = fromList;
    public int compositeId { get; } = compositeId;
    public bool selected { get; set; } = true;
}
