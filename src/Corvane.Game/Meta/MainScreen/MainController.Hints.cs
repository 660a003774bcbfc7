namespace Corvane.Meta.MainScreen;

// Where the tutorial's hints point, and what ends them.
public sealed partial class MainController
{
    static void StartHint(EWeakGuideStep hint, Transform target) =>
        GameGlobal.TimeTask.CreateTimeTask(
            () => GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_GuideWeakStart, (int)hint, target),
            GuideModule.waitMainStartTime
        );

    void WeakGuideRegisterEvents()
    {
        AttachEvent(UIEvent.UE_GuideGainSkill, _ => CheckWeakGuideSkillBtnStart());
        AttachEvent(UIEvent.UE_GuideTriggerOpenPanel, CheckWeakGuideSkillBtnEnd);
        // TODO(abyss): the abyss's hint on the start button, while SpringAbyss.needGuideState asks for it.
    }

    void CheckWeakGuideStartBtnStart()
    {
        if (!GuideModule.Instance.NeedWeakGuideMainStartBtn)
            return;
        // Over the hard mode's page the finger points at its own start.
        var page = Main.chapter.difficultChapter;
        StartHint(EWeakGuideStep.MainStart, (page.IsViewActivate() ? page.start : Main.chapter.goStart).Transform);
    }

    void CheckWeakGuideStartBtnEnd() => Dispatch(UIEvent.UE_GuideWeakEnd, (int)EWeakGuideStep.MainStart);

    // A locked tab cannot be entered, so a finger on it would never go.
    void CheckWeakGuideSkillBtnStart()
    {
        if (GuideModule.Instance.NeedWeakGuideMainSkillBtn && !Main.bottom.IsLock(MainViewMediator.PART_SKILL))
            StartHint(
                EWeakGuideStep.MainSkill,
                Main.bottom.parts[MainViewMediator.PART_SKILL].View.ThisGameObject.Transform
            );
    }

    void CheckWeakGuideSkillBtnEnd(EventCommArg? arg)
    {
        if (arg.TryGet(out string opened) && opened == $"{Id},{MainViewMediator.PART_SKILL}")
            Dispatch(UIEvent.UE_GuideWeakEnd, (int)EWeakGuideStep.MainSkill);
    }
}
