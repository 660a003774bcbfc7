/*
 * Builds the festival hub from the rows that LaborTabUIModule lists and sends each tap on to the
 * module or link behind it. RefreshShowPanel is the one full build: it runs on opening, on a hub
 * refresh, on a change of language, when the festival's state turns and when a listed row has no
 * view yet. Between builds, OnUIUpdate only moves the rows' times. Row views are kept by
 * attraction type, while their reward items are recycled and taken anew at each build. Taps look
 * the row up again in the module, so they act on its present state.
 */
namespace Corvane.Meta.Festivals;

/// <summary>
/// The labour festival's hub: a row for each attraction that the festival lists, the live show's banner above them
/// while it is on, and the exchange with the medals held. Row views are made once and kept, hidden while unlisted.
/// </summary>
public sealed class LaborTabController : UIController<LaborTabViewMediator>
{
    const int AnalyticsPanelId = 30;
    const int FestivalHero = 8;
    /// <summary>
    /// Used both to show the advert and to recognise its reward in HandleEvent, so the two must
    /// stay the same place.
    /// </summary>
    const EADType KiteAdvert = EADType.FiveOneGameTicket;
    /// <summary>
    /// The viewport's offset while the live banner is up; without the banner it is 0.
    /// </summary>
    const float offH = 183;
    static readonly int PlayDaysFooter = TextId.Of("labour.end");
    static readonly int LastDayFooter = TextId.Of("labour.end_last");

    LaborTabUIModule laborTabModule = null!;
    LaborTabOrlixLiveInfoViewMediator? laborOrlixLiveInfoView;
    readonly Dictionary<ActivitiesAllFunType, LaborTabInfoViewMediator> laborFunInfoViewDic = [];
    readonly Dictionary<ActivitiesAllFunType, List<LaborTabItemViewMediator>> laborFunRewItemViewDic = [];
    bool needRefresh;
    /// <summary>
    /// The state that the panel was last built for; OnUIUpdate compares it with the clock's to see
    /// a turn.
    /// </summary>
    FestivalActiveState shownState;
    /// <summary>
    /// Stays true once the banner has been shown, while isShowLive is worked out afresh by each
    /// build. Together they say whether there is a banner to hide.
    /// </summary>
    bool isHadShowLive;
    bool isShowLive;

    public override EMaskType MaskType => EMaskType.Default;

