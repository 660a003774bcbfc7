using PActivity51;
using PSpringFun;

namespace Corvane.Meta.Heroes;

/// <summary>
/// Whether a festival's hero can be won now, as the main screen's data tells its festival: while the festival runs,
/// and through its claims while its own item is held to spend. Offline nothing can be told, so nothing is offered.
/// </summary>
static class FestivalHeroes
{
    public static ERoleState StateOf(FunctionType festival, int item)
    {
        if (!NetHelper.NetEnable())
            return ERoleState.None;
        var element = GameGlobal
            .GetModule<MainUiModule>()
            .OpenMainUIData?.Elements.FirstOrDefault(found => found.Id == (int)festival);
        if (element is not { Open: true })
            return ERoleState.None;
        var (claimsEnd, playEnd) =
            festival == FunctionType.SpringFestival ? SpringTimes(element) : LabourTimes(element);
        var now = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);
        if (playEnd - now >= 1)
            return ERoleState.DuringActivity;
        return claimsEnd - now >= 1 && GameGlobal.GetModule<BagModule>().GetItemCount(item) > 0
            ? ERoleState.DuringActivity
            : ERoleState.None;
    }

    static (long ClaimsEnd, long PlayEnd) SpringTimes(DMainUIElement element)
    {
        var icon = DSpringFun_MainIcon.Parser.ParseFrom(element.Data);
        return (icon.Lasttimestamp, icon.Expriedtimestamp);
    }

    static (long ClaimsEnd, long PlayEnd) LabourTimes(DMainUIElement element)
    {
        var icon = DActivity51_MainIcon.Parser.ParseFrom(element.Data);
        return (icon.Lasttimestamp, icon.Expriedtimestamp);
    }
}
