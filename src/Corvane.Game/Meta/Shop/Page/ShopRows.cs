namespace Corvane.Meta.Shop;

/// <summary>
/// A row of the shop page. Rows are made once and kept for the page's life; each keeps itself current by listening to
/// the shop's events, and a rebuild only hides the rows and shows again those that it needs.
/// </summary>
public abstract class ShopRowViewBase : UIViewMediator
{
    const float SweepSeconds = 1;

    public SceneObject effectParent = null!;

    // The number of the latest sweep, and when it began. A sweep runs for its second by the clock, and only the latest
    // sweep's timer puts its light out: a battle's end discards every timer, so a sweep that only its timer ended
    // would leave the light lit and the row would never sweep again.
    int sweeps;
    float sweptAt = float.NegativeInfinity;

    public SceneObject Self => View.ThisGameObject;

    protected override void OnBind()
    {
        effectParent = Get("effectParent");
        effectParent.SetActive(false);
    }

    public virtual void UpdateOneSecond() { }

    /// <summary>A light sweeps over the row for a second; asked again meanwhile, it does nothing.</summary>
    public void ShowSweepLight()
    {
        if (Time.Now < sweptAt + SweepSeconds)
            return;
        sweptAt = Time.Now;
        var sweep = ++sweeps;
        effectParent.SetActive(true);
        GameGlobal.TimeTask.CreateTimeTask(
            () =>
            {
                if (sweep == sweeps)
                    effectParent.SetActive(false);
            },
            SweepSeconds
        );
    }

    /// <summary>A rebuild of the page ends any sweep, whose timer may have been discarded.</summary>
    public void PutOutSweepLight()
    {
        sweeps++;
        sweptAt = float.NegativeInfinity;
        effectParent.SetActive(false);
    }

    protected static void Listen(int eventId, CustomEventHandler handler) =>
        GameGlobal.EVDispatcher.AddListener(eventId, handler);

    /// <summary>A card that shows the product of this mall id redraws when its purchase is delivered.</summary>
    internal static void OnBought(Func<ShopProductData?> shown, Action redraw) =>
        Listen(
            UIEvent.UE_Shop_ProductBuySucess,
            arg =>
            {
                if (arg.TryGet(out int mallId) && shown() is { } product && product.dbData.Id == mallId)
                    redraw();
            }
        );
}

/// <summary>A card of a pack row: a pack bought over days, or the growth fund, with their claim buttons.</summary>
public sealed class ShopRowCardBase : UIViewMediator
{
    public readonly ShopCommonElement commonElement = new();
    public SceneObject buyBtn = null!;
    public SceneObject? lookBtn;
    public SceneObject claimBtn = null!;
    public SceneObject noClaimBtn = null!;
    public Label leftDayDes = null!;
    public ShopProductData? data;

    static ShopModule Shop => GameGlobal.GetModule<ShopModule>();

    protected override void OnBind()
    {
        var self = View.ThisGameObject;
        commonElement.Init(self, isBgMode: true);
        buyBtn = commonElement.costBg!;
        claimBtn = Get("claimBtn");
        lookBtn = View.HasKey("lookBtn") ? Get("lookBtn") : null;
        noClaimBtn = Get("noClaimBtn");
        leftDayDes = Get<Label>("leftDayDes");
        EventTriggerListener.BindClicked(claimBtn, _ => OnClaim());
        EventTriggerListener.BindClicked(noClaimBtn, _ => OnNoClaim());
        if (lookBtn != null)
            EventTriggerListener.BindClicked(lookBtn, _ => OnLook());
        ShopRowViewBase.OnBought(() => data, () => Refresh(data));
    }

