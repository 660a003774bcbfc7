/*
 * Pairs a view mediator and a controller with a panel constant and a prefab name for each of two
 * battle panels, and adds a UI module for each to the game's modules.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddBattleTargetPanels()
    {
        Add<BattleTargetInfoViewMediator, BattleTargetInfoController>(
            UIConst.BattleTargetInfoPanel,
            "BattleTargetInfoPanel.prefab"
        );
        Add<BattleCarnivalTargetViewMediator, BattleCarnivalTargetController>(
            UIConst.BattleCarnivalTargetPanel,
            "BattleCarnivalTargetPanel.prefab"
        );
    }

    static void AddBattleTargetModules()
    {
        GameGlobal.GameModule.AddModule<BattleTargetInfoUIModule>();
        GameGlobal.GameModule.AddModule<BattleCarnivalTargetUIModule>();
    }
}
