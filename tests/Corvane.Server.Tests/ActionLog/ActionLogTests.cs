/*
 * Checks what the server makes of the log of actions that a client sends it: numbering, repeats,
 * gaps, refusals, and the effect of replayed actions on the stored record. The constructor logs an
 * account in and notes its coins, and each test then goes on from that new account. Tests that
 * look at the reply itself use Send with actions they number themselves, from 0 up; those that
 * look at the outcome use Play, which takes bare payloads and gives back the record as it then
 * stands. A reply's SeqMax is the number of the next action the server expects, so actions 0 and 1
 * give 2. The helpers at the end build rooms and run ends with just the fields that the tests
 * vary.
 */
using Corvane.Server.Infrastructure.Requests;
using Corvane.Server.Inventory;
using static Corvane.Server.Tests.Support.Actions;

namespace Corvane.Server.Tests.ActionLog;

public class ActionLogTests : ServerTest
{
    /// <summary>
    /// The run that Start opens. Later actions must carry the same id to count towards it; tests
    /// that need another run pass their own to End.
    /// </summary>
    private const long RunId = 2;

    private readonly Client client;
    /// <summary>
    /// The coin stack as it stood at login, with 100 in it. It is not refreshed while a test plays,
    /// and the helpers need it to name the stack that a change is about; variants are made with the
    /// copying constructor so that this one stays as it was.
    /// </summary>
    private readonly DItem coins;

    /// <summary>
    /// xUnit makes a new instance for every test, and for every row of a theory, so this login and
    /// resync run before each of them and no test sees another's actions.
    /// </summary>
    public ActionLogTests()
    {
        client = LoggedIn();
        coins = client.Resync().Stack(Items.Coins);
    }

    /// <summary>
    /// Builds a new message at each use, so a test may change or send it without touching
    /// another's. A new account has 30 stamina, and the 15 spent here leave 15.
    /// </summary>
    private static DBattleChapterStart Start =>
        new()
        {
            ChapterPId = 1,
            ChapterId = RunId,
            Tili = 15,
        };

    /// <summary>
    /// Walks the enum itself, so a value added to it without a replay fails here by name.
    /// UnknownType must stay the only one without.
    /// </summary>
    [Fact]
    public void EveryTypeOfActionIsReplayed()
    {
        var routes = Routes.OfAllFeatures();
        Assert.Equal(
            [EActionType.UnknownType],
            Enum.GetValues<EActionType>().Where(type => routes.ReplayOf(type) == null)
        );
    }

    /// <summary>
    /// Sends the same four actions in overlapping pieces, with a restart between, so what has been
    /// taken must be known from storage and not from memory.
    /// </summary>
    [Fact]
    public void AnActionCountsOnceHoweverItArrives()
    {
        var log = Enumerable.Range(0, 4).Select(number => Numbered(number, Gift(Gain(coins, 10)))).ToArray();
        Assert.Equal(2, client.Send(log[..2]).SeqMax);
        Restart();
        Assert.Equal(2, client.Send(log[..2]).SeqMax);
        // Action 3 arrives while 2 is still missing. It is neither applied nor refused: the reply
        // has no error, and its SeqMax of 2 tells where to send from.
        Assert.Equal(new STC_Action_MSG { SeqMax = 2 }, client.Send(log[3]));
        // Action 1 is skipped as already taken, and 2 and 3 are applied, which closes the gap.
        Assert.Equal(4, client.Send(log[1..]).SeqMax);

        var record = client.Resync();
        // 100 and four gains of 10. All four were built from the same snapshot of 100 coins, so it
        // is the difference that counts and not the amount the change started from.
        Assert.Equal(140, record.Stack(Items.Coins).Num);
        Assert.True(record.CustomInfo is { ActionSeqMax: 4, Randcount: 4, RandNumMonsterDrop: 6, FirstLogin: false });
    }

