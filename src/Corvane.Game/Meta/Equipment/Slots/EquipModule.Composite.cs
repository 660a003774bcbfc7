namespace Corvane.Meta.Equipment;

public sealed partial class EquipModule
{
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
    /// The game's side of a merge that uses a worn piece: it comes off, and a piece of the target goes on if the bag
    /// holds one. The bag itself changes only with the server's reply.
    /// </summary>
    /// <returns>The first source's item, or -1 when these cannot merge.</returns>
    public int EquipComposite(BagModule.Equip source, IReadOnlyList<long> ids, IReadOnlyList<int> pids)
    {
        if (ids.Count < MergeCount)
            return -1;
        var target = GetCompositeTarget(source.pid);
        if (target <= 0)
            return -1;
        var tookOff = false;
        foreach (var id in ids)
            if (bagModule.GetItem(id) is BagModule.Equip { Equiped: true } worn)
            {
                GetOffEquip(worn, force: true, evt: true, showUIAnim: false);
                tookOff = true;
            }
        if (tookOff)
            GetOnEquipByPid(target);
        return source.pid;
    }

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

    /// <summary>Runs the chosen merges on the game's side, and announces the first source of each.</summary>
    public void AutoComposite(IEnumerable<AutoCompositeData> merges)
    {
        List<int> results = [];
        foreach (var merge in merges.Where(merge => merge.selected))
            results.Add(
                EquipComposite(
                    merge.fromList[0],
                    [.. merge.fromList.Select(piece => piece.id)],
                    [.. merge.fromList.Select(piece => piece.pid)]
                )
            );
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_EQUIP_AUTO_COMPOSITE_FINISH, results);
    }
}

/// <summary>One merge of the automatic list.</summary>
public sealed class AutoCompositeData(List<BagModule.Equip> fromList, int compositeId)
{
    /// <summary>Three pieces, the worn one first.</summary>
    public List<BagModule.Equip> fromList { get; } = fromList;
    public int compositeId { get; } = compositeId;
    public bool selected { get; set; } = true;
}
