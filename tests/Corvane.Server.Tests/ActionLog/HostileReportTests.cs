/*
 * Plays batches of numbered game actions against a test server and expects
 * CLIENT_SERVER_CONFICT_ERROR for those that the content tables, the clock or the run's own
 * reports cannot account for. The tests built on a table of rows play a valid log first, keep its
 * record as the baseline, send one named batch after another, and resync to compare with that
 * baseline before a valid log shows that honest play still passes. The other tests follow a run
 * whose start was refused, and the tutorial's free starts. Private builders at the end make the
 * messages, so a row spells out little more than the value that is wrong.
 */
using Corvane.Server.Inventory;
using static Corvane.Server.Tests.Support.Actions;

namespace Corvane.Server.Tests.ActionLog;

/// <summary>
/// Amounts that a game could report but that no play could have brought, one kind of action after another. Each is a
/// conflict that leaves the record as it was.
/// </summary>
public class HostileReportTests : ServerTest
{
    /// <summary>
    /// The run that the builders below write into their messages. A row about any other run has to
    /// set ChapterId itself, as the tutorial's test does by copying a pick; only Start takes the
    /// run as an argument.
    /// </summary>
    private const long RunId = 2;

    /// <summary>
    /// Covers cards, level rewards, loot, drops, skill picks and wheels. Many rows sit one step
    /// past a limit that the valid log at the end reaches exactly, such as 41 coins against 40 for
    /// a drop and 31 against 30 for a free spin, so a limit that moves either way breaks one half
    /// of the test.
    /// </summary>
    [Fact]
    public void NoActionGivesMoreThanItsContentCould()
    {
        // The run is begun as part of the baseline, so a row can report rooms, picks or spins of
        // RunId straight away. A row about cards must end the run itself, since a card is refused
        // while the run is still going.
        var client = LoggedIn();
        var before = client.Play(Start(RunId, TestTables.Stamina));
        var coins = before.Stack(Items.Coins);
        var diamonds = before.Stack(Items.Diamonds);

        (string Kind, IMessage[] Actions)[] hostile =
        [
            ("a card of a million diamonds", [Card(Gain(diamonds, 1_000_000))]),
            ("a card that holds less than it gives", [CardOf(Pair(Items.Coins, 5), Gain(coins, 500))]),
            ("a card of more tickets than may be held", [Card(NewStack(2, Items.Ticket, BagKind.Currency, 6))]),
            ("a card of a stack beyond its size", [Card(NewStack(2, Items.Ore, BagKind.Material, int.MaxValue))]),
            ("a level's rewards and more", [LevelUp(1, 2, NewStack(2, Items.Ore, BagKind.Material, 4))]),
            ("rewards of no level", [LevelUp(1, 3, NewStack(2, Items.Diamonds, BagKind.Currency, 100))]),
            (
                "a level's rewards twice",
                [
                    LevelUp(1, 2, NewStack(2, Items.Ore, BagKind.Material, 3)),
                    LevelUp(1, 2, NewStack(4, Items.Ore, BagKind.Material, 3)),
                ]
            ),
            ("a run's end that gives more than its loot", [End(Gain(coins, 40))]),
            (
                "a run's experience beyond its rooms",
                [
                    new DBattleChapterEnd(End())
                    {
                        // 181 is one more than two rooms' worth at 90 a room, the rate that the
                        // test of a run opened again counts with, while End says that the run got
                        // to room 1.
                        EChange = new()
                        {
                            AddExp = 181,
                            OldLevel = 1,
                            NewLevel = 3,
                        },
                    },
                ]
            ),
            ("a doubling of no run", [Double(Gain(coins, 40))]),
            (
                "a run's loot doubled twice",
                [Room(1, Pair(Items.Coins, 40)), End(Gain(coins, 40)), Double(Gain(coins, 40)), Double(Gain(coins, 40))]
            ),
            ("drops of no monster", [Room(1, 0, Pair(Items.Coins, 1))]),
            (
                "drops of a monster that no run of the chapter meets",
                [Room(1, TestTables.StrayMonster, Pair(Items.Coins, 1))]
            ),
            ("a monster's drop beyond its table", [Room(1, Pair(Items.Coins, 41))]),
            ("a drop that its table does not hold", [Room(1, Pair(Items.Diamonds, 1))]),
            ("a room beyond the chapter's last", [Room(TestTables.LastRoom + 1, Pair(Items.Coins, 1))]),
            // Which would count a room cleared, for the tasks and the pass, as often as it was reported.
            ("a room beyond the chapter's last that dropped nothing", [ClearedRoom(RunId, TestTables.LastRoom + 1)]),
            (
                "one room's drops twice, and an end that pays both",
                [Room(1, Pair(Items.Coins, 40)), Room(1, Pair(Items.Coins, 40)), End(Gain(coins, 80))]
            ),
            ("a room of more monsters than any holds", [Crowded(201)]),
            // Each skill chosen counts for the tasks: one choice takes what one offer holds, and no more of a skill
            // than a run may hold or double.
            ("one choice of more skills than an offer holds", [Pick(1001, 1002, 1003, 1004)]),
            ("a skill picked more often than a run may hold it", [Pick(1106), Pick(1106), Pick(1106)]),
            ("a pick doubled more often than its skill allows", [Pick(1010), DoubledPick(1010), DoubledPick(1010)]),
            ("a double of a skill that is never doubled", [Pick(1001), DoubledPick(1001)]),
            ("one double of two skills", [Pick(1010), Pick(1208), DoubledPick(1010, 1208)]),
            ("a pick of no skill", [Pick(9999)]),
            (
                "a wheel's advert prize beyond its row",
                [FreeSpin, Wheel(Pair(Items.Coins, 1000), ad: true, Gain(coins, 1000))]
            ),
            ("a wheel's free prize beyond its row", [Wheel(Pair(Items.Coins, 31), ad: false)]),
            ("an advert prize that the wheel did not give", [FreeSpin, Wheel(null, ad: true, Gain(coins, 9))]),
            ("an advert spin with no free one before it", [Wheel(Pair(Items.Coins, 9), ad: true, Gain(coins, 9))]),
            ("more wheels than the run has rooms", [.. Enumerable.Repeat(FreeSpin, TestTables.LastRoom + 1)]),
            ("two advert spins of one wheel", [FreeSpin, AdvertSpin(coins, 0), AdvertSpin(coins, 9)]),
            ("a card of a run that has not ended", [CardOf(Pair(Items.Coins, 5), Gain(coins, 5))]),
            (
                "two free cards of one run",
                [End(), CardOf(Pair(Items.Coins, 5), Gain(coins, 5)), CardOf(Pair(Items.Coins, 5), Gain(coins, 10))]
            ),
            ("an advert card before the free one", [End(), CardOf(Pair(Items.Coins, 5), ad: true, Gain(coins, 5))]),
            (
                "a card of an earlier run",
                [
                    End(),
                    Start(RunId + 1, TestTables.Stamina - Cost),
                    new DBattleChapterEnd { ChapterPId = 1, ChapterId = RunId + 1 },
                    CardOf(Pair(Items.Coins, 5), Gain(coins, 5)),
                ]
            ),
        ];
        foreach (var (kind, actions) in hostile)
        {
            // The rows share one login and each numbers its actions from 1 again. That works only
            // because a refused batch takes up no numbers, which the expected SeqMax of 1 checks
            // for each row.
            var reply = client.Send([.. actions.Select((action, i) => Numbered(1 + i, action))]);
            // The row's name is the assertion's message, so a failure in the loop tells which
            // report got through.
            Assert.True(reply is { ErrorCode: ErrorCode.CLIENT_SERVER_CONFICT_ERROR, SeqMax: 1 }, kind);
        }
        // One comparison after the loop covers the whole table: had any row changed the record,
        // even by a part of its batch, the two would differ.
        Assert.Equal(before, client.Resync());

        // What the content does give passes.
        client.LogIn(askForRecord: true);
        // Each change starts from the stack as the step before left it, so the base given to Gain
        // grows along the log. The advert spin pays its 9 at once; the end then pays 70, which is
        // room 1's 40 and the free spin's 30, from a base of 9; the two cards pay 5 each from 79
        // and 84. Changing one amount means changing each base after it.
        var honest = client.Play(
            Start(RunId, TestTables.Stamina),
            Room(1, Pair(Items.Coins, 40)),
            Pick(1001, 1002, 1003),
            Pick(1106),
            Pick(1106),
            Pick(1010),
            DoubledPick(1010),
            FreeSpin,
            AdvertSpin(coins, 9),
            End(Gain(new DItem(coins) { Num = coins.Num + 9 }, 70)),
            CardOf(Pair(Items.Coins, 5), Gain(new DItem(coins) { Num = coins.Num + 79 }, 5)),
            CardOf(Pair(Items.Coins, 5), ad: true, Gain(new DItem(coins) { Num = coins.Num + 84 }, 5))
        );
        Assert.Equal(coins.Num + 9 + 70 + 5 + 5, honest.Stack(Items.Coins).Num);
    }

