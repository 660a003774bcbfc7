namespace Corvane.Meta.Chapters;

/// <summary>
/// What the hard mode's page asks of the main screen beyond any feature's, and the page's own steps that the screen
/// keeps by name. The page takes each of those through the screen, so that a replacement of the screen's step is the one
/// that runs.
/// </summary>
public interface IHardModeScreen : IMainScreen
{
    /// <summary>The server has let a run down the chosen layer begin.</summary>
    void StartDifficultRun();

    /// <summary>The spring festival's button shows or makes way as the page opens and closes.</summary>
    void RaiseSpringFestivalRefresh();

    /// <summary>The tutorial's pointer at the start button has done its work.</summary>
    void CheckWeakGuideStartBtnEnd();

    void DifficultChapterRefreshNum();

    void DifficultChapterRefreshSeason();

    void DifficultChapterRefreshChapter();

    void DifficultChapterRefreshLayer();

    void DifficultChapterRefreshLayer_DataAndPos(int layer);

    void DifficultChapterRefreshLayer_Data(int layer);

    void DifficultChapterRefreshEndTime();

    void RefreshSeasonDes();

    void RefreshDifficultBtnInfo();

    void OnSwitchDiffiucltUnlockAnimStart();

    void OnOpenDiffUI();

    void OnCloseDiffUI();

    void RefreshShopRedPoint();

    void RequestShopData();

    void OnTipClicked();

    void OnRankClicked();

    void OnRewardClicked();

    void OnShopClicked();

    void OnSwitchNormalClicked();

    void OnStartClicked();
}
