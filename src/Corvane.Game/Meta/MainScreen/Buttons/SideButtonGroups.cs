namespace Corvane.Meta.MainScreen;

/// <summary>
/// The side buttons of the chapter page: a feature shows its button and its red point through these calls, never by
/// hand. The groups stand their buttons in the order of their ranks, show the first few and fold the rest behind a
/// toggle; a banner's tap does what its feature's button does.
/// </summary>
public sealed class SideButtonGroups(ISideButtonsScreen screen) : IMainScreenPart<SideButtonGroups>
{
    public static SideButtonGroups Create(IMainScreen screen) => new((ISideButtonsScreen)screen);

    // A toggle's turn when its group is unfolded, in degrees.
    const float HalfTurn = 180;

    // What a tap on a feature's banner does.
    readonly Dictionary<FunctionType, Action> mainBtnCliclEventDic = [];

    MainViewMediator.MainBtnViewMediator mainBtnView => screen.SideButtons;

    static MainBtnModule mainBtnModule => GameGlobal.GetModule<MainBtnModule>();

    /// <summary>The player's level has opened the feature.</summary>
    public bool IsCanShowBtn(FunctionType type) =>
        mainBtnModule.GetFunCofData(type) is { } button
        && GameGlobal.GetModule<UserModule>().GetUserLevel() >= button.showBtnMinLv;

