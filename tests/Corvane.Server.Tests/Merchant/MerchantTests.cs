/*
 * Exercises a merchant's shop, which the client opens by sending the time it was created. That
 * time names the shop: the same value gives the same wares until 30 minutes have passed. Tests
 * therefore keep it in a local, as Now moves whenever the clock is advanced. Open, Buy and Rate
 * each send one request, and a rate of 0 goes with times when no new visit is allowed.
 */
using PNpcShop;

namespace Corvane.Server.Tests.Merchant;

public sealed class MerchantTests : ServerTest
{
    private static readonly TimeSpan Stay = TimeSpan.FromMinutes(30);

    private readonly Client client;

    public MerchantTests()
    {
        RestartWithChanges(Options with { ContentFolder = CompiledContent.Find() });
        client = LoggedIn();
    }

    private long Now => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    [Fact]
    public void AShopKeepsItsWaresUntilItsTimeIsUp()
    {
        var opened = Now;
        var wares = Open(opened).DCommodities;
        Assert.Equal(6, wares.Count);

        Clock.Advance(Stay / 2);
        Assert.Equal(wares, Open(opened).DCommodities);
        // While one shop stands, another with a different time is refused and the first keeps its
        // place in the record.
        Assert.Equal(ErrorCode.NPCSHOP_OTHER_ERROR, Open(Now).ErrorCode);
        Assert.Equal((0, opened), (Rate(), client.Resync().CustomInfo.Npcshop.NpcShopCreateTime));

        // The two halves add up to the whole stay, and at exactly that moment the shop is already
        // closed.
        Clock.Advance(Stay / 2);
        var late = Buy(wares[0].Pid, opened);
        Assert.Equal((ErrorCode.NPCSHOP_TIMEOUT_ERROR, true), (late.ErrorCode, late.Destroy));
        Assert.Equal(ErrorCode.NPCSHOP_TIMEOUT_ERROR, Open(opened).ErrorCode);
    }

    [Fact]
    public void HeSellsOnlyHisWaresAndOnlyForMoney()
    {
        var opened = Now;
        var dearest = Open(opened).DCommodities.MaxBy(ware => ware.Price)!;

        Assert.Equal(ErrorCode.NPCSHOP_GOODS_ERROR, Buy(-1, opened).ErrorCode);
        Assert.Equal(ErrorCode.NPCSHOP_CURRENCY_ERROR, Buy(dearest.Pid, opened).ErrorCode);
        // Neither refusal may mark a ware as sold.
        Assert.DoesNotContain(Open(opened).DCommodities, ware => ware.Soldout);
    }

    [Fact]
    public void AWareSoldIsRefusedWithTheWareAsItStands()
    {
        var opened = Now;
        var cheapest = Open(opened).DCommodities.MinBy(ware => ware.Price)!;
        // Grants the full price in the ware's own currency, so the purchase cannot fail for want
        // of money.
        ChangeOnServer(client, player => player.Bag.Grant(cheapest.MoneyId, cheapest.Price));
        Assert.Equal(0, Buy(cheapest.Pid, opened).ErrorCode);

        var again = Buy(cheapest.Pid, opened);
        Assert.Equal(
            (ErrorCode.NPCSHOP_SOLDOUT_ERROR, cheapest.Pid, true),
            (again.ErrorCode, again.DCommodity.Pid, again.DCommodity.Soldout)
        );
    }

    [Fact]
    public void HeComesTwiceADayAndNeverFromTheFuture()
    {
        Assert.Equal(ErrorCode.NPCSHOP_OTHER_ERROR, Open(Now + (long)Stay.TotalMilliseconds).ErrorCode);
        for (var visit = 0; visit < 2; visit++)
        {
            Assert.True(Rate() > 0);
            Assert.Equal(0, Open(Now).ErrorCode);
            // Ends this visit, so that the next Open starts a new shop instead of meeting one that
            // still stands.
            Clock.Advance(Stay);
        }
        Assert.Equal((0, ErrorCode.NPCSHOP_PERDAY_ERROR), (Rate(), Open(Now).ErrorCode));

        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, Open(Now).ErrorCode);
    }

    private int Rate() => client.Ask<STC_NPCShopRate_MSG>(new CTS_NPCShopRate_MSG()).Rate;

    private STC_NPCShopInfo_MSG Open(long createTime) =>
        client.Ask<STC_NPCShopInfo_MSG>(new CTS_NPCShopInfo_MSG { CreateTime = createTime });

    private STC_NPCShopBuy_MSG Buy(int pid, long createTime) =>
        client.Ask<STC_NPCShopBuy_MSG>(new CTS_NPCShopBuy_MSG { Pid = pid, CreateTime = createTime });
}
