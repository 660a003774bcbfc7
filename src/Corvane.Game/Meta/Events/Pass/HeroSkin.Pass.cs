namespace Corvane.Meta.Heroes;

public sealed partial class HeroSkin
{
    /// <summary>A hero of the limited pass is to be had while that pass runs.</summary>
    bool IsInRunningPass() =>
        GameGlobal.GetModule<PassCheckUIModule>().limitedFusionData is { passState: not 0 } pass
        && pass.id == activityId;
}
