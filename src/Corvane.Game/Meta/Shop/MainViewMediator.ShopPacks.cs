/*
 * Ties the paid packs' side buttons to the main screen's button view, with typed properties for
 * direct use and methods that leave the choice of view to Own.
 */
namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public sealed partial class MainBtnViewMediator
    {
        /// <summary>
        /// The cast throws if the mediator held under BagType is of another class.
        /// </summary>
        public GiftBoxBtnViewMediator giftBoxBtnView => (GiftBoxBtnViewMediator)Buttons[FunctionType.BagType];
        public TopUpBtnViewMediator topUpBtnView => (TopUpBtnViewMediator)Buttons[FunctionType.TopUp];

        SideBtnViewMediator? GiftBoxView(FunctionType type, string key) =>
            Own<GiftBoxBtnViewMediator>(type, FunctionType.BagType, key);

        SideBtnViewMediator? TopUpView(FunctionType type, string key) =>
            Own<TopUpBtnViewMediator>(type, FunctionType.TopUp, key);

        /// <summary>
        /// Passes the answer of IsPackButton where the two methods above pass one FunctionType to
        /// match.
        /// </summary>
        SideBtnViewMediator? ShopPackView(FunctionType type, string key) =>
            Own<ShopGiftBagBtnViewMediator>(ShopPackButtons.IsPackButton(type), key);
    }

    // The main screen binds the view by the name that it is known by; the view itself is the feature's own.
    public sealed class ShopGiftBagBtnViewMediator : Corvane.Meta.Shop.ShopGiftBagBtnViewMediator;

    public sealed class TopUpBtnViewMediator : Corvane.Meta.Shop.TopUpBtnViewMediator;

    public sealed class GiftBoxBtnViewMediator : Corvane.Meta.Shop.GiftBoxBtnViewMediator;
}
