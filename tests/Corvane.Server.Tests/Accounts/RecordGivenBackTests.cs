using Corvane.Server.Calendar;
using PMall;

namespace Corvane.Server.Tests.Accounts;

/// <summary>A record that the game's own server lost and took back from the game: nothing once-only is given twice.</summary>
public sealed class RecordGivenBackTests : ServerTest
{
    private const int AdvertsADay = 5;
    private const int RenameCost = 100;

    private static readonly DateTimeOffset First = new(2030, 1, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly MovableClock clock = new(First);

    private ServerOptions GamesOwn =>
        Options with
        {
            ServesOneGame = true,
            ContentFolder = CompiledContent.Find(),
            Clock = clock,
        };

    /// <summary>The server stopped, its database emptied, and started again with these options, the clock at that moment if given.</summary>
    private void RestartEmptied(ServerOptions options, DateTimeOffset? at = null)
    {
        Server.Dispose();
        File.WriteAllBytes(Path.Combine(Options.DataFolder, "server.db"), []);
        if (at is { } moment)
            clock.Now = moment;
        Restart(options);
    }

    [Fact]
    public void NoOnceOnlyRewardNorAnyDayHadIsGivenAgain()
    {
        Restart(GamesOwn);
        var desk = LoggedIn();
        desk.Play(new DGuild { Step = 1 });
        // Played a day ahead of the clock that the record is given back under.
        clock.Now = First.AddDays(1);
        Assert.Equal((true, true, AdvertsADay, true, true), Claims(desk, "Lamplighter"));
        var save = Server.ReadPlayer(desk.Account.UserId)!;
        // The game keeps the day of its last count of the advert refills as the server's time.
        save.CustomInfo.LastLoginMainTime = "2030-01-02T12:00:05";

        RestartEmptied(GamesOwn, at: First);
        Assert.Equal(ErrorCode.PROTOCOL_RECORD_WANTED, desk.Post(LoginOf(desk, null)).ErrorCode);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).RecordTakenBefore > 0);

        Assert.Equal((false, false, 0, false, false), Claims(desk, "Wren"));
        // The rename was paid for, as any after the first.
        var (coins, diamonds) = Worth(Server.ReadPlayer(desk.Account.UserId)!);
        Assert.Equal((Worth(save).Coins, Worth(save).Diamonds - RenameCost), (coins, diamonds));
        Assert.True(
            desk.Ask<STC_ChangeNameUI_MSG>(new CTS_ChangeNameUI_MSG()).NameInfo is { HaveFirst: true, HaveAward: true }
        );

