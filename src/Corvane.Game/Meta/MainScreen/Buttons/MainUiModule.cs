/*
 * Keeps the feature table in memory and the server's latest main screen data beside it. Startup
 * wraps each table row in a FunctionNodeConfig. MainBtnModule builds its button records and
 * banners from that list, so Startup has to run before it does; until then the list is empty and
 * no buttons would result.
 */
namespace Corvane.Meta.MainScreen;

/// <summary>The features' rows, and what the server last said about the main screen.</summary>
public sealed class MainUiModule : UIModule
{
    public List<FunctionNodeConfig> functionNodeConfigList { get; private set; } = [];

    // The server's last word on the main screen: each feature's element, which the chapter page hands out.
    STC_OpenMainUI_MSG? openMainUIMsg;

    /// <summary>
    /// Null until a message is stored, and each new one replaces the last whole, without merging.
    /// </summary>
    public STC_OpenMainUI_MSG? OpenMainUIData
    {
        get => openMainUIMsg;
        set => openMainUIMsg = value;
    }
    public DMainUITask? MainUITaskData { get; set; }

    /// <summary>
    /// Puts a new list in place of the old one, so a reference taken earlier would not see the new
    /// rows.
    /// </summary>
    public override void Startup() =>
        functionNodeConfigList = [
            .. GameGlobal.Data.GetFunctionNodeConfigDatas().Select(row => new FunctionNodeConfig(row)),
        ];

    public override void Destruct() { }

    /// <summary>
    /// Searches from the start and returns the first row with this tag, or null when none has it.
    /// </summary>
    public FunctionNodeConfig? GetFunctionNodeConfig(int id) => functionNodeConfigList.Find(row => row.tag == id);

    public sealed class FunctionNodeConfig(XData row)
    {
        /// <summary>
        /// Made anew at each access, so every property below reads through to the row and caches
        /// nothing.
        /// </summary>
        FunctionNodeConfigRow functionNodeConfig => new(row);
        public int tag => functionNodeConfig.Tag;
        public int name => functionNodeConfig.Name;
        public int requireLvMin => functionNodeConfig.RequireLvMin;
        public int requireChapterIdMin => functionNodeConfig.RequireChapterIdMin;
        public string icon => functionNodeConfig.Icon;
        public int showArea => functionNodeConfig.ShowArea;
        public int rank => functionNodeConfig.Rank;
        public string bannerImg => functionNodeConfig.BannerImage;
        public int bannerRank => functionNodeConfig.BannerRank;
        public int bannerTitleID => functionNodeConfig.BannerTitle;
        public string bannerTitleOutLineColor => functionNodeConfig.BannerTitleOutlineColor;
        public string unLockIcon => functionNodeConfig.UnlockIcon;
    }
}
