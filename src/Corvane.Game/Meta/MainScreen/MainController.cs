using System.Collections;

namespace Corvane.Meta.MainScreen;

/// <summary>
/// The main screen, on which the player lands after start-up and after every run. Each page and feature adds a group of
/// operations in a file of its own; this core calls the groups in fixed orders. See docs/main-screen.md.
/// </summary>
public sealed partial class MainController : UIController<MainViewMediator>, IMainScreen
{
    const float SettleSeconds = 0.7f;
    const float CollectDelaySeconds = 1.2f;

    static readonly int[] CoreEvents =
    [
        UIEvent.UE_MAINPANEL_MOVE,
        UIEvent.UE_TO_SHOP,
        UIEvent.UE_COLLECT_TRY_SHOW,
        UIEvent.UE_DSyncDCustomInfo,
        UIEvent.UE_QUEUE_ALL_FINISH,
        UIEvent.UE_OPEN_DIFFICULT_UI,
        UIEvent.UE_CLOSE_DIFFICULT_UI,
        UIEvent.UE_ITEMCOUNT_UPDATE,
    ];

    // Whether each folding group of side buttons is unfolded; the player's choice holds for the whole session.
    internal static bool activeDirIsShow;
    internal static bool payDirIsShow;
    internal static bool systemDirIsShow;

    // Each feature's state and logic, in a class of its own that sees the screen through IMainScreen, made on first
    // use: a feature's part names its own as `Stall stall => Part<Stall>(Stall.Create);`, and the screen never names
    // a feature.
    readonly Dictionary<Type, object> parts = [];

    // The features' handlers of each event that they hear, in the order they asked. A panel keeps one handler per
    // event, so the screen's one hands the event to each of theirs: two features that hear the level go up both see it.
    readonly Dictionary<int, CustomEventHandler> featureHandlers = [];

    public MainViewMediator Main => Mediator;

    /// <summary>The last opening asked about an interrupted run; offers that open by themselves stay away then.</summary>
    public bool beShowBattle { get; private set; }

    public override bool NeedPlayOpenSound => false;
    public override bool NeedPlayCloseSound => false;

    static UserModule userModule => GameGlobal.GetModule<UserModule>();
    static BagModule bagModule => GameGlobal.GetModule<BagModule>();

    // Events reach a closed panel too, and its tasks run on.
    public bool IsOpen => Main.IsViewActivate();

    public MainViewMediator.MainBtnViewMediator SideButtons => Main.chapter.mainBtnView;

    void IMainScreen.StartHint(EWeakGuideStep hint, Transform target) => StartHint(hint, target);

    bool IMainScreen.IsChapterRewPanelComing() => IsChapterRewPanelComing();

    bool IMainScreen.InBattle => InBattle;

    void IMainScreen.SetPageLine(string name, string text) => Main.chapter.SetLine(name, text);

    /// <summary>Opens the panels that make up the main screen.</summary>
    public static void Show()
    {
        GuideNewController.OpenPanels();
        GameGlobal.UIController.OpenUI(UIConst.MainTopPanel, EUILayerType.Normal1);
        GameGlobal.UIController.OpenUI(UIConst.MainPanel, EUILayerType.Base);
    }

    /// <summary>A run is under way, behind the main screen's panels.</summary>
    static bool InBattle => GameGlobal.GameState.IsInGame();

    /// <summary>The answer of a locked tab or button whose feature the game does not have yet.</summary>
    public static void SayComingSoon() => SimpleTipController.OpenTip(TextId.Of("main.coming_soon"));

    /// <summary>
    /// Whether another panel's way to a page may turn the main screen there. A locked page stays shut, as its tab does,
    /// and the player hears what a tap on that tab says; a page the screen does not have, or a screen not open, goes
    /// nowhere.
    /// </summary>
    public static bool MayTurnTo(int page)
    {
        if (GameGlobal.UIController.GetUIController(UIConst.MainPanel) is not MainController main)
            return false;
        var tabs = main.Main.bottom.parts;
        if ((uint)page >= (uint)tabs.Length)
            return false;
        if (!tabs[page].IsLock())
            return true;
        tabs[page].button.SayLocked();
        return false;
    }

