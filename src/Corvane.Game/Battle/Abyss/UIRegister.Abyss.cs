/*
 * Ties the abyss panel's id to its mediator, controller and prefab, and adds its UI module.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddAbyssPanels() => Add<AbyssViewMediator, AbyssController>(UIConst.AbyssPanel, "AbyssPanel.prefab");

    static void AddAbyssModule() => GameGlobal.GameModule.AddModule<AbyssUIModule>();
}
