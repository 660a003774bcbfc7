namespace Corvane.Meta.MainScreen;

// The side buttons. A feature shows its button and its red point through these calls, never by hand. Its hooks live
// in its own folder (MainController.Feature.cs), and each is called by one line in the chains below.
public sealed partial class MainController
{
    // What a tap on a feature's banner does.
    readonly Dictionary<FunctionType, Action> mainBtnCliclEventDic = [];
    MainViewMediator.MainBtnViewMediator mainBtnView = null!;

    static MainBtnModule mainBtnModule => GameGlobal.GetModule<MainBtnModule>();

    /// <summary>The player's level has opened the feature.</summary>
    public bool IsCanShowBtn(FunctionType type) =>
        mainBtnModule.GetFunCofData(type) is { } button && userModule.GetUserLevel() >= button.showBtnMinLv;

    public void SetMainBtnState(FunctionType type, bool show)
    {
        if (mainBtnModule.GetFunData(type) is not { } button || button.isShow == show)
            return;
        button.isShow = show;
        GroupOf(type)?.RefMainBtnState();
        mainBtnModule.RefreshBannerData();
        Dispatch(UIEvent.UE_REFRESHMAIN_BANNER);
        if (type == FunctionType.CarnivalType && show)
            Dispatch(UIEvent.UE_GuideTriggerUIEvent, UIEvent.UE_GuideShowMainPanelCarnivalBtn.ToString());
    }

    public void SetMainBtnRedPointState(FunctionType type, bool on)
    {
        if (mainBtnModule.GetFunCofData(type) is not { } button)
            return;
        SetRedPointState(button.redPointId, on);
        GroupOf(type)?.RefMainBtnDirRedState();
    }

    public void AddMainBtnEvent(FunctionType type, Action click) => mainBtnCliclEventDic[type] = click;

    // A legend pack's icon that stands on a frame of its own, beneath it.
    static readonly Dictionary<string, string> legendIconDic = new()
    {
        ["main/hud_icon_jnlx02"] = "main/hud_icon_jnlx01",
        ["main/hud_icon_zblx02"] = "main/hud_icon_zblx01",
    };

    static void RefreshBtnShow(MainBtnModule.FunBtnShowCofData button)
    {
        if (button.btnBgImg != null && button.funType != FunctionType.OnHookType)
        {
            if (button.funType is FunctionType.LegendWeapon or FunctionType.LegendEquip or FunctionType.LegendSkill)
                ShowLegendFrame(button.btnBgImg, button.btnImgStr);
            UIHelper.SetAtlasImageSprite(button.btnBgImg, "", button.btnImgStr);
        }
        if (button.nameTxt != null && button.nameDes is { Length: > 0 } name)
            button.nameTxt.Text = name;
    }

    static void ShowLegendFrame(Image icon, string iconName)
    {
        var parent = icon.Transform.Parent;
        var found = parent != null ? parent.Find("iconBg") : null;
        var frame = found != null ? found.GetComponent<Image>() : null;
        if (frame == null)
            return;
        var framed = legendIconDic.TryGetValue(iconName, out var frameName);
        frame.SceneObject.SetActive(framed);
        if (framed)
            UIHelper.SetAtlasImageSprite(frame, "", frameName!);
    }

    MainBtnGroup? GroupOf(FunctionType type) =>
        mainBtnView.Groups.GetValueOrDefault(mainBtnModule.GetFunMainType(type));

    void OnCreatMainBtn()
    {
        mainBtnView = Main.chapter.mainBtnView;
        OnCreatCarousel();
    }

    void RegistMainBtnEvent()
    {
        AttachEvent(UIEvent.UE_ONCLICKMAINBTN_BANNER);
        foreach (var group in mainBtnView.Groups.Values)
            EventTriggerListener.BindClicked(group.Toggle, _ => group.Flip());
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
        RigistShopPackBtnEvents();
        RigistMainSpringFestivalBtnEvent();
        RigistMainActivationChipBtnEvent();
        RegistDuanYueEvent();
        RegistCarouseEvent();
    }

    void MainBtnOpen()
    {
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
        OnShopPackBtnOpen();
        OnSpringFestivalBtnOpen();
        OnActivationChipBtnOpen();
        OnDuanYueBtnOpen();
        RefreshCarouseArea();
    }

    void MainBtnHandleEvent(int eventId, EventCommArg? arg)
    {
        if (eventId == UIEvent.UE_ONCLICKMAINBTN_BANNER && arg.TryGet(out FunctionType type))
            mainBtnCliclEventDic.GetValueOrDefault(type)?.Invoke();
        else if (eventId is UIEvent.UE_OPEN_DIFFICULT_UI or UIEvent.UE_CLOSE_DIFFICULT_UI)
            mainBtnView.OnDifficultStateChanged(opened: eventId == UIEvent.UE_OPEN_DIFFICULT_UI);
        // The features' hooks, one line each, in this order.
        MailBtnHandleEvent(eventId);
        TempBagBtnHandleEvent(eventId);
        ChapterRewBtnHandleEvent(eventId);
        OnLineRewBtnHandleEvent(eventId, arg);
        NPCShopBtnHandleEvent(eventId);
        PassCheckBtnHandleEvent(eventId, arg);
        ShopPackBtnHandleEvent(eventId, arg);
        SpringFestivalBtnHandleEvent(eventId);
        CarnivalBtnHandleEvent(eventId);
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
        UpdateCarousel();
    }

    void RefreshAllBtnParent()
    {
        mainBtnView.RegistFunData(mainBtnModule);
        foreach (var group in Enum.GetValues<MainBtnType>())
            mainBtnModule.GetMainTypeFunList(group)?.ForEach(button => mainBtnView.SetBtnParent(button.btnTf, group));
        foreach (var group in mainBtnView.Groups.Values)
        {
            group.RefMainBtnState();
            group.RefMainBtnDirRedState();
        }
        foreach (var button in mainBtnModule.mainFunDataDic.Values)
            RefreshBtnShow(button);
    }
}
