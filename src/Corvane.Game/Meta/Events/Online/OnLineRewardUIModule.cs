using POnlineAward;

namespace Corvane.Meta.Events;

/// <summary>
/// The rewards for minutes online today: the table's rows, with the server's claims and time merged in, and the time
/// counted on from the last reply. Until the first reply nothing is known, so nothing is claimable or shown.
/// </summary>
public sealed class OnLineRewardUIModule : UIModule
{
    public const string ClaimReason = "在线奖励领取";

    OnLineTimeData time = new();
    bool isShowPanel;

    /// <summary>One reward: its row, and whether today's is claimed.</summary>
    public sealed class OnLineInfoData(XData row)
    {
        public ActivityTimeRow Row { get; } = new(row);
        public int id => Row.Minutes;
        public int itemId => Row.ItemIds.Length > 0 ? Row.ItemIds[0] : 0;
        public int itemNum => Row.Counts.Length > 0 ? Row.Counts[0] : 0;

        /// <summary>1 lays the row out as a special one.</summary>
        public int onlineItemType => Row.LayoutType;

        /// <summary>The threshold in seconds online.</summary>
        public long onLineTime => id * 60L;
        public bool isHadGet { get; set; }
    }

    /// <summary>The time online as the server last told it.</summary>
    public sealed class OnLineTimeData
    {
        public long curTime { get; set; }
        public long curTimeStamp { get; set; }
        public long dayEndTimeStamp { get; set; }
    }

    /// <summary>A reply has told the time online; before it, nothing is.</summary>
    public bool HasInfo { get; private set; }

    /// <summary>Something is left to claim today, as of the last successful reply.</summary>
    public bool IsShowBtn { get; set; }

    public string bagItemChangeReason { get; private set; } = "";

    /// <summary>The table's rows, in its order.</summary>
    public List<OnLineInfoData> onLineInfoDataList { get; } = [];

    public override void Startup()
    {
        GameGlobal.EVDispatcher.AddListener(GameEvent.GE_HeartPing_ServerBack, OnHeard);
        GameGlobal.EVDispatcher.AddListener(GameEvent.GE_HTTP_SEND_ERROR, OnRequestFailed);
        // A resync keeps what the server said: the time and the claims are the same day's.
        var claimed = onLineInfoDataList.Where(row => row.isHadGet).Select(row => row.id).ToHashSet();
        onLineInfoDataList.Clear();
        foreach (var row in GameGlobal.Data.GetActivityTimeData() ?? [])
            onLineInfoDataList.Add(
                new OnLineInfoData(row) { isHadGet = claimed.Contains(new ActivityTimeRow(row).Minutes) }
            );
    }

    public override void Destruct()
    {
        GameGlobal.EVDispatcher.RemoveListener(GameEvent.GE_HeartPing_ServerBack, OnHeard);
        GameGlobal.EVDispatcher.RemoveListener(GameEvent.GE_HTTP_SEND_ERROR, OnRequestFailed);
    }

