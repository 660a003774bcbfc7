/*
 * Draws the exchange shop from the data that DiffCopyShopUIModule holds and turns taps into
 * purchases and draws. The controller sends requests through that module and never reads a reply
 * itself: replies change the held data and raise events, and the events lead to Redraw. Redraw
 * hands the data to the view mediator, which fills a reused list of item views, and a tap on an
 * item comes back to the controller's Buy, which opens the purchase panel. OnUIUpdate keeps the
 * countdown going and asks for new goods when the day turns.
 */
namespace Corvane.Meta.Chapters;

/// <summary>The exchange shop: the day's goods for the hard mode's seals, the reset countdown and the draws.</summary>
public sealed class DiffCopyShopController : UIController<DiffCopyShopViewMediator>
{
    const int AnalyticsPanelId = 21;
    const int ByAdvert = 0;
    const int ByDiamonds = 1;

    DiffCopyShopUIModule diffShopModule = null!;
    /// <summary>
    /// Time left until the next countdown step. It starts at 0, so the first update with data draws
    /// at once.
    /// </summary>
    float timeInterval;
    DayTurnAsk dayTurn;

    DiffCopyShopData? data => diffShopModule.GetShopData();

    public override EMaskType MaskType => EMaskType.Default;

    public override void OnCreate()
    {
        base.OnCreate();
        diffShopModule = GameGlobal.GetModule<DiffCopyShopUIModule>();
    }

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.Close, _ => CloseSelf());
        EventTriggerListener.BindClicked(Mediator.DiamondButton, _ => OnDiamondRefresh());
        EventTriggerListener.BindClicked(Mediator.AdButton, _ => OnAdRefresh());
        EventTriggerListener.BindClicked(Mediator.Diamonds, _ => ToShop());
        // The three shop events stand for new goods, a purchase or draw, and changed refresh
        // settings; each redraws the whole shop, while a bag change below needs just the two
        // balances.
        AttachEvent(UIEvent.UE_DiffCopyShopOpenUISucess, _ => Redraw());
        AttachEvent(UIEvent.UE_DiffCopyShop_Refresh, _ => Redraw());
        AttachEvent(UIEvent.UE_DiffCopyShop_RefreshRefreshType, _ => Redraw());
        AttachEvent(UIEvent.UE_ITEMCOUNT_UPDATE, _ => Mediator.RefreshCounts());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        // Shows the goods held from an earlier reply. With none held it does nothing, and the
        // opening reply's event draws them.
        Redraw();
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsPanelId, 0);
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        Redraw();
    }

    public override void OnUIUpdate(float deltaTime)
    {
        base.OnUIUpdate(deltaTime);
        timeInterval -= deltaTime;
        if (timeInterval > 0 || data is not { } shop)
            return;
        // Set back to 1, not increased by 1, so a long frame does not cause several steps in a
        // row: from 0.2 a frame of 3 gives -2.8, and then 1.
        timeInterval = 1;
        Mediator.SetCountdown(shop.GetLeftTime());
        // Once its countdown has run out, it asks for the new day's goods until a reply brings them.
        if (dayTurn.Due(shop.data.ZeroOfNextDay, out var holdsScreen))
            diffShopModule.RequestDiffShopOpenUI(showWaiting: holdsScreen);
    }

    /// <summary>
    /// The diamonds beside the seals close the shop and lead out to the shop's page, where they are sold; a page still
    /// locked stays shut, as its tab does.
    /// </summary>
    void ToShop()
    {
        CloseSelf();
        MainController.TurnTo(MainViewMediator.PART_SHOP);
    }

    /// <summary>A tap on a slot: a whole bundle or a count of pieces.</summary>
    public void Buy(DDiffInstShopPosition slot)
    {
        // A sell type of 0, which the module gives while it has no type data, opens the panel for
        // pieces.
        var panel =
            diffShopModule.GetShopSellType() == DiffCopyShopUIModule.SellWhole
                ? UIConst.DiffCopyMutiBuyPanel
                : UIConst.DiffCopySingleBuyPanel;
        switch (GameGlobal.UIController.OpenUI(panel, EUILayerType.Normal3))
        {
            case DiffCopySingleBuyController single:
                single.Show(slot);
                break;
            case DiffCopyMutiBuyController whole:
                whole.Show(slot);
                break;
        }
    }

    void Redraw()
    {
        if (data is { } shop)
            Mediator.Refresh(shop, diffShopModule.GetShopSellType(), this);
    }

    void OnDiamondRefresh()
    {
        if (data is not { } shop)
            return;
        // Draws left are tested before diamonds, so a player short of both sees the tip about
        // draws. Having exactly the price is enough. No diamonds are taken here; the reply brings
        // the bag's changes.
        if (!shop.CanRefresh())
            SimpleTipController.OpenTip(GameGlobal.Data.GetLan(Language.diffCopyShopRefreshNotEnough));
        else if (Bag.GetCurrencyCount(ItemDefine.Diamond) >= shop.data.DiamondRefreshCosume)
            diffShopModule.RequestDiffShopRefresh(ByDiamonds);
        else
            SimpleTipController.OpenTip(
                StrUtil.Format(
                    GameGlobal.Data.GetLan(Language.diffCopyShopGemNotEnough),
                    ItemHelper.GetName(ItemDefine.Diamond)
                )
            );
    }

    // Adverts are never offered here, so the button stays hidden; should the server offer one, no advert can be shown.
    void OnAdRefresh()
    {
        if (data is { } shop && !shop.CanRefresh())
            SimpleTipController.OpenTip(GameGlobal.Data.GetLan(Language.diffCopyShopRefreshNotEnough));
        else
            diffShopModule.RequestDiffShopRefresh(ByAdvert);
    }

    static BagModule Bag => GameGlobal.GetModule<BagModule>();
}

