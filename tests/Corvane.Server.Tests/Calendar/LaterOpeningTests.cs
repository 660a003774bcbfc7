using System.Text;
using System.Text.Json;
using Corvane.Server.Carnival;
using Corvane.Server.Festivals;
using Corvane.Server.Infrastructure.Storage;
using Corvane.Server.Pass;
using PBattlePass;
using PMail;
using PMall;
using PSpringFun;
using PTask;

namespace Corvane.Server.Tests.Calendar;

/// <summary>
/// A clock set four weeks ahead for a moment, into the next opening of the carnival, the spring fair and the limited
/// pass, and back: 2026-03-03 is the second day of an opening of each, and 2026-03-31 the second day of the next.
/// </summary>
public sealed class LaterOpeningTests : ServerTest
{
    private const int OneRun = 101;
    private const int TenRooms = 102;
    private const int ClaimedTask = 2;
    private const int SpringCalendar = 303;
    private const int SpringGift = 3002;
    private const int LuckyBag = 31;
    private const int Medal = 98;
    private const int DailyCoins = 5001;
    private const int Limited = 101;
    private const int LimitedProduct = 1701;
    private const int FirstLevel = 1001;
    private const int SecondLevel = 1002;
    private const int ThirdLevel = 1003;
    private const int ClaimedLevel = 2;

    private static readonly DateTimeOffset Start = new(2026, 3, 3, 9, 0, 0, TimeSpan.Zero);

    private readonly MovableClock clock = new(Start);
    private readonly Client ann;
    private int runs;

    public LaterOpeningTests()
    {
        Restart(Options with { ContentFolder = CompiledContent.Find(), DebugCommands = true, Clock = clock });
        ann = LoggedIn();
    }

    private void On(int day) => clock.Now = Start.AddDays(day);

    [Fact]
    public void TheCarnivalThatTheClockLeftRunsOnWithItsCountsAndClaims()
    {
        Run(rooms: 3);
        Assert.Equal(0, Claim(OneRun).Errorcode);

        // For a moment the clock reads the next carnival: a run counts for it, and its first task is claimed.
        On(28);
        Run(rooms: 1);
        Assert.Equal(0, Claim(OneRun).Errorcode);

        On(1);
        Assert.Equal((1, ClaimedTask), Task(OneRun));
        Assert.Equal((3, 0), Task(TenRooms));
        Assert.Equal(ErrorCode.CARNIVAL_TASK_CLAIMED_ERROR, Claim(OneRun).Errorcode);
        Run(rooms: 7);
        Assert.Equal(0, Claim(TenRooms).Errorcode);

        // The next carnival, once the true days reach it, has what the moment gave it, and gives it once.
        On(29);
        Assert.Equal(((1, ClaimedTask), (1, 0)), (Task(OneRun), Task(TenRooms)));
        Assert.Equal(ErrorCode.CARNIVAL_TASK_CLAIMED_ERROR, Claim(OneRun).Errorcode);
    }

    [Fact]
    public void TheFestivalThatTheClockLeftRunsOnWithItsCalendarAndShopAndADaySignsOnce()
    {
        Grant(LuckyBag, 100);
        Assert.Equal(((0, 1), (0, 1)), (Sign(), Buy()));

        On(28);
        Assert.Equal(((0, 1), (0, 1)), (Sign(), Buy()));

        On(1);
        Assert.Equal(((0, 2), (0, 2)), (Sign(), Buy()));

        // The clock on the day that it ran ahead to: that day had its turn, and the one running signed today already.
        On(28);
        Assert.Equal(ErrorCode.SIGNIN_ERROR_SIGNINED, Sign().Code);
        On(29);
        Assert.Equal(((0, 2), (0, 2)), (Sign(), Buy()));
        // Three a festival, in each of them.
        Assert.Equal((0, 3), Buy());
        Assert.Equal(ErrorCode.SPRING_FUN_SHOP_LIMIT_OVER, Buy().Code);
    }

