using Corvane.Server.Tests.Shop;
using PMall;

namespace Corvane.Server.Tests.Calendar;

/// <summary>A machine's date flipped back and forth: the daily counts keep the latest day, and only a new one renews them.</summary>
public sealed class ClockBackTests : ServerTest
{
    private const int MonthCard = 1302;
    private const int MonthCardShare = 100;
    private const int AdvertsADay = 5;
    private const int CoinsAnAdvert = 1000;

    private readonly MovableClock clock = new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));

    [Fact]
    public void FlippingBetweenTwoDaysGrantsWhatTheTwoDaysGiveAndNoMore()
    {
        Restart(Options with { ContentFolder = CompiledContent.Find(), DebugCommands = true, Clock = clock });
        var client = LoggedIn();
        Assert.True(client.Ask<STC_Mall_Pay_MSG>(new CTS_Mall_Pay_MSG { CpOrderId = Order(client) }).Delivered);
        var (diamonds, coins) = (Count(client, Items.Diamonds), Count(client, Items.Coins));

        var first = clock.Now;
        var (shares, adverts) = (0, 0);
        for (var flip = 0; flip < 10; flip++)
        {
            clock.Now = first.AddDays(flip % 2);
            var share = client.Ask<STC_Mall_ContinuityPackage_Obatin_MSG>(
                new CTS_Mall_ContinuityPackage_Obtain_MSG { MallId = MonthCard }
            );
            shares += share.Errorcode == 0 ? 1 : 0;
            while (client.Ask<STC_AdGold_MSG>(new CTS_AdGold_MSG()).ErrorCode == 0 && adverts < 100)
                adverts++;
            // Whatever the clock says, the day that runs is the later one once it has been seen.
            Assert.Equal(0, client.Ask<STC_AdGoldUI_MSG>(new CTS_AdGoldUI_MSG()).Info.LastAdNum);
        }
        Assert.Equal((2, 2 * AdvertsADay), (shares, adverts));

        // A day that has not been seen is a new one.
        clock.Now = first.AddDays(2);
        Assert.Equal(AdvertsADay, client.Ask<STC_AdGoldUI_MSG>(new CTS_AdGoldUI_MSG()).Info.LastAdNum);
        var third = client.Ask<STC_Mall_ContinuityPackage_Obatin_MSG>(
            new CTS_Mall_ContinuityPackage_Obtain_MSG { MallId = MonthCard }
        );
        Assert.Equal(0, third.Errorcode);
        Assert.Equal(diamonds + 3 * MonthCardShare, Count(client, Items.Diamonds));
        Assert.Equal(coins + 2 * AdvertsADay * CoinsAnAdvert, Count(client, Items.Coins));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(365)]
    public void AClockSetAheadForOneRequestLocksNoDayOut(int ahead)
    {
        Restart(Options with { ContentFolder = CompiledContent.Find(), DebugCommands = true, Clock = clock });
        var client = LoggedIn();
        Assert.True(client.Ask<STC_Mall_Pay_MSG>(new CTS_Mall_Pay_MSG { CpOrderId = Order(client) }).Delivered);
        var first = clock.Now;
        Assert.Equal(0, Share(client).Errorcode);
        var diamonds = Count(client, Items.Diamonds);

        clock.Now = first.AddDays(ahead);
        client.Ask<STC_Ping_MSG>(new CTS_Ping_MSG());

        // Back to the true days: each is a day of its own, and the one that the clock ran ahead to is had.
        int[] days = [1, 2, 7, 29, ahead, ahead + 1];
        foreach (var day in days)
        {
            clock.Now = first.AddDays(day);
            var share = Share(client).Errorcode;
            var adverts = 0;
            while (client.Ask<STC_AdGold_MSG>(new CTS_AdGold_MSG()).ErrorCode == 0 && adverts < 100)
                adverts++;
            var had = day == ahead;
            var expected = day < 30 ? 0 : ErrorCode.MALL_EXPIRED;
            Assert.Equal((day, had ? ErrorCode.MALL_ALREADY_OBTAIN : expected), (day, share));
            Assert.Equal((day, had ? 0 : AdvertsADay), (day, adverts));
            var next = client.Ask<PSign.STC_Sign_OpenUI_MSG>(new PSign.CTS_Sign_OpenUI_MSG()).ZeroOfNextDay;
            var turns = first.Date.AddDays(day + 1 == ahead ? day + 2 : day + 1);
            Assert.Equal((day, new DateTimeOffset(turns, TimeSpan.Zero).ToUnixTimeMilliseconds()), (day, next));
        }
        Assert.Equal(diamonds + 4 * MonthCardShare, Count(client, Items.Diamonds));
    }

    [Fact]
    public void AMonthCardBoughtWithTheClockAheadLosesNoDayOfItselfNorOfTheOneBefore()
    {
        Restart(Options with { ContentFolder = CompiledContent.Find(), Clock = clock });
        var client = LoggedIn();
        var first = clock.Now;
        // The clock, in days from the first; the days that the card shows to come there (0 where it is offered for
        // sale), whether one is bought there, and what its share then comes to.
        (int Days, int Shown, bool Bought, int Share)[] steps =
        [
            (0, 0, true, 0),
            // Forty days ahead, where the first card's days are over by the date, a second is bought.
            (40, 0, true, 0),
            // Back on the true days, the first runs on; the second's days are ahead, and a third would share them, so
            // the card shows them to come and is not offered.
            (1, 29, false, 0),
            (29, 1, false, 0),
            (30, 29, false, ErrorCode.MALL_EXPIRED),
            (35, 29, false, ErrorCode.MALL_EXPIRED),
            (41, 29, false, 0),
            (69, 1, false, 0),
            (70, 0, true, 0),
        ];
        foreach (var (days, shown, bought, share) in steps)
        {
            clock.Now = first.AddDays(days);
            var card = client
                .Ask<STC_Mall_OpenUI_MSG>(new CTS_Mall_OpenUI_MSG())
                .Products.Single(product => product.MallId == MonthCard);
            var order = Order(client);
            var delivered =
                order.Length > 0 && client.Ask<STC_Mall_Pay_MSG>(new CTS_Mall_Pay_MSG { CpOrderId = order }).Delivered;
            var (offered, toCome) = (card.CpStatus == 0, card.CpStatus == 0 ? 0 : card.CpDays);
            Assert.Equal((days, shown, bought, share), (days, toCome, delivered, Share(client).Errorcode));
            // What the card offers is what the server does.
            Assert.Equal((days, delivered), (days, offered));
        }
    }

    [Fact]
    public void AClockSetAheadForOneRequestKeepsCountingTimeOnline()
    {
        Restart(Options with { ContentFolder = CompiledContent.Find(), Clock = clock });
        var client = LoggedIn();
        var first = clock.Now;
        clock.Now = first.AddDays(30);
        client.Ask<STC_Ping_MSG>(new CTS_Ping_MSG());

        // Back on the true days, and within one of them set back an hour: the minutes online count on at once.
        foreach (var (day, back) in new[] { (1, 0), (2, 0), (2, 1) })
        {
            clock.Now = first.AddDays(day).AddHours(-back);
            var before = OnlineSeconds(client);
            for (var beat = 0; beat < 6; beat++)
            {
                clock.Now = clock.Now.AddSeconds(5);
                client.Ask<STC_Ping_MSG>(new CTS_Ping_MSG());
            }
            Assert.Equal((day, back, before + 30), (day, back, OnlineSeconds(client)));
        }
    }

    [Fact]
    public void IdleTimeIsPaidOnceWhereverTheClockGoesAndNoneIsLockedOut()
    {
        RestartWithChanges(Options with { ContentFolder = CompiledContent.Find(), Clock = clock });
        var first = clock.Now;
        const int Cooling = ErrorCode.HANG_AD_CD_ERROR;
        // The clock, in hours from the level that opens them; the coins of the plain claim there (60 an hour, none
        // when it is refused), and what becomes of the advert claim after it. The first row is the first look.
        (int Hours, int Coins, int Advert)[] claims =
        [
            (0, 60, 0),
            // A month ahead for one claim, then back on the true days: the first of them has its hours waiting.
            (30 * 24, 480, 0),
            (24, 480, 0),
            (24, 0, Cooling),
            // Set back into the hours that the cap took, and that claim's advert gone behind the clock.
            (8, 0, 0),
            (26, 120, 0),
            (27, 60, ErrorCode.HANG_AD_NUM_ERROR),
            (29 * 24, 480, 0),
            // The hour that the clock ran ahead to has been paid, and its advert cools.
            (30 * 24, 0, Cooling),
            (30 * 24 + 2, 120, 0),
            // Flipped back and forth between two days: each moment is paid once, and the day running counts the adverts.
            (25, 0, 0),
            (30 * 24 + 2, 0, ErrorCode.HANG_AD_NUM_ERROR),
        ];
        // The first look a month ahead finds the first hour piled up; back on the true days, they pile up as ever.
        (int Hours, int Coins, int Advert)[] aheadFirst =
        [
            (30 * 24, 60, 0),
            (24, 480, 0),
            (24, 0, Cooling),
            (48, 480, 0),
            (30 * 24, 0, Cooling),
            (30 * 24 + 2, 120, 0),
        ];
        foreach (var (gameId, table) in new[] { ("ann", claims), ("bob", aheadFirst) })
        {
            clock.Now = first;
            var client = LoggedIn(gameId);
            ChangeOnServer(client, player => player.Record.Level = 5);
            Claims(client, first, table);
        }
    }

    private void Claims(Client client, DateTimeOffset first, (int Hours, int Coins, int Advert)[] claims)
    {
        foreach (var (hours, coins, advert) in claims)
        {
            clock.Now = first.AddHours(hours);
            var now = clock.Now.ToUnixTimeMilliseconds();
            // The panel shows as one stretch what the claim takes, none for one that begins ahead of the clock, and
            // offers the claims that are granted.
            var info = client.Ask<PHang.STC_HangInfo_MSG>(new PHang.CTS_HangInfo_MSG()).Info;
            Assert.Equal((hours, coins * 60_000L), (hours, Math.Max(0, now - info.HangBeginMill)));
            Assert.Equal((hours, coins > 0), (hours, info.EndCDMill <= now && info.TotolAward.Count > 0));
            Assert.Equal((hours, advert == 0), (hours, info.LastAdNum > 0 && info.AdCDMill <= now));
            var plain = Idle(client, ad: false);
            var given = plain.Kv.Where(item => item.Key == Items.Coins).Sum(item => item.Num);
            Assert.Equal((hours, coins == 0 ? ErrorCode.HANG_CD_ERROR : 0, coins), (hours, plain.ErrorCode, given));
            Assert.Equal((hours, advert), (hours, Idle(client, ad: true).ErrorCode));
        }
    }

    // Set back two hours after a claim, the clock runs through time already paid for: the claim is ready ten minutes
    // after it passes the claim's moment, and not ten minutes from now, when it would be refused and ask for ten more.
    [Fact]
    public void IdleTimeSetBackIntoTimePaidForIsReadyOnlyOnceItHasPiledUpAgain()
    {
        RestartWithChanges(Options with { ContentFolder = CompiledContent.Find(), Clock = clock });
        var client = LoggedIn();
        ChangeOnServer(client, player => player.Record.Level = 5);
        var claimed = clock.Now;
        Assert.Equal(0, Idle(client, ad: false).ErrorCode);
        long Ms(DateTimeOffset moment) => moment.ToUnixTimeMilliseconds();
        PHang.DHangInfo Info() => client.Ask<PHang.STC_HangInfo_MSG>(new PHang.CTS_HangInfo_MSG()).Info;

        clock.Now = claimed.AddHours(-2);
        var info = Info();
        Assert.Equal((Ms(claimed), Ms(claimed) + 10 * 60_000L), (info.HangBeginMill, info.EndCDMill));
        Assert.Equal(ErrorCode.HANG_CD_ERROR, Idle(client, ad: false).ErrorCode);
        clock.Now = claimed.AddMinutes(9);
        Assert.Equal(info.EndCDMill, Info().EndCDMill);
        Assert.Equal(ErrorCode.HANG_CD_ERROR, Idle(client, ad: false).ErrorCode);
        clock.Now = claimed.AddMinutes(10);
        Assert.Equal(0, Idle(client, ad: false).ErrorCode);
    }

    // Set ahead two days and claimed there, then back to just under the cap's hours from that day's start: five minutes
    // of the day between, which had no turn, lie at the foot of the cap's hours. As the clock runs on through the time
    // paid, they fall out of the cap's hours, so the claim is ready only once ten minutes have piled up after it.
    [Fact]
    public void IdleTimeThatTheCapLetsGoWhileTheClockRunsThroughTimePaidForIsNotCountedTowardsTheClaim()
    {
        RestartWithChanges(Options with { ContentFolder = CompiledContent.Find(), Clock = clock });
        var client = LoggedIn();
        ChangeOnServer(client, player => player.Record.Level = 5);
        var dayAfterNext = new DateTimeOffset(2030, 1, 3, 0, 0, 0, TimeSpan.Zero);
        var claimed = dayAfterNext.AddHours(10);
        clock.Now = claimed;
        Assert.Equal(0, Idle(client, ad: false).ErrorCode);
        PHang.DHangInfo Info() => client.Ask<PHang.STC_HangInfo_MSG>(new PHang.CTS_HangInfo_MSG()).Info;

        clock.Now = dayAfterNext.AddHours(8).AddMinutes(-5);
        var ready = DateTimeOffset.FromUnixTimeMilliseconds(Info().EndCDMill);
        Assert.Equal(claimed.AddMinutes(10), ready);
        clock.Now = ready.AddMinutes(-1);
        Assert.Equal(ErrorCode.HANG_CD_ERROR, Idle(client, ad: false).ErrorCode);
        clock.Now = ready;
        Assert.Equal(ready, DateTimeOffset.FromUnixTimeMilliseconds(Info().EndCDMill));
        Assert.Equal(0, Idle(client, ad: false).ErrorCode);
    }

    [Fact]
    public void IdleTimeAndPurchasesKeptByAnOlderVersionReadAsTheyWere()
    {
        RestartWithChanges(Options with { ContentFolder = CompiledContent.Find(), Clock = clock });
        var client = LoggedIn();
        var now = clock.Now.ToUnixTimeMilliseconds();
        // The idle time begun two hours ago, the advert cooling three minutes more, the weekly bundle bought this week,
        // and the month card bought today with today's share claimed.
        ChangeOnServer(
            client,
            player =>
            {
                player.Record.Level = 5;
                var idle = player.State<Server.TimedRewards.IdleState>();
                (idle.Begin, idle.AdvertCooldownEnd) = (now - 2 * 3_600_000L, now + 3 * 60_000L);
                var week = new DateTimeOffset(2029, 12, 31, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
                player.State<Server.Shop.ShopState>().Products[1601] = new() { CycleStart = week, Bought = 1 };
                player.State<Server.Shop.ShopState>().Products[1302] = new()
                {
                    PackStart = player.Today,
                    PackClaimed = player.Today,
                };
            }
        );
        var share = new CTS_Mall_ContinuityPackage_Obtain_MSG { MallId = 1302 };
        Assert.Equal(ErrorCode.MALL_ALREADY_OBTAIN, client.Ask<STC_Mall_ContinuityPackage_Obatin_MSG>(share).Errorcode);
        var info = client.Ask<PHang.STC_HangInfo_MSG>(new PHang.CTS_HangInfo_MSG()).Info;
        Assert.Equal((now - 2 * 3_600_000L, now + 3 * 60_000L), (info.HangBeginMill, info.AdCDMill));
        Assert.Equal(ErrorCode.HANG_AD_CD_ERROR, Idle(client, ad: true).ErrorCode);
        var weekly = new CTS_Mall_BuildOrder_MSG { MallId = 1601 };
        Assert.Equal(ErrorCode.MALL_ALREADY_OBTAIN, client.Ask<STC_Mall_BuildOrder_MSG>(weekly).Errorcode);
        clock.Now = clock.Now.AddDays(6);
        Assert.Equal(0, client.Ask<STC_Mall_BuildOrder_MSG>(weekly).Errorcode);
        Assert.Equal(0, client.Ask<STC_Mall_ContinuityPackage_Obatin_MSG>(share).Errorcode);
    }

    [Fact]
    public void IdleTimeThatAnOlderVersionBeganWithTheClockAheadLocksNoTrueDayOut()
    {
        RestartWithChanges(Options with { ContentFolder = CompiledContent.Find(), Clock = clock });
        var client = LoggedIn();
        var first = clock.Now;
        // Its last claim made a month ahead, which that version began the time from.
        ChangeOnServer(
            client,
            player =>
            {
                player.Record.Level = 5;
                player.State<Server.TimedRewards.IdleState>().Begin = first.AddDays(30).ToUnixTimeMilliseconds();
            }
        );
        // The true days that have not had their turn pile up their hours, as after such a claim now: the day it is read
        // on had its turn, and the hours that were claimed give none again.
        foreach (var (days, coins) in ((int, int)[])[(1, 0), (2, 480), (3, 480), (30, 0), (31, 480)])
        {
            clock.Now = first.AddDays(days);
            client.Ask<PHang.STC_HangInfo_MSG>(new PHang.CTS_HangInfo_MSG());
            var given = Idle(client, ad: false).Kv.Where(item => item.Key == Items.Coins).Sum(item => item.Num);
            Assert.Equal((days, coins), (days, given));
        }
    }

    private static PHang.STC_HangAward_MSG Idle(Client client, bool ad) =>
        client.Ask<PHang.STC_HangAward_MSG>(new PHang.CTS_HangAward_MSG { Ad = ad });

    [Fact]
    public void AWeeksLimitIsBoughtOnceWhereverTheClockGoes()
    {
        Restart(Options with { ContentFolder = CompiledContent.Find(), Clock = clock });
        var client = LoggedIn();
        var first = clock.Now;
        const int Weekly = 1601;
        // The clock, in days from a Tuesday, and whether the weekly bundle (one a week) is bought there.
        (int Days, bool Bought)[] purchases =
        [
            (0, true),
            (1, false),
            // A month ahead, into a week of its own, then back on the true days.
            (30, true),
            (2, false),
            (7, true),
            // The week that the clock ran ahead to, come on other days of it.
            (27, false),
            (29, false),
            // Flipped between two weeks onto days not yet had.
            (35, true),
            (8, false),
            (36, false),
            (9, false),
            (14, true),
        ];
        foreach (var (days, bought) in purchases)
        {
            clock.Now = first.AddDays(days);
            var order = client.Ask<STC_Mall_BuildOrder_MSG>(new CTS_Mall_BuildOrder_MSG { MallId = Weekly });
            var delivered =
                order.Errorcode == 0
                && client.Ask<STC_Mall_Pay_MSG>(new CTS_Mall_Pay_MSG { CpOrderId = order.CpOrderId }).Delivered;
            Assert.Equal((days, bought), (days, delivered));
            var shown = client
                .Ask<STC_Mall_OpenUI_MSG>(new CTS_Mall_OpenUI_MSG())
                .Products.Single(product => product.MallId == Weekly);
            Assert.Equal((days, 1), (days, shown.BuyTimes));
        }
    }

    private static long OnlineSeconds(Client client) =>
        client.Ask<POnlineAward.STC_OnlineAwardInfo_MSG>(new POnlineAward.CTS_OnlineAwardInfo_MSG()).Info.CurSecond;

    [Fact]
    public void AClockSetAheadForOneRequestKeepsNoSignInWeekOff()
    {
        Restart(Options with { ContentFolder = CompiledContent.Find(), Clock = clock });
        var client = LoggedIn();
        var first = clock.Now;
        bool sign(int days) => SignIn(client, first.AddDays(days));

        // The week a month ahead signs once; back on the true days, this week is on, and the next.
        Assert.True(sign(30));
        Assert.Equal((true, true, true), (sign(1), sign(6), sign(7)));
        // The week that the clock ran ahead to had its turn then, and the one after it is new.
        Assert.Equal((false, true), (sign(30), sign(35)));
    }

    [Fact]
    public void AClockSetAheadForOneRequestKeepsTheWeekRunningOn()
    {
        Restart(Options with { ContentFolder = CompiledContent.Find(), Clock = clock });
        var client = LoggedIn();
        var first = clock.Now;
        bool sign(int days) => SignIn(client, first.AddDays(days));

        var signed = () =>
            client.Ask<PSign.STC_Sign_OpenUI_MSG>(new PSign.CTS_Sign_OpenUI_MSG()).SignIn.Count(day => day.Status == 1);

        // This week is signed today, and the week a month ahead once; back on the true days, this week runs on.
        Assert.Equal((true, true), (sign(0), sign(30)));
        Assert.Equal((false, true, true), (sign(0), sign(1), sign(2)));
        Assert.Equal(3, signed());

        // The week a month ahead runs on from its one day when the true days come to it; the day that the clock ran
        // ahead to signs nothing again.
        Assert.Equal((true, false, true), (sign(28), sign(30), sign(31)));
        Assert.Equal(3, signed());
    }

    [Fact]
    public void ANextDaySentWhileTheClockIsBackFollowsTheLatestDaySeen()
    {
        Restart(Options with { ContentFolder = CompiledContent.Find(), Clock = clock });
        var client = LoggedIn();
        var later = clock.Now.AddDays(1);
        clock.Now = later;
        client.Ask<STC_AdGoldUI_MSG>(new CTS_AdGoldUI_MSG());

        clock.Now = later.AddDays(-1).AddHours(3);
        var reply = client.Ask<PDailyTask.STC_DailyTaskOpenUI_MSG>(new PDailyTask.CTS_DailyTaskOpenUI_MSG());
        var tomorrow = new DateTimeOffset(later.Date.AddDays(1), TimeSpan.Zero).ToUnixTimeMilliseconds();
        Assert.Equal(tomorrow, reply.Timestamp);
    }

    [Fact]
    public void FlippingBetweenTwoWeeksBeginsNeitherWeeksOpeningAgain()
    {
        Restart(Options with { ContentFolder = CompiledContent.Find(), Clock = clock });
        var client = LoggedIn();
        var first = clock.Now;
        var (signed, seasons) = (0, new List<int>());
        for (var flip = 0; flip < 10; flip++)
        {
            // A week apart: the sign-in week and the hard-mode season are each in another opening.
            clock.Now = first.AddDays(7 * (flip % 2));
            var week = client.Ask<PSign.STC_Sign_OpenUI_MSG>(new PSign.CTS_Sign_OpenUI_MSG());
            if (week.SignIn.FirstOrDefault(day => day.Status == 2) is { } due)
                signed +=
                    client.Ask<PSign.STC_Sign_MSG>(new PSign.CTS_Sign_MSG { SignDay = due.SignDay }).Errorcode == 0
                        ? 1
                        : 0;
            var hard = client.Ask<PDiffBattle.STC_DiffBattleMain_MSG>(new PDiffBattle.CTS_DiffBattleMain_MSG());
            seasons.Add(hard.Season);
        }
        // The first visit to each week signs once; each week's hard-mode season runs whenever the clock reads it.
        Assert.Equal(2, signed);
        Assert.Equal(Enumerable.Range(0, 10).Select(flip => seasons[0] + flip % 2), seasons);
    }

    private static STC_Mall_ContinuityPackage_Obatin_MSG Share(Client client) =>
        client.Ask<STC_Mall_ContinuityPackage_Obatin_MSG>(
            new CTS_Mall_ContinuityPackage_Obtain_MSG { MallId = MonthCard }
        );

    private static string Order(Client client) =>
        client.Ask<STC_Mall_BuildOrder_MSG>(new CTS_Mall_BuildOrder_MSG { MallId = MonthCard }).CpOrderId;

    private static long Count(Client client, int item) => OrderTests.Count(client, item);

    /// <summary>Sets the clock, opens the sign-in week and signs the day it offers, if any; true when that was granted.</summary>
    private bool SignIn(Client client, DateTimeOffset when)
    {
        clock.Now = when;
        var week = client.Ask<PSign.STC_Sign_OpenUI_MSG>(new PSign.CTS_Sign_OpenUI_MSG());
        return week.SignIn.FirstOrDefault(day => day.Status == 2) is { } due
            && client.Ask<PSign.STC_Sign_MSG>(new PSign.CTS_Sign_MSG { SignDay = due.SignDay }).Errorcode == 0;
    }
}
