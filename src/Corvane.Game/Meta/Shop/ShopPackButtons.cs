namespace Corvane.Meta.Shop;

/// <summary>
/// The side buttons of the paid packs: the month card with the growth fund, the top-up tiers, the first top-up pack,
/// the legend packs and the shop's gift packs, and the gift boxes held. The server names the active packs; a pack's red
/// point stays until its button is pressed once after a login.
/// </summary>
public sealed class ShopPackButtons(IShopPacksScreen screen) : IMainScreenPart<ShopPackButtons>
{
    public static ShopPackButtons Create(IMainScreen screen) => new((IShopPacksScreen)screen);

    // The packs' buttons, with the red points of those whose packs a first look clears.
    static readonly (FunctionType Type, int RedPoint)[] PackButtons =
    [
        (FunctionType.NewGiftBag, RedPointManager.Define.NewGift),
        (FunctionType.ShopGiftBag1, RedPointManager.Define.None),
        (FunctionType.ShopGiftBag2, RedPointManager.Define.None),
        (FunctionType.ShopGiftBag3, RedPointManager.Define.None),
        (FunctionType.ShopGiftBag4, RedPointManager.Define.None),
        (FunctionType.ShopGiftBag5, RedPointManager.Define.None),
        (FunctionType.ShopGiftBag6, RedPointManager.Define.ShopMainChapterGift),
        (FunctionType.LegendWeapon, RedPointManager.Define.LegendWeapon),
        (FunctionType.LegendEquip, RedPointManager.Define.LegendEquip),
        (FunctionType.LegendSkill, RedPointManager.Define.LegendSkill),
    ];

    /// <summary>Whether a side button is a pack's, and so shows the pack's time left.</summary>
    public static bool IsPackButton(FunctionType type) => Array.Exists(PackButtons, pack => pack.Type == type);

    // The month card's and the growth fund's records, as the pack icons last gave them.
    ShopProductData? monthCardData;
    ShopProductData? foudationData;

    public ShopProductData? MonthCardData => monthCardData;
    public ShopProductData? FoundationData => foudationData;
    float timeIntervalShop;

    static ShopModule shopModule => GameGlobal.GetModule<ShopModule>();
    static TopUpUIModule topUpUIModule => GameGlobal.GetModule<TopUpUIModule>();
    static GiftBoxUIModule giftBoxUIModule => GameGlobal.GetModule<GiftBoxUIModule>();

    // The ten pack buttons, their views and their types, side by side: a button's place gives its type and its view.
    readonly List<SceneObject> shopGiftBagGoList = [];
    readonly List<ShopGiftBagBtnViewMediator> shopGiftBagViewList = [];
    readonly List<FunctionType> functionTypeList = [];

    // A red point stands on its button only once its marker is registered, which the framework leaves to each button.
    public void RigistMainMonthCardBtnEvent()
    {
        screen.AddRedPoint(
            RedPointManager.Define.MonthCard,
            screen.SideButtons.Buttons[FunctionType.MonthCard].redPoint
        );
        screen.AttachEvents([UIEvent.UE_Shop_ProductBuySucess, UIEvent.UE_Shop_MainIconNodeList_Refresh]);
        EventTriggerListener.BindClicked(
            screen.SideButtons.Buttons[FunctionType.MonthCard].View.ThisGameObject,
            _ => screen.OnMonthCardBtnClicked()
        );
    }

    public void RigistShopGiftBagBtnEvent()
    {
        screen.AttachEvents([
            UIEvent.UE_Shop_MainIconActiveNode,
            UIEvent.UE_Shop_MainIconOpen_Sucess,
            UIEvent.UE_MAINSHOPOPENPANEL,
            GameEvent.GE_ServerClockSetBack,
        ]);
        shopGiftBagGoList.Clear();
        shopGiftBagViewList.Clear();
        functionTypeList.Clear();
        foreach (var (type, redPoint) in PackButtons)
        {
            var button = screen.SideButtons.Buttons[type].View.ThisGameObject;
            shopGiftBagGoList.Add(button);
            shopGiftBagViewList.Add((ShopGiftBagBtnViewMediator)screen.SideButtons.Buttons[type]);
            functionTypeList.Add(type);
            EventTriggerListener.BindClicked(button, OnPackBtnClicked, single: true);
            if (redPoint != RedPointManager.Define.None)
                screen.AddRedPoint(redPoint, screen.SideButtons.Buttons[type].redPoint);
        }
    }

    public void RigistMainTopUpBtnEvent()
    {
        EventTriggerListener.BindClicked(
            screen.SideButtons.Buttons[FunctionType.TopUp].View.ThisGameObject,
            _ => screen.OnTopUpBtnClicked()
        );
        screen.AttachEvent(UIEvent.UE_SHOW_TopUp_ServerBack, _ => screen.GetTopUpDataPacketBack());
        screen.AttachEvent(UIEvent.UE_SHOW_TopUpRed_Sync, _ => screen.RefreshTopUpRedPointBack());
    }

