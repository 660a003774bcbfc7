namespace Corvane.Meta.MainScreen;

/// <summary>A record for each feature's button, the groups that they stand in, and the banners that go with them.</summary>
public sealed partial class MainBtnModule : IGameModule
{
    readonly Dictionary<MainBtnType, List<FunBtnShowCofData>> mainTypeFunListDic = [];

    public Dictionary<FunctionType, FunBtnShowCofData> mainFunDataDic { get; } = [];
    public List<MainBtnBannerData> showBannerList { get; private set; } = [];

    static List<MainUiModule.FunctionNodeConfig> Rows => GameGlobal.GetModule<MainUiModule>().functionNodeConfigList;

    public void Startup()
    {
        mainFunDataDic.Clear();
        foreach (var group in Enum.GetValues<MainBtnType>().Where(group => group != MainBtnType.None))
            mainTypeFunListDic[group] = [];
        foreach (var button in Rows.Select(row => new FunBtnShowCofData(row)).OrderBy(button => button.index))
        {
            mainFunDataDic[button.funType] = button;
            GetMainTypeFunList(button.mainBtnType)?.Add(button);
        }
    }

    public void Destruct() { }

    public void SetDataByServer(DUserInfo serverUserData) { }

    /// <summary>In the order of their ranks.</summary>
    public List<FunBtnShowCofData>? GetMainTypeFunList(MainBtnType group) =>
        mainTypeFunListDic.GetValueOrDefault(group);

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

    // A feature with a banner of its own says what it shows, one line each.
    static MainBtnBannerData? Banner(MainUiModule.FunctionNodeConfig row) =>
        (FunctionType)row.tag switch
        {
            FunctionType.PassCheck => PassBanner(row.bannerRank),
            _ when row.bannerImg != "" => new(
                (FunctionType)row.tag,
                row.bannerRank,
                "main/" + row.bannerImg,
                row.bannerTitleID,
                row.bannerTitleOutLineColor
            ),
            _ => null,
        };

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

        public string? nameDes => row.name != 0 ? GameGlobal.Data.GetLan(row.name) : null;
        public string btnImgStr => row.icon;
        public int index => row.rank;
        public int showBtnMinLv => row.requireLvMin;

        /// <summary>Its feature wants it shown. It may still be folded away.</summary>
        public bool isShow { get; set; }
        public int redPointId { get; private set; }
        public Transform? btnTf { get; private set; }
        public Image? btnBgImg { get; private set; }
        public Label? nameTxt { get; private set; }

        public void SetBtnData(Transform button, Image? icon, Label? name, int redPoint) =>
            (btnTf, btnBgImg, nameTxt, redPointId) = (button, icon, name, redPoint);
    }
}