    /// <summary>
    /// The tutorial's free run has to be played and ended before the rows, because they count on
    /// each further run costing stamina. With a free start still open, a batch of one run too many
    /// could be within what the record allows.
    /// </summary>
    [Fact]
    public void NoClockGivesMoreRunsThanItsStamina()
    {
        var client = LoggedIn();

        // The tutorial's run, which costs nothing, is over.
        var before = client.Play(
            new DBattleChapterStart
            {
                ChapterPId = 1,
                ChapterId = 1,
                Tili = TestTables.Stamina,
            },
            new DBattleChapterEnd { ChapterPId = 1, ChapterId = 1 }
        );
        // Whole runs that the full stamina pays for, rounded down. The rows that ask for spends +
        // 1 are therefore over by a single run, and the valid log below plays exactly this many.
        var spends = TestTables.Stamina / Cost;

        (string Kind, IMessage[] Actions)[] hostile =
        [
            ("a hundred runs in a second", [.. Enumerable.Range(0, 100).SelectMany(run => Paid(run, left: 0))]),
            (
                "a run more than the stamina pays for",
                [.. Enumerable.Range(0, spends + 1).SelectMany(run => Paid(run, Left(run)))]
            ),
            (
                "runs begun without a spend",
                [.. Enumerable.Range(0, spends + 1).Select(run => Start(10 + run, Left(run)))]
            ),
            (
                "a recovery that the clock has not given",
                [new DTiliConsume { Tili = 15 }, new DTiliRecover { Tili = 16, RecoverLastMill = Time + 3_600_000 }]
            ),
            (
                "a clock started long before",
                [
                    new DAction(Numbered(1, new DTiliConsume { Tili = 15 })) { Timestamp = 1 },
                    new DTiliRecover { Tili = TestTables.Stamina, RecoverLastMill = Time },
                ]
            ),
            ("a start that reports more than is left", [new DTiliConsume { Tili = 15 }, Start(10, stamina: 20)]),
            ("a spend that leaves more than any stamina", [new DTiliConsume { Tili = int.MaxValue }]),
            (
                "a room of a run that has ended",
                [.. Paid(0, Left(0)), new DBattleChapterQuit { ChapterPId = 1, ChapterId = 10 }, ClearedRoom(10, 1)]
            ),
        ];
        foreach (var (kind, actions) in hostile)
        {
            // The valid log has already used up numbers, so these continue from NextAction instead
            // of from 1. Number gives an action that is already a DAction its place in the batch
            // but leaves its Timestamp, on which the row with the old clock depends.
            var reply = client.Send([.. actions.Select((action, i) => Number(client.NextAction + i, action))]);
            Assert.True(reply is { ErrorCode: ErrorCode.CLIENT_SERVER_CONFICT_ERROR }, kind);
            // Each row starts from a new login after the refusal of the one before, and the resync
            // after the loop follows a login as well.
            client.LogIn();
        }
        Assert.Equal(before, client.Resync());

        // As many runs as the stamina pays, and one more for every five intervals of the clock.
        client.Play([.. Enumerable.Range(0, spends).SelectMany(run => Paid(run, Left(run)))]);
        // 12 * 5 is 60 minutes, and the recovery reported next brings the stamina to 5, so a point
        // takes 12 minutes. That is the price of one run: the spend takes it back to 0 and the
        // start then reports 0.
        Clock.Advance(TimeSpan.FromMinutes(12 * Cost));
        var record = client.Play(
            new DTiliRecover { Tili = Cost, RecoverLastMill = Time },
            new DTiliConsume { Tili = 0 },
            Start(100, stamina: 0)
        );
        Assert.Equal(0, record.CustomInfo.StrengthCount);

        // The spend comes before the start, and both report the same stamina left: for run 2 that
        // is 15 below the full amount, with the start naming run 12. Run numbers begin at 10 to
        // keep clear of the tutorial's run 1, and the row about an ended run relies on Paid(0,
        // ...) opening run 10.
        static IMessage[] Paid(int run, int left) =>
            [new DTiliConsume { ChapterPid = 1, Tili = left }, Start(10 + run, left)];

        // What the stamina leaves after so many runs, as a game would report it.
        static int Left(int run) => Math.Max(0, TestTables.Stamina - Cost * (run + 1));

        // An action of the log that carries its own time keeps it.
        static DAction Number(long number, IMessage action) =>
            action is DAction dated ? new DAction(dated) { Seq = number } : Numbered(number, action);
    }

