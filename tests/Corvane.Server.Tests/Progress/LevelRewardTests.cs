using Corvane.Server.Inventory;
using PHang;

namespace Corvane.Server.Tests.Progress;

public sealed class LevelRewardTests : ServerTest
{
    private const int GemDust = 1011;

    public LevelRewardTests() => RestartWithChanges(Options with { ContentFolder = CompiledContent.Find() });

    [Fact]
    public void The_levels_last_gained_pay_a_second_time_once()
    {
        var ann = LoggedIn();
        Assert.Equal(ErrorCode.LEVELUP_REWARD_NONE, Claim(ann).Errorcode);

        // As the game reports a run's levels: their rewards, then the run's end.
        ann.Play(
            // More than the record bears out.
            new DLevelUpReward { SourceLevel = 1, DestLevel = 9 },
            End(addExp: 250, from: 1, to: 3)
        );

        Assert.Equal(0, ann.Ask<STC_SyncBagAndSkill_MSG>(new CTS_SyncBagAndSkill_MSG()).LevelUpRewardPaidUpTo);
        Assert.Equal(200 + 300, Coins(Claim(ann)));
        Assert.Equal(ErrorCode.LEVELUP_REWARD_GET, Claim(ann).Errorcode);
        // A resync tells the game, whose answer may have been lost, up to which level it was paid.
        Assert.Equal(3, ann.Ask<STC_SyncBagAndSkill_MSG>(new CTS_SyncBagAndSkill_MSG()).LevelUpRewardPaidUpTo);
    }

    /// <summary>
    /// The second helping counts from the level that the record stood at, as the first does, whatever level the game
    /// says it rose from: a record's levels that no level-up of its own reported (a record given back, experience from
    /// elsewhere) pay no second helping.
    /// </summary>
    [Fact]
    public void Levels_that_the_record_held_before_pay_no_second_time()
    {
        var ann = LoggedIn();
        ChangeOnServer(ann, player => player.Record.Level = 3);

        ann.Play(new DLevelUpReward { SourceLevel = 1, DestLevel = 4 }, End(addExp: 200, from: 3, to: 4));

        Assert.Equal(400, Coins(Claim(ann)));
        ann.Play(new DLevelUpReward { SourceLevel = 1, DestLevel = 4 });
        Assert.Equal(ErrorCode.LEVELUP_REWARD_NONE, Claim(ann).Errorcode);
    }

    /// <summary>
    /// A level-up that the server's own grant of experience brings, as an idle claim's, is the latest one: the game's
    /// panel shows its levels and offers the advert, and the second helping is of those levels, not of an earlier
    /// run's that was never doubled.
    /// </summary>
    [Fact]
    public void The_levels_that_an_idle_claim_brings_are_the_ones_paid_a_second_time()
    {
        var ann = LoggedIn();
        ann.Play(new DLevelUpReward { SourceLevel = 1, DestLevel = 3 }, End(addExp: 250, from: 1, to: 3));
        // Ten experience short of level 6, which gives 600 coins; the idle hour piled up gives 20.
        ChangeOnServer(ann, player => (player.Record.Level, player.Record.Exp) = (5, 290));

        var idle = ann.Ask<STC_HangAward_MSG>(new CTS_HangAward_MSG());
        Assert.Equal((5, 6), (idle.Exp.OldLevel, idle.Exp.NewLevel));

        Assert.Equal(600, Coins(Claim(ann)));
        Assert.Equal(ErrorCode.LEVELUP_REWARD_GET, Claim(ann).Errorcode);
    }

