namespace Corvane.Meta.MainScreen;

/// <summary>
/// The tutorial hints' steps that the main screen keeps by name. The hints take each of them through the screen, so
/// that a replacement of the screen's step is the one that runs.
/// </summary>
public interface IHintScreen : IMainScreen
{
    bool CurMenuIsChapter();

    void CheckWeakGuideStartBtnStart2(float delay);

    void CheckWeakGuideStartBtnEnd2();

    void CheckWeakGuideStartBtnEnd();

    void CheckWeakGuideSkillBtnStart();

    void CheckWeakGuideSkillBtnEnd(EventCommArg? arg);
}