    [Fact]
    public void AFestivalShopsDailyLimitIsTheServerDaysInWhicheverOpening()
    {
        // The labour festival is on from 2026-03-09 for a week, every other week: a day's five of the exchange's coins.
        Grant(Medal, 1000);
        On(7);
        Assert.Equal(Enumerable.Range(1, 5), Enumerable.Range(0, 5).Select(_ => BuyLabour(DailyCoins).Bought));

        On(35);
        Assert.Equal(Enumerable.Range(1, 5), Enumerable.Range(0, 5).Select(_ => BuyLabour(DailyCoins).Bought));

        // Back on the day before the moment, which has had its turn: the day running is the one that the clock ran
        // ahead to, whose five are bought, in this opening as in that one.
        On(7);
        Assert.Equal(ErrorCode.SPRING_FUN_SHOP_LIMIT_OVER, BuyLabour(DailyCoins).Code);
        On(8);
        Assert.Equal((0, 1), BuyLabour(DailyCoins));
    }

    [Fact]
    public void ThePaidPassThatTheClockLeftRunsOnAndWhatTheMomentMailedIsNotGivenAgain()
    {
        Grant(Items.Diamonds, 1000);
        Assert.Equal(2, BuyExp(Pass().Lvs.Take(2).Sum(level => level.Exp)).Info.Lv);
        Assert.Equal(0, Claim(FirstLevel, pay: false).ErrorCode);
        Assert.True(Pay(Order(LimitedProduct).CpOrderId).Delivered);
        var season = Pass().Season;
        var mails = Mails().Count;

        // The next season for a moment: the one left looks over, and what it reached and had not claimed is mailed.
        On(28);
        Assert.Equal((season + 1, 0, 1), (Pass().Season, Pass().Lv, Pass().Status));
        var mailed = Mails().Skip(mails).Single();

        On(1);
        var pass = Pass();
        Assert.Equal((season, 2, 2), (pass.Season, pass.Lv, pass.Status));
        var reached = pass.Lvs.Take(2).ToList();
        Assert.All(reached, level => Assert.Equal((ClaimedLevel, ClaimedLevel), (level.CommonStatus, level.PayStatus)));
        Assert.Equal(
            Totals(reached.Skip(1).Select(level => level.Commonkv).Concat(reached.Select(level => level.Paykv))),
            Totals(Attachments(mailed))
        );
        Assert.Equal(ErrorCode.BATTLEPASS_REWARD_REPEATE_ERROR, Claim(SecondLevel, pay: true).ErrorCode);
        Assert.Equal(ErrorCode.BATTLEPASS_REWARD_EMPTY_ERROR, ClaimAll().ErrorCode);

        // Play goes on in it: the next level is reached, and both its rewards are claimed.
        Assert.Equal(3, BuyExp(pass.Lvs[2].Exp).Info.Lv);
        Assert.Equal((0, 0), (Claim(ThirdLevel, pay: false).ErrorCode, Claim(ThirdLevel, pay: true).ErrorCode));
        Assert.Equal(mails + 1, Mails().Count);
    }

    [Fact]
    public void StatesStoredWithOneOpeningOfEachKindAreReadAsThatOpenings()
    {
        T Read<T>(string json) => (T)Documents.Read(typeof(T), Encoding.UTF8.GetBytes(json));

        var carnival = Read<CarnivalState>("""{"Opening":3,"Counts":{"1":2},"Claimed":[101]}""");
        Assert.Equal([3], carnival.Openings.Keys);
        var kept = carnival.Openings[3];
        Assert.Equal((2L, 101), (kept.Counts[1], kept.Claimed.Single()));

        var calendar = Read<CalendarSignInState>(
            """{"Books":{"303":{"Opening":5,"Signed":2,"LastSigned":"2026-03-03","MakeUps":1,"AdvertDay":"2026-03-03","Adverts":1}}}"""
        ).Books[303];
        Assert.Equal(
            (5, 2, 1, new DateOnly(2026, 3, 3), 1),
            (
                calendar.Openings.Keys.Single(),
                calendar.Openings[5].Signed,
                calendar.Openings[5].MakeUps,
                calendar.LastSigned,
                calendar.Adverts
            )
        );

        var shop = Read<FestivalShopState>(
            """{"Shops":{"303":{"Opening":5,"Day":"2026-03-03","Whole":{"3002":2},"Today":{"3001":1}}}}"""
        ).Shops[303];
        Assert.Equal((2, 1, "2026-03-03"), (shop.Openings[5][3002], shop.Today[3001], shop.Day));

        var pass = Read<PassState>("""{"Passes":{"101":{"Season":16,"Level":2,"Paid":true,"Common":[1001]}}}""");
        var season = pass.Seasons[101][16];
        Assert.Equal((2, true, 1001), (season.Level, season.Paid, season.Common.Single()));

        // Written again, they keep only the new form.
        var written =
            JsonSerializer.Serialize(carnival)
            + JsonSerializer.Serialize(calendar)
            + JsonSerializer.Serialize(shop)
            + JsonSerializer.Serialize(pass);
        Assert.DoesNotContain("\"Opening\"", written, StringComparison.Ordinal);
        Assert.DoesNotContain("\"Passes\"", written, StringComparison.Ordinal);
    }

