using Corvane.Meta.Heroes;

namespace Corvane.Meta.MainScreen;

// The main screen's way into hero selection, from the equipment page's hero button.
public sealed partial class MainController
{
    /// <summary>Opens hero selection, and marks the tip of the carnival's hero as seen.</summary>
    void OpenHeroSelection()
    {
        OpenUI(UIConst.RoleChangePanel, EUILayerType.Normal1);
        TmpYouAiChecker.TryRemoveUAITip();
    }

    /// <summary>Opens hero selection on one hero.</summary>
    void OpenHeroSelection(int heroId) =>
        (OpenUI(UIConst.RoleChangePanel, EUILayerType.Normal1) as RoleChangeController)?.OpenByShow(heroId);
}
