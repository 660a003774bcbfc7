namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    public sealed partial class MainBtnViewMediator
    {
        public Dictionary<FunctionType, ShopGiftBagBtnViewMediator> packViews { get; } = [];

        public GiftBoxBtnViewMediator giftBoxBtnView => (GiftBoxBtnViewMediator)Buttons[FunctionType.BagType];
        public TopUpBtnViewMediator topUpBtnView => (TopUpBtnViewMediator)Buttons[FunctionType.TopUp];

        SideBtnViewMediator? ShopPackView(FunctionType type, string key)
        {
            if (type == FunctionType.BagType)
                return CreateMediator<GiftBoxBtnViewMediator>(key);
            if (type == FunctionType.TopUp)
                return CreateMediator<TopUpBtnViewMediator>(key);
            if (
                type
                is not (
                    FunctionType.NewGiftBag
                    or >= FunctionType.LegendWeapon
                    and <= FunctionType.LegendSkill
                    or >= FunctionType.ShopGiftBag1
                    and <= FunctionType.ShopGiftBag6
                )
            )
                return null;
            return packViews[type] = CreateMediator<ShopGiftBagBtnViewMediator>(key);
        }
    }

    // The main screen binds the view by the name that it is known by; the view itself is the feature's own.
    public sealed class ShopGiftBagBtnViewMediator : Corvane.Meta.Shop.ShopGiftBagBtnViewMediator;

    public sealed class TopUpBtnViewMediator : Corvane.Meta.Shop.TopUpBtnViewMediator;

    public sealed class GiftBoxBtnViewMediator : Corvane.Meta.Shop.GiftBoxBtnViewMediator;
}
