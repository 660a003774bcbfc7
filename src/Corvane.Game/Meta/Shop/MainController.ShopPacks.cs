namespace Corvane.Meta.MainScreen;

// The side buttons of the paid packs: the month card with the growth fund, the top-up tiers, the first top-up pack,
// the legend packs and the shop's gift packs, and the gift boxes held. The server names the active packs; a pack's red
// point stays until its button is pressed once after a login.
public sealed partial class MainController
{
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

    ShopProductData? monthCardData;
    ShopProductData? foudationData;
    float timeIntervalShop;

    static TopUpUIModule topUpUIModule => GameGlobal.GetModule<TopUpUIModule>();
    static GiftBoxUIModule giftBoxUIModule => GameGlobal.GetModule<GiftBoxUIModule>();

    // The ten pack buttons, their views and their types, side by side: a button's place gives its type and its view.
    readonly List<SceneObject> shopGiftBagGoList = [];
    readonly List<MainViewMediator.ShopGiftBagBtnViewMediator> shopGiftBagViewList = [];
    readonly List<FunctionType> functionTypeList = [];

    // A red point stands on its button only once its marker is registered, which the framework leaves to each button.
    void RigistMainMonthCardBtnEvent()
    {
        AddRedPoint(RedPointManager.Define.MonthCard, mainBtnView.Buttons[FunctionType.MonthCard].redPoint);
        AttachEvents([UIEvent.UE_Shop_ProductBuySucess, UIEvent.UE_Shop_MainIconNodeList_Refresh]);
        EventTriggerListener.BindClicked(
            mainBtnView.Buttons[FunctionType.MonthCard].View.ThisGameObject,
            _ => OnMonthCardBtnClicked()
        );
    }

    void RigistShopGiftBagBtnEvent()
    {
        AttachEvents([
            UIEvent.UE_Shop_MainIconActiveNode,
            UIEvent.UE_Shop_MainIconOpen_Sucess,
            UIEvent.UE_MAINSHOPOPENPANEL,
        ]);
        shopGiftBagGoList.Clear();
        shopGiftBagViewList.Clear();
        functionTypeList.Clear();
        foreach (var (type, redPoint) in PackButtons)
        {
            var button = mainBtnView.Buttons[type].View.ThisGameObject;
            shopGiftBagGoList.Add(button);
            shopGiftBagViewList.Add(mainBtnView.packViews[type]);
            functionTypeList.Add(type);
            EventTriggerListener.BindClicked(button, OnPackBtnClicked, single: true);
            if (redPoint != RedPointManager.Define.None)
                AddRedPoint(redPoint, mainBtnView.Buttons[type].redPoint);
        }
    }

    void RigistMainTopUpBtnEvent()
    {
        EventTriggerListener.BindClicked(
            mainBtnView.Buttons[FunctionType.TopUp].View.ThisGameObject,
            _ => OnTopUpBtnClicked()
        );
        AttachEvent(UIEvent.UE_SHOW_TopUp_ServerBack, _ => GetTopUpDataPacketBack());
        AttachEvent(UIEvent.UE_SHOW_TopUpRed_Sync, _ => RefreshTopUpRedPointBack());
    }

    void RigistMainGiftBoxBtnEvent()
    {
        EventTriggerListener.BindClicked(mainBtnView.giftBoxBtnView.giftBoxButton, _ => OnGiftBoxBtnClicked());
        AttachEvent(UIEvent.UE_SHOW_GiftBoxRedPOINT_Sync, _ => RefreshGiftBoxRed());
    }

    void OnMonthCardOpen()
    {
        RefreshMonthCardBtn();
        ShopModule.RefreshRedPoint(FunctionType.MonthCard);
    }

    void OnShopGiftBagOpen()
    {
        RefreshShopGiftBagBtns();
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
    void OnOpenTopUpInit()
    {
        SetMainBtnState(
            FunctionType.TopUp,
            topUpUIModule.TierCount > 0 && topUpUIModule.TopUpDataNet.Rewards.Count > 0
        );
        RefreshTopUpRedPointBack();
    }

    // The boxes' button waits for a box.
    void OnOpenGiftBoxInit() => RefreshGiftBoxRed();

    void MonthCardBtnHandleEvent(int eventId)
    {
        if (eventId == UIEvent.UE_Shop_MainIconNodeList_Refresh)
            OnMonthCardOpen();
        else if (eventId == UIEvent.UE_Shop_ProductBuySucess)
            RefreshMonthCardBtn();
    }

    void ShopGiftBagHandleEvent(int eventId, EventCommArg? arg)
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
            RefreshShopGiftBagBtns();
        else if (eventId == UIEvent.UE_Shop_MainIconOpen_Sucess)
            OpenShopGiftBagPanel();
    }

