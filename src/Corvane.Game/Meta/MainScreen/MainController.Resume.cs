using System.Collections;

namespace Corvane.Meta.MainScreen;

// The hooks of a run that was cut short; the offer itself is RunResume.
public sealed partial class MainController : IRunResumeScreen
{
    RunResume resume => Part<RunResume>(RunResume.Create);

    /// <returns>Whether the player was asked. The answer then carries the opening on.</returns>
    bool TryContinueBattle() => resume.TryContinueBattle();

    void ContinueBattle() => resume.ContinueBattle();

    void DeleteBattleDB(DBBattle saved) => resume.DeleteBattleDB(saved);

    void IRunResumeScreen.ContinueBattle() => ContinueBattle();

    void IRunResumeScreen.DeleteBattleDB(DBBattle saved) => DeleteBattleDB(saved);

    void IRunResumeScreen.SetChapterInfo() => SetChapterInfo();

    void IRunResumeScreen.TryShowIcon() => TryShowIcon();

    void IRunResumeScreen.CheckWeakGuideHookBtnStart() => CheckWeakGuideHookBtnStart();

    IEnumerator IRunResumeScreen.OpenEnd() => OpenEnd();
}
