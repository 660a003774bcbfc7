/*
 * Registers the panels and data modules of the idle rewards, the online rewards and the sign-in
 * event.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddOnHookPanels() =>
        Add<OnHookViewMediator, OnHookController>(UIConst.OnHookPanel, "OnHook/OnHookPanel.prefab");

    static void AddOnLineRewardPanels() =>
        Add<OnLineRewardViewMediator, OnLineRewardController>(
            UIConst.OnLineRewardPanel,
            "OnLine/OnLineRewardPanel.prefab"
        );

    /// <summary>
    /// Opened by a successful calendar reply with Show set. The mediator binds children by name, so
    /// the prefab needs rewardItem01 to rewardItem03.
    /// </summary>
    static void AddActivationChipPanels() =>
        Add<ActivationChipViewMediator, ActivationChipController>(
            UIConst.ActivationChipPanel,
            "ActivationChip/ActivationChipPanel.prefab"
        );

    static void AddOnHookModule() => GameGlobal.GameModule.AddModule<OnHookUIModule>();

    static void AddOnLineRewardModule() => GameGlobal.GameModule.AddModule<OnLineRewardUIModule>();

    static void AddActivationChipModule() => GameGlobal.GameModule.AddModule<ActivationChipUIModule>();
}