    /// <summary>
    /// A chapter's end accounts a run paid for, in a chapter that the record has opened, and no room beyond those that
    /// the run's reports cleared, or beyond the chapter's last where the server had lost the run.
    /// </summary>
    [Fact]
    public void AChaptersEndCountsOnlyARunPaidForInAnOpenChapterUpToTheRoomsItCleared()
    {
        var client = LoggedIn();
        // The baseline holds a run of chapter 1 with room 1 cleared and nothing more. The rows and
        // the PointId of 1 expected further down both depend on that single cleared room.
        var before = client.Play(Start(RunId, TestTables.Stamina), Room(1));

        (string Kind, IMessage[] Actions)[] hostile =
        [
            ("a run of a chapter not yet open", [new DBattleChapterStart { ChapterPId = 2, ChapterId = RunId + 1 }]),
            (
                "a chapter won that is not yet open",
                [
                    new DBattleChapterEnd
                    {
                        // Run 3 has no start in the log, so this row tests the end alone: a win
                        // must not open chapter 2 by itself when its start would have been
                        // refused, as the row above shows.
                        ChapterPId = 2,
                        ChapterId = RunId + 1,
                        Pass = true,
                    },
                ]
            ),
            (
                "the end of a run named as another chapter's",
                [
                    new DBattleChapterEnd
                    {
                        // RunId was begun in chapter 1, so the run is known and only the chapter
                        // that the end names disagrees with its start.
                        ChapterPId = 2,
                        ChapterId = RunId,
                        Pass = true,
                    },
                ]
            ),
            (
                "the experience of rooms that the run never reported",
                [
                    new DBattleChapterEnd
                    {
                        // The experience is 271, one more than three rooms at 90 each, while the
                        // only room reported is room 1. PointId claims the last room, so the row
                        // also shows that an end's own claim does not raise what it may be paid.
                        ChapterPId = 1,
                        ChapterId = RunId,
                        PointId = TestTables.LastRoom,
                        EChange = new()
                        {
                            AddExp = 3 * 90 + 1,
                            OldLevel = 1,
                            NewLevel = 2,
                        },
                    },
                ]
            ),
            (
                "ends of more runs than the stamina pays for",
                [
                    .. Enumerable
                        .Range(10, 1 + TestTables.Stamina / Cost + 1)
                        .Select(run => new DBattleChapterEnd { ChapterPId = 1, ChapterId = run }),
                ]
            ),
        ];
        foreach (var (kind, actions) in hostile)
        {
            // Numbers follow on from the two actions of the baseline, and a refused row leaves
            // NextAction usable for the next one after the login below.
            var reply = client.Send([.. actions.Select((action, i) => Numbered(client.NextAction + i, action))]);
            Assert.True(reply.ErrorCode == ErrorCode.CLIENT_SERVER_CONFICT_ERROR, kind);
            client.LogIn();
        }
        Assert.Equal(before, client.Resync());

        // A fall counts the rooms cleared, however far the end says it got; a run that the server had lost, the rooms
        // of its chapter.
        var record = client.Play(
            new DBattleChapterEnd
            {
                ChapterPId = 1,
                ChapterId = RunId,
                PointId = 9,
            }
        );
        // The end claims room 9, but the run reported only room 1 as cleared, and the record keeps
        // the lower of the two.
        Assert.Equal(1, record.PointId);
        record = client.Play(
            new DBattleChapterEnd
            {
                ChapterPId = 1,
                ChapterId = RunId + 1,
                PointId = 1000,
            }
        );
        // Run 3 was never started here, so there are no reports to count and the chapter itself
        // sets the bound. The end claims room 1000 without a win, and the record takes the room
        // before the last.
        Assert.Equal(TestTables.LastRoom - 1, record.PointId);
    }

