using System.Globalization;

namespace Corvane.Meta.Shop;

/// <summary>
/// The payment of this build, which takes no money. It asks the player, saying so, and a yes sends the server a pay
/// request of our own, whose reply brings the fulfilled order. The resync flag is stored before that request leaves,
/// so that a run killed at any moment ends with the goods in the bag once or not at all.
/// </summary>
public sealed class LocalPayment : IPayment
{
    const string CancelMessage = "3003,cancel";

    public void Pay(PayOrder order)
    {
        var name = ShopModule.TextOf(order.Product?.Title ?? "", $"product {order.ProductId}");
        var price = ((order.Product?.Price ?? 0) / 100m).ToString(CultureInfo.InvariantCulture);
        var question = StrUtil.Format(GameGlobal.Data.GetLan(TextId.Of("shop.pay.ask")) ?? "", name, price);
        var cost = ShopCommonElement.Price(Language.shopPriceFontLarge, (order.Product?.Price ?? 0) / 100f);
        ShopTipBoxController.OpenSelectTip(question, cost, yes => Answer(order.CpOrderId, yes));
    }

    static void Answer(string orderId, bool yes)
    {
        if (!yes)
        {
            PLPaySDKManager.Instance.AddOverOrder(orderId);
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_PayFail, CancelMessage);
            return;
        }
        GameGlobal.GetModule<ShopModule>().payingOrderId = orderId;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_PayFinish);
        var packet = CTS_MALL_PAY_MSG_PF.CreatePacket();
        packet.GetMessage().CpOrderId = orderId;
        packet.showWaiting = false;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    /// <summary>
    /// A refusal ends the order here as well. An order that was fulfilled before ends the wait quietly: its goods came
    /// then, or come with the resync that a lost reply left owing.
    /// </summary>
    public static void OnPayRespond(STC_Mall_Pay_MSG msg)
    {
        var shop = GameGlobal.GetModule<ShopModule>();
        if (msg.Errorcode != 0)
        {
            PLPaySDKManager.Instance.AddOverOrder(msg.CpOrderId);
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_PayFail, $"{msg.Errorcode},refused");
        }
        else if (!msg.Delivered)
            shop.EndPayWait();
    }
}
