namespace Corvane.Meta.Heroes;

public sealed partial class RoleChangeController
{
    /// <summary>The hero list leads to the pass that gives the hero, in front of whatever festival was open.</summary>
    void GoToPass()
    {
        LeaveCarnival();
        OpenUI(UIConst.PassCheckPanel, EUILayerType.Normal1);
        GameGlobal.GetModule<PassCheckUIModule>().RequestPassCheckInfo(isShowUI: false, isPassive: false);
    }

    /// <summary>The pass, closed on the gear page, gives the hero list back with the hero it showed last.</summary>
    public static void ReturnFromPass()
    {
        // Opening selects the battle hero, and so forgets the hero shown last: take him first.
        var last = curHeroId;
        if (GameGlobal.UIController.OpenUI(UIConst.PassHeroList, EUILayerType.Normal1) is RoleChangeController list)
            list.OpenByShow(last);
    }
}
