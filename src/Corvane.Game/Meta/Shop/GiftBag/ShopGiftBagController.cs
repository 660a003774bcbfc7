/*
 * Shows one pack's details and sends its purchase to ShopModule. Opening alone draws nothing: the
 * caller must then pass the product to Refresh, which stores it for the later clicks, language
 * changes and countdown. The mediator fills one list of reward rows, first with what is given at
 * once and then with the daily items, and keeps the rows for the next pack. While the panel is
 * updated, the time left is rewritten about once a second.
 */
using System.Globalization;

namespace Corvane.Meta.Shop;

/// <summary>
/// A pack's details, opened from its card on the shop page: its picture, price, purchase limit and the time it leaves
/// the shop, what it gives at once and what it sends each day. Its buy button pays through the payment.
/// </summary>
public sealed class ShopGiftBagController : UIController<ShopGiftBagViewMediator>
{
    const int OpenLogId = 37;

    ShopModule shopModule = null!;
    ShopProductData? productData;
    float timeInterval;

    public override EMaskType MaskType => EMaskType.Default;

    public override void OnCreate()
    {
        base.OnCreate();
        EventTriggerListener.BindClicked(Mediator.closedBtn, _ => OnClosedBtnClicked());
        EventTriggerListener.BindClicked(Mediator.buyBtn, _ => OnBuyBtnClicked());
        shopModule = GameGlobal.GetModule<ShopModule>();
        // For the panel's whole life: whatever purchase is delivered, the details close.
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_Shop_ProductBuySucess, OnProductBuyScuess);
    }

    public override void OnUIDestroy()
    {
        // Takes off the listener added in OnCreate. Both calls name the same method, so the
        // delegates are equal and the removal finds it; two separate lambdas would not match. Left
        // in place, the listener would keep the destroyed panel reachable and call it on later
        // purchases.
        GameGlobal.EVDispatcher.RemoveListener(UIEvent.UE_Shop_ProductBuySucess, OnProductBuyScuess);
        base.OnUIDestroy();
    }

    /// <summary>Called by the card right after it opened the panel.</summary>
    public void Refresh(ShopProductData product)
    {
        productData = product;
        // Rows of the pack shown before are hidden first, because the mediator's Refresh only
        // turns on the rows it fills.
        Mediator.HideAll();
        Mediator.Refresh(product);
        SDKLogUtil.getInstance().LogOpenPanelId(OpenLogId, product.dbData.Id);
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        // The language can change before a card has passed a product, and then there is nothing to
        // redraw.
        if (productData != null)
            Mediator.Refresh(productData);
    }

    public override void OnUIUpdate(float deltaTime)
    {
        base.OnUIUpdate(deltaTime);
        // Updates come far more often than the text changes. After a rewrite at 12.3 the next
        // waits until 13.3; the field starts at 0, so the first update is not held back.
        if (Time.Now < timeInterval)
            return;
        timeInterval = Time.Now + 1;
        Mediator.UpdateCD();
    }

    void OnBuyBtnClicked()
    {
        if (productData is not { } product)
            return;
        shopModule.RequestChargeSign(product.dbData.Id);
        SDKLogUtil
            .getInstance()
            .LogButtonClick(
                SDKLogUtil.EButtonPosType.MainShop,
                product.dbData.Id.ToString(CultureInfo.InvariantCulture)
            );
    }

    /// <summary>
    /// The event's argument is not compared with the shown product.
    /// </summary>
    void OnProductBuyScuess(EventCommArg? arg) => CloseSelf();

    void OnClosedBtnClicked() => CloseSelf();
}

public sealed class ShopGiftBagViewMediator : UIViewMediator
{
    const string ItemPath = "UI/Prefabs/Shop/ShopGiftBagItem.prefab";
    static readonly Vector3 TopLine = new(-160, 375, 0);
    static readonly Vector3 SecondLine = new(-160, 339, 0);

    Label title = null!;
    Label offShelfDes = null!;
    Label buyLimitedDes = null!;
    Label nowPrice = null!;
    Label timeSendDes = null!;
    Image pic = null!;
    Transform content = null!;
    SceneObject itemPrefab = null!;
    readonly List<ShopGiftBagItem> rewardItemList = [];
    ShopProductData? productData;

    public SceneObject closedBtn { get; private set; } = null!;
    public SceneObject buyBtn { get; private set; } = null!;
    public SceneObject gainDesGo { get; private set; } = null!;
    public SceneObject timeSendDesGo { get; private set; } = null!;

    protected override void OnBind()
    {
        closedBtn = Get("closedBtn");
        buyBtn = Get("buyBtn");
        gainDesGo = Get("gainDes");
        timeSendDesGo = Get("timeSendDes");
        timeSendDes = Get<Label>("timeSendDes");
        pic = Get<Image>("pic");
        title = Get<Label>("title");
        offShelfDes = Get<Label>("offShelfDes");
        buyLimitedDes = Get<Label>("buyLimitedDes");
        nowPrice = Get<Label>("nowPrice");
        content = Get("Content").Transform;
        itemPrefab = GameGlobal.Resources.LoadAsset<SceneObject>(ItemPath)!;
    }

