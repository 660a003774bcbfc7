namespace Corvane.App;

/// <summary>
/// The module that shows the heroes. An activity's hub opens hero selection through it, on the activity's hero or on
/// the one shown last, and asks the registered one at the step where it does.
/// </summary>
public interface IHeroShowcase
{
    /// <summary>Opens hero selection on a hero.</summary>
    void ShowHero(int heroId);

    /// <summary>Opens hero selection on the hero that it showed last.</summary>
    void ShowLastHero();
}