    public void Refresh(ShopProductData? product)
    {
        if (product == null)
            return;
        data = product;
        switch (product.type)
        {
            case ShopProductData.EProductType.seriesGift:
            {
                commonElement.Refresh(product);
                var status = product.GetGiftBagStatus();
                var automatic = product.dbData.cpAutoObtain != 0;
                buyBtn.SetActive(status == 0);
                ShopCommonElement.Show(commonElement.desc, status == 0);
                claimBtn.SetActive(status == 2 && !automatic);
                noClaimBtn.SetActive(status == 1 && !automatic);
                ShopCommonElement.Show(lookBtn, false);
                leftDayDes.SceneObject.SetActive(status != 0);
                leftDayDes.Text = StrUtil.Format(
                    GameGlobal.Data.GetLan(Language.shopEquityDes) ?? "",
                    product.dbData.cpDays
                );
                break;
            }
            case ShopProductData.EProductType.foundation:
            {
                commonElement.Refresh(product);
                var status = product.GetFoundationStatus();
                // The card may have shown a pack bought over days, which hid its words for its days left.
                ShopCommonElement.Show(commonElement.desc, true);
                buyBtn.SetActive(status == 0);
                claimBtn.SetActive(status == 1);
                ShopCommonElement.Show(lookBtn, status == 2);
                noClaimBtn.SetActive(status == 3);
                leftDayDes.SceneObject.SetActive(false);
                break;
            }
        }
    }

    public void UpdateCD() { }

    void OnClaim()
    {
        if (data is not { } product)
            return;
        if (product.type == ShopProductData.EProductType.seriesGift)
            Shop.RequestMallGiftBagObtain(product.dbData.Id);
        else if (product.ShowDetail())
            Shop.RequestMallFoundationOpenUI(product.dbData.Id);
    }

    void OnNoClaim()
    {
        if (data?.type == ShopProductData.EProductType.seriesGift)
            SimpleTipController.OpenTip(GameGlobal.Data.GetLan(Language.shopRewardHasGet));
    }

    void OnLook()
    {
        if (data is { } product && product.IsFoundation() && product.ShowDetail())
            Shop.RequestMallFoundationOpenUI(product.dbData.Id);
    }
}

/// <summary>Two pack cards, or one in the middle.</summary>
public sealed class ShopRow2 : ShopRowViewBase
{
    public ShopRowCardBase leftView = null!;
    public ShopRowCardBase rightView = null!;
    public ShopRowCardBase onlyOneView = null!;
    public ShopProductData? data01;
    public ShopProductData? data02;

    protected override void OnBind()
    {
        base.OnBind();
        leftView = CreateMediator<ShopRowCardBase>("left");
        rightView = CreateMediator<ShopRowCardBase>("right");
        onlyOneView = CreateMediator<ShopRowCardBase>("onlyRight");
    }

    public void Refresh(ShopProductData? first, ShopProductData? second)
    {
        (data01, data02) = (first, second);
        var both = second != null;
        leftView.ActivateView(both);
        rightView.ActivateView(both);
        onlyOneView.ActivateView(!both);
        if (both)
        {
            leftView.Refresh(first);
            rightView.Refresh(second);
        }
        else
            onlyOneView.Refresh(first);
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        Refresh(data01, data02);
    }

    public override void UpdateOneSecond()
    {
        leftView.UpdateCD();
        rightView.UpdateCD();
        onlyOneView.UpdateCD();
    }
}

/// <summary>A list of products shown one at a time, browsed with the arrows; rows 3 and 5 behave alike.</summary>
public class ShopRow3 : ShopRowViewBase
{
    const string ItemPath = "UI/Prefabs/CommonIconItem.prefab";
    const float itemScale = 0.8f;

    public readonly ShopCommonElement commonElement = new();
    public readonly List<ShopProductData> dataList = [];
    public int curIndex;
    public SceneObject leftBtn = null!;
    public SceneObject rightBtn = null!;

    // The shown product's rewards. The page is rebuilt at each opening of the main screen, so the icons are kept for
    // the next product rather than made anew: each one made stays among this row's parts for the row's life.
    CellList<CommonIconViewMediator>? icons;

    ShopProductData? Current => curIndex < dataList.Count ? dataList[curIndex] : null;

    protected override void OnBind()
    {
        base.OnBind();
        commonElement.Init(View.ThisGameObject, isBgMode: true);
        leftBtn = Get("leftBtn");
        rightBtn = Get("rightBtn");
        if (commonElement.itemParent != null)
            icons = new(this, ItemPath, commonElement.itemParent);
        EventTriggerListener.BindClicked(leftBtn, _ => Step(-1));
        EventTriggerListener.BindClicked(rightBtn, _ => Step(1));
        OnBought(() => Current, Redraw);
    }

