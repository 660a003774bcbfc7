/*
 * Shows the first product of the pack in shopModule.mainIconData on a panel of its own and asks
 * for a charge when the player buys it. OnOpen hides the old reward icons, then Refresh hands the
 * product to the mediator's Refrsh, which fills the texts, prices, icons and time left. OnUIUpdate
 * redraws the time about once a second through UpdateCd, whose true answer makes the controller
 * dispatch the event that takes the pack off the main screen. Buying does not close the panel by
 * itself: HandleEvent does that when the success event comes.
 */
using System.Globalization;

namespace Corvane.Meta.Shop;

/// <summary>
/// The pack of a main-screen button that sells one product, large: its picture, text, prices, its time left and what
/// it gives. Once its time runs out the pack leaves the main screen; once it is bought the panel closes and the
/// server is asked for the packs again.
/// </summary>
public sealed class ShopMainGiftBagSingleController : UIController<ShopMainGiftBagSingleViewMediator>
{
    const int OpenLogId = 45;

    ShopModule shopModule = null!;
    DMallProduct? productData;
    /// <summary>
    /// Holds the time at which the next countdown tick is due, not a length. It starts at 0, so the
    /// first update draws at once.
    /// </summary>
    float timeInterval;

    public override EMaskType MaskType => EMaskType.Default;

    public override void OnCreate()
    {
        base.OnCreate();
        shopModule = GameGlobal.GetModule<ShopModule>();
        EventTriggerListener.BindClicked(Mediator.closedBtn, _ => OnClosedBtnClicked());
        EventTriggerListener.BindClicked(Mediator.buyBtn, _ => OnBuyBtnClicked());
        AttachEvent(UIEvent.UE_Shop_ProductBuySucess);
    }

    /// <summary>A pack without a product, which the server never sends, does not stay open.</summary>
    public override void OnOpen()
    {
        base.OnOpen();
        if (shopModule.mainIconData is not { Products.Count: > 0 })
        {
            CloseSelf();
            return;
        }
        GameGlobal.CoroutineTask.CreatCoroutineTask(Mediator.RaiseMaskPos());
        // Reward icons are kept and used again, so they are hidden before Refresh shows as many as
        // the product needs. Otherwise a product with two rewards, drawn after one with five,
        // would leave three old icons standing.
        Mediator.HideAll();
        Refresh();
        // Must follow Refresh, which sets productData from the pack checked above.
        SDKLogUtil.getInstance().LogOpenPanelId(OpenLogId, productData!.MallId);
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        base.HandleEvent(eventId, arg);
        // A purchase made while this panel is closed is passed over here, so this panel neither
        // asks for the packs again nor resets the mask for it.
        if (eventId != UIEvent.UE_Shop_ProductBuySucess || !Mediator.IsViewActivate())
            return;
        RePullMainIconData();
        OnClosedBtnClicked();
    }

    void RePullMainIconData() => shopModule.RequestMallMainIconList(false);

    void Refresh()
    {
        if (shopModule.mainIconData is not { Products.Count: > 0 } pack)
            return;
        productData = pack.Products[0];
        Mediator.Refrsh(productData);
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        Refresh();
    }

    public override void OnUIUpdate(float deltaTime)
    {
        base.OnUIUpdate(deltaTime);
        if (Time.Now < timeInterval)
            return;
        timeInterval = Time.Now + 1;
        // UpdateCd answers true once for each drawing of the product, so the event is not sent
        // again every second. The node id falls back to 0 if the pack has gone from the module
        // meanwhile.
        if (Mediator.UpdateCd())
            Dispatch(UIEvent.UE_Shop_MainIconUnActiveNode, shopModule.mainIconData?.FunctionNodeId ?? 0);
    }

    void OnBuyBtnClicked()
    {
        if (productData is not { } product)
            return;
        // Asks for the charge and leaves the panel open, so a purchase that is cancelled or
        // refused leaves the product on show.
        shopModule.RequestChargeSign(product.MallId);
        SDKLogUtil
            .getInstance()
            .LogButtonClick(SDKLogUtil.EButtonPosType.MainShop, product.MallId.ToString(CultureInfo.InvariantCulture));
    }

    void OnClosedBtnClicked()
    {
        CloseSelf();
        // RaiseMaskPos moved the mask, which belongs to the UI layer and not to this panel, so
        // closing has to put it back. The success event closes through this method for the same
        // reason.
        ShopMainGiftBagMutiViewMediator.ResetMaskPos();
    }
}

public sealed class ShopMainGiftBagSingleViewMediator : UIViewMediator
{
    const string IconPath = "UI/Prefabs/CommonIconItem.prefab";
    const int maxPageItemCount = 4;
    const float MaskZ = -1000;
    static readonly Vector3 AlonePrice = new(0, 4, 0);
    static readonly Vector3 OldPricePlace = new(0, 30, 0);
    static readonly Vector3 PriceBelowOld = new(0, -2, 0);

    Label offShelfDes = null!;
    Label title = null!;
    Label des = null!;
    Label oldPrice = null!;
    Label nowPrice = null!;
    Image pic = null!;
    ScrollView scrollView = null!;
    RectTransform content = null!;
    SceneObject iconPrefab = null!;
    readonly List<CommonIconViewMediator> rewardItemList = [];
    DMallProduct? productData;
    bool offShelfFlag;

    public SceneObject closedBtn { get; private set; } = null!;
    public SceneObject buyBtn { get; private set; } = null!;

