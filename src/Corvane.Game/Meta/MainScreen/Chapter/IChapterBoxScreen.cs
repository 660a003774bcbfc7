namespace Corvane.Meta.MainScreen;

/// <summary>
/// The chest's steps that the main screen keeps by name. The chest takes each of them through the screen, so that a
/// replacement of the screen's step is the one that runs.
/// </summary>
public interface IChapterBoxScreen : IMainScreen
{
    void RefreshChapterBtn();

    void RefreshChapterRewBtnLock();

    void OnChapterBoxRewardBtnClicked();

    /// <summary>Opens the road of chapter chests.</summary>
    void OpenChapterRewPanel();
}