    /// <summary>
    /// A run whose start the server lost, as a refused batch loses it, is opened again by the game's next report of it,
    /// which need not be a cleared room: the rooms that it cleared before then still count at its end.
    /// </summary>
    [Fact]
    public void ARunOpenedAgainInItsMiddleCountsTheRoomsThatItClearedBeforeThen()
    {
        (string Kind, IMessage Report)[] openers =
        [
            ("a skill chosen", new DPassiveSkillChoose { ChapterPId = 1, ChapterId = RunId }),
            ("a wheel spun", FreeSpin),
            ("the room of the fall", Fallen(6)),
        ];
        // Each opener goes through the whole story from the start, with full stamina and the
        // tutorial's run still to play, since the values expected at the end are the same for all
        // three.
        foreach (var (kind, opener) in openers)
        {
            var client = LoggedIn(kind);
            // Ending the tutorial's run first makes RunId a run that costs stamina, which lets the
            // last assertion check that opening it again is paid for.
            client.Play(Start(1, TestTables.Stamina), new DBattleChapterEnd { ChapterPId = 1, ChapterId = 1 });
            var first = client.NextAction;
            // Diamonds are not in this monster's drop table, so the drop is a conflict wherever it
            // is reported.
            var wrongDrop = new DMonsterDrop { MonsterPid = TestTables.Monster, Drop1 = { Pair(Items.Diamonds, 1) } };
            // Only the last action is wrong, yet the spend, the start and the five good rooms
            // before it are refused along with it. The server is left knowing nothing of RunId,
            // which is the state that the openers need.
            var refused = client.Send([
                .. (
                    (IMessage[])
                        [
                            new DTiliConsume { ChapterPid = 1, Tili = TestTables.Stamina - Cost },
                            Start(RunId, TestTables.Stamina - Cost),
                            .. Enumerable.Range(1, 5).Select(room => ClearedRoom(RunId, room)),
                            ClearedRoom(RunId, 6, wrongDrop),
                        ]
                ).Select((action, i) => Numbered(first + i, action)),
            ]);
            Assert.Equal(ErrorCode.CLIENT_SERVER_CONFICT_ERROR, refused.ErrorCode);
            client.LogIn();

            // The game goes on with its own copy of the run, and falls in room 6 with the experience of rooms 0 to 5.
            var record = client.Play(
                opener,
                Fallen(6),
                new DBattleChapterEnd
                {
                    ChapterPId = 1,
                    ChapterId = RunId,
                    PointId = 6,
                    EChange = new()
                    {
                        AddExp = 6 * 90,
                        OldLevel = 1,
                        NewLevel = 3,
                    },
                }
            );
            // Falling in room 6 leaves 5 rooms cleared, though none of those reports was kept, and
            // the 540 experience is accepted and brings level 3. The spend was lost with the
            // refused batch, so stamina that is lower by Cost shows that opening the run again
            // takes its price. The kind is in both tuples only to name the opener when they
            // differ.
            Assert.Equal(
                (kind, 3, 5, TestTables.Stamina - Cost),
                (kind, record.Level, record.PointId, record.CustomInfo.StrengthCount)
            );
        }

        // Reports a room by its number alone, with no monsters or drops. It does not count as
        // cleared, which is why the record stops at 5, and the third opener sends it twice in a
        // row without a conflict.
        static DBattlePointEnd Fallen(int room) =>
            new()
            {
                ChapterPId = 1,
                ChapterId = RunId,
                PointPid = room,
            };
    }

