namespace Corvane.Meta.Heroes;

public sealed partial class HeroSkin
{
    /// <summary>
    /// How the carnival's hero is had: null with no carnival, true while the carnival's button is live and its tasks or
    /// claims run, false when she can only be bought.
    /// </summary>
    static bool? CarnivalWinsHero()
    {
        var carnival = GameGlobal.GetModule<CarnivalUIModule>();
        return carnival.GetCarnivalTimeState() switch
        {
            CarnivalUIModule.CarnivalTimeState.None => null,
            CarnivalUIModule.CarnivalTimeState.Active or CarnivalUIModule.CarnivalTimeState.Reward =>
                carnival.BeCarnivalActive,
            _ => false,
        };
    }
}
