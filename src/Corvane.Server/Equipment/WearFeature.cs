using PItem;

namespace Corvane.Server.Equipment;

/// <summary>Puts equipment on and takes it off.</summary>
internal sealed class WearFeature : IFeature
{
    public void Register(Routes routes) => routes.Answer<CTS_EquipmentWear_MSG>(Wear);

    private static STC_EquipmentWear_MSG Wear(Player player, CTS_EquipmentWear_MSG request)
    {
        var slot = Slots.Of(player, request.Pos);
        if (request.NewEquipId == Slots.Empty)
            TakeOff(player, slot);
        else
            PutOn(player, slot, request.NewEquipId);
        return new() { Pos = slot.Clone() };
    }

    /// <summary>What the slot held goes back to the bag, which needs no room for it: the new piece leaves one.</summary>
    private static void PutOn(Player player, DEquipPos slot, long id)
    {
        var stack =
            player.Bag.Find(id) is { } found && (BagKind)found.Type == BagKind.Equipment
                ? found
                : throw new Refusal(ErrorCode.EQUIP_EXIST_ERROR, $"there is no piece {id} in the bag");
        if (BagItem.Of(player.Tables, stack.Pid).Subtype != slot.Pos)
            throw new Refusal(ErrorCode.EQUIP_POS_MATCH_ERROR, $"piece {id} is not worn in slot {slot.Pos}");
        slot.Id = stack.Id;
    }

    /// <summary>A piece whose stack is gone leaves its slot freely; any other needs room in the bag.</summary>
    private static void TakeOff(Player player, DEquipPos slot)
    {
        if (slot.Id == Slots.Empty)
            throw new Refusal(ErrorCode.EQUIP_EXIST_ERROR, $"slot {slot.Pos} is empty");
        if (Slots.Worn(player, slot) != null && player.Bag.Room(BagKind.Equipment) <= 0)
            throw new Refusal(ErrorCode.CONTAINER_SPACE_ERROR, "the bag has no room for what comes off");
        slot.Id = Slots.Empty;
    }
}
