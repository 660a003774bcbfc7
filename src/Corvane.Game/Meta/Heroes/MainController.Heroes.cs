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
}
