using System.Collections;

namespace Corvane.Meta.MainScreen;

/// <summary>
/// The steps of taking up or giving up a cut-short run that the main screen keeps by name, and the screen's own steps
/// that they run. The run's offer takes each of them through the screen, so that a replacement of one still runs.
/// </summary>
public interface IRunResumeScreen : IMainScreen
{
    void ContinueBattle();

    void DeleteBattleDB(DBBattle saved);

    /// <summary>Puts the furthest chapter back on the big card.</summary>
    void SetChapterInfo();

    /// <summary>A side button that the cut-short run held back shows again.</summary>
    void TryShowIcon();

    void CheckWeakGuideHookBtnStart();

    /// <summary>The tail of the opening, which queues the popups that the last run earned.</summary>
    IEnumerator OpenEnd();

    void CloseSelf();

    void CloseUI(int id);
}
