using System.Globalization;
using PActivity51;

namespace Corvane.Meta.Festivals;

/// <summary>One attraction of the labour festival's hub: its row, and the state that the server last gave it.</summary>
public sealed class LaborFestivalFunData
{
    public const char activitySplite = '&';
    public const string openBtnColorStr = "#FFF7F4";
    public const string closeBtnColor = "#FFFFFF";
    public const string laborUIPath = "labor_new/";
    public const string openBtnImgStr = "labor_new/dysd_btn_01";
    public const string noOpenBtnImgStr = "labor_new/dysd_btn_02";
    public const string clostProgressImgStr = "labor_new/dysd_label_03";
    public const string openProgressImgStr = "labor_new/dysd_label_01";
    public const string overProgressImgStr = "labor_new/dysd_label_02";

    // Listing rules of the table's ShowType.
    const int AlwaysListed = 1;
    const int ListedWhileOpen = 3;

    readonly int sloganLanId;
    readonly int goToBtnDesLanId;
    readonly int titleLanId;

    public LaborFestivalFunData(XData row)
    {
        var activitiesAll = new ActivitiesAllRow(row);
        funID = funType = activitiesAll.Id;
        dropLink = activitiesAll.DropLink;
        showType = activitiesAll.ShowType;
        showRewArr = activitiesAll.Prizes.ToArray();
        sloganLanId = activitiesAll.Slogan;
        goToBtnDesLanId = activitiesAll.ButtonText;
        funTitleName = laborUIPath + activitiesAll.TitleImage;
        titleLanId = TextId.Of($"labour.{activitiesAll.Icon}.title");
        funIconStr = laborUIPath + "icon_" + activitiesAll.Icon;
    }

    public int funID { get; }
    public int funType { get; }
    public int dropLink { get; }
    public int showType { get; }
    public int[] showRewArr { get; }
    public string funTitleName { get; }
    public string funIconStr { get; }

    /// <summary>The attraction's name, written on its pennant; its text is named after its icon.</summary>
    public string titleDes => GameGlobal.Data.GetLan(titleLanId) ?? "";

    /// <summary>Read at each use, so that a change of language shows at the next rebuild.</summary>
    public string sloganDes => GameGlobal.Data.GetLan(sloganLanId) ?? "";
    public string goToBtnDes => goToBtnDesLanId >= 1 ? GameGlobal.Data.GetLan(goToBtnDesLanId) ?? "" : "";

    public long startTime { get; private set; }
    public long endtTime { get; private set; }
    public long prizeTime { get; private set; }
    public bool isRedPoint { get; private set; }
    public int curNum { get; private set; }
    public int maxNum { get; private set; }
    public bool isShowAd { get; private set; }

    // Until the server tells a state, the row reads as not open, and looks it.
    public string goToBtnImg { get; private set; } = noOpenBtnImgStr;
    public string progressImg { get; private set; } = clostProgressImgStr;
    public string btnDesColor { get; private set; } = closeBtnColor;
    public FestivalFunState funState { get; private set; }

    // The state as the server last gave it: what the row reads once the fair is on again by the clock.
    FestivalFunState toldState;

    BoundaryAsk boundaryAsk;

    ActivitiesAllFunType Type => (ActivitiesAllFunType)funType;

    public void RefreshData(DActivity51Item item)
    {
        (startTime, endtTime, prizeTime) = (item.Starttime, item.Expiredtime, item.Prizetime);
        (curNum, maxNum, isShowAd) = (item.CurNum, item.MaxNum, item.Ad);
        SetFunState(toldState = (FestivalFunState)item.Status);
        isRedPoint = TrySetIsShowRed(item.Redpoint);
    }

    public void SetFunState(FestivalFunState state)
    {
        funState = state;
        var open = state == FestivalFunState.Open && !IsKiteSpent;
        goToBtnImg = open ? openBtnImgStr : noOpenBtnImgStr;
        btnDesColor = open ? openBtnColorStr : closeBtnColor;
        progressImg = state switch
        {
            FestivalFunState.NoOpen => clostProgressImgStr,
            FestivalFunState.Open => openProgressImgStr,
            FestivalFunState.Over => overProgressImgStr,
            _ => progressImg,
        };
    }

