namespace Corvane.Meta.Equipment;

/// <summary>One merge that the merge-all list proposes: three equal pieces, the worn one first.</summary>
public sealed class AutoCompositeData
{
    public List<BagModule.Equip> fromList { get; } = [];
    public int compositeId { get; init; }
    public bool selected { get; set; } = true;
}

// Which pieces merge and into what. The server makes every merge; these rules only choose what to ask for.
public sealed partial class EquipModule
{
    /// <summary>The piece that a merge of this one makes, or 0.</summary>
    public static int GetCompositeTarget(int pid) =>
        GameGlobal.Data.GetEquipCompositeData(pid)?.GetInt(EquipCompositeColumn.TargetId) ?? 0;

    public bool EquipCanComposite(int pid) => GetCompositeTarget(pid) > 0;

    /// <summary>Takes off each of these that is worn in that slot, so that a merge can use it up.</summary>
    public void GetOffEquipByPos(EquipHoleType pos, IEnumerable<long> ids)
    {
        foreach (var id in ids)
            if (bagModule.GetItem(id) is BagModule.Equip { Equiped: true } worn && worn.posType == pos)
                GetOffEquip(worn, force: true, evt: true, showUIAnim: false);
    }

    /// <summary>Every merge of three equal pieces that the bag allows, the worn piece in the first of its kind.</summary>
    public List<AutoCompositeData> GetAutoCompositeList()
    {
        var need = GameGlobal.Data.GetIntParam(Param.EQUIP_COMPOSITE_NUM);
        List<AutoCompositeData> list = [];
        if (need < 1)
            return list;
        foreach (var (pid, stacks) in bagModule.GetDictByDBType(ItemHelper.TYPE_EQUIP) ?? [])
        {
            var pieces = stacks.OfType<BagModule.Equip>().ToList();
            var target = GetCompositeTarget(pid);
            if (pieces.Count == 0 || target < 1)
                continue;
            var worn = GetHole(pieces[0].posType).equip is { } on && on.pid == pid ? on : null;
            List<BagModule.Equip> all = worn == null ? pieces : [worn, .. pieces];
            for (var start = 0; start + need <= all.Count; start += need)
            {
                var merge = new AutoCompositeData { compositeId = target };
                merge.fromList.AddRange(all.GetRange(start, need));
                list.Add(merge);
            }
        }
        return list;
    }
}

public static partial class EquipHelper
{
    public static bool UnlockAutoComposite() =>
        GameGlobal.GetModule<UserModule>().GetUserLevel()
        >= GameGlobal.Data.GetIntParam(Param.UNLOCK_AUTO_COMPOSITE_EQUIP);
}
