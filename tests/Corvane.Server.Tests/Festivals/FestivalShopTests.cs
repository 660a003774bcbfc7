/*
 * Tests what the two festival shops sell, at what price and within which limits. EnterFestival
 * restarts the server an hour into a festival and logs ann in, and Grant then gives her the
 * currency. The tests buy through BuyLabour or BuySpring, or through Buy and Shop where one case
 * covers both fairs, and check each reply against the bag and heroes read back by Count and Owns.
 * ShiftInto works out the calendar shift and is also used by the other festival tests.
 */
using Corvane.Server.Calendar;
using PActivity51;
using PSpringFun;

namespace Corvane.Server.Tests.Festivals;

/// <summary>
/// The compiled goods: the labour exchange's 5001 (5000 coins for 20 medals, five a day) and 5002 (50 diamonds for 60,
/// three a festival); the spring gifts' 3002 (30 diamonds for five lucky bags, three a festival); and each fair's hero,
/// once a fair: Vesper (hero 7, item 407) at 3006 for 70 lucky bags, Brida (hero 8, item 408) at 5006 for 500 medals.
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
        // 200 medals cover five buys at 20 and one at 60, and leave 40. The limit is thus reached
        // with medals to spare, and the last refusal comes from lack of medals alone.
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
        // The five sales took 5 * 20 = 100, and the refused sixth took nothing.
        Assert.Equal(100, Count(Medal));

        // 3002 belongs to the spring gifts, so the labour exchange does not know it and has no
        // position to send back.
        var unknown = BuyLabour(3002);
        Assert.Equal(ErrorCode.FESTIVAL_SHOP_NO_POSITION, unknown.Errorcode);
        Assert.Null(unknown.Positions);

        var diamonds = Count(Diamonds);
        Assert.Equal(0, BuyLabour(5002).Errorcode);
        // One of three is bought, so the limit has room; 40 medals against a price of 60 is the
        // reason for the refusal.
        Assert.Equal(ErrorCode.CONTAINER_CONSUME_NUM_ERROR, BuyLabour(5002).Errorcode);
        Assert.Equal((40L, diamonds + 50), (Count(Medal), Count(Diamonds)));
        Assert.All(OpenLabour().Positions, position => Assert.Equal(Medal, position.MoneyType));
    }

    [Fact]
    public void A_days_limit_starts_again_at_the_servers_midnight_and_a_festivals_limit_only_with_its_next_opening()
    {
        EnterFestival(CalendarKind.LabourFestival);
        // All the buys cost 5 * 20 + 3 * 60 = 280, so with 1000 medals a later refusal can only
        // come from a limit.
        Grant(Medal, 1000);
        for (var i = 0; i < 5; i++)
            BuyLabour(5001);
        for (var i = 0; i < 3; i++)
            BuyLabour(5002);
        var shop = OpenLabour();
        Assert.True(shop.ZeroOfNextDay > Clock.GetUtcNow().ToUnixTimeMilliseconds());

        // Sets the clock to the very instant the server named, which must already count as the new
        // day.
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
        // The medals would pay for 5001 five times over, so the refusal is due to the closed
        // festival and not to an empty purse.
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
        // Seven bags pay for one gift at five and leave two, too few for a second.
        Grant(LuckyBag, 7);
        var diamonds = Count(Diamonds);
        var bought = BuySpring(3002);
        Assert.Equal((0, 1, diamonds + 30), (bought.Errorcode, bought.Positions.PurchaseCur, Count(Diamonds)));
        Assert.Equal(2, Count(LuckyBag));
        // A medal is no lucky bag.
        Grant(Medal, 100);
        Assert.Equal(ErrorCode.CONTAINER_CONSUME_NUM_ERROR, BuySpring(3002).Errorcode);
    }

    /// <summary>
    /// Runs the same steps for both heroes, with the price and currency of each fair, so a rule
    /// kept by only one of the shops would show.
    /// </summary>
    [Theory]
    [InlineData(CalendarKind.SpringFestival, 3006, 7, LuckyBag, 70)]
    [InlineData(CalendarKind.LabourFestival, 5006, 8, Medal, 500)]
    public void Each_fair_sells_its_hero_once_and_never_again_to_a_player_who_owns_her(
        CalendarKind kind,
        int id,
        int hero,
        int currency,
        int price
    )
    {
        EnterFestival(kind);
        var listed = Shop(kind).Single(position => position.Id == id);
        Assert.Equal(
            (1, 0, price, currency),
            (listed.PurchaseLimit, listed.PurchaseCur, listed.Price, listed.MoneyType)
        );

        // One short of the price must fail and leave the hero unowned.
        Grant(currency, price - 1);
        Assert.Equal(ErrorCode.CONTAINER_CONSUME_NUM_ERROR, Buy(kind, id).Code);
        Assert.False(Owns(hero));

        // Together with the first grant this makes twice the price: 69 + 71 = 140 for Vesper. One
        // buy leaves 70, so she could be paid for again and the later refusals are about owning
        // her.
        Grant(currency, price + 1);
        var bought = Buy(kind, id);
        Assert.Equal((0, 1), (bought.Code, bought.Position!.PurchaseCur));
        Assert.Equal(listed.Item, bought.Show.Single());
        Assert.True(Owns(hero));
        Assert.Equal(price, Count(currency));

        // Refused again, and in the fair's next opening, whose purchases start afresh: she is owned, and costs nothing.
        Assert.Equal(ErrorCode.SKIN_ERROR_ALREADY, Buy(kind, id).Code);
        Clock.Advance(TimeSpan.FromDays(14));
        // Purchases start afresh in this opening, yet the position reads 1, because a hero already
        // owned is shown as bought.
        Assert.Equal(1, Shop(kind).Single(position => position.Id == id).PurchaseCur);
        var refused = Buy(kind, id);
        Assert.Equal((ErrorCode.SKIN_ERROR_ALREADY, 1), (refused.Code, refused.Position!.PurchaseCur));
        Assert.Equal(price, Count(currency));
    }

    [Fact]
    public void A_hero_owned_by_another_way_is_bought_out_and_keeps_the_fairs_red_point_off()
    {
        EnterFestival(CalendarKind.LabourFestival);
        // Item 408 stands for Brida and makes her owned without a purchase in the shop.
        Grant(408, 1);
        // Every other position is bought out (670 medals), so that only the hero could light the red point.
        Grant(Medal, 1170);
        // Buys each good until it is refused, which ends the loop at its limit. The medals left
        // are 1170 - 670 = 500, exactly the hero's price, so only owning her can keep the red
        // point off.
        foreach (var other in new[] { 5001, 5002, 5003, 5004, 5005 })
            while (BuyLabour(other).Errorcode == 0) { }
        Assert.Equal(500, Count(Medal));
        Assert.Equal(1, Bought(OpenLabour(), 5006));
        Assert.Equal(ErrorCode.SKIN_ERROR_ALREADY, BuyLabour(5006).Errorcode);
        var hub = ann.Ask<STC_Activity51_OpenUI_MSG>(new CTS_Activity51_OpenUI_MSG());
        Assert.False(hub.Items.Single(item => item.Id == ExchangeRow).Redpoint);
        Assert.Equal(500, Count(Medal));
    }

    private const int ExchangeRow = 10;

    /// <summary>
    /// The two replies use different position types, so they are returned through the interface
    /// both share.
    /// </summary>
    private IEnumerable<IFestivalShopPosition> Shop(CalendarKind kind) =>
        kind == CalendarKind.SpringFestival
            ? ann.Ask<STC_SpringFun_Shop_OpenUI_MSG>(new CTS_SpringFun_Shop_OpenUI_MSG()).Positions
            : OpenLabour().Positions;

    /// <summary>
    /// Brings both shops' replies to one shape. Position may be null, as when the shop does not
    /// know the id.
    /// </summary>
    private (int Code, IFestivalShopPosition? Position, IReadOnlyList<KeyNum> Show) Buy(CalendarKind kind, int id)
    {
        if (kind == CalendarKind.SpringFestival)
        {
            var spring = BuySpring(id);
            return (spring.Errorcode, spring.Positions, spring.Show);
        }
        var labour = BuyLabour(id);
        return (labour.Errorcode, labour.Positions, labour.Show);
    }

    private bool Owns(int hero) => ann.Resync().SkinsInfo.HeroSkins.Any(owned => owned.HeroSkinId == hero);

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
        // Reads the same compiled calendar as the server under test, in UTC, so the shift follows
        // the content and not dates written here. It fails if the calendar has no next opening.
        var calendar = new ServerCalendar(TableStore.Open(CompiledContent.Find()), TimeZoneInfo.Utc, default);
        var next = calendar.Next(kind, now.ToUnixTimeMilliseconds())!.Value;
        // If the opening is 72 hours away the shift is 73 hours, which puts the server one hour
        // past the start. That hour keeps the tests off the exact boundary, and a caller can
        // subtract from it to stand before the opening.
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

    /// <summary>
    /// Adds up all stacks of the item in a freshly fetched record, so it shows what the server
    /// holds and not what a reply claimed.
    /// </summary>
    private long Count(int itemId) =>
        ann.Resync().Bag.Items.Where(item => item.Pid == itemId).Sum(item => (long)item.Num);

    /// <summary>
    /// Needs the DebugCommands option that EnterFestival turns on, and adds to what is held instead
    /// of setting it.
    /// </summary>
    private void Grant(int itemId, long count) =>
        ann.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 1, Adds = { Actions.Pair(itemId, count) } });
}
