/*
 * Registers the gift-bag panels: the single one, the multiple one and the shop's own. Each method
 * binds a mediator and controller pair to its UIConst id and prefab, so the three must agree.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddShopMainGiftBagSinglePanel() =>
        Add<ShopMainGiftBagSingleViewMediator, ShopMainGiftBagSingleController>(
            UIConst.ShopMainGiftBagSinglePanel,
            "ShopMainGiftBagSinglePanel.prefab"
        );

    static void AddShopMainGiftBagMutiPanel() =>
        Add<ShopMainGiftBagMutiViewMediator, ShopMainGiftBagMutiController>(
            UIConst.ShopMainGiftBagMutiPanel,
            "ShopMainGiftBagMutiPanel.prefab"
        );

    static void AddShopGiftBagPanel() =>
        Add<ShopGiftBagViewMediator, ShopGiftBagController>(UIConst.ShopGiftBagPanel, "ShopGiftBagPanel.prefab");
}
