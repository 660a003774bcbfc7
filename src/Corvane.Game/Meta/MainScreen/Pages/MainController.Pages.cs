namespace Corvane.Meta.MainScreen;

// Entering and leaving the pages.
public sealed partial class MainController
{
    const int NoPage = -1;

    // How analytics know the pages. The home page is not reported.
    static readonly Dictionary<MainScrollPanelId, int> PageCodes = new()
    {
        [MainScrollPanelId.Shop] = 3,
        [MainScrollPanelId.Equip] = 10,
        [MainScrollPanelId.Skill] = 14,
        [MainScrollPanelId.Talent] = 16,
    };

    int menuId = NoPage;

    // The timer that will tell the tutorial of the page.
    int? taskGuideId;

    public int menuLastId { get; private set; }

    public int GetMenuId() => menuId;

    public bool CurMenuIsEquip() => menuId == MainViewMediator.PART_EQUIP;

    public bool CurMenuIsChapter() => menuId == MainViewMediator.PART_CHAPTER;

    public void SaveLastMenuId() => menuLastId = menuId;

    public void SetMainScroll(bool beCanScroll) => MainViewMediator.scrollRect.Enabled = beCanScroll;

    public void SetAllScroll(bool beCanScroll)
    {
        SetMainScroll(beCanScroll);
        SetSkillScroll(beCanScroll);
    }

    void PageRegistEvents()
    {
        MainPanelEvent.AddEvent(MainPanelEventId.SliderNewToId, SlideToId);
        MainPanelEvent.AddEvent(MainPanelEventId.SliderLeaveId, SlideLeaveId);
        MainPanelEvent.AddEvent(MainPanelEventId.SliderBegin, _ => Main.SetPanelMaskState(true));
        MainPanelEvent.AddEvent(MainPanelEventId.SliderEnd, _ => Main.SetPanelMaskState(false));
    }

    void SlideToId(object? page)
    {
        if ((int)page! == menuId)
        {
            PlayNormalClickSound();
            return;
        }
        menuId = (int)page;
        if (CurMenuIsChapter())
            SliderToChapterPage();
        else if (CurMenuIsEquip())
        {
            OnSlideInEquip();
            SliderToEquipPage();
        }
        else if (menuId == MainViewMediator.PART_SKILL)
            SlideToNewSkill();
        else if (menuId == MainViewMediator.PART_TALENT)
            SlideToTalent();
        else if (menuId == MainViewMediator.PART_SHOP)
            ShopOpen(isFirst: false);
        if (PageCodes.TryGetValue((MainScrollPanelId)menuId, out var code))
            SDKLogUtil.getInstance().LogOpenPanelId(code, 0);

        PlaySound(Sound.normal_menu);
        (GameGlobal.UIController.GetUIController(UIConst.MainTopPanel) as MainTopController)?.SetMainTopItem(menuId);
        TryBreakGuide();
        taskGuideId = GameGlobal.TimeTask.CreateTimeTask(AnnouncePage, GuideModule.waitSliderTime);
        if (menuId != MainViewMediator.PART_SHOP)
            Dispatch(UIEvent.UE_Exit_Shop_Part);
    }

    void SlideLeaveId(object? page)
    {
        // The chapter strip takes the tab bar's room, which the other pages need.
        if ((int)page! == MainViewMediator.PART_CHAPTER && Main.chapter.IsChoosing)
            OnChapterBackClick();
        else if ((int)page! == MainViewMediator.PART_EQUIP)
            OnSlideOutEquip();
        else if ((int)page! == MainViewMediator.PART_SKILL)
            SlideLeaveNewSkill();
        else if ((int)page! == MainViewMediator.PART_TALENT)
            SlideLeaveTalent();
        else if ((int)page! == MainViewMediator.PART_SHOP)
            LeaveShopPart();
    }

    void AnnouncePage()
    {
        taskGuideId = null;
        Dispatch(UIEvent.UE_GuideTriggerOpenPanel, $"{Id},{menuId}");
    }

    void TryBreakGuide()
    {
        if (taskGuideId is { } timer)
            GameGlobal.TimeTask.StopTimeTask(timer);
        taskGuideId = null;
    }
}
