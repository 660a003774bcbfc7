namespace Corvane.Server.Equipment;

/// <summary>The six equipment slots of the record, and the levels that their table allows.</summary>
internal static class Slots
{
    public const int First = 1;
    public const int Last = 6;

    /// <summary>The id that an empty slot holds.</summary>
    public const long Empty = 0;

    /// <summary>Refuses with 76 for a slot that does not exist.</summary>
    public static DEquipPos Of(Player player, int pos) =>
        pos is >= First and <= Last && player.Record.EPos.FirstOrDefault(slot => slot.Pos == pos) is { } slot
            ? slot
            : throw new Refusal(ErrorCode.EQUIP_POS_EXIST_ERROR, $"there is no slot {pos}");

    /// <summary>The worn stack, or null for an empty slot or one whose piece has gone.</summary>
    public static DItem? Worn(Player player, DEquipPos slot) => slot.Id == Empty ? null : player.Bag.Find(slot.Id);

    /// <summary>The slot's levels; the one at k is level k + 1.</summary>
    public static RowList<EquipLevelRow> Levels(Player player, int pos) =>
        EquipPosLevelUpRow.Of(player.Tables.Find<EquipPosLevelUpColumn>(pos)) is { } row ? row.Levels : default;
}
