using PItem;

namespace Corvane.Server.Equipment;

/// <summary>Raises slot levels, one slot or all of them, for coins and the slot's material.</summary>
internal sealed class SlotLevelFeature : IFeature
{
    public void Register(Routes routes)
    {
        routes.Answer<CTS_EquipmentPosStrong_MSG>(RaiseOne);
        routes.Answer<CTS_EquipPosStrongAuto_MSG>(RaiseAll);
    }

    private static STC_EquipmentPosStrong_MSG RaiseOne(Player player, CTS_EquipmentPosStrong_MSG request)
    {
        var slot = Slots.Of(player, request.Pos);
        if (Check(player, slot) is { } refusal)
            throw refusal;
        Raise(player, slot);
        return new() { Eposs = slot.Clone(), ItemSync = player.Bag.TakeChanges() };
    }

    /// <summary>
    /// The lowest worn slot rises first, the earliest on a tie, one level at a time until none can. Only a request
    /// that raised nothing is refused, with what stops the player (<see cref="Stopping"/>).
    /// </summary>
    private static STC_EquipPosStrongAuto_MSG RaiseAll(Player player, CTS_EquipPosStrongAuto_MSG request)
    {
        var opensAt = player.Tables.GetIntParam(Param.UNLOCK_AUTO_UPGRADE_EQUIP_HOLE);
        if (player.Record.Level < opensAt)
            throw new Refusal(ErrorCode.EQUIP_POS_STRONG_HUMANLEVEL_ERRROR, $"all slots rise from level {opensAt}");

        var open = player
            .Record.EPos.Where(slot => Slots.Worn(player, slot) != null)
            .OrderBy(slot => slot.Pos)
            .ToList();
        var refusals = new List<Refusal>();
        var raised = new SortedSet<int>();
        while (open.Count > 0)
        {
            var slot = open.MinBy(slot => slot.Qlv)!;
            if (Check(player, slot) is { } refusal)
            {
                open.Remove(slot);
                refusals.Add(refusal);
                continue;
            }
            Raise(player, slot);
            raised.Add(slot.Pos);
        }
        if (raised.Count == 0)
            throw Stopping(refusals);

        // The game stores each slot's worn id as it is sent, so every entry carries its real one.
        return new()
        {
            ItemSync = player.Bag.TakeChanges(),
            Eposs = { player.Record.EPos.Where(slot => raised.Contains(slot.Pos)).Select(slot => slot.Clone()) },
        };
    }

    /// <summary>
    /// Of the worn slots' reasons, in the order in which the slots were tried, the one that most of them share: the
    /// player can act on that. A slot at its top is left out while another could still rise, and so is one that waits for
    /// the player's level while another waits only for coins or a material, which would raise it at once, where a level
    /// gained still leaves the capped slots their price to pay. On a tie, the reason of the slot tried first, the
    /// lowest, whose rise would come first.
    /// </summary>
    private static Refusal Stopping(List<Refusal> refusals)
    {
        if (refusals.Count == 0)
            return new(ErrorCode.EQUIP_POS_STRONG_NOEQUIP_ERROR, "nothing is worn");
        var below = refusals.Where(refusal => refusal.Code != ErrorCode.EQUIP_POS_STRONG_MAXLEVEL_ERROR).ToList();
        var bought = below.Where(refusal => refusal.Code != ErrorCode.EQUIP_POS_STRONG_HUMANLEVEL_ERRROR).ToList();
        var most = (
            bought.Count > 0 ? bought
            : below.Count > 0 ? below
            : refusals
        ).GroupBy(refusal => refusal.Code).OrderByDescending(reason => reason.Count()).First();
        var first = most.First();
        return new(first.Code, $"{most.Count()} of {refusals.Count} worn slots: {first.Message}");
    }

    /// <summary>The reasons in the order in which the game shows them.</summary>
    private static Refusal? Check(Player player, DEquipPos slot)
    {
        if (Slots.Worn(player, slot) == null)
            return new(ErrorCode.EQUIP_POS_STRONG_NOEQUIP_ERROR, $"nothing is worn in slot {slot.Pos}");
        var levels = Slots.Levels(player, slot.Pos);
        if (slot.Qlv >= levels.Count)
            return new(ErrorCode.EQUIP_POS_STRONG_MAXLEVEL_ERROR, $"slot {slot.Pos} is at its top");
        var next = levels[slot.Qlv];
        if (player.Record.Level < next.PlayerLevel)
            return new(
                ErrorCode.EQUIP_POS_STRONG_HUMANLEVEL_ERRROR,
                $"level {next.Level} needs player level {next.PlayerLevel}"
            );
        if (NeedsMaterial(next) && player.Bag.Count(next.MaterialId) < next.MaterialCount)
            return new(
                ErrorCode.EQUIP_POS_STRONG_MATERIAL_ERROR,
                $"level {next.Level} needs {next.MaterialCount} of {next.MaterialId}"
            );
        if (player.Bag.Count(Money.Coins) < next.Coins)
            return new(ErrorCode.EQUIP_POS_STRONG_GOLD_ERROR, $"level {next.Level} costs {next.Coins} coins");
        return null;
    }

    private static void Raise(Player player, DEquipPos slot)
    {
        var next = Slots.Levels(player, slot.Pos)[slot.Qlv];
        if (NeedsMaterial(next))
            player.Bag.Spend(next.MaterialId, next.MaterialCount, ErrorCode.EQUIP_POS_STRONG_MATERIAL_ERROR);
        player.Bag.Spend(Money.Coins, next.Coins, ErrorCode.EQUIP_POS_STRONG_GOLD_ERROR);
        slot.Qlv++;
    }

    private static bool NeedsMaterial(EquipLevelRow level) => level.MaterialId >= 1 && level.MaterialCount >= 1;
}