    /// <summary>
    /// A number alone does not make an action a repeat: its content has to match what was taken
    /// under that number, or two histories would be mixed without notice.
    /// </summary>
    [Fact]
    public void ANumberThatComesAgainWithOtherContentIsAConflictNotASkip()
    {
        var log = Enumerable.Range(0, 3).Select(number => Numbered(number, Gift(Gain(coins, 10)))).ToArray();
        Assert.Equal(3, client.Send(log).SeqMax);

        // Another copy of the data folder, which played its own action 1.
        var other = Numbered(1, Gift(Gain(coins, 500)));
        // Differs from the action taken only in its time, by one millisecond, which is enough to
        // make it another action.
        var later = new DAction(log[1]) { Timestamp = log[1].Timestamp + 1 };
        var conflict = new STC_Action_MSG { ErrorCode = ErrorCode.CLIENT_SERVER_CONFICT_ERROR, SeqMax = 3 };
        // Action 3 would be next in turn, but it shares a batch with the conflicting one and is
        // not taken either: SeqMax stays 3.
        Assert.All([other, later], action => Assert.Equal(conflict, client.Send(action, Numbered(3, new DGuild()))));

        // The same action again, as after a lost reply, even from a newer build.
        Assert.Equal(4, client.Send(new DAction(log[2]) { ClientVersion = "1.1.0" }, Numbered(3, new DGuild())).SeqMax);
        // 100 and three gains of 10. Neither the 500 nor a second helping of action 2 came
        // through.
        Assert.Equal(130, client.Resync().Stack(Items.Coins).Num);
    }

    /// <summary>
    /// A gap is let pass at first, since the missing actions may still come, but not for ever.
    /// </summary>
    [Fact]
    public void AGapThatNeverClosesIsAConflictThatTheNextLoginSettles()
    {
        // Action 9 is sent six times while 0 is expected. Only the first and last codes are
        // checked, so the number of tries that are let pass may change within that range.
        var codes = Enumerable.Range(0, 6).Select(_ => client.Send(Numbered(9, new DGuild())).ErrorCode).ToList();
        Assert.Equal((ErrorCode.SUCCESS, ErrorCode.CLIENT_SERVER_CONFICT_ERROR), (codes[0], codes[^1]));

        // The conflict outlives a restart: the next login brings the record unasked, and with it
        // the number to go on from. The login after that brings none, as the conflict is settled.
        Restart();
        Assert.Equal(0, client.LogIn().UserInfo.CustomInfo.ActionSeqMax);
        Assert.Null(client.LogIn().UserInfo);
    }

    /// <summary>
    /// Each case is sent as action 2 behind a sound gain of one coin as action 1. Were the batch
    /// not undone as a whole, that coin would stay and the record would no longer equal the one
    /// from before.
    /// </summary>
    [Fact]
    public void AnImpossibleActionIsAConflictThatUndoesItsBatch()
    {
        var before = client.Play(Start);
        // All cases meet the same state, because none may leave a trace. They cover an unknown
        // type, bytes that do not parse, negative amounts, sums beyond an int, a stack id that
        // belongs to another item, a change that names no item, an item in the wrong kind of bag,
        // an unknown item, one id used for two new stacks, and experience that cannot be right.
        IMessage[] impossible =
        [
            new DAction { Seq = 2, Type = (EActionType)99 },
            new DAction
            {
                Seq = 2,
                Type = EActionType.Guide,
                Data = ByteString.CopyFrom(0xFF),
            },
            new DTiliConsume { Tili = -5 },
            Gift(Gain(coins, -101)),
            Gift(Gain(new DItem(coins) { Num = 0 }, int.MaxValue)),
            Gift(Gain(new DItem(coins) { Pid = Items.Diamonds }, 1)),
            Gift(new DItemChange { Type = (int)ItemChangeType.Update }),
            Gift(NewStack(2, Items.Ore, BagKind.Material, -1)),
            Gift(NewStack(2, Items.Ore, BagKind.Currency)),
            Gift(NewStack(2, 999_999, BagKind.Material)),
            Gift(NewStack(101, Items.Ore, BagKind.Material)),
            Gift(NewStack(2, Items.Blade, BagKind.Equipment), NewStack(2, Items.Blade, BagKind.Equipment)),
            Gift([.. Enumerable.Repeat(Gain(coins, 0), Bag.MaxReportedChanges)]), // one too many, with the first action's
            Room(1, Pair(Items.Coins, -1)),
            Room(1, Pair(Items.Coins, int.MaxValue), Pair(Items.Coins, 1)),
            End(1, won: false, room: 1, new DExpChange { OldLevel = 1, NewLevel = 99 }),
            End(1, won: false, room: 1, new DExpChange { AddExp = long.MaxValue }),
            End(3, won: true, room: 1),
        ];
        // SeqMax is 1 since only the start, action 0, has been taken.
        var conflict = new STC_Action_MSG { ErrorCode = ErrorCode.CLIENT_SERVER_CONFICT_ERROR, SeqMax = 1 };
        Assert.All(
            impossible,
            action => Assert.Equal(conflict, client.Send(Numbered(1, Gift(Gain(coins, 1))), Numbered(2, action)))
        );
        Assert.Equal(before, client.Resync());
    }