public sealed class DiffCopyShopViewMediator : UIViewMediator
{
    const string SlotPath = "UI/Prefabs/DiffCopyShopItem.prefab";
    static readonly Color Enough = Color.FromBytes(92, 51, 26, 255);
    static readonly Color Short = Color.FromBytes(239, 45, 45, 255);

    Label zuanshiCount = null!;
    Label dfbCount = null!;
    Label cdTime = null!;
    Label cost = null!;
    Label tip = null!;
    SceneObject content = null!;
    /// <summary>
    /// Grows to the longest list shown so far and never shrinks; view i shows slot i.
    /// </summary>
    readonly List<DiffCopyShopItem> itemViewList = [];
    SceneObject slotPrefab = null!;

    public SceneObject Close { get; private set; } = null!;
    public SceneObject AdButton { get; private set; } = null!;
    public SceneObject DiamondButton { get; private set; } = null!;
    public SceneObject Diamonds { get; private set; } = null!;

    public static Color CostColor(bool enough) => enough ? Enough : Short;

    /// <summary>
    /// Past the reset the time left is negative and shows as 0. The upper bound keeps the cast to
    /// int from wrapping round.
    /// </summary>
    public void SetCountdown(long seconds) =>
        cdTime.Text = GameUtils.FormatTimeLeftOrDatTip((int)Math.Clamp(seconds, 0, int.MaxValue));

    public void Refresh(DiffCopyShopData shop, int sellType, DiffCopyShopController controller)
    {
        SetCountdown(shop.GetLeftTime());
        var slots = shop.GetPosDataList();
        for (var i = 0; i < slots.Count; i++)
        {
            // The index rises by one, so it equals the count just when view i is missing, and the
            // new view then lands at index i.
            if (i == itemViewList.Count)
                itemViewList.Add(CreateMediator<DiffCopyShopItem>(slotPrefab, content.Transform));
            // Turns a view back on that an earlier, shorter list had hidden: after 6, 4 and then 6
            // slots, views 4 and 5 need it.
            itemViewList[i].ActivateView(true);
            itemViewList[i].Refresh(slots[i], sellType, controller);
        }
        // A shorter list after a draw leaves views behind; they must not sell what is no longer on the shelf.
        for (var i = slots.Count; i < itemViewList.Count; i++)
            itemViewList[i].ActivateView(false);

        var diamonds = GameGlobal.GetModule<BagModule>().GetCurrencyCount(ItemDefine.Diamond);
        cost.Text = StrUtil.GetNumStr(shop.data.DiamondRefreshCosume);
        // Agrees with the test in OnDiamondRefresh, so a red cost means that a tap will be refused
        // with a tip.
        cost.Color = CostColor(diamonds >= shop.data.DiamondRefreshCosume);
        AdButton.SetActive(shop.AdRefreshOpen());
        DiamondButton.SetActive(shop.DiamondRefreshOpen());
        tip.Text = StrUtil.Format(
            GameGlobal.Data.GetLan(Language.diffCopyShopCountTip),
            $"{shop.data.RefreshTimes}/{shop.data.MaxRefreshTimes}"
        );
        RefreshCounts();
    }

