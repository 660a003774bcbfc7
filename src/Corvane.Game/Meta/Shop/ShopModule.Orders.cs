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

    /// <summary>
    /// That order while the game has heard neither its delivery nor a refusal. It outlasts the modules' tear-down, so
    /// that a resync after its answer was lost can ask after it.
    /// </summary>
    PayOrder? unsettled;

    /// <summary>
    /// The player and the server that the unsettled order was paid to. An order's id means that order only there:
    /// another server numbers its own orders alike, and may give the same player id to the same device.
    /// </summary>
    (long UserId, Uri? Server) unsettledAt;

    static (long UserId, Uri? Server) PayingAt => (ClientPlayer.MainPlayer.UserId, GameGlobal.Net.netSender.GetUri());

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

    /// <summary>The player has said yes to the payment of an order, whose pay request now leaves.</summary>
    public void Paying(PayOrder order) => (payingOrderId, unsettled, unsettledAt) = (order.CpOrderId, order, PayingAt);

    /// <summary>The server has refused the order, or delivered it: nothing is left to ask after.</summary>
    public void Settled(string orderId)
    {
        if (unsettled?.CpOrderId == orderId)
            unsettled = null;
    }

    /// <summary>
    /// A resync brings the goods of an order whose answer was lost, but not the word of its delivery that the answer
    /// held, which the pack panels, the pack buttons and the reward popup follow: so the order is paid again. The server
    /// answers for an order that it fulfilled before without granting anything, and delivers one that never reached it.
    /// Beside a ping, since the failure that owed the resync left the server out of reach and the request alone would
    /// be refused before it left.
    /// </summary>
    void AskAfterUnsettledOrder()
    {
        if (unsettled is not { } order)
            return;
        if (unsettledAt != PayingAt)
        {
            // Paid under another login, whose resync would have told of it: here the id names another order or none.
            Log.Info($"Order {order.CpOrderId} was paid to another player or server, and is not asked after here.");
            unsettled = null;
            return;
        }
        if (HasDelivered(order.CpOrderId))
        {
            unsettled = null;
            return;
        }
        if (!NetHelper.ServerEnable())
            HeartPing.Instance.Send();
        LocalPayment.SendPay(order.CpOrderId);
    }

    /// <summary>
    /// The server fulfilled the order before. When it was the order paid whose delivery never reached the game, its
    /// goods came with the resync: the rest of the delivery's news follows, as its push would have brought it, with the
    /// product's goods in the popup and nothing put in the bag.
    /// </summary>
    public void OnFulfilledBefore(string orderId)
    {
        EndPayWait();
        if (unsettled is not { } order || order.CpOrderId != orderId)
            return;
        unsettled = null;
        if (HasDelivered(orderId))
            return;
        var product = order.Product;
        var mallId = product?.MallId ?? (int.TryParse(order.ProductId, out var id) ? id : 0);
        Log.Info($"Order {orderId} was delivered behind a lost answer, whose goods came with the resync.");
        TakeDelivery(orderId, mallId, product?.Price ?? 0, null, "");
        ShowGoods(product is null ? [] : GoodsOf(product));
        RequestMallMainIconList(false);
    }

    /// <summary>What a delivery of the product shows, as the server lists it: its diamonds, then each item.</summary>
    static List<KeyNum> GoodsOf(DMallProduct product)
    {
        var goods = new List<KeyNum>();
        if (product.Diamond > 0)
            goods.Add(new KeyNum { Key = ItemDefine.Diamond, Num = product.Diamond });
        goods.AddRange(product.Items);
        return goods;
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
            TakeDelivery(
                order.OrderId,
                mallId,
                order.ProductInfo?.Price ?? 0,
                order.SyncItems,
                StrUtil.Format(ChargeReason, order.OrderId, order.Timestamp, mallId)
            );
            shown.AddRange(order.Show);
        }
        // With the goods that they bought; a push that only repeats orders applied tells of an earlier moment.
        if (applied)
            KeepPurchases(msg.Purchases);
        ShowGoods(shown);
        // The purchase may have ended a pack's button.
        RequestMallMainIconList(false);
    }

    /// <summary>An order's goods into the bag, once, and the news of its product bought.</summary>
    void TakeDelivery(string orderId, int mallId, int price, DItemSync? items, string reason)
    {
        if (items != null)
            GameGlobal.GetModule<BagModule>().SyncItemChanged(items, reason);
        NoteDelivered(orderId);
        Settled(orderId);
        // Bought, the renewed product is seen: its card redraws at the news without the red point.
        RemoveDBResetIdList(mallId);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_ProductBuySucess, mallId);
        LogShoppingData(mallId, price);
    }

    /// <summary>Above the pack panels, which sit on the top layer and may stay open after a purchase.</summary>
    static void ShowGoods(List<KeyNum> shown)
    {
        if (IsMainScene() && shown.Count > 0)
            BattleRewardArg.Of(shown, "").Show(EUILayerType.Dialog3);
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