    /// <summary>
    /// The saved run is built up from the actions of a run still under way, so the test plays one
    /// of each kind and compares the whole of it; a field that is set without being expected fails
    /// too.
    /// </summary>
    [Fact]
    public void AnInterruptedRunComesBackAsItWasLastSaved()
    {
        // Starting alone saves nothing to come back to; that begins with the first cleared room.
        Assert.Null(client.Play(Start).BattleInfo);

        var first = Room(1, Pair(Items.Coins, 5), Pair(Items.Ore, 1));
        first.EChange = new DExpChange { NewLevel = 3, NewExp = 12 };
        // This room's experience change is the empty one from the helper. It must not reset the
        // level 3 and 12 experience that the first room reported.
        var second = Room(2, Pair(Items.Coins, 7));
        // Merging adds the skills and buffs to the room that the helper built, and leaves its
        // number, map and drops as they are.
        second.MergeFrom(
            new DBattlePointEnd
            {
                PskillIds = { 1010 },
                PskillLvs = { 1 },
                Lvall = { 1 },
                PskillNums = { Pair(1010, 1) },
                Buffs = { 5, 1, 2 },
            }
        );
        var record = client.Play(
            first,
            second,
            new DPassiveSkillRandom
            {
                ChapterPId = 1,
                ChapterId = RunId,
                InitSkillIds = { 1010, 1002 },
                PskillCount = 2,
            },
            new DPassiveSkillChoose
            {
                ChapterPId = 1,
                ChapterId = RunId,
                ChooseSkillIds = { 1010 },
            },
            new DPassiveSkillChoose
            {
                ChapterPId = 1,
                ChapterId = RunId,
                ChooseSkillIds = { 1010 },
                Double = true,
            },
            new DMechanic
            {
                ChapterPid = 1,
                ChapterId = RunId,
                Hp = 60,
                ReduceMaxHp = 20,
                SkillIds = { 1003 },
            },
            new DNPCTurntableChoose
            {
                ChapterPId = 1,
                ChapterId = RunId,
                Kv = Pair(Items.Coins, 30),
            },
            new DNPCTurntableChoose
            {
                ChapterPId = 1,
                ChapterId = RunId,
                Kv = Pair(Items.Coins, 9),
                Ad = true,
                Rewards = { Gain(coins, 9) },
            }
        );

        // Coins are 5 and 7 from the rooms and 30 from the turntable, 42 in all, and the 30 are
        // also listed in NtbItems. Skill 1010 begins at level 1 and the two choices bring it to 3,
        // while they use up only one of the PskillCount of 2. 1002 was offered but not chosen, so
        // it is absent, and 1003 comes from the mechanic.
        var expected = new DBattleInfo
        {
            ChapterPid = 1,
            ChapterId = RunId,
            PointId = 2,
            RiskLv = 3,
            RiskExp = 12,
            Hp = 60,
            ReduceMaxHp = 20,
            LastRevieveNum = 1,
            MapIds = { 101, 102 },
            BuffIds = { 5, 1, 2 },
            Items = { Pair(Items.Coins, 42), Pair(Items.Ore, 1) },
            NtbItems = { Pair(Items.Coins, 30) },
            PskillIds = { 1010, 1003 },
            PskillLvs = { 3, 1 },
            Lvall = { 3, 1 },
            PskillNums = { Pair(1010, 2), Pair(1003, 1) },
            PskillDouble = { Pair(1010, 1) },
            PskillCount = 1,
        };
        Assert.Equal(expected, record.BattleInfo);
        // What the run collects is not yet in the bag. Only the turntable's 9 coins for an ad came
        // with Rewards, so they go there at once, 100 and 9, and not into the run's items.
        Assert.Equal((109, RunId), (record.Stack(Items.Coins).Num, record.CustomInfo.BattleId));

        // A room that was not passed sets the health to 0 but moves nothing else: the run stays at
        // room 2, and the 1000 coins are not added to its 42.
        var death = Room(3, Pair(Items.Coins, 1000));
        death.Pass = false;
        var dead = client.Play(death).BattleInfo;
        Assert.Equal((0, 2, 42), (dead.Hp, dead.PointId, dead.Items[0].Num));
        // Quitting drops the saved run.
        Assert.Null(client.Play(new DBattleChapterQuit { ChapterPId = 1, ChapterId = RunId }).BattleInfo);
    }

