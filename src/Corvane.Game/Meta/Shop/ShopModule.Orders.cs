using static QVMainDB.DBCustomKey;

namespace Corvane.Meta.Shop;

/// <summary>The shop's side of a paid purchase: goods reach the bag only from the server's fulfilled-order message.</summary>
public sealed partial class ShopModule
{
    const float WaitForGoods = 15;
    const string ChargeReason = "商城充值 订单id:{0}  订单时间:{1}  商品id:{2}";
    const string CancelCode = "3003";

    /// <summary>Orders whose goods were applied, newest last, so that a repeated push grants nothing again.</summary>
    const int DeliveredKept = 64;

    /// <summary>Seconds left to wait for the goods after the payment reported success; 0 or below for no wait.</summary>
    public float waitRewardTime;

    /// <summary>The order that the payment reported paid, whose goods the wait is for.</summary>
    public string payingOrderId = "";

    /// <summary>Offline, the player is told so and nothing is sent.</summary>
    public void RequestChargeSign(int mallId)
    {
        if (!ShowNetTip())
            PLPaySDKManager.Instance.PLSDKPay(mallId);
    }

    /// <summary>The game never asks for a signature, so a reply means nothing.</summary>
    public void OnChargeSignRespond(STC_Mall_Sign_MSG msg) { }

    public void OnPayFinishEvent(EventCommArg? arg)
    {
        // The goods of an order may already be here, when the fulfilled order came before the payment's report.
        if (payingOrderId.Length > 0 && HasDelivered(payingOrderId))
            return;
        waitRewardTime = WaitForGoods;
        WaitingADController.Show(true);
    }

    public void OnPayFailEvent(EventCommArg? arg)
    {
        arg.TryGet(out string? message);
        OnPayFail(message);
    }

    public void OnPayFail(string? msg)
    {
        waitRewardTime = -1;
        WaitingADController.Show(false);
        if (msg?.Split(',')[0] != CancelCode)
            SimpleTipController.OpenTip(GameGlobal.Data.GetLan(Language.shopChargeFailTip));
    }

    /// <summary>Ends the wait for goods without a word.</summary>
    public void EndPayWait()
    {
        waitRewardTime = -1;
        WaitingADController.Show(false);
    }

    public void FrameUpdate(float deltaTime)
    {
        if (waitRewardTime <= 0)
            return;
        waitRewardTime -= deltaTime;
        if (waitRewardTime <= 0)
            OnPayPending();
    }

    /// <summary>
    /// No answer is no refusal: the server may have fulfilled the order, and its goods come with the next reply that
    /// reaches the game. Only a refusal says that the purchase did not go through.
    /// </summary>
    public void OnPayPending()
    {
        waitRewardTime = -1;
        WaitingADController.Show(false);
        SimpleTipController.OpenTip(GameGlobal.Data.GetLan(TextId.Of("shop.pay.pending")));
    }

    /// <summary>
    /// Applies fulfilled orders, each once: a push that repeats an order applied before is skipped, since its item
    /// changes carry whole counts and would undo what was spent since. An order without its product still brings its goods.
    /// </summary>
    public void OnChargeSucessRespond(STC_Mall_ChargeOrder_MSG msg)
    {
        waitRewardTime = -1;
        WaitingADController.Show(false);
        var shown = new List<KeyNum>();
        var applied = false;
        foreach (var order in msg.Orders)
        {
            if (HasDelivered(order.OrderId))
            {
                Log.Warning($"Order {order.OrderId} was delivered before, and is not applied again.");
                continue;
            }
            applied = true;
            var mallId = order.ProductInfo?.MallId ?? 0;
            if (order.ProductInfo is { } product && GetProductDataById(mallId) is { } record)
            {
                SaveProduct(product);
                record.UpdateProductData(DB.ShopPruductTable.GetDbProductDataById(mallId)!);
            }
            GameGlobal
                .GetModule<BagModule>()
                .SyncItemChanged(order.SyncItems, StrUtil.Format(ChargeReason, order.OrderId, order.Timestamp, mallId));
            NoteDelivered(order.OrderId);
            // Bought, the renewed product is seen: its card redraws at the news without the red point.
            RemoveDBResetIdList(mallId);
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_ProductBuySucess, mallId);
            LogShoppingData(mallId, order.ProductInfo?.Price ?? 0);
            shown.AddRange(order.Show);
        }
        // With the goods that they bought; a push that only repeats orders applied tells of an earlier moment.
        if (applied)
            KeepPurchases(msg.Purchases);
        // Above the pack panels, which sit on the top layer and may stay open after a purchase.
        if (IsMainScene() && shown.Count > 0)
            BattleRewardArg.Of(shown, "").Show(EUILayerType.Dialog3);
        // The purchase may have ended a pack's button.
        RequestMallMainIconList(false);
    }

    public static void LogShoppingData(int shopid, int shopvalue) =>
        SDKLogUtil.getInstance().LogShopping(new StructShopping("0", shopid, shopvalue));

    public static bool HasDelivered(string orderId) =>
        Stored.GetStringValue(Shop_Delivered_Orders).Split(';').Contains(orderId);

    static void NoteDelivered(string orderId)
    {
        var kept = Stored.GetStringValue(Shop_Delivered_Orders).Split(';', StringSplitOptions.RemoveEmptyEntries);
        Stored.SetStringValue(Shop_Delivered_Orders, string.Join(';', kept.Append(orderId).TakeLast(DeliveredKept)));
    }
}
