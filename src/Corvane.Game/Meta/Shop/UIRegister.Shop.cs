/*
 * Registers the box-opening panel with its mediator, controller and prefab.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddShopPanels() =>
        Add<ShopOpenBoxViewMediator, ShopOpenBoxController>(UIConst.ShopOpenBoxPanel, "ShopOpenBoxPanel.prefab");
}