    /// <summary>Turns the main screen to a page for another panel, unless <see cref="MayTurnTo"/> keeps it shut.</summary>
    /// <returns>Whether the screen turns there.</returns>
    public static bool TurnTo(int page)
    {
        if (!MayTurnTo(page))
            return false;
        MainPanelEvent.CallEvent(MainPanelEventId.ClickButton, page);
        return true;
    }

    public override void OnCreate()
    {
        OnCreatMainBtn();
        base.OnCreate();
        EquipOnCreate();
        RegisterTaskEvent();
    }

    public override void RegistEvents()
    {
        AttachEvents(CoreEvents);
        TalentRegistEvents();
        ChapterRegistEvents();
        DifficultChapterRegistEvents();
        EquipRegistEvents();
        ShopRegisterEvents();
        WeakGuideRegisterEvents();
        PageRegistEvents();
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        base.HandleEvent(eventId, arg);
        NewSkillHandleEvent(eventId, arg);
        EquipHandleEvent(eventId, arg);
        ShopHandleEvent(eventId, arg);
        ChapterHandleEvent(eventId, arg);
        TalentHandleEvent(eventId, arg);
        DifficultChapterHandleEvent(eventId, arg);
        switch (eventId)
        {
            case UIEvent.UE_COLLECT_TRY_SHOW when arg.TryGet(out bool delay, out bool playSound):
                Run(TryShowCollectItemPanel(delay, playSound));
                break;
            case UIEvent.UE_MAINPANEL_MOVE when arg.TryGet(out int page):
                Main.SlideToPart(page);
                break;
            case UIEvent.UE_TO_SHOP:
                Main.SlideToPart(MainViewMediator.PART_SHOP);
                break;
            case UIEvent.UE_QUEUE_ALL_FINISH when IsOpen:
                Run(ShowGuide(Main.bottom.CheckLockPlayUnLockAnim()));
                break;
            case UIEvent.UE_DSyncDCustomInfo when IsOpen:
                OnOpen();
                EquipOnResync();
                break;
            case UIEvent.UE_OPEN_DIFFICULT_UI or UIEvent.UE_CLOSE_DIFFICULT_UI:
                Main.SetTabBarSkin(hardMode: eventId == UIEvent.UE_OPEN_DIFFICULT_UI);
                if (eventId == UIEvent.UE_OPEN_DIFFICULT_UI)
                    CheckWeakGuideStartBtnEnd2();
                break;
        }
    }

    public override void OnOpen()
    {
        base.OnOpen();
        Main.SetPanelMaskState(true);
        Main.ResetPanel();
        ChapterOpen();
        DifficultChapterOpen();
        NewSkillOpen();
        EquipOpen();
        ShopOpen(isFirst: true);
        TalentOpen();
        beShowBattle = TryContinueBattle();
        if (beShowBattle)
            Main.SetPanelMaskState(false);
        else
            Run(OpenEnd());
    }

    public override void OnUIUpdate(float deltaTime)
    {
        UpdateShop();
        TaskHandUpdate();
        UpdateMainBtn();
        sideButtons.FoldAtEscape();
        UpdateDifficultChapter(deltaTime);
        BuildPanelsAhead();
    }

    public override void OnClose()
    {
        base.OnClose();
        Main.drift.Stop();
        EquipOnClose();
        StopBeat();
        ChapterClose();
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        RefreshTalentPanel();
        RefreshSeasonDes();
        ReOpenUI();
        RefreshUI();
        RefreshChapterBtn();
        RefreshAllBtnParent();
        // A closed page is refreshed when it opens; doing it now would change the chapter of a running battle.
        if (IsOpen)
            RefreshChapterInfo();
        DifficultChapterRefreshSeason();
        DifficultChapterRefreshChapter();
        RefreshAllBannerView();
        RefreshOnLineBtn();
    }

