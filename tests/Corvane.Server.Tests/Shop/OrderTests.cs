using Corvane.Server.Shop;
using PMall;

namespace Corvane.Server.Tests.Shop;

/// <summary>Paid orders through the local payment, against the real catalogue.</summary>
public sealed class OrderTests : ServerTest
{
    private const int Diamonds60 = 1001;
    private const int KeyPack = 1201;
    private const int MonthCard = 1302;

    private readonly Client client;

    public OrderTests()
    {
        Restart(Options with { ContentFolder = CompiledContent.Find() });
        client = LoggedIn();
    }

    [Fact]
    public void AnOrderIsDeliveredOnceWithItsPushInThePayReply()
    {
        var order = Build(Diamonds60);
        Assert.Equal((0, "1001", "{}"), (order.Errorcode, order.ProductId, order.ExtInfos));
        Assert.DoesNotContain(';', order.CpOrderId);
        Assert.Equal(0, Diamonds());

        var paid = client.Post(new CTS_Mall_Pay_MSG { CpOrderId = order.CpOrderId });
        Assert.True(Reply<STC_Mall_Pay_MSG>(paid).Delivered);
        var detail = Assert.Single(Push(paid).Orders);
        Assert.Equal((order.CpOrderId, Diamonds60), (detail.OrderId, detail.ProductInfo.MallId));
        Assert.Equal(Actions.Pair(Items.Diamonds, 60), Assert.Single(detail.Show));
        Assert.Equal(60, detail.SyncItems.Items.Single().NewItem.Num);
        Assert.Equal(60, Diamonds());

        // Paid again, as after a lost reply, and then listed by a later run's heartbeat: nothing more, nothing taken.
        var again = client.Post(new CTS_Mall_Pay_MSG { CpOrderId = order.CpOrderId });
        Assert.False(Reply<STC_Mall_Pay_MSG>(again).Delivered);
        Assert.Empty(again.QuickMsgAll);
        Assert.Equal([order.CpOrderId], Ping(order.CpOrderId).CancelOrderId);
        Assert.Equal(0, Pay(order.CpOrderId).Errorcode);
        Assert.Equal(60, Diamonds());
    }

    [Fact]
    public void ACancelledOrderIsNeverGranted()
    {
        var order = Build(KeyPack);
        var strangers = new Client(() => Server.Url, "bob");
        strangers.LogIn();
        var theirs = strangers.Ask<STC_Mall_BuildOrder_MSG>(new CTS_Mall_BuildOrder_MSG { MallId = Diamonds60 });

        // Every id comes back, known or not, and only this player's built order is cancelled.
        var ids = new[] { order.CpOrderId, theirs.CpOrderId, "nothing-1" };
        Assert.Equal(ids, Ping(ids).CancelOrderId);
        // A refusal names the order, which the game then closes.
        var refused = Pay(order.CpOrderId);
        Assert.Equal((ErrorCode.MALL_EXPIRED, order.CpOrderId), (refused.Errorcode, refused.CpOrderId));
        Assert.Equal(ErrorCode.MALL_CONF_NOT_EXITS, Pay(theirs.CpOrderId).Errorcode);
        Assert.Equal(0, Count(client, Items.Ticket));

        var paid = strangers.Post(new CTS_Mall_Pay_MSG { CpOrderId = theirs.CpOrderId });
        Assert.Single(Push(paid).Orders);
    }

    [Fact]
    public void TheOrderBookKeepsOnlyTheLatestSettledOrders()
    {
        var cancelled = Enumerable
            .Range(0, 2 * ShopState.KeptSettledOrders)
            .Select(_ =>
            {
                var id = Build(Diamonds60).CpOrderId;
                Ping(id);
                Clock.Advance(TimeSpan.FromSeconds(1));
                return id;
            })
            .ToList();

        // The oldest are forgotten, and so can never be paid; the latest are still known to be cancelled.
        Assert.Equal(ErrorCode.MALL_CONF_NOT_EXITS, Pay(cancelled[0]).Errorcode);
        Assert.Equal(ErrorCode.MALL_EXPIRED, Pay(cancelled[^1]).Errorcode);
        Assert.Equal(0, Diamonds());

        // A delivered order is still known when it is paid again.
        var order = Build(Diamonds60).CpOrderId;
        Assert.True(Pay(order).Delivered);
        Assert.False(Pay(order).Delivered);
        Assert.Equal(60, Diamonds());
    }

