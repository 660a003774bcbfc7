namespace Corvane.UI;

/// <summary>A hero with trails, which have to move along with the page that shows them.</summary>
public sealed class UIHeroTrailMode : UIHeroMode
{
    public ParticleSystem[] trails = [];

    protected override void OnStart()
    {
        foreach (var trail in trails)
            trail.Space = SimulationSpace.Local;
    }
}
