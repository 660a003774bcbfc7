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
        AttachEvent(
            UIEvent.UE_GuideTriggerOpenPanel,
            arg =>
            {
                CheckWeakGuideSkillBtnEnd(arg);
                CheckWeakGuideStartBtnEnd2();
            }
        );
    }

    /// <summary>Where the hint at the start button that a festival asks for stands.</summary>
    public int needGuideState { get; private set; }

    public const int AbyssGuideNone = 0;
    public const int AbyssGuideTryStart = 1;
    public const int AbyssGuideStart = 2;
    public const int AbyssGuideStarted = 3;

    /// <summary>
    /// A festival's way to the chapters: over the hard mode's page or on another page, the screen goes to the chapter
    /// page first, and a moment later a finger points at its start button.
    /// </summary>
    public void GuideToChapterStart()
    {
        var onChapterPage = CurMenuIsChapter();
        if (Main.chapter.difficultChapter.IsViewActivate())
        {
            Dispatch(UIEvent.UE_CLOSE_DIFFICULT_UI);
            onChapterPage = false;
        }
        needGuideState = AbyssGuideTryStart;
        CheckWeakGuideStartBtnStart2(onChapterPage ? 0.1f : 0.75f);
        if (!onChapterPage)
            MainPanelEvent.CallEvent(MainPanelEventId.ClickButton, MainViewMediator.PART_CHAPTER);
    }

    void CheckWeakGuideStartBtnStart2(float delay)
    {
        if (needGuideState != AbyssGuideTryStart)
            return;
        needGuideState = AbyssGuideStart;
        GameGlobal.TimeTask.CreateTimeTask(
            () =>
            {
                if (needGuideState != AbyssGuideStart)
                    return;
                needGuideState = AbyssGuideStarted;
                Dispatch(UIEvent.UE_GuideWeakStart, (int)EWeakGuideStep.MainStart, Main.chapter.goStart.Transform);
            },
            delay
        );
    }

    /// <summary>Any page entered or the hard mode opened ends the festival's hint.</summary>
    void CheckWeakGuideStartBtnEnd2()
    {
        if (needGuideState != AbyssGuideStarted)
            return;
        needGuideState = AbyssGuideNone;
        CheckWeakGuideStartBtnEnd();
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
