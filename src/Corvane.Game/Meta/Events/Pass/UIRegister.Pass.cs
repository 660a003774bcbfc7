/*
 * Registers the pass's two panels, each tying a panel id to its mediator, controller and prefab,
 * and adds the module that the pass's message handlers call.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddPassCheckPanels() =>
        Add<PassCheckViewMediator, PassCheckController>(UIConst.PassCheckPanel, "PassCheck/PassCheckPanel.prefab");

    static void AddPassCheckOfferPanel() =>
        Add<MainPassCheckActiveViewMediator, MainPassCheckActiveController>(
            UIConst.MainPassCheckActivePanel,
            "PassCheck/MainPassCheckActivePanel.prefab"
        );

    static void AddPassCheckModule() => GameGlobal.GameModule.AddModule<PassCheckUIModule>();
}
