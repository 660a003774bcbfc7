namespace Corvane.Meta.Heroes;

public sealed partial class HeroSkin
{
    static FestivalActiveState SpringFestivalState() =>
        GameGlobal.GetModule<SpringFestivalTabUIModule>().SpringFestivalState;

    static FestivalActiveState LabourFestivalState() => GameGlobal.GetModule<LaborTabUIModule>().GetFestivalState();

    /// <summary>
    /// A festival's hero is won while the festival runs, and through its claims while its own item is held to spend.
    /// Offline nothing can be told, so nothing is offered.
    /// </summary>
    static ERoleState FestivalHeroState(FestivalActiveState festival, int item) =>
        !NetHelper.NetEnable() ? ERoleState.None
        : festival == FestivalActiveState.Open ? ERoleState.DuringActivity
        : festival == FestivalActiveState.GetRew && GameGlobal.GetModule<BagModule>().GetItemCount(item) > 0
            ? ERoleState.DuringActivity
        : ERoleState.None;
}
