/*
 * Ties each merchant panel id to its view mediator, controller and prefab, and adds the module
 * that the merchant's message handlers fetch through GetModule.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddMerchantPanels()
    {
        Add<BattleNPCShopViewMediator, BattleNPCShopController>(
            UIConst.BattleNPCShopPanel,
            "BattleNPCShopPanel.prefab"
        );
        Add<BattleNPCShopTipViewMediator, BattleNPCShopTipController>(
            UIConst.BattleNPCShopTipPanel,
            "BattleNPCShopTipPanel.prefab"
        );
    }

    static void AddMerchantModule() => GameGlobal.GameModule.AddModule<BattleNPCShopUIModule>();
}
