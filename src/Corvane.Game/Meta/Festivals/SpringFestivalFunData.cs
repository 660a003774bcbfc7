using PSpringFun;

namespace Corvane.Meta.Festivals;

/// <summary>One attraction of the spring festival's hub: its row, and the state that the server last gave it.</summary>
public sealed class SpringFestivalFunData
{
    public const string canGoToBtnImg = "springfestival/cjhd_btn_01";
    public const string cannotGoToBtnImg = "springfestival/cjhd_btn_02";
    const string NotOpenLabel = "springfestival/cjhd_label_03";
    const string OpenLabel = "springfestival/cjhd_label_01";
    const string OverLabel = "springfestival/cjhd_label_02";
    const string NotOpenText = "spring.state.soon";
    const string OpenText = "spring.state.open";
    const string OverText = "spring.state.over";
    const string LightCaption = "#FFF7F4";
    const string WhiteCaption = "#FFFFFF";

    readonly int sloganLanId;
    readonly int titleLanId;
    readonly int goToBtnDesLanId;

    public SpringFestivalFunData(XData row)
    {
        var activitiesAll = new ActivitiesAllRow(row);
        funType = activitiesAll.Id;
        dropLink = activitiesAll.DropLink;
        isShow = activitiesAll.ShowType == 1;
        showRewArr = activitiesAll.Prizes.ToArray();
        sloganLanId = activitiesAll.Slogan;
        funIconStr = "springfestival_normal/" + activitiesAll.Icon;
        titleLanId = TextId.Of($"spring.{activitiesAll.Icon}.title");
        funTitleName = "springfestival/" + activitiesAll.TitleImage;
        goToBtnDesLanId = activitiesAll.ButtonText;
    }

    public int funType { get; }
    public int dropLink { get; }
    public bool isShow { get; }
    public int[] showRewArr { get; }
    public string funIconStr { get; }

    // The rows are made once, when the hub's module starts up at login: their words are read at each use, so that a
    // change of language shows at the hub's next build rather than keeping the language that the game started in.

    /// <summary>The attraction's name, written on its pennant; its text is named after its icon.</summary>
    public string titleDes => GameGlobal.Data.GetLan(titleLanId) ?? "";
    public string sloganDes => GameGlobal.Data.GetLan(sloganLanId) ?? "";
    public string funTitleName { get; }
    public string goToBtnDes => goToBtnDesLanId >= 1 ? GameGlobal.Data.GetLan(goToBtnDesLanId) ?? "" : "";
    public long startTime { get; private set; }
    public long endtTime { get; private set; }
    public long prizeTime { get; private set; }
    public bool isRedPoint { get; private set; }
    public string goToBtnImg { get; private set; } = cannotGoToBtnImg;
    public string progressImg { get; private set; } = NotOpenLabel;

    /// <summary>What the state's pill says.</summary>
    public string progressText { get; private set; } = NotOpenText;
    public string btnDesColor { get; private set; } = LightCaption;
    public FestivalFunState funState { get; private set; }
    BoundaryAsk boundaryAsk;

    public void RefreshData(DSpringFunItem item)
    {
        isRedPoint = item.Redpoint;
        (startTime, endtTime, prizeTime) = (item.Starttime, item.Expiredtime, item.Prizetime);
        SetFunState((FestivalFunState)item.Status);
    }

    public void SetFunState(FestivalFunState state)
    {
        funState = state;
        btnDesColor = state == FestivalFunState.Open ? LightCaption : WhiteCaption;
        goToBtnImg = state == FestivalFunState.Open ? canGoToBtnImg : cannotGoToBtnImg;
        progressImg = state switch
        {
            FestivalFunState.NoOpen => NotOpenLabel,
            FestivalFunState.Open => OpenLabel,
            FestivalFunState.Over => OverLabel,
            _ => progressImg,
        };
        progressText = state switch
        {
            FestivalFunState.NoOpen => NotOpenText,
            FestivalFunState.Open => OpenText,
            FestivalFunState.Over => OverText,
            _ => progressText,
        };
    }

    /// <summary>The abyss is entered only while the server's red point says that a fight is left.</summary>
    public bool IsCanGoTo =>
        funState == FestivalFunState.Open && (funType != (int)ActivitiesAllFunType.SpringAbyssComing || isRedPoint);

    /// <summary>Rows that want attention come first; the sign-in and the abyss only while they have a red point.</summary>
    public int SortIndex =>
        funState switch
        {
            FestivalFunState.NoOpen => 3,
            FestivalFunState.Over => 2,
            FestivalFunState.Open
                when funType
                    is (int)ActivitiesAllFunType.SpringReception
                        or (int)ActivitiesAllFunType.SpringAbyssComing => isRedPoint ? 0 : 1,
            _ => 0,
        };

    public bool IsActiveOver(long now) => FestivalFunTimes.IsOver(funState, endtTime, now);

    /// <summary>
    /// The row's time text. A boundary passed more than a second ago asks the server once for the rows again: until
    /// then the server may still describe the row as it was.
    /// </summary>
    public string GetFunStartOrEndTime(long now, SpringFestivalTabUIModule module)
    {
        var text = FestivalFunTimes.Text(funState, startTime, endtTime, now, out var passed);
        if (boundaryAsk.Due(passed))
            module.AskAtPassedBoundary(passed);
        return text;
    }
}
