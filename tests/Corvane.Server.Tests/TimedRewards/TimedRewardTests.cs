using Corvane.Server.Infrastructure.Requests;
using PHang;
using PItem;
using POnlineAward;
using PSign;

namespace Corvane.Server.Tests.TimedRewards;

/// <summary>
/// Idle rewards, online time, the sign-in event and coins for an advert, on the server's clock and with the real
/// tables: 60 minutes piled up when idle rewards open at level 5, 10 minutes before a plain claim, three adverts a day
/// five minutes apart; online rewards at 5, 10, 20, 30 and 60 minutes.
/// </summary>
public sealed class TimedRewardTests : ServerTest
{
    private const int ResetHour = 4;
    private const int IdleLevel = 5;
    private const long Minute = 60_000;

    private readonly Client client;

    public TimedRewardTests()
    {
        // Noon in UTC, on a Tuesday; the day turns at four.
        RestartWithChanges(Options with { ContentFolder = CompiledContent.Find(), DayResetHour = ResetHour });
        client = LoggedIn();
    }

    private long Now => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    [Fact]
    public void IdleRewardsOpenAtTheirLevelWithAnHourPiledUpAndAClaimStartsTheTimeAgain()
    {
        var closed = Idle();
        Assert.Equal(-1, closed.Info.State);
        Assert.Empty(closed.Info.TotolAward);
        var refused = Claim();
        Assert.Equal(
            (ErrorCode.HANG_FUNCTION_OPEN_ERROR, -1, 2),
            (refused.ErrorCode, refused.Info.State, refused.Info.FixDrop.Count)
        );

        OnServer(player => player.Record.Level = IdleLevel);
        var open = Idle();
        Assert.Equal(
            (0, Now - 60 * Minute, Now - 50 * Minute),
            (open.Info.State, open.Info.HangBeginMill, open.Info.EndCDMill)
        );
        Assert.Equal(Now + 7 * 60 * Minute, open.Info.HangEndMill);
        // Chapter 1 earns 60 coins and 20 experience an hour; [coins, experience] are the rates shown.
        Assert.Equal([(1, 60L), (3, 20L)], open.Info.FixDrop.Select(rate => (rate.Key, rate.Num)));
        Assert.Contains(open.Info.TotolAward, award => award.Key == Items.Coins && award.Num == 60);

        var coins = Coins();
        var claim = Claim();
        Assert.Equal(0, claim.ErrorCode);
        Assert.Equal(open.Info.TotolAward, claim.Kv);
        Assert.Equal(coins + 60, Coins());
        // The experience goes to the record, and only once: never as an item of the bag.
        Assert.Equal((20L, 20L), (claim.Exp.AddExp, client.Resync().Exp));
        Assert.DoesNotContain(claim.ItemSync.Items, change => change.NewItem?.Pid == 3);
        Assert.Equal((Now, Now + 10 * Minute), (claim.Info.HangBeginMill, claim.Info.EndCDMill));

        var early = Claim();
        Assert.Equal(ErrorCode.HANG_CD_ERROR, early.ErrorCode);
        Assert.Equal(claim.Info, early.Info);
        Assert.Equal(coins + 60, Coins());
    }

    // The panel reads the server's clock in whole seconds, and shows a claim or an advert ready from the second in which
    // its cooling ends: one made in that second before the cooling's end was refused, an advert at the tap that the
    // desktop's advert answers at once. A cooling begun within a second counts from that second's start.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClaimIsReadyFromTheSecondThatThePanelShowsItReady(bool advert)
    {
        OnServer(player => player.Record.Level = IdleLevel);
        Clock.Advance(TimeSpan.FromMilliseconds(400));
        var begun = Now;
        var claimed = Claim(ad: advert).Info;
        var ready = advert ? claimed.AdCDMill : claimed.EndCDMill;
        // Counted from the second that it began in, as the panel reads it: "10:00" for ten minutes, never "10:01".
        Assert.Equal(advert ? 5 * 60 : 10 * 60, ready / 1000 - begun / 1000);

        Clock.Advance(TimeSpan.FromMilliseconds(ready / 1000 * 1000 - Now));
        var info = Idle().Info;
        Assert.True((advert ? info.AdCDMill : info.EndCDMill) <= Now);
        Assert.Equal(0, Claim(ad: advert).ErrorCode);
    }