    public void RigistMainGiftBoxBtnEvent()
    {
        EventTriggerListener.BindClicked(
            screen.SideButtons.giftBoxBtnView.giftBoxButton,
            _ => screen.OnGiftBoxBtnClicked()
        );
        screen.AttachEvent(UIEvent.UE_SHOW_GiftBoxRedPOINT_Sync, _ => screen.RefreshGiftBoxRed());
    }

    public void OnMonthCardOpen()
    {
        screen.RefreshMonthCardBtn();
        ShopModule.RefreshRedPoint(FunctionType.MonthCard);
    }

    public void OnShopGiftBagOpen()
    {
        screen.RefreshShopGiftBagBtns();
        foreach (
            var type in (ReadOnlySpan<FunctionType>)
                [
                    FunctionType.NewGiftBag,
                    FunctionType.LegendWeapon,
                    FunctionType.LegendEquip,
                    FunctionType.LegendSkill,
                    FunctionType.ShopGiftBag6,
                ]
        )
            ShopModule.RefreshRedPoint(type);
    }

    // The tiers' button waits for a tier.
    public void OnOpenTopUpInit()
    {
        screen.SetMainBtnState(
            FunctionType.TopUp,
            topUpUIModule.TierCount > 0 && topUpUIModule.TopUpDataNet.Rewards.Count > 0
        );
        screen.RefreshTopUpRedPointBack();
    }

    // The boxes' button waits for a box.
    public void OnOpenGiftBoxInit() => screen.RefreshGiftBoxRed();

    public void MonthCardBtnHandleEvent(int eventId)
    {
        if (eventId == UIEvent.UE_Shop_MainIconNodeList_Refresh)
            screen.OnMonthCardOpen();
        else if (eventId == UIEvent.UE_Shop_ProductBuySucess)
            screen.RefreshMonthCardBtn();
    }

    public void ShopGiftBagHandleEvent(int eventId, EventCommArg? arg)
    {
        // A pack's panel opened from elsewhere counts as a look at its button.
        if (eventId == UIEvent.UE_MAINSHOPOPENPANEL && arg.TryGet(out FunctionType clicked))
        {
            ShopModule.SaveClickedMainIcon(clicked);
            ShopModule.RefreshRedPoint(clicked);
        }
        if (
            eventId
            is UIEvent.UE_Shop_ProductBuySucess
                or UIEvent.UE_Shop_MainIconNodeList_Refresh
                or UIEvent.UE_Shop_MainIconActiveNode
        )
            screen.RefreshShopGiftBagBtns();
        else if (eventId == UIEvent.UE_Shop_MainIconOpen_Sucess)
            screen.OpenShopGiftBagPanel();
        // A pack leaves at the end of its cycle: one given while the clock stood ahead may be a later cycle's. A login
        // once the screen is up, as after a start with the server away, finds none asked for yet. Neither is the
        // player's ask, and either may come as a run begins: nothing waits for it.
        else if (eventId is GameEvent.GE_ServerClockSetBack or GameEvent.GE_Server_Login_Finish && screen.IsOpen)
            shopModule.RequestMallMainIconList(isFirst: false, showWaiting: false);
    }

    public void UpdateShopGiftBtn()
    {
        // Beneath play: the player did not ask, and the answer may come as a run begins.
        if (shopModule.TakePacksOver())
            shopModule.RequestMallMainIconList(isFirst: false, showWaiting: false);
        if (Time.Now < timeIntervalShop)
            return;
        timeIntervalShop = Time.Now + 1;
        for (var i = 0; i < functionTypeList.Count; i++)
            if (
                shopGiftBagViewList[i].View.ThisGameObject.ActiveSelf
                && shopModule.GetDataByNodeId((int)functionTypeList[i]) is { } pack
            )
                shopGiftBagViewList[i].UpdateCD(ShopModule.GetSuitableLeftTime(pack));
    }

    /// <summary>Shown while both halves exist and one of them is still to buy.</summary>
    public void RefreshMonthCardBtn()
    {
        shopModule.GetMonthCardAndFoundationData(out monthCardData, out foudationData);
        screen.SetMainBtnState(
            FunctionType.MonthCard,
            monthCardData != null
                && foudationData != null
                && !(monthCardData.GiftBagHasBuy() && foudationData.FoundationHasBuy())
        );
    }

    public void OnMonthCardBtnClicked()
    {
        screen.OpenUI(UIConst.ShopMainFoundationPanel, EUILayerType.Normal1);
        ShopModule.SaveClickedMainIcon(FunctionType.MonthCard);
        ShopModule.RefreshRedPoint(FunctionType.MonthCard);
    }