    public void Refresh(List<ShopProductData> products)
    {
        dataList.Clear();
        dataList.AddRange(products);
        curIndex = 0;
        Redraw();
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        Redraw();
    }

    void Step(int by)
    {
        curIndex = Math.Clamp(curIndex + by, 0, Math.Max(0, dataList.Count - 1));
        Redraw();
    }

    void Redraw()
    {
        leftBtn.SetActive(curIndex != 0);
        rightBtn.SetActive(curIndex + 1 < dataList.Count);
        icons?.Clear();
        if (Current is not { } product)
            return;
        if (icons != null)
            foreach (var (item, count) in product.GetImmediRewardsDic())
            {
                var icon = icons.Add();
                icon.View.ThisGameObject.Transform.LocalScale = new Vector3(itemScale, itemScale, 1);
                icon.Refresh(false, item, count);
                icon.RefreshShow(itemScale, showName: false, showGainFlag: false, showNum: true);
            }
        commonElement.Refresh(product);
    }
}

public sealed class ShopRow5 : ShopRow3;

/// <summary>The diamond offer, which also says how many diamonds and coins it gives.</summary>
public sealed class ShopRow4 : ShopRowViewBase
{
    public readonly ShopCommonElement commonElement = new();
    public ShopProductData? data;
    public Label tips0 = null!;
    public Label tips1 = null!;

    protected override void OnBind()
    {
        base.OnBind();
        commonElement.Init(View.ThisGameObject, isBgMode: true);
        tips0 = Get<Label>("tips0");
        tips1 = Get<Label>("tips1");
        OnBought(() => data, () => Refresh(data));
    }

    public void Refresh(ShopProductData? product)
    {
        data = product;
        if (product == null)
            return;
        commonElement.Refresh(product);
        tips0.Text = StrUtil.Format(
            GameGlobal.Data.GetLan(ShopPageTexts.OfferDiamonds) ?? "",
            product.dbData.diamondCount
        );
        tips1.Text = StrUtil.Format(
            GameGlobal.Data.GetLan(ShopPageTexts.OfferCoins) ?? "",
            ShopModule.PairsOf(product.dbData.itemStr, []).GetValueOrDefault(ItemDefine.Coin)
        );
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        Refresh(data);
    }
}

/// <summary>A product cell of a row of three.</summary>
public class ShopRow6Item : UIViewMediator
{
    public readonly ShopCommonElement commonElement = new();
    public ShopProductData? data;

    protected override void OnBind()
    {
        commonElement.Init(View.ThisGameObject, isBgMode: true);
        ShopRowViewBase.OnBought(() => data, () => Refresh(data));
    }

    public void Refresh(ShopProductData? product)
    {
        data = product;
        ActivateView(product != null);
        if (product != null)
            commonElement.Refresh(product);
    }
}

public sealed class ShopRow8Item : ShopRow6Item;

/// <summary>Three products in a row; rows 6 and 8 behave alike.</summary>
public class ShopRow6 : ShopRowViewBase
{
    public ShopRow6Item left = null!;
    public ShopRow6Item mid = null!;
    public ShopRow6Item right = null!;
    public ShopProductData? leftData;
    public ShopProductData? midData;
    public ShopProductData? rightData;

    protected virtual ShopRow6Item Cell(string key) => CreateMediator<ShopRow6Item>(key);

    protected override void OnBind()
    {
        base.OnBind();
        (left, mid, right) = (Cell("left"), Cell("mid"), Cell("right"));
    }

    public void Refresh(ShopProductData? first, ShopProductData? second, ShopProductData? third)
    {
        (leftData, midData, rightData) = (first, second, third);
        left.Refresh(first);
        mid.Refresh(second);
        right.Refresh(third);
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        Refresh(leftData, midData, rightData);
    }
}

public sealed class ShopRow8 : ShopRow6
{
    protected override ShopRow6Item Cell(string key) => CreateMediator<ShopRow8Item>(key);
}