    [Fact]
    public void IdleTimeStopsAtItsCapAndAsksAgainAlike()
    {
        OnServer(player => player.Record.Level = IdleLevel);
        Claim();
        Clock.Advance(TimeSpan.FromHours(30));
        var capped = Idle();
        Assert.Contains(capped.Info.TotolAward, award => award.Key == Items.Coins && award.Num == 8 * 60);
        // Each whole hour drops none to two whetstones, drawn the same on every look.
        var stones = capped.Info.TotolAward.Where(award => award.Key == Items.Whetstone).Sum(award => award.Num);
        Assert.InRange(stones, 0, 16);
        Assert.Equal(capped.Info.TotolAward, Idle().Info.TotolAward);
        Assert.True(capped.Info.HangEndMill < Now);
        // And alike a minute on, when the hours taken are others of the same time piled up.
        Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(capped.Info.TotolAward, Idle().Info.TotolAward);
    }

    [Fact]
    public void AnIdleClaimThatRaisesTheLevelGrantsTheLevelsRewardsOnce()
    {
        // Ten experience short of level 6, which gives 600 coins; the hour piled up gives 60 coins and 20 experience.
        OnServer(player => (player.Record.Level, player.Record.Exp) = (IdleLevel, 290));
        var coins = Coins();

        var claim = Claim();
        Assert.Equal((5, 6), (claim.Exp.OldLevel, claim.Exp.NewLevel));
        Assert.Equal(coins + 60 + 600, Coins());

        Clock.Advance(TimeSpan.FromHours(1));
        Claim();
        Assert.Equal(coins + 60 + 600 + 60, Coins());
    }

    [Fact]
    public void IdleAdvertsAreCountedAndCooledByTheServer()
    {
        OnServer(player => player.Record.Level = IdleLevel);

        // An advert claim gives two hours' worth and leaves the idle time as it is.
        var first = Claim(ad: true);
        Assert.Equal((0, true, 2), (first.ErrorCode, first.Ad, first.Info.LastAdNum));
        Assert.Contains(first.Kv, award => award.Key == Items.Coins && award.Num == 120);
        Assert.Equal(Now - 60 * Minute, first.Info.HangBeginMill);
        Assert.Equal(Now + 5 * Minute, first.Info.AdCDMill);

        var cooling = Claim(ad: true);
        Assert.Equal((ErrorCode.HANG_AD_CD_ERROR, true, 2), (cooling.ErrorCode, cooling.Ad, cooling.Info.LastAdNum));

        // A plain claim doubled by an advert counts one too, cooling or not.
        var doubled = Claim(doubled: true);
        Assert.Equal((0, true, 1), (doubled.ErrorCode, doubled.AdSecond, doubled.Info.LastAdNum));
        Assert.Contains(doubled.Kv, award => award.Key == Items.Coins && award.Num == 120);

        Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(0, Claim(ad: true).ErrorCode);
        Clock.Advance(TimeSpan.FromMinutes(5));
        var spent = Claim(ad: true);
        Assert.Equal((ErrorCode.HANG_AD_NUM_ERROR, 0), (spent.ErrorCode, spent.Info.LastAdNum));
        Assert.Equal(ErrorCode.HANG_AD_NUM_ERROR, Claim(doubled: true).ErrorCode);

        // Four in the morning brings three more.
        Clock.Advance(TimeSpan.FromHours(16));
        Assert.Equal(3, Idle().Info.LastAdNum);
    }