    public void RefreshShopGiftBagBtns()
    {
        for (var i = 0; i < functionTypeList.Count; i++)
        {
            var pack = shopModule.GetDataByNodeId((int)functionTypeList[i]);
            screen.SetMainBtnState(functionTypeList[i], pack != null);
            if (pack != null)
                shopGiftBagViewList[i].Refresh(pack);
        }
    }

    void OnPackBtnClicked(SceneObject button)
    {
        var type = functionTypeList[shopGiftBagGoList.IndexOf(button)];
        var log = SDKLogUtil.getInstance();
        switch (type)
        {
            case FunctionType.NewGiftBag:
                log.LogButtonClick(SDKLogUtil.EButtonPosType.Main, "100011");
                break;
            case FunctionType.ShopGiftBag6:
                log.LogButtonClick(SDKLogUtil.EButtonPosType.Main, "100010");
                break;
            case FunctionType.LegendWeapon or FunctionType.LegendEquip or FunctionType.LegendSkill:
                log.LogButtonClick(
                    SDKLogUtil.EButtonPosType.Main,
                    type switch
                    {
                        FunctionType.LegendWeapon => "100019",
                        FunctionType.LegendEquip => "100020",
                        _ => "100021",
                    }
                );
                screen.OnLegendBtnClick(type);
                return;
            default:
                // A pack that has just gone has no products to name.
                if (shopModule.GetDataByNodeId((int)type)?.Products.FirstOrDefault() is { } first)
                    log.LogButtonClick(SDKLogUtil.EButtonPosType.Main, first.MallId);
                break;
        }
        screen.OnGiftBagBtnClicked(button);
    }

    public void OnGiftBagBtnClicked(SceneObject button)
    {
        var type = functionTypeList[shopGiftBagGoList.IndexOf(button)];
        shopModule.RequestMallOpenMainIcon((int)type);
        ShopModule.SaveClickedMainIcon(type);
        ShopModule.RefreshRedPoint(type);
    }

    // A banner opens its pack, and leaves the button's red point to the button.
    public void OnBannerShopMainChapterBtnClick() => shopModule.RequestMallOpenMainIcon((int)FunctionType.ShopGiftBag6);

    public void OnBannerShopMainNewGiftBtnClick() => shopModule.RequestMallOpenMainIcon((int)FunctionType.NewGiftBag);

    public void OnLegendBtnClick(FunctionType type)
    {
        shopModule.curLegendBoxFunId = (int)type;
        if (!shopModule.IsNodeActive((int)type))
            return;
        ShopModule.SaveClickedMainIcon(type);
        ShopModule.RefreshRedPoint(type);
        screen.OpenUI(UIConst.MainShopSupplyPanel, EUILayerType.Normal2);
    }

    public void OpenShopGiftBagPanel()
    {
        if (shopModule.mainIconData is not { } pack)
            return;
        if (pack.FunctionNodeId == (int)FunctionType.NewGiftBag)
            screen.OpenUI(UIConst.FirstTopUpPanel, EUILayerType.Normal1);
        else if (pack.Products.Count > 0)
            screen.OpenUI(
                pack.Products[0].GroupId < 1 ? UIConst.ShopMainGiftBagSinglePanel : UIConst.ShopMainGiftBagMutiPanel,
                EUILayerType.Dialog3
            );
    }

    public void OnTopUpBtnClicked() => MainController.SendGetTopUpDataPacket(true);

    public void OnGiftBoxBtnClicked() => screen.OpenUI(UIConst.GiftBoxPanel, EUILayerType.Normal1);

    public static void SendGetTopUpDataPacket(bool showUI) =>
        topUpUIModule.SendGetTopUpDataPacket(showUI, showWaiting: showUI);

    /// <summary>A reply shows the button once a tier exists, and opens the panel when it was asked for.</summary>
    public void GetTopUpDataPacketBack()
    {
        if (!ShopModule.IsMainScene())
            return;
        screen.SetMainBtnState(
            FunctionType.TopUp,
            topUpUIModule.TierCount > 0 && topUpUIModule.TopUpDataNet.Rewards.Count > 0
        );
        screen.RefreshTopUpRedPointBack();
        if (topUpUIModule.TopUpDataNet.ShowUI && topUpUIModule.GetStartShowId() > 0)
            screen.OpenUI(UIConst.TopUpPanel, EUILayerType.Normal1);
    }

    public void RefreshTopUpRedPointBack() =>
        screen.SideButtons.topUpBtnView.ShowRedPoint(topUpUIModule.NetDataHaveRed());

    /// <summary>The button stands while a box is held, and marks a full store instead of its red point.</summary>
    public void RefreshGiftBoxRed()
    {
        var red = giftBoxUIModule.BeHaveRedPoint();
        screen.SetMainBtnState(FunctionType.BagType, red);
        screen.SideButtons.giftBoxBtnView.ShowMaxRedPoint(giftBoxUIModule.ReachMaxCountLimit(), red);
    }
}
