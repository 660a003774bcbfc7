using Corvane.Server.Equipment;
using Corvane.Server.Runs;
using Corvane.Server.Shop;
using PItem;
using PShop;

namespace Corvane.Server.Tasks;

/// <summary>
/// Counts for the task kinds what the server sees: the actions it replays, the requests it answers and the items it
/// grants or takes. The game never reports progress of its own.
/// </summary>
internal sealed class TaskCountFeature : IFeature
{
    public void Register(Routes routes)
    {
        routes.Observe<RunBegun>((player, _) => Count(player, TaskCount.Runs, 1));
        // The game spends a run's stamina when it sets out, and reports only what is left.
        routes.Observe<DTiliConsume>(
            (player, _) => Count(player, TaskCount.StaminaSpent, player.Tables.GetIntParam(Param.TILI_BATTLE_CONSUME))
        );
        routes.Observe<DBattleChapterEnd>((player, end) => Count(player, TaskCount.ChaptersCleared, end.Pass ? 1 : 0));
        routes.Observe<RoomCleared>((player, _) => Count(player, TaskCount.RoomsCleared, 1));
        routes.Observe<DPassiveSkillChoose>(
            (player, choice) => Count(player, TaskCount.SkillsChosen, choice.ChooseSkillIds.Count)
        );
        routes.Observe<ItemGained>((player, gain) => Count(player, TaskCount.ItemsGained, gain.Count, gain.Item.Id));
        routes.Observe<ItemSpent>((player, spent) => Count(player, TaskCount.ItemsSpent, spent.Count, spent.Item.Id));
        routes.Observe<ShopPaid>((player, _) => Count(player, TaskCount.Purchases, 1));
        routes.Observe<OrderDelivered>((player, _) => Count(player, TaskCount.Purchases, 1));
        routes.Observe<STC_EquipmentWear_MSG>(
            (player, worn) => Count(player, TaskCount.GearWorn, worn.Pos.Id != Slots.Empty ? 1 : 0)
        );
        routes.Observe<STC_EquipmentPosStrong_MSG>((player, _) => Count(player, TaskCount.SlotsStrengthened, 1));
        routes.Observe<STC_EquipPosStrongAuto_MSG>((player, _) => Count(player, TaskCount.SlotsStrengthened, 1));
        routes.Observe<STC_EquipmentComposite_MSG>((player, _) => Count(player, TaskCount.GearMerged, 1));
    }

    /// <summary>Adds to every kind that counts this, and tells the achievements.</summary>
    public static void Count(Player player, TaskCount what, long amount, int item = 0)
    {
        if (amount <= 0)
            return;
        var counts = player.State<TaskCounts>();
        var counted = false;
        foreach (var kind in player.Tables.Rows<TaskKindColumn>().Select(row => new TaskKindRow(row)))
        {
            if (kind.Counts != what || (kind.Item != 0 && kind.Item != item))
                continue;
            counts.Add(player, kind.Id, amount);
            player.Announce(new TaskCounted(kind.Id, amount));
            counted = true;
        }
        if (counted)
            AchievementFeature.NoteCompletions(player);
    }
}