    bool IsKiteSpent => Type == ActivitiesAllFunType.LaborSmallGame && curNum >= maxNum;

    /// <summary>
    /// A row listed only while open wants a look until its link has been opened; any other, as the server says. A row
    /// that is not listed wants none.
    /// </summary>
    public bool TrySetIsShowRed(bool serverFlag)
    {
        if (!FestivalLinks.IsReachable(Type))
            return false;
        if (showType != ListedWhileOpen || funState != FestivalFunState.Open)
            return serverFlag;
        return !PlayerPrefsEX.HashKey(PlayerPrefsExId.activityAllShowKey) || !Visited();
    }

    public void TryAddPlayerKey()
    {
        var id = funID.ToString(CultureInfo.InvariantCulture);
        if (!PlayerPrefsEX.HashKey(PlayerPrefsExId.activityAllShowKey))
            PlayerPrefsEX.SetString(PlayerPrefsExId.activityAllShowKey, id);
        else if (!Visited())
            PlayerPrefsEX.SetString(
                PlayerPrefsExId.activityAllShowKey,
                PlayerPrefsEX.GetString(PlayerPrefsExId.activityAllShowKey) + activitySplite + id
            );
    }

    bool Visited() =>
        PlayerPrefsEX
            .GetString(PlayerPrefsExId.activityAllShowKey)
            .Split(activitySplite)
            .Contains(funID.ToString(CultureInfo.InvariantCulture));

    public void RefreshRedPoint() => isRedPoint = TrySetIsShowRed(isRedPoint);

    /// <summary>
    /// Whether the hub lists the row now. A row listed while open asks once its start has passed over a second ago; a
    /// row of a page that is not there is never listed.
    /// </summary>
    public bool IsShowTab(LaborTabUIModule module, long now)
    {
        if (!FestivalLinks.IsReachable(Type))
            return false;
        if (showType == AlwaysListed)
            return true;
        if (showType != ListedWhileOpen)
            return false;
        // Its start asks as a time row's boundary does: not from each reply that still describes it shut.
        if (funState == FestivalFunState.NoOpen && boundaryAsk.Due(FestivalFunTimes.Passed(startTime, now)))
            module.AskAtPassedBoundary(startTime);
        return funState == FestivalFunState.Open;
    }

    public bool IsCanGoTo => funState == FestivalFunState.Open;

    public bool IsShowBtnEffect =>
        Type == ActivitiesAllFunType.LaborSmallGame
            ? funState == FestivalFunState.Open && curNum < maxNum
            : funState == FestivalFunState.Open;

    public bool IsActiveOver(long now) => FestivalFunTimes.IsOver(funState, endtTime, now);

    /// <summary>
    /// Past the fair's end nothing asks the server for the rows again: a row that its last word left open, and whose
    /// end has passed, is over as the server would describe it, its time and its button saying so. The clock may have
    /// stood ahead: once it is set back, the fair and the row are on again as the server last gave them.
    /// </summary>
    /// <param name="fairOver">The fair is over by the clock now.</param>
    public void ReadAsOfFair(bool fairOver, long now)
    {
        var state =
            fairOver && toldState == FestivalFunState.Open && FestivalFunTimes.IsOver(toldState, endtTime, now)
                ? FestivalFunState.Over
                : toldState;
        if (state != funState)
            SetFunState(state);
    }

    public long GetEndTimeSeamp(long now) => endtTime - now;

    /// <summary>The row's time text. A boundary passed more than a second ago asks the server once for the rows again.</summary>
    public string GetFunStartOrEndTime(LaborTabUIModule module, long now)
    {
        var text = FestivalFunTimes.Text(funState, startTime, endtTime, now, out var passed);
        if (boundaryAsk.Due(passed))
            module.AskAtPassedBoundary(passed);
        return text;
    }

    /// <summary>The kite's plays, while it is open; nothing for any other row.</summary>
    public string GetNumDes() =>
        Type == ActivitiesAllFunType.LaborSmallGame && funState == FestivalFunState.Open
            ? StrUtil.Format(GameGlobal.Data.GetLan(Language.LaborFestival13) ?? "", curNum, maxNum)
            : "";
}
