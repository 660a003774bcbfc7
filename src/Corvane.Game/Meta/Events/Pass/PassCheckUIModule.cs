namespace Corvane.Meta.Events;

/// <summary>
/// The battle passes, as the server last told them: a limited pass and a general one, at most one of each. It sends the
/// pass requests, hands the paid track to the shop, applies the replies, and answers the main screen, the hero list and
/// the panels. Its records are never stored: every info reply builds both anew. What the server told of each season
/// is kept beside them only to go back with the record (<see cref="PassesKept"/>).
/// </summary>
public sealed class PassCheckUIModule : UIModule, IActivityModule, IBannerSource, IPanelsBuiltAhead
{
    /// <summary>The pass's panel, its list of levels and its two tracks, takes a long frame to build; while a pass runs.</summary>
    IReadOnlyList<int> IPanelsBuiltAhead.PanelsBuiltAhead => IsHavePassCheck ? [UIConst.PassCheckPanel] : [];

    FunctionType IBannerSource.Banner => FunctionType.PassCheck;

    /// <summary>The pass's banner shows the running pass's picture and title, limited first; none without a pass.</summary>
    MainBtnModule.MainBtnBannerData? IBannerSource.BannerAt(int rank) =>
        GetShowBanner() is { Length: > 0 } picture
            ? new(FunctionType.PassCheck, rank, picture, GetShowBannerTitleID(), GetShowBannerTitleOutLineColor())
            : null;

    int IActivityModule.ActivityId => GameConst.HuoDong_TianQue;

    /// <summary>A hero of the limited pass is to be had while that pass runs.</summary>
    ActivityHeroes IActivityModule.Heroes =>
        limitedFusionData is { passState: not 0 } pass && pass.id == GameConst.HuoDong_TianQue
            ? ActivityHeroes.Won
            : ActivityHeroes.Hidden;

    void IActivityModule.ShowWhereWon()
    {
        GameGlobal.UIController.OpenUI(UIConst.PassCheckPanel, EUILayerType.Normal1);
        RequestPassCheckInfo(isShowUI: false, isPassive: false);
    }

    public const string AwardReason = "获取战令奖励  战令id:{0} 奖励id:{1}";
    public const string AwardAllReason = "一键获取战令奖励  战令id:{0}";
    public const string BuyExpReason = "购买战令经验  战令id:{0}";

    /// <summary>The main screen asked, in order to offer the paid track; the next reply without a panel decides.</summary>
    public bool IsPassive { get; private set; }

    /// <summary>Each automatic offer shows once in a run of the game.</summary>
    public bool isShowLimitBuyPanel { get; set; }

    public bool isShowGenenBuyPanel { get; set; }

    public bool isHaveShowPassCheckActivePanel { get; private set; }

    public string bagItemChangeReason { get; private set; } = "";

    /// <summary>Absent until the first info reply; from then on a pass or a fresh record that stands for none.</summary>
    public FusionInfoData? limitedFusionData { get; private set; }

    public FusionInfoData? genenFusionData { get; private set; }

    public override void Startup()
    {
        GameGlobal.EVDispatcher.AddListener(GameEvent.GE_Game_Action_Sync_Finished, OnPlayTaken);
        GameGlobal.EVDispatcher.AddListener(GameEvent.GE_HTTP_SEND_ERROR, OnRequestFailed);
    }

    public override void Destruct()
    {
        GameGlobal.EVDispatcher.RemoveListener(GameEvent.GE_Game_Action_Sync_Finished, OnPlayTaken);
        GameGlobal.EVDispatcher.RemoveListener(GameEvent.GE_HTTP_SEND_ERROR, OnRequestFailed);
    }

    /// <summary>
    /// An ask for the passes that failed, as with the network away or its answer lost, has no reply to come: the
    /// question of the offer that it carried is over, where it stayed open for the rest of the run, and held back the
    /// quiet asks that wait on it, a season's end among them.
    /// </summary>
    void OnRequestFailed(EventCommArg? arg)
    {
        if (arg.TryGet(out MessageID failed, out int _) && failed == MessageID.PACKET_CTS_BATTLEPASSINFO_MSG)
            IsPassive = false;
    }

