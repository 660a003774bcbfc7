/*
 * Passes hard mode calls between the main screen and the page object that does the work, keeping
 * no hard mode state here. Calls made on the screen go straight to the page's method of the same
 * name. Calls made through IHardModeScreen first reach the screen's own method, and for the page's
 * steps that method leads back into the page. Three interface members differ: they end in the
 * screen's own methods, with no forwarding to the page here.
 */
namespace Corvane.Meta.MainScreen;

// The hooks of the hard mode's switch and page; the page itself is HardModePage.
public sealed partial class MainController : IHardModeScreen
{
    /// <summary>
    /// Looked up through Part at every access, since the property holds no reference; the
    /// forwarders share one page only as long as Part hands back the same one.
    /// </summary>
    HardModePage hardPage => Part<HardModePage>(HardModePage.Create);

    /// <summary>
    /// Explicit because the screen's method is not public; the simple name on the right binds to
    /// that method, not to this member, so the call does not recurse.
    /// </summary>
    void IHardModeScreen.StartDifficultRun() => StartDifficultRun();

    void IHardModeScreen.RaiseSpringFestivalRefresh() => RaiseSpringFestivalRefresh();

    void IHardModeScreen.CheckWeakGuideStartBtnEnd() => CheckWeakGuideStartBtnEnd();

    /// <summary>
    /// Static, so a layer's position can be asked for without a screen or a page.
    /// </summary>
    public static float GetPosY(int layer) => HardModePage.GetPosY(layer);

    void DifficultChapterRegistEvents() => hardPage.DifficultChapterRegistEvents();

    void DifficultChapterOpen() => hardPage.DifficultChapterOpen();

    /// <summary>
    /// Events pass unfiltered and arg may be null, so the page has to sort out both.
    /// </summary>
    void DifficultChapterHandleEvent(int eventId, EventCommArg? arg) =>
        hardPage.DifficultChapterHandleEvent(eventId, arg);

    void UpdateDifficultChapter(float deltaTime) => hardPage.UpdateDifficultChapter(deltaTime);

    void RefreshSeasonDes() => hardPage.RefreshSeasonDes();

    void RefreshDifficultBtnInfo() => hardPage.RefreshDifficultBtnInfo();

    void SendDiffBattleMainMsg() => hardPage.SendDiffBattleMainMsg();

    void OnSwitchDifficultClick() => hardPage.OnSwitchDifficultClick();

    bool TryPlayDifficultUnlock() => hardPage.TryPlayDifficultUnlock();

    void OnSwitchDiffiucltUnlockAnimStart() => hardPage.OnSwitchDiffiucltUnlockAnimStart();

    void CloseDifficultDoor() => hardPage.CloseDifficultDoor();

    void OnOpenDiffUI() => hardPage.OnOpenDiffUI();

    void OnCloseDiffUI() => hardPage.OnCloseDiffUI();

    void DifficultChapterRefreshNum() => hardPage.DifficultChapterRefreshNum();

    void DifficultChapterRefreshSeason() => hardPage.DifficultChapterRefreshSeason();

    void DifficultChapterRefreshChapter() => hardPage.DifficultChapterRefreshChapter();

    void DifficultChapterRefreshLayer() => hardPage.DifficultChapterRefreshLayer();

    void DifficultChapterRefreshLayer_DataAndPos(int layer) => hardPage.DifficultChapterRefreshLayer_DataAndPos(layer);

    void DifficultChapterRefreshLayer_Data(int layer) => hardPage.DifficultChapterRefreshLayer_Data(layer);

    void DifficultChapterRefreshEndTime() => hardPage.DifficultChapterRefreshEndTime();

    void RefreshShopRedPoint() => hardPage.RefreshShopRedPoint();

    void RequestShopData() => hardPage.RequestShopData();

    void OnTipClicked() => hardPage.OnTipClicked();

    void OnRankClicked() => hardPage.OnRankClicked();

    void OnRewardClicked() => hardPage.OnRewardClicked();

    void OnShopClicked() => hardPage.OnShopClicked();

    void OnSwitchNormalClicked() => hardPage.OnSwitchNormalClicked();

    void OnStartClicked() => hardPage.OnStartClicked();

    /// <summary>
    /// From here the page's steps come back through the screen. A page method must not
    /// unconditionally call its own namesake here, or the two would call each other without end.
    /// </summary>
    void IHardModeScreen.DifficultChapterRefreshNum() => DifficultChapterRefreshNum();

    void IHardModeScreen.DifficultChapterRefreshSeason() => DifficultChapterRefreshSeason();

    void IHardModeScreen.DifficultChapterRefreshChapter() => DifficultChapterRefreshChapter();

    void IHardModeScreen.DifficultChapterRefreshLayer() => DifficultChapterRefreshLayer();

    void IHardModeScreen.DifficultChapterRefreshLayer_DataAndPos(int layer) =>
        DifficultChapterRefreshLayer_DataAndPos(layer);

    void IHardModeScreen.DifficultChapterRefreshLayer_Data(int layer) => DifficultChapterRefreshLayer_Data(layer);

    void IHardModeScreen.DifficultChapterRefreshEndTime() => DifficultChapterRefreshEndTime();

    void IHardModeScreen.RefreshSeasonDes() => RefreshSeasonDes();

    void IHardModeScreen.RefreshDifficultBtnInfo() => RefreshDifficultBtnInfo();

    void IHardModeScreen.OnSwitchDiffiucltUnlockAnimStart() => OnSwitchDiffiucltUnlockAnimStart();

    void IHardModeScreen.OnOpenDiffUI() => OnOpenDiffUI();

    void IHardModeScreen.OnCloseDiffUI() => OnCloseDiffUI();

    void IHardModeScreen.RefreshShopRedPoint() => RefreshShopRedPoint();

    void IHardModeScreen.RequestShopData() => RequestShopData();

    void IHardModeScreen.OnTipClicked() => OnTipClicked();

    void IHardModeScreen.OnRankClicked() => OnRankClicked();

    void IHardModeScreen.OnRewardClicked() => OnRewardClicked();

    void IHardModeScreen.OnShopClicked() => OnShopClicked();

    void IHardModeScreen.OnSwitchNormalClicked() => OnSwitchNormalClicked();

    /// <summary>
    /// For example, a start click raised through the interface runs the screen's OnStartClicked,
    /// then hardPage.OnStartClicked; changing the screen's method therefore changes both routes.
    /// </summary>
    void IHardModeScreen.OnStartClicked() => OnStartClicked();
}