    /// <summary>
    /// A level-up that the server took, whose run's end it then refused, leaves the record below the levels paid; the
    /// game, given that record, reaches them again with the same run and pays them as it reaches them.
    /// </summary>
    [Fact]
    public void A_record_given_to_the_game_below_the_levels_paid_takes_the_run_that_reaches_them_again()
    {
        var ann = LoggedIn();
        var coins = ann.Resync().Stack(Items.Coins);
        var levelUp = new DLevelUpReward
        {
            SourceLevel = 1,
            DestLevel = 2,
            Rewards = { Actions.Gain(coins, 200) },
        };
        ann.Play(levelUp);
        // The end went in the next batch, which the server refused, and the game was given the record.
        ann.Post(
            new CTS_Action_MSG { Actions = { Actions.Numbered(ann.NextAction, End(addExp: 1 << 30, from: 1, to: 2)) } }
        );
        var record = ann.LogIn(askForRecord: true).UserInfo;
        Assert.Equal(1, record.Level);

        record = ann.Play(
            new DLevelUpReward
            {
                SourceLevel = 1,
                DestLevel = 2,
                Rewards = { Actions.Gain(record.Stack(Items.Coins), 200) },
            },
            End(addExp: 100, from: 1, to: 2)
        );
        // Given the record, the game paid level 2 a second time, and the server holds what the game holds.
        Assert.Equal(2, record.Level);
        Assert.Equal(coins.Num + 400, record.Stack(Items.Coins).Num);
    }

    /// <summary>
    /// Level-ups whose runs never end, each after a record given back, pay a level twice at most. The third run that
    /// reaches it is kept, its end with it, and its report of the level's rewards is taken as what the game holds: the
    /// acknowledgement has the game take the record, which bears the run and the level paid twice.
    /// </summary>
    [Fact]
    public void A_level_paid_twice_pays_no_third_time_and_keeps_the_run_that_reaches_it_again()
    {
        var ann = LoggedIn();
        var coins = ann.Resync().Stack(Items.Coins).Num;
        ann.Play(LevelUp(ann.Resync()));
        ann.Play(LevelUp(ann.LogIn(askForRecord: true).UserInfo));

        var record = ann.LogIn(askForRecord: true).UserInfo;
        Assert.Equal(1, record.Level);
        var ack = ann.Send(
            Actions.Numbered(ann.NextAction, LevelUp(record)),
            Actions.Numbered(ann.NextAction + 1, End(addExp: 100, from: 1, to: 2))
        );
        Assert.Equal((ErrorCode.SUCCESS, true), (ack.ErrorCode, ack.TakeRecord));
        record = ann.Resync();
        Assert.Equal((2, coins + 400), (record.Level, record.Stack(Items.Coins).Num));

        static DLevelUpReward LevelUp(DUserInfo record) =>
            new()
            {
                SourceLevel = 1,
                DestLevel = 2,
                Rewards = { Actions.Gain(record.Stack(Items.Coins), 200) },
            };
    }

    /// <summary>
    /// The game reports a run's experience as none when the run takes it to the last level, where experience stays 0:
    /// the record reaches that level with it, as far as the run's rooms bear it out, and holds the levels paid.
    /// </summary>
    [Theory]
    [InlineData(1900, 40, 0)]
    // Chapter 1's rooms up to the tenth give 250 at most.
    [InlineData(1000, 39, 1250)]
    public void A_run_that_reaches_the_last_level_takes_the_record_there(int exp, int level, int expAfter)
    {
        var ann = LoggedIn();
        ChangeOnServer(ann, player => (player.Record.Level, player.Record.Exp) = (39, exp));

        var record = ann.Play(
            new DLevelUpReward { SourceLevel = 39, DestLevel = 40 },
            End(addExp: 0, from: 39, to: 40)
        );

        Assert.Equal((level, expAfter), (record.Level, record.Exp));
    }

    private const string AnHour = "an hour's claim";
    private const string ADay = "a full day's claim";

    /// <summary>At the fourth chapter's rate a day alone takes the record from 5 to 7, past the run's 6.</summary>
    private const string ADayPastTheRun = "a full day's claim at the fourth chapter, past the run's level";

    /// <summary>At the fourth chapter's rate six hours take the record to 6, and an advert's claim after it to 7.</summary>
    private const string TwoClaims = "six hours' claim and an advert's at the fourth chapter, a level each";

