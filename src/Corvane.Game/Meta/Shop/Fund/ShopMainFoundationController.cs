/*
 * Offers the month card and the growth fund on one panel and sends the purchase of either to
 * ShopModule. Refresh fetches both products into the controller's fields and passes them to the
 * mediator; it runs on opening, after a purchase and on a change of language. Either product may
 * be null, and each half is handled without the other. ShopPrices, at the end, turns a price into
 * text for this panel and for the first top-up pack.
 */
using System.Globalization;

namespace Corvane.Meta.Shop;

/// <summary>The month card and the growth fund side by side, each with its price and a buy button that turns to bought.</summary>
public sealed class ShopMainFoundationController : UIController<ShopMainFoundationViewMediator>
{
    const int OpenLogId = 44;
    const int BuyLogPosition = 10002;

    ShopModule shopModule = null!;
    ShopProductData? monthCardData;
    ShopProductData? foundationData;

    public override EMaskType MaskType => EMaskType.Default;

    public override void RegistEvents()
    {
        shopModule = GameGlobal.GetModule<ShopModule>();
        EventTriggerListener.BindClicked(Mediator.closedBtn, _ => CloseSelf());
        // The lambda reads the field when it is clicked, not when it is bound. Binding happens
        // before the first Refresh, while the field is still null, and later clicks get the
        // product fetched last.
        EventTriggerListener.BindClicked(Mediator.monthCardBuyBtn, _ => Buy(monthCardData));
        EventTriggerListener.BindClicked(Mediator.foundationBuyBtn, _ => Buy(foundationData));
        // The panel stays open after a purchase, since the other product may still be for sale;
        // the redraw swaps the buttons.
        AttachEvent(UIEvent.UE_Shop_ProductBuySucess, _ => Refresh());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        Refresh();
        SDKLogUtil.getInstance().LogOpenPanelId(OpenLogId, 0);
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        Refresh();
    }

    void Refresh()
    {
        shopModule.GetMonthCardAndFoundationData(out monthCardData, out foundationData);
        Mediator.Refresh(monthCardData, foundationData);
    }

    /// <summary>
    /// Both buttons end here and share one log position, so the product id in the log tells them
    /// apart.
    /// </summary>
    void Buy(ShopProductData? product)
    {
        if (product == null)
            return;
        shopModule.RequestChargeSign(product.dbData.Id);
        SDKLogUtil
            .getInstance()
            .LogButtonClick(
                (SDKLogUtil.EButtonPosType)BuyLogPosition,
                product.dbData.Id.ToString(CultureInfo.InvariantCulture)
            );
    }
}

public sealed class ShopMainFoundationViewMediator : UIViewMediator
{
    SceneObject monthCardNoBtn = null!;
    SceneObject foundationNoBtn = null!;
    Label monthCardPrice = null!;
    Label monthCardTimes = null!;
    Label monthCardGems = null!;
    Label foundationPrice = null!;
    Label foundationTimes = null!;
    Label foundationGems = null!;

    public SceneObject closedBtn { get; private set; } = null!;
    public SceneObject monthCardBuyBtn { get; private set; } = null!;
    public SceneObject foundationBuyBtn { get; private set; } = null!;

    protected override void OnBind()
    {
        closedBtn = Get("closedBtn");
        monthCardBuyBtn = Get("monthCardBuyBtn");
        monthCardNoBtn = Get("monthCardNoBtn");
        foundationBuyBtn = Get("foundationBuyBtn");
        foundationNoBtn = Get("foundationNoBtn");
        monthCardPrice = Get<Label>("monthCardPrice");
        monthCardTimes = Get<Label>("monthCardTimes");
        monthCardGems = Get<Label>("monthCardGems");
        foundationPrice = Get<Label>("foundationPrice");
        foundationTimes = Get<Label>("foundationTimes");
        foundationGems = Get<Label>("foundationGems");
    }

    /// <summary>A half whose product is missing keeps what it showed; the figures come from the parameters.</summary>
    public void Refresh(ShopProductData? monthCard, ShopProductData? foundation)
    {
        if (monthCard != null)
        {
            // The two products have different tests for being bought: GiftBagHasBuy for the month
            // card and FoundationHasBuy for the fund. In each pair one button shows and the other
            // is hidden.
            monthCardBuyBtn.SetActive(!monthCard.GiftBagHasBuy());
            monthCardNoBtn.SetActive(monthCard.GiftBagHasBuy());
            monthCardPrice.Text = ShopPrices.Of(monthCard.GetNowPrice());
        }
        if (foundation != null)
        {
            foundationBuyBtn.SetActive(!foundation.FoundationHasBuy());
            foundationNoBtn.SetActive(foundation.FoundationHasBuy());
            foundationPrice.Text = ShopPrices.Of(foundation.GetNowPrice());
        }
        // The parameter is one text with four figures between commas. Their order is not the same
        // for both halves: "a,b,c,d" gives the month card gems a and times b, but the fund times c
        // and gems d. With fewer than four, the labels keep their text; figures after the fourth
        // are ignored.
        var figures = GameGlobal.Data.GetStrParam(Param.MonthlyCardGrowthFund).Split(',');
        if (figures.Length < 4)
            return;
        monthCardGems.Text = figures[0];
        monthCardTimes.Text = figures[1];
        foundationTimes.Text = figures[2];
        foundationGems.Text = figures[3];
    }
}

/// <summary>Prices in whole and part units of the made-up currency, the same on every machine.</summary>
public static class ShopPrices
{
    /// <summary>
    /// The number is made into text before it is formatted, so 4.99 keeps its point on a machine
    /// whose culture writes a comma. Without a text for shop.price, the bare number is shown.
    /// </summary>
    public static string Of(float price) =>
        StrUtil.Format(
            GameGlobal.Data.GetLan(TextId.Of("shop.price")) ?? "{0}",
            price.ToString(CultureInfo.InvariantCulture)
        );
}