    /// <summary>Whether a run has unlocked a chapter. It answers yes once.</summary>
    public bool BeShowUnlockChapterPanel()
    {
        var unlocked = MainViewMediator.ChapterViewMediator.curUnLockChapterNeedAni;
        MainViewMediator.ChapterViewMediator.curUnLockChapterNeedAni = false;
        return unlocked;
    }

    public bool TryShowUnlockChapterPanel()
    {
        var unlocked = BeShowUnlockChapterPanel();
        if (unlocked)
            OpenUIAsync(UIConst.UnLockNewChapterPanel, EUILayerType.Normal1);
        return unlocked;
    }

    /// <summary>A festival's hub closed over the equipment page leaves the festival's hero on show there.</summary>
    public void ShowFestivalHero(int heroId)
    {
        if (CurMenuIsEquip())
            OpenHeroSelection(heroId);
    }

    public void ShowButtonClickBtn(int btntype, int type) => ShowButtonNewClickBtn(btntype, type.ToString());

    public void ShowButtonNewClickBtn(int btntype, string type) =>
        SDKLogUtil.getInstance().LogButtonClick((SDKLogUtil.EButtonPosType)btntype, type);

    /// <summary>The panel's plain click, for a tap that changes nothing.</summary>
    void PlayNormalClickSound() => PlaySound(UISounds.Button);

    // Made through the part's own Create, handed over: generic code that calls it through the type parameter is never
    // precompiled, and was compiled as the main screen first showed.
    T Part<T>(Func<IMainScreen, T> create)
        where T : class, IMainScreenPart<T>
    {
        if (!parts.TryGetValue(typeof(T), out var part))
            parts[typeof(T)] = part = create(this);
        return (T)part;
    }

    static void Run(IEnumerator steps) => GameGlobal.CoroutineTask.CreatCoroutineTask(steps);

    void AttachEvents(int[] events) => Array.ForEach(events, AttachEvent);

    void IMainScreen.AttachEvent(int eventId, CustomEventHandler handler)
    {
        if (featureHandlers.TryGetValue(eventId, out var earlier))
        {
            featureHandlers[eventId] = earlier + handler;
            return;
        }
        featureHandlers[eventId] = handler;
        AttachEvent(eventId, arg => featureHandlers[eventId](arg));
    }

    // The side buttons' chains: each feature's button hooks in with one line in each chain that it needs, at its place.

    void RegistMainBtnEvent()
    {
        sideButtons.Register();
        // The features' hooks, one line each, in this order.
        RigistMainOnHookBtnEvent();
        RigistMainCarnivalBtnEvent();
        RigistMainMailBtnEvent();
        RigistTempBagBtnBtnEvent();
        RigistMainEveryDayTaskBtnEvent();
        RigistMainChapterRewBtnEvent();
        RegistOnLineRewBtnEvent();
        RegistPassCheckBtnEvent();
        RigistMainAchieveBtnEvent();
        RigistMainNPCShopBtnEvent();
        RigistMainMonthCardBtnEvent();
        RigistShopGiftBagBtnEvent();
        RigistMainTopUpBtnEvent();
        RigistMainGiftBoxBtnEvent();
        RegistSpringFestivalEvent();
        RigistMainActivationChipBtnEvent();
        RegistDuanYueEvent();
        RegistCarouseEvent();
    }

    void MainBtnOpen()
    {
        sideButtons.Open();
        RegiestBtnOnClickEvent();
        RefreshAllBtnParent();
        // The features' hooks, one line each, in this order.
        OnOpenHookInit();
        OnMailBtnOpen();
        OnChapterPartBtnOpen();
        OnEveryDayTaskBtnOpen();
        OnTempBagBtnOpen();
        OnOnLineRewBtnOpen();
        OnPassCheckBtnOpen();
        OnOpenAchieveInit();
        OnNPCShopBtnOpen();
        CheckWeakGuideHookBtnStart();
        OnMonthCardOpen();
        OnShopGiftBagOpen();
        OnOpenTopUpInit();
        OnOpenGiftBoxInit();
        OnSpringFestivalBtnOpen();
        OnActivationChipBtnOpen();
        OnDuanYueBtnOpen();
        RefreshCarouseArea();
    }

