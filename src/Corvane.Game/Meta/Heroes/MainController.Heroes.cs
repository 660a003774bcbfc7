namespace Corvane.Meta.MainScreen;

// The main screen's way into hero selection; the way itself is HeroSelection.
public sealed partial class MainController
{
    HeroSelection heroSelection => Part<HeroSelection>(HeroSelection.Create);

    void OpenHeroSelection() => heroSelection.Open();

    void OpenHeroSelection(int heroId) => heroSelection.Open(heroId);
}
