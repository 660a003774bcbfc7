/*
 * Receives the server's replies for the hard mode and its exchange shop and passes their contents
 * to the modules that keep them. Each hard-mode handler that can be refused goes through
 * DifficultReplies.Refused first, then fills DifficultChapterModule, and only then raises events
 * or opens a panel, so that whatever is drawn finds the new state. The shop handlers do no
 * checking and leave the reply to DiffCopyShopUIModule. A refused reply is reported as handled
 * too.
 */
namespace Corvane.Meta.Chapters;

static class DifficultReplies
{
    public static DifficultChapterModule Module => GameGlobal.GetModule<DifficultChapterModule>();

    /// <summary>
    /// If the bag is short of tickets as well, it agrees with the refusal and Refused asks for
    /// nothing.
    /// </summary>
    static bool HoldsTickets =>
        GameGlobal.GetModule<BagModule>().GetItemCount(ItemDefine.DifficultEnergy)
        >= GameGlobal.Data.GetIntParam(Param.DifficultTicket);

    /// <summary>
    /// Shows the error. A refusal that says the game's copy is behind the server's asks for what it shows: a season
    /// that has ended, or a layer that the server does not open, the season's state; tickets that the server does not
    /// hold while the bag holds them, the bag.
    /// </summary>
    public static bool Refused(int errorCode)
    {
        // True tells the caller to stop, so nothing else from a refused reply is stored.
        if (!NetHelper.ShowsError(errorCode))
            return false;
        if (errorCode is ErrorCode.DIFFBATTLE_SEASONTIMEOUT_ERROR or ErrorCode.DIFFBATTLE_LAYERS_UNLOCK_ERROR)
            Module.SendDiffBattleMainMsg();
        else if (errorCode == ErrorCode.DIFFBATTLE_TICKET_NUM_ERROR && HoldsTickets)
            GameGlobal.GetModule<BagModule>().SendSyncBagMsg();
        return true;
    }
}

/// <summary>The season's state. The reply has no error field: it always comes with the season's full state.</summary>
public sealed class STC_DIFFBATTLEMAIN_MSGHandler : PacketHandler<STC_DiffBattleMain_MSG>
{
    protected override PACKET_EXE Handle(STC_DiffBattleMain_MSG msg)
    {
        var module = DifficultReplies.Module;
        module.SetSeason(msg.Season);
        module.SetMyLayer(msg.PassLayers);
        module.SetMaxLayer(msg.Layers);
        // The layer total comes from the game's own data table, not from the reply.
        module.SetAllLayer(GameGlobal.Data.GetPointDifficultDataCount());
        module.SetFixWords(msg.FixWords);
        module.SetSeasonEndTime(msg.SeasonEndMills);
        GameGlobal.GetModule<BagModule>().SyncItemChanged(msg.DSync, SDKLogUtil.changeReason_DiffBattleUI);
        // False for a missing sync as well as an empty one, so the log is written just when items
        // came with the reply.
        if (msg.DSync is { Items.Count: > 0 })
            module.AddHardModeLog();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_REFRESH_DIFFICULT_BTN);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_REFRESH_DIFFICULT_UI);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_OPEN_DIFFICULT_UI);
        return Handled;
    }
}

public sealed class STC_DIFFBATTLEENTER_MSGHandler : PacketHandler<STC_DiffBattleEnter_MSG>
{
    protected override PACKET_EXE Handle(STC_DiffBattleEnter_MSG msg)
    {
        if (DifficultReplies.Refused(msg.ErrorCode))
            return Handled;
        var module = DifficultReplies.Module;
        GameGlobal.GetModule<BagModule>().SyncItemChanged(msg.DSync, SDKLogUtil.changeReason_DiffBattleEnter);
        module.SetWordGroup(msg.WordGroup);
        module.SetNewWords(msg.NewWords);
        // Reached just when the entry was accepted, so a refused one does not change the saved
        // layer.
        module.SaveEnteredLayer();
        // Runs before the loops, which only add; without it the items of an earlier battle would
        // stay beside the new ones.
        module.ClearAllItems();
        foreach (var item in msg.Items)
            module.AddItem(item);
        foreach (var item in msg.PerfectItems)
            module.AddPerfectItem(item);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ENTER_DIFFICULT_SUCC);
        return Handled;
    }
}

public sealed class STC_DIFFBATTLEREWARDSHOW_MSGHandler : PacketHandler<STC_DiffBattleRewardShow_MSG>
{
    protected override PACKET_EXE Handle(STC_DiffBattleRewardShow_MSG msg)
    {
        if (DifficultReplies.Refused(msg.ErrorCode))
            return Handled;
        var module = DifficultReplies.Module;
        module.SetMyLayer(msg.MyLayer);
        // Emptied first, so that a second reply replaces the rewards and does not add to them.
        module.ClearRewardList();
        foreach (var reward in msg.Rewards)
            module.AddReward(reward);
        GameGlobal.UIController.OpenUIAsync(UIConst.DifficultChapterRewardPanel, EUILayerType.Normal2);
        return Handled;
    }
}

public sealed class STC_DIFFBATTLERANK_MSGHandler : PacketHandler<STC_DiffBattleRank_MSG>
{
    protected override PACKET_EXE Handle(STC_DiffBattleRank_MSG msg)
    {
        if (DifficultReplies.Refused(msg.ErrorCode))
            return Handled;
        var module = DifficultReplies.Module;
        module.SetMyRank(msg.MyRank);
        module.ClearRankList();
        foreach (var rank in msg.List)
            module.AddRank(rank);
        // Opened after the module holds the reply's ranks, as the panel is not given them.
        GameGlobal.UIController.OpenUIAsync(UIConst.DifficultChapterRankPanel, EUILayerType.Normal2);
        return Handled;
    }
}

public sealed class STC_DIFFINSTSHOP_OPENUI_MSGHandler : PacketHandler<STC_DiffInstShop_OpenUI_MSG>
{
    protected override PACKET_EXE Handle(STC_DiffInstShop_OpenUI_MSG msg)
    {
        GameGlobal.GetModule<DiffCopyShopUIModule>().OnDiffShopOpenUIRespond(msg);
        return Handled;
    }
}

public sealed class STC_DIFFINSTSHOP_BUY_MSGHandler : PacketHandler<STC_DiffInstShop_Buy_MSG>
{
    protected override PACKET_EXE Handle(STC_DiffInstShop_Buy_MSG msg)
    {
        // No call to Refused here, since a refused purchase can still carry type data, which the
        // module takes before it looks at the error.
        GameGlobal.GetModule<DiffCopyShopUIModule>().OnDiffShopBuyRespond(msg);
        return Handled;
    }
}

public sealed class STC_DIFFINSTSHOP_REFRESH_MSGHandler : PacketHandler<STC_DiffInstShop_Refresh_MSG>
{
    protected override PACKET_EXE Handle(STC_DiffInstShop_Refresh_MSG msg)
    {
        GameGlobal.GetModule<DiffCopyShopUIModule>().OnDiffShopRefreshRespond(msg);
        return Handled;
    }
}
