/*
 * Shows one legend pack for sale, with its title, old and new price, discount and rewards. On
 * opening, the controller reads the node that ShopModule has picked, takes its first product and
 * hands the values to the panel mediator, which fills the labels and passes the rewards to one
 * item mediator per slot. A tap on the buy button sends a charge request and leaves the panel up;
 * the purchase event with the same mall id closes it. Closing runs the curve in reverse first, and
 * a flag keeps it from starting twice.
 */
using System.Globalization;

namespace Corvane.Meta.Shop;

/// <summary>One reward of a legend pack: its icon, name and count, and its tip on a tap.</summary>
public sealed class MainShopSupplyItemViewMediator : UIViewMediator
{
    public Image itemIcon = null!;
    public Label itemCount = null!;
    Label itemName = null!;

    protected override void OnBind()
    {
        itemIcon = Get<Image>("itemIcon");
        itemCount = Get<Label>("itemCount");
        itemName = Get<Label>("itemName");
    }

    public void RefreshItemView(int itemId, long count)
    {
        // The handler captures itemId, so it is bound again with each refresh to keep the tip in
        // step with the icon.
        EventTriggerListener.BindClicked(
            View.ThisGameObject,
            _ => ItemHelper.ShowTip(itemId, skillLevel: 0, beInEquip: false)
        );
        itemName.Text = ItemHelper.GetName(itemId);
        itemCount.Text = count.ToString(CultureInfo.InvariantCulture);
        // A count of 1 hides the number; 2 or more shows it.
        itemCount.SceneObject.SetActive(count > 1);
        UIHelper.SetAtlasImageSprite(itemIcon, "item/" + ItemHelper.GetIconName(itemId), nativeSize: false);
    }
}

public sealed class MainShopSupplyViewMediator : UIViewMediator
{
    /// <summary>
    /// The slots for a product's own items, and so also the index of the fourth slot, which holds
    /// the diamonds.
    /// </summary>
    public const int rewItemMaxCount = 3;

    public Label topUpValue = null!;
    public Label title = null!;
    public Label disCount = null!;
    public Label origPrice = null!;
    public SceneObject toTopUp = null!;
    public SceneObject ButtonClose = null!;
    public SceneObject[] rewGoArr = [];
    public MainShopSupplyItemViewMediator[] mainShopMainItemViewArr = [];
    /// <summary>
    /// Null when the view has no such component: the motion is then skipped and LeftSeconds gives
    /// 0.
    /// </summary>
    public UiAniCurveBase? uiAniCurveBase;

    protected override void OnBind()
    {
        topUpValue = Get<Label>("topUpValue");
        title = Get<Label>("title");
        disCount = Get<Label>("disCount");
        origPrice = Get<Label>("origPrice");
        toTopUp = Get("toTopUp");
        ButtonClose = Get("ButtonClose");
        rewGoArr = [Get("rewItem01"), Get("rewItem02"), Get("rewItem03"), Get("rewItem04")];
        // Built in the order of rewGoArr, so one index reaches both a slot's object and its
        // mediator.
        mainShopMainItemViewArr = [.. rewGoArr.Select(CreateMediator<MainShopSupplyItemViewMediator>)];
        uiAniCurveBase = View.GetSelfComponent<UiAniCurveBase>();
    }

    public void RefreshData(int titleId, IReadOnlyList<KeyNum> items, int oldPrice, int price, int diamond)
    {
        title.Text = GameGlobal.Data.GetLan(titleId) ?? "";
        origPrice.Text = Dollars(oldPrice);
        topUpValue.Text = Dollars(price);
        disCount.Text = Discount(oldPrice, price);
        // With more than three items the slots stay as they were, the diamonds' included, though
        // the texts above have changed.
        if (items.Count > rewItemMaxCount)
            return;
        // Items fill the slots from the right: with 2 items first is 1, so slot 0 is hidden and
        // slots 1 and 2 take items 0 and 1. With none, first is 3 and the three slots hide.
        var first = rewItemMaxCount - items.Count;
        for (var slot = 0; slot < rewItemMaxCount; slot++)
        {
            var shown = slot >= first;
            if (rewGoArr[slot].ActiveSelf != shown)
                rewGoArr[slot].SetActive(shown);
            if (shown)
                mainShopMainItemViewArr[slot].RefreshItemView(items[slot - first].Key, items[slot - first].Num);
        }
        mainShopMainItemViewArr[rewItemMaxCount].RefreshItemView(ItemDefine.Diamond, diamond);
    }

    /// <summary>A price in hundredths, in the game's own crowns: nothing here is priced in real money.</summary>
    public static string Dollars(int hundredths) =>
        ShopCommonElement.Price(Language.shopPriceFontLarge, hundredths / 100f);

