/*
 * Runs a real server with the compiled tables and checks daily tasks, their activity boxes and
 * achievements by what a client gets back over HTTP. A test logs actions through Run or Send,
 * which pass back the pushed deeds, then asks for the state with List or Info and claims with
 * Claim, OpenBox or Prize. The server counts from the logged actions alone, so no test sets a
 * count directly. The player's record, the clock and the run counter carry on through a test, so
 * the order of its calls decides the numbers it expects.
 */
using PAchievement;
using PDailyTask;
using XFrameWork;

namespace Corvane.Server.Tests.Tasks;

/// <summary>The daily tasks and the achievements, counted by the server from a run's actions, with the real tables.</summary>
public sealed class TaskTests : ServerTest
{
    /// <summary>
    /// The clock starts at 12:00 UTC, so the first reset is 16 hours away, at 04:00 the next day.
    /// </summary>
    private const int ResetHour = 4;
    /// <summary>
    /// The ids below are rows of the compiled tables, and the counts and rewards expected of them
    /// come from there too; a change to those tables can break these tests with the server
    /// unchanged.
    /// </summary>
    private const int FirstRunTask = 1;
    private const int RoomsTask = 2;
    private const int StaminaTask = 4;
    private const int CoinsTask = 6;
    private const int FirstRunDeed = 101;

    private readonly Client client;

    /// <summary>
    /// The base class has already started a server on the small test tables. Restart stops it and
    /// starts another on the same data folder with the compiled tables, and only then does the
    /// player log in.
    /// </summary>
    public TaskTests()
    {
        // Noon in UTC; the day turns at four.
        Restart(Options with { ContentFolder = CompiledContent.Find(), DayResetHour = ResetHour });
        client = LoggedIn();
    }

    /// <summary>
    /// The fake clock stands still until a test advances it, so a time stamped by the server can be
    /// compared for equality.
    /// </summary>
    private long Now => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// Compares the tables with one another, without a request: each daily task id and each
    /// achievement group must be named by some task kind. The box ids must also read 1, 2, 3 and so
    /// on in row order, so a gap or two swapped rows fail.
    /// </summary>
    [Fact]
    public void TheTablesNameOnlyWhatTheServerCounts()
    {
        var tables = TableStore.Open(CompiledContent.Find());
        var kinds = tables.Rows<TaskKindColumn>().Select(row => new TaskKindRow(row)).ToList();
        Assert.All(
            tables.Rows<DailyTaskColumn>(),
            task => Assert.Contains(kinds, kind => kind.DailyTask == task.GetInt(DailyTaskColumn.Id))
        );
        Assert.All(
            tables.Rows<AchievementPointColumn>(),
            step => Assert.Contains(kinds, kind => kind.AchievementGroup == step.GetInt(AchievementPointColumn.GroupId))
        );
        // The game finds box n as the box with id n.
        Assert.Equal(
            Enumerable.Range(1, tables.Rows<ActivityPointColumn>().Count()),
            tables.Rows<ActivityPointColumn>().Select(row => row.GetInt(ActivityPointColumn.Id))
        );
    }

    [Fact]
    public void ARunFinishesADailyTaskWhoseClaimOpensABox()
    {
        var list = List();
        Assert.Equal(NextReset(), list.Timestamp);
        Assert.Equal((0, 0), Task(list, FirstRunTask));

        // The run is started, passes two rooms and is given up, so the first-run task needs no
        // victory.
        Run(rooms: 2);
        list = List();
        Assert.Equal((1, 1), Task(list, FirstRunTask));
        Assert.Equal((2, 0), Task(list, RoomsTask));

        // Read just before the claim, so that the difference afterwards is the claim's 500 coins
        // alone.
        var coins = client.Resync().Stack(Items.Coins).Num;
        var claim = Claim(FirstRunTask);
        Assert.Equal((0, 2, 20), (claim.Errorcode, claim.Data.Status, claim.Activity.Num));
        Assert.Contains(claim.ItemChange.Show, shown => shown.Key == 92 && shown.Num == 20);
        Assert.Equal(coins + 500, client.Resync().Stack(Items.Coins).Num);

        // The server's own grants count too: the claim's coins are gained coins.
        Assert.Equal((500, 0), Task(List(), CoinsTask));

        var box = OpenBox(1);
        // Box n is marked by bit n, so box 1 alone gives 2 and bit 0 stays unset.
        Assert.Equal((0, 1 << 1), (box.Errorcode, box.Activity.RewardActivityBits));
        Assert.Equal([1000], box.ItemChange.Show.Select(shown => shown.Num));
        // What the list showed of the box is what opening it gave.
        Assert.Equal(list.Activity.Rewards.Single(listed => listed.Id == 1).Kv, box.ItemChange.Show);
    }

