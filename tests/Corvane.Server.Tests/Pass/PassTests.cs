/*
 * Plays battle passes through a client against a test server that runs on the compiled content
 * tables. The constructor restarts the server and logs in one account, and each test then drives
 * it with the request helpers at the end of the class. Experience comes from chapter runs or from
 * diamonds, and the tests read the outcome back through Info, Claim, Count and Mails rather than
 * from server state. Seasons end only when a test moves Clock past an Endtime that it read
 * beforehand. Order and Pay go together, since a payment names the CpOrderId that the order
 * returned.
 */
using PBattlePass;
using PMail;
using PMall;
using XFrameWork;

namespace Corvane.Server.Tests.Pass;

/// <summary>The battle passes with the real tables: experience from play and from diamonds, claims and the paid track.</summary>
public sealed class PassTests : ServerTest
{
    private const int Limited = 101;
    private const int General = 201;
    /// <summary>
    /// The general pass's product is the next id, so the tests order it as LimitedProduct + 1.
    /// </summary>
    private const int LimitedProduct = 1701;

    // The tables' first levels of the limited pass, and what play gives.
    private const int FirstLevel = 1001;
    /// <summary>
    /// The second level needs 100 experience. An account at level 1 with 50 that buys 50 more
    /// therefore stands at level 2 with 0 left.
    /// </summary>
    private const int SecondLevel = 1002;
    private const int FirstLevelCoins = 500;
    /// <summary>
    /// Five cleared rooms and a won chapter give 5 * 10 + 50 = 100, which takes a fresh pass to
    /// level 1 with 50 kept. Several tests start from exactly that state.
    /// </summary>
    private const int RoomExp = 10;
    private const int ChapterExp = 50;
    /// <summary>
    /// In diamonds: 50 points cost 100, and 1000 diamonds buy at most 500 points.
    /// </summary>
    private const int PricePerPoint = 2;

    private readonly Client client;

    public PassTests()
    {
        // 2030-01-01 lies on the second day of a limited season and inside a general one.
        Restart(Options with { ContentFolder = CompiledContent.Find(), DebugCommands = true });
        // DebugCommands is on because Give sends a GM message to put items in the bag.
        client = LoggedIn();
    }

    [Fact]
    public void PlayRaisesEveryRunningPassAndAReachedRewardIsClaimedOnce()
    {
        var fresh = Info();
        // Sorted, so that the order in which the server lists the passes does not matter.
        Assert.Equal([Limited, General], fresh.Infos.Select(pass => pass.Pid).Order());
        Assert.All(fresh.Infos, pass => Assert.Equal((1, 0, 0L), (pass.Status, pass.Lv, pass.Exp)));
        // Levels are numbered from 1 without a gap, which is what lets the other assertions read
        // level n at Lvs[n - 1].
        Assert.All(fresh.Infos, pass => Assert.Equal(Enumerable.Range(1, pass.Lvs.Count), pass.Lvs.Select(l => l.Lv)));

        // A lost room gives nothing, nor the entrance before room 1; five cleared and the chapter won give 100: the first
        // level of 50, and 50 towards the next.
        var envelope = Run(rooms: 5, won: true, lostRoom: true, entrance: true);
        // The run's own reply announces the change in a push, before the info is asked for again.
        Assert.Contains(envelope.QuickMsgAll, push => push.MsgId == (int)MessageID.PACKET_STC_BATTLEPASSPING_MSG);
        var limited = Pass(Info(), Limited);
        Assert.Equal((1, 5L * RoomExp + ChapterExp - 50), (limited.Lv, limited.Exp));
        // A status of 1 is a reward that can be claimed. The paid reward of the same level stays
        // at 0 because the paid track has not been bought.
        Assert.Equal((1, 0), (limited.Lvs[0].CommonStatus, limited.Lvs[0].PayStatus));
        Assert.Equal(1, Pass(Info(), General).Lv);

        // Counted after the run and before the claim, so that the difference is the claim's alone.
        var coins = Count(Items.Coins);
        var claim = Claim(Limited, FirstLevel, pay: false);
        // The status goes from 1 to 2 once the reward is claimed.
        Assert.Equal((0, 2), (claim.ErrorCode, claim.Update.CommonStatus));
        Assert.Equal(Actions.Pair(Items.Coins, FirstLevelCoins), Assert.Single(claim.Kv));
        Assert.Equal(coins + FirstLevelCoins, Count(Items.Coins));

        // Each refusal carries the level as it stands, and grants nothing.
        var refusals = new (STC_BattlePassAward_MSG Reply, int Code, int Status)[]
        {
            (Claim(Limited, FirstLevel, pay: false), ErrorCode.BATTLEPASS_REWARD_REPEATE_ERROR, 2),
            (Claim(Limited, FirstLevel, pay: true), ErrorCode.BATTLEPASS_PAY_NO_ERROR, 2),
            (Claim(Limited, SecondLevel, pay: false), ErrorCode.BATTLEPASS_LEVEL_ERROR, 0),
            (Claim(Limited, 2001, pay: false), ErrorCode.BATTLEPASS_CONFIG_ERROR, -1),
            (Claim(999, FirstLevel, pay: false), ErrorCode.BATTLEPASS_OPEN_ERROR, -1),
        };
        // A refusal about a level of this pass reports its free status: 2 for the claimed level, 0
        // for the one not reached. A level of another pass (2001 belongs to the general one) or an
        // unknown pass has no Update, which the comparison reads as -1.
        Assert.All(
            refusals,
            refused =>
                Assert.Equal(
                    (refused.Code, refused.Status),
                    (refused.Reply.ErrorCode, refused.Reply.Update?.CommonStatus ?? -1)
                )
        );
        // The claims ran while the array was being built, so this count covers all five refusals.
        Assert.Equal(coins + FirstLevelCoins, Count(Items.Coins));
    }

