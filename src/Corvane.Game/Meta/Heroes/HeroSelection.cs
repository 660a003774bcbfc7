namespace Corvane.Meta.Heroes;

/// <summary>The main screen's way into hero selection: the equipment page's hero button, and a festival's hero.</summary>
public sealed class HeroSelection(IMainScreen screen) : IMainScreenPart<HeroSelection>
{
    public static HeroSelection Create(IMainScreen screen) => new(screen);

    /// <summary>Opens hero selection, and marks the tip of the carnival's hero as seen.</summary>
    public void Open()
    {
        screen.OpenUI(UIConst.RoleChangePanel, EUILayerType.Normal1);
        TmpYouAiChecker.TryRemoveUAITip();
    }

    /// <summary>Opens hero selection on one hero.</summary>
    public void Open(int heroId) =>
        (screen.OpenUI(UIConst.RoleChangePanel, EUILayerType.Normal1) as RoleChangeController)?.OpenByShow(heroId);
}