    [Fact]
    public void LimitsHoldAtBuildAndAgainAtPay()
    {
        Assert.Equal(ErrorCode.MALL_CONF_NOT_EXITS, Build(4242).Errorcode);

        // Asked for twice, as when the first reply is lost, a pack has one order, which pays once and sells it out.
        var first = Build(KeyPack);
        var second = Build(KeyPack);
        Assert.Equal(first.CpOrderId, second.CpOrderId);
        Assert.Equal(0, Pay(first.CpOrderId).Errorcode);
        var tickets = Count(client, Items.Ticket);
        Assert.True(tickets > 0);
        Assert.False(Pay(second.CpOrderId).Delivered);
        Assert.Equal(tickets, Count(client, Items.Ticket));
        Assert.Equal(ErrorCode.MALL_ALREADY_OBTAIN, Build(KeyPack).Errorcode);
        var sold = Product(KeyPack);
        Assert.Equal((1, 1), (sold.BuyTimes, sold.CpStatus));

        // The next server day renews it, and says so by a new cycle start.
        Clock.Advance(TimeSpan.FromDays(1));
        var renewed = Product(KeyPack);
        Assert.Equal((0, 0), (renewed.BuyTimes, renewed.CpStatus));
        Assert.True(renewed.CycleStarttime > sold.CycleStarttime);
        Assert.Equal(0, Pay(Build(KeyPack).CpOrderId).Errorcode);
    }

    [Fact]
    public void TheMonthCardRunsForItsDaysAndEveryPingTellsItsEnd()
    {
        Assert.Equal(0, Ping().MonthlyCardExpiredtime);
        Assert.Equal(0, Pay(Build(MonthCard).CpOrderId).Errorcode);
        var end = Clock.GetUtcNow().AddDays(30).ToUnixTimeMilliseconds();
        Assert.Equal(end, Ping().MonthlyCardExpiredtime);
        var card = Product(MonthCard);
        Assert.Equal((30, 2), (card.CpDays, card.CpStatus));
        Assert.Equal(ErrorCode.MALL_ALREADY_OBTAIN, Build(MonthCard).Errorcode);

        Clock.Advance(TimeSpan.FromDays(30));
        Assert.Equal(0, Product(MonthCard).CpStatus);
        Assert.Equal(end, Ping().MonthlyCardExpiredtime);
        Assert.Equal(0, Build(MonthCard).Errorcode);
    }

    private STC_Mall_BuildOrder_MSG Build(int mallId) =>
        client.Ask<STC_Mall_BuildOrder_MSG>(new CTS_Mall_BuildOrder_MSG { MallId = mallId });

    private STC_Mall_Pay_MSG Pay(string id) => client.Ask<STC_Mall_Pay_MSG>(new CTS_Mall_Pay_MSG { CpOrderId = id });

    private STC_Ping_MSG Ping(params string[] ids) =>
        client.Ask<STC_Ping_MSG>(new CTS_Ping_MSG { CancelOrderId = { ids } });

    private DMallProduct Product(int mallId) =>
        client.Ask<STC_Mall_OpenUI_MSG>(new CTS_Mall_OpenUI_MSG()).Products.Single(product => product.MallId == mallId);

    private long Diamonds() => Count(client, Items.Diamonds);

    internal static long Count(Client client, int itemId) =>
        client.Resync().Bag.Items.Where(stack => stack.Pid == itemId).Sum(stack => (long)stack.Num);

    private static T Reply<T>(STC_Protocol_MSG envelope)
        where T : IMessage<T>, new()
    {
        Assert.Equal(ErrorCode.SUCCESS, envelope.ErrorCode);
        var reply = new T();
        reply.MergeFrom(Assert.Single(envelope.MsgAll).Data);
        return reply;
    }

    private static STC_Mall_ChargeOrder_MSG Push(STC_Protocol_MSG envelope)
    {
        // The tiers and their red point follow it, and an achievement that the purchase completes is pushed beside it.
        var push = Assert.Single(
            envelope.QuickMsgAll,
            entry => entry.MsgId == (int)MessageID.PACKET_STC_MALL_CHARGEORDER_MSG
        );
        return STC_Mall_ChargeOrder_MSG.Parser.ParseFrom(push.Data);
    }
}
