using PItem;

namespace Corvane.Server.Equipment;

/// <summary>Puts a piece on in its slot, or takes the slot's piece off into the bag.</summary>
internal sealed class EquipmentFeature : IFeature
{
    private const int Slots = 6;

    public void Register(Routes routes) => routes.Answer<CTS_EquipmentWear_MSG>(Wear);

    /// <summary>The game wears its own copy of the piece, so the reply names the piece that was asked for.</summary>
    private static STC_EquipmentWear_MSG Wear(Player player, CTS_EquipmentWear_MSG request)
    {
        if (request.Pos is < 1 or > Slots)
            throw new Refusal(ErrorCode.EQUIP_POS_EXIST_ERROR, $"there is no slot {request.Pos}");
        var slot = player.Record.EPos.Single(each => each.Pos == request.Pos);
        if (request.NewEquipId == 0)
            TakeOff(player, slot);
        else
            PutOn(player, slot, request.NewEquipId);
        return new STC_EquipmentWear_MSG { Pos = slot.Clone() };
    }

    private static void PutOn(Player player, DEquipPos slot, long id)
    {
        var bag = player.Bag;
        var stack = bag.Find(id);
        if (stack == null || (BagKind)stack.Type != BagKind.Equipment)
            throw new Refusal(ErrorCode.EQUIP_EXIST_ERROR, $"the bag holds no equipment {id}");
        if (BagItem.Of(player.Tables, stack.Pid).Subtype != slot.Pos)
            throw new Refusal(ErrorCode.EQUIP_POS_MATCH_ERROR, $"{stack.Pid} is not worn in slot {slot.Pos}");
        if (player.Record.EPos.Any(other => other.Id == id && other != slot))
            throw new Refusal(ErrorCode.EQUIP_EXIST_ERROR, $"{id} is worn already");
        // What the slot held goes back to the bag, which needs no room for it: the piece put on leaves room.
        slot.Id = id;
    }

    private static void TakeOff(Player player, DEquipPos slot)
    {
        if (slot.Id == 0)
            throw new Refusal(ErrorCode.EQUIP_POS_EXIST_ERROR, $"slot {slot.Pos} holds nothing");
        if (player.Bag.Room(BagKind.Equipment) <= 0)
            throw new Refusal(ErrorCode.CONTAINER_SPACE_ERROR, "the bag has no room for it");
        slot.Id = 0;
    }
}
