namespace Corvane.Net;

public sealed partial class STC_SYNCBAGANDSKILL_MSGHandler
{
    /// <summary>As with the login: the tables now, the records when the modules start again.</summary>
    static void TakeShop(STC_SyncBagAndSkill_MSG msg) =>
        GameGlobal.GetModule<ShopModule>().SetDataByLogin(msg.ShopData, msg.ProductsMall, msg.Layout);
}
