using PSpringFun;

namespace Corvane.Meta.Festivals;

/// <summary>
/// The spring festival's hub: its attractions in the order that wants attention, each with its time, its rewards and a
/// way in. The abyss is entered from here while the server says that a fight is left today.
/// </summary>
public sealed class SpringFestivalTabController : UIController<SpringFestivalTabViewMediator>
{
    const int AnalyticsPanelId = 23;
    const int FestivalHero = 7;
    const string LightCaption = "#FFF7F4";
    const string WhiteCaption = "#FFFFFF";

    SpringFestivalTabUIModule module = null!;

    public override EMaskType MaskType => EMaskType.Default;

    static MainController? Main => GameGlobal.UIController.GetUIController(UIConst.MainPanel) as MainController;

    static long Now => TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);

    public override void RegistEvents()
    {
        AttachEvent(
            UIEvent.UE_ITEMCOUNT_UPDATE,
            arg =>
            {
                if (arg.TryGet(out int item) && item == ItemDefine.FuDai)
                    RefreshExchange();
            }
        );
        AttachEvent(UIEvent.UE_SPRINGFESTIVAL_REFRESHTAB, _ => RefreshShowPanel());
        AttachEvent(UIEvent.UE_SHOW_SpringAbyss_ServerBack, _ => GetSpringAbyssDataPacketBack());
        AttachEvent(UIEvent.UE_SHOW_SpringGift_ServerBack, _ => GetSpringGiftDataPacketBack());
        EventTriggerListener.BindClicked(Mediator.closeBtn, _ => OnCloseClick());
        EventTriggerListener.BindClicked(Mediator.exchangeBtn, _ => OnExchangeClick());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        module = GameGlobal.GetModule<SpringFestivalTabUIModule>();
        seenRunning = false;
        RefreshShowPanel();
        RefreshExchange();
        Mediator.TryLateShowBg();
        Dispatch(UIEvent.UE_JianNianHuaOpen);
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsPanelId, 0);
    }

    // Whether the festival has been seen running since the hub opened.
    bool seenRunning;

    public override void OnUIUpdate(float deltaTime)
    {
        base.OnUIUpdate(deltaTime);
        module.AskNewDayIfOver();
        if (module.SpringFestivalState == FestivalActiveState.Over)
        {
            // Over while it is open, the hub says so and closes, as a tap on it would, rather than go on offering
            // attractions that no longer run.
            if (seenRunning)
            {
                seenRunning = false;
                SimpleTipController.OpenTip(Language.SpringFestival27);
                CloseSelf();
            }
            return;
        }
        seenRunning = true;
        foreach (var (type, view) in module.springFunViewDic)
        {
            if (module.GetSpringFunData(type) is { } row)
                view.RefreshTime(row.GetFunStartOrEndTime(Now, module));
        }
    }

    public override void OnClose()
    {
        Dispatch(UIEvent.UE_JianNianHuaClose);
        base.OnClose();
    }

    void RefreshShowPanel()
    {
        foreach (var row in module.springFunViewDic.Keys)
        {
            if (module.springFunViewDic.TryGetValue(row, out var view))
                view.RecycleItems();
        }
        SpringFestivalTabViewMediator.RecycleInfoView(module.springFunViewDic);
        foreach (var row in module.GetShowInfoData())
            InitInfoShowPanel(row);
        Mediator.springInfoContent.AnchoredPosition = Mediator.springInfoContent.AnchoredPosition with { Y = 0 };
    }

    void InitInfoShowPanel(SpringFestivalFunData row)
    {
        var view = Mediator.AllocateSpringFestivalTabInfoView();
        view.RefreshInfoShow(row, row.GetFunStartOrEndTime(Now, module));
        view.animRoot.SetActive(row.funState == FestivalFunState.Open);
        var enterable = row.IsCanGoTo;
        view.RefreshGoToBtn(
            row.goToBtnDes,
            enterable ? SpringFestivalFunData.canGoToBtnImg : SpringFestivalFunData.cannotGoToBtnImg,
            enterable ? LightCaption : WhiteCaption
        );
        view.goToBtnEffect.SetActive(enterable);
        module.AddFunView((ActivitiesAllFunType)row.funType, view);
        var type = (ActivitiesAllFunType)row.funType;
        EventTriggerListener.BindClicked(view.goToBtn, _ => OnGoToClick(type), single: true);
        foreach (var id in row.showRewArr)
        {
            var item = view.AllocateSpringFestivalTabItemView();
            item.RefreshShow(id);
            EventTriggerListener.BindClicked(item.bg1.SceneObject, _ => ItemHelper.ShowTip(id, 0), single: true);
            view.Items.Add(item);
        }
        view.Relayout();
    }

    void OnGoToClick(ActivitiesAllFunType type)
    {
        if (module.SpringFestivalState == FestivalActiveState.Over)
        {
            // Over, the festival offers its hero no more: the hub only closes.
            SimpleTipController.OpenTip(Language.SpringFestival27);
            CloseSelf();
            return;
        }
        if (module.GetSpringFunData(type) is not { } row)
            return;
        if (!row.IsCanGoTo)
        {
            if (row.funState == FestivalFunState.Over)
                SimpleTipController.OpenTip(Language.SpringFestival18);
            else if (row.funState == FestivalFunState.NoOpen)
                SimpleTipController.OpenTip(Language.SpringFestival17);
            else if (type == ActivitiesAllFunType.SpringAbyssComing)
                SimpleTipController.OpenTip(Language.SpringFestival20);
            return;
        }
        switch (type)
        {
            case ActivitiesAllFunType.SpringReception:
                GameGlobal.GetModule<SpringFestivalSignInUIModule>().RequestSpringSignInOpenUI(passive: false);
                break;
            case ActivitiesAllFunType.SpringUnlimitedJourney:
                GuideToChapter();
                break;
            case ActivitiesAllFunType.SpringRevelryParty:
                GameGlobal.GetModule<LuckyRouletteUIModule>().SendGetLuckyRouletteDataPacket(true);
                break;
            case ActivitiesAllFunType.SpringAbyssComing:
                SendAbyssStart();
                break;
        }
    }

    // The fight sends the same request for a replay; the hub may not reach into the fight, so it sends its own.
    static void SendAbyssStart()
    {
        var packet = CTS_SPRINGFUN_DEEP_START_MSG_PF.CreatePacket();
        packet.showWaiting = true;
        packet.SendPacket();
    }

    void RefreshExchange()
    {
        // Past the festival's end the exchange only closes the hub, as its tap says, whatever the last reply flagged:
        // no reply comes after the end to take the flag back.
        var gift = module.GetSpringFunData(ActivitiesAllFunType.SpringGift);
        var open = module.SpringFestivalState != FestivalActiveState.Over;
        Mediator.exchangeBtnRedPoint.SetActive(open && gift is { isRedPoint: true });
        Mediator.luckBagCount.Text = module.GetLuckCountDes();
    }

    void OnExchangeClick()
    {
        if (module.SpringFestivalState == FestivalActiveState.Over)
        {
            // Over, the festival offers its hero no more: the hub only closes.
            SimpleTipController.OpenTip(Language.SpringFestival27);
            CloseSelf();
            return;
        }
        SpringGiftUIModule.SendGetSpringGiftDataPacket(true);
    }

    // The gift shop's reply opens it only when the hub asked for it.
    static void GetSpringGiftDataPacketBack()
    {
        if (GameGlobal.GetModule<SpringGiftUIModule>().SpringGiftData.Flag)
            GameGlobal.UIController.OpenUIAsync(UIConst.SpringGiftPanel, EUILayerType.Normal2);
    }

    /// <summary>The festival's chapters are the player's own: the hub makes way and the main screen points at the start.</summary>
    void GuideToChapter()
    {
        OnCloseClick();
        Main?.GuideToChapterStart();
    }

    // Only on the main screen: a replay's reply comes in the battle.
    void GetSpringAbyssDataPacketBack()
    {
        if (GameGlobal.UIController.IsOpenOrWillOpen(UIConst.MainPanel))
            OnCloseClick();
    }

    void OnCloseClick()
    {
        CloseSelf();
        Main?.ShowFestivalHero(FestivalHero);
    }
}