    /// <summary>
    /// Server time in milliseconds, so that the rows' times do not hang on the device's clock.
    /// </summary>
    static long Now => TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);

    /// <summary>The row view of an attraction, once it has been shown.</summary>
    public LaborTabInfoViewMediator? RowView(ActivitiesAllFunType type) => laborFunInfoViewDic.GetValueOrDefault(type);

    public LaborTabOrlixLiveInfoViewMediator? LiveView => laborOrlixLiveInfoView;

    public override void RegistEvents()
    {
        // These are attached without a handler and are answered in HandleEvent, so a new event
        // needs a line here and a case there.
        AttachEvent(UIEvent.UE_AD_REWARD_SUCCESS);
        AttachEvent(UIEvent.UE_ITEMCOUNT_UPDATE);
        AttachEvent(UIEvent.UE_LABOR_TAB_REFRESH);
        AttachEvent(UIEvent.UE_FlyBirdOpenBack);
        EventTriggerListener.BindClicked(Mediator.closeBtn, _ => OnCloseClick());
        EventTriggerListener.BindClicked(Mediator.exchangeBtn, _ => OnExchangeClick());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        laborTabModule ??= GameGlobal.GetModule<LaborTabUIModule>();
        RefreshShowPanel();
        RefreshExchange();
        Mediator.TryLateShowBg();
        // Paired with UE_JianNianHuaClose, which OnClose dispatches.
        Dispatch(UIEvent.UE_JianNianHuaOpen);
        Mediator.ScrollToTop();
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsPanelId, 0);
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        base.HandleEvent(eventId, arg);
        switch (eventId)
        {
            // A reward from another advert place is ignored. This one sends the same request that
            // a tap sends when no advert is due; the game's panel opens only on
            // UE_FlyBirdOpenBack.
            case UIEvent.UE_AD_REWARD_SUCCESS when arg.TryGet(out EADType place) && place == KiteAdvert:
                GameGlobal.GetModule<FlyBirdUIModule>().SendGetOpenBirdUIPacket();
                break;
            case UIEvent.UE_ITEMCOUNT_UPDATE when arg.TryGet(out int item) && item == ItemDefine.XunZhang:
                RefreshExchange();
                break;
            case UIEvent.UE_LABOR_TAB_REFRESH:
                RefreshShowPanel();
                break;
            case UIEvent.UE_FlyBirdOpenBack:
                GameGlobal.UIController.OpenUI(UIConst.FlyBirdPanel, EUILayerType.Dialog2);
                break;
        }
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        RefreshShowPanel();
    }

    public override void OnUIUpdate(float deltaTime)
    {
        base.OnUIUpdate(deltaTime);
        var state = laborTabModule.GetFestivalState();
        // Each turn of the festival's state by the clock, its last day's and its end, is built again at once, where
        // the hub went on offering what the next reply would take away.
        if (state != shownState)
        {
            shownState = state;
            RefreshShowPanel();
        }
        // After the end no row's time runs on. The check stands below the rebuild, so the turn to
        // Over is still drawn once, with its footer.
        if (state == FestivalActiveState.Over)
            return;
        needRefresh = false;
        var now = Now;
        foreach (var row in laborTabModule.GetShowTabData())
        {
            var type = (ActivitiesAllFunType)row.funType;
            // The live show has a banner and no entry in laborFunInfoViewDic. Without this skip
            // its lookup would fail on each update and force a full rebuild every time.
            if (type == ActivitiesAllFunType.LaborLive)
                continue;
            if (laborFunInfoViewDic.TryGetValue(type, out var view))
                view.RefreshTime(row.GetFunStartOrEndTime(laborTabModule, now));
            else
                needRefresh = true;
        }
        // Done after the loop, so several missing views cost one rebuild. That build makes a view
        // for each listed row, and the next update finds them.
        if (needRefresh)
            RefreshShowPanel();
    }

    public override void OnClose()
    {
        base.OnClose();
        Dispatch(UIEvent.UE_JianNianHuaClose);
    }

    void RefreshShowPanel()
    {
        // A refresh event or a change of language may come before OnOpen has fetched the module,
        // so it is fetched here too.
        laborTabModule ??= GameGlobal.GetModule<LaborTabUIModule>();
        shownState = laborTabModule.GetFestivalState();
        // Must come before the rows are filled: it hides what is no longer listed and sets the
        // viewport to 0, which RefreshOrlixLiveInfo then raises to offH if the live show is
        // listed.
        RecycleFunData();
        RefreshExchange();
        isShowLive = false;
        // Read once, so that all rows of this build are measured from the same moment.
        var now = Now;
        foreach (var row in laborTabModule.GetShowTabData())
        {
            var type = (ActivitiesAllFunType)row.funType;
            if (type == ActivitiesAllFunType.LaborLive)
            {
                isShowLive = isHadShowLive = true;
                RefreshOrlixLiveInfo(row);
                continue;
            }
            RefreshInfoShowPanel(row, now);
            // Runs at every build that lists the game with an advert, not only when the hub opens.
            if (type == ActivitiesAllFunType.LaborSmallGame && row.isShowAd)
                SDKManager.OnADBtnShow(KiteAdvert);
        }
        // A banner that was never shown needs no hiding; one shown by an earlier build goes when
        // the live show leaves the list.
        if (isHadShowLive && !isShowLive)
            Mediator.laborOrlixLiveInfo.SetActive(false);
        // The fair's last day only pays out, so its greyed play rows need the reason; the days of play say it ahead. A hub
        // left open past the end is built again then, and says what any tap on it will.
        Mediator.SetFooter(
            laborTabModule.GetFestivalState() switch
            {
                FestivalActiveState.Open => PlayDaysFooter,
                FestivalActiveState.GetRew => LastDayFooter,
                _ => Language.SpringFestival27,
            }
        );
        // Put last again on each build, after any row views made above, and before the layout that
        // places it.
        Mediator.laborFestivalEnd.Transform.SetAsLastSibling();
        Mediator.Relayout();
    }

    void RecycleFunData()
    {
        var now = Now;
        // Views are hidden, never removed, so an attraction that returns gets its old view back. A
        // type that the module no longer holds counts as unlisted.
        foreach (var (type, view) in laborFunInfoViewDic)
            view.View.ThisGameObject.SetActive(
                laborTabModule.GetFestivalData(type)?.IsShowTab(laborTabModule, now) ?? false
            );
        foreach (var items in laborFunRewItemViewDic.Values)
            LaborTabViewMediator.RecycleRewItemView(items);
        Mediator.SetViewport(0);
    }

    /// <summary>
    /// Fills a row's view, new or kept, from the module's data. Everything that depends on the
    /// row's state is set on each call, both on and off, since a kept view still shows what the
    /// last build left.
    /// </summary>
    void RefreshInfoShowPanel(LaborFestivalFunData row, long now)
    {
        var type = (ActivitiesAllFunType)row.funType;
        var view = TryGetInfoView(type);
        view.View.ThisGameObject.SetActive(true);
        view.RefreshInfoShow(row, row.GetFunStartOrEndTime(laborTabModule, now));
        if (type == ActivitiesAllFunType.LaborSmallGame)
            view.SetDianFengBiCountDes(row.GetNumDes());
        view.animRoot.SetActive(row.funState == FestivalFunState.Open);
        view.RefreshGoToBtn(row.goToBtnDes, row.goToBtnImg, row.btnDesColor);
        view.goToBtnEffect.SetActive(row.IsShowBtnEffect);
        // The handler holds the type and not the row, so OnGoToClick reads whatever row the module
        // holds at the time of the tap.
        EventTriggerListener.BindClicked(view.goToBtn, _ => OnGoToClick(type), single: true);
        if (!laborFunRewItemViewDic.TryGetValue(type, out var items))
            laborFunRewItemViewDic[type] = items = [];
        // Each pass has its own id, so every item's tip shows its own good.
        foreach (var id in row.showRewArr)
        {
            var item = view.AllocateLaborTabItemView();
            item.RefreshShow(id);
            EventTriggerListener.BindClicked(item.bg1.SceneObject, _ => ItemHelper.ShowTip(id, 0), single: true);
            items.Add(item);
        }
        view.Relayout();
    }

    LaborTabInfoViewMediator TryGetInfoView(ActivitiesAllFunType type)
    {
        // Makes the view on the first request and stores it, which is also what stops OnUIUpdate
        // from asking for a rebuild.
        if (!laborFunInfoViewDic.TryGetValue(type, out var view))
            laborFunInfoViewDic[type] = view = Mediator.AllocateLaborTabInfoView();
        return view;
    }

    void RefreshOrlixLiveInfo(LaborFestivalFunData row)
    {
        // The view is made and its button bound only once; later builds just fill it again.
        if (laborOrlixLiveInfoView == null)
        {
            laborOrlixLiveInfoView = Mediator.AllocateLaborTabOrlixLiveInfoView();
            EventTriggerListener.BindClicked(
                laborOrlixLiveInfoView.goToBtn,
                _ => OnGoToClick(ActivitiesAllFunType.LaborLive),
                single: true
            );
        }
        Mediator.laborOrlixLiveInfo.SetActive(true);
        Mediator.SetViewport(offH);
        laborOrlixLiveInfoView.RefreshShowPanel(row);
        // Cut at the first separator only: a text of three parts gives the first as one tip and
        // the other two, still joined, as the second. A text without a separator leaves the second
        // tip empty.
        var tips = (GameGlobal.Data.GetLan(Language.Wuyi1) ?? "").Split(LaborFestivalFunData.activitySplite, 2);
        laborOrlixLiveInfoView.RefreshOrlixTipDes(tips[0], tips.Length > 1 ? tips[1] : "");
    }

    /// <summary>
    /// The checks run from the general to the particular: connection, festival, row, row's state,
    /// and only then the attraction's own action. Each returns early, so the switch below sees only
    /// an open row.
    /// </summary>
    void OnGoToClick(ActivitiesAllFunType type)
    {
        if (!NetHelper.NetEnable())
        {
            SimpleTipController.OpenTip(Language.webcheck);
            return;
        }
        if (laborTabModule.GetFestivalState() == FestivalActiveState.Over)
        {
            // Over, the festival offers its hero no more: the hub only closes.
            SimpleTipController.OpenTip(Language.SpringFestival27);
            CloseSelf();
            return;
        }
        // The row may have left the module's list since it was drawn; the tap then does nothing.
        if (laborTabModule.GetFestivalData(type) is not { } row)
            return;
        // Only the states Over and NoOpen have a message; any other state that is not Open ends
        // the tap silently.
        if (row.funState != FestivalFunState.Open)
        {
            if (row.funState == FestivalFunState.Over)
                SimpleTipController.OpenTip(Language.SpringFestival18);
            else if (row.funState == FestivalFunState.NoOpen)
                SimpleTipController.OpenTip(Language.SpringFestival17);
            return;
        }
        switch (type)
        {
            case ActivitiesAllFunType.OrlixPlan:
                ShowButtonClickBtn(SDKLogUtil.ButtonClickLogIdType.OrlixPlan);
                FestivalLinks.Open(FestivalLinks.AddressOf(type));
                break;
            case ActivitiesAllFunType.LaborSignIn:
                GameGlobal.GetModule<LaborSignInUIModule>().RequestLaborSignInOpenUI(false, true);
                break;
            case ActivitiesAllFunType.LaborRevelryParty:
                GameGlobal.GetModule<LaborRouletteUIModule>().RequestLaborRouleOpenUI(true);
                break;
            case ActivitiesAllFunType.LaborSmallGame:
                // With 3 of 3 plays used the tap only shows a tip, even if an advert is offered;
                // with 2 of 3 it goes on. When an advert is due, the request for the game waits
                // for UE_AD_REWARD_SUCCESS.
                if (row.curNum >= row.maxNum)
                    SimpleTipController.OpenTip(Language.LaborFestival14);
                else if (row.isShowAd)
                    SDKManager.ShowAD(KiteAdvert);
                else
                    GameGlobal.GetModule<FlyBirdUIModule>().SendGetOpenBirdUIPacket();
                break;
            case ActivitiesAllFunType.LaborLive:
                ShowButtonClickBtn(SDKLogUtil.ButtonClickLogIdType.OrlixLive);
                FestivalLinks.Open(FestivalLinks.AddressOf(type));
                // The row is changed first, so that the banner and the full build below draw its
                // new state.
                row.TryAddPlayerKey();
                row.RefreshRedPoint();
                laborOrlixLiveInfoView?.RefreshShowPanel(row);
                Mediator.ScrollToTop();
                RefreshShowPanel();
                break;
        }
    }

    static void ShowButtonClickBtn(SDKLogUtil.ButtonClickLogIdType trigger) =>
        SDKLogUtil.getInstance().LogButtonClick(SDKLogUtil.EButtonPosType.None, (int)trigger);

    void RefreshExchange()
    {
        // Past the fair's end the exchange only closes the hub, as its tap says, whatever the last reply flagged: no
        // reply comes after the end to take the flag back.
        var shop = laborTabModule.GetFestivalData(ActivitiesAllFunType.LaborShop);
        var open = laborTabModule.GetFestivalState() != FestivalActiveState.Over;
        // A shop that the hub does not list counts as having no red point.
        Mediator.exchangeBtnRedPoint.SetActive(open && shop is { isRedPoint: true });
        Mediator.luckBagCount.Text = LaborTabUIModule.GetPropCountDes();
    }

    void OnExchangeClick()
    {
        // The end is checked before the connection here, so a tap closes an ended hub even when
        // offline.
        if (laborTabModule.GetFestivalState() == FestivalActiveState.Over)
        {
            // Over, the festival offers its hero no more: the hub only closes.
            SimpleTipController.OpenTip(Language.SpringFestival27);
            CloseSelf();
            return;
        }
        if (!NetHelper.NetEnable())
        {
            SimpleTipController.OpenTip(Language.webcheck);
            return;
        }
        var shop = laborTabModule.GetFestivalData(ActivitiesAllFunType.LaborShop);
        // The hub does not open the shop itself: the first argument makes the module open the
        // panel when the list arrives. Passing the red point on makes the module ask for the hub's
        // data again after that list, so that the point can be brought up to date.
        GameGlobal.GetModule<LaborShopUIModule>().RequestLaborShopOpenUI(true, shop is { isRedPoint: true });
    }

    void OnCloseClick()
    {
        // Only the close button goes on to offer the hero; the closes after the festival's end
        // call CloseSelf alone. If the main panel has no MainController, the offer is skipped.
        CloseSelf();
        CheckAndOpenRoleChange();
    }

    /// <summary>Back on the main screen, the festival's hero is offered there.</summary>
    void CheckAndOpenRoleChange() =>
        (GameGlobal.UIController.GetUIController(UIConst.MainPanel) as MainController)?.ShowFestivalHero(FestivalHero);
}
