namespace Corvane.Meta.MainScreen;

/// <summary>
/// The chapter page's steps that the main screen keeps by name, and the screen's own steps that the page runs: the
/// side buttons it hosts, the requests of its opening and the tutorial's hints. The page takes each of them through the
/// screen, so that a replacement of the screen's step is the one that runs.
/// </summary>
public interface IChapterScreen : IMainScreen
{
    void RefreshChapterInfo();

    void SetChapterInfo(int chapterId, int shownFloor);

    void ChapterOpen();

    void OnChapterIconClick();

    void OnChapterDetailClick();

    void OnChapterBackClick();

    void OnChapterStartClick();

    void OnSwitchDifficultClick();

    void OnChapterBoxRewardBtnClose();

    void ClickCoin(object? page);

    void ToGame();

    void NetSendError(MessageID failed);

    void GetMainUIDataPacketBack(EventCommArg? arg);

    void GetMainUIDataPacket(EventCommArg? arg);

    /// <summary>What the page's opening asked for, asked again on a later arrival.</summary>
    void RequestPageData();

    /// <summary>What the side buttons' open steps asked for, asked again on a later arrival.</summary>
    void RequestSideButtonData();

    void RegistMainBtnEvent();

    void MainBtnHandleEvent(int eventId, EventCommArg? arg);

    void TryBreakGuide();

    void CheckWeakGuideStartBtnStart();

    void CheckWeakGuideSkillBtnStart();

    void CheckWeakGuideStartBtnEnd();
}
