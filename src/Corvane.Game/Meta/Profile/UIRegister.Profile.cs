/*
 * Registers the profile panel, pairing its mediator and controller with their prefab, and the
 * profile's module.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddProfilePanels() =>
        Add<LevelInfoViewMediator, LevelInfoController>(UIConst.LevelInfoPanel, "Level/LevelInfoPanel.prefab");

    static void AddProfileModule() => GameGlobal.GameModule.AddModule<LevelInfoUIModule>();
}