    /// <summary>
    /// Separates starts that got nowhere, which stay free however many there are, from runs that
    /// got somewhere, which use up a small allowance.
    /// </summary>
    [Fact]
    public void TheTutorialsRunClosedBeforeItGotAnywhereBeginsAgainForNothingHoweverOften()
    {
        var client = LoggedIn();

        // Closed each time in its first room, before the game kept anything of it: each start has all the stamina.
        var record = client.Play([.. Enumerable.Range(10, 6).Select(run => Start(run, TestTables.Stamina))]);
        Assert.Equal(TestTables.Stamina, record.CustomInfo.StrengthCount);

        // A run that got somewhere is the game's to resume. One begun in its place is of the tutorial's few runs that
        // cost nothing, and past them it costs stamina.
        client.Play(
            Start(RunId, TestTables.Stamina),
            FreeSpin,
            Start(20, TestTables.Stamina),
            ClearedRoom(20, 1),
            Start(21, TestTables.Stamina),
            ClearedRoom(21, 1)
        );
        // RunId with its spin and runs 20 and 21 with a cleared room each make three runs that got
        // somewhere, and they use up the free ones; the six empty starts above did not count. A
        // fourth start that still reports full stamina is therefore refused.
        var unpaid = client.Send(Numbered(client.NextAction, Start(22, TestTables.Stamina)));
        Assert.Equal(ErrorCode.CLIENT_SERVER_CONFICT_ERROR, unpaid.ErrorCode);
        client.LogIn();
        // The same run passes once its start reports the stamina less Cost. No separate spend is
        // sent before it, so the start alone is enough to take the price.
        record = client.Play(Start(22, TestTables.Stamina - Cost));
        Assert.Equal(TestTables.Stamina - Cost, record.CustomInfo.StrengthCount);
    }