    /// <summary>
    /// Rooms cleared and runs won give the running passes experience as the server replays them, which no answer to
    /// the log tells: once it has taken one, the passes are asked for quietly, so that the seasons kept, which a record
    /// given back brings, hold what play earned. Not while the main screen's question of the offer waits: a quiet
    /// answer decides the offer then, and one in a run would queue it over the fight.
    /// </summary>
    void OnPlayTaken(EventCommArg? _)
    {
        var taken = GameGlobal.GetModule<GameActionModule>().LastTaken;
        if (!IsPassive && (taken.Contains(EActionType.BattlePointEnd) || taken.Contains(EActionType.BattleChapterEnd)))
            RequestPassCheckInfo(isShowUI: false, isPassive: false);
    }

    /// <summary>A record brings the passes' seasons as the server keeps them.</summary>
    public override void SetDataByServer(DUserInfo userInfo) => PassesKept.KeepAll(userInfo.Passes);

    /// <summary>The seasons as the server last told them go back with the record, to a server that lost its own.</summary>
    public override void AddToRecord(DUserInfo record) => record.Passes = PassesKept.Read();

    public void RequestPassCheckInfo(bool isShowUI, bool isPassive)
    {
        if (isPassive)
            IsPassive = true;
        var packet = CTS_BATTLEPASSINFO_MSG_PF.CreatePacket();
        packet.GetMessage().ShowUI = isShowUI;
        packet.showWaiting = isShowUI;
        packet.SendPacket();
    }

    /// <summary>
    /// The paid track is a product of the mall: its order goes the way of every paid order, to the payment and back
    /// with the goods, and the server's word that the track is open follows in the same reply. The order is asked
    /// for here, as the shop's own paid purchase asks for it, since the shop's module belongs to another feature.
    /// </summary>
    public static void RequestPassCheckOpen(int shopId)
    {
        if (!NetHelper.NetEnable())
        {
            SimpleTipController.OpenTip(Language.webcheck);
            return;
        }
        var packet = CTS_MALL_BUILDORDER_MSG_PF.CreatePacket();
        packet.GetMessage().MallId = shopId;
        packet.showWaiting = true;
        packet.SendPacket();
    }

    public void RequestPassCheckAward(int passId, int rowId, bool isPay, string reason)
    {
        bagItemChangeReason = reason;
        var packet = CTS_BATTLEPASSAWARD_MSG_PF.CreatePacket();
        var message = packet.GetMessage();
        (message.Pid, message.AwardPid, message.PayAward) = (passId, rowId, isPay);
        Claiming(packet);
    }

    public void RequestPassCheckAwardOneKey(int passId, string reason)
    {
        bagItemChangeReason = reason;
        var packet = CTS_BATTLEPASSAWARDONEKEY_MSG_PF.CreatePacket();
        packet.GetMessage().Pid = passId;
        Claiming(packet);
    }

    public void RequestPassCheckBuyExp(int passId, long exp, string reason)
    {
        bagItemChangeReason = reason;
        var packet = CTS_BATTLEPASSBUYEXP_MSG_PF.CreatePacket();
        (packet.GetMessage().Pid, packet.GetMessage().AddNum) = (passId, exp);
        Claiming(packet);
    }