        // The day after the latest that the game saw is a new one, and the next sign-in week starts afresh; of this
        // one, as many days count as signed as may have been.
        clock.Now = First.AddDays(2);
        Assert.Equal((false, false, AdvertsADay, false, false), Claims(desk, "Wren"));
        clock.Now = First.AddDays(6);
        Assert.Equal((false, true, AdvertsADay, false, false), Claims(desk, "Wren"));
    }

    /// <summary>
    /// The run under way when the server lost its record comes back with the game's record, as the game keeps it: its
    /// end counts the rooms cleared before the loss and pays out their loot, and the run costs no stamina again.
    /// </summary>
    [Fact]
    public void TheRunUnderWayComesBackWithItsRoomsAndLoot()
    {
        var options = Options with { ServesOneGame = true, Clock = clock };
        Restart(options);
        var desk = LoggedIn();
        var coins = new DMonsterDrop { MonsterPid = TestTables.Monster, Drop1 = { Actions.Pair(Items.Coins, 30) } };
        desk.Play(
            new DBattleChapterStart
            {
                ChapterPId = 1,
                ChapterId = 1,
                Tili = TestTables.Stamina,
            },
            new DBattleChapterEnd { ChapterPId = 1, ChapterId = 1 }
        );
        desk.Play(
            new DTiliConsume { ChapterPid = 1, Tili = TestTables.Stamina - 5 },
            new DBattleChapterStart
            {
                ChapterPId = 1,
                ChapterId = Run,
                Tili = TestTables.Stamina - 5,
            },
            Actions.ClearedRoom(Run, 1, coins),
            Actions.ClearedRoom(Run, 2, coins)
        );
        var save = Server.ReadPlayer(desk.Account.UserId)!;
        // As the game keeps the run: its last room cleared and its loot, and nothing of its skills.
        save.BattleInfo = new DBattleInfo
        {
            ChapterPid = 1,
            ChapterId = Run,
            PointId = 2,
            Hp = 80,
            Items = { Actions.Pair(Items.Coins, 60) },
        };

        RestartEmptied(options);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);
        Assert.Null(desk.Resync().BattleInfo);
        var next = save.CustomInfo.ActionSeqMax;
        var ended = desk.Send([
            .. (
                (IMessage[])
                    [
                        new DPassiveSkillChoose { ChapterPId = 1, ChapterId = Run },
                        new DBattlePointEnd
                        {
                            ChapterPId = 1,
                            ChapterId = Run,
                            PointPid = 3,
                        },
                        new DBattleChapterEnd
                        {
                            ChapterPId = 1,
                            ChapterId = Run,
                            PointId = 3,
                            EChange = new()
                            {
                                AddExp = 3 * 90,
                                OldLevel = 1,
                                NewLevel = 3,
                            },
                            Rewards = { Actions.Gain(save.Stack(Items.Coins), 60) },
                        },
                    ]
            ).Select((action, i) => Actions.Numbered(next + i, action)),
        ]);
        Assert.Equal(new STC_Action_MSG { SeqMax = next + 3 }, ended);
        var record = desk.Resync();
        Assert.Equal(
            (save.Stack(Items.Coins).Num + 60, 2, TestTables.Stamina - 5),
            (record.Stack(Items.Coins).Num, record.PointId, record.CustomInfo.StrengthCount)
        );
    }

    private const long Run = 5;

    /// <summary>
    /// The tutorial's runs, which the game begins without spending, are over for a record that shows a run ended or
    /// the tutorial done, as its lost state had them; a new player's, given back before his first run ended, has them
    /// still. A run that was paid for begins either way.
    /// </summary>
    [Fact]
    public void NoRunBeginsForNothingOnceTheRecordShowsTheTutorialsRunsOver()
    {
        var options = Options with { ServesOneGame = true, Clock = clock };
        Restart(options);
        // The tutorial's counts as the game keeps them: the first of them its battles finished, the third whether the
        // tutorial is on.
        (string Kind, Action<Client> Play, Action<DUserInfo> Keep, bool ForNothing)[] cases =
        [
            ("a new player's, closed in the first battle", _ => { }, record => Counts(record, battles: 0), true),
            ("one whose first battle is finished", _ => { }, record => Counts(record, battles: 1), false),
            ("one whose tutorial is off", _ => { }, record => Counts(record, battles: 0, on: 0), false),
            (
                "one that won a chapter",
                client => client.Play(Actions.ChapterRun(1, rooms: 2, won: true, stamina: TestTables.Stamina)),
                _ => { },
                false
            ),
            // Full at its level's maximum, which a right raises.
            (
                "one of a later level",
                _ => { },
                record => (record.Level, record.CustomInfo.StrengthCount) = (3, TestTables.Stamina + 5),
                false
            ),
            ("one of some experience", _ => { }, record => record.Exp = 40, false),
            ("one that fell past the first room", _ => { }, record => record.PointId = 2, false),
        ];
        var players = cases
            .Select(
                (each, i) =>
                {
                    var client = LoggedIn($"player-{i}");
                    each.Play(client);
                    var save = Server.ReadPlayer(client.Account.UserId)!;
                    each.Keep(save);
                    return (each.Kind, each.ForNothing, Client: client, Save: save);
                }
            )
            .ToList();

        RestartEmptied(options);
        foreach (var (kind, forNothing, client, save) in players)
        {
            Assert.True(client.Ask<STC_AccountLogin_MSG>(LoginOf(client, save)).HasRecordTakenBefore, kind);
            var full = save.CustomInfo.StrengthCount;
            var free = client.Send(Actions.Numbered(client.NextAction, Start(20, full)));
            Assert.Equal((kind, forNothing ? 0 : ErrorCode.CLIENT_SERVER_CONFICT_ERROR), (kind, free.ErrorCode));
            if (forNothing)
                continue;
            client.LogIn();
            var paid = client.Play(new DTiliConsume { ChapterPid = 1, Tili = full - 5 }, Start(20, full - 5));
            Assert.Equal((kind, full - 5), (kind, paid.CustomInfo.StrengthCount));
        }

        static void Counts(DUserInfo record, int battles, int on = 1)
        {
            record.CustomInfo ??= new DCustomInfo();
            record.CustomInfo.Status.Clear();
            record.CustomInfo.Status.Add([battles, 0, on, 0, 0, 0, 0, 0]);
        }

        static DBattleChapterStart Start(long run, int stamina) =>
            new()
            {
                ChapterPId = 1,
                ChapterId = run,
                Tili = stamina,
            };
    }

    [Fact]
    public void IdleTimePaidOnADayAheadOfTheClockIsNotPaidAgain()
    {
        RestartWithChanges(GamesOwn);
        var desk = LoggedIn();
        ChangeOnServer(desk, player => player.Record.Level = 5);
        Assert.Equal(0, IdleClaim(desk));
        // Claimed a day ahead of the clock that the record is given back under, the cap's hours before then.
        clock.Now = First.AddDays(1);
        Assert.Equal(0, IdleClaim(desk));
        var save = Server.ReadPlayer(desk.Account.UserId)!;
        save.CustomInfo.LastLoginMainTime = "2030-01-02T12:00:05";

        RestartEmptied(GamesOwn, at: First);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);

        // That day had its turn, its hours among it; the day after it piles up afresh.
        foreach (var hours in (int[])[0, 20, 24])
        {
            clock.Now = First.AddHours(hours);
            Assert.Equal((hours, ErrorCode.HANG_CD_ERROR), (hours, IdleClaim(desk)));
        }
        clock.Now = First.AddDays(2);
        Assert.Equal(0, IdleClaim(desk));
    }

    /// <summary>
    /// A day that the game saw far ahead of the clock, which the record given back does not run, as it would keep the
    /// player from the days between: it has had its turn, and gives its adverts and idle hours no second time.
    /// </summary>
    [Fact]
    public void ADaySeenFarAheadOfTheClockGivesNothingAgainWhenItComes()
    {
        RestartWithChanges(GamesOwn);
        var desk = LoggedIn();
        ChangeOnServer(desk, player => player.Record.Level = 5);
        Assert.Equal(0, IdleClaim(desk));
        var ahead = First.AddDays(30);
        clock.Now = ahead;
        Assert.Equal((AdvertsADay, 0), (Adverts(desk), IdleClaim(desk)));
        var save = Server.ReadPlayer(desk.Account.UserId)!;
        save.CustomInfo.LastLoginMainTime = "2030-01-31T12:00:05";

        RestartEmptied(GamesOwn, at: First);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);
        // The true days between are his.
        clock.Now = First.AddDays(1);
        Assert.Equal(AdvertsADay, Adverts(desk));

        clock.Now = ahead.AddHours(1);
        Assert.Equal((0, ErrorCode.HANG_CD_ERROR), (Adverts(desk), IdleClaim(desk)));
        clock.Now = ahead.AddDays(1);
        Assert.Equal(AdvertsADay, Adverts(desk));
    }

    /// <summary>
    /// The game heard the clock on more days ahead than the server keeps one by one: each of them, the latest as the
    /// nearest and the earliest below those kept, has had its turn, its adverts and idle hours among it, and the day
    /// after the last heard is a new one. A stretch as long as a hostile game cares to tell counts for no more days
    /// than that.
    /// </summary>
    [Theory]
    [InlineData(150)]
    [InlineData(2_500_000)]
    public void EveryDayHeardAheadOfTheClockGivesNothingAgainHoweverManyTheyAre(int daysHeard)
    {
        RestartWithChanges(GamesOwn);
        var desk = LoggedIn();
        ChangeOnServer(desk, player => player.Record.Level = 5);
        var last = First.AddDays(Math.Min(daysHeard, 150));
        clock.Now = last;
        Assert.Equal((AdvertsADay, 0), (Adverts(desk), IdleClaim(desk)));
        var save = SavedHearing(desk, "2030-01-01T12:00:05", First.AddDays(1), First.AddDays(daysHeard));

        RestartEmptied(GamesOwn, at: First);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);

        foreach (var day in (DateTimeOffset[])[First.AddDays(1), last])
        {
            clock.Now = day.AddHours(1);
            Assert.True(
                (Adverts(desk), IdleClaim(desk)) == (0, ErrorCode.HANG_CD_ERROR),
                $"{(day - First).Days} days ahead gave again"
            );
        }
        if (daysHeard > 150)
            return;
        clock.Now = last.AddDays(1);
        Assert.Equal((AdvertsADay, 0), (Adverts(desk), IdleClaim(desk)));
    }

    /// <summary>The adverts for stamina that a record given back has left on its day, which runs on, are no more than a day gives.</summary>
    [Fact]
    public void AdvertsForStaminaLeftInARecordGivenBackAreNoMoreThanADayGives()
    {
        Restart(GamesOwn);
        var desk = LoggedIn();
        var save = Server.ReadPlayer(desk.Account.UserId)!;
        save.CustomInfo.StrengthAdCount = 50;
        save.CustomInfo.LastLoginMainTime = "2030-01-01T12:00:05";

        RestartEmptied(GamesOwn, at: First);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);

        Assert.Equal(10, desk.Ask<STC_TiliAdUI_MSG>(new CTS_TiliAdUI_MSG()).LastAdNum);
    }

    private static int Adverts(Client client)
    {
        var adverts = 0;
        while (client.Ask<STC_AdGold_MSG>(new CTS_AdGold_MSG()).ErrorCode == 0 && adverts < 100)
            adverts++;
        return adverts;
    }

    private static int IdleClaim(Client client) =>
        client.Ask<PHang.STC_HangAward_MSG>(new PHang.CTS_HangAward_MSG()).ErrorCode;

    [Fact]
    public void NothingBoughtIsBoughtBeyondItsLimitNorClaimedAgain()
    {
        Restart(GamesOwn);
        var desk = LoggedIn();
        // The first top-up (once only) and its tier, the growth fund and its first step, the month card and today's
        // share: what the game keeps of them is what the replies told it last.
        var kept = new List<DPurchases>();
        foreach (var mallId in (int[])[FirstTopUp, Fund, MonthCard])
        {
            var paid = desk.Post(new CTS_Mall_Pay_MSG { CpOrderId = Order(desk, mallId).CpOrderId });
            var push = paid.QuickMsgAll.Single(entry => entry.MsgId == (int)MessageID.PACKET_STC_MALL_CHARGEORDER_MSG);
            kept.Add(STC_Mall_ChargeOrder_MSG.Parser.ParseFrom(push.Data).Purchases);
        }
        var claims = ClaimsBought(desk);
        Assert.Equal((0, 0, 0), (claims.Tier, claims.Step, claims.Share));
        kept.Add(claims.Kept);
        var save = Server.ReadPlayer(desk.Account.UserId)!;
        save.Purchases = claims.Kept;

        RestartEmptied(GamesOwn);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);
        var (coins, diamonds) = Worth(desk.Resync());
        foreach (var mallId in (int[])[FirstTopUp, Fund, MonthCard])
            Assert.Equal((mallId, ErrorCode.MALL_ALREADY_OBTAIN), (mallId, Order(desk, mallId).Errorcode));
        claims = ClaimsBought(desk);
        Assert.Equal(
            (ErrorCode.FIRST_PAY_AWARD_REPEAT_ERROR, ErrorCode.MALL_ALREADY_OBTAIN, ErrorCode.MALL_ALREADY_OBTAIN),
            (claims.Tier, claims.Step, claims.Share)
        );
        Assert.Equal((coins, diamonds), Worth(desk.Resync()));
        var fund = desk.Ask<STC_Mall_GrowthFund_OpenUI_MSG>(new CTS_Mall_GrowthFund_OpenUI_MSG { MallId = Fund });
        Assert.Equal([2, 0, 0, 0, 0, 0, 0, 0], fund.GrowthFund.Select(step => step.Status));

        // The card's next day gives its share.
        clock.Now = First.AddDays(1);
        Assert.Equal(0, ClaimsBought(desk).Share);
        Assert.All(kept, purchases => Assert.NotNull(purchases));
    }

    [Fact]
    public void NoChapterBoxIsClaimedAgain()
    {
        Restart(GamesOwn);
        var desk = LoggedIn();
        desk.Play(
            new DBattleChapterEnd
            {
                ChapterPId = 1,
                ChapterId = 1,
                Pass = true,
            }
        );
        // Claimed without its advert: the game keeps no second claim across its runs, so it counts as had.
        Assert.Equal(0, ChapterBox(desk, 1, ad: false).ErrorCode);
        var save = Server.ReadPlayer(desk.Account.UserId)!;

        RestartEmptied(GamesOwn);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);
        Assert.Equal(ErrorCode.CHAPTER_BOX_REPEAT_ERROR, ChapterBox(desk, 1, ad: false).ErrorCode);
        var again = desk.Ask<PChapter.STC_ChapterAppendAward_MSG>(
            new PChapter.CTS_ChapterAppendAward_MSG { RewardIdx = 1 }
        );
        Assert.Equal(ErrorCode.CHAPTER_BOX_REPEAT_ERROR, again.ErrorCode);
        // The next box is still his, with its second claim.
        Assert.Equal(0, ChapterBox(desk, 2, ad: false).ErrorCode);
        Assert.Equal(
            0,
            desk.Ask<PChapter.STC_ChapterAppendAward_MSG>(
                new PChapter.CTS_ChapterAppendAward_MSG { RewardIdx = 2 }
            ).ErrorCode
        );
    }

    [Fact]
    public void NoMailOfTheAccountOrOfAChapterClearedIsSentAgain()
    {
        Restart(GamesOwn);
        var desk = LoggedIn();
        desk.Play(
            new DBattleChapterEnd
            {
                ChapterPId = 1,
                ChapterId = 1,
                Pass = true,
            }
        );
        var sent = Server.ReadMail(desk.Account.UserId)!.Count;
        Assert.True(sent >= 2, $"{sent} mails for the account made and the first chapter cleared");
        var save = Server.ReadPlayer(desk.Account.UserId)!;

        RestartEmptied(GamesOwn);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);
        desk.Play(
            new DBattleChapterEnd
            {
                ChapterPId = 1,
                ChapterId = 2,
                Pass = true,
            }
        );
        Assert.Empty(Server.ReadMail(desk.Account.UserId)!);
    }

    [Fact]
    public void TodaysExchangeIsNotHadAgain()
    {
        var options = GamesOwn with { DebugCommands = true };
        Restart(options);
        var desk = LoggedIn();
        var position = Exchange(desk).Positions[0];
        desk.Ask<STC_GM_MSG>(
            new CTS_GM_MSG
            {
                Type = 1,
                Adds = { Actions.Pair(position.MoneyId, (long)position.Price * position.ItemNum) },
            }
        );
        var bought = desk.Ask<PDiffBattle.STC_DiffInstShop_Buy_MSG>(
            new PDiffBattle.CTS_DiffInstShop_Buy_MSG { PosIdx = position.PosIdx, BuyNum = position.ItemNum }
        );
        Assert.Equal(0, bought.Errorcode);
        var save = Server.ReadPlayer(desk.Account.UserId)!;

        RestartEmptied(options);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);
        var shop = Exchange(desk);
        Assert.Equal(0, shop.RefreshTimes);
        Assert.All(shop.Positions, left => Assert.Equal((1, 0), (left.Status, left.ItemNum)));

        clock.Now = First.AddDays(1);
        shop = Exchange(desk);
        Assert.Equal(3, shop.RefreshTimes);
        Assert.All(shop.Positions, left => Assert.Equal(0, left.Status));
    }

    private static PDiffBattle.DDiffInstShop Exchange(Client client) =>
        client.Ask<PDiffBattle.STC_DiffInstShop_OpenUI_MSG>(new PDiffBattle.CTS_DiffInstShop_OpenUI_MSG()).ShopData;

    private static PChapter.STC_ChapterBoxAward_MSG ChapterBox(Client client, int box, bool ad) =>
        client.Ask<PChapter.STC_ChapterBoxAward_MSG>(new PChapter.CTS_ChapterBoxAward_MSG { RewardIdx = box, Ad = ad });

    [Fact]
    public void AMonthCardShareClaimedWithTheClockAheadIsNotClaimedAgainOnItsTrueDay()
    {
        Restart(GamesOwn);
        var desk = LoggedIn();
        desk.Post(new CTS_Mall_Pay_MSG { CpOrderId = Order(desk, MonthCard).CpOrderId });
        // Today's share, one twenty days ahead, and then tomorrow's, the clock back.
        foreach (var days in (int[])[0, 20, 1])
        {
            clock.Now = First.AddDays(days);
            Assert.Equal((days, 0), (days, ClaimsBought(desk).Share));
        }
        var save = Server.ReadPlayer(desk.Account.UserId)!;

        RestartEmptied(GamesOwn);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);
        foreach (
            var (days, code) in (ReadOnlySpan<(int, int)>)
                [(1, ErrorCode.MALL_ALREADY_OBTAIN), (20, ErrorCode.MALL_ALREADY_OBTAIN), (21, 0)]
        )
        {
            clock.Now = First.AddDays(days);
            Assert.Equal((days, code), (days, ClaimsBought(desk).Share));
        }
    }

    [Fact]
    public void PurchasesGivenBackAreBoundedAsTheShopKeepsThem()
    {
        Restart(GamesOwn);
        var desk = LoggedIn();
        var save = Server.ReadPlayer(desk.Account.UserId)!;
        static KeyNum Bought(int cycle, long count) => new() { Key = cycle, Num = count };
        // A product that is not sold, a once-only one bought more than once and in a cycle it has not, forty weeks of
        // the weekly bundle, twenty month cards and a day that is none, a step and a tier twice and ones that are not,
        // and a total paid beyond any count.
        save.Purchases = new DPurchases
        {
            Products =
            {
                new DProductBought { MallId = 99_999, Cycles = { Bought(0, 1) } },
                new DProductBought { MallId = FirstTopUp, Cycles = { Bought(0, 9), Bought(5, 1) } },
                new DProductBought
                {
                    MallId = Weekly,
                    Cycles = { Enumerable.Range(0, 40).Select(week => Bought(FirstMonday + 7 * week, 1)) },
                },
                new DProductBought
                {
                    MallId = MonthCard,
                    Packs = { Enumerable.Range(0, 20).Select(card => FirstMonday + 30 * card).Append(-1) },
                },
            },
            FundStepsClaimed = { FirstStep, FirstStep, 999 },
            TiersClaimed = { 1, 1, 99 },
            PaidHundredths = long.MaxValue,
        };

        RestartEmptied(GamesOwn);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);
        var kept = Server.ReadPlayer(desk.Account.UserId)!.Purchases;
        Assert.Equal([MonthCard, FirstTopUp, Weekly], kept.Products.Select(product => product.MallId));
        Assert.Equal([Bought(0, 1)], kept.Products[1].Cycles);
        var weeks = kept.Products[2];
        Assert.Equal((30, FirstMonday + 7 * 10), (weeks.Cycles.Count, weeks.KeptFrom));
        Assert.Equal(Enumerable.Range(12, 8).Select(card => FirstMonday + 30 * card), kept.Products[0].Packs);
        Assert.Equal([FirstStep], kept.FundStepsClaimed);
        Assert.Equal([1], kept.TiersClaimed);
        // Counted as the most there may be, and no delivery takes it past that.
        Assert.Equal(Corvane.Server.Shop.ShopState.MostPaidHundredths, kept.PaidHundredths);
        desk.Post(new CTS_Mall_Pay_MSG { CpOrderId = Order(desk, 1001).CpOrderId });
        var tiers = desk.Ask<STC_FirstPayUI_MSG>(new CTS_FirstPayUI_MSG());
        Assert.Equal((int.MaxValue, 0), (tiers.TotalRmb, tiers.Rewards.Count(tier => tier.Status == 0)));
    }

    private const int Weekly = 1601;

    /// <summary>The day number of a Monday, long before the clock.</summary>
    private static readonly int FirstMonday = new DateOnly(2029, 1, 1).DayNumber;

    private const int FirstTopUp = 1501;
    private const int Fund = 1401;
    private const int MonthCard = 1302;
    private const int FirstStep = 1;

    private static STC_Mall_BuildOrder_MSG Order(Client client, int mallId) =>
        client.Ask<STC_Mall_BuildOrder_MSG>(new CTS_Mall_BuildOrder_MSG { MallId = mallId });

    /// <summary>The first top-up tier, the fund's first step and today's share of the month card claimed: the codes, and what the last granted claim told of the purchases.</summary>
    private static (int Tier, int Step, int Share, DPurchases Kept) ClaimsBought(Client client)
    {
        var tier = client.Ask<STC_FirstPayAward_MSG>(new CTS_FirstPayAward_MSG { Pid = 1 });
        var step = client.Ask<STC_Mall_GrowthFund_Obtain_MSG>(
            new CTS_Mall_GrowthFund_Obtain_MSG { MallId = Fund, FoundationId = FirstStep }
        );
        var share = client.Ask<STC_Mall_ContinuityPackage_Obatin_MSG>(
            new CTS_Mall_ContinuityPackage_Obtain_MSG { MallId = MonthCard }
        );
        return (tier.ErrorCode, step.Errorcode, share.Errorcode, share.Purchases);
    }

    [Fact]
    public void NoPrizeOfTheAchievementsNorOfTodaysTasksIsGivenAgain()
    {
        Restart(GamesOwn);
        var desk = LoggedIn();
        // A run: the first step of the runs' achievements, whose points reach the first prize, and today's task of a run.
        desk.Hear(Actions.ChapterRun(1, rooms: 2));
        Assert.Equal((0, 0), TaskClaims(desk));
        var save = Server.ReadPlayer(desk.Account.UserId)!;

        RestartEmptied(GamesOwn);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).RecordTakenBefore > 0);

        desk.Hear(Actions.ChapterRun(2, rooms: 2));
        Assert.Equal((ErrorCode.ACHIEVE_PRIZE_REPEATED_ERROR, ErrorCode.DAILYTASK_CLAIMED_ERROR), TaskClaims(desk));
        // The next day's tasks are new.
        clock.Now = First.AddDays(1);
        desk.Hear(Actions.ChapterRun(3, rooms: 2));
        Assert.Equal(0, TaskClaims(desk).Daily);
    }

    [Fact]
    public void TodaysTicketsOnlineRewardsAndFightsAreNotHadAgain()
    {
        Restart(GamesOwn with { CalendarShift = Corvane.Server.Tests.Abyss.AbyssTests.ShiftToSpring(First) });
        var desk = LoggedIn();
        desk.WinTheFirstThreeChapters();
        Assert.Equal((3, true, true), Daily(desk));
        var save = Server.ReadPlayer(desk.Account.UserId)!;
        // The day's tickets spent: the game's record holds none.
        foreach (var stack in save.Bag.Items.Where(stack => stack.Pid == HardModeTicket).ToList())
            save.Bag.Items.Remove(stack);

        RestartEmptied(GamesOwn with { CalendarShift = Corvane.Server.Tests.Abyss.AbyssTests.ShiftToSpring(First) });
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).RecordTakenBefore > 0);
        Assert.Equal((0, false, false), Daily(desk));

        clock.Now = First.AddDays(1);
        Assert.Equal((3, true, true), Daily(desk));
    }

    /// <summary>The hard-mode layer under way when the server lost its record: its win counts, and pays its rewards.</summary>
    [Fact]
    public void TheHardModeLayerUnderWayIsWonAfterTheLoss()
    {
        Restart(GamesOwn);
        var desk = LoggedIn();
        desk.WinTheFirstThreeChapters();
        desk.Ask<PDiffBattle.STC_DiffBattleMain_MSG>(new PDiffBattle.CTS_DiffBattleMain_MSG());
        var entered = desk.Ask<PDiffBattle.STC_DiffBattleEnter_MSG>(
            new PDiffBattle.CTS_DiffBattleEnter_MSG { Layers = 1 }
        );
        Assert.Equal(0, entered.ErrorCode);
        var save = Server.ReadPlayer(desk.Account.UserId)!;
        // As the game keeps the run: its layer, and the time it has taken so far.
        save.BattleInfo = new DBattleInfo
        {
            Type = 1,
            ChapterPid = 1,
            CostTimes = 40,
        };

        RestartEmptied(GamesOwn);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);
        var won = desk.Ask<PDiffBattle.STC_DiffBattleResult_MSG>(
            new PDiffBattle.CTS_DiffBattleResult_MSG
            {
                Layers = 1,
                Status = 1,
                CostTimes = 45,
            }
        );
        Assert.Equal(0, won.ErrorCode);
        Assert.NotEmpty(won.DSync.Items);
    }

    [Fact]
    public void AHardModeThatWasNotOpenBeforeTheLossGivesItsTicketsOnTheDayItOpens()
    {
        Restart(GamesOwn);
        var desk = LoggedIn();
        var save = Server.ReadPlayer(desk.Account.UserId)!;
        RestartEmptied(GamesOwn);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);

        desk.WinTheFirstThreeChapters(firstRun: 11);
        Assert.Equal(3, Daily(desk).Tickets);
    }

    [Fact]
    public void NoFestivalCalendarDayNorPurchaseOfTheOpeningIsHadAgain()
    {
        var spring = GamesOwn with
        {
            DebugCommands = true,
            CalendarShift = Corvane.Server.Tests.Abyss.AbyssTests.ShiftToSpring(First),
        };
        Restart(spring);
        var desk = LoggedIn();
        desk.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 1, Adds = { Actions.Pair(LuckyBag, 100) } });
        Assert.Equal((true, DailyGiftLimit), Festival(desk));
        var save = Server.ReadPlayer(desk.Account.UserId)!;

        RestartEmptied(spring);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);
        Assert.Equal((false, 0), Festival(desk));
        // The lost state may have claimed a day for each day of the opening so far: none is claimed or made up again.
        var calendar = SpringCalendar(desk);
        Assert.Equal((calendar.SignDayTotal, 0), (calendar.SignDay, calendar.ReissueTimes));
        // Nor what it may have bought in the opening: every gift is bought out but the hero, whom he does not own.
        var gifts = desk.Ask<PSpringFun.STC_SpringFun_Shop_OpenUI_MSG>(
            new PSpringFun.CTS_SpringFun_Shop_OpenUI_MSG()
        ).Positions;
        Assert.All(
            gifts.Where(gift => gift.Id != SpringHero),
            gift => Assert.Equal(gift.PurchaseLimit, gift.PurchaseCur)
        );
        Assert.Equal(0, gifts.Single(gift => gift.Id == SpringHero).PurchaseCur);

        clock.Now = First.AddDays(1);
        Assert.Equal((true, DailyGiftLimit), Festival(desk));
        Assert.Equal(calendar.SignDay + 1, SpringCalendar(desk).SignDay);
    }

    /// <summary>
    /// The lost state may have signed a day of each calendar on every day that the game heard the clock read ahead of
    /// the clock that the record is given back under: none of those is signed again when the true days come.
    /// </summary>
    [Fact]
    public void NoCalendarDaySignedOnADayHeardAheadOfTheClockIsSignedAgain()
    {
        // The first day of the sign-in week and of the festival's calendar, whose days are signed one a day from it.
        var monday = First.AddDays(-1);
        clock.Now = monday;
        var spring = GamesOwn with { CalendarShift = Corvane.Server.Tests.Abyss.AbyssTests.ShiftToSpring(First) };
        Restart(spring);
        var desk = LoggedIn();
        for (var day = 0; day < 3; day++)
        {
            clock.Now = monday.AddDays(day);
            Assert.Equal((day, true, true), (day, SignWeek(desk), Festival(desk).Signed));
        }
        Assert.Equal((3, 3), (WeekSigned(desk), SpringCalendar(desk).SignDay));
        var save = SavedHearing(desk, "2029-12-31T12:00:05", monday.AddDays(1), monday.AddDays(2));

        RestartEmptied(spring, at: monday);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);
        var given = SpringCalendar(desk);
        Assert.Equal((3, 3, 0), (WeekSigned(desk), given.SignDay, given.ReissueTimes));
        // The days heard have had their turn; the one after them signs the next day of the festival's calendar, and
        // makes up none, and the week's three days stay signed.
        clock.Now = monday.AddDays(3);
        Assert.Equal((false, true), (SignWeek(desk), Festival(desk).Signed));
        var next = SpringCalendar(desk);
        Assert.Equal((3, 4, 0), (WeekSigned(desk), next.SignDay, next.ReissueTimes));
    }

    /// <summary>
    /// The game heard the clock read the first days of the calendars' next openings, two weeks ahead, where the lost
    /// state may have signed them and bought in the festival's shop: when the true clock comes there, those days stay
    /// signed, and what is bought once an opening stays bought out.
    /// </summary>
    [Fact]
    public void NoCalendarDayNorPurchaseOfALaterOpeningHeardAheadOfTheClockIsHadAgain()
    {
        var monday = First.AddDays(-1);
        var later = monday.AddDays(14);
        clock.Now = monday;
        var spring = GamesOwn with { CalendarShift = Corvane.Server.Tests.Abyss.AbyssTests.ShiftToSpring(First) };
        Restart(spring);
        var desk = LoggedIn();
        for (var day = 0; day < 2; day++)
        {
            clock.Now = later.AddDays(day);
            Assert.Equal((day, true, true), (day, SignWeek(desk), Festival(desk).Signed));
        }
        var save = SavedHearing(desk, "2029-12-31T12:00:05", later, later.AddDays(1));

        RestartEmptied(spring, at: monday);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);
        clock.Now = later.AddDays(2);
        var next = SpringCalendar(desk);
        Assert.Equal((2, 2, 0), (WeekSigned(desk), next.SignDay, next.ReissueTimes));
        Assert.Equal((true, true), (SignWeek(desk), Festival(desk).Signed));
        Assert.Equal((3, 3), (WeekSigned(desk), SpringCalendar(desk).SignDay));
        var gifts = desk.Ask<PSpringFun.STC_SpringFun_Shop_OpenUI_MSG>(
            new PSpringFun.CTS_SpringFun_Shop_OpenUI_MSG()
        ).Positions;
        Assert.All(
            gifts.Where(gift => gift.Id is not (DailyGift or SpringHero)),
            gift => Assert.Equal(gift.PurchaseLimit, gift.PurchaseCur)
        );
    }

    /// <summary>
    /// The game saw the second day of the next sign-in week and of the labour festival as its latest, a few days ahead
    /// of the clock, which runs that day on: the days of those openings up to it stay signed.
    /// </summary>
    [Fact]
    public void NoCalendarDayOfALaterOpeningUpToTheDaySeenLastIsSignedAgain()
    {
        var sunday = First.AddDays(5);
        var tuesday = sunday.AddDays(2);
        clock.Now = sunday;
        var spring = GamesOwn with { CalendarShift = Corvane.Server.Tests.Abyss.AbyssTests.ShiftToSpring(First) };
        Restart(spring);
        var desk = LoggedIn();
        for (var day = 1; day <= 2; day++)
        {
            clock.Now = sunday.AddDays(day);
            Assert.Equal((day, true, 0), (day, SignWeek(desk), LabourSign(desk).Errorcode));
        }
        var save = Server.ReadPlayer(desk.Account.UserId)!;
        save.CustomInfo.LastLoginMainTime = "2030-01-08T12:00:05";

        RestartEmptied(spring, at: sunday);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);
        clock.Now = tuesday.AddDays(1);
        Assert.Equal((2, 2), (WeekSigned(desk), LabourSign(desk).SignIn.SignDay - 1));
        Assert.Equal((true, 3), (SignWeek(desk), WeekSigned(desk)));
    }

    private static PActivity51.STC_Activity51_Sign_MSG LabourSign(Client client) =>
        client.Ask<PActivity51.STC_Activity51_Sign_MSG>(
            new PActivity51.CTS_Activity51_Sign_MSG { Type = 0, FuncitonNodeId = 305 }
        );

    private static bool SignWeek(Client client) =>
        client
            .Ask<PSign.STC_Sign_OpenUI_MSG>(new PSign.CTS_Sign_OpenUI_MSG())
            .SignIn.FirstOrDefault(day => day.Status == 2)
            is { } due
        && client.Ask<PSign.STC_Sign_MSG>(new PSign.CTS_Sign_MSG { SignDay = due.SignDay }).Errorcode == 0;

    private static int WeekSigned(Client client) =>
        client.Ask<PSign.STC_Sign_OpenUI_MSG>(new PSign.CTS_Sign_OpenUI_MSG()).SignIn.Count(day => day.Status == 1);

    private static PSpringFun.DSignIn SpringCalendar(Client client) =>
        client
            .Ask<PSpringFun.STC_SpringFun_Sign_OpenUI_MSG>(
                new PSpringFun.CTS_SpringFun_Sign_OpenUI_MSG { FuncitonNodeId = 303 }
            )
            .SignIn;

    [Fact]
    public void TodaysFlightsAndFreeSpinsAreNotHadAgain()
    {
        var labour = GamesOwn with
        {
            CalendarShift = Corvane.Server.Tests.Festivals.FestivalShopTests.ShiftInto(
                CalendarKind.LabourFestival,
                First
            ),
        };
        Restart(labour);
        var desk = LoggedIn();
        Assert.Equal(0, FreeSpin(desk));
        var save = Server.ReadPlayer(desk.Account.UserId)!;

        RestartEmptied(labour);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);
        Assert.Equal(ErrorCode.FLYBIRD_NO_PLAYS_LEFT, Flight(desk));
        Assert.Equal(ErrorCode.SPRING_FUN_SLOTMACHINE_FREE_NOTENOUGH, FreeSpin(desk));

        clock.Now = First.AddDays(1);
        Assert.Equal((0, 0), (Flight(desk), FreeSpin(desk)));
    }

    [Fact]
    public void NoCarnivalTaskOfTheDaysOpenIsClaimedAgain()
    {
        // Noon of the carnival's second day, when the tasks of its first two days are open.
        var carnival = GamesOwn with
        {
            CalendarShift = IntoTheCarnivalsSecondDay(),
        };
        Restart(carnival);
        var desk = LoggedIn();
        desk.Hear(Actions.ChapterRun(1, rooms: 2));
        Assert.Equal(0, CarnivalClaim(desk, OneRun));
        var save = Server.ReadPlayer(desk.Account.UserId)!;

        RestartEmptied(carnival);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);
        for (var run = 2; run <= 4; run++)
            desk.Hear(Actions.ChapterRun(run, rooms: 2, won: run == 4));
        // The first day's task and the second's were open, and may have been claimed; the third day's opens afresh.
        Assert.Equal(
            (ErrorCode.CARNIVAL_TASK_CLAIMED_ERROR, ErrorCode.CARNIVAL_TASK_CLAIMED_ERROR),
            (CarnivalClaim(desk, OneRun), CarnivalClaim(desk, ThreeRuns))
        );
        clock.Now = First.AddDays(1);
        Assert.Equal(0, CarnivalClaim(desk, ThirdDay));
    }

    /// <summary>
    /// A carnival day that the game heard the clock read ahead opened its tasks to the lost state, which may have
    /// claimed them: when the clock comes past it, they stay claimed, and the day after it opens afresh.
    /// </summary>
    [Fact]
    public void NoCarnivalTaskOfADayHeardAheadOfTheClockIsClaimedAgain()
    {
        var carnival = GamesOwn with { CalendarShift = IntoTheCarnivalsSecondDay() };
        Restart(carnival);
        var desk = LoggedIn();
        clock.Now = First.AddDays(1);
        desk.Hear(Actions.ChapterRun(1, rooms: 2, won: true));
        Assert.Equal(0, CarnivalClaim(desk, ThirdDay));
        var save = SavedHearing(desk, "2030-01-01T12:00:05", First.AddDays(1), First.AddDays(1));

        RestartEmptied(carnival, at: First);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);
        clock.Now = First.AddDays(2);
        desk.Hear(Actions.ChapterRun(2, rooms: 2, won: true));
        Assert.Equal(
            (ErrorCode.CARNIVAL_TASK_CLAIMED_ERROR, ErrorCode.CARNIVAL_TASK_UNFINISHED_ERROR),
            (CarnivalClaim(desk, ThirdDay), CarnivalClaim(desk, SixRuns))
        );
    }

    /// <summary>The game heard the clock read the second day of the next carnival, whose tasks the lost state claimed.</summary>
    [Fact]
    public void NoCarnivalTaskOfALaterCarnivalHeardAheadOfTheClockIsClaimedAgain()
    {
        var carnival = GamesOwn with { CalendarShift = IntoTheCarnivalsSecondDay() };
        Restart(carnival);
        var desk = LoggedIn();
        var next = First.AddDays(28);
        clock.Now = next;
        desk.Hear(Actions.ChapterRun(1, rooms: 2));
        Assert.Equal(0, CarnivalClaim(desk, OneRun));
        var save = SavedHearing(desk, "2030-01-01T12:00:05", next, next);

        RestartEmptied(carnival, at: First);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);
        clock.Now = next.AddDays(1);
        desk.Hear(Actions.ChapterRun(2, rooms: 2));
        desk.Hear(Actions.ChapterRun(3, rooms: 2));
        Assert.Equal(
            (ErrorCode.CARNIVAL_TASK_CLAIMED_ERROR, ErrorCode.CARNIVAL_TASK_CLAIMED_ERROR),
            (CarnivalClaim(desk, OneRun), CarnivalClaim(desk, ThreeRuns))
        );
    }

    /// <summary>
    /// The carnival's first day, which the pass's season opens with too, runs on under a clock set back to the day
    /// before, or under which a record that saw that day last is given back: the runs reported meanwhile count for
    /// both, as they do for today's tasks, and a later day's tasks find them.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RunsUnderAClockBehindTheCarnivalsFirstDayCountForItAndThePass(bool givenBack)
    {
        var carnival = GamesOwn with { CalendarShift = IntoTheCarnivalsSecondDay() };
        var (before, firstDay) = (First.AddDays(-2), First.AddDays(-1));
        clock.Now = before;
        Restart(carnival);
        var desk = LoggedIn();
        clock.Now = firstDay;
        desk.Play(Actions.ChapterRun(1, rooms: 2, stamina: 25));
        var pass = PassInfo(desk);
        if (givenBack)
        {
            var save = Server.ReadPlayer(desk.Account.UserId)!;
            save.CustomInfo.LastLoginMainTime = "2029-12-31T12:00:05";
            RestartEmptied(carnival, at: before);
            Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);
        }
        else
            clock.Now = before;

        desk.Play(Actions.ChapterRun(2, rooms: 2, stamina: 20));
        var third = Actions.ChapterRun(3, rooms: 2, stamina: 15);
        desk.Play(third);
        // Sent again, as after a reply lost, it counts nothing more.
        var sentAgain = desk.Send([
            .. third.Select((payload, at) => Actions.Numbered(desk.NextAction - third.Length + at, payload)),
        ]);
        Assert.Equal(desk.NextAction, sentAgain.SeqMax);
        var list = desk.Ask<PTask.STC_TaskOpenUI_MSG>(new PTask.CTS_TaskOpenUI_MSG());
        Assert.NotEqual(0, list.Endtime);
        // The lost state may have claimed the first day's tasks; kept, they are claimable.
        Assert.Equal(
            givenBack ? (2, 2) : (2, 1),
            CarnivalTask(list, TwoRuns) is var twoRuns ? (twoRuns.Progress, twoRuns.Status) : default
        );
        Assert.NotEqual((pass.Lv, pass.Exp), (PassInfo(desk).Lv, PassInfo(desk).Exp));

        // The fourth day's task of six runs has each counted once, of those since the loss where the record was lost.
        clock.Now = First.AddDays(2);
        list = desk.Ask<PTask.STC_TaskOpenUI_MSG>(new PTask.CTS_TaskOpenUI_MSG());
        Assert.Equal(givenBack ? 2 : 3, CarnivalTask(list, SixRuns).Progress);
    }

    private static PTask.DTask CarnivalTask(PTask.STC_TaskOpenUI_MSG list, int id) =>
        list.Data.Days.SelectMany(day => day.Tasks).Single(task => task.Id == id);

    /// <summary>The shift that puts <see cref="First"/> at noon of the carnival's second day.</summary>
    private static TimeSpan IntoTheCarnivalsSecondDay()
    {
        var calendar = new ServerCalendar(TableStore.Open(CompiledContent.Find()), TimeZoneInfo.Utc, default);
        var opening = calendar.Next(CalendarKind.Carnival, First.ToUnixTimeMilliseconds())!.Value;
        return TimeSpan.FromMilliseconds(
            opening.Start + TimeSpan.FromHours(36).TotalMilliseconds - First.ToUnixTimeMilliseconds()
        );
    }

    private const int OneRun = 101;
    private const int TwoRuns = 103;
    private const int ThreeRuns = 201;
    private const int ThirdDay = 302;
    private const int SixRuns = 401;

    private static int CarnivalClaim(Client client, int task) =>
        client.Ask<PTask.STC_TaskReward_MSG>(new PTask.CTS_TaskReward_MSG { TaskId = task }).Errorcode;

    [Fact]
    public void NoLevelOfAPassIsClaimedAgainAndItsPaidTrackStaysBought()
    {
        Restart(GamesOwn);
        var desk = LoggedIn();
        desk.Hear(Actions.ChapterRun(1, rooms: 5, won: true));
        var paid = desk.Post(new CTS_Mall_Pay_MSG { CpOrderId = Order(desk, LimitedPassTrack).CpOrderId });
        var push = paid.QuickMsgAll.Single(entry => entry.MsgId == (int)MessageID.PACKET_STC_MALL_CHARGEORDER_MSG);
        Assert.Equal(0, ClaimPass(desk, LimitedPass));
        var save = Server.ReadPlayer(desk.Account.UserId)!;
        save.Purchases = STC_Mall_ChargeOrder_MSG.Parser.ParseFrom(push.Data).Purchases;

        RestartEmptied(GamesOwn);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);
        // Paid for, as every run after the first that ended.
        desk.Hear([
            new DTiliConsume { ChapterPid = 1, Tili = 5 },
            .. Actions.ChapterRun(2, rooms: 5, won: true, stamina: 5),
        ]);
        var pass = PassInfo(desk);
        Assert.Equal(
            (2, ErrorCode.BATTLEPASS_PAY_REPEATE_ERROR),
            (pass.Status, Order(desk, LimitedPassTrack).Errorcode)
        );
        // The level reached since gives both its rewards, and the first level neither again.
        var all = desk.Ask<PBattlePass.STC_BattlePassAwardOneKey_MSG>(
            new PBattlePass.CTS_BattlePassAwardOneKey_MSG { Pid = LimitedPass }
        );
        Assert.Equal([1002], all.Updates.Select(level => level.Pid));
        Assert.Equal(ErrorCode.BATTLEPASS_REWARD_EMPTY_ERROR, ClaimPass(desk, LimitedPass));
    }

    /// <summary>
    /// A running season keeps its level, its experience and the rewards earned and not claimed, as the record brings
    /// them; one that the game saw the end of, whose lost state may have mailed them, keeps none of them.
    /// </summary>
    /// <summary>
    /// The game heard the clock read the next season of the limited pass, where the lost state played and claimed: when
    /// the true clock comes there, the season that the record does not bring gives nothing again.
    /// </summary>
    [Fact]
    public void NoLevelOfALaterSeasonHeardAheadOfTheClockIsClaimedAgain()
    {
        Restart(GamesOwn);
        var desk = LoggedIn();
        var next = First.AddDays(28);
        clock.Now = next;
        desk.Hear(Actions.ChapterRun(1, rooms: 5, won: true));
        Assert.Equal(0, ClaimPass(desk, LimitedPass));
        var save = SavedHearing(desk, "2030-01-01T12:00:05", next, next);
        save.Passes = null;

        RestartEmptied(GamesOwn, at: First);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);
        clock.Now = next.AddDays(1);
        desk.Hear([
            new DTiliConsume { ChapterPid = 1, Tili = 5 },
            .. Actions.ChapterRun(2, rooms: 5, won: true, stamina: 5),
        ]);
        Assert.Equal(ErrorCode.BATTLEPASS_REWARD_EMPTY_ERROR, ClaimPass(desk, LimitedPass));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ARunningPassKeepsWhatWasEarnedUnlessTheGameSawItsEnd(bool sawTheEnd, bool heardAhead)
    {
        Restart(GamesOwn);
        var desk = LoggedIn();
        // Two weeks and a half into the season, which ends on the 21st.
        clock.Now = First.AddDays(17);
        desk.Hear(Actions.ChapterRun(1, rooms: 5, won: true));
        desk.Hear(Actions.ChapterRun(2, rooms: 5, won: true));
        var first = PassInfo(desk).Lvs[0].Pid;
        Assert.Equal(
            0,
            desk.Ask<PBattlePass.STC_BattlePassAward_MSG>(
                new PBattlePass.CTS_BattlePassAward_MSG { Pid = LimitedPass, AwardPid = first }
            ).ErrorCode
        );
        var before = PassInfo(desk);
        Assert.Equal((2, 50L), (before.Lv, before.Exp));
        var save = Server.ReadPlayer(desk.Account.UserId)!;
        Assert.Equal(
            [(LimitedPass, 2, 50L, 1, 0)],
            save.Passes.Seasons.Where(season => season.Pid == LimitedPass)
                .Select(season =>
                    (season.Pid, season.Lv, season.Exp, season.CommonClaimed.Count, season.PayClaimed.Count)
                )
        );
        // The game saw the day after the end as the latest, or heard the clock read it, ahead of the clock since.
        if (sawTheEnd && !heardAhead)
            save.CustomInfo.LastLoginMainTime = "2030-01-22T12:00:05";
        if (sawTheEnd && heardAhead)
            save.CustomInfo.ClockHeard.Add(
                new DClockHeard
                {
                    First = First.AddDays(18).ToUnixTimeMilliseconds(),
                    Last = First.AddDays(21).ToUnixTimeMilliseconds(),
                }
            );

        RestartEmptied(GamesOwn);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).HasRecordTakenBefore);
        if (sawTheEnd)
        {
            // Seen as the latest, the day after the end runs, and the season is over; heard ahead, the clock's day
            // runs, and the season with it, its levels claimed.
            Assert.Equal(
                heardAhead ? ErrorCode.BATTLEPASS_REWARD_EMPTY_ERROR : ErrorCode.BATTLEPASS_OPEN_ERROR,
                ClaimPass(desk, LimitedPass)
            );
            return;
        }
        Assert.Equal(before.ToString(), PassInfo(desk).ToString());
        var all = desk.Ask<PBattlePass.STC_BattlePassAwardOneKey_MSG>(
            new PBattlePass.CTS_BattlePassAwardOneKey_MSG { Pid = LimitedPass }
        );
        Assert.Equal([(2, 20L)], all.Kv.Select(prize => (prize.Key, prize.Num)));
        Assert.Equal(ErrorCode.BATTLEPASS_REWARD_EMPTY_ERROR, ClaimPass(desk, LimitedPass));
    }

    private static PBattlePass.DBattlePassInfo PassInfo(Client client) =>
        client
            .Ask<PBattlePass.STC_BattlePassInfo_MSG>(new PBattlePass.CTS_BattlePassInfo_MSG())
            .Infos.Single(info => info.Pid == LimitedPass);

    private const int LimitedPass = 101;
    private const int LimitedPassTrack = 1701;

    private static int ClaimPass(Client client, int pass) =>
        client
            .Ask<PBattlePass.STC_BattlePassAwardOneKey_MSG>(
                new PBattlePass.CTS_BattlePassAwardOneKey_MSG { Pid = pass }
            )
            .ErrorCode;

    private static int FreeSpin(Client client) =>
        client
            .Ask<PActivity51.STC_Activity51_SlotMachine_Lottery_MSG>(
                new PActivity51.CTS_Activity51_SlotMachine_Lottery_MSG { Free = true }
            )
            .Errorcode;

    private static int Flight(Client client) =>
        client
            .Ask<PActivity51.STC_Activity51_DFTZ_Start_MSG>(new PActivity51.CTS_Activity51_DFTZ_Start_MSG())
            .Errorcode;

    private const int LuckyBag = 31;
    private const int DailyGift = 3001;
    private const int DailyGiftLimit = 5;
    private const int SpringHero = 3006;

    /// <summary>Today's day of the spring festival's calendar signed, and its daily gift bought to its limit and past.</summary>
    private static (bool Signed, int Bought) Festival(Client client)
    {
        var signed =
            client
                .Ask<PSpringFun.STC_SpringFun_Sign_MSG>(
                    new PSpringFun.CTS_SpringFun_Sign_MSG { Type = 0, FuncitonNodeId = 303 }
                )
                .Errorcode == 0;
        var bought = 0;
        while (
            bought <= DailyGiftLimit
            && client
                .Ask<PSpringFun.STC_SpringFun_Shop_Buy_MSG>(
                    new PSpringFun.CTS_SpringFun_Shop_Buy_MSG { Id = DailyGift }
                )
                .Errorcode == 0
        )
            bought++;
        return (signed, bought);
    }

    private const int HardModeTicket = 200;

    /// <summary>
    /// The day's hard-mode tickets topped up, an hour online with its rewards claimed, and a fight of the spring
    /// festival's beast begun: the tickets held, and whether the other two were had.
    /// </summary>
    private (int Tickets, bool Online, bool Fight) Daily(Client client)
    {
        client.Ask<PDiffBattle.STC_DiffBattleMain_MSG>(new PDiffBattle.CTS_DiffBattleMain_MSG());
        var tickets = client.Resync().Bag.Items.Where(item => item.Pid == HardModeTicket).Sum(item => item.Num);
        for (var beat = 0; beat < 130; beat++)
        {
            clock.Now += TimeSpan.FromSeconds(30);
            client.Post(new CTS_Ping_MSG());
        }
        var online =
            client.Ask<POnlineAward.STC_OnlineAward_MSG>(new POnlineAward.CTS_OnlineAward_MSG()).ErrorCode == 0;
        var fight =
            client.Ask<PSpringFun.STC_SpringFun_Deep_Start_MSG>(new PSpringFun.CTS_SpringFun_Deep_Start_MSG()).Errorcode
            == 0;
        return ((int)tickets, online, fight);
    }

    /// <summary>The first prize of the achievements and today's task of a run, claimed: the codes.</summary>
    private static (int Prize, int Daily) TaskClaims(Client client) =>
        (
            client
                .Ask<PAchievement.STC_AchievePrize_MSG>(new PAchievement.CTS_AchievePrize_MSG { AwardPid = 1 })
                .ErrorCode,
            client
                .Ask<PDailyTask.STC_DailyTaskReward_MSG>(new PDailyTask.CTS_DailyTaskReward_MSG { TaskId = 1 })
                .Errorcode
        );

    /// <summary>
    /// Every once-only and daily reward asked for, the rename to <paramref name="name"/> among them: which were given,
    /// and how many adverts paid.
    /// </summary>
    private static (bool Gift, bool Signed, int Adverts, bool FreeRename, bool RenameReward) Claims(
        Client client,
        string name
    )
    {
        var gift = client.Ask<STC_CdkeyExchange_MSG>(new CTS_CdkeyExchange_MSG { Cdkey = "LANTERN" }).Errorcode == 0;
        var week = client.Ask<PSign.STC_Sign_OpenUI_MSG>(new PSign.CTS_Sign_OpenUI_MSG());
        var signed =
            week.SignIn.FirstOrDefault(day => day.Status == 2) is { } due
            && client.Ask<PSign.STC_Sign_MSG>(new PSign.CTS_Sign_MSG { SignDay = due.SignDay }).Errorcode == 0;
        var adverts = 0;
        while (client.Ask<STC_AdGold_MSG>(new CTS_AdGold_MSG()).ErrorCode == 0 && adverts < 100)
            adverts++;
        var diamonds = client.Resync().Stack(Items.Diamonds).Num;
        var renamed =
            client.Ask<STC_ChangeNameConfirm_MSG>(new CTS_ChangeNameConfirm_MSG { Name = name, Type = 2 }).ErrorCode
            == 0;
        var free = renamed && client.Resync().Stack(Items.Diamonds).Num == diamonds;
        var reward = client.Ask<STC_ChangeNameAward_MSG>(new CTS_ChangeNameAward_MSG()).ErrorCode == 0;
        return (gift, signed, adverts, free, reward);
    }

    /// <summary>The record kept of the client, as a game that saw the clock last at <paramref name="seenLast"/> and heard it
    /// read from <paramref name="first"/> to <paramref name="last"/> would give it back.</summary>
    private DUserInfo SavedHearing(Client client, string seenLast, DateTimeOffset first, DateTimeOffset last)
    {
        var save = Server.ReadPlayer(client.Account.UserId)!;
        save.CustomInfo.LastLoginMainTime = seenLast;
        save.CustomInfo.ClockHeard.Add(
            new DClockHeard { First = first.ToUnixTimeMilliseconds(), Last = last.ToUnixTimeMilliseconds() }
        );
        return save;
    }

    private static (long Coins, long Diamonds) Worth(DUserInfo record) =>
        (record.Stack(Items.Coins).Num, record.Stack(Items.Diamonds).Num);

    private static CTS_AccountLogin_MSG LoginOf(Client client, DUserInfo? record) =>
        new()
        {
            GameId = client.Account.GameId,
            UserId = client.Account.UserId,
            NextActionSeq = record?.CustomInfo.ActionSeqMax ?? 0,
            Record = record,
        };
}