    [Fact]
    public void TheTutorialsRunWithASkillChosenIsOneOfItsFewFreeRuns()
    {
        // A choice is kept by the game, which resumes the run: one begun in its place was given up. Each choice counts
        // for the tasks, so runs begun again after one would count choices without end for nothing.
        var client = LoggedIn();
        // Three runs, each with one skill chosen, use up the free ones just as a spin or a cleared
        // room would. Pick writes RunId into its message, so the copy has to be given the number
        // of the run it belongs to, or the choices would not be those of the runs begun here.
        client.Play([
            .. new long[] { 10, 11, 12 }.SelectMany(run =>
                (IMessage[])[Start(run, TestTables.Stamina), new DPassiveSkillChoose(Pick(1001)) { ChapterId = run }]
            ),
        ]);
        var unpaid = client.Send(Numbered(client.NextAction, Start(13, TestTables.Stamina)));
        Assert.Equal(ErrorCode.CLIENT_SERVER_CONFICT_ERROR, unpaid.ErrorCode);
    }

    /// <summary>
    /// Stamina that a paid run takes. The stamina expected after a paid run, the number of runs in
    /// a row and the time the clock is advanced are all worked out from it.
    /// </summary>
    private const int Cost = 5;

    /// <summary>
    /// The stamina is what the game says is left once the run has begun: the full amount for a free
    /// run, and less by Cost for a paid one.
    /// </summary>
    private static DBattleChapterStart Start(long run, int stamina) =>
        new()
        {
            ChapterPId = 1,
            ChapterId = run,
            Tili = stamina,
        };

    /// <summary>
    /// Several skills given here make one choice that holds them all, as an offer of three does;
    /// picking a skill again takes a second message.
    /// </summary>
    private static DPassiveSkillChoose Pick(params int[] skills) =>
        new()
        {
            ChapterPId = 1,
            ChapterId = RunId,
            ChooseSkillIds = { skills },
        };

