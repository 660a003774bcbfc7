namespace Corvane.Meta.MainScreen;

/// <summary>A record for each feature's button, the groups that they stand in, and the banners that go with them.</summary>
public sealed class MainBtnModule : IGameModule
{
    readonly Dictionary<MainBtnType, List<FunBtnShowCofData>> mainTypeFunListDic = [];

    /// <summary>How many shown buttons of the active, pay and system groups stand before the fold.</summary>
    public int activeMinShowCount { get; private set; }
    public int payMinShowCount { get; private set; }
    public int systemMinShowCount { get; private set; }

    public Dictionary<FunctionType, FunBtnShowCofData> mainFunDataDic { get; } = [];
    public List<MainBtnBannerData> showBannerList { get; private set; } = [];

    // The row that each group's buttons stand in, bound anew with the chapter page.
    readonly Dictionary<MainBtnType, Transform> mainBtnTypeParentGoDic = [];

    static List<MainUiModule.FunctionNodeConfig> Rows => GameGlobal.GetModule<MainUiModule>().functionNodeConfigList;

    public void Startup() => InitFunList();

    public void Destruct() { }

    public void SetDataByServer(DUserInfo serverUserData) { }

    public void InitFunList()
    {
        mainTypeFunListDic.Clear();
        foreach (
            var group in (ReadOnlySpan<MainBtnType>)
                [MainBtnType.KeyPayType, MainBtnType.PayType, MainBtnType.ActiveType, MainBtnType.SystemType]
        )
            mainTypeFunListDic[group] = [];
        InitData();
    }

    public void InitData()
    {
        activeMinShowCount = GameGlobal.Data.GetIntParam(Param.MainPanelIconLeftGroup);
        payMinShowCount = GameGlobal.Data.GetIntParam(Param.MainPanelIconRightGroup);
        systemMinShowCount = GameGlobal.Data.GetIntParam(Param.MainPanelIconBottomGroup);
        CleanFunList();
        mainFunDataDic.Clear();
        foreach (var button in Rows.Select(row => new FunBtnShowCofData(row)))
        {
            mainFunDataDic[button.funType] = button;
            GetMainTypeFunList(button.mainBtnType)?.Add(button);
        }
        SortAllFunList();
    }

    public void CleanFunList()
    {
        foreach (var list in mainTypeFunListDic.Values)
            list.Clear();
    }

    /// <summary>In the order of their ranks.</summary>
    public List<FunBtnShowCofData>? GetMainTypeFunList(MainBtnType group) =>
        mainTypeFunListDic.GetValueOrDefault(group);

    /// <summary>
    /// Stands a group in the order of its ranks. The order is stable, so that two buttons of one rank never trade places
    /// between two refreshes.
    /// </summary>
    public void SortFunList(MainBtnType group)
    {
        if (GetMainTypeFunList(group) is not { Count: > 1 } list)
            return;
        var ranked = list.OrderBy(button => button.index).ToList();
        list.Clear();
        list.AddRange(ranked);
    }

    public void SortAllFunList()
    {
        foreach (var group in mainTypeFunListDic.Keys)
            SortFunList(group);
    }

    public Transform? GetMainTypeTransform(MainBtnType group) => mainBtnTypeParentGoDic.GetValueOrDefault(group);

    public void AddOrSetBtnParent(MainBtnType group, Transform row) => mainBtnTypeParentGoDic[group] = row;

    public Transform? GetFunTypeTransform(FunctionType type) => GetFunCofData(type)?.btnTf;

    public void SetFunBtnData(FunctionType type, Transform button, Image? icon, Label? name, int redPoint) =>
        GetFunCofData(type)?.SetBtnData(button, icon, name, redPoint);

    public FunBtnShowCofData? GetFunCofData(FunctionType type) => mainFunDataDic.GetValueOrDefault(type);

    /// <summary>Only a button that stands in a group.</summary>
    public FunBtnShowCofData? GetFunData(FunctionType type) =>
        GetFunCofData(type) is { mainBtnType: not MainBtnType.None } button ? button : null;

    public MainBtnType GetFunMainType(FunctionType type) => GetFunCofData(type)?.mainBtnType ?? MainBtnType.None;

    public int GetRedPointID(FunctionType type) => GetFunCofData(type)?.redPointId ?? RedPointManager.Define.None;

    public void RefreshBannerData() =>
        showBannerList = [
            .. Rows.Where(row => IsAdvertised((FunctionType)row.tag))
                .Select(Banner)
                .OfType<MainBtnBannerData>()
                .OrderBy(banner => banner.bannerRank),
        ];

    // A feature with a banner of its own says what it shows; the others show their row's picture.
    static MainBtnBannerData? Banner(MainUiModule.FunctionNodeConfig row) =>
        GameGlobal.GameModule.ModulesOf<IBannerSource>().FirstOrDefault(source => (int)source.Banner == row.tag)
            is { } source
            ? source.BannerAt(row.bannerRank)
        : row.bannerImg != ""
            ? new(
                (FunctionType)row.tag,
                row.bannerRank,
                "main/" + row.bannerImg,
                row.bannerTitleID,
                row.bannerTitleOutLineColor
            )
        : null;

    // Of the rows in no group, the idle rewards always have a banner, and the hard mode once its chapter is reached.
    bool IsAdvertised(FunctionType type) =>
        GetFunData(type)?.isShow
        ?? (type == FunctionType.OnHookType || type == FunctionType.DifficultChapter && IsHardModeOpen());

    static bool IsHardModeOpen() =>
        GameGlobal.GetModule<UserModule>().GetUserTopChapterId()
        >= (Rows.Find(row => row.tag == (int)FunctionType.DifficultChapter)?.requireChapterIdMin ?? HardModeChapter);

    /// <summary>The chapter that opens the hard mode when its row does not say.</summary>
    const int HardModeChapter = 4;

    public sealed record MainBtnBannerData(
        FunctionType funType,
        int bannerRank,
        string bannerImgStr,
        int titleLanId,
        string titleOutlineColor
    );

    public sealed class FunBtnShowCofData(MainUiModule.FunctionNodeConfig row)
    {
        public FunctionType funType => Enum.IsDefined((FunctionType)row.tag) ? (FunctionType)row.tag : default;

        public MainBtnType mainBtnType =>
            funType != FunctionType.None && Enum.IsDefined((MainBtnType)row.showArea)
                ? (MainBtnType)row.showArea
                : default;

        public int nameDesLanID => row.name;
        public string? nameDes => nameDesLanID != 0 ? GameGlobal.Data.GetLan(nameDesLanID) : null;
        public string btnImgStr => row.icon;
        public int index => row.rank;
        public int showBtnMinLv => row.requireLvMin;

        /// <summary>Its feature wants it shown. It may still be folded away.</summary>
        public bool isShow { get; private set; }
        public int redPointId { get; private set; }
        public Transform? btnTf { get; private set; }
        public Image? btnBgImg { get; private set; }
        public Label? nameTxt { get; private set; }

        public void SetIsShow(bool show) => isShow = show;

        public void SetBtnData(Transform button, Image? icon, Label? name, int redPoint) =>
            (btnTf, btnBgImg, nameTxt, redPointId) = (button, icon, name, redPoint);
    }
}