    [Fact]
    public void OnlyWhatHappenedCounts()
    {
        // Tili is the stamina left, not the amount spent: going from 20 to 15 to 10 counts as 10,
        // where adding up the reported values would give 25.
        client.Hear(
            new DBattlePointEnd
            {
                ChapterPId = 1,
                ChapterId = 5,
                PointPid = 1,
                Pass = false,
            },
            new DTiliConsume { ChapterPid = 1, Tili = 15 },
            new DTiliConsume { ChapterPid = 1, Tili = 10 }
        );
        var list = List();
        Assert.Equal((0, 0), Task(list, RoomsTask));
        Assert.Equal((10, 1), Task(list, StaminaTask));

        // The entrance before room 1, where nothing is fought, reports its end as a room does, and a resumed run may
        // report a room's end again: of these, one room is cleared.
        client.Hear(Actions.ClearedRoom(6, 0), Actions.ClearedRoom(6, 1), Actions.ClearedRoom(6, 1));
        Assert.Equal((1, 0), Task(List(), RoomsTask));
    }

    [Fact]
    public void EveryRefusedDailyClaimCarriesTheStateAsItStands()
    {
        // A start and a quit finish the first-run task but clear no room, which leaves the rooms
        // task unfinished for its refusal below. The claim then brings 20 points, enough for box 1
        // but not for box 2.
        Run(rooms: 0);
        Assert.Equal(0, Claim(FirstRunTask).Errorcode);

        // (reply, code, the task's status in the reply or -1 without one)
        var refusals = new (IMessage Reply, int Code, int Status)[]
        {
            Shape(Claim(FirstRunTask), ErrorCode.DAILYTASK_CLAIMED_ERROR),
            Shape(Claim(RoomsTask), ErrorCode.DAILYTASK_UNFINISHED_ERROR),
            Shape(Claim(999), ErrorCode.DAILYTASK_UNKNOWN_ERROR),
            Shape(OpenBox(2), ErrorCode.DAILYTASK_ACTIVTIY_ERROR),
            Shape(OpenBox(99), ErrorCode.DAILYTASK_ACTIVTIY_ERROR),
            // The server counts no adverts for boxes, so it doubles none, and the box stays closed.
            Shape(OpenBox(1, ad: true), ErrorCode.AWARD_FAILURE_ERROR),
        };
        // Opens normally, which shows that the refused advert request above did not mark the box
        // as opened.
        Assert.Equal(0, OpenBox(1).Errorcode);
        var again = OpenBox(1);
        Assert.Equal(ErrorCode.DAILYTASK_ACTIVTIY_ERROR, again.Errorcode);
        // Opening a box spends no points: the 20 remain, and all five boxes are still listed.
        Assert.Equal(
            (1 << 1, 20, 5),
            (again.Activity.RewardActivityBits, again.Activity.Num, again.Activity.Rewards.Count)
        );

        // These replies were received while the array was built, before box 1 was opened, so each
        // must show 20 points and five boxes.
        foreach (var (reply, code, status) in refusals)
        {
            var (got, activity, task) = reply switch
            {
                STC_DailyTaskReward_MSG claim => (claim.Errorcode, claim.Activity, claim.Data),
                STC_DailyTaskRewardActivity_MSG box => (box.Errorcode, box.Activity, null),
                _ => throw new InvalidOperationException(),
            };
            Assert.Equal(code, got);
            Assert.Equal((20, 5), (activity.Num, activity.Rewards.Count));
            Assert.Equal(status, task?.Status ?? -1);
        }

        static (IMessage, int, int) Shape(IMessage reply, int code) =>
            (reply, code, reply is STC_DailyTaskReward_MSG { Data: { } task } ? task.Status : -1);
    }

