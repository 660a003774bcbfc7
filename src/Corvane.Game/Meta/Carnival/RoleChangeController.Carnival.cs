namespace Corvane.Meta.Heroes;

// The ways between hero selection and the carnival, whose hero it shows.
public sealed partial class RoleChangeController
{
    /// <summary>Opens hero selection on the carnival's hero.</summary>
    public static void ShowCarnivalHero(int heroId)
    {
        if (GameGlobal.UIController.OpenUI(UIConst.RoleChangePanel, EUILayerType.Normal1) is RoleChangeController page)
            page.OpenByShow(heroId);
    }

    void OpenCarnival() => OpenUI(UIConst.CarnivalPanel, EUILayerType.Normal1);

    /// <summary>A way to another feature closes the carnival, which may have opened this, first.</summary>
    static void LeaveCarnival() => GameGlobal.UIController.CloseUI(UIConst.CarnivalPanel);
}
