using System.Globalization;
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
    /// How many orders are kept that the player said yes to while the game has heard neither their delivery nor a
    /// refusal (<see cref="Shop_Unsettled_Orders"/>), oldest first, each with the player and the server that it was paid
    /// to: an order's id means that order only there, since another server numbers its own orders alike, and may give
    /// the same player id to the same device. They are stored, so that a run killed before an answer still tells of its
    /// goods at the next start, and several, so that a second payment made before the first settles keeps the first's.
    /// </summary>
    const int UnsettledKept = 16;

    /// <summary>The unsettled orders asked after in this run, whose answers are awaited or came.</summary>
    readonly HashSet<string> askedAfter = [];

    /// <summary>Whether orders that an earlier run left unsettled may wait to be asked after.</summary>
    bool earlierRunsLeft;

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
    public void Paying(PayOrder order)
    {
        payingOrderId = order.CpOrderId;
        askedAfter.Add(order.CpOrderId);
        var (userId, server) = PayingAt;
        var kept = UnsettledOrder.Read(Stored.GetStringValue(Shop_Unsettled_Orders));
        kept.RemoveAll(each => each.Order.CpOrderId == order.CpOrderId);
        kept.Add(new(order, userId, server?.AbsoluteUri ?? ""));
        Stored.SetStringValue(Shop_Unsettled_Orders, UnsettledOrder.Write(kept.TakeLast(UnsettledKept)));
    }

    /// <summary>The server has refused the order, or delivered it: nothing is left to ask after.</summary>
    public void Settled(string orderId)
    {
        var kept = UnsettledOrder.Read(Stored.GetStringValue(Shop_Unsettled_Orders));
        if (kept.RemoveAll(each => each.Order.CpOrderId == orderId) > 0)
            Stored.SetStringValue(Shop_Unsettled_Orders, UnsettledOrder.Write(kept));
    }

    static UnsettledOrder? Unsettled(string orderId) =>
        UnsettledOrder.Read(Stored.GetStringValue(Shop_Unsettled_Orders)).Find(each => each.Order.CpOrderId == orderId);

    /// <summary>
    /// A resync brings the goods of an order whose answer was lost, but not the word of its delivery that the answer
    /// held, which the pack panels, the pack buttons and the reward popup follow: so the order is paid again. The server
    /// answers for an order that it fulfilled before without granting anything, and delivers one that never reached it.
    /// Beside a ping, since the failure that owed the resync left the server out of reach and the request alone would
    /// be refused before it left. An order that an earlier run left is asked after only once the pings have listed it,
    /// so that one never paid is cancelled, as every order of an earlier run is, and one paid is told of.
    /// </summary>
    /// <param name="again">Whether orders asked after in this run already are asked after again.</param>
    /// <returns>Whether an order waits for the pings to list it.</returns>
    bool AskAfterUnsettledOrders(bool again)
    {
        var kept = UnsettledOrder.Read(Stored.GetStringValue(Shop_Unsettled_Orders));
        if (kept.Count == 0)
            return false;
        var (userId, server) = PayingAt;
        var listing = PLPaySDKManager.Instance.overOrderList;
        var waits = false;
        foreach (var each in kept.ToList())
        {
            var orderId = each.Order.CpOrderId;
            if (each.UserId != userId || each.Server != (server?.AbsoluteUri ?? ""))
            {
                // Paid under another login, whose resync would have told of it: here the id names another order or none.
                Log.Info($"Order {orderId} was paid to another player or server, and is not asked after here.");
                kept.Remove(each);
            }
            else if (HasDelivered(orderId))
                kept.Remove(each);
            else if (listing.Contains(orderId))
                waits = true;
            else if (askedAfter.Add(orderId) || again)
            {
                if (!NetHelper.ServerEnable())
                    HeartPing.Instance.Send();
                LocalPayment.SendPay(orderId);
            }
        }
        Stored.SetStringValue(Shop_Unsettled_Orders, UnsettledOrder.Write(kept));
        return waits;
    }

    /// <summary>
    /// The orders that an earlier run left unsettled are asked after once a run, on the main screen, where their goods
    /// are shown, as soon as the pings have listed them.
    /// </summary>
    void AskAfterOrdersOfEarlierRuns()
    {
        if (!earlierRunsLeft || !IsMainScene() || !ClientPlayer.MainPlayer.IsServerLogin || !NetHelper.ServerEnable())
            return;
        earlierRunsLeft = AskAfterUnsettledOrders(again: false);
    }

    /// <summary>
    /// The server fulfilled the order before. When it was the order paid whose delivery never reached the game, its
    /// goods came with the resync: the rest of the delivery's news follows, as its push would have brought it, with the
    /// product's goods in the popup and nothing put in the bag.
    /// </summary>
    public void OnFulfilledBefore(string orderId)
    {
        EndPayWait();
        if (Unsettled(orderId)?.Order is not { } order)
            return;
        Settled(orderId);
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
        AskAfterOrdersOfEarlierRuns();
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

/// <summary>
/// An order paid whose answer has not come, as the shop stores it: a line of its id, product id, the player and the
/// server paid to, and the product's message in base 64, apart by spaces.
/// </summary>
sealed record UnsettledOrder(PayOrder Order, long UserId, string Server)
{
    public static List<UnsettledOrder> Read(string stored)
    {
        var orders = new List<UnsettledOrder>();
        foreach (var line in stored.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = line.Split(' ');
            if (fields.Length != 5 || !long.TryParse(fields[2], CultureInfo.InvariantCulture, out var userId))
            {
                Log.Warning($"An unsettled order kept cannot be read ({line}), and is not asked after.");
                continue;
            }
            var server = fields[3] == "-" ? "" : fields[3];
            orders.Add(new(new(fields[0], fields[1], "", ProductOf(fields[4])), userId, server));
        }
        return orders;
    }

    public static string Write(IEnumerable<UnsettledOrder> orders) =>
        string.Join(
            '\n',
            orders.Select(each =>
            {
                var userId = each.UserId.ToString(CultureInfo.InvariantCulture);
                var server = each.Server.Length == 0 ? "-" : each.Server;
                var product = each.Order.Product is { } bought ? Convert.ToBase64String(bought.ToByteArray()) : "-";
                return $"{each.Order.CpOrderId} {each.Order.ProductId} {userId} {server} {product}";
            })
        );

    static DMallProduct? ProductOf(string field)
    {
        if (field == "-")
            return null;
        try
        {
            return DMallProduct.Parser.ParseFrom(Convert.FromBase64String(field));
        }
        catch (Exception fault) when (fault is FormatException or InvalidProtocolBufferException)
        {
            return null;
        }
    }
}
