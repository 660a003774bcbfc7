/*
 * Registers the labour festival's hub and shop: each panel's id with its view, controller and
 * prefab, and each module for GameGlobal.GetModule to find.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddLaborTabPanels() =>
        Add<LaborTabViewMediator, LaborTabController>(UIConst.LaborTabPanel, "Labor/LaborTabPanel.prefab");

    static void AddLaborShopPanels() =>
        Add<LaborShopViewMediator, LaborShopController>(UIConst.LaborShopPanel, "Labor/LaborShopPanel.prefab");

    static void AddLaborTabModule() => GameGlobal.GameModule.AddModule<LaborTabUIModule>();

    static void AddLaborShopModule() => GameGlobal.GameModule.AddModule<LaborShopUIModule>();
}