    [Fact]
    public void OnlineTimeIsCountedFromWhatTheServerHearsAndClaimedWholeByTheDay()
    {
        Beat(seconds: 5, times: 59);
        var early = ClaimOnline();
        Assert.Equal(ErrorCode.ONLINE_AWARD_WAIT_ERROR, early.ErrorCode);
        Assert.Equal(290, early.Info.CurSecond); // from the first heartbeat heard
        Assert.Equal(5, early.Info.Awards.Count);

        // A silence counts only half a minute: the game was away.
        Clock.Advance(TimeSpan.FromMinutes(20));
        Beat(seconds: 5, times: 1);
        var info = OnlineInfo();
        Assert.Equal((320L, Now, NextReset()), (info.CurSecond, info.CurTimestamp, info.DayEndTime));

        var coins = Coins();
        var claim = ClaimOnline();
        Assert.Equal(0, claim.ErrorCode);
        Assert.Equal([(1, 500L)], claim.Kv.Select(shown => (shown.Key, shown.Num)));
        Assert.Equal(coins + 500, Coins());
        Assert.Equal([5], claim.Info.Awards.Where(award => award.State).Select(award => award.Pid));
        Assert.Equal(ErrorCode.ONLINE_AWARD_WAIT_ERROR, ClaimOnline().ErrorCode);

        // Two rows reached at once are claimed together.
        Beat(seconds: 5, times: 180);
        Assert.Equal([2, 1], ClaimOnline().Kv.Select(shown => shown.Key));
        var doubled = ClaimOnline(ad: true);
        Assert.Equal((ErrorCode.AWARD_FAILURE_ERROR, 5), (doubled.ErrorCode, doubled.Info.Awards.Count));

        // Once every reward of the day is claimed, a claim is refused as the day's end, with the claims.
        Beat(seconds: 30, times: 90);
        Assert.Equal(0, ClaimOnline().ErrorCode);
        var over = ClaimOnline();
        Assert.Equal(ErrorCode.ONLINE_AWARD_END_ERROR, over.ErrorCode);
        Assert.All(over.Info.Awards, award => Assert.True(award.State));

        // The next server day starts from nothing, and counts only the part of a gap that lies within it.
        Clock.Advance(TimeSpan.FromMilliseconds(NextReset() - Now) - TimeSpan.FromSeconds(10));
        Beat(seconds: 5, times: 3);
        Assert.Equal(5, OnlineInfo().CurSecond);
        Beat(seconds: 5, times: 3);
        var tomorrow = OnlineInfo();
        Assert.Equal(20, tomorrow.CurSecond);
        Assert.All(tomorrow.Awards, award => Assert.False(award.State));
    }

    [Fact]
    public void HeartbeatsOfPartSecondsCountInFullAndTheTimeGivenIsWhenTheCountStands()
    {
        Beat(seconds: 5, times: 1);
        var start = OnlineInfo().CurSecond;
        // Twenty beats a second and a half apart are half a minute, not twenty seconds.
        for (var beat = 0; beat < 20; beat++)
        {
            Clock.Advance(TimeSpan.FromMilliseconds(1500));
            client.Post(new CTS_Ping_MSG());
        }
        Assert.Equal(start + 30, OnlineInfo().CurSecond);
        // Half a second on, the count stands where it was, given with the time up to which it runs.
        Clock.Advance(TimeSpan.FromMilliseconds(500));
        var info = OnlineInfo();
        Assert.Equal((start + 30, Now - 500), (info.CurSecond, info.CurTimestamp));
    }

    [Fact]
    public void TheHeartbeatPushesTheOnlineRedPointWhenItChanges()
    {
        // Five minutes of heartbeats reach the first reward: the red point lights once, and goes out with the claim.
        Assert.Empty(Beat(seconds: 5, times: 59));
        Assert.Equal([true], Beat(seconds: 5, times: 3));
        Assert.Equal(0, ClaimOnline().ErrorCode);
        Assert.Empty(Beat(seconds: 5, times: 3));
    }

    [Fact]
    public void TheSignInEventSignsOneDayAServerDayAndEveryRefusalCarriesTheCalendar()
    {
        var calendar = SignCalendar();
        Assert.Equal([2, 0, 0], calendar.SignIn.Select(day => day.Status));
        Assert.Equal([0, 0, 1], calendar.SignIn.Select(day => day.IsSpecial));
        Assert.True(calendar.Endtime > Now);
        Assert.Equal(NextReset(), calendar.ZeroOfNextDay);

        var coins = Coins();
        var first = Sign(1);
        Assert.Equal((0, 1, 2000L), (first.Errorcode, first.Show.Key, first.Show.Num));
        Assert.Equal(coins + 2000, Coins());
        Assert.Equal([1, 0, 0], first.SignIn.Select(day => day.Status));

        foreach (
            var (day, code) in new[]
            {
                (1, ErrorCode.SIGN_DONE_ERROR),
                (2, ErrorCode.SIGN_NOT_DUE_ERROR),
                (9, ErrorCode.SIGN_NOT_DUE_ERROR),
            }
        )
        {
            var refused = Sign(day);
            Assert.Equal((code, day), (refused.Errorcode, refused.SignDay));
            Assert.Equal([1, 0, 0], refused.SignIn.Select(entry => entry.Status));
        }

        Clock.Advance(TimeSpan.FromHours(16));
        Assert.Equal([1, 2, 0], SignCalendar().SignIn.Select(day => day.Status));
        Assert.Equal(0, Sign(2).Errorcode);
    }