    protected override void OnBind()
    {
        closedBtn = Get("closedBtn");
        buyBtn = Get("buyBtn");
        offShelfDes = Get<Label>("offShelfDes");
        title = Get<Label>("title");
        des = Get<Label>("des");
        oldPrice = Get<Label>("oldPrice");
        nowPrice = Get<Label>("nowPrice");
        pic = Get<Image>("pic");
        scrollView = Get<ScrollView>("Scroll View");
        content = Get<RectTransform>("Content");
        iconPrefab = GameGlobal.Resources.LoadAsset<SceneObject>(IconPath)!;
    }

    public void Refrsh(DMallProduct product)
    {
        offShelfFlag = false;
        productData = product;
        title.Text = ShopModule.TextOf(product.Title, $"product {product.MallId}");
        des.Text = ShopModule.TextOf(product.Desc, $"product {product.MallId}");
        UIHelper.SetAtlasImageSprite(pic, "shop/" + product.Pic, nativeSize: true);
        oldPrice.Text = ShopMainGiftBagMutiItem.Price(Language.shopMianGiftPriceSmallFont, product.OldPrice);
        nowPrice.Text = ShopMainGiftBagMutiItem.Price(Language.shopMianGiftPriceLargeFont, product.Price);
        // With equal prices there is no discount to show: the old price is hidden and the price
        // stands alone at y 4. Otherwise the old price stands at y 30 and the new one at y −2.
        // Both branches set the state in full because the same labels serve the next product.
        if (product.Price == product.OldPrice)
        {
            oldPrice.SceneObject.SetActive(false);
            nowPrice.Transform.LocalPosition = AlonePrice;
        }
        else
        {
            oldPrice.SceneObject.SetActive(true);
            oldPrice.Transform.LocalPosition = OldPricePlace;
            nowPrice.Transform.LocalPosition = PriceBelowOld;
        }
        var rewards = ShopModule.GetRewardDic(product);
        SetScrollView(rewards.Count > maxPageItemCount);
        // The same border as maxPageItemCount, so change both together: four rewards stand still
        // at 0.68, five scroll at 0.61.
        var scale = rewards.Count < 5 ? 0.68f : 0.61f;
        var index = 0;
        foreach (var (item, count) in rewards)
        {
            var icon = TryAddItem(index++);
            icon.Refresh(false, item, count);
            icon.RefreshShow(scale, showName: false, showGainFlag: false, showNum: true);
            icon.EnableClicked(true);
        }
        // The text was maybe hidden for a pack without a time: it follows the product shown now. Only the once-a-second
        // tick reports the end, so that a pack opened after its time still leaves the main screen.
        DrawTimeLeft();
    }

    public void HideAll() => rewardItemList.ForEach(icon => icon.ActivateView(false));

    /// <returns>Whether the time has just run out, for the first time since the product was drawn.</returns>
    public bool UpdateCd()
    {
        // The drawing comes first in the condition, so the text is renewed on each call even after
        // the end was reported. A product without a time gives −1 and is never reported.
        if (DrawTimeLeft() != 0 || offShelfFlag)
            return false;
        offShelfFlag = true;
        return true;
    }

    /// <returns>The seconds left; 0 once the time has run out; −1 for a product without a time.</returns>
    long DrawTimeLeft()
    {
        if (productData is not { } product)
            return -1;
        offShelfDes.Enabled = product.OffShelfTimestamp != 0;
        if (!offShelfDes.Enabled)
            return -1;
        // The timestamps are in milliseconds and the division drops the rest: 2,500 left gives 2,
        // and 999 gives 0, so the end comes up to a second early. A time already past is negative
        // and is raised to 0, which keeps it apart from the −1 of a product without a time.
        var left = Math.Max(
            0,
            (product.OffShelfTimestamp - TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds)) / 1000
        );
        offShelfDes.Text =
            left > 0
                ? StrUtil.Format(
                    GameGlobal.Data.GetLan(Language.shopOffShelfDes) ?? "{0}",
                    GameUtils.FormatTimeLeftOrDatTip((int)left)
                )
                : GameGlobal.Data.GetLan(Language.shopHadOffShelf) ?? "";
        return left;
    }

    /// <summary>More rewards than fit scroll sideways from the left; fewer stand centred.</summary>
    public void SetScrollView(bool scroll)
    {
        scrollView.Horizontal = scroll;
        // Anchors and pivot share one point, so a scrolling row grows to the right from the left
        // edge, and a short one grows evenly from the middle.
        var anchor = scroll ? new Vector2(0, 0.5f) : new Vector2(0.5f, 0.5f);
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (anchor, anchor, anchor);
        var row = content.GetComponent<RowLayout>();
        if (row != null)
            row.Alignment = scroll ? Alignment.Left : Alignment.Center;
        if (scroll)
            scrollView.HorizontalNormalizedPosition = 1;
    }

    /// <summary>
    /// Gives the icon at this place, waking one made earlier or making one at the end of the list.
    /// Call it with indexes that rise by one from 0, since a new icon is appended whatever index
    /// was asked for.
    /// </summary>
    public CommonIconViewMediator TryAddItem(int index)
    {
        if (index < rewardItemList.Count)
        {
            rewardItemList[index].ActivateView(true);
            return rewardItemList[index];
        }
        var icon = CreateMediator<CommonIconViewMediator>(CreatePrefab(iconPrefab, content));
        rewardItemList.Add(icon);
        return icon;
    }

    /// <summary>
    /// Yields once before doing anything, so the panel and the mask are moved after OnOpen has gone
    /// on. Both get the same Z, and the panel keeps its X and Y.
    /// </summary>
    public System.Collections.IEnumerator RaiseMaskPos()
    {
        yield return null;
        var self = View.ThisGameObject.Transform;
        self.LocalPosition = self.LocalPosition with { Z = MaskZ };
        GameGlobal.UILayer.GetMask().SetPos(MaskZ);
    }
}
