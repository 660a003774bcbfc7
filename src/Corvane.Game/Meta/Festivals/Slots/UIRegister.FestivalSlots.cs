/*
 * Registers the two roulettes with the UI: one method for each ties its view mediator and
 * controller to a panel id and a prefab path, and another adds its UI module to the game.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddLaborRoulettePanel() =>
        Add<LaborRouletteViewMediator, LaborRouletteController>(
            UIConst.LaborRoulettePanel,
            "Labor/LaborRoulettePanel.prefab"
        );

    static void AddLuckyRoulettePanel() =>
        Add<LuckyRouletteViewMediator, LuckyRouletteController>(
            UIConst.LuckyRoulettePanel,
            "LuckyRoulette/LuckyRoulettePanel.prefab"
        );

    static void AddLaborRouletteModule() => GameGlobal.GameModule.AddModule<LaborRouletteUIModule>();

    static void AddLuckyRouletteModule() => GameGlobal.GameModule.AddModule<LuckyRouletteUIModule>();
}
