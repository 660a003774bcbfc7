/*
 * Registers the panel of coins for an advert with its prefab, and its module.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddAddCoinPanels() =>
        Add<AddCoinViewMediator, AddCoinController>(UIConst.AddCoinPanel, "AdGold/AddCoinPanel.prefab");

    static void AddAddCoinModule() => GameGlobal.GameModule.AddModule<AddCoinUIModule>();
}