    [Fact]
    public void ExperienceCostsTheServersPriceAndNeverMoreThanTheTopNeeds()
    {
        Run(rooms: 5, won: true);
        Give(Items.Diamonds, 1000);
        var before = Pass(Info(), Limited);
        // The experience still missing to the last level. Skip(Lv) drops the levels already
        // reached, the rest are summed, and what is kept towards the next is taken off: at level 1
        // with 50, that is levels 2 and up less 50.
        var toTop = before.Lvs.Skip(before.Lv).Sum(level => level.Exp) - before.Exp;

        // (amount asked for, code); the price is worked out again by the server, whatever the game showed.
        var refused = new (long Amount, int Code)[]
        {
            (0, ErrorCode.BATTLEPASS_MAXLV_ERROR),
            (-50, ErrorCode.BATTLEPASS_MAXLV_ERROR),
            (toTop + 1, ErrorCode.BATTLEPASS_MAXLV_ERROR),
            (long.MaxValue, ErrorCode.BATTLEPASS_MAXLV_ERROR),
            (501, ErrorCode.DIAMOND_CONSUME_NUM_ERROR),
        };
        // The first four amounts are refused by range, so long.MaxValue never has to be priced.
        // 501 lies within the range but costs 1002 diamonds where 1000 are held. Each refusal must
        // return the pass with level and experience unchanged.
        foreach (var (amount, code) in refused)
        {
            var reply = BuyExp(Limited, amount);
            Assert.Equal((code, before.Lv, before.Exp), (reply.ErrorCode, reply.Info.Lv, reply.Info.Exp));
        }
        // No refused purchase took a diamond. The exact 1000 also relies on a new account and the
        // run bringing none.
        Assert.Equal(1000, Count(Items.Diamonds));

        var bought = BuyExp(Limited, 50);
        // 50 kept and 50 bought make the 100 that level 2 needs, with nothing over.
        Assert.Equal((0, 2, 0L), (bought.ErrorCode, bought.Info.Lv, bought.Info.Exp));
        Assert.Equal(1000 - 50 * PricePerPoint, Count(Items.Diamonds));
        // Bought experience goes to the named pass alone, unlike experience from play, which
        // raises both.
        Assert.Equal(1, Pass(Info(), General).Lv);

        // Up to the top exactly, where no experience is kept, and nothing more is sold.
        Give(Items.Diamonds, 10_000);
        // toTop was worked out before the purchase of 50, so that much is taken off to land
        // exactly on the last level.
        var top = BuyExp(Limited, toTop - 50);
        Assert.Equal((0, top.Info.Lvs.Count, 0L), (top.ErrorCode, top.Info.Lv, top.Info.Exp));
        Assert.Equal(ErrorCode.BATTLEPASS_MAXLV_ERROR, BuyExp(Limited, 1).ErrorCode);
    }