    /// <summary>
    /// A double is a choice of its own that follows the plain pick of the same skill, so a row has
    /// to send Pick first.
    /// </summary>
    private static DPassiveSkillChoose DoubledPick(params int[] skills) => new(Pick(skills)) { Double = true };

    /// <summary>
    /// The prize carries no change to the bag, because a free spin's coins join the run's loot and
    /// are paid by its end. 30 is the most that the wheel's row gives.
    /// </summary>
    private static DNPCTurntableChoose FreeSpin => Wheel(Pair(Items.Coins, 30), ad: false);

    /// <summary>
    /// The wheel shows 9 coins whatever the count. A count of 0 leaves the reward out altogether
    /// instead of sending a change of nothing.
    /// </summary>
    private static DNPCTurntableChoose AdvertSpin(DItem coins, int count) =>
        Wheel(Pair(Items.Coins, 9), ad: true, count > 0 ? [Gain(coins, count)] : []);

    private static DBattleChapterAward CardOf(KeyNum card, params DItemChange[] changes) =>
        CardOf(card, ad: false, changes);

    /// <summary>
    /// The prize that the card shows and the changes it claims are given separately, so a row can
    /// make them disagree, as with a card of 5 coins that gives 500.
    /// </summary>
    private static DBattleChapterAward CardOf(KeyNum card, bool ad, params DItemChange[] changes) =>
        new()
        {
            ChapterPId = 1,
            ChapterId = RunId,
            Ad = ad,
            Kv = card,
            Rewards = { changes },
        };

    /// <summary>
    /// The rows take 3 ore as the rewards of level 2, so 4 is one too many and a second report of 3
    /// is a repeat.
    /// </summary>
    private static DLevelUpReward LevelUp(int from, int to, params DItemChange[] changes) =>
        new()
        {
            SourceLevel = from,
            DestLevel = to,
            Rewards = { changes },
        };

    /// <summary>
    /// An end without a win that got to room 1. With no changes it only closes the run, which the
    /// rows about cards need before their first card.
    /// </summary>
    private static DBattleChapterEnd End(params DItemChange[] changes) =>
        new()
        {
            ChapterPId = 1,
            ChapterId = RunId,
            PointId = 1,
            Rewards = { changes },
        };

    /// <summary>
    /// Claims the loot of RunId once more, so it has something to double only after an End of the
    /// same run.
    /// </summary>
    private static DBattleChapterAdDouble Double(params DItemChange[] changes) =>
        new()
        {
            ChapterPId = 1,
            ChapterId = RunId,
            Rewards = { changes },
        };

    /// <summary>
    /// With no drops given, the room still reports one monster of the usual kind, which dropped
    /// nothing.
    /// </summary>
    private static DBattlePointEnd Room(int number, params KeyNum[] drops) => Room(number, TestTables.Monster, drops);

    /// <summary>
    /// An int as the second argument picks this overload, for rows in which the monster itself is
    /// what is wrong.
    /// </summary>
    private static DBattlePointEnd Room(int number, int monster, params KeyNum[] drops) =>
        ClearedRoom(RunId, number, new DMonsterDrop { MonsterPid = monster, Drop1 = { drops } });

    /// <summary>
    /// Takes out the monster that Room puts in, so the count is exactly the one asked for. Each
    /// monster drops a single coin, well under the 40 allowed to one, which leaves their number as
    /// the thing refused.
    /// </summary>
    private static DBattlePointEnd Crowded(int monsters)
    {
        var room = Room(1);
        room.Mdrops.Clear();
        room.Mdrops.Add(
            Enumerable
                .Range(0, monsters)
                .Select(_ => new DMonsterDrop { MonsterPid = TestTables.Monster, Drop1 = { Pair(Items.Coins, 1) } })
        );
        return room;
    }

    /// <summary>
    /// A null prize leaves the message without one, which is how a row claims a reward that the
    /// wheel never showed. The changes are for advert spins, which are paid at once.
    /// </summary>
    private static DNPCTurntableChoose Wheel(KeyNum? prize, bool ad, params DItemChange[] changes) =>
        new()
        {
            ChapterPId = 1,
            ChapterId = RunId,
            Kv = prize,
            Ad = ad,
            Rewards = { changes },
        };
}
