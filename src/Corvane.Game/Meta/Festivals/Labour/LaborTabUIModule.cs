using PActivity51;

namespace Corvane.Meta.Festivals;

/// <summary>
/// The labour festival's hub: its attractions as the server describes them, the festival's own times, and when to ask
/// again: at the day's turn, at an attraction's boundary, and once when the festival turns over.
/// </summary>
public sealed class LaborTabUIModule : UIModule, IActivityModule
{
    int IActivityModule.ActivityId => GameConst.HuoDong_OrlixNIANG;

    ActivityHeroes IActivityModule.Heroes => FestivalHeroes.Of(GetFestivalState(), ItemDefine.XunZhang);

    /// <summary>The festival's hub opens from its own reply, as from its button on the main screen.</summary>
    void IActivityModule.ShowWhereWon() =>
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ONCLICKMAINBTN_BANNER, FunctionType.DuanYue);

    const int LaborFestival = 305;

    /// <summary>A refused request is asked again after this long, not at once.</summary>
    public const long RetryAfterMs = 60_000;

    readonly Dictionary<ActivitiesAllFunType, LaborFestivalFunData> laborFunDataDic = [];

    // Table order; a dictionary promises none of its own.
    readonly List<LaborFestivalFunData> tableOrder = [];
    readonly List<LaborFestivalFunData> dateList = [];

    bool isNeedJudeLive = true;
    LaborFestivalFunData? liveData;

    /// <summary>Whether another panel has the main screen's first turn, so that the hub must not open over it.</summary>
    public Func<bool> IsHeldBack { get; set; } = () => false;

    public bool isActiveOpen { get; private set; }
    public bool isMustRefresh { get; private set; }
    public bool isNextDayRef { get; private set; }
    public long curDayEndStamp { get; private set; }
    public long lasttimestamp { get; private set; }
    public long expriedtimestamp { get; private set; }
    public bool isovernetdata { get; private set; } = true;

    static long Now => TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);

    public override void Startup() => InitLaborData();

    public override void Destruct() { }

    public void InitLaborData()
    {
        laborFunDataDic.Clear();
        tableOrder.Clear();
        (isNeedJudeLive, liveData) = (true, null);
        foreach (var row in GameGlobal.Data.GetActivitesAllData())
        {
            if (new ActivitiesAllRow(row).FunctionId != LaborFestival)
                continue;
            var data = new LaborFestivalFunData(row);
            if (!laborFunDataDic.TryAdd((ActivitiesAllFunType)data.funType, data))
                break;
            tableOrder.Add(data);
        }
    }

    /// <summary>A hard request always goes out; a soft one only once for each reply.</summary>
    /// <returns>The request sent, if one was.</returns>
    public PacketDistributed? RequestLaborFunOpenUI(bool isshowui, bool isnextdayref, bool ismustrefresh)
    {
        CTS_ACTIVITY51_OPENUI_MSG_PF? packet = null;
        if (ismustrefresh || isMustRefresh)
        {
            isNextDayRef |= isnextdayref;
            packet = CTS_ACTIVITY51_OPENUI_MSG_PF.CreatePacket();
            packet.GetMessage().Show = isshowui;
            packet.showWaiting = isshowui;
            packet.SendPacket();
        }
        isMustRefresh = isMustRefresh && ismustrefresh;
        return packet;
    }

    BoundaryQuestion boundaryQuestion;

    /// <summary>
    /// A row's passed boundary asks for the rows, as a hard request, unless the question on its way covers it (the
    /// plays end together at the claims day, and the plan a moment apart). Once the festival is over nothing is asked:
    /// its answer describes no attraction, and the rows that it leaves as they were would ask at every build of the hub,
    /// which hears the replies while it is closed.
    /// </summary>
    /// <param name="boundary">The boundary passed.</param>
    public void AskAtPassedBoundary(long boundary)
    {
        if (GetFestivalState() == FestivalActiveState.Over || boundaryQuestion.Covers(boundary))
            return;
        boundaryQuestion.Asked(RequestLaborFunOpenUI(false, false, true), Now);
    }

    public void OnLaborFunOpenUiRespond(
        int errorcode,
        IList<DActivity51Item> funItems,
        long zeronextday,
        bool isshowopenui
    )
    {
        isMustRefresh = true;
        if (NetHelper.ShowsError(errorcode))
        {
            // The day's end of a refusal may be absent or past: asking again at once would only be refused again.
            curDayEndStamp = Math.Max(curDayEndStamp, Now + RetryAfterMs);
            return;
        }
        curDayEndStamp = zeronextday;
        RefreshFestivalData(funItems);
        if (isshowopenui && isActiveOpen && GetFestivalTimeSeamp >= 1 && !IsHeldBack())
            GameGlobal.UIController.OpenUIAsync(UIConst.LaborTabPanel, EUILayerType.Normal1);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_LABOR_TAB_REFRESH);
        if (!isNextDayRef)
            return;
        GameGlobal.GetModule<LaborShopUIModule>().RequestLaborShopOpenUI(false, false);
        GameGlobal.GetModule<LaborRouletteUIModule>().RequestLaborRouleOpenUI(false);
        GameGlobal.GetModule<LaborSignInUIModule>().RequestLaborSignInOpenUI(false, false);
        isNextDayRef = false;
    }

    public void RefreshFestivalTime(bool isopen, long last, long expried) =>
        (isActiveOpen, lasttimestamp, expriedtimestamp) = (isopen, last, expried);

    /// <summary>An item for no attraction of the table ends the pass, and nothing is announced.</summary>
    public void RefreshFestivalData(IEnumerable<DActivity51Item> infodatalist)
    {
        foreach (var item in infodatalist)
        {
            if (!laborFunDataDic.TryGetValue((ActivitiesAllFunType)item.Id, out var row))
                return;
            row.RefreshData(item);
        }
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_LABOR_FUNDATA_REFRESH);
    }

    public LaborFestivalFunData? GetFestivalData(ActivitiesAllFunType funtype) =>
        laborFunDataDic.GetValueOrDefault(funtype);

    /// <summary>An attraction that the hub does not hold counts as over.</summary>
    public bool IsActiveOver(ActivitiesAllFunType funtype) => GetFestivalData(funtype)?.IsActiveOver(Now) ?? true;

    /// <summary>Milliseconds until the attraction ends; 0 for one that the hub does not hold.</summary>
    public long GetEndTimeSeamp(ActivitiesAllFunType funtype) => GetFestivalData(funtype)?.GetEndTimeSeamp(Now) ?? 0;

    /// <summary>
    /// The rows to list now, in table order. The list is reused. Once the fair is over, no row is asked for again, and
    /// those whose end has passed read over until the clock is set back.
    /// </summary>
    public List<LaborFestivalFunData> GetShowTabData()
    {
        dateList.Clear();
        var now = Now;
        var over = GetFestivalState() == FestivalActiveState.Over;
        foreach (var row in tableOrder)
        {
            row.ReadAsOfFair(over, now);
            if (row.IsShowTab(this, now))
                dateList.Add(row);
        }
        return dateList;
    }

    public FestivalActiveState GetFestivalState() =>
        GetFestivalGetRewTimeSemp > 0 && isActiveOpen ? FestivalActiveState.Open
        : GetFestivalTimeSeamp > 0 && isActiveOpen ? FestivalActiveState.GetRew
        : FestivalActiveState.Over;

    public long GetFestivalTimeSeamp => lasttimestamp - Now is var left and >= 0 ? left : -1;

    public long GetFestivalGetRewTimeSemp => Math.Max(0, expriedtimestamp - Now);

    public bool IsCanShowBtn => GetFestivalTimeSeamp > 0;

    public bool IsHaveRedPoint => tableOrder.Any(row => row.isRedPoint);

    public bool IsNeedRefresh => IsNextDay() || IsShowLive();

    /// <summary>Once when the festival has turned over; while it runs, whenever the server's day has turned.</summary>
    public bool IsNextDay()
    {
        if (GetFestivalState() == FestivalActiveState.Over)
        {
            if (isovernetdata)
                return false;
            isovernetdata = true;
            return true;
        }
        isovernetdata = false;
        return curDayEndStamp < Now;
    }

    /// <summary>The live show's start or end has passed since the server last described it.</summary>
    public bool IsShowLive()
    {
        if (!isNeedJudeLive)
            return false;
        liveData ??= GetFestivalData(ActivitiesAllFunType.LaborLive);
        if (liveData == null)
            return false;
        switch (liveData.funState)
        {
            case FestivalFunState.Over:
                isNeedJudeLive = false;
                return false;
            case FestivalFunState.Open:
                return liveData.endtTime < Now;
            case FestivalFunState.NoOpen:
                return liveData.startTime < Now;
            default:
                return false;
        }
    }

    public static string GetPropCountDes() =>
        StrUtil.Format(
            GameGlobal.Data.GetLan(Language.LaborFestival01) ?? "",
            StrUtil.GetLongNumStrWithWan(GameGlobal.GetModule<BagModule>().GetItemCount(ItemDefine.XunZhang))
        );
}
