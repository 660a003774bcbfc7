/*
 * Registers the flying game's module, and its panel's mediator, controller and prefab under one
 * id.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddKitePanels() =>
        Add<FlyBirdViewMediator, FlyBirdController>(UIConst.FlyBirdPanel, "FlyBird/FlyBirdPanel.prefab");

    static void AddKiteModule() => GameGlobal.GameModule.AddModule<FlyBirdUIModule>();
}
