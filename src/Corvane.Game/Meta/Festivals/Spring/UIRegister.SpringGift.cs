/*
 * Registers the spring gift panel with its prefab, and the module that keeps its data.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddSpringGiftPanels() =>
        Add<SpringGiftViewMediator, SpringGiftController>(UIConst.SpringGiftPanel, "SpringGift/SpringGiftPanel.prefab");

    static void AddSpringGiftModule() => GameGlobal.GameModule.AddModule<SpringGiftUIModule>();
}
