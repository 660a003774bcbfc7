namespace Corvane.Meta.MainScreen;

/// <summary>
/// Where the tutorial's hints on the main screen point, and what ends them: the start button, the skills tab, and the
/// festival's way to the chapters. The steps that the screen keeps by name it takes through the screen, so that a
/// replacement of one is the one that runs.
/// </summary>
public sealed class TutorialHints(IHintScreen screen) : IMainScreenPart<TutorialHints>
{
    public static TutorialHints Create(IMainScreen screen) => new((IHintScreen)screen);

    public const int AbyssGuideNone = 0;
    public const int AbyssGuideTryStart = 1;
    public const int AbyssGuideStart = 2;
    public const int AbyssGuideStarted = 3;

    // The festival's hint waits a moment longer when the screen must first turn to the chapter page.
    const float OnPageDelay = 0.1f;
    const float TurnDelay = 0.75f;

    /// <summary>Where the hint at the start button that a festival asks for stands.</summary>
    public int needGuideState { get; private set; }

    MainViewMediator.ChapterViewMediator Chapter => screen.Main.chapter;

    // The hints that wait to start: an end that comes first, from a player quicker than the hint, takes it back, and the
    // hint starts again the next time that it is due.
    readonly KeyedWaits<EWeakGuideStep> waitingHints = new();

    public void StartHint(EWeakGuideStep hint, Transform target)
    {
        waitingHints.Start(
            hint,
            GuideModule.waitMainStartTime,
            () => GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_GuideWeakStart, (int)hint, target)
        );
    }

    void StopWaitingHint(EWeakGuideStep hint) => waitingHints.Cancel(hint);

    public void RegisterEvents()
    {
        screen.AttachEvent(
            UIEvent.UE_GuideWeakEnd,
            arg =>
            {
                if (arg.TryGet(out int hint))
                    StopWaitingHint((EWeakGuideStep)hint);
            }
        );
        screen.AttachEvent(UIEvent.UE_GuideGainSkill, _ => screen.CheckWeakGuideSkillBtnStart());
        screen.AttachEvent(
            UIEvent.UE_GuideTriggerOpenPanel,
            arg =>
            {
                screen.CheckWeakGuideSkillBtnEnd(arg);
                screen.CheckWeakGuideStartBtnEnd2();
            }
        );
    }

    /// <summary>
    /// A festival's way to the chapters: over the hard mode's page or on another page, the screen goes to the chapter
    /// page first, and a moment later a finger points at its start button.
    /// </summary>
    public void GuideToChapterStart()
    {
        var onChapterPage = screen.CurMenuIsChapter();
        if (Chapter.difficultChapter.IsViewActivate())
        {
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_CLOSE_DIFFICULT_UI);
            onChapterPage = false;
        }
        needGuideState = AbyssGuideTryStart;
        screen.CheckWeakGuideStartBtnStart2(onChapterPage ? OnPageDelay : TurnDelay);
        if (!onChapterPage)
            MainPanelEvent.CallEvent(MainPanelEventId.ClickButton, MainViewMediator.PART_CHAPTER);
    }

    public void CheckWeakGuideStartBtnStart2(float delay)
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
                GameGlobal.EVDispatcher.Dispatch(
                    UIEvent.UE_GuideWeakStart,
                    (int)EWeakGuideStep.MainStart,
                    Chapter.goStart.Transform
                );
            },
            delay
        );
    }

    /// <summary>Any page entered or the hard mode opened ends the festival's hint.</summary>
    public void CheckWeakGuideStartBtnEnd2()
    {
        if (needGuideState != AbyssGuideStarted)
            return;
        needGuideState = AbyssGuideNone;
        screen.CheckWeakGuideStartBtnEnd();
    }

    public void CheckWeakGuideStartBtnStart()
    {
        if (!GuideModule.Instance.NeedWeakGuideMainStartBtn)
            return;
        // Over the hard mode's page the finger points at its own start.
        var page = Chapter.difficultChapter;
        screen.StartHint(EWeakGuideStep.MainStart, (page.IsViewActivate() ? page.start : Chapter.goStart).Transform);
    }

    public static void CheckWeakGuideStartBtnEnd() =>
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_GuideWeakEnd, (int)EWeakGuideStep.MainStart);

    // A locked tab cannot be entered, so a finger on it would never go.
    public void CheckWeakGuideSkillBtnStart()
    {
        var tabs = screen.Main.bottom;
        if (GuideModule.Instance.NeedWeakGuideMainSkillBtn && !tabs.IsLock(MainViewMediator.PART_SKILL))
            screen.StartHint(
                EWeakGuideStep.MainSkill,
                tabs.parts[MainViewMediator.PART_SKILL].View.ThisGameObject.Transform
            );
    }

    public static void CheckWeakGuideSkillBtnEnd(EventCommArg? arg)
    {
        if (arg.TryGet(out string opened) && opened == $"{UIConst.MainPanel},{MainViewMediator.PART_SKILL}")
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_GuideWeakEnd, (int)EWeakGuideStep.MainSkill);
    }
}
