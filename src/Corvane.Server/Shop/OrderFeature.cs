using System.Globalization;
using Corvane.Server.Accounts;
using PMall;

namespace Corvane.Server.Shop;

/// <summary>
/// Paid orders. No money moves: the payment is a local stand-in whose pay request delivers the order. An order is built,
/// then delivered or cancelled, and kept for a while, so that its goods are granted once and a cancelled order's never.
/// </summary>
internal sealed class OrderFeature : IFeature
{
    private const int MonthCard = 2;
    private const long MillisecondsPerDay = 86_400_000;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_Mall_BuildOrder_MSG>(Build);
        routes.Answer<CTS_Mall_Pay_MSG>(Pay);
        routes.Pushes<STC_Mall_ChargeOrder_MSG>();
        routes.Pushes<STC_Mall_ActiveMainIcon_MSG>();
        routes.Observe<Pinged>(Settle);
    }

    private static STC_Mall_BuildOrder_MSG Build(Player player, CTS_Mall_BuildOrder_MSG request)
    {
        var row = ProductOf(player, request.MallId);
        CheckBuyable(player, row);
        var state = player.State<ShopState>();
        // A product has one open order at a time: asked for again, as after a lost reply, it is the same order, so
        // that no order is left open that the game never heard of.
        var order = state.Orders.Values.FirstOrDefault(open =>
            open.Status == OrderStatus.Built && open.MallId == row.Id && open.Price == row.Price
        );
        if (order == null)
        {
            order = new Order
            {
                Id = string.Create(CultureInfo.InvariantCulture, $"{player.UserId}-{state.NextOrder++}"),
                MallId = row.Id,
                Price = row.Price,
                Created = player.Now,
            };
            state.Orders[order.Id] = order;
        }
        return new()
        {
            CpOrderId = order.Id,
            ProductId = row.Id.ToString(CultureInfo.InvariantCulture),
            ExtInfos = "{}",
            ProductInfo = ShopCatalogue.Product(player, row),
        };
    }

    private static STC_Mall_Pay_MSG Pay(Player player, CTS_Mall_Pay_MSG request)
    {
        try
        {
            return PayOrder(player, request);
        }
        catch (Refusal refusal) when (refusal.Reply == null)
        {
            // The game closes a refused order by the id in the reply, so a refusal names it too.
            throw new Refusal(refusal.Code, refusal.Message)
            {
                Reply = new STC_Mall_Pay_MSG { CpOrderId = request.CpOrderId },
                Aftermath = refusal.Aftermath,
            };
        }
    }

    private static STC_Mall_Pay_MSG PayOrder(Player player, CTS_Mall_Pay_MSG request)
    {
        var order =
            player.State<ShopState>().Orders.GetValueOrDefault(request.CpOrderId)
            ?? throw new Refusal(ErrorCode.MALL_CONF_NOT_EXITS, $"this player has no order {request.CpOrderId}");
        switch (order.Status)
        {
            case OrderStatus.Delivered:
                return new() { CpOrderId = order.Id };
            case OrderStatus.Cancelled:
                throw new Refusal(ErrorCode.MALL_EXPIRED, $"order {order.Id} was cancelled");
        }

        // The product may have sold out, or its days begun, since the order was built.
        var row = ProductOf(player, order.MallId);
        CheckBuyable(player, row);
        Deliver(player, order, row);
        return new() { CpOrderId = order.Id, Delivered = true };
    }

    private static void Deliver(Player player, Order order, MallProductRow row)
    {
        var nodesBefore = PacksFeature.Icons(player).Select(icon => icon.FunctionNodeId).ToHashSet();
        var product = ShopCatalogue.ProductNow(player, row);
        product.Buy();
        if (row.Type == (int)ProductKind.DayByDay)
        {
            ShopCatalogue.BuyPack(player, row, product);
            if (row.TypeParam == MonthCard)
                player.State<ShopState>().MonthCardEnd = player.Now + row.CpDays * MillisecondsPerDay;
        }

        var goods = ShopCatalogue.Goods(row).ToList();
        player.Bag.Grant(goods);
        (order.Status, order.Settled) = (OrderStatus.Delivered, player.Now);
        player.State<ShopState>().PruneOrders();
        var charged = new STC_Mall_ChargeOrder_MSG
        {
            Orders =
            {
                new DOrderDetail
                {
                    OrderId = order.Id,
                    Timestamp = player.Now,
                    ProductInfo = ShopCatalogue.Product(player, row),
                    SyncItems = player.Bag.TakeChanges(),
                    Show = { goods },
                },
            },
        };
        player.Push(charged);
        player.Announce(new OrderDelivered(order.MallId, order.Price));
        // With what was paid, which the delivery's own observers count.
        charged.Purchases = PurchaseRecord.Of(player);

        // A purchase can bring on a pack button of its own, which the game hears of at once.
        var appeared = PacksFeature.Icons(player).Where(icon => !nodesBefore.Contains(icon.FunctionNodeId)).ToList();
        if (appeared.Count > 0)
            player.Push(new STC_Mall_ActiveMainIcon_MSG { Product = { appeared } });
    }

    /// <summary>
    /// Every id that the game lists is echoed, so that it forgets it. An order that was only built is cancelled; one
    /// delivered stays delivered, and another player's is not touched.
    /// </summary>
    private static void Settle(Player player, Pinged ping)
    {
        var state = player.State<ShopState>();
        foreach (var id in ping.Request.CancelOrderId.Distinct(StringComparer.Ordinal))
        {
            if (state.Orders.GetValueOrDefault(id) is { Status: OrderStatus.Built } order)
                (order.Status, order.Settled) = (OrderStatus.Cancelled, player.Now);
            ping.Reply.CancelOrderId.Add(id);
        }
        state.PruneOrders();
        // 0 would mean "no news", so an ended card sends its past end.
        ping.Reply.MonthlyCardExpiredtime = state.MonthCardEnd;
    }

    private static void CheckBuyable(Player player, MallProductRow row)
    {
        var product = ShopCatalogue.ProductNow(player, row);
        if (ShopCatalogue.SoldOut(row, product))
            throw new Refusal(ErrorCode.MALL_ALREADY_OBTAIN, $"product {row.Id} is sold out for now");
        if (row.Type == (int)ProductKind.DayByDay && ShopCatalogue.PackRunsOn(player, row, product))
            throw new Refusal(ErrorCode.MALL_ALREADY_OBTAIN, $"product {row.Id} is still running");
        if (row.Type == (int)ProductKind.Fund && product.Bought > 0)
            throw new Refusal(ErrorCode.MALL_ALREADY_OBTAIN, $"fund {row.Id} is bought");
        // What a product opens may have rules of its own, which refuse the order.
        player.Announce(new ProductChecked(row.Id));
    }

    private static MallProductRow ProductOf(Player player, int mallId) =>
        MallProductRow.Of(player.Tables.Find<MallProductColumn>(mallId))
        ?? throw new Refusal(ErrorCode.MALL_CONF_NOT_EXITS, $"no product {mallId} is sold");
}

/// <summary>Announced when an order for a product is built or paid, before anything is granted.</summary>
internal sealed record ProductChecked(int MallId);

/// <summary>Announced when a paid order's goods are granted, for what counts the money paid.</summary>
internal sealed record OrderDelivered(int MallId, int Price);
