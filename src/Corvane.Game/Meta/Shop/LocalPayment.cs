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
        ShopTipBoxController.OpenSelectTip(question, cost, yes => Answer(order, yes));
    }

    static void Answer(PayOrder order, bool yes)
    {
        if (!yes)
        {
            // The product asked for again brings its open order again, which an earlier yes may have left unsettled,
            // its pay request never having left: the player's no ends it, and no resync pays it.
            PLPaySDKManager.Instance.AddOverOrder(order.CpOrderId);
            GameGlobal.GetModule<ShopModule>().Settled(order.CpOrderId);
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_PayFail, CancelMessage);
            return;
        }
        GameGlobal.GetModule<ShopModule>().Paying(order);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_PayFinish);
        SendPay(order.CpOrderId);
    }

    /// <summary>
    /// Pays an order, or asks after one paid already: the server delivers an order once, and answers for one that it
    /// fulfilled before without granting anything again.
    /// </summary>
    public static void SendPay(string orderId)
    {
        var packet = CTS_MALL_PAY_MSG_PF.CreatePacket();
        packet.GetMessage().CpOrderId = orderId;
        packet.showWaiting = false;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    /// <summary>
    /// A refusal ends the order here as well. An order that was fulfilled before ends the wait quietly: its goods came
    /// then, or with the resync that a lost reply left owing, which the shop then tells as the lost reply would have.
    /// </summary>
    public static void OnPayRespond(STC_Mall_Pay_MSG msg)
    {
        var shop = GameGlobal.GetModule<ShopModule>();
        if (msg.Errorcode != 0)
        {
            PLPaySDKManager.Instance.AddOverOrder(msg.CpOrderId);
            shop.Settled(msg.CpOrderId);
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_PayFail, $"{msg.Errorcode},refused");
        }
        else if (!msg.Delivered)
            shop.OnFulfilledBefore(msg.CpOrderId);
    }
}
