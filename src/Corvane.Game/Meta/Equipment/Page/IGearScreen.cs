namespace Corvane.Meta.Equipment;

/// <summary>What the Gear page asks of the main screen beyond any feature's: the doors of two others.</summary>
public interface IGearScreen : IMainScreen
{
    /// <summary>The hero button opens hero selection.</summary>
    void OpenHeroSelection();

    /// <summary>A strengthening short of coins offers coins for an advert, while adverts are left.</summary>
    bool TryOfferGoldForAdvert();
}
