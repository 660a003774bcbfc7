namespace Corvane.Meta.MainScreen;

// Coins for an advert: the chapter page asks how many views are left each time it opens.
public sealed partial class MainController
{
    void SendAdGoldUIMsg()
    {
        // TODO(gold for an advert): CTS_AdGoldUI_MSG, quietly.
    }
}
