using Corvane.Meta.Shop;

namespace Corvane.Meta.Heroes;

// Too few diamonds for stamina: the shop's diamond tab, where more are sold.
public sealed partial class BuyStrengthController
{
    void ToDiamondTab()
    {
        WipeOutAndClose();
        ShopPage.JumpTo(EShopTabJumpId.diamond);
    }
}
