using static Corvane.Battle.Hud.RouletteUIModule;

namespace Corvane.Battle.Hud;

// Laying out a board and handing over its prize. The server hears of both.
public sealed partial class RouletteController
{
    const int itemRotateTime = 300;
    const int itemRotateWaitTime = 120;

    /// <summary>The cells are filled in pairs, from this one and its right neighbour both ways round the ring.</summary>
    const int FirstCell = 2;

    static GameActionModule ActionLog => GameGlobal.GetModule<GameActionModule>();

    async Task SetRouletteData(int groupId, bool withFlips)
    {
        targetNpcTurnData = null;
        var drawn = RouletteBoard.GetRandNpcTurnDataByGroupId(groupId);
        if (drawn.Count == 0)
        {
            CloseNextFrame();
            return;
        }
        await SetIconData(RouletteBoard.Place(drawn), withFlips);
        targetNpcTurnData = RouletteBoard.GetRandomDataList(drawn, 1, forShow: false)[0];
        AddNpcTurntableRandomAction(IsAdReward, drawn.Select(prize => prize.id), targetNpcTurnData.id);
    }

    /// <summary>The board in the order drawn, not in that of its cells, so that the server can draw it again.</summary>
    void AddNpcTurntableRandomAction(bool isAd, IEnumerable<int> shownIds, int targetId) =>
        ActionLog.Add(
            GameActionFactory.GetNpcTurntableRandom(
                battleModule.GetBattleChapterPId(),
                battleModule.GetBattleChapterId(),
                battleModule.GetBattlePoint(),
                isAd,
                shownIds,
                targetId
            )
        );

    async Task SetIconData(List<NpcTurnData> ring, bool withFlips)
    {
        if (ring.Count != RouletteBoard.CellCount)
            return;
        for (var step = 0; step < RouletteBoard.CellCount / 2; step++)
        {
            foreach (var cell in (int[])[GetRealId(FirstCell - step), FirstCell + 1 + step])
            {
                if (withFlips)
                    Mediator.rouletteArrs[cell].Rotate(cell, itemRotateTime / 1000f, ring[cell]);
                else
                    Mediator.rouletteArrs[cell].SetItemData(ring[cell]);
            }
            if (withFlips)
                await Delay(itemRotateWaitTime, opening.Token);
        }
    }

    /// <summary>An item of the free spin waits with the run's loot; that of the advert's goes straight into the bag.</summary>
    void SaveReward(NpcTurnData prize)
    {
        var (id, count) = (prize.itemId, prize.itemNumber);
        if (id > 0 && IsAdReward)
        {
            ItemHelper.SaveItem(id, count, SDKLogUtil.changeReason_roulette);
            battleModule.AddTurntableItem(id, count);
        }
        else if (id > 0)
        {
            battleModule.AddItem(id, count);
            battleModule.AddSpecialItem(id, count);
        }
        else if (prize.skillId > 0)
        {
            SkillGrant.Give(prize.skillId);
        }
        battleModule.SaveDBBattle();
        AddNpcTurntableChooseAction(prize);
        SendLog(GameActionModule.ESendReason.RouletteAD);
    }

    void AddNpcTurntableChooseAction(NpcTurnData prize)
    {
        var changes = IsAdReward ? GameGlobal.GetModule<BagModule>().GetChangeList(clear: true) : [];
        ActionLog.Add(
            GameActionFactory.GetNpcTurntableChoose(
                battleModule.GetBattleChapterPId(),
                battleModule.GetBattleChapterId(),
                battleModule.GetBattlePoint(),
                prize.skillId,
                prize.itemId > 0 ? new KeyNum { Key = prize.itemId, Num = prize.itemNumber } : new KeyNum(),
                IsAdReward,
                changes.Select(change => change.ToServerStruct())
            )
        );
    }
}