    [Fact]
    public void TheTasksStartAgainAtTheResetHour()
    {
        Run(rooms: 1);
        Assert.Equal(0, Claim(FirstRunTask).Errorcode);
        // Taken before the clock moves, since NextReset reckons from the current time.
        var before = NextReset();

        // One millisecond short of the reset, the task still stands as claimed; the single
        // millisecond added next must be enough to clear it.
        Clock.Advance(TimeSpan.FromMilliseconds(before - Now - 1));
        Assert.Equal((1, 2), Task(List(), FirstRunTask));

        Clock.Advance(TimeSpan.FromMilliseconds(1));
        var list = List();
        Assert.Equal((0, 0), Task(list, FirstRunTask));
        Assert.Equal((0, 0), (list.Activity.Num, list.Activity.RewardActivityBits));
        Assert.Equal(before + (long)TimeSpan.FromDays(1).TotalMilliseconds, list.Timestamp);
    }

    [Fact]
    public void ADeedIsPushedWhenItsCountIsReachedAndItsPointsClaimAPrize()
    {
        var info = Info();
        Assert.Equal((0, 1, 6), (info.Point, info.NextPrizePid, info.List.Count));
        // With nothing completed, CurPid names the first step of its group.
        Assert.All(info.List, group => Assert.Equal(group.List[0].Pid, group.CurPid));

        // Without points the first prize is refused for lack of them, and it stays next in line.
        var early = Prize(1);
        Assert.Equal((ErrorCode.ACHIEVE_PRIZE_POINT_ERROR, 1), (early.ErrorCode, early.NextPrizePid));

        var tips = Run(rooms: 0);
        var tip = Assert.Single(tips);
        Assert.Equal((FirstRunDeed, true, 10), (Assert.Single(tip.DAchieve).Pid, tip.DAchieve[0].Open, tip.Point));
        // A second run completes no further step, so nothing is pushed, though it still counts
        // towards the next one.
        Assert.Empty(Run(rooms: 0));

        info = Info();
        var runs = info.List.Single(group => group.GroupId == 1);
        // CompleteTime is the server's clock and not the Timestamp of the logged action, which is
        // the fixed Actions.Time. CurPid stays on the completed step instead of moving to the one
        // after it.
        Assert.Equal((10, FirstRunDeed, Now), (info.Point, runs.CurPid, runs.List[0].CompleteTime));
        // The second step counts from the very first run, not from the completion of the step
        // before it.
        Assert.Equal(2, runs.List[1].CurValue);

        // Prizes are taken in order: asking for 2 while 1 is next gets the same code as asking for
        // one already taken.
        var skipped = Prize(2);
        Assert.Equal((ErrorCode.ACHIEVE_PRIZE_REPEATED_ERROR, 1), (skipped.ErrorCode, skipped.NextPrizePid));
        var diamonds = client.Resync().Stack(Items.Diamonds).Num;
        var prize = Prize(1);
        Assert.Equal((0, 1, 2), (prize.ErrorCode, prize.AwardPid, prize.NextPrizePid));
        Assert.Equal(diamonds + 20, client.Resync().Stack(Items.Diamonds).Num);
        var twice = Prize(1);
        Assert.Equal((ErrorCode.ACHIEVE_PRIZE_REPEATED_ERROR, 2), (twice.ErrorCode, twice.NextPrizePid));
        Assert.Equal(2, Info().NextPrizePid);
    }

    [Fact]
    public void TheTutorialsRunBegunAgainInPlaceOfOneThatGotNowhereCountsOnce()
    {
        // No room is passed and no quit logged between these four starts, so each takes the place
        // of the one before and together they count as one run.
        Send([.. Enumerable.Range(1, 4).Select(run => new DBattleChapterStart { ChapterPId = 1, ChapterId = run })]);
        Assert.Equal(1, RunsCounted());

        // One given up is over, and the next is a run of its own.
        Send([
            new DBattleChapterQuit { ChapterPId = 1, ChapterId = 4 },
            new DBattleChapterStart { ChapterPId = 1, ChapterId = 5 },
        ]);
        Assert.Equal(2, RunsCounted());

        // Reads the group's second step, whose value goes on rising after the first step is
        // complete.
        int RunsCounted() => Info().List.Single(group => group.GroupId == 1).List[1].CurValue;
    }