    public void SetMainBtnState(FunctionType type, bool show)
    {
        if (mainBtnModule.GetFunData(type) is not { } button || button.isShow == show)
            return;
        button.SetIsShow(show);
        // A closed screen lays its groups out when it opens; until then a resync in a run, which makes the records
        // anew, leaves them without their widgets.
        if (screen.IsOpen)
        {
            var group = mainBtnModule.GetFunMainType(type);
            screen.RefGroupState(group);
            // A button that comes or goes changes what lies behind the fold, and so the red points that its toggle
            // lends: a pack shown with its red point already on, behind the first few, lights the toggle.
            screen.RefGroupRedState(group);
        }
        mainBtnModule.RefreshBannerData();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_REFRESHMAIN_BANNER);
        if (type == FunctionType.CarnivalType && show)
            GameGlobal.EVDispatcher.Dispatch(
                UIEvent.UE_GuideTriggerUIEvent,
                UIEvent.UE_GuideShowMainPanelCarnivalBtn.ToString()
            );
    }

    public void SetMainBtnRedPointState(FunctionType type, bool on)
    {
        if (mainBtnModule.GetFunCofData(type) is not { } button)
            return;
        screen.SetRedPointState(button.redPointId, on);
        screen.RefGroupRedState(mainBtnModule.GetFunMainType(type));
    }

    public void AddMainBtnEvent(FunctionType type, Action click) => mainBtnCliclEventDic[type] = click;

    // A legend pack's icon that stands on a frame of its own, beneath it.
    static readonly Dictionary<string, string> legendIconDic = new()
    {
        ["main/hud_icon_jnlx02"] = "main/hud_icon_jnlx01",
        ["main/hud_icon_zblx02"] = "main/hud_icon_zblx01",
    };

    public static void RefreshBtnShow(MainBtnModule.FunBtnShowCofData button)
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

    public void RegistBtnParent()
    {
        foreach (var (group, row) in mainBtnView.groupRows)
            mainBtnModule.AddOrSetBtnParent(group, row);
    }

    public void RefreshAllBtnParent()
    {
        foreach (var group in Enum.GetValues<MainBtnType>())
            screen.RefreshMainBtnTypeParent(group);
        foreach (
            var group in (ReadOnlySpan<MainBtnType>)
                [MainBtnType.ActiveType, MainBtnType.PayType, MainBtnType.SystemType]
        )
        {
            screen.RefGroupState(group);
            screen.RefGroupRedState(group);
        }
        foreach (var button in mainBtnModule.mainFunDataDic.Values)
            MainController.RefreshBtnShow(button);
    }

    /// <summary>Stands a group's buttons in its row in the order of their ranks.</summary>
    public void RefreshMainBtnTypeParent(MainBtnType group)
    {
        mainBtnModule.SortFunList(group);
        var row = mainBtnModule.GetMainTypeTransform(group);
        if (row == null)
            return;
        foreach (var button in mainBtnModule.GetMainTypeFunList(group) ?? [])
            MainViewMediator.MainBtnViewMediator.SetBtnParent(button.btnTf, row);
    }

    public void OnActiveDirClick()
    {
        MainController.activeDirIsShow = !MainController.activeDirIsShow;
        PointBack(mainBtnView.activeDir, MainController.activeDirIsShow);
        screen.RefGroupState(MainBtnType.ActiveType);
        screen.RefGroupRedState(MainBtnType.ActiveType);
    }

    public void OnPayDirClick()
    {
        MainController.payDirIsShow = !MainController.payDirIsShow;
        PointBack(mainBtnView.payDir, MainController.payDirIsShow);
        screen.RefGroupState(MainBtnType.PayType);
        screen.RefGroupRedState(MainBtnType.PayType);
    }

    public void OnSystemDirClick()
    {
        MainController.systemDirIsShow = !MainController.systemDirIsShow;
        PointBack(mainBtnView.systemDir, MainController.systemDirIsShow);
        screen.RefGroupState(MainBtnType.SystemType);
        screen.RefGroupRedState(MainBtnType.SystemType);
    }

    /// <summary>
    /// Folds every unfolded group. The groups, their trays and the shade behind them belong to the chapter page: a
    /// group left open as another page comes in would keep the shade up, unseen, until the player came back.
    /// </summary>
    public void FoldAll()
    {
        if (MainController.activeDirIsShow)
            screen.OnActiveDirClick();
        if (MainController.payDirIsShow)
            screen.OnPayDirClick();
        if (MainController.systemDirIsShow)
            screen.OnSystemDirClick();
    }

    /// <summary>
    /// Esc folds every unfolded group, as it closes a menu, while nothing lies over them: a panel over the screen takes
    /// the key itself. The toggles bear no key of their own, which would unfold a folded group, and one key pressing
    /// several widgets at once would be a single finger dragged between them.
    /// </summary>
    public void FoldAtEscape()
    {
        var dispatcher = World.Current.GetSystem<PointerDispatcher>();
        if (!World.Current.GetSystem<InputQueue>().WasPressed(Key.Escape) || dispatcher.IsTyping)
            return;
        var reached =
            MainController.activeDirIsShow && dispatcher.WouldReach(mainBtnView.activeDir)
            || MainController.payDirIsShow && dispatcher.WouldReach(mainBtnView.payDir)
            || MainController.systemDirIsShow && dispatcher.WouldReach(mainBtnView.systemDir);
        if (reached)
            screen.FoldSideButtons();
    }

    // An open toggle's arrow turns round to point back. The toggle itself stays face up: turned over, as a mirror,
    // its hit area would face away from the player, and a graphic that faces away takes no taps.
    static void PointBack(SceneObject toggle, bool open)
    {
        var arrow = toggle.Transform.Find("arrow");
        if (arrow != null)
            arrow.LocalEulerAngles = new(0, 0, open ? HalfTurn : 0);
    }

    // The key-pay group never folds: its buttons show and hide themselves.
    public void RefGroupState(MainBtnType group)
    {
        switch (group)
        {
            case MainBtnType.ActiveType:
                screen.RefMainBtnState(
                    group,
                    mainBtnModule.activeMinShowCount,
                    MainController.activeDirIsShow,
                    mainBtnView.activeDir
                );
                break;
            case MainBtnType.PayType:
                screen.RefMainBtnState(
                    group,
                    mainBtnModule.payMinShowCount,
                    MainController.payDirIsShow,
                    mainBtnView.payDir
                );
                break;
            case MainBtnType.SystemType:
                screen.RefMainBtnState(
                    group,
                    mainBtnModule.systemMinShowCount,
                    MainController.systemDirIsShow,
                    mainBtnView.systemDir
                );
                break;
        }
    }

    public void RefGroupRedState(MainBtnType group)
    {
        switch (group)
        {
            case MainBtnType.ActiveType:
                screen.RefMainBtnDirRedState(
                    group,
                    mainBtnModule.activeMinShowCount,
                    MainController.activeDirIsShow,
                    mainBtnView.activeDirRedPoint
                );
                break;
            case MainBtnType.PayType:
                screen.RefMainBtnDirRedState(
                    group,
                    mainBtnModule.payMinShowCount,
                    MainController.payDirIsShow,
                    mainBtnView.payDirRedPoint
                );
                break;
            case MainBtnType.SystemType:
                screen.RefMainBtnDirRedState(
                    group,
                    mainBtnModule.systemMinShowCount,
                    MainController.systemDirIsShow,
                    mainBtnView.systemDirRedPoint
                );
                break;
        }
    }

    /// <summary>Shows the first few of a group's shown buttons, and the rest only while the group is unfolded.</summary>
    public void RefMainBtnState(MainBtnType group, int count, bool open, SceneObject toggle)
    {
        var shown = 0;
        foreach (var button in mainBtnModule.GetMainTypeFunList(group) ?? [])
        {
            var node = mainBtnModule.GetFunTypeTransform(button.funType);
            if (node == null)
                Log.Error("curShowData.btnTf is null 原因待查");
            else
                node.SceneObject.SetActive(button.isShow && (shown++ < count || open));
        }
        toggle.SetActive(shown > count);
        ShowTray(group, open && shown > count);
        var displaced = group != MainBtnType.SystemType && mainBtnView.isDifficultOpen;
        toggle.Transform.Parent!.SceneObject.SetActive(shown > 0 && !displaced);
        mainBtnView.trayShade.SetActive(mainBtnView.groupRows.Values.Any(IsTrayShown));
    }

    // An unfolded group grows sideways over the stage, on a tray that keeps what lies under it out of reach; the stage
    // around it dims while any group is unfolded.
    void ShowTray(MainBtnType group, bool shown)
    {
        var row = mainBtnModule.GetMainTypeTransform(group);
        var tray = row != null ? row.Find("tray") : null;
        if (tray != null)
            tray.SceneObject.SetActive(shown);
    }

    static bool IsTrayShown(Transform row)
    {
        var tray = row.Find("tray");
        return tray != null && tray.SceneObject.ActiveInHierarchy;
    }

    /// <summary>The toggle shows the red points of whatever lies behind the fold.</summary>
    public void RefMainBtnDirRedState(MainBtnType group, int count, bool open, SceneObject redPoint)
    {
        var (shown, lit) = (0, false);
        var folded = open ? null : mainBtnModule.GetMainTypeFunList(group);
        foreach (var button in folded ?? [])
        {
            shown += button.isShow ? 1 : 0;
            lit = shown > count && GameGlobal.RedPoint.GetState(button.redPointId);
            if (lit)
                break;
        }
        var isNews = lit && !redPoint.ActiveSelf;
        redPoint.SetActive(lit);
        if (isNews)
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_REDPOINT_SYNC);
    }

    /// <summary>Hears the banners' taps, and folds and unfolds the groups.</summary>
    public void Register()
    {
        screen.AttachEvent(UIEvent.UE_ONCLICKMAINBTN_BANNER);
        EventTriggerListener.BindClicked(mainBtnView.activeDir, _ => screen.OnActiveDirClick());
        EventTriggerListener.BindClicked(mainBtnView.payDir, _ => screen.OnPayDirClick());
        EventTriggerListener.BindClicked(mainBtnView.systemDir, _ => screen.OnSystemDirClick());
    }

    /// <summary>Stands the buttons in their groups' rows, and hands each its widgets.</summary>
    public void Open()
    {
        screen.RegistBtnParent();
        mainBtnView.RegistFunData(mainBtnModule);
    }

    public void HandleEvent(int eventId, EventCommArg? arg)
    {
        if (eventId == UIEvent.UE_ONCLICKMAINBTN_BANNER && arg.TryGet(out FunctionType type))
            mainBtnCliclEventDic.GetValueOrDefault(type)?.Invoke();
        else if (eventId is UIEvent.UE_OPEN_DIFFICULT_UI or UIEvent.UE_CLOSE_DIFFICULT_UI)
        {
            mainBtnView.OnDifficultStateChanged(opened: eventId == UIEvent.UE_OPEN_DIFFICULT_UI);
            // As for a button shown: a closed screen lays its groups out as it opens.
            if (!screen.IsOpen)
                return;
            screen.RefGroupState(MainBtnType.ActiveType);
            screen.RefGroupState(MainBtnType.PayType);
        }
    }
}
