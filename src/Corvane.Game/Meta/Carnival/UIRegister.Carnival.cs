/*
 * Ties the carnival's panel number to its view, controller and prefab, and adds its module.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddCarnivalPanels() =>
        Add<CarnivalViewMediator, CarnivalController>(UIConst.CarnivalPanel, "Carnival/CarnivalPanel.prefab");

    static void AddCarnivalModule() => GameGlobal.GameModule.AddModule<CarnivalUIModule>();
}
