using PSpringFun;

namespace Corvane.Meta.Festivals;

/// <summary>The spring festival's hub: its attractions as the server describes them, and the festival's own times.</summary>
public sealed class SpringFestivalTabUIModule : UIModule, IActivityModule
{
    int IActivityModule.ActivityId => GameConst.HuoDong_XuanJi;

    ActivityHeroes IActivityModule.Heroes => FestivalHeroes.Of(SpringFestivalState, ItemDefine.FuDai);

    /// <summary>The festival's hub opens from its own reply, as from its button on the main screen.</summary>
    void IActivityModule.ShowWhereWon() =>
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ONCLICKMAINBTN_BANNER, FunctionType.SpringFestival);

    readonly Dictionary<ActivitiesAllFunType, SpringFestivalFunData> springFunDataDic = [];

    // The rows in display order, which the sort keeps; a dictionary promises no order of its own.
    readonly List<SpringFestivalFunData> displayOrder = [];

    const int SpringFestival = 303;

    public long curDayEndStamp { get; private set; }
    public long lasttimestamp { get; private set; }
    public long expriedtimestamp { get; private set; }

    /// <summary>The hub's rows as its panel last built them.</summary>
    public Dictionary<ActivitiesAllFunType, SpringFestivalTabInfoViewMediator> springFunViewDic { get; } = [];

    const long RetryAfterRefusal = 60_000;

    static long Now => TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);

    public override void Startup()
    {
        InitSpringData();
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_SpringAbyss_FightsUsedUp, OnAbyssFightsUsedUp);
    }

    public override void Destruct() =>
        GameGlobal.EVDispatcher.RemoveListener(UIEvent.UE_SpringAbyss_FightsUsedUp, OnAbyssFightsUsedUp);

    void OnAbyssFightsUsedUp(EventCommArg? arg)
    {
        if (arg.TryGet(out DSpringFunItem row))
            RefreshSpringFunData([row]);
    }

    public PacketDistributed RequestSpringFunOpenUI(bool isshowopui, bool showWaiting = true)
    {
        var packet = CTS_SPRINGFUN_OPENUI_MSG_PF.CreatePacket();
        packet.GetMessage().Show = isshowopui;
        packet.showWaiting = showWaiting;
        packet.SendPacket();
        return packet;
    }

    BoundaryQuestion boundaryQuestion;

    /// <summary>
    /// A row's passed boundary asks for the rows, which a fair opens and closes together, unless the question on its
    /// way covers it: each row asked on its own, every question holding the screen. Once the fair is over nothing is
    /// asked: its answer describes no attraction but the abyss, and the rows that it leaves as they were would ask at
    /// every build of the hub, which hears the replies while it is closed.
    /// </summary>
    /// <param name="boundary">The boundary passed.</param>
    public void AskAtPassedBoundary(long boundary)
    {
        if (SpringFestivalState == FestivalActiveState.Over || boundaryQuestion.Covers(boundary))
            return;
        boundaryQuestion.Asked(RequestSpringFunOpenUI(false), Now);
    }

    public void OnSpringFunOpenUIRespond(
        int errorcode,
        IList<DSpringFunItem> funItems,
        long zeronextday,
        bool isshowopenui
    )
    {
        if (NetHelper.ShowsError(errorcode))
        {
            // A refusal's day end may lie in the past: the hub asks again a minute on, not at every look, and beneath
            // play, since that minute's end is no day's.
            curDayEndStamp = Now + RetryAfterRefusal;
            retriesRefusal = true;
            return;
        }
        retriesRefusal = false;
        var turned = curDayEndStamp != 0 && curDayEndStamp < Now && zeronextday > Now;
        curDayEndStamp = zeronextday;
        RefreshSpringFunData(funItems);
        // The calendar's day is the fair's: one left open across the turn is asked for again.
        if (turned)
            NetHelper.AskAgainIfShown(
                UIConst.SpringFestivalSignInPanel,
                GameGlobal.GetModule<SpringFestivalSignInUIModule>().RequestQuietRefresh
            );
        if (isshowopenui)
            GameGlobal.UIController.OpenUIAsync(UIConst.SpringFestivalTabPanel, EUILayerType.Normal1);
        SortInfoDataList();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SPRINGFESTIVAL_REFRESHTAB);
    }

    /// <summary>An item for no attraction of the table ends the pass, and nothing is sorted or announced.</summary>
    public void RefreshSpringFunData(IEnumerable<DSpringFunItem> fundataitems)
    {
        foreach (var item in fundataitems)
        {
            if (!springFunDataDic.TryGetValue((ActivitiesAllFunType)item.Id, out var row))
                return;
            row.RefreshData(item);
        }
        SortInfoDataList();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SPRINGFESTIVAL_REFRESHSFUNDATA);
    }

    public void RefreshSpringFunTime(long last, long expried) => (lasttimestamp, expriedtimestamp) = (last, expried);

    public FestivalActiveState SpringFestivalState =>
        GetSpringFunGetRewTimeSeamp >= 1 ? FestivalActiveState.Open
        : GetSpringFunTimeSeamp >= 1 ? FestivalActiveState.GetRew
        : FestivalActiveState.Over;

    public long GetSpringFunTimeSeamp => lasttimestamp - Now;

    public long GetSpringFunGetRewTimeSeamp => expriedtimestamp - Now;

    public bool isNextDay => SpringFestivalState != FestivalActiveState.Over && curDayEndStamp < Now;

    DayTurnAsk dayTurn;

    /// <summary>Whether the day shown ends where a refusal put it, a minute after it.</summary>
    bool retriesRefusal;

    /// <summary>
    /// Looked at by the screens that show the fair's day while they are up: once the day is over, asks for the new one,
    /// and again each second until a reply brings it.
    /// </summary>
    public void AskNewDayIfOver()
    {
        if (SpringFestivalState != FestivalActiveState.Over && dayTurn.Due(curDayEndStamp, out var holdsScreen))
            RequestSpringFunOpenUI(false, holdsScreen && !retriesRefusal);
    }

    public SpringFestivalFunData? GetSpringFunData(ActivitiesAllFunType funtype) =>
        springFunDataDic.GetValueOrDefault(funtype);

    public FestivalFunState GetSpringFunState(ActivitiesAllFunType funtype) =>
        GetSpringFunData(funtype) is { } row ? row.funState : FestivalFunState.NoOpen;

    public bool IsHaveRedPoint => springFunDataDic.Values.Any(row => row.isRedPoint);

    public List<SpringFestivalFunData> GetShowInfoData() => [.. displayOrder.Where(row => row.isShow)];

    public string GetLuckCountDes() =>
        StrUtil.Format(
            GameGlobal.Data.GetLan(Language.SpringFestival5) ?? "",
            StrUtil.GetLongNumStrWithWan(GameGlobal.GetModule<BagModule>().GetItemCount(ItemDefine.FuDai))
        );

    public void AddFunView(ActivitiesAllFunType funtype, SpringFestivalTabInfoViewMediator infoview) =>
        springFunViewDic[funtype] = infoview;

    /// <summary>Rows by state, then type: what wants attention first.</summary>
    public void SortInfoDataList()
    {
        var sorted = springFunDataDic.Values.OrderBy(row => row.funType).OrderBy(row => row.SortIndex).ToList();
        displayOrder.Clear();
        displayOrder.AddRange(sorted);
    }

    void InitSpringData()
    {
        springFunDataDic.Clear();
        displayOrder.Clear();
        foreach (var row in GameGlobal.Data.GetActivitesAllData())
        {
            if (new ActivitiesAllRow(row).FunctionId != SpringFestival)
                continue;
            var type = (ActivitiesAllFunType)new ActivitiesAllRow(row).Id;
            if (springFunDataDic.ContainsKey(type))
                break;
            springFunDataDic[type] = new SpringFestivalFunData(row);
        }
        SortInfoDataList();
    }
}
