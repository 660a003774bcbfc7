using Corvane.Game.Tests.Meta.MainScreen;

namespace Corvane.Game.Tests.Meta.Shop;

/// <summary>A new player on the main screen, with the shop's module and the server's contents at hand.</summary>
public abstract class ShopTest : MainScreenTest
{
    protected static ShopModule Shop => GameGlobal.GetModule<ShopModule>();

    /// <summary>The server's contents as they are now, as the shop's own request brings them.</summary>
    protected STC_Mall_OpenUI_MSG Contents()
    {
        STC_Mall_OpenUI_MSG? contents = null;
        Relay.Next(passage =>
        {
            var reply = passage.AskServer();
            var entry = reply.MsgAll.Single(entry => entry.MsgId == (int)MessageID.PACKET_STC_MALL_OPENUI_MSG);
            contents = STC_Mall_OpenUI_MSG.Parser.ParseFrom(entry.Data);
            return Frame.WriteReply(reply);
        });
        Shop.RequestShopOpenUI(false);
        Rest();
        return contents!;
    }
}