    static void Claiming(PacketDistributed packet)
    {
        packet.showWaiting = true;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    public void OnPassCheckInfoRespond(int errorCode, bool showUI, IEnumerable<DBattlePassInfo> infos)
    {
        CleanAllInfoData();
        if (errorCode != ErrorCode.SUCCESS)
        {
            // No pass at all is news only to a player who asked for the panel.
            if (errorCode != ErrorCode.BATTLEPASS_FUNC_ERROR || showUI)
                NetHelper.ShowsError(errorCode);
            // A refusal decides the offer too: there is nothing to offer, and the question left open would hold back
            // the quiet asks after play for the rest of the run.
            if (!showUI)
                IsPassive = false;
        }
        else
        {
            foreach (var info in infos)
            {
                PassesKept.Keep(info);
                RefreshFusionData(info.Pid, info);
            }
            if (showUI)
                GameGlobal.UIController.OpenUI(UIConst.PassCheckPanel, EUILayerType.Normal2);
            else if (IsPassive && !isHaveShowPassCheckActivePanel)
            {
                if (IsHaveActivePassCheck)
                {
                    if (!PlayerPrefsEX.GetBool(PlayerPrefsExId.isShowPassCheckPanel))
                        PlayerPrefsEX.SetBool(PlayerPrefsExId.isShowPassCheckPanel, true);
                    GameGlobal.UIController.AddToOpenUiId(UIConst.MainPassCheckActivePanel);
                    isHaveShowPassCheckActivePanel = true;
                }
                IsPassive = false;
            }
        }
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_PASSCHECK_REFRESHDATA, showUI);
    }

    /// <summary>Whether the running pass of this id has its paid track bought.</summary>
    public bool IsPaidFor(int passId) =>
        ((FusionInfoData?[])[limitedFusionData, genenFusionData]).Any(pass =>
            pass is { passState: 2 } && pass.id == passId
        );

