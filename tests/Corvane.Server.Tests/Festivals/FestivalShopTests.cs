using Corvane.Server.Calendar;
using PActivity51;
using PSpringFun;

namespace Corvane.Server.Tests.Festivals;

/// <summary>
/// The compiled goods: the labour exchange's 5001 (5000 coins for 20 medals, five a day) and 5002 (50 diamonds for 60,
/// three a festival); the spring gifts' 3002 (30 diamonds for five lucky bags, three a festival).
/// </summary>
public sealed class FestivalShopTests : ServerTest
{
    private const int Coins = 1;
    private const int Diamonds = 2;
    private const int LuckyBag = 31;
    private const int Medal = 98;

    private Client ann = null!;

    [Fact]
    public void The_exchange_sells_within_each_limit_and_refuses_past_it_with_the_position_as_it_stands()
    {
        EnterFestival(CalendarKind.LabourFestival);
        Grant(Medal, 200);

        for (var bought = 1; bought <= 5; bought++)
        {
            var reply = BuyLabour(5001);
            Assert.Equal((0, bought), (reply.Errorcode, reply.Positions.PurchaseCur));
            Assert.Equal(5000, reply.Show.Single(item => item.Key == Coins).Num);
        }
        var refused = BuyLabour(5001);
        Assert.Equal(ErrorCode.SPRING_FUN_SHOP_LIMIT_OVER, refused.Errorcode);
        Assert.Equal(
            (5001, 5, 5),
            (refused.Positions.Id, refused.Positions.PurchaseCur, refused.Positions.PurchaseLimit)
        );
        Assert.Equal(100, Count(Medal));

        var unknown = BuyLabour(3002);
        Assert.Equal(ErrorCode.FESTIVAL_SHOP_NO_POSITION, unknown.Errorcode);
        Assert.Null(unknown.Positions);

        var diamonds = Count(Diamonds);
        Assert.Equal(0, BuyLabour(5002).Errorcode);
        Assert.Equal(ErrorCode.CONTAINER_CONSUME_NUM_ERROR, BuyLabour(5002).Errorcode);
        Assert.Equal((40L, diamonds + 50), (Count(Medal), Count(Diamonds)));
        Assert.All(OpenLabour().Positions, position => Assert.Equal(Medal, position.MoneyType));
    }

    [Fact]
    public void A_days_limit_starts_again_at_the_servers_midnight_and_a_festivals_limit_only_with_its_next_opening()
    {
        EnterFestival(CalendarKind.LabourFestival);
        Grant(Medal, 1000);
        for (var i = 0; i < 5; i++)
            BuyLabour(5001);
        for (var i = 0; i < 3; i++)
            BuyLabour(5002);
        var shop = OpenLabour();
        Assert.True(shop.ZeroOfNextDay > Clock.GetUtcNow().ToUnixTimeMilliseconds());

        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(shop.ZeroOfNextDay));
        Assert.Equal((0, 3), (Bought(OpenLabour(), 5001), Bought(OpenLabour(), 5002)));
        Assert.Equal(ErrorCode.SPRING_FUN_SHOP_LIMIT_OVER, BuyLabour(5002).Errorcode);

        // Two weeks on, the festival is on again, and its purchases are its own.
        Clock.Advance(TimeSpan.FromDays(14));
        Assert.Equal((0, 0), (Bought(OpenLabour(), 5001), Bought(OpenLabour(), 5002)));
    }

    [Fact]
    public void Out_of_its_festival_a_shop_sells_nothing_and_says_when_it_closed()
    {
        EnterFestival(CalendarKind.SpringFestival);
        Grant(Medal, 100);
        Assert.Equal(0, OpenLabour().Expiredtime);
        Assert.Equal(ErrorCode.Activity51_COLSED, BuyLabour(5001).Errorcode);
        Assert.Equal(100, Count(Medal));
    }

    [Fact]
    public void The_spring_gifts_are_paid_in_lucky_bags_and_told_as_such()
    {
        EnterFestival(CalendarKind.SpringFestival);
        var shop = ann.Ask<STC_SpringFun_Shop_OpenUI_MSG>(new CTS_SpringFun_Shop_OpenUI_MSG { Flag = true });
        Assert.True(shop.Flag);
        Assert.True(shop.Expiredtime > Clock.GetUtcNow().ToUnixTimeMilliseconds());
        Assert.All(shop.Positions, position => Assert.Equal(LuckyBag, position.MoneyType));

        Assert.Equal(ErrorCode.CONTAINER_CONSUME_NUM_ERROR, BuySpring(3002).Errorcode);
        Grant(LuckyBag, 7);
        var diamonds = Count(Diamonds);
        var bought = BuySpring(3002);
        Assert.Equal((0, 1, diamonds + 30), (bought.Errorcode, bought.Positions.PurchaseCur, Count(Diamonds)));
        Assert.Equal(2, Count(LuckyBag));
        // A medal is no lucky bag.
        Grant(Medal, 100);
        Assert.Equal(ErrorCode.CONTAINER_CONSUME_NUM_ERROR, BuySpring(3002).Errorcode);
    }

    private void EnterFestival(CalendarKind kind)
    {
        Restart(
            Options with
            {
                ContentFolder = CompiledContent.Find(),
                DebugCommands = true,
                CalendarShift = ShiftInto(kind, Clock.GetUtcNow()),
            }
        );
        ann = LoggedIn();
    }

    /// <summary>How far the calendar must run ahead for the clock to be an hour into the festival's next opening.</summary>
    internal static TimeSpan ShiftInto(CalendarKind kind, DateTimeOffset now)
    {
        var calendar = new ServerCalendar(TableStore.Open(CompiledContent.Find()), TimeZoneInfo.Utc, default);
        var next = calendar.Next(kind, now.ToUnixTimeMilliseconds())!.Value;
        return TimeSpan.FromMilliseconds(next.Start - now.ToUnixTimeMilliseconds()) + TimeSpan.FromHours(1);
    }

    private static int Bought(STC_Activity51_Shop_OpenUI_MSG shop, int id) =>
        shop.Positions.Single(position => position.Id == id).PurchaseCur;

    private STC_Activity51_Shop_OpenUI_MSG OpenLabour() =>
        ann.Ask<STC_Activity51_Shop_OpenUI_MSG>(new CTS_Activity51_Shop_OpenUI_MSG());

    private STC_Activity51_Shop_Buy_MSG BuyLabour(int id) =>
        ann.Ask<STC_Activity51_Shop_Buy_MSG>(new CTS_Activity51_Shop_Buy_MSG { Id = id });

    private STC_SpringFun_Shop_Buy_MSG BuySpring(int id) =>
        ann.Ask<STC_SpringFun_Shop_Buy_MSG>(new CTS_SpringFun_Shop_Buy_MSG { Id = id });

    private long Count(int itemId) =>
        ann.Resync().Bag.Items.Where(item => item.Pid == itemId).Sum(item => (long)item.Num);

    private void Grant(int itemId, long count) =>
        ann.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 1, Adds = { Actions.Pair(itemId, count) } });
}
