/*
 * Forwards the main screen's tutorial hint steps to one TutorialHints object, which Part makes on
 * first use. A step called through IHintScreen lands on an explicit member, then on the private
 * method of the same name, and from there in TutorialHints. A TutorialHints method that called its
 * own step through the screen would therefore come back to itself without end.
 */
namespace Corvane.Meta.MainScreen;

// The tutorial hints' hooks; the hints themselves are TutorialHints.
public sealed partial class MainController : IHintScreen
{
    public static int AbyssGuideNone => TutorialHints.AbyssGuideNone;
    public static int AbyssGuideTryStart => TutorialHints.AbyssGuideTryStart;
    public static int AbyssGuideStart => TutorialHints.AbyssGuideStart;
    public static int AbyssGuideStarted => TutorialHints.AbyssGuideStarted;

    TutorialHints hints => Part<TutorialHints>(TutorialHints.Create);

    /// <summary>Where the hint at the start button that a festival asks for stands.</summary>
    public int needGuideState => hints.needGuideState;

    void StartHint(EWeakGuideStep hint, Transform target) => hints.StartHint(hint, target);

    void WeakGuideRegisterEvents() => hints.RegisterEvents();

    public void GuideToChapterStart() => hints.GuideToChapterStart();

    void CheckWeakGuideStartBtnStart2(float delay) => hints.CheckWeakGuideStartBtnStart2(delay);

    /// <summary>
    /// HandleEvent calls this when the hard-mode page opens, just after the tab bar has changed its
    /// skin.
    /// </summary>
    void CheckWeakGuideStartBtnEnd2() => hints.CheckWeakGuideStartBtnEnd2();

    void CheckWeakGuideStartBtnStart() => hints.CheckWeakGuideStartBtnStart();

    /// <summary>
    /// Goes to a static method, so it neither reads nor creates the hints object.
    /// </summary>
    void CheckWeakGuideStartBtnEnd() => TutorialHints.CheckWeakGuideStartBtnEnd();

    void CheckWeakGuideSkillBtnStart() => hints.CheckWeakGuideSkillBtnStart();

    void CheckWeakGuideSkillBtnEnd(EventCommArg? arg) => TutorialHints.CheckWeakGuideSkillBtnEnd(arg);

    /// <summary>
    /// Explicit because the method of the same name is private and cannot implement the interface
    /// itself.
    /// </summary>
    void IHintScreen.CheckWeakGuideStartBtnStart2(float delay) => CheckWeakGuideStartBtnStart2(delay);

    void IHintScreen.CheckWeakGuideStartBtnEnd2() => CheckWeakGuideStartBtnEnd2();

    void IHintScreen.CheckWeakGuideStartBtnEnd() => CheckWeakGuideStartBtnEnd();

    void IHintScreen.CheckWeakGuideSkillBtnStart() => CheckWeakGuideSkillBtnStart();

    void IHintScreen.CheckWeakGuideSkillBtnEnd(EventCommArg? arg) => CheckWeakGuideSkillBtnEnd(arg);
}