    [Fact]
    public void DeedsDoneOfflineArePushedWithTheActionLogThatBringsThem()
    {
        // Ten runs at once, with the stamina of ten hours away, complete two steps of the runs and one of the rooms.
        Clock.Advance(TimeSpan.FromHours(10));
        // Each round logs five actions: stamina back at 20, 5 of it spent, then a run's start,
        // room and quit. Without the recovery, later rounds would report 15 left after 15 and
        // spend nothing. The runs are numbered 10 to 19, so that each counts as its own.
        var payloads = Enumerable
            .Range(0, 10)
            .SelectMany(run =>
                (IMessage[])
                    [
                        new DTiliRecover { Tili = TestTables.Stamina, RecoverLastMill = Actions.Time },
                        new DTiliConsume { ChapterPid = 1, Tili = TestTables.Stamina - 5 },
                        .. Actions.ChapterRun(run + 10, rooms: 1, stamina: TestTables.Stamina - 5),
                    ]
            )
            .ToArray();
        // The whole log goes out in one request, and its three deeds come back in one push, not
        // one each.
        var tip = Assert.Single(Send(payloads));
        Assert.Equal([101, 102, 301], tip.DAchieve.Select(done => done.Pid));
    }

    /// <summary>
    /// Status is 0 while the count falls short, 1 once the task is finished and 2 once it is
    /// claimed. Single throws if the list lacks the id or holds it twice.
    /// </summary>
    private (int Progress, int Status) Task(STC_DailyTaskOpenUI_MSG list, int id) =>
        list.Data.Tasks.Single(task => task.Id == id) is var found ? (found.Progress, found.Status) : default;

    private long NextReset()
    {
        var now = Clock.GetUtcNow();
        var today = now.Date.AddHours(ResetHour);
        return new DateTimeOffset(now < today ? today : today.AddDays(1), TimeSpan.Zero).ToUnixTimeMilliseconds();
    }

    /// <summary>
    /// Raised before use, so the first run is number 1 and no two calls of Run within a test share
    /// a number.
    /// </summary>
    private int runs;

    /// <summary>
    /// The run always ends by being given up, never won.
    /// </summary>
    private List<STC_Achieve_Tip_MSG> Run(int rooms) => Send(Actions.ChapterRun(++runs, rooms));

    /// <summary>Logs the actions and returns the pushes of completed deeds that came with the acknowledgement.</summary>
    private List<STC_Achieve_Tip_MSG> Send(IMessage[] payloads)
    {
        // Hear is used because Play returns only the record. Pushes travel in QuickMsgAll, apart
        // from the acknowledgement, and are picked out by message id since other kinds may lie
        // among them.
        var envelope = client.Hear(payloads);
        var tipId = (int)MessageCatalog.KindOf(typeof(STC_Achieve_Tip_MSG)).Id;
        return
        [
            .. envelope
                .QuickMsgAll.Where(entry => entry.MsgId == tipId)
                .Select(entry => STC_Achieve_Tip_MSG.Parser.ParseFrom(entry.Data)),
        ];
    }

    private STC_DailyTaskOpenUI_MSG List() => client.Ask<STC_DailyTaskOpenUI_MSG>(new CTS_DailyTaskOpenUI_MSG());

    /// <summary>
    /// A refusal is told in the reply's own Errorcode while the envelope still reports success, so
    /// Ask serves for refused claims as well; the same goes for boxes and prizes.
    /// </summary>
    private STC_DailyTaskReward_MSG Claim(int task) =>
        client.Ask<STC_DailyTaskReward_MSG>(new CTS_DailyTaskReward_MSG { TaskId = task });

    private STC_DailyTaskRewardActivity_MSG OpenBox(int box, bool ad = false) =>
        client.Ask<STC_DailyTaskRewardActivity_MSG>(new CTS_DailyTaskRewardActivity_MSG { ConfId = box, Ad = ad });

    private DAchieveInfo Info()
    {
        var reply = client.Ask<STC_AchieveInfo_MSG>(new CTS_AchieveInfo_MSG { ShowUI = true });
        Assert.Equal((0, true), (reply.ErrorCode, reply.ShowUI));
        return reply.Info;
    }

    private STC_AchievePrize_MSG Prize(int id) =>
        client.Ask<STC_AchievePrize_MSG>(new CTS_AchievePrize_MSG { AwardPid = id });
}
