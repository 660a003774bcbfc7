/*
 * Takes the server's replies about packs, the growth fund, top-ups and gift boxes, and hands each
 * to the module that keeps its state. The mall replies go straight to ShopModule and the claim
 * reply to TopUpUIModule, which get the whole message with no error check made here. The top-up
 * and gift box messages are put on their module first and announced through the event dispatcher
 * afterwards, so that a listener reads the new message. Each handler returns Handled, for an error
 * reply too.
 */
namespace Corvane.Meta.Shop;

// The replies of the main screen's packs, the growth fund, day-by-day packs, top-up tiers and gift boxes.

public sealed class STC_MALL_MAINICONLIST_MSGHandler : PacketHandler<STC_Mall_MainIconList_MSG>
{
    protected override PACKET_EXE Handle(STC_Mall_MainIconList_MSG msg)
    {
        GameGlobal.GetModule<ShopModule>().OnMallMainIconListRespond(msg);
        return Handled;
    }
}

public sealed class STC_MALL_ACTIVEMAINICON_MSGHandler : PacketHandler<STC_Mall_ActiveMainIcon_MSG>
{
    protected override PACKET_EXE Handle(STC_Mall_ActiveMainIcon_MSG msg)
    {
        GameGlobal.GetModule<ShopModule>().OnMallActiveMainIconRespond(msg);
        return Handled;
    }
}

public sealed class STC_MALL_GROWTHFUND_OPENUI_MSGHandler : PacketHandler<STC_Mall_GrowthFund_OpenUI_MSG>
{
    protected override PACKET_EXE Handle(STC_Mall_GrowthFund_OpenUI_MSG msg)
    {
        GameGlobal.GetModule<ShopModule>().OnMallFoundationOpenUIRespond(msg);
        return Handled;
    }
}

public sealed class STC_MALL_GROWTHFUND_OBTAIN_MSGHandler : PacketHandler<STC_Mall_GrowthFund_Obtain_MSG>
{
    protected override PACKET_EXE Handle(STC_Mall_GrowthFund_Obtain_MSG msg)
    {
        GameGlobal.GetModule<ShopModule>().OnMallFoundationObtainRespond(msg);
        return Handled;
    }
}

public sealed class STC_MALL_GROWTHFUND_ONEKEY_MSGHandler : PacketHandler<STC_Mall_GrowthFund_Onekey_MSG>
{
    protected override PACKET_EXE Handle(STC_Mall_GrowthFund_Onekey_MSG msg)
    {
        GameGlobal.GetModule<ShopModule>().OnMallFoundationOneKeyRespond(msg);
        return Handled;
    }
}

public sealed class STC_MALL_CONTINUITYPACKAGE_OBATIN_MSGHandler : PacketHandler<STC_Mall_ContinuityPackage_Obatin_MSG>
{
    protected override PACKET_EXE Handle(STC_Mall_ContinuityPackage_Obatin_MSG msg)
    {
        GameGlobal.GetModule<ShopModule>().OnMallGiftBagObatainRespond(msg);
        return Handled;
    }
}

public sealed class STC_FIRSTPAYUI_MSGHandler : PacketHandler<STC_FirstPayUI_MSG>
{
    protected override PACKET_EXE Handle(STC_FirstPayUI_MSG msg)
    {
        // After an error TopUpDataNet keeps the message before it and no event goes out, so the
        // top-up button stays as it was.
        if (NetHelper.ShowsError(msg.ErrorCode))
            return Handled;
        // Stored before the event: GetTopUpDataPacketBack reads Rewards and ShowUI from
        // TopUpDataNet, and would otherwise judge the button and the panel by the previous reply.
        GameGlobal.GetModule<TopUpUIModule>().TopUpDataNet = msg;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_TopUp_ServerBack);
        return Handled;
    }
}

public sealed class STC_FIRSTPAYPING_MSGHandler : PacketHandler<STC_FirstPayPing_MSG>
{
    protected override PACKET_EXE Handle(STC_FirstPayPing_MSG msg)
    {
        // The new message must be in place before the event, which makes the main screen ask
        // NetDataHaveRed again for the button's red point.
        GameGlobal.GetModule<TopUpUIModule>().TopUpRed = msg;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_TopUpRed_Sync);
        return Handled;
    }
}

public sealed class STC_FIRSTPAYAWARD_MSGHandler : PacketHandler<STC_FirstPayAward_MSG>
{
    protected override PACKET_EXE Handle(STC_FirstPayAward_MSG msg)
    {
        GameGlobal.GetModule<TopUpUIModule>().OnClaimReply(msg);
        return Handled;
    }
}

public sealed class STC_GIFTBOX_MSGHandler : PacketHandler<STC_GiftBox_MSG>
{
    protected override PACKET_EXE Handle(STC_GiftBox_MSG msg)
    {
        // Inside the pattern below, `or` joins just the two error codes, so HoldsWhatWasOpened is
        // needed for either of them before the bag is asked for.
        if (NetHelper.ShowsError(msg.ErrorCode))
        {
            // The stack that the panel offered, and the bag still holds, is not the server's (gone, or holding fewer):
            // the bag is asked for, and the panel, drawn from it, follows.
            if (
                msg.ErrorCode is ErrorCode.GIFTBOX_ITEMTYPE_ERROR or ErrorCode.CONTAINER_CONSUME_NUM_ERROR
                && GameGlobal.GetModule<GiftBoxUIModule>().HoldsWhatWasOpened
            )
                GameGlobal.GetModule<BagModule>().SendSyncBagMsg();
            // Leaves before the store and the event, so GiftBoxMsg keeps the last good reply and a
            // refusal is not announced as opened boxes.
            return Handled;
        }
        GameGlobal.GetModule<GiftBoxUIModule>().GiftBoxMsg = msg;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_GiftBox_ServerBack);
        return Handled;
    }
}