    static long NowMs => TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);

    // The time online as of the last reply, in milliseconds, and the host clock's timestamp when it came.
    long toldMs;
    long toldAt;

    // The host clock's timestamp of the latest heartbeat answered since then, and the milliseconds counted up to it.
    long heardAt;
    long countedToHeard;

    // The server counts no more of a silence than this.
    const long MostGapMs = 30_000;

    /// <summary>
    /// Seconds online today, counted on since the last reply by the host's clock: a server clock set ahead or back
    /// moves no time online, which the server counts only as the game is heard. So the count goes on as the heartbeat
    /// is answered, each gap between its answers counting as much as the server counts of it, at most its longest gap:
    /// a window minimised, which stills the world and its heartbeat while the host's clock runs on, counts no more.
    /// </summary>
    public long GetCurTime() =>
        (toldMs + countedToHeard + Math.Min(MostGapMs, Elapsed(heardAt, World.Current.Clock.GetTimestamp()))) / 1000;

    static long Elapsed(long from, long to) => (long)World.Current.Clock.GetElapsedTime(from, to).TotalMilliseconds;

    void OnHeard(EventCommArg? arg)
    {
        var now = World.Current.Clock.GetTimestamp();
        countedToHeard += Math.Min(MostGapMs, Elapsed(heardAt, now));
        heardAt = now;
    }

    public bool IsHaveCanGet => HasInfo && onLineInfoDataList.Any(row => !row.isHadGet);

    public bool IsHaveRedPoint
    {
        get
        {
            if (!HasInfo)
                return false;
            var now = GetCurTime();
            return onLineInfoDataList.Any(row => row.onLineTime <= now && !row.isHadGet);
        }
    }

    /// <summary>The next threshold ahead, in seconds online; 0 when none is.</summary>
    public long GetCurEndTime()
    {
        if (!HasInfo)
            return 0;
        var now = GetCurTime();
        return onLineInfoDataList.FirstOrDefault(row => row.onLineTime > now)?.onLineTime ?? 0;
    }

    public long GetSurPlusTime() => GetCurEndTime() is var end and > 0 ? end - GetCurTime() : 0;

    public bool IsHaveSurpTime => HasInfo && GetCurEndTime() > 0;

    public bool IsHaveNextDay => HasInfo && time.dayEndTimeStamp < NowMs;

    DayTurnAsk dayTurn;

    /// <summary>
    /// True once the server's day is over, and again each second until a reply brings the new day (the shared day's-turn
    /// ask): the new day's time and claims are then to be asked for, whether or not a reward is still ahead, since a day
    /// whose rewards were all claimed starts with none claimed. A pending request for the panel brings them as well. The
    /// asks go beneath play.
    /// </summary>
    public bool TakeDayOver() => HasInfo && !isShowPanel && dayTurn.Due(time.dayEndTimeStamp, out _);

    // A request for the panel that failed will open nothing: the panel is asked for again by a tap, and the new day's
    // state no longer waits for it.
    void OnRequestFailed(EventCommArg? arg)
    {
        if (arg.TryGet(out MessageID failed, out int _) && failed == MessageID.PACKET_CTS_ONLINEAWARDINFO_MSG)
            isShowPanel = false;
    }

    public bool IsCanShowBtn =>
        GameGlobal.GetModule<MainBtnModule>().GetFunData(FunctionType.OnLineRew) is { } button
        && GameGlobal.GetModule<UserModule>().GetUserLevel() >= button.showBtnMinLv
        && IsHaveCanGet;

    /// <summary>The time to the next reward, in the form that the panel and its button show it.</summary>
    public string GetTimeDes() => GameUtils.FormatTimeLeftOrDatTip((int)GetSurPlusTime());

    public void RequestGetOnLineAwardInfo(bool showPanel)
    {
        isShowPanel = showPanel;
        var packet = CTS_ONLINEAWARDINFO_MSG_PF.CreatePacket();
        packet.showWaiting = showPanel;
        packet.SendPacket();
    }

    public void ResponedONLineAwardInfo(STC_OnlineAwardInfo_MSG reply)
    {
        if (reply.ErrorCode != 0)
        {
            if (isShowPanel)
                NetHelper.ShowsError(reply.ErrorCode);
            isShowPanel = false;
            return;
        }
        UpdataOnLineData(reply.Info);
        if (isShowPanel)
        {
            isShowPanel = false;
            GameGlobal.UIController.OpenUIAsync(UIConst.OnLineRewardPanel, EUILayerType.Normal3);
        }
        IsShowBtn = IsHaveCanGet;
        RaiseRefresh();
    }

    /// <summary>A refused claim shows its text with the time to wait, and the preview it came from closes.</summary>
    public void ResponedONLineAward(STC_OnlineAward_MSG reply)
    {
        if (reply.Info != null)
            UpdataOnLineData(reply.Info);
        if (reply.ErrorCode != 0)
        {
            SimpleTipController.OpenTip(StrUtil.Format(NetHelper.ErrorcodeToTips(reply.ErrorCode), GetTimeDes()));
            BattleRewardDoubleHelper.doubleOpen = false;
            GameGlobal.UIController.CloseUI(UIConst.BattleRewardPanel);
            RaiseRefresh();
            return;
        }
        IsShowBtn = IsHaveCanGet;
        bagItemChangeReason = ClaimReason;
        GameGlobal.GetModule<BagModule>().SyncItemChanged(reply.ItemSync, ClaimReason);
        if (BattleRewardDoubleHelper.doubleOpen)
            GameGlobal.UIController.CloseUI(UIConst.BattleRewardPanel);
        else
            BattleRewardArg.Of(reply.Kv, ClaimReason).Show();
        RaiseRefresh();
    }

    /// <summary>Rows that the reply does not name keep their flag.</summary>
    public void UpdataOnLineData(DOnlineInfo? info)
    {
        if (info == null)
            return;
        HasInfo = true;
        (time.curTime, time.curTimeStamp, time.dayEndTimeStamp) = (info.CurSecond, info.CurTimestamp, info.DayEndTime);
        // The seconds were counted up to the time given with them, which lies a moment before now.
        toldMs = info.CurSecond * 1000 + Math.Clamp(NowMs - info.CurTimestamp, 0, MostGapMs);
        toldAt = heardAt = World.Current.Clock.GetTimestamp();
        countedToHeard = 0;
        foreach (var award in info.Awards)
            if (onLineInfoDataList.FirstOrDefault(row => row.id == award.Pid) is { } row)
                row.isHadGet = award.State;
    }

    static void RaiseRefresh()
    {
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_UPDATEONLINEBTN);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_UPDATEONLINEREW_PANEL);
    }
}