    public void RefreshCounts()
    {
        var bag = GameGlobal.GetModule<BagModule>();
        zuanshiCount.Text = StrUtil.GetNumStrWithWan(bag.GetCurrencyCount(ItemDefine.Diamond));
        dfbCount.Text = StrUtil.GetNumStrWithWan(bag.GetCurrencyCount(ItemDefine.TopDollar));
    }

    protected override void OnBind()
    {
        (Close, AdButton, DiamondButton) = (Get("closedBtn"), Get("adBtn"), Get("diamondBtn"));
        Diamonds = Get("zuanshi");
        (zuanshiCount, dfbCount, cdTime) = (Get<Label>("zuanshiCount"), Get<Label>("dfbCount"), Get<Label>("cdTime"));
        (cost, tip, content) = (Get<Label>("cost"), Get<Label>("tip"), Get("Content"));
        // Loaded once here and copied by Refresh for each new slot view, so binding has to come
        // first.
        slotPrefab = GameGlobal.Resources.LoadAsset<SceneObject>(SlotPath)!;
    }
}

/// <summary>One slot of the exchange shop.</summary>
public sealed class DiffCopyShopItem : UIViewMediator
{
    Image bg = null!;
    Label txtName = null!;
    Image buyIcon = null!;
    Label buyCost = null!;
    SceneObject offShelf = null!;
    Label limitedNum = null!;
    SceneObject effect = null!;
    CommonIconViewMediator icon = null!;
    DiffCopyShopController? shop;

    public DDiffInstShopPosition data { get; private set; } = new();

    public void Refresh(DDiffInstShopPosition slot, int sellType, DiffCopyShopController controller)
    {
        (data, shop) = (slot, controller);
        txtName.Text = ItemHelper.GetName(slot.ItemId);
        UIHelper.SetAtlasImageSprite(buyIcon, UIHelper.ITEM_PRE, ItemHelper.GetIconName(slot.MoneyId));
        icon.Refresh(false, slot.ItemId, slot.ItemNum);
        var whole = sellType == DiffCopyShopUIModule.SellWhole;
        icon.RefreshShow(0.8f, showName: false, showGainFlag: false, showNum: whole);
        // A bundle shows what it costs as it stands, as its panel does and the server charges; a sold-out one keeps its
        // full stack's price under its marker. A piece shows one piece's.
        var soldOut = slot.Status == DiffCopyShopUIModule.SoldOut;
        // With a price of 10, a full stack of 5 and 3 left, a piece shows 10 and a bundle 30; once
        // sold out, the bundle shows 50.
        buyCost.Text = StrUtil.GetLongNumStr(
            !whole ? slot.Price
            : soldOut ? (long)slot.Price * slot.MaxNum
            : DiffCopyShopData.BundlePrice(slot)
        );
        limitedNum.SceneObject.Transform.Parent!.SceneObject.SetActive(!whole && !soldOut);
        if (!whole)
            limitedNum.Text = StrUtil.Format(GameGlobal.Data.GetLan(Language.diffCopyShopLimitedDes), slot.ItemNum);
        offShelf.SetActive(soldOut);
        // A sold-out slot takes no tap on its background, so Buy is not called for it.
        bg.RaycastTarget = !soldOut;
        effect.SetActive(!soldOut);
    }

    protected override void OnBind()
    {
        (bg, txtName, buyIcon) = (Get<Image>("bg"), Get<Label>("name"), Get<Image>("buyIcon"));
        (buyCost, offShelf, limitedNum) = (Get<Label>("buyCost"), Get("offShelf"), Get<Label>("limitedNum"));
        effect = Get("effect");
        icon = CreateMediator<CommonIconViewMediator>("CommonIconItem");
        // Bound once per view. The handler reads shop and data at the tap, so a reused view sells
        // the slot it shows now; before the first Refresh shop is null and a tap does nothing.
        EventTriggerListener.BindClicked(bg.SceneObject, _ => shop?.Buy(data));
    }
}
