/*
 * Ties the spring festival hub's panel id to its view, controller and prefab, and adds the module
 * holding its data.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddSpringFestivalPanels() =>
        Add<SpringFestivalTabViewMediator, SpringFestivalTabController>(
            UIConst.SpringFestivalTabPanel,
            "SpringFestivalTabPanel.prefab"
        );

    static void AddSpringFestivalModule() => GameGlobal.GameModule.AddModule<SpringFestivalTabUIModule>();
}
