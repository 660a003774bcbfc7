namespace Corvane.Meta.Heroes;

public sealed partial class HeroSkin
{
    static bool SpringFestivalWinsHero() =>
        FestivalWinsHero(GameGlobal.GetModule<SpringFestivalTabUIModule>().SpringFestivalState, ItemDefine.FuDai);

    static bool LabourFestivalWinsHero() =>
        FestivalWinsHero(GameGlobal.GetModule<LaborTabUIModule>().GetFestivalState(), ItemDefine.XunZhang);

    /// <summary>
    /// A festival's hero is won while the festival runs, and through its claims while its own item is held to spend.
    /// Offline nothing can be told, so nothing is offered.
    /// </summary>
    static bool FestivalWinsHero(FestivalActiveState festival, int item) =>
        NetHelper.NetEnable()
        && (
            festival == FestivalActiveState.Open
            || festival == FestivalActiveState.GetRew && GameGlobal.GetModule<BagModule>().GetItemCount(item) > 0
        );
}
