/*
 * Shows the products of the main-screen pack selected in ShopModule, one row each. When the list
 * of packs changes, the controller selects its pack again by node id and then redraws or closes.
 * The view mediator keeps the rows for later use and passes each its product and, about once a
 * second, its seconds left; a row sends its own purchase to ShopModule. The panel also moves the
 * mask shared with other panels, so opening and closing must stay a pair.
 */
using System.Collections;
using System.Globalization;

namespace Corvane.Meta.Shop;

/// <summary>
/// The pack of a main-screen button that sells several products, one row each, with its price, its time left and what
/// it gives. It stays open after a purchase and redraws as the server's list of packs changes, closing when its pack
/// is gone.
/// </summary>
public sealed class ShopMainGiftBagMutiController : UIController<ShopMainGiftBagMutiViewMediator>
{
    const int OpenLogId = 43;

    ShopModule shopModule = null!;
    float timeInterval;

    public override EMaskType MaskType => EMaskType.Default;

    public override void OnCreate()
    {
        base.OnCreate();
        shopModule = GameGlobal.GetModule<ShopModule>();
        EventTriggerListener.BindClicked(Mediator.closedBtn, _ => OnClosedBtnClicked());
        // Attached without a handler of its own, so the event is dealt with in HandleEvent.
        AttachEvent(UIEvent.UE_Shop_MainIconNodeList_Refresh);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        GameGlobal.CoroutineTask.CreatCoroutineTask(Mediator.RaiseMaskPos());
        Refresh();
        // Several main-screen buttons can lead to this panel, but only the opening for
        // ShopGiftBag6 is logged here.
        if (shopModule.mainIconData?.FunctionNodeId == (int)FunctionType.ShopGiftBag6)
            SDKLogUtil.getInstance().LogOpenPanelId(OpenLogId, 0);
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        base.HandleEvent(eventId, arg);
        if (eventId == UIEvent.UE_Shop_MainIconNodeList_Refresh && Mediator.IsViewActivate())
            RePullData();
    }

    /// <summary>Selects the pack again from the new list: it redraws, or closes when the pack has left it.</summary>
    void RePullData()
    {
        if (shopModule.mainIconData is not { } shown)
            return;
        // The result is read from mainIconData on the next line, so this relies on the module
        // having made its selection by the time the call returns. Null then means that the pack is
        // gone.
        shopModule.RequestMallOpenMainIcon(shown.FunctionNodeId);
        if (shopModule.mainIconData != null)
            Refresh();
        else
            OnClosedBtnClicked();
    }

    /// <summary>
    /// All rows go first, since the new list may be shorter than the old one. Without a selected
    /// pack they stay hidden.
    /// </summary>
    void Refresh()
    {
        Mediator.HideAll();
        if (shopModule.mainIconData is { } pack)
            Mediator.Refresh(pack, shopModule.autoPop);
    }

    public override void OnUIUpdate(float deltaTime)
    {
        base.OnUIUpdate(deltaTime);
        if (Time.Now < timeInterval)
            return;
        timeInterval = Time.Now + 1;
        Mediator.UpdateCD();
    }

    /// <summary>
    /// Used for the button and for a pack that is gone, because both must put the shared mask back
    /// to 0. Otherwise it would stay at -1000 for the next panel.
    /// </summary>
    void OnClosedBtnClicked()
    {
        CloseSelf();
        ShopMainGiftBagMutiViewMediator.ResetMaskPos();
    }
}

public sealed class ShopMainGiftBagMutiViewMediator : UIViewMediator
{
    const string ItemPath = "UI/Prefabs/Shop/ShopMainGiftBagItem.prefab";
    const float MaskZ = -1000;

    Transform content = null!;
    Label title = null!;
    ScrollView scrollRect = null!;
    SceneObject itemPrefab = null!;
    readonly List<ShopMainGiftBagMutiItem> rewardItemList = [];
    DMallMainIcon? data;

    public SceneObject closedBtn { get; private set; } = null!;

    protected override void OnBind()
    {
        closedBtn = Get("closedBtn");
        content = Get("Content").Transform;
        title = Get<Label>("title");
        scrollRect = Get<ScrollView>("ScrollView");
        itemPrefab = GameGlobal.Resources.LoadAsset<SceneObject>(ItemPath)!;
    }

    /// <summary>Each product in its row; the title is the first group title that a product names.</summary>
    public void Refresh(DMallMainIcon node, bool autoPop)
    {
        data = node;
        var heading = "";
        for (var i = 0; i < node.Products.Count; i++)
        {
            var product = node.Products[i];
            TryAddMainGiftBagItem(i).Refresh(product);
            // An id whose text is missing or empty leaves the heading empty, so the next product
            // with a group gets its turn. If none gives a text, the title is cleared.
            if (heading.Length == 0 && product.GroupNameId != 0)
                heading = GameGlobal.Data.GetLan(product.GroupNameId) ?? "";
        }
        title.Text = heading;
        // The layout is worked out before the scroll position is set, because that position is a
        // share of the content's height, which the new rows have just changed.
        Layouts.Rebuild(content);
        // A panel that popped up by itself starts at the opposite end of the list from one opened
        // by hand.
        scrollRect.VerticalNormalizedPosition = autoPop ? 0 : 1;
    }

    public void HideAll()
    {
        foreach (var row in rewardItemList)
        {
            row.HideAll();
            row.ActivateView(false);
        }
    }

