namespace Corvane.Meta.Shop;

// The replies of the shop, the mall, the top-up tiers and gift boxes. Most hand the whole message to the shop module.

public sealed class STC_SHOPUI_MSGHandler : PacketHandler<STC_ShopUI_MSG>
{
    /// <summary>The game gets its entries with the mall's contents instead.</summary>
    protected override PACKET_EXE Handle(STC_ShopUI_MSG msg) => Handled;
}

public sealed class STC_SHOPBUYITEM_MSGHandler : PacketHandler<STC_ShopBuyItem_MSG>
{
    protected override PACKET_EXE Handle(STC_ShopBuyItem_MSG msg)
    {
        Shop.OnOperateDataRespond(msg.Errorcode, msg.Data, msg.Item, msg.Show);
        // TODO(shop): ShopOpenBoxController.goToEvaluation = msg.FirstQuality5, whatever the outcome.
        return Handled;
    }

    static ShopModule Shop => GameGlobal.GetModule<ShopModule>();
}

public sealed class STC_MALL_OPENUI_MSGHandler : PacketHandler<STC_Mall_OpenUI_MSG>
{
    protected override PACKET_EXE Handle(STC_Mall_OpenUI_MSG msg)
    {
        GameGlobal.GetModule<ShopModule>().OnShopOpenUIRespond(msg);
        return Handled;
    }
}

public sealed class STC_MALL_SIGN_MSGHandler : PacketHandler<STC_Mall_Sign_MSG>
{
    protected override PACKET_EXE Handle(STC_Mall_Sign_MSG msg)
    {
        GameGlobal.GetModule<ShopModule>().OnChargeSignRespond(msg);
        return Handled;
    }
}

public sealed class STC_MALL_CHARGEORDER_MSGHandler : PacketHandler<STC_Mall_ChargeOrder_MSG>
{
    protected override PACKET_EXE Handle(STC_Mall_ChargeOrder_MSG msg)
    {
        GameGlobal.GetModule<ShopModule>().OnChargeSucessRespond(msg);
        return Handled;
    }
}

public sealed class STC_MALL_BUILDORDER_MSGHandler : PacketHandler<STC_Mall_BuildOrder_MSG>
{
    protected override PACKET_EXE Handle(STC_Mall_BuildOrder_MSG msg)
    {
        PLPaySDKManager.Instance.OnGetPayOrderRespond(
            msg.Errorcode,
            msg.CpOrderId,
            msg.ProductId,
            msg.ExtInfos,
            msg.ProductInfo
        );
        return Handled;
    }
}

public sealed class STC_MALL_PAY_MSGHandler : PacketHandler<STC_Mall_Pay_MSG>
{
    protected override PACKET_EXE Handle(STC_Mall_Pay_MSG msg)
    {
        LocalPayment.OnPayRespond(msg);
        return Handled;
    }
}

public sealed class STC_MALL_GROWTHFUND_OBTAIN_MSGHandler : PacketHandler<STC_Mall_GrowthFund_Obtain_MSG>
{
    protected override PACKET_EXE Handle(STC_Mall_GrowthFund_Obtain_MSG msg)
    {
        // TODO(shop): ShopModule.OnMallFoundationObtainRespond(msg).
        return Handled;
    }
}

public sealed class STC_MALL_CONTINUITYPACKAGE_OBATIN_MSGHandler : PacketHandler<STC_Mall_ContinuityPackage_Obatin_MSG>
{
    protected override PACKET_EXE Handle(STC_Mall_ContinuityPackage_Obatin_MSG msg)
    {
        // TODO(shop): ShopModule.OnMallGiftBagObatainRespond(msg).
        return Handled;
    }
}

public sealed class STC_MALL_GROWTHFUND_OPENUI_MSGHandler : PacketHandler<STC_Mall_GrowthFund_OpenUI_MSG>
{
    protected override PACKET_EXE Handle(STC_Mall_GrowthFund_OpenUI_MSG msg)
    {
        // TODO(shop): ShopModule.OnMallFoundationOpenUIRespond(msg).
        return Handled;
    }
}

public sealed class STC_MALL_GROWTHFUND_ONEKEY_MSGHandler : PacketHandler<STC_Mall_GrowthFund_Onekey_MSG>
{
    protected override PACKET_EXE Handle(STC_Mall_GrowthFund_Onekey_MSG msg)
    {
        // TODO(shop): ShopModule.OnMallFoundationOneKeyRespond(msg).
        return Handled;
    }
}

public sealed class STC_MALL_ACTIVEMAINICON_MSGHandler : PacketHandler<STC_Mall_ActiveMainIcon_MSG>
{
    protected override PACKET_EXE Handle(STC_Mall_ActiveMainIcon_MSG msg)
    {
        // TODO(shop): ShopModule.OnMallActiveMainIconRespond(msg).
        return Handled;
    }
}

public sealed class STC_MALL_MAINICONLIST_MSGHandler : PacketHandler<STC_Mall_MainIconList_MSG>
{
    protected override PACKET_EXE Handle(STC_Mall_MainIconList_MSG msg)
    {
        // TODO(shop): ShopModule.OnMallMainIconListRespond(msg).
        return Handled;
    }
}

public sealed class STC_FIRSTPAYPING_MSGHandler : PacketHandler<STC_FirstPayPing_MSG>
{
    protected override PACKET_EXE Handle(STC_FirstPayPing_MSG msg)
    {
        // TODO(shop): TopUpUIModule.TopUpRed = msg, then UE_SHOW_TopUpRed_Sync.
        return Handled;
    }
}

public sealed class STC_FIRSTPAYUI_MSGHandler : PacketHandler<STC_FirstPayUI_MSG>
{
    protected override PACKET_EXE Handle(STC_FirstPayUI_MSG msg)
    {
        // TODO(shop): TopUpUIModule.TopUpDataNet = msg, then UE_SHOW_TopUp_ServerBack.
        return Handled;
    }
}

public sealed class STC_FIRSTPAYAWARD_MSGHandler : PacketHandler<STC_FirstPayAward_MSG>
{
    protected override PACKET_EXE Handle(STC_FirstPayAward_MSG msg)
    {
        // TODO(shop): TopUpUIModule.PayRewardData = msg, then UE_SHOW_TopUpGet_ServerBack.
        return Handled;
    }
}

public sealed class STC_GIFTBOX_MSGHandler : PacketHandler<STC_GiftBox_MSG>
{
    /// <summary>A refusal keeps the reply stored before.</summary>
    protected override PACKET_EXE Handle(STC_GiftBox_MSG msg)
    {
        if (ShowsError(msg.ErrorCode))
            return Failed;
        // TODO(shop): GiftBoxUIModule.GiftBoxMsg = msg, then UE_SHOW_GiftBox_ServerBack.
        return Handled;
    }
}