    void MainBtnHandleEvent(int eventId, EventCommArg? arg)
    {
        sideButtons.HandleEvent(eventId, arg);
        // The features' hooks, one line each, in this order.
        MailBtnHandleEvent(eventId);
        TempBagBtnHandleEvent(eventId);
        ChapterRewBtnHandleEvent(eventId);
        OnLineRewBtnHandleEvent(eventId, arg);
        NPCShopBtnHandleEvent(eventId);
        PassCheckBtnHandleEvent(eventId, arg);
        MonthCardBtnHandleEvent(eventId);
        ShopGiftBagHandleEvent(eventId, arg);
        SpringFestivalBtnHandleEvent(eventId);
        carouseHandleEvent(eventId);
        OnActivationChipBtnHandleEvent(eventId);
        DuanYueBtnHandleEvent(eventId);
        OnHookBtnHandleEvent(eventId);
    }

    void UpdateMainBtn()
    {
        // The features' hooks, one line each, in this order.
        UpdateOnLineRewBtn();
        UpdateNPCShopBtn();
        UpdateShopGiftBtn();
        UpdateActivationChipBtn();
        UpdateLaborFunBtn();
        UpdateSpringFestivalBtn();
        UpdatePassCheckBtn();
        UpdateCarousel();
    }

    // The chapter page's orders: the page is the main screen's home, and each feature that rides on it has one line.

    void ChapterOpen()
    {
        MainBtnOpen();
        StartBeat();
        RefreshSeasonDes();
        RefreshChapterInfo();
        OnOpenTaskInit();
        RequestPageData();
        SendDiffBattleMainMsg();
        Main.moveRoot.SetActive(true);
    }

    void RequestPageData()
    {
        SendGetMainUiDataPacket();
        RequestChpterInfo();
        SendGetTopUpDataPacket(false);
        SendGetDayTaskPacket(false);
        SendGetAchieveDataPacket(false);
        SendAdGoldUIMsg();
        RequestRenameState();
    }

    // What the side buttons' open steps asked for at the opening, asked again on each later arrival. One line each.
    void RequestSideButtonData()
    {
        SendGetHangDataPacket(false, false, false, false);
        SendGetTaskDataPacket(false);
        SendGetOnLineAwardInfo();
        RequestPassPageData();
        RequestActivationChipData(false);
        RequestDuanYueData(false);
    }

    void ChapterClose()
    {
        OnCloseHook();
        OnCloseTask();
    }

    /// <summary>Hands each feature its element of the main screen's data.</summary>
    void GetMainUIDataPacketBack(EventCommArg? _)
    {
        foreach (var element in GameGlobal.GetModule<MainUiModule>().OpenMainUIData?.Elements ?? [])
        {
            // The features that ride on the reply, one line each.
            if (element.Id == CarnivalElement)
                HandleCarnivalData(element.Data);
            else if (element.Id == LabourFestivalElement)
                HandleLaborFunData(element.Data, element.Open);
            else if (element.Id == SpringFestivalElement)
                HandleSpringFunData(element.Data, element.Open);
        }
    }

    void GetMainUIDataPacket(EventCommArg? _)
    {
        SendGetTaskDataPacket(false);
        SendGetMainUiDataPacket();
    }

