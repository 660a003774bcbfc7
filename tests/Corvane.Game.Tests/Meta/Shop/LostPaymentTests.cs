using Corvane.Game.Tests.Meta.MainScreen;

namespace Corvane.Game.Tests.Meta.Shop;

/// <summary>
/// The panels that sell a paid pack, with the payment's answer lost once (the request goes again and hears the first
/// answer) or for good (the resync brings the bag, and the delivery's word in the answer is gone).
/// </summary>
public sealed class LostPaymentTests : MainScreenTest
{
    const int FirstTopUp = 1501;
    const int LegendWeapon = 1511;
    const int Weekly = 1601;
    const int FirstDeal = 1611;
    const int MonthCard = 1302;
    const int Fund = 1401;

    static ShopModule Shop => GameGlobal.GetModule<ShopModule>();

    [Theory]
    [InlineData(FirstTopUp, false)]
    [InlineData(FirstTopUp, true)]
    [InlineData(LegendWeapon, true)]
    [InlineData(Weekly, false)]
    [InlineData(Weekly, true)]
    [InlineData(FirstDeal, true)]
    [InlineData(MonthCard, true)]
    [InlineData(Fund, true)]
    public void A_pack_whose_payment_lost_its_answer_is_bought_once_and_its_panel_offers_it_no_more(
        int mallId,
        bool forGood
    )
    {
        if (mallId == LegendWeapon)
            Buy(FirstTopUp);
        Shop.RequestMallMainIconList(false);
        Rest();
        var (panel, buy) = Open(mallId);
        Rest();
        Assert.True(IsShown(panel) && buy().ActiveInHierarchy);
        var popups = 0;
        CustomEventHandler onPopup = _ => popups++;
        Events.AddListener(UIEvent.UE_SHOW_REWARD, onPopup);

        if (forGood)
            LoseReplyForGoodTo(MessageID.PACKET_CTS_MALL_PAY_MSG);
        else
            LoseReplyTo(MessageID.PACKET_CTS_MALL_PAY_MSG);
        Click(buy());
        Rest();
        Click(Widget(UIConst.ShopTipBoxPanel, "sure"));
        Rest();
        Ping();
        Rest();
        TakeErrors();

        // The wait for the goods ends with them, and never says that they are still to come.
        Assert.True(Shop.waitRewardTime <= 0);
        Assert.False(IsOpen(UIConst.WaitingADPanel));
        StepSeconds(16);
        Events.RemoveListener(UIEvent.UE_SHOW_REWARD, onPopup);
        Assert.False(IsOpen(UIConst.SimpleTipPanel), Toast());

        Assert.False(IsShown(panel) && buy().ActiveInHierarchy, "The panel still offers the pack bought.");
        AssertBagsAgree();
        // What the pack gives is shown once; the fund gives nothing at once.
        var gives = mallId == Fund ? 0 : 1;
        Assert.Equal(gives, popups);
        // Bought out, it is sold no more: its button is gone or shows it bought.
        if (mallId is FirstTopUp or Weekly)
            Assert.False(
                Shop.IsNodeActive(mallId == FirstTopUp ? (int)FunctionType.NewGiftBag : (int)FunctionType.ShopGiftBag1)
            );
        Assert.Empty(PLPaySDKManager.Instance.overOrderList);
    }

    static string Toast() => IsOpen(UIConst.SimpleTipPanel) ? Text(UIConst.SimpleTipPanel, "tip") ?? "" : "";

    (int Panel, Func<SceneObject> Buy) Open(int mallId)
    {
        var screen = (IShopPacksScreen)Screen;
        switch (mallId)
        {
            case FirstTopUp:
                Shop.RequestMallOpenMainIcon((int)FunctionType.NewGiftBag);
                return (UIConst.FirstTopUpPanel, () => Widget(UIConst.FirstTopUpPanel, "toTopUp"));
            case LegendWeapon:
                screen.OnLegendBtnClick(FunctionType.LegendWeapon);
                return (UIConst.MainShopSupplyPanel, () => Widget(UIConst.MainShopSupplyPanel, "toTopUp"));
            case Weekly:
                Shop.RequestMallOpenMainIcon((int)FunctionType.ShopGiftBag1);
                return (UIConst.ShopMainGiftBagSinglePanel, () => Widget(UIConst.ShopMainGiftBagSinglePanel, "buyBtn"));
            case FirstDeal:
                Shop.RequestMallOpenMainIcon((int)FunctionType.ShopGiftBag2);
                return (
                    UIConst.ShopMainGiftBagMutiPanel,
                    () =>
                        Widget(UIConst.ShopMainGiftBagMutiPanel, "Content")
                            .Transform.GetChild(0)
                            .FindDeep("buyBtn")!
                            .SceneObject
                );
            default:
                screen.OnMonthCardBtnClicked();
                var key = mallId == MonthCard ? "monthCardBuyBtn" : "foundationBuyBtn";
                return (UIConst.ShopMainFoundationPanel, () => Widget(UIConst.ShopMainFoundationPanel, key));
        }
    }
}