/// <summary>A coin pack bought for diamonds.</summary>
public sealed class ShopRow7Item : UIViewMediator
{
    const string Reason = "商城钻石买金币";

    public readonly ShopCommonElement commonElement = new();
    public ShopCoinData? coinData;

    /// <summary>This cell asked for the pack, so only it shows the reply.</summary>
    bool awaitingReply;

    static ShopModule shopModule => GameGlobal.GetModule<ShopModule>();
    static BagModule bagModule => GameGlobal.GetModule<BagModule>();

    protected override void OnBind()
    {
        commonElement.Init(View.ThisGameObject, isBgMode: true);
        EventTriggerListener.BindClicked(commonElement.bgGo!, _ => OnBuy());
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_ShopOperateDataRespond, OnReply);
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_ShopOperateDataRefused, OnRefused);
        // A pack gives by the player's level, which can rise while the page stands.
        GameGlobal.EVDispatcher.AddListener(
            UIEvent.UE_REFRESH_LEVEL,
            _ =>
            {
                if (coinData != null)
                    Refresh(coinData);
            }
        );
    }

    public void Refresh(ShopCoinData? pack)
    {
        coinData = pack;
        ActivateView(pack != null);
        if (pack == null)
            return;
        commonElement.Refresh(pack);
        ShopCommonElement.SetText(commonElement.title, StrUtil.Format(pack.GetName(), pack.GetCoinCount()));
        ShopCommonElement.SetText(commonElement.nowPrice, pack.GetMoney1Cost().ToString());
        ShopCommonElement.Show(commonElement.oldPrice, false);
    }

    void OnBuy()
    {
        if (coinData is not { } pack)
            return;
        SDKLogUtil
            .getInstance()
            .LogButtonClick(SDKLogUtil.EButtonPosType.MainShop, pack.data.AdType == 2 ? "100009" : "100008");
        if (ShopModule.ShowNetTip())
            return;
        if (!bagModule.IsEnoughCurrency(pack.data.MoneyId, pack.data.MoneyCost))
        {
            UISounds.Play(UISounds.Button);
            SimpleTipController.OpenTip(GameGlobal.Data.GetLan(Language.gemNotEnoughTip));
            return;
        }
        awaitingReply = true;
        shopModule.RequestOperateData(pack.GetId(), ad: false, times10: false, Reason);
    }

    void OnReply(EventCommArg? arg)
    {
        if (!arg.TryGet(out ShopBaseData? record, out List<KeyNum>? shown) || record?.GetId() != coinData?.GetId())
            return;
        if (!awaitingReply || coinData is not { } pack)
            return;
        awaitingReply = false;
        // The popup shows what the server gave, which the bag has taken already.
        List<KeyNum> given = shown is { Count: > 0 }
            ? shown
            : [new() { Key = pack.GetProductId(), Num = pack.GetCoinCount() }];
        BattleRewardArg.Of(given, Reason).Show(EUILayerType.Dialog1);
        Refresh(pack);
    }

    /// <summary>The pack's purchase was refused: nothing pops up, and the cell shows the entry as the refusal brought it.</summary>
    void OnRefused(EventCommArg? arg)
    {
        if (!arg.TryGet(out ShopBaseData? record) || coinData is not { } pack || record?.GetId() != pack.GetId())
            return;
        awaitingReply = false;
        Refresh(pack);
    }
}

/// <summary>Two coin packs.</summary>
public sealed class ShopRow7 : ShopRowViewBase
{
    public ShopRow7Item leftView = null!;
    public ShopRow7Item rightView = null!;
    public ShopCoinData? leftData;
    public ShopCoinData? rightData;

    protected override void OnBind()
    {
        base.OnBind();
        leftView = CreateMediator<ShopRow7Item>("left");
        rightView = CreateMediator<ShopRow7Item>("right");
    }

    public void Refresh(ShopCoinData? first, ShopCoinData? second)
    {
        (leftData, rightData) = (first, second);
        leftView.Refresh(first);
        rightView.Refresh(second);
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        Refresh(leftData, rightData);
    }
}