    [Fact]
    public void ANewOpeningOfTheSignInEventStartsFromDayOne()
    {
        Sign(1);
        var end = SignCalendar().Endtime;
        Clock.Advance(TimeSpan.FromMilliseconds(end - Now + 1));
        var next = SignCalendar();
        Assert.Equal([2, 0, 0], next.SignIn.Select(day => day.Status));
        Assert.True(next.Endtime > end);
    }

    [Fact]
    public void CoinsForAnAdvertAreCountedByTheDay()
    {
        var offer = client.Ask<STC_AdGoldUI_MSG>(new CTS_AdGoldUI_MSG()).Info;
        Assert.Equal((1000, 5), (offer.GoldCount, offer.LastAdNum));
        var coins = Coins();
        for (var left = 4; left >= 0; left--)
        {
            var claim = client.Ask<STC_AdGold_MSG>(new CTS_AdGold_MSG());
            Assert.Equal((0, left, 1000L), (claim.ErrorCode, claim.Info.LastAdNum, claim.Show.Num));
        }
        var refused = client.Ask<STC_AdGold_MSG>(new CTS_AdGold_MSG());
        Assert.Equal(
            (ErrorCode.ADGOLD_DAYTIME_ERROR, 0, 1000),
            (refused.ErrorCode, refused.Info.LastAdNum, refused.Info.GoldCount)
        );
        Assert.Equal(coins + 5000, Coins());

        // Later chapters give half as much again for each chapter past the first, up to the cap.
        OnServer(player => player.Record.ChapterId = 3);
        Clock.Advance(TimeSpan.FromHours(16));
        Assert.Equal((2000, 5), Offer());
        OnServer(player => player.Record.ChapterId = 20);
        Assert.Equal(5000, Offer().Gold);
    }

    private (int Gold, int Left) Offer()
    {
        var info = client.Ask<STC_AdGoldUI_MSG>(new CTS_AdGoldUI_MSG()).Info;
        return (info.GoldCount, info.LastAdNum);
    }

    private STC_HangInfo_MSG Idle() => client.Ask<STC_HangInfo_MSG>(new CTS_HangInfo_MSG());

    private STC_HangAward_MSG Claim(bool ad = false, bool doubled = false) =>
        client.Ask<STC_HangAward_MSG>(new CTS_HangAward_MSG { Ad = ad, AdSecond = doubled });

    private DOnlineInfo OnlineInfo() => client.Ask<STC_OnlineAwardInfo_MSG>(new CTS_OnlineAwardInfo_MSG()).Info;

    private STC_OnlineAward_MSG ClaimOnline(bool ad = false) =>
        client.Ask<STC_OnlineAward_MSG>(new CTS_OnlineAward_MSG { Ad = ad });

    private STC_Sign_OpenUI_MSG SignCalendar() => client.Ask<STC_Sign_OpenUI_MSG>(new CTS_Sign_OpenUI_MSG());

    private STC_Sign_MSG Sign(int day) => client.Ask<STC_Sign_MSG>(new CTS_Sign_MSG { SignDay = day });

    /// <summary>Heartbeats that many seconds apart, after each step of the clock; the online red points pushed.</summary>
    private List<bool> Beat(int seconds, int times)
    {
        var pushed = new List<bool>();
        for (var i = 0; i < times; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(seconds));
            var envelope = client.Post(new CTS_Ping_MSG());
            Assert.Equal(ErrorCode.SUCCESS, envelope.ErrorCode);
            var id = (int)MessageCatalog.KindOf(typeof(STC_OnlineAward_Ping_MSG)).Id;
            pushed.AddRange(
                envelope
                    .QuickMsgAll.Where(entry => entry.MsgId == id)
                    .Select(entry => STC_OnlineAward_Ping_MSG.Parser.ParseFrom(entry.Data).CanAward)
            );
        }
        return pushed;
    }

    private long Coins() =>
        client.Resync().Bag.Items.Where(stack => stack.Pid == Items.Coins).Sum(stack => (long)stack.Num);

    private long NextReset()
    {
        var now = Clock.GetUtcNow();
        var reset = new DateTimeOffset(now.Date.AddHours(ResetHour), TimeSpan.Zero);
        return (reset > now ? reset : reset.AddDays(1)).ToUnixTimeMilliseconds();
    }

    private void OnServer(Action<Player> change) => ChangeOnServer(client, change);
}