    /// <summary>
    /// Follows one run from start to finish with everything that may be granted around it, and
    /// checks that each grant lands once.
    /// </summary>
    [Fact]
    public void AFinishedRunGrantsWhatTheGameGrantedAndNoMore()
    {
        var end = End(
            1,
            won: true,
            TestTables.LastRoom,
            new DExpChange
            {
                AddExp = 130,
                OldLevel = 1,
                NewLevel = 2,
                NewExp = 30,
            }
        );
        end.Rewards.Add([Gain(coins, 40), NewStack(4, Items.Blade, BagKind.Temporary)]);
        var record = client.Play(
            Start,
            Room(TestTables.LastRoom, Pair(Items.Coins, 40), Pair(Items.Blade, 1)),
            new DLevelUpReward
            {
                SourceLevel = 1,
                DestLevel = 2,
                Rewards = { NewStack(2, Items.Ore, BagKind.Material, 3) },
            },
            end,
            new DBattleChapterRandom { Kv = { Pair(Items.Coins, 5), Pair(Items.Coins, 500) } },
            new DBattleChapterAward
            {
                ChapterPId = 1,
                ChapterId = RunId,
                Kv = Pair(Items.Coins, 5),
                Rewards = { Gain(coins, 5) },
            },
            new DBattleChapterAdDouble { ChapterId = RunId, Rewards = { Gain(coins, 40) } }
        );

        // Coins are 100, 40 from the end, 5 from the award and 40 from the doubling. The room's
        // own 40 are not added on top of the end's, and the 500 was only one of the random
        // choices, not the one awarded.
        Assert.Equal((185, 3), (record.Stack(Items.Coins).Num, record.Stack(Items.Ore).Num));
        Assert.Equal(end.Rewards[1].NewItem, record.Bag.Items[^1]);
        // Of the 130 experience, 100 went into level 1, which leaves 30 at level 2. Winning
        // chapter 1 opens chapter 2 at room 0 and clears the saved run.
        Assert.True(record is { Level: 2, Exp: 30, ChapterId: 2, PointId: 0, BattleInfo: null });
        Assert.True(record.CustomInfo is { ItemId: 4, SelectChapter: 2, StrengthCount: 15 });

        // From a game that had not heard of the 130 yet, only the gain counts; the last level keeps no surplus.
        record = client.Play(
            End(
                2,
                won: false,
                room: 1,
                new DExpChange
                {
                    AddExp = 180,
                    OldLevel = 1,
                    NewLevel = 2,
                    NewExp = 80,
                },
                RunId + 1
            )
        );
        // The server stood at level 2 with 30, so a gain of 180 makes 210 and reaches level 3. Had
        // the report's own NewLevel and NewExp been believed, it would be level 2 with 80.
        Assert.Equal((3, 0), (record.Level, record.Exp));
    }

