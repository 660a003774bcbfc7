using System.Globalization;

namespace Corvane.Meta.Shop;

/// <summary>
/// The standard children of one card of the shop page, filled from an entry or a product. A card that is its own
/// button ("background mode") buys with a tap anywhere on its "bg"; any other buys with its price.
/// </summary>
public sealed class ShopCommonElement
{
    static readonly Color CannotPay = new(255 / 255f, 92 / 255f, 92 / 255f, 1);

    public SceneObject? bgGo;
    public Label? title;
    public Label? desc;
    public Image? pic;
    public Image? newIcon;
    public Label? nowPrice;
    public Label? oldPrice;
    public SceneObject? tag;
    public Label? tagTxt;
    public SceneObject? itemParent;
    public Label? buyLimitedDes;
    public Label? endTime;
    public SceneObject? redPoint;
    public SceneObject? costBg;
    public SceneObject? sellOutBtn;
    public Label? sellOutDes;

    /// <summary>The words of the time on sale, with a place for the time: read again with the card's other words.</summary>
    public string lanEndTime = "";

    public ShopBaseData? oldData;
    public ShopProductData? productData;

    public static Color PriceColor(bool canPay) => canPay ? Color.White : CannotPay;

    static ShopModule Shop => GameGlobal.GetModule<ShopModule>();

    public void Init(SceneObject root, bool isBgMode)
    {
        if (isBgMode && Child(root, "bg") is var bg && bg != null)
            root = bg;
        bgGo = isBgMode ? root : null;
        title = Find<Label>(root, "title");
        desc = Find<Label>(root, "desc");
        pic = Find<Image>(root, "pic");
        newIcon = Find<Image>(root, "new");
        costBg = Child(root, "costBg");
        if (costBg != null)
        {
            nowPrice = Find<Label>(costBg, "nowPrice");
            oldPrice = Find<Label>(costBg, "oldPrice");
        }
        sellOutBtn = Child(root, "sellOutBtn");
        sellOutDes = sellOutBtn != null ? sellOutBtn.GetComponentInChildren<Label>() : null;
        SetWords();
        tag = Child(root, "tag");
        tagTxt = tag != null ? Find<Label>(tag, "tagTxt") : null;
        itemParent = Child(root, "itemParent");
        buyLimitedDes = Find<Label>(root, "buyLimitedDes");
        endTime = Find<Label>(root, "endTime");
        redPoint = Child(root, "redPoint");
        var button = isBgMode ? bgGo : costBg;
        if (button != null)
            EventTriggerListener.BindClicked(button, _ => OnBuy());
    }

    // A card lives as long as the page, across changes of language: its own words are read at each refresh, as its
    // goods' are, or a pack sold out before a change went on saying so in the language before it.
    void SetWords()
    {
        lanEndTime = GameGlobal.Data.GetLan(Language.shopOffShelfDes) ?? "";
        SetText(sellOutDes, GameGlobal.Data.GetLan(Language.shopSellOutDes) ?? "");
    }

    /// <summary>An entry: its name and its price as a whole number, with no marks.</summary>
    public void Refresh(ShopBaseData data)
    {
        oldData = data;
        SetWords();
        SetText(title, data.GetName());
        var cost = data.GetSuitableMoneyCost().ToString(CultureInfo.InvariantCulture);
        SetText(nowPrice, cost);
        SetText(oldPrice, cost);
        if (pic != null)
            pic.SetNativeSize();
        // The sign goes whole, with its word, where hiding its picture alone left the word on the card.
        Show(newIcon, false);
        Show(sellOutBtn, false);
        Show(redPoint, false);
        Show(tag, false);
        Show(buyLimitedDes, false);
    }

