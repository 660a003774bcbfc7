namespace Corvane.Net;

public sealed partial class STC_ACCOUNTLOGIN_MSGHandler
{
    /// <summary>The shop's entries, products and page go to its tables; its records follow when the modules start.</summary>
    static void TakeShop(STC_AccountLogin_MSG msg) =>
        GameGlobal.GetModule<ShopModule>().SetDataByLogin(msg.ShopData, msg.ProductsMall, msg.Layout);
}