    public void Refresh(ShopProductData product)
    {
        // Stored before anything else, since UpdateCD, called further down, takes the product from
        // this field and not from a parameter.
        productData = product;
        title.Text = ShopModule.TextOf(
            product.dbData.titleID.ToString(CultureInfo.InvariantCulture),
            $"product {product.dbData.Id}"
        );
        var limit = product.GetBuyLimitedDes();
        buyLimitedDes.Text = limit;
        // An empty limit text means that there is no limit to show, so the label is turned off.
        buyLimitedDes.Enabled = limit.Length > 0;
        nowPrice.Text = StrUtil.Format(
            GameGlobal.Data.GetLan(Language.shopFundPanelPriceFont) ?? "{0}",
            product.GetNowPrice().ToString(CultureInfo.InvariantCulture)
        );
        // The time left and the purchase limit share two lines. With a time, it takes the top line
        // at 375 and the limit moves to 339; without one, the limit moves up so that no gap is
        // left. Both cases set the limit's place, because the panel is used again for other packs.
        if (product.NeedCheckOffShelf())
        {
            offShelfDes.SceneObject.SetActive(true);
            UpdateCD();
            offShelfDes.Transform.LocalPosition = TopLine;
            buyLimitedDes.Transform.LocalPosition = SecondLine;
        }
        else
        {
            offShelfDes.SceneObject.SetActive(false);
            buyLimitedDes.Transform.LocalPosition = TopLine;
        }
        UIHelper.SetAtlasImageSprite(pic, "shop/" + product.dbData.Pic, nativeSize: true);

        // The index runs on through both loops. With 3 rewards at once and 2 daily ones, the first
        // loop fills rows 0 to 2 and the second rows 3 and 4.
        var index = 0;
        foreach (var (item, count) in product.GetImmediRewardsDic())
            TryAddGiftItem(index++).Refresh(item, count);
        var daily = product.GetCpDailyItems();
        timeSendDesGo.SetActive(daily.Count > 0);
        // At this point index is the number of rows got at once. With 3 of them the caption gets
        // sibling index 4, after the first caption at 0 and the rows at 1 to 3.
        if (daily.Count > 0)
        {
            // The daily caption stands below the "you get" caption and the rows got at once.
            timeSendDesGo.Transform.SiblingIndex = index + 1;
            timeSendDes.Text = product.GetSendDes();
            foreach (var (item, count) in daily)
                TryAddGiftItem(index++).Refresh(item, count);
        }
        // A pack already bought can still be looked at, but not paid for again from here.
        buyBtn.SetActive(!product.GiftBagHasBuy());
    }

    public void HideAll() => rewardItemList.ForEach(row => row.ActivateView(false));

    public void UpdateCD()
    {
        // Called every second for whatever pack is shown, so a pack that never leaves the shop is
        // passed over here.
        if (productData is not { } product || !product.NeedCheckOffShelf())
            return;
        var left = product.GetLeftTime();
        // Less than one whole second counts as over, so the text changes to the off-shelf notice
        // and never shows a time of zero.
        offShelfDes.Text =
            left < 1
                ? GameGlobal.Data.GetLan(Language.shopHadOffShelf) ?? ""
                : StrUtil.Format(
                    GameGlobal.Data.GetLan(Language.shopOffShelfDes) ?? "{0}",
                    GameUtils.FormatTimeLeftOnlyOne((int)left)
                );
    }

    /// <summary>
    /// Returns the row at this position, switched on, or adds one at the end. The index may be at
    /// most the number of rows, which holds as Refresh counts up from 0.
    /// </summary>
    public ShopGiftBagItem TryAddGiftItem(int index)
    {
        if (index < rewardItemList.Count)
        {
            rewardItemList[index].ActivateView(true);
            return rewardItemList[index];
        }
        var row = CreateMediator<ShopGiftBagItem>(itemPrefab, content);
        rewardItemList.Add(row);
        return row;
    }
}

/// <summary>One reward of the details: the item's icon and count, and its name.</summary>
public sealed class ShopGiftBagItem : UIViewMediator
{
    CommonIconViewMediator rewardItem = null!;
    Label des = null!;

    protected override void OnBind()
    {
        // The icon is a mediator of its own, made once for the row; each Refresh only gives it
        // another item.
        rewardItem = CreateMediator<CommonIconViewMediator>("CommonIconItem");
        des = Get<Label>("des");
    }

    public void Refresh(int itemId, int count)
    {
        rewardItem.Refresh(false, itemId, count);
        rewardItem.RefreshShow(0.7f, showName: false, showGainFlag: false, showNum: true);
        if (ItemRow.Of(GameGlobal.Data.GetItemData(itemId)) is { } item)
            des.Text = GameGlobal.Data.GetLan(item.Name) ?? "";
    }
}