    public void Refresh(ShopProductData data)
    {
        productData = data;
        SetWords();
        var row = data.dbData;
        SetText(title, row.title);
        // A pack of diamonds says how many it holds.
        SetText(desc, row.diamondCount > 0 ? StrUtil.Format(row.Desc, row.diamondCount) : row.Desc);
        if (pic != null && row.Pic.Length > 0)
            UIHelper.SetAtlasImageSprite(pic, ShopModule.imagePrefix + row.Pic);
        Show(newIcon, data.ShowNew());
        SetText(oldPrice, Price(Language.shopPriceFontSmall, data.GetOldPrice()));
        SetText(nowPrice, Price(Language.shopPriceFontLarge, data.GetNowPrice()));
        Show(oldPrice, data.NeedShowOldPrice() && row.OldPrice > 0);
        Show(tag, data.ShowLabel());
        if (data.ShowLabel())
            SetText(tagTxt, row.LabelName);
        var limit = data.GetBuyLimitedDes();
        SetText(buyLimitedDes, limit);
        Show(buyLimitedDes, limit.Length > 0 && !data.IsMonthCard() && !data.IsFoundation());
        var soldOut = data.ShowSellOutBtn();
        Show(sellOutBtn, soldOut);
        Show(costBg, !soldOut);
        Show(redPoint, data.ShowRedPoint());
    }

    /// <summary>Prices are in hundredths, shown as the shortest number that says them, whatever the device's culture.</summary>
    public static string Price(int format, float price) =>
        StrUtil.Format(
            GameGlobal.Data.GetLan(format) ?? "{0}",
            ((decimal)MathF.Round(price * 100) / 100m).ToString(CultureInfo.InvariantCulture)
        );

    public void UpdateEndTime(ShopProductData data)
    {
        if (endTime == null)
            return;
        var left = data.GetLeftTime();
        endTime.SceneObject.SetActive(left >= 1);
        if (left >= 1)
            endTime.Text = StrUtil.Format(lanEndTime, UIHelper.FormatTimeLeftOnlyOne((int)left));
    }

    /// <summary>Destroys every child of the reward parent. The rows of the shop page keep theirs in a list of cells
    /// and reuse them for the next product instead, since each icon made stays among its row's parts.</summary>
    public void DestroyItemParentChilds()
    {
        if (itemParent == null)
            return;
        for (var i = itemParent.Transform.ChildCount - 1; i >= 0; i--)
            itemParent.Transform.GetChild(i).SceneObject.Destroy();
    }

    void OnBuy()
    {
        if (productData is not { } product)
            return;
        if (product.ShowSellOutBtn() && !product.IsFoundation())
            return;
        // A pack that gives day by day is bought again only once its days are over: while it runs, its card shows the
        // days and the claim in place of the price, and a tap on the card asks for nothing.
        if (product.type == ShopProductData.EProductType.seriesGift && product.GiftBagHasBuy() && !product.ShowDetail())
            return;
        var id = product.dbData.Id;
        SDKLogUtil.getInstance().LogButtonClick(SDKLogUtil.EButtonPosType.MainShop, id.ToString());
        if (!product.ShowDetail())
        {
            Shop.RequestChargeSign(id);
            return;
        }
        switch (product.type)
        {
            case ShopProductData.EProductType.normalGift or ShopProductData.EProductType.seriesGift:
                if (
                    GameGlobal.UIController.OpenUI(UIConst.ShopGiftBagPanel, EUILayerType.Normal1)
                    is ShopGiftBagController details
                )
                    details.Refresh(product);
                break;
            case ShopProductData.EProductType.foundation:
                Shop.RequestMallFoundationOpenUI(id);
                break;
        }
    }

    static SceneObject? Child(SceneObject root, string name)
    {
        var found = root.Transform.FindDeep(name);
        return found != null ? found.SceneObject : null;
    }

    static T? Find<T>(SceneObject root, string name)
        where T : Component
    {
        var found = Child(root, name);
        return found != null ? found.GetComponent<T>() : null;
    }

    public static void SetText(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }

    public static void Show(SceneObject? go, bool on)
    {
        if (go != null)
            go.SetActive(on);
    }

    public static void Show(Component? part, bool on)
    {
        if (part != null)
            part.SceneObject.SetActive(on);
    }
}
