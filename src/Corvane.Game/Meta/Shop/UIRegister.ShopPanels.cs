/*
 * Registers the top-up, gift-box, foundation and first-top-up panels under their UIConst ids. The
 * top-up controller fetches TopUpUIModule as it registers its events, so that module has to be
 * added before the panel is used.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    /// <summary>
    /// This prefab path includes a subfolder, unlike those of the foundation panels.
    /// </summary>
    static void AddTopUpPanel() =>
        Add<TopUpViewMediator, TopUpController>(UIConst.TopUpPanel, "TopUp/TopUpPanel.prefab");

    static void AddGiftBoxPanel() =>
        Add<GiftBoxViewMediator, GiftBoxController>(UIConst.GiftBoxPanel, "GiftBox/GiftBoxPanel.prefab");

    static void AddShopMainFoundationPanel() =>
        Add<ShopMainFoundationViewMediator, ShopMainFoundationController>(
            UIConst.ShopMainFoundationPanel,
            "ShopMainFoundationPanel.prefab"
        );

    static void AddShopFoundationPanel() =>
        Add<ShopFoundationViewMediator, ShopFoundationController>(
            UIConst.ShopFoundationPanel,
            "ShopFoundationPanel.prefab"
        );

    static void AddFirstTopUpPanel() =>
        Add<FirstTopUpViewMediator, FirstTopUpController>(UIConst.FirstTopUpPanel, "FirstTopUpPanel.prefab");
}