    public void UpdateCD()
    {
        if (data == null)
            return;
        // The time is read once, so all rows count from the same moment.
        var now = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);
        for (var i = 0; i < data.Products.Count && i < rewardItemList.Count; i++)
        {
            var product = data.Products[i];
            // Both times are in milliseconds and the division drops the rest: 90500 left gives 90
            // seconds. A time already past would be negative and becomes 0, and so does a
            // timestamp of 0, for which the row hides its text.
            rewardItemList[i].UpdateCD(Math.Max(0, (product.OffShelfTimestamp - now) / 1000));
        }
    }

    /// <summary>
    /// Index i here must stand for product i, because UpdateCD pairs rows and products by position.
    /// Refresh keeps to this by asking for the rows in order from 0.
    /// </summary>
    public ShopMainGiftBagMutiItem TryAddMainGiftBagItem(int index)
    {
        if (index < rewardItemList.Count)
        {
            rewardItemList[index].ActivateView(true);
            return rewardItemList[index];
        }
        var row = CreateMediator<ShopMainGiftBagMutiItem>(itemPrefab, content);
        row.View.ThisGameObject.Transform.LocalScale = Vector3.One;
        rewardItemList.Add(row);
        return row;
    }

    /// <summary>A frame later, the panel and the shared mask come forward together.</summary>
    public IEnumerator RaiseMaskPos()
    {
        yield return null;
        var self = View.ThisGameObject.Transform;
        self.LocalPosition = self.LocalPosition with { Z = MaskZ };
        GameGlobal.UILayer.GetMask().SetPos(MaskZ);
    }

    public static void ResetMaskPos() => GameGlobal.UILayer.GetMask().SetPos(0);
}

/// <summary>One product of a pack: its title, prices or its bought mark, its time left and what it gives.</summary>
public sealed class ShopMainGiftBagMutiItem : UIViewMediator
{
    const string IconPath = "UI/Prefabs/CommonIconItem.prefab";
    static readonly Vector3 OldPricePlace = new(0, 44.3f, 0);

    Label title = null!;
    Label offShelfDes = null!;
    Label oldPrice = null!;
    Label nowPrice = null!;
    SceneObject buyBtn = null!;
    SceneObject noBtn = null!;
    CellList<CommonIconViewMediator> rewardItemList = null!;
    DMallProduct? data;

    protected override void OnBind()
    {
        title = Get<Label>("title");
        offShelfDes = Get<Label>("offShelfDes");
        oldPrice = Get<Label>("oldPrice");
        nowPrice = Get<Label>("nowPrice");
        buyBtn = Get("buyBtn");
        noBtn = Get("noBtn");
        rewardItemList = new(this, IconPath, Get("Content"));
        EventTriggerListener.BindClicked(buyBtn, _ => OnBuyBtnClicked());
    }

    public void Refresh(DMallProduct product)
    {
        data = product;
        title.Text = ShopModule.TextOf(product.Title, $"product {product.MallId}");
        // A status other than 0 counts as bought. The price labels are then left unset, since only
        // a product for sale needs them.
        var bought = product.CpStatus != 0;
        buyBtn.SetActive(!bought);
        noBtn.SetActive(bought);
        if (!bought)
        {
            oldPrice.Text = Price(Language.shopMainGiftMutiSmallFont, product.OldPrice);
            nowPrice.Text = Price(Language.shopMainGiftMutiLargeFont, product.Price);
            // The old price shows only if it differs: 648 against 1298 shows 12.98 beside 6.48,
            // while two equal prices show just one.
            oldPrice.Enabled = product.Price != product.OldPrice;
            if (oldPrice.Enabled)
                oldPrice.Transform.LocalPosition = OldPricePlace;
        }
        // The row may have shown a product with a time before: the text follows the product it shows now.
        offShelfDes.Enabled = product.OffShelfTimestamp != 0;
        // The icons are made again for the product now shown, so none of the last product's
        // rewards remain.
        rewardItemList.Clear();
        foreach (var (item, count) in ShopModule.GetRewardDic(product))
        {
            var icon = rewardItemList.Add();
            icon.View.ThisGameObject.Transform.LocalScale = Vector3.One;
            icon.EnableClicked(true);
            icon.Refresh(false, item, count);
            icon.RefreshShow(0.6f, showName: false, showGainFlag: false, showNum: true);
        }
    }

    public void UpdateCD(long secondsLeft)
    {
        if (data == null)
            return;
        // Checked on each update too, so a product without a time stays without text whatever
        // number of seconds is passed.
        offShelfDes.Enabled = data.OffShelfTimestamp != 0;
        if (!offShelfDes.Enabled)
            return;
        offShelfDes.Text =
            secondsLeft < 1
                ? GameGlobal.Data.GetLan(Language.shopHadOffShelf) ?? ""
                : GameUtils.FormatTimeDayTimeOrTime((int)secondsLeft);
    }

    /// <summary>
    /// Empties the icons of a row about to be hidden; Refresh adds them again when the row is next
    /// used.
    /// </summary>
    public void HideAll() => rewardItemList.Clear();

    void OnBuyBtnClicked()
    {
        if (data is not { } product)
            return;
        LogBtnClicked(product.MallId);
        GameGlobal.GetModule<ShopModule>().RequestChargeSign(product.MallId);
    }

    static void LogBtnClicked(int mallId) =>
        SDKLogUtil
            .getInstance()
            .LogButtonClick(SDKLogUtil.EButtonPosType.Main, mallId.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Prices come as whole hundredths: 648 becomes "6.48" and 600 becomes "6". A missing text
    /// falls back to the bare number.
    /// </summary>
    internal static string Price(int format, int hundredths) =>
        StrUtil.Format(
            GameGlobal.Data.GetLan(format) ?? "{0}",
            (hundredths / 100f).ToString(CultureInfo.InvariantCulture)
        );
}
