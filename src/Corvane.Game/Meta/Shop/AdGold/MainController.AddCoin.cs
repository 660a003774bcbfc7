namespace Corvane.Meta.MainScreen;

// Coins for an advert: the chapter page asks how many adverts are left each time it opens, and a strengthening of the
// slots that lacks coins offers them.
public sealed partial class MainController
{
    static AddCoinUIModule addCoinUIModule => GameGlobal.GetModule<AddCoinUIModule>();

    void SendAdGoldUIMsg()
    {
        if (NetHelper.NetEnable())
            addCoinUIModule.SendAdGoldUIMsg(false);
    }

    /// <summary>Opens the offer, when adverts are left, for coins that a strengthening lacked.</summary>
    /// <returns>Whether it is offered.</returns>
    bool TryOfferGoldForAdvert()
    {
        if (!addCoinUIModule.HasLastAdNUm || !NetHelper.NetEnable())
            return false;
        addCoinUIModule.SendAdGoldUIMsg(true);
        return true;
    }
}
