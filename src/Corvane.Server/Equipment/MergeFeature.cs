using PItem;

namespace Corvane.Server.Equipment;

/// <summary>
/// Three equal pieces become one of the next grade. Wax of the pieces' grade may stand in for all but one of them, and a
/// worn piece that is used up leaves its place to the new one.
/// </summary>
internal sealed class MergeFeature : IFeature
{
    private const int Sources = 3;
    private const int MergeMaterial = 104;

    public void Register(Routes routes) => routes.Answer<CTS_EquipmentComposite_MSG>(Merge);

    private static STC_EquipmentComposite_MSG Merge(Player player, CTS_EquipmentComposite_MSG request)
    {
        var ids = request.ItemIds;
        if (ids.Count != Sources || ids.Distinct().Count() != Sources)
            throw new Refusal(ErrorCode.EQUIP_COMPOSITE_ITEMNUM_ERROR, $"a merge takes {Sources} different stacks");
        var stacks = ids.Select(id => Held(player, id)).ToList();
        var pieces = stacks.Where(stack => (BagKind)stack.Type == BagKind.Equipment).ToList();
        if (pieces.Count == 0 || pieces.Any(piece => piece.Pid != pieces[0].Pid))
            throw new Refusal(ErrorCode.EQUIP_COMPOSITE_ITEM_ERROR, "a merge takes pieces of one kind");
        var source = BagItem.Of(player.Tables, pieces[0].Pid);
        foreach (var stack in stacks.Except(pieces))
            CheckStandIn(player, stack, source.Row.Grade);
        var target = Target(player, source.Id);

        // Null when none of the pieces is worn; the reply then carries no slot.
        var worn = player.Record.EPos.FirstOrDefault(slot => pieces.Any(piece => piece.Id == slot.Id));
        foreach (var stack in stacks)
            player.Bag.SpendFrom(stack, 1);
        var made = player.Bag.Make(BagItem.Of(player.Tables, target), BagKind.Equipment);

        var reply = new STC_EquipmentComposite_MSG { HighPid = target };
        if (worn != null)
        {
            // The slot takes the new piece's id, since the id it held belongs to a piece just
            // spent.
            worn.Id = made.Id;
            reply.Pos = worn.Clone();
        }
        reply.ItemSync = player.Bag.TakeChanges();
        return reply;
    }

    /// <summary>A stack of the bag proper; the temporary bag's cannot be merged.</summary>
    private static DItem Held(Player player, long id) =>
        player.Bag.Find(id) is { } stack && (BagKind)stack.Type != BagKind.Temporary
            ? stack
            : throw new Refusal(ErrorCode.EQUIP_COMPOSITE_ITEM_EXIST_ERROR, $"there is no stack {id} in the bag");

    private static void CheckStandIn(Player player, DItem stack, int grade)
    {
        var item = BagItem.Of(player.Tables, stack.Pid);
        if (item.Kind != BagKind.Material || item.Subtype != MergeMaterial)
            throw new Refusal(ErrorCode.EQUIP_COMPOSITE_ITEM_WAN_ERROR, $"item {item.Id} cannot stand in for a piece");
        if (item.Row.Grade != grade)
            throw new Refusal(ErrorCode.EQUIP_COMPOSITE_QUALITY_ERROR, $"item {item.Id} is not of grade {grade}");
    }

    /// <summary>
    /// A missing row and a target of 0 or less are refused alike.
    /// </summary>
    private static int Target(Player player, int pid) =>
        EquipCompositeRow.Of(player.Tables.Find<EquipCompositeColumn>(pid)) is { TargetId: > 0 and var target }
            ? target
            : throw new Refusal(ErrorCode.EQUIP_COMPOSITE_CONFIG_ERROR, $"item {pid} merges into nothing");
}