    [Fact]
    public void ThePaidTrackIsBoughtOnceInItsSeasonAndOpensEveryReachedPaidReward()
    {
        // Level 1 has to be reached before the payment, so that there is a paid reward to open at
        // once.
        Run(rooms: 5, won: true);
        // Post is used instead of Ask because the opened pass arrives as a push in the envelope,
        // next to the payment's own reply.
        var paid = client.Post(new CTS_Mall_Pay_MSG { CpOrderId = Order(LimitedProduct).CpOrderId });
        var opened = Pushed<STC_BattlePassOpen_MSG>(paid, MessageID.PACKET_STC_BATTLEPASSOPEN_MSG);
        // Pass status 2 means that the paid track is bought. The paid reward of level 1, reached
        // earlier, turns to 1 and can be claimed.
        Assert.Equal((Limited, 2, 1), (opened.Pid, opened.Info.Status, opened.Info.Lvs[0].PayStatus));
        // The purchase pays out its own diamonds immediately, apart from any level reward. The
        // account held none before, so the whole count is that grant.
        Assert.Equal(Pass(Info(), Limited).Kvs.Single().Num, Count(Items.Diamonds));
        Assert.Equal(1, Pass(Info(), General).Status);

        // The second purchase is refused when the order is built, so there is no order left to
        // pay.
        Assert.Equal(ErrorCode.BATTLEPASS_PAY_REPEATE_ERROR, Order(LimitedProduct).Errorcode);

        // Everything due at once, both tracks; then nothing is left, and the refusal still lists every level.
        var all = client.Ask<STC_BattlePassAwardOneKey_MSG>(new CTS_BattlePassAwardOneKey_MSG { Pid = Limited });
        // Only level 1 was reached, so there is one update, with both tracks now at 2.
        Assert.Equal(
            (0, FirstLevel, 2, 2),
            (all.ErrorCode, all.Updates.Single().Pid, all.Updates[0].CommonStatus, all.Updates[0].PayStatus)
        );
        // One reward from each track of level 1.
        Assert.Equal(2, all.Kv.Count);
        var none = client.Ask<STC_BattlePassAwardOneKey_MSG>(new CTS_BattlePassAwardOneKey_MSG { Pid = Limited });
        Assert.Equal(
            (ErrorCode.BATTLEPASS_REWARD_EMPTY_ERROR, Pass(Info(), Limited).Lvs.Count),
            (none.ErrorCode, none.Updates.Count)
        );

        Assert.Equal(0, Pay(Order(LimitedProduct + 1).CpOrderId).Errorcode);
        var season = Pass(Info(), General);
        Assert.Equal(2, season.Status);
        // One millisecond past the end is enough to leave the season.
        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(season.Endtime + 1));