    /// <summary>
    /// The rows build on each other, on one account and in this order. A run lost in room 6 counts
    /// 5 rooms as cleared, a later loss in room 3 takes nothing back, and winning chapter 1 moves
    /// on to chapter 2 at room 0. After that chapter 1 no longer matters, and winning chapter 2,
    /// the last, stays there at its last room.
    /// </summary>
    [Fact]
    public void ProgressOnlyMovesForward()
    {
        // Each a run of its own, which the server had not heard of, an hour apart for its stamina.
        (DBattleChapterEnd End, int Chapter, int Room)[] runs =
        [
            (End(1, won: false, room: 0, run: 10), 1, 0),
            (End(1, won: false, room: 6, run: 11), 1, 5),
            (End(1, won: false, room: 3, run: 12), 1, 5),
            (End(1, won: true, TestTables.LastRoom, run: 13), 2, 0),
            (End(1, won: false, room: 9, run: 14), 2, 0),
            (End(2, won: true, TestTables.LastRoom, run: 15), 2, TestTables.LastRoom),
            (End(1, won: true, TestTables.LastRoom, run: 16), 2, TestTables.LastRoom),
        ];
        foreach (var (end, chapter, room) in runs)
        {
            var record = client.Play(end);
            Assert.Equal((chapter, room), (record.ChapterId, record.PointId));
            Clock.Advance(TimeSpan.FromHours(1));
        }
    }

    /// <summary>
    /// One point comes back every 12 minutes, up to a maximum of 20. Tili in both the spend and the
    /// recovery names the stamina left afterwards, not the difference, and RecoverLastMill is the
    /// time from which the next point is counted, 0 when the clock is stopped.
    /// </summary>
    [Fact]
    public void StaminaRecoversByTheServersClockAndOnlyBelowTheMaximum()
    {
        // The log's times are older than the account, so the clock starts when the account was made.
        var made = Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var interval = (long)TimeSpan.FromMinutes(12).TotalMilliseconds;
        // From 30, above the maximum, down to 15, so the recovery clock starts now.
        Assert.Equal((15, made), After(new DTiliConsume { Tili = 15 }));
        Assert.Equal(
            ErrorCode.CLIENT_SERVER_CONFICT_ERROR,
            Refused(new DTiliRecover { Tili = 16, RecoverLastMill = made })
        );

        Clock.Advance(TimeSpan.FromMinutes(12));
        var now = made + interval;
        Assert.Equal((16, now), After(new DTiliRecover { Tili = 16, RecoverLastMill = now }));
        // A spend while the clock is already running does not start it again: the time already
        // waited for the next point is kept.
        Assert.Equal((11, now), After(new DTiliConsume { Tili = 11 }));
        Assert.Equal(
            ErrorCode.CLIENT_SERVER_CONFICT_ERROR,
            Refused(new DTiliRecover { Tili = 20, RecoverLastMill = now })
        );
        // Nine intervals for the nine points from 11 to 20. At the maximum the clock stops, hence
        // the 0.
        Clock.Advance(TimeSpan.FromMinutes(12 * 9));
        Assert.Equal((20, 0), After(new DTiliRecover { Tili = 20, RecoverLastMill = now + 9 * interval }));

        // Level 2 has a right that raises the maximum by 5, which a stopped clock fills at once.
        client.Play(
            End(
                1,
                won: false,
                room: 1,
                new DExpChange
                {
                    AddExp = 100,
                    OldLevel = 1,
                    NewLevel = 2,
                }
            )
        );
        Assert.Equal((25, 0), After(new DTiliRecover { Tili = 25, RecoverLastMill = now }));

        (int, long) After(IMessage action)
        {
            var custom = client.Play(action).CustomInfo;
            return (custom.StrengthCount, custom.StrengthRecoverTime);
        }

        // Uses Send, since a refusal is what is expected here. The login afterwards settles the
        // conflict, so that the next action starts from what the server holds.
        int Refused(IMessage action)
        {
            var reply = client.Send(Numbered(client.NextAction, action));
            client.LogIn();
            return reply.ErrorCode;
        }
    }