    void UpdateShopGiftBtn()
    {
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
    void RefreshMonthCardBtn()
    {
        shopModule.GetMonthCardAndFoundationData(out monthCardData, out foudationData);
        SetMainBtnState(
            FunctionType.MonthCard,
            monthCardData != null
                && foudationData != null
                && !(monthCardData.GiftBagHasBuy() && foudationData.FoundationHasBuy())
        );
    }

    void OnMonthCardBtnClicked()
    {
        OpenUI(UIConst.ShopMainFoundationPanel, EUILayerType.Normal1);
        ShopModule.SaveClickedMainIcon(FunctionType.MonthCard);
        ShopModule.RefreshRedPoint(FunctionType.MonthCard);
    }

    void RefreshShopGiftBagBtns()
    {
        for (var i = 0; i < functionTypeList.Count; i++)
        {
            var pack = shopModule.GetDataByNodeId((int)functionTypeList[i]);
            SetMainBtnState(functionTypeList[i], pack != null);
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
                OnLegendBtnClick(type);
                return;
            default:
                // A pack that has just gone has no products to name.
                if (shopModule.GetDataByNodeId((int)type)?.Products.FirstOrDefault() is { } first)
                    log.LogButtonClick(SDKLogUtil.EButtonPosType.Main, first.MallId);
                break;
        }
        OnGiftBagBtnClicked(button);
    }

    void OnGiftBagBtnClicked(SceneObject button)
    {
        var type = functionTypeList[shopGiftBagGoList.IndexOf(button)];
        shopModule.RequestMallOpenMainIcon((int)type);
        ShopModule.SaveClickedMainIcon(type);
        ShopModule.RefreshRedPoint(type);
    }

    // A banner opens its pack, and leaves the button's red point to the button.
    void OnBannerShopMainChapterBtnClick() => shopModule.RequestMallOpenMainIcon((int)FunctionType.ShopGiftBag6);

    void OnBannerShopMainNewGiftBtnClick() => shopModule.RequestMallOpenMainIcon((int)FunctionType.NewGiftBag);

    void OnLegendBtnClick(FunctionType type)
    {
        shopModule.curLegendBoxFunId = (int)type;
        if (!shopModule.IsNodeActive((int)type))
            return;
        ShopModule.SaveClickedMainIcon(type);
        ShopModule.RefreshRedPoint(type);
        OpenUI(UIConst.MainShopSupplyPanel, EUILayerType.Normal2);
    }

    void OpenShopGiftBagPanel()
    {
        if (shopModule.mainIconData is not { } pack)
            return;
        if (pack.FunctionNodeId == (int)FunctionType.NewGiftBag)
            OpenUI(UIConst.FirstTopUpPanel, EUILayerType.Normal1);
        else if (pack.Products.Count > 0)
            OpenUI(
                pack.Products[0].GroupId < 1 ? UIConst.ShopMainGiftBagSinglePanel : UIConst.ShopMainGiftBagMutiPanel,
                EUILayerType.Dialog3
            );
    }

    void OnTopUpBtnClicked() => SendGetTopUpDataPacket(true);

    void OnGiftBoxBtnClicked() => OpenUI(UIConst.GiftBoxPanel, EUILayerType.Normal1);

    static void SendGetTopUpDataPacket(bool showUI) =>
        topUpUIModule.SendGetTopUpDataPacket(showUI, showWaiting: showUI);

    /// <summary>A reply shows the button once a tier exists, and opens the panel when it was asked for.</summary>
    void GetTopUpDataPacketBack()
    {
        if (!ShopModule.IsMainScene())
            return;
        SetMainBtnState(
            FunctionType.TopUp,
            topUpUIModule.TierCount > 0 && topUpUIModule.TopUpDataNet.Rewards.Count > 0
        );
        RefreshTopUpRedPointBack();
        if (topUpUIModule.TopUpDataNet.ShowUI && topUpUIModule.GetStartShowId() > 0)
            OpenUI(UIConst.TopUpPanel, EUILayerType.Normal1);
    }

    void RefreshTopUpRedPointBack() => mainBtnView.topUpBtnView.ShowRedPoint(topUpUIModule.NetDataHaveRed());

    /// <summary>The button stands while a box is held, and marks a full store instead of its red point.</summary>
    void RefreshGiftBoxRed()
    {
        var red = giftBoxUIModule.BeHaveRedPoint();
        SetMainBtnState(FunctionType.BagType, red);
        mainBtnView.giftBoxBtnView.ShowMaxRedPoint(giftBoxUIModule.ReachMaxCountLimit(), red);
    }
}
