/*
 * Registers the drop-item, tip-box and legend-pack panels, each by its UIConst id, with the prefab
 * to load and the mediator and controller that run it.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddShopDropItemPanel() =>
        Add<ShopDropItemViewMediator, ShopDropItemController>(UIConst.ShopDropItemPanel, "ShopDropItemPanel.prefab");

    static void AddShopTipBoxPanel() =>
        Add<ShopTipBoxViewMediator, ShopTipBoxController>(UIConst.ShopTipBoxPanel, "ShopTipBoxPanel.prefab");

    static void AddMainShopSupplyPanel() =>
        Add<MainShopSupplyViewMediator, MainShopSupplyController>(
            UIConst.MainShopSupplyPanel,
            "MainShopSupplyPanel.prefab"
        );
}