    public static TheoryData<string, string> Orders()
    {
        var data = new TheoryData<string, string>();
        foreach (
            var order in new[]
            {
                "the claim, then the run, in one batch as the game sends them",
                "the claim, then the run, apart",
                "the run, then the claim",
                "the run, its reply lost, then sent again behind the claim",
                "the run's level-up with the claim, its end in the next batch",
            }
        )
        foreach (var idle in new[] { AnHour, ADay, ADayPastTheRun, TwoClaims })
            data.Add(order, idle);
        return data;
    }

    /// <summary>
    /// A run that brings level 6 on the game, and an idle claim that brings it on a server that has not heard of the
    /// run yet, or (with the idle day's full hours) brings level 7 on a game that has, or (at a richer chapter's rate)
    /// brings level 7 on its own (or with an advert's claim behind it), so that the run's experience brings no level on
    /// the server: whichever the server
    /// hears first, the run is kept, each level's rewards are paid once, and the advert's second helping is of the
    /// levels of the level-up that the game showed last.
    /// </summary>
    [Theory]
    [MemberData(nameof(Orders))]
    public void A_run_and_an_idle_claim_that_both_raise_the_level_pay_each_level_once(string order, string claim)
    {
        var ann = LoggedIn();
        ann.Play(new DLevelUpReward { SourceLevel = 1, DestLevel = 3 }, End(addExp: 250, from: 1, to: 3));
        var chapter = claim is ADayPastTheRun or TwoClaims ? 4 : 1;
        ChangeOnServer(
            ann,
            player => (player.Record.Level, player.Record.Exp, player.Record.ChapterId) = (5, 290, chapter)
        );
        ann.Ask<STC_HangInfo_MSG>(new CTS_HangInfo_MSG());
        if (claim != AnHour)
            Clock.Advance(TimeSpan.FromHours(claim == TwoClaims ? 5 : 8));
        var record = ann.Resync();
        var before = Held(record);

        // The game at 5 with 290, 10 short of level 6, grants level 6's rewards as the run takes it there.
        var (runExp, idleExp, top, exp) = claim switch
        {
            AnHour => (50, 20, 6, 60),
            ADay => (200, 160, 7, 0),
            _ => (10, 400, 7, 50),
        };
        IMessage[] claims =
            claim == TwoClaims
                ? [new CTS_HangAward_MSG(), new CTS_HangAward_MSG { Ad = true }]
                : [new CTS_HangAward_MSG()];
        var nextId = Math.Max(record.CustomInfo.ItemId, record.Bag.Items.Max(stack => stack.Id)) + 1;
        var levelUp = new DLevelUpReward
        {
            SourceLevel = 5,
            DestLevel = 6,
            Rewards =
            {
                Actions.Gain(record.Stack(Items.Coins), 600),
                record.Bag.Items.FirstOrDefault(stack => stack.Pid == Items.Diamonds) is { } diamonds
                    ? Actions.Gain(diamonds, 20)
                    : Actions.NewStack(nextId++, Items.Diamonds, BagKind.Currency, 20),
                Actions.NewStack(nextId, GemDust, BagKind.Material, 3),
            },
        };
        var run = new CTS_Action_MSG
        {
            Actions =
            {
                Actions.Numbered(ann.NextAction, levelUp),
                Actions.Numbered(ann.NextAction + 1, End(addExp: runExp, from: 5, to: 6, run: 2)),
            },
        };
        // The game puts its log behind the claim in a batch, and the server answers the log first.
        var replies = order switch
        {
            "the claim, then the run, in one batch as the game sends them" => ann.Post([.. claims, run]).MsgAll,
            "the claim, then the run, apart" => [.. ann.Post(claims).MsgAll, .. ann.Post(run).MsgAll],
            "the run, then the claim" => [.. ann.Post(run).MsgAll, .. ann.Post(claims).MsgAll],
            "the run, its reply lost, then sent again behind the claim" =>
            [
                ann.Post(run).MsgAll[0],
                .. ann.Post([.. claims, run]).MsgAll,
            ],
            // The claim's batch carried the log only up to the run's level-up.
            _ =>
            [
                .. ann.Post([new CTS_Action_MSG { Actions = { run.Actions[0] } }, .. claims]).MsgAll,
                .. ann.Post(new CTS_Action_MSG { Actions = { run.Actions[1] } }).MsgAll,
            ],
        };

        var idle = Replies<STC_HangAward_MSG>(replies);
        Assert.All(idle, reply => Assert.Equal(ErrorCode.SUCCESS, reply.ErrorCode));
        Assert.Equal(idleExp, idle.Sum(reply => reply.Exp.AddExp));
        // The run is kept: no conflict refuses it.
        Assert.DoesNotContain(Log, line => line.Contains("Refused"));
        Assert.Equal(new STC_Action_MSG { SeqMax = ann.NextAction + 2 }, Replies<STC_Action_MSG>(replies).Last());
        record = ann.Resync();
        Assert.Equal((top, exp), (record.Level, record.Exp));
        var paid = Held(record);
        foreach (var (item, count) in before)
            paid[item] = paid.GetValueOrDefault(item) - count;
        foreach (var shown in idle.SelectMany(reply => reply.Kv))
            paid[shown.Key] = paid.GetValueOrDefault(shown.Key) - shown.Num;
        var levels = Enumerable.Range(6, top - 5).SelectMany(level => RewardsOf(level)).ToList();
        foreach (var item in levels.Select(reward => reward.Key).Distinct())
            Assert.True(
                levels.Where(reward => reward.Key == item).Sum(reward => reward.Num) == paid.GetValueOrDefault(item),
                $"item {item}: {paid.GetValueOrDefault(item)} paid"
            );

        // The last level-up that the game showed: the run's, or the claim's on top of the run.
        Assert.Equal(top == 7 ? 700 : 600, Coins(Claim(ann)));
        Assert.Equal(ErrorCode.LEVELUP_REWARD_GET, Claim(ann).Errorcode);
    }

