namespace Corvane.Meta.MainScreen;

/// <summary>
/// Which of the main screen's pages is shown, and what entering and leaving each one does. The steps that the screen
/// keeps by name, the pages' own among them, it takes through the screen, so that a replacement of one is the one that
/// runs.
/// </summary>
public sealed class ScreenPages(IPagesScreen screen) : IMainScreenPart<ScreenPages>
{
    public static ScreenPages Create(IMainScreen screen) => new((IPagesScreen)screen);

    const int NoPage = -1;

    // How analytics know the pages. The home page is not reported. Keyed by the pages' numbers: keyed by the
    // enumeration, the dictionary makes its comparer at first use, compiled in the frame of the first page turned.
    static readonly Dictionary<int, int> PageCodes = new()
    {
        [(int)MainScrollPanelId.Shop] = 3,
        [(int)MainScrollPanelId.Equip] = 10,
        [(int)MainScrollPanelId.Skill] = 14,
        [(int)MainScrollPanelId.Talent] = 16,
    };

    int menuId = NoPage;

    // The number of the latest page turn or break: the tutorial hears of a page only when neither came since. The timer
    // is not stopped: a battle's end discards them all and hands their ids out again, so a kept id could stop another's.
    int pageTurns;

    public int menuLastId { get; private set; }

    public int GetMenuId() => menuId;

    public bool CurMenuIsEquip() => menuId == MainViewMediator.PART_EQUIP;

    public bool CurMenuIsChapter() => menuId == MainViewMediator.PART_CHAPTER;

    public void SaveLastMenuId() => menuLastId = menuId;

    public static void SetMainScroll(bool beCanScroll) => MainViewMediator.scrollRect.Enabled = beCanScroll;

    public void SetAllScroll(bool beCanScroll)
    {
        screen.SetMainScroll(beCanScroll);
        screen.SetSkillScroll(beCanScroll);
    }

    public void RegisterEvents()
    {
        MainPanelEvent.AddEvent(MainPanelEventId.SliderNewToId, screen.SlideToId);
        MainPanelEvent.AddEvent(MainPanelEventId.SliderLeaveId, screen.SlideLeaveId);
        MainPanelEvent.AddEvent(MainPanelEventId.SliderBegin, _ => screen.Main.SetPanelMaskState(true));
        MainPanelEvent.AddEvent(MainPanelEventId.SliderEnd, _ => screen.Main.SetPanelMaskState(false));
    }

    public void SlideToId(object? page)
    {
        if ((int)page! == menuId)
        {
            screen.PlayNormalClickSound();
            return;
        }
        menuId = (int)page;
        if (screen.CurMenuIsChapter())
            screen.SliderToChapterPage();
        else if (screen.CurMenuIsEquip())
        {
            screen.OnSlideInEquip();
            screen.SliderToEquipPage();
        }
        else if (menuId == MainViewMediator.PART_SKILL)
            screen.SlideToNewSkill();
        else if (menuId == MainViewMediator.PART_TALENT)
            screen.SlideToTalent();
        else if (menuId == MainViewMediator.PART_SHOP)
            screen.ShopOpen(isFirst: false);
        if (PageCodes.TryGetValue(menuId, out var code))
            SDKLogUtil.getInstance().LogOpenPanelId(code, 0);

        screen.PlaySound(Sound.normal_menu);
        (GameGlobal.UIController.GetUIController(UIConst.MainTopPanel) as MainTopController)?.SetMainTopItem(menuId);
        screen.TryBreakGuide();
        var turn = ++pageTurns;
        GameGlobal.TimeTask.CreateTimeTask(() => AnnouncePage(turn), GuideModule.waitSliderTime);
        if (menuId != MainViewMediator.PART_SHOP)
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Exit_Shop_Part);
    }

    public void SlideLeaveId(object? page)
    {
        if ((int)page! == MainViewMediator.PART_CHAPTER)
        {
            // The side groups fold as the page goes, and their shade with them.
            screen.FoldSideButtons();
            // The chapter strip takes the tab bar's room, which the other pages need.
            if (screen.Main.chapter.IsChoosing)
                screen.OnChapterBackClick();
        }
        else if ((int)page! == MainViewMediator.PART_EQUIP)
            screen.OnSlideOutEquip();
        else if ((int)page! == MainViewMediator.PART_SKILL)
            screen.SlideLeaveNewSkill();
        else if ((int)page! == MainViewMediator.PART_TALENT)
            screen.SlideLeaveTalent();
        else if ((int)page! == MainViewMediator.PART_SHOP)
            screen.LeaveShopPart();
    }

    void AnnouncePage(int turn)
    {
        // Broken, or turned again since.
        if (turn != pageTurns)
            return;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_GuideTriggerOpenPanel, $"{UIConst.MainPanel},{menuId}");
    }

    public void TryBreakGuide() => pageTurns++;
}
