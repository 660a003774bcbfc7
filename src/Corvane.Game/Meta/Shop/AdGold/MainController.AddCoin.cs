namespace Corvane.Meta.MainScreen;

// The hooks of coins for an advert; the offer itself is AdGoldOffer.
public sealed partial class MainController
{
    static void SendAdGoldUIMsg() => AdGoldOffer.SendAdGoldUIMsg();

    static bool TryOfferGoldForAdvert() => AdGoldOffer.TryOfferGoldForAdvert();
}
