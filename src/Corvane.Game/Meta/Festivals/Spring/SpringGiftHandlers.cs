/*
 * Takes the server's replies for the gift shop and for purchases: each is stored in
 * SpringGiftUIModule, then announced by an event.
 */
using PSpringFun;

namespace Corvane.Meta.Festivals;

public sealed class STC_SPRINGFUN_SHOP_OPENUI_MSGHandler : PacketHandler<STC_SpringFun_Shop_OpenUI_MSG>
{
    protected override PACKET_EXE Handle(STC_SpringFun_Shop_OpenUI_MSG msg)
    {
        if (ShowsError(msg.Errorcode))
            return Failed;
        // Stored before the event, because its listeners read the reply from the module.
        GameGlobal.GetModule<SpringGiftUIModule>().SpringGiftData = msg;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_SpringGift_ServerBack);
        return Handled;
    }
}

public sealed class STC_SPRINGFUN_SHOP_BUY_MSGHandler : PacketHandler<STC_SpringFun_Shop_Buy_MSG>
{
    protected override PACKET_EXE Handle(STC_SpringFun_Shop_Buy_MSG msg)
    {
        if (ShowsError(msg.Errorcode))
        {
            // A refused purchase also closes the panel, and raises no event.
            GameGlobal.UIController.CloseUI(UIConst.SpringGiftPanel);
            return Failed;
        }
        GameGlobal.GetModule<SpringGiftUIModule>().SpringGiftBuyData = msg;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_SpringGiftBuy_ServerBack);
        return Handled;
    }
}
