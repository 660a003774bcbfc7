/*
 * Ties the main screen to its chapter page in both directions. The screen's named steps hand their
 * calls on to ChapterPage, while the explicit IChapterScreen members let the page call back into
 * the screen's steps. Such a callback goes from the interface member to the controller's named
 * method, and only from there to the page, the chest or the controller's own code.
 */
namespace Corvane.Meta.MainScreen;

// The chapter page's hooks; the page itself is ChapterPage.
public sealed partial class MainController : IChapterScreen
{
    ChapterPage chapterPage => Part<ChapterPage>(ChapterPage.Create);

    static ChapterModule chapterModule => GameGlobal.GetModule<ChapterModule>();

    public void AskedForPanel(bool asked) => chapterPage.AskedForPanel(asked);

    public void RefreshChapterInfo() => chapterPage.RefreshChapterInfo();

    public void SetChapterInfo(int chapterId, int shownFloor) => chapterPage.SetChapterInfo(chapterId, shownFloor);

    /// <summary>
    /// IChapterScreen has only the overload with two arguments, so this one can't be called through
    /// that interface.
    /// </summary>
    public void SetChapterInfo() => chapterPage.SetChapterInfo();

    /// <summary>
    /// Static on ChapterPage, as ToGame is, so this call doesn't go through the chapterPage
    /// property.
    /// </summary>
    public void SendGetMainUiDataPacket() => ChapterPage.SendGetMainUiDataPacket();

    void ChapterRegistEvents() => chapterPage.Register();

    void SliderToChapterPage() => chapterPage.SliderToChapterPage();

    /// <summary>Asks where the chapters' boxes stand, quietly: the chest's button shows the answer.</summary>
    void RequestChpterInfo() => chapterModule.RequestChapterBoxInfo();

    void ChapterHandleEvent(int eventId, EventCommArg? arg) => chapterPage.HandleEvent(eventId, arg);

    void NetSendError(MessageID failed) => chapterPage.NetSendError(failed);

    void OnChapterIconClick() => chapterPage.OnChapterIconClick();

    void OnChapterDetailClick() => chapterPage.OnChapterDetailClick();

    void OnChapterBackClick() => chapterPage.OnChapterBackClick();

    void ClickCoin(object? page) => chapterPage.ClickCoin(page);

    void OnChapterStartClick() => chapterPage.OnChapterStartClick();

    void ToGame() => ChapterPage.ToGame();

    /// <summary>
    /// The explicit members call the named method and not chapterPage, which would skip the
    /// screen's step. Private methods such as ToGame can't implement an interface member
    /// implicitly, so they need a line here. ChapterPage.RefreshChapterInfo must do its work
    /// itself: a call from it to the screen's RefreshChapterInfo would return through here to the
    /// page and recurse.
    /// </summary>
    void IChapterScreen.RefreshChapterInfo() => RefreshChapterInfo();

    void IChapterScreen.SetChapterInfo(int chapterId, int shownFloor) => SetChapterInfo(chapterId, shownFloor);

    void IChapterScreen.ChapterOpen() => ChapterOpen();

    void IChapterScreen.OnChapterIconClick() => OnChapterIconClick();

    void IChapterScreen.OnChapterDetailClick() => OnChapterDetailClick();

    void IChapterScreen.OnChapterBackClick() => OnChapterBackClick();

    void IChapterScreen.OnChapterStartClick() => OnChapterStartClick();

    void IChapterScreen.OnSwitchDifficultClick() => OnSwitchDifficultClick();

    /// <summary>
    /// This one ends at ChapterBoxButton, not at the page: the named method belongs to the chest's
    /// hooks.
    /// </summary>
    void IChapterScreen.OnChapterBoxRewardBtnClose() => OnChapterBoxRewardBtnClose();

    void IChapterScreen.ClickCoin(object? page) => ClickCoin(page);

    void IChapterScreen.ToGame() => ToGame();

    void IChapterScreen.NetSendError(MessageID failed) => NetSendError(failed);

    void IChapterScreen.GetMainUIDataPacketBack(EventCommArg? arg) => GetMainUIDataPacketBack(arg);

    void IChapterScreen.GetMainUIDataPacket(EventCommArg? arg) => GetMainUIDataPacket(arg);

    void IChapterScreen.RequestPageData() => RequestPageData();

    void IChapterScreen.RequestSideButtonData() => RequestSideButtonData();

    void IChapterScreen.RegistMainBtnEvent() => RegistMainBtnEvent();

    void IChapterScreen.MainBtnHandleEvent(int eventId, EventCommArg? arg) => MainBtnHandleEvent(eventId, arg);

    void IChapterScreen.TryBreakGuide() => TryBreakGuide();

    void IChapterScreen.CheckWeakGuideStartBtnStart() => CheckWeakGuideStartBtnStart();

    void IChapterScreen.CheckWeakGuideSkillBtnStart() => CheckWeakGuideSkillBtnStart();

    void IChapterScreen.CheckWeakGuideStartBtnEnd() => CheckWeakGuideStartBtnEnd();
}
