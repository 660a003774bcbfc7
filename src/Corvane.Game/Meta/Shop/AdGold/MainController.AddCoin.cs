namespace Corvane.Meta.MainScreen;

// The hooks of coins for an advert; the offer itself is AdGoldOffer.
public sealed partial class MainController
{
    void SendAdGoldUIMsg() => AdGoldOffer.SendAdGoldUIMsg();

    bool TryOfferGoldForAdvert() => AdGoldOffer.TryOfferGoldForAdvert();
}
