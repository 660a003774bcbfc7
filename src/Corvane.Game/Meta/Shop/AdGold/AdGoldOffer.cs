namespace Corvane.Meta.Shop;

/// <summary>
/// Coins for an advert: the chapter page asks how many adverts are left each time it opens, and a strengthening of the
/// slots that lacks coins offers them.
/// </summary>
public static class AdGoldOffer
{
    static AddCoinUIModule addCoinUIModule => GameGlobal.GetModule<AddCoinUIModule>();

    public static void SendAdGoldUIMsg()
    {
        if (NetHelper.NetEnable())
            addCoinUIModule.SendAdGoldUIMsg(false);
    }

    /// <summary>Opens the offer, when adverts are left, for coins that a strengthening lacked.</summary>
    /// <returns>Whether it is offered.</returns>
    public static bool TryOfferGoldForAdvert()
    {
        if (!addCoinUIModule.HasLastAdNUm || !NetHelper.NetEnable())
            return false;
        addCoinUIModule.SendAdGoldUIMsg(true);
        return true;
    }
}
