namespace Corvane.Meta.MainScreen;

// The hooks of the chest beside the start button; the chest itself is ChapterBoxButton.
public sealed partial class MainController : IChapterBoxScreen
{
    ChapterBoxButton chapterBox => Part<ChapterBoxButton>(ChapterBoxButton.Create);

    /// <summary>How many boxes the player has come far enough for, claimed or not.</summary>
    public int GetCurTotalCanGetReward() => ChapterBoxButton.GetCurTotalCanGetReward();

    void RigistMainChapterRewBtnEvent() => chapterBox.Register();

    void OnChapterPartBtnOpen() => chapterBox.Open();

    void ChapterRewBtnHandleEvent(int eventId) => chapterBox.HandleEvent(eventId);

    void RefreshChapterBtn() => chapterBox.RefreshChapterBtn();

    void RefreshChapterRewBtnLock() => chapterBox.RefreshChapterRewBtnLock();

    void OnChapterBoxRewardBtnClicked() => chapterBox.Click();

    void OnChapterBoxRewardBtnClose() => chapterBox.OnChapterBoxRewardBtnClose();

    void IChapterBoxScreen.RefreshChapterBtn() => RefreshChapterBtn();

    void IChapterBoxScreen.RefreshChapterRewBtnLock() => RefreshChapterRewBtnLock();

    void IChapterBoxScreen.OnChapterBoxRewardBtnClicked() => OnChapterBoxRewardBtnClicked();

    void IChapterBoxScreen.OpenChapterRewPanel() => OpenChapterRewPanel();
}