        // The general pass goes on with its next season, which starts again from level 0, unpaid.
        var next = Pass(Info(), General);
        Assert.Equal((season.Season + 1, 1, 0, 0L), (next.Season, next.Status, next.Lv, next.Exp));
    }

    [Fact]
    public void ASeasonOverMailsWhatWasReachedAndNotClaimedOnBothTracksOnce()
    {
        Run(rooms: 5, won: true);
        // With the general pass paid and its free reward claimed next, only the paid reward of its
        // first level is left for the mail. The limited pass keeps its free reward unclaimed.
        Assert.True(Pay(Order(LimitedProduct + 1).CpOrderId).Delivered);
        Assert.Equal(0, Claim(General, 2001, pay: false).ErrorCode);
        // Both are read now because their end times are needed after the clock has moved on.
        var (limited, general) = (Pass(Info(), Limited), Pass(Info(), General));
        // The mails already in the box are skipped by this count. Mails() sorts by id, so new ones
        // are expected behind them.
        var mails = Mails().Count;

        // The limited season ends and none follows at once: the next login brings its free reward.
        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(limited.Endtime + 1));
        client.LogIn();
        Assert.Equal([(Items.Coins, 500L)], Attachments(Assert.Single(Mails().Skip(mails))));

        // The general pass's next season starts the same moment; the paid reward of its first level comes by mail.
        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(general.Endtime + 1));
        // No login comes between the clock's move and this request: asking for the info is enough
        // to close the old season and send its mail.
        Assert.Equal((general.Season + 1, 0), (Pass(Info(), General).Season, Pass(Info(), General).Lv));
        Assert.Equal([(Items.Diamonds, 60L)], Attachments(Mails().Skip(mails + 1).Single()));

        client.LogIn();
        Info();
        // Another login and another info request send nothing more: the count stays at one mail
        // for each ended season.
        Assert.Equal(mails + 2, Mails().Count);
    }

    [Fact]
    public void WithoutARunningPassTheInfoIsRefusedWithItsFlag()
    {
        Restart(Options with { ContentFolder = CompiledContent.Find() });
        var limited = Pass(Info(), Limited);
        // Past the limited season's three weeks, before the next begins.
        var late = Order(LimitedProduct);
        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(limited.Endtime + 1));
        // The order was built while the season ran, so this shows that the payment checks the
        // season again.
        Assert.Equal(ErrorCode.BATTLEPASS_OPEN_ERROR, Pay(late.CpOrderId).Errorcode);
        var reply = LoggedIn().Ask<STC_BattlePassInfo_MSG>(new CTS_BattlePassInfo_MSG { ShowUI = true });
        Assert.DoesNotContain(reply.Infos, pass => pass.Pid == Limited);
        Assert.Equal(ErrorCode.BATTLEPASS_OPEN_ERROR, BuyExp(Limited, 10).ErrorCode);
        Assert.Equal(ErrorCode.BATTLEPASS_OPEN_ERROR, Order(LimitedProduct).Errorcode);

        // Content without passes.
        var content = TestTables.WriteTo(Path.Combine(Folder, "passless"));
        // A table with no rows replaces PassSeason alone. The other test tables stay as written,
        // so the server still starts.
        File.WriteAllBytes(Path.Combine(content, TableStore.PathOf("PassSeason")), XDataWriter.WriteRows([]));
        Restart(Options with { ContentFolder = content });
        var none = LoggedIn().Ask<STC_BattlePassInfo_MSG>(new CTS_BattlePassInfo_MSG { ShowUI = true });
        // The refusal returns the ShowUI flag that the request carried, with an empty list.
        Assert.Equal((ErrorCode.BATTLEPASS_FUNC_ERROR, true, 0), (none.ErrorCode, none.ShowUI, none.Infos.Count));
    }

    private List<DMailEntry> Mails() =>
        [.. client.Ask<STC_Mail_OpenUI_MSG>(new CTS_Mail_OpenUI_MSG()).Mails.OrderBy(mail => mail.MailId)];

    private List<(int, long)> Attachments(DMailEntry mail) =>
        [
            .. client
                .Ask<STC_Mail_Read_MSG>(new CTS_Mail_Read_MSG { MailId = mail.MailId })
                .Body.Attachments.Select(item => (item.Key, item.Num)),
        ];

    private STC_BattlePassInfo_MSG Info() =>
        client.Ask<STC_BattlePassInfo_MSG>(new CTS_BattlePassInfo_MSG { ShowUI = false });

    /// <summary>
    /// Single throws if the pass is missing or listed twice, so each use also checks that it is
    /// running.
    /// </summary>
    private static DBattlePassInfo Pass(STC_BattlePassInfo_MSG info, int id) =>
        info.Infos.Single(pass => pass.Pid == id);

    private STC_BattlePassAward_MSG Claim(int pass, int level, bool pay) =>
        client.Ask<STC_BattlePassAward_MSG>(
            new CTS_BattlePassAward_MSG
            {
                Pid = pass,
                AwardPid = level,
                PayAward = pay,
            }
        );

    private STC_BattlePassBuyExp_MSG BuyExp(int pass, long amount) =>
        client.Ask<STC_BattlePassBuyExp_MSG>(new CTS_BattlePassBuyExp_MSG { Pid = pass, AddNum = amount });

    private STC_Mall_BuildOrder_MSG Order(int mallId) =>
        client.Ask<STC_Mall_BuildOrder_MSG>(new CTS_Mall_BuildOrder_MSG { MallId = mallId });

    private STC_Mall_Pay_MSG Pay(string id) => client.Ask<STC_Mall_Pay_MSG>(new CTS_Mall_Pay_MSG { CpOrderId = id });

    private void Give(int itemId, int count) =>
        client.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 1, Adds = { Actions.Pair(itemId, count) } });

    /// <summary>
    /// Adds up all stacks of the item in the record that the server returns, and gives 0 when there
    /// is none.
    /// </summary>
    private long Count(int itemId) =>
        client.Resync().Bag.Items.Where(stack => stack.Pid == itemId).Sum(stack => (long)stack.Num);

    /// <summary>
    /// Assert.Single fails unless exactly one push has this id, so a message sent twice fails the
    /// test too.
    /// </summary>
    private static T Pushed<T>(STC_Protocol_MSG envelope, MessageID id)
        where T : IMessage<T>, new()
    {
        var reply = new T();
        reply.MergeFrom(Assert.Single(envelope.QuickMsgAll, push => push.MsgId == (int)id).Data);
        return reply;
    }

    /// <summary>
    /// Raised before each run, so that no two runs of a test share a number.
    /// </summary>
    private int runs;

    /// <param name="entrance">Whether the run reports the end of the entrance before room 1, as the game does.</param>
    private STC_Protocol_MSG Run(int rooms, bool won, bool lostRoom = false, bool entrance = false)
    {
        var run = Actions.ChapterRun(++runs, rooms, won, lostRoom);
        // The room 0 entry goes directly behind the run's first action and carries the same run
        // number, as runs was raised a line earlier.
        return client.Hear(entrance ? [run[0], Actions.ClearedRoom(runs, 0), .. run[1..]] : run);
    }
}