    private void Run(int rooms) => ann.Hear(Actions.ChapterRun(++runs, rooms));

    private (int Progress, int Status) Task(int id) =>
        ann.Ask<STC_TaskOpenUI_MSG>(new CTS_TaskOpenUI_MSG())
            .Data.Days.SelectMany(day => day.Tasks)
            .Single(task => task.Id == id)
            is var found
            ? (found.Progress, found.Status)
            : default;

    private STC_TaskReward_MSG Claim(int id) => ann.Ask<STC_TaskReward_MSG>(new CTS_TaskReward_MSG { TaskId = id });

    /// <summary>Signs today's day of the spring fair's calendar: the code, and the days signed.</summary>
    private (int Code, int Signed) Sign()
    {
        var reply = ann.Ask<STC_SpringFun_Sign_MSG>(
            new CTS_SpringFun_Sign_MSG { Type = 0, FuncitonNodeId = SpringCalendar }
        );
        return (reply.Errorcode, reply.SignIn?.SignDay ?? -1);
    }

    /// <summary>Buys one of the spring fair's gifts: the code, and how many of them its opening has sold.</summary>
    private (int Code, int Bought) Buy()
    {
        var reply = ann.Ask<STC_SpringFun_Shop_Buy_MSG>(new CTS_SpringFun_Shop_Buy_MSG { Id = SpringGift });
        return (reply.Errorcode, reply.Positions?.PurchaseCur ?? -1);
    }

    private (int Code, int Bought) BuyLabour(int id)
    {
        var reply = ann.Ask<PActivity51.STC_Activity51_Shop_Buy_MSG>(
            new PActivity51.CTS_Activity51_Shop_Buy_MSG { Id = id }
        );
        return (reply.Errorcode, reply.Positions?.PurchaseCur ?? -1);
    }

    private DBattlePassInfo Pass() =>
        ann.Ask<STC_BattlePassInfo_MSG>(new CTS_BattlePassInfo_MSG()).Infos.Single(pass => pass.Pid == Limited);

    private STC_BattlePassBuyExp_MSG BuyExp(long amount) =>
        ann.Ask<STC_BattlePassBuyExp_MSG>(new CTS_BattlePassBuyExp_MSG { Pid = Limited, AddNum = amount });

    private STC_BattlePassAward_MSG Claim(int level, bool pay) =>
        ann.Ask<STC_BattlePassAward_MSG>(
            new CTS_BattlePassAward_MSG
            {
                Pid = Limited,
                AwardPid = level,
                PayAward = pay,
            }
        );

    private STC_BattlePassAwardOneKey_MSG ClaimAll() =>
        ann.Ask<STC_BattlePassAwardOneKey_MSG>(new CTS_BattlePassAwardOneKey_MSG { Pid = Limited });

    private STC_Mall_BuildOrder_MSG Order(int mallId) =>
        ann.Ask<STC_Mall_BuildOrder_MSG>(new CTS_Mall_BuildOrder_MSG { MallId = mallId });

    private STC_Mall_Pay_MSG Pay(string id) => ann.Ask<STC_Mall_Pay_MSG>(new CTS_Mall_Pay_MSG { CpOrderId = id });

    private List<DMailEntry> Mails() =>
        [.. ann.Ask<STC_Mail_OpenUI_MSG>(new CTS_Mail_OpenUI_MSG()).Mails.OrderBy(mail => mail.MailId)];

    private List<KeyNum> Attachments(DMailEntry mail) =>
        [.. ann.Ask<STC_Mail_Read_MSG>(new CTS_Mail_Read_MSG { MailId = mail.MailId }).Body.Attachments];

    private static List<(int, long)> Totals(IEnumerable<KeyNum> items) =>
        [.. items.GroupBy(item => item.Key).Select(item => (item.Key, item.Sum(each => each.Num))).Order()];

    private void Grant(int itemId, long count) =>
        ann.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 1, Adds = { Actions.Pair(itemId, count) } });
}