    public void OnPassCheckOpenRespond(int errorCode, int pid, DBattlePassInfo? info)
    {
        if (NetHelper.ShowsError(errorCode) || info == null)
            return;
        PassesKept.Keep(info);
        RefreshFusionData(pid, info);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_PASSCHECK_BUYPASSCHECK);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_PASSCHECK_REFRESHDATA, false);
    }

    public void OnPassCheckAwardRespond(
        int errorCode,
        int pid,
        DBattlePassLv? update,
        DItemSync? itemSync,
        IEnumerable<KeyNum> kv
    ) => OnPassCheckAwardOneKeyRespond(errorCode, pid, update == null ? [] : [update], itemSync, kv);

    public void OnPassCheckAwardOneKeyRespond(
        int errorCode,
        int pid,
        IEnumerable<DBattlePassLv> updates,
        DItemSync? itemSync,
        IEnumerable<KeyNum> kv
    )
    {
        if (NetHelper.ShowsError(errorCode))
        {
            TakeRefusedLevels(pid, updates);
            return;
        }
        GameGlobal.GetModule<BagModule>().SyncItemChanged(itemSync, bagItemChangeReason, true);
        PassesKept.Keep(pid, updates);
        foreach (var update in updates)
            RefreshFusionAwardData(pid, update);
        ShowReward(kv, bagItemChangeReason);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_PASSCHECK_REFRESHDATA, false);
    }

    public void OnPassCheckBuyExpRespond(int errorCode, int pid, DBattlePassInfo? info, DItemSync? itemSync)
    {
        if (NetHelper.ShowsError(errorCode))
        {
            TakeRefusedPass(pid, info);
            return;
        }
        GameGlobal.GetModule<BagModule>().SyncItemChanged(itemSync, bagItemChangeReason, true);
        if (info != null)
        {
            PassesKept.Keep(info);
            RefreshFusionData(pid, info);
        }
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_PASSCHECK_BUYEXP);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_PASSCHECK_REFRESHDATA, false);
    }

    // A refusal pays nothing, but the levels or the pass that it carries are the server's, which stand in for the copy.
    void TakeRefusedLevels(int pid, IEnumerable<DBattlePassLv> levels)
    {
        var told = levels.ToList();
        if (told.Count == 0)
            return;
        PassesKept.Keep(pid, told);
        foreach (var level in told)
            RefreshFusionAwardData(pid, level);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_PASSCHECK_REFRESHDATA, false);
    }

    void TakeRefusedPass(int pid, DBattlePassInfo? info)
    {
        if (info == null)
            return;
        PassesKept.Keep(info);
        RefreshFusionData(pid, info);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_PASSCHECK_REFRESHDATA, false);
    }

    public bool IsHaveCanGetReward =>
        limitedFusionData?.GetIsHaveCanGetReward() == true || genenFusionData?.GetIsHaveCanGetReward() == true;

    public bool IsHavePassCheck => IsRunning(limitedFusionData) || IsRunning(genenFusionData);

    public bool IsHaveActivePassCheck => limitedFusionData?.passState == 1 || genenFusionData?.passState == 1;

    /// <summary>Which pass the panel shows first.</summary>
    public bool IsShowLimited =>
        limitedFusionData is { passState: not 0 } limited
        && (genenFusionData == null || !genenFusionData.GetIsHaveCanGetReward() || limited.GetIsHaveCanGetReward());

    public bool IsHaveMenu => limitedFusionData is { passState: not 0 } && genenFusionData is { passState: not 0 };

    public string GetShowBanner() => BannerPass()?.bannerImg ?? "";

    public int GetShowBannerTitleID() => BannerPass()?.bannerTitleID ?? 0;

    public string GetShowBannerTitleOutLineColor() => BannerPass()?.bannerTitleOutLineColor ?? "";

    /// <summary>The limited pass's banner while it runs and has one, else the general pass's.</summary>
    FusionInfoData? BannerPass() =>
        limitedFusionData is { passState: not 0, bannerImg.Length: > 0 } limited ? limited
        : genenFusionData is { passState: not 0 } general ? general
        : null;

    static bool IsRunning(FusionInfoData? pass) => pass is { passState: not 0 } && pass.GetEndTime() > 0;

    DayTurnAsk seasonTurn;

    /// <summary>
    /// True once a season that the last reply named running is over by the server's clock, and again each second until
    /// a reply names none that is (the shared day's-turn ask): the season that follows, which only the server names,
    /// is then to be asked for, so that the button and the panel go on to it with the screen left open. Not while the
    /// main screen's question of the offer waits, which the answer would decide.
    /// </summary>
    public bool TakeSeasonOver() => !IsPassive && seasonTurn.Due(FirstSeasonEnd(), out _);

    // The end of the season that ends first among those that run, in the server's Unix milliseconds; 0 with none.
    // Asked every frame of the main screen, so it makes no garbage.
    long FirstSeasonEnd()
    {
        long limited = RunningEnd(limitedFusionData),
            general = RunningEnd(genenFusionData);
        return limited == 0 ? general
            : general == 0 ? limited
            : Math.Min(limited, general);
    }

    static long RunningEnd(FusionInfoData? pass) => pass is { passState: not 0, endTime: > 0 } ? pass.endTime : 0;

    void CleanAllInfoData() => (limitedFusionData, genenFusionData) = (new(), new());

    /// <summary>Rebuilds the record of that pass, or makes it, by its kind; the later of two of one kind wins.</summary>
    void RefreshFusionData(int pid, DBattlePassInfo info)
    {
        if (limitedFusionData is { } limited && limited.id == pid)
            Rebuild(limited, info, kept: record => limitedFusionData = record);
        else if (genenFusionData is { } general && general.id == pid)
            Rebuild(general, info, kept: record => genenFusionData = record);
        else
        {
            var record = new FusionInfoData();
            if (!record.RefreshData(info))
                return;
            if (record.infoType == FusionInfoData.genenType)
                genenFusionData = record;
            else if (record.infoType == FusionInfoData.limitedType)
                limitedFusionData = record;
        }
    }

    // A record whose pass lost its row stands for no pass from then on.
    static void Rebuild(FusionInfoData record, DBattlePassInfo info, Action<FusionInfoData> kept)
    {
        if (!record.RefreshData(info))
            kept(new FusionInfoData());
    }

    void RefreshFusionAwardData(int pid, DBattlePassLv update)
    {
        if (limitedFusionData is { } limited && limited.id == pid)
            limited.RefreshRewData(update);
        else if (genenFusionData is { } general && general.id == pid)
            general.RefreshRewData(update);
    }

    static void ShowReward(IEnumerable<KeyNum> items, string reason) =>
        BattleRewardArg.Of(items, reason).Show(EUILayerType.Dialog2);
}