    // One report with the clock a month ahead, whose recovery clock then starts, or stops at the maximum, then: back on
    // the true time, it recovers as ever, and does not wait for the clock to come back there. The game, whose clock reads
    // before its recovery's start, starts it again from there and says so, as the spend does.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StaminaRecoversOnTheTrueTimeAfterAReportWithTheClockAhead(bool fullAhead)
    {
        // The account is made after the restart, under the clock that the test can move both ways.
        var clock = new MovableClock(Clock.GetUtcNow());
        Restart(Options with { Clock = clock });
        var player = LoggedIn("ahead");
        var start = clock.Now;
        if (fullAhead)
            player.Play(new DTiliConsume { Tili = 15 });
        // Either the recovery clock stops here at the maximum, or it starts here, a month ahead of
        // the true time.
        clock.Now = start.AddDays(30);
        player.Play(
            fullAhead
                ? new DTiliRecover { Tili = 20, RecoverLastMill = clock.Now.ToUnixTimeMilliseconds() }
                : new DTiliConsume { Tili = 15 }
        );

        clock.Now = start.AddHours(1);
        // Full, the spend starts the clock on the true time; otherwise the game claims no point,
        // still 15, and only names the new start.
        player.Play(
            fullAhead
                ? new DTiliConsume { Tili = 15 }
                : new DTiliRecover { Tili = 15, RecoverLastMill = clock.Now.ToUnixTimeMilliseconds() }
        );
        // A single interval after the new start must yield exactly one point, 15 to 16.
        clock.Now += TimeSpan.FromMinutes(12);
        var record = player.Play(new DTiliRecover { Tili = 16, RecoverLastMill = clock.Now.ToUnixTimeMilliseconds() });
        Assert.Equal(16, record.CustomInfo.StrengthCount);
    }

    // Stamina spent long after it was last full, and the clock then set back an hour: the hour had already been
    // counted, and the time before the spend is no time of recovery, where the server counted from the clock's last stop
    // and took a claim of all that was spent back at once. The game starts its clock again from where the clock stands,
    // and recovers from there.
    [Fact]
    public void StaminaSpentAndTheClockSetBackIsNotGivenBackAtOnce()
    {
        var clock = new MovableClock(Clock.GetUtcNow());
        Restart(Options with { Clock = clock });
        var player = LoggedIn("back");
        // Each at the time the game's clock reads as it logs it.
        DAction Now(IMessage payload) =>
            new(Numbered(player.NextAction, payload)) { Timestamp = clock.Now.ToUnixTimeMilliseconds() };
        // Stamina is at 30 all this time, above the maximum, so these ten hours earn nothing. They
        // would be worth 50 points if they were counted.
        clock.Now += TimeSpan.FromHours(10);
        player.Play(Now(new DTiliConsume { Tili = 5 }));
        clock.Now -= TimeSpan.FromHours(1);

        // Going from 5 to 20 takes 15 points, or three hours, and none have passed since the
        // spend.
        var refused = player.Send(
            Now(new DTiliRecover { Tili = 20, RecoverLastMill = clock.Now.ToUnixTimeMilliseconds() })
        );
        Assert.Equal(ErrorCode.CLIENT_SERVER_CONFICT_ERROR, refused.ErrorCode);

        player.LogIn();
        // Claims no point, only the new start; the one point that follows is counted from here.
        player.Play(Now(new DTiliRecover { Tili = 5, RecoverLastMill = clock.Now.ToUnixTimeMilliseconds() }));
        clock.Now += TimeSpan.FromMinutes(12);
        var record = player.Play(
            Now(new DTiliRecover { Tili = 6, RecoverLastMill = clock.Now.ToUnixTimeMilliseconds() })
        );
        Assert.Equal(6, record.CustomInfo.StrengthCount);
    }