    // What a banner of each type does: the same as a tap on the feature's button. One line per feature.
    void RegiestBtnOnClickEvent()
    {
        AddMainBtnEvent(FunctionType.CarnivalType, CarnivalClick);
        AddMainBtnEvent(FunctionType.ChapterRew, OnChapterBoxRewardBtnClicked);
        AddMainBtnEvent(FunctionType.MailType, OnMailBtnClicked);
        AddMainBtnEvent(FunctionType.PassCheck, OnPassCheckBtnClicked);
        AddMainBtnEvent(FunctionType.EveryDayTask, DayTaskClick);
        AddMainBtnEvent(FunctionType.OnHookType, OnHookBtnClicked);
        AddMainBtnEvent(FunctionType.OnLineRew, OnClickOnLineRewBtn);
        AddMainBtnEvent(FunctionType.TempBagType, OnClickTempBagBtn);
        AddMainBtnEvent(FunctionType.NPCShop, OnNPCShopBtnClicked);
        AddMainBtnEvent(FunctionType.SpringFestival, OnSpringFestivalBtnClick);
        AddMainBtnEvent(FunctionType.ActivationChip, OnActivationChiplBtnClick);
        AddMainBtnEvent(FunctionType.DuanYue, OnDuanYueBtnClick);
        AddMainBtnEvent(FunctionType.DifficultChapter, OnSwitchDifficultClick);
        AddMainBtnEvent(FunctionType.ShopGiftBag6, OnBannerShopMainChapterBtnClick);
        AddMainBtnEvent(FunctionType.NewGiftBag, OnBannerShopMainNewGiftBtnClick);
        AddMainBtnEvent(FunctionType.MonthCard, OnMonthCardBtnClicked);
        AddMainBtnEvent(FunctionType.LegendWeapon, () => OnLegendBtnClick(FunctionType.LegendWeapon));
        AddMainBtnEvent(FunctionType.LegendEquip, () => OnLegendBtnClick(FunctionType.LegendEquip));
        AddMainBtnEvent(FunctionType.LegendSkill, () => OnLegendBtnClick(FunctionType.LegendSkill));
    }

    /// <summary>Queues the popups that the last run has earned. The mask stays up until they are done.</summary>
    IEnumerator OpenEnd()
    {
        var panels = GameGlobal.UIController;
        panels.InitQueueUi();
        var newChapter = BeShowUnlockChapterPanel();
        if (newChapter)
            panels.AddToOpenUiId(UIConst.UnLockNewChapterPanel);
        if (userModule.userExpChangeData.isUpLevel)
            panels.AddToOpenUiId(UIConst.LevelUpRewardPanel);
        // The features that may queue more, one line each.
        RequestPassCheckOffer();
        SendGetHangDataPacket(false, true, false, true);
        AskFestivalCalendars();
        yield return CoroutineTaskManager.Get(newChapter ? 0 : SettleSeconds);

        if (!IsOpen)
            yield break;
        if (panels.QueueCount == 0)
            Run(ShowGuide(Main.bottom.CheckLockPlayUnLockAnim()));
        Main.chapter.RefreshPanel();
        Main.drift.MainBackAni();
    }

    /// <summary>Hands the screen over to the player, and to the tutorial.</summary>
    IEnumerator ShowGuide(bool isShowUnLock)
    {
        if (TryPlayDifficultUnlock())
            yield return CoroutineTaskManager.OneSecond;
        Run(TryShowCollectItemPanel(delay: false, isPlaycollectSound: true));
        if (isShowUnLock)
            yield return CoroutineTaskManager.OneSecond;
        Main.SetPanelMaskState(false);
        Dispatch(UIEvent.UE_GuideTriggerOpenPanel, Id.ToString());
    }

    IEnumerator TryShowCollectItemPanel(bool delay, bool isPlaycollectSound)
    {
        if (!bagModule.ShouldShowDelayItems())
            yield break;
        if (delay)
            yield return CoroutineTaskManager.Get(CollectDelaySeconds);
        OpenUI(UIConst.MainCollectItemPanel, EUILayerType.Normal1);
        Dispatch(UIEvent.UE_COLLECT_Show, isPlaycollectSound);
    }
}
