namespace Corvane.Meta.Shop;

// The replies of the shop and the mall, which go to the shop module and the pay bridge.

public sealed class STC_SHOPUI_MSGHandler : PacketHandler<STC_ShopUI_MSG>
{
    /// <summary>The game gets its entries with the mall's contents instead.</summary>
    protected override PACKET_EXE Handle(STC_ShopUI_MSG msg) => Handled;
}

public sealed class STC_SHOPBUYITEM_MSGHandler : PacketHandler<STC_ShopBuyItem_MSG>
{
    protected override PACKET_EXE Handle(STC_ShopBuyItem_MSG msg)
    {
        // Set on every reply, a refusal too, before the box panel can open and close.
        ShopOpenBoxController.SetGoToEvaluation(msg.FirstQuality5);
        Shop.OnOperateDataRespond(msg.Errorcode, msg.Data, msg.Item, msg.Show);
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