    /// <summary>
    /// The second start names the same Layers while the first run is still saved, so whatever is
    /// left over from that run would show.
    /// </summary>
    [Fact]
    public void AHardRunComesBackAndANewOneStartsAfresh()
    {
        var update = new DDiffBattleUpdate
        {
            Layers = 4,
            Hp = 50,
            Power = 30,
            CostTimes = 40,
            LastTimes = 560,
            PskillIds = { 1001 },
            Words =
            {
                new DBattleWords { Id = 9001, Lv = 2 },
            },
        };
        var run = client
            .Play(new DDiffBattleStart { Layers = 4 }, update, new DDiffBattleRandom { Layers = 4, RandSkills = { 7 } })
            .BattleInfo;
        Assert.True(
            run
                is {
                    Type: 1,
                    ChapterPid: 4,
                    Hp: 50,
                    Power: 30,
                    LastTimes: 560,
                    PskillIds: [1001],
                    RandSkills: [7],
                    Words: [{ Lv: 2 }]
                }
        );

        run = client.Play(new DDiffBattleStart { Layers = 4, Hp = 90 }).BattleInfo;
        // Comparing the whole message proves that the power, skills and words of the first run are
        // gone. LastTimes is back at 600, the 560 left and the 40 spent before.
        Assert.Equal(
            new DBattleInfo
            {
                Type = 1,
                ChapterPid = 4,
                Hp = 90,
                LastTimes = 600,
            },
            run
        );
    }

    /// <summary>
    /// Flags and statuses come in a message of their own and the step as an action, yet all end up
    /// in the same record.
    /// </summary>
    [Fact]
    public void TheTutorialsProgressIsPartOfTheRecord()
    {
        client.Post(
            new CTS_Guide_MSG { Flags = { 1 }, Status = { 0, 1 } },
            new CTS_Guide_MSG { Flags = { 1, 2 }, Status = { 2, 1 } }
        );
        // The later message's Status replaces the earlier one and is not appended to it.
        Assert.True(
            client.Play(new DGuild { Step = 6 }).CustomInfo is { GuideFinishedStep: 6, Flags: [1, 2], Status: [2, 1] }
        );

        // The record keeps only the tutorial's groups, once each, and the eight counts that the game keeps.
        var bloated = new CTS_Guide_MSG { Status = { Enumerable.Range(0, 100_000) } };
        // Each flag from 0 to 199 comes 500 times. Five of them are kept, once each, so a large
        // request cannot swell the record.
        bloated.Flags.Add(Enumerable.Range(0, 100_000).Select(flag => flag % 200));
        var reply = client.Ask<STC_Guide_MSG>(bloated);
        Assert.Equal([1, 2, 3, 12, 100], reply.Flags.Order());
        var custom = client.Resync().CustomInfo;
        // The reply must tell what was stored, not what was sent. Of the statuses the first eight
        // stay, in their order.
        Assert.Equal(reply.Flags, custom.Flags);
        Assert.Equal(Enumerable.Range(0, 8), custom.Status);
    }

    /// <summary>
    /// Builds a passed room whose first drop goes into Drop1 and the others into ExtraDrop, so a
    /// test that gives two or more covers both. The map id follows from the number, 101 for room 1,
    /// and the experience change is empty until a test sets one.
    /// </summary>
    private static DBattlePointEnd Room(int number, params KeyNum[] drops)
    {
        var room = ClearedRoom(
            RunId,
            number,
            new DMonsterDrop
            {
                MonsterPid = TestTables.Monster,
                Drop1 = { drops.Take(1) },
                ExtraDrop = { drops.Skip(1) },
            }
        );
        (room.RevieveNum, room.MapId, room.EChange) = (1, 100 + number, new DExpChange());
        return room;
    }

    /// <summary>
    /// Builds the end of a run without rewards; a test that expects some adds them itself. Without
    /// an experience the field stays unset.
    /// </summary>
    private static DBattleChapterEnd End(
        int chapter,
        bool won,
        int room,
        DExpChange? experience = null,
        long run = RunId
    ) =>
        new()
        {
            ChapterPId = chapter,
            ChapterId = run,
            Pass = won,
            PointId = room,
            EChange = experience,
        };
}