    /// <summary>
    /// The share taken off, rounded to the nearest whole per cent: 4.99 against 9.99 is 50, not the 60 that cutting
    /// the tenths would show. A price above the old one shows nothing.
    /// </summary>
    public static string Discount(int oldPrice, int price)
    {
        // Keeps a zero old price out of the division below; equal prices pass and give "0".
        if (oldPrice <= 0 || price > oldPrice)
            return "";
        // Halves round up: 875 against 1000 is 12.5 and shows 13, where the default rounding to
        // even would show 12.
        return ((int)Math.Round(100 * (1 - (double)price / oldPrice), MidpointRounding.AwayFromZero)).ToString(
            CultureInfo.InvariantCulture
        );
    }

    public void PlayAniCurveInOut(bool forward)
    {
        if (uiAniCurveBase != null)
            uiAniCurveBase.Run(forward);
    }

    public float LeftSeconds() => uiAniCurveBase != null ? uiAniCurveBase.GetLeftCurTime() : 0;
}

/// <summary>A legend pack: the first product of the legend node that the shop has picked, for sale through the payment.</summary>
public sealed class MainShopSupplyController : UIController<MainShopSupplyViewMediator>
{
    /// <summary>
    /// The code logged on opening, by legend node; a node missing here opens without a log entry.
    /// </summary>
    static readonly Dictionary<int, int> PanelCodes = new()
    {
        [(int)FunctionType.LegendWeapon] = 48,
        [(int)FunctionType.LegendEquip] = 49,
        [(int)FunctionType.LegendSkill] = 50,
    };

    public ShopModule? shopModule;
    public DMallMainIcon? dMallMainIconData;
    public DMallProduct? dMallProduct;
    public int mailID;
    public int titleID;
    /// <summary>
    /// Set by the first close and cleared in OnOpen, so a tap and a purchase that arrive together
    /// start one closing motion.
    /// </summary>
    bool closing;

    public override EMaskType MaskType => EMaskType.Default;

    public override void RegistEvents()
    {
        base.RegistEvents();
        AttachEvent(UIEvent.UE_Shop_ProductBuySucess);
        EventTriggerListener.BindClicked(Mediator.toTopUp, OnTopUpClick);
        EventTriggerListener.BindClicked(Mediator.ButtonClose, OnCloseBtn);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        closing = false;
        shopModule ??= GameGlobal.GetModule<ShopModule>();
        var node = shopModule.curLegendBoxFunId;
        dMallMainIconData = shopModule.GetDataByNodeId(node);
        // Without a product there is nothing to sell, so the panel closes before the open event,
        // the motion and the log.
        if (dMallMainIconData is not { Products.Count: > 0 } icon)
        {
            CloseSelf();
            return;
        }
        dMallProduct = icon.Products[0];
        RefreshPanel();
        Dispatch(UIEvent.UE_MAINSHOPOPENPANEL, node);
        Mediator.PlayAniCurveInOut(true);
        if (PanelCodes.TryGetValue(node, out var code))
            SDKLogUtil.getInstance().LogOpenPanelId(code, 0);
    }

    public void RefreshPanel()
    {
        if (dMallProduct is not { } product)
            return;
        // A title that is not a whole number gives id 0, and a text id without a text shows as
        // empty.
        titleID = int.TryParse(product.Title, out var id) ? id : 0;
        Mediator.RefreshData(titleID, product.Items, product.OldPrice, product.Price, product.Diamond);
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        base.HandleEvent(eventId, arg);
        if (eventId != UIEvent.UE_Shop_ProductBuySucess || !arg.TryGet(out int mallId))
            return;
        mailID = mallId;
        // The event may be for another product; only this pack's mall id closes the panel. With no
        // product the left side is null and never matches.
        if (dMallProduct?.MallId == mailID && IsOpen)
        {
            RefreshPanel();
            OnCloseBtn(null);
        }
    }

    bool IsOpen => Mediator.IsViewActivate();

    public void OnTopUpClick(SceneObject? clicked)
    {
        if (dMallProduct is not { } product)
            return;
        ShowButtonClickBtn((int)SDKLogUtil.EButtonPosType.Main, product.MallId);
        GameGlobal.GetModule<ShopModule>().RequestChargeSign(product.MallId);
    }

    public void OnCloseBtn(SceneObject? clicked)
    {
        if (closing)
            return;
        closing = true;
        // The reverse run starts before LeftSeconds is read, so that the wait is measured with
        // that run under way.
        Mediator.PlayAniCurveInOut(false);
        CloseAfterMotion(Mediator.LeftSeconds(), close: UiAniCurveFinish);
    }

    public void UiAniCurveFinish() => CloseSelf();

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        RefreshPanel();
    }

    public static void ShowButtonClickBtn(int position, int number) =>
        SDKLogUtil.getInstance().LogButtonClick((SDKLogUtil.EButtonPosType)position, number.ToString());
}
