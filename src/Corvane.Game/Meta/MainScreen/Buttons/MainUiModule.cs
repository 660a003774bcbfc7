namespace Corvane.Meta.MainScreen;

/// <summary>The features' rows, and what the server last said about the main screen.</summary>
public sealed class MainUiModule : UIModule
{
    public List<FunctionNodeConfig> functionNodeConfigList { get; private set; } = [];

    // The server's last word on the main screen: each feature's element, which the chapter page hands out.
    STC_OpenMainUI_MSG? openMainUIMsg;

    public STC_OpenMainUI_MSG? OpenMainUIData
    {
        get => openMainUIMsg;
        set => openMainUIMsg = value;
    }
    public DMainUITask? MainUITaskData { get; set; }

    public override void Startup() =>
        functionNodeConfigList = [
            .. GameGlobal.Data.GetFunctionNodeConfigDatas().Select(row => new FunctionNodeConfig(row)),
        ];

    public override void Destruct() { }

    public FunctionNodeConfig? GetFunctionNodeConfig(int id) => functionNodeConfigList.Find(row => row.tag == id);

    public sealed class FunctionNodeConfig(XData row)
    {
        public int tag => row.GetInt(FunctionNodeConfigColumn.Tag);
        public int name => row.GetInt(FunctionNodeConfigColumn.Name);
        public int requireLvMin => row.GetInt(FunctionNodeConfigColumn.RequireLvMin);
        public int requireChapterIdMin => row.GetInt(FunctionNodeConfigColumn.RequireChapterIdMin);
        public string icon => row.GetString(FunctionNodeConfigColumn.Icon);
        public int showArea => row.GetInt(FunctionNodeConfigColumn.ShowArea);
        public int rank => row.GetInt(FunctionNodeConfigColumn.Rank);
        public string bannerImg => row.GetString(FunctionNodeConfigColumn.BannerImage);
        public int bannerRank => row.GetInt(FunctionNodeConfigColumn.BannerRank);
        public int bannerTitleID => row.GetInt(FunctionNodeConfigColumn.BannerTitle);
        public string bannerTitleOutLineColor => row.GetString(FunctionNodeConfigColumn.BannerTitleOutlineColor);
        public string unLockIcon => row.GetString(FunctionNodeConfigColumn.UnlockIcon);
    }
}
