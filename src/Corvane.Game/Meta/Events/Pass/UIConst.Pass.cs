namespace Corvane.UI;

public static partial class UIConst
{
    /// <summary>The hero list, which the pass gives back when it closes on the gear page.</summary>
    public static int PassHeroList => RoleChangePanel;
}