    private static STC_LevelUpReward_MSG Claim(Client client) =>
        client.Ask<STC_LevelUpReward_MSG>(new CTS_LevelUpReward_MSG());

    private static long Coins(STC_LevelUpReward_MSG reply) =>
        reply.Show.Where(item => item.Key == Items.Coins).Sum(item => item.Num);

    private static Dictionary<int, long> Held(DUserInfo record) =>
        record
            .Bag.Items.GroupBy(stack => stack.Pid)
            .ToDictionary(group => group.Key, group => group.Sum(s => (long)s.Num));

    /// <summary>The rewards of levels 6 and 7, as the level table holds them.</summary>
    private static KeyNum[] RewardsOf(int level) =>
        level == 6
            ? [Actions.Pair(Items.Coins, 600), Actions.Pair(Items.Diamonds, 20), Actions.Pair(GemDust, 3)]
            :
            [
                Actions.Pair(Items.Coins, 700),
                Actions.Pair(Items.Diamonds, 20),
                Actions.Pair(1012, 3),
                Actions.Pair(1102, 1),
            ];

    private static List<TReply> Replies<TReply>(IEnumerable<DProtocol> replies)
        where TReply : IMessage, new() =>
        [.. replies.Where(reply => reply.MsgId == (int)MessageCatalog.KindOf(typeof(TReply)).Id).Select(Parse<TReply>)];

    private static TReply Parse<TReply>(DProtocol reply)
        where TReply : IMessage, new()
    {
        var message = new TReply();
        message.MergeFrom(reply.Data);
        return message;
    }

    private static DBattleChapterEnd End(int addExp, int from, int to, long run = 1) =>
        new()
        {
            ChapterPId = 1,
            ChapterId = run,
            PointId = 9,
            EChange = new()
            {
                AddExp = addExp,
                OldLevel = from,
                NewLevel = to,
            },
        };
}
