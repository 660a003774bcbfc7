using Corvane.Server.Calendar;
using Corvane.Server.Runs;
using Corvane.Server.Tests.Festivals;
using PSpringFun;
using static Corvane.Server.Tests.Support.Actions;

namespace Corvane.Server.Tests.ActionLog;

/// <summary>
/// A room's festival world drops, held to what the server told the game for the run: the spring fair is on, and the run
/// was told one entry of <see cref="TestTables.FairDrop"/> (3 diamonds or 1 ore), with at most 4 diamonds a room.
/// </summary>
public sealed class WorldDropTests : ServerTest
{
    private const long RunId = 2;

    private static readonly DWorldDropItem Entry = new()
    {
        WorldDropId = TestTables.FairDrop,
        Type = 303,
        Subtype = 1,
    };

    private Client ann = null!;
    private DUserInfo before = null!;
    private CalendarPeriod fair;

    [Fact]
    public void A_room_brings_no_world_drop_beyond_what_its_run_was_told()
    {
        Begin(told: true);
        (string Kind, IMessage[] Actions)[] hostile =
        [
            ("a group never told", [Room(Fair(new DWorldDropItem(Entry) { WorldDropId = 2 }, Pair(Items.Ore, 1)))]),
            ("an entry told otherwise", [Room(Fair(new DWorldDropItem(Entry) { Type = 305 }, Pair(Items.Ore, 1)))]),
            (
                "a roll with no entry",
                [Room(new DMonsterDrop(Fair(Entry, Pair(Items.Ore, 1))) { WorldDrop = { new DWorldDrop() } })]
            ),
            ("two rolls of one entry by one monster", [Room(Fair(Entry, Pair(Items.Ore, 1), Pair(Items.Ore, 1)))]),
            ("a roll beyond its group's count", [Room(Fair(Entry, Pair(Items.Diamonds, 4)))]),
            ("one roll of two items", [Room(FairRoll(Pair(Items.Diamonds, 3), Pair(Items.Ore, 1)))]),
            (
                "a room beyond its limit",
                [Room(Fair(Entry, Pair(Items.Diamonds, 3)), Fair(Entry, Pair(Items.Diamonds, 3)))]
            ),
            (
                "a monster that takes no part",
                [Room(new DMonsterDrop(Fair(Entry, Pair(Items.Ore, 1))) { MonsterPid = TestTables.Monster })]
            ),
            (
                "one room's drops twice, and an end that pays both",
                [Room(Fair(Entry, Pair(Items.Diamonds, 3))), Room(Fair(Entry, Pair(Items.Diamonds, 3))), End(6)]
            ),
        ];
        foreach (var (kind, actions) in hostile)
            Assert.True(Refused(actions), kind);
        Assert.Equal(before, ann.Resync());

        // What the game rolls passes: each monster one roll, the second cut to what the limit leaves; and a log sent
        // again gives nothing more.
        IMessage[] honest = [Room(Fair(Entry, Pair(Items.Diamonds, 3)), Fair(Entry, Pair(Items.Diamonds, 1))), End(4)];
        var numbered = honest.Select((action, i) => Numbered(ann.NextAction + i, action)).ToArray();
        Assert.Equal(ann.NextAction + 2, ann.Send(numbered).SeqMax);
        Assert.Equal(ann.NextAction + 2, ann.Send(numbered).SeqMax);
        Assert.Equal(before.Stack(Items.Diamonds).Num + 4, ann.Resync().Stack(Items.Diamonds).Num);
    }

    [Fact]
    public void A_world_drop_passes_only_while_its_festival_is_on_and_only_in_the_run_it_was_told_for()
    {
        // Told nothing, the run drops nothing of the fair.
        Begin(told: false);
        Assert.True(Refused(Room(Fair(Entry, Pair(Items.Ore, 1)))));

        // Told, while the fair is on.
        Tell();
        ann.Play(Room(Fair(Entry, Pair(Items.Ore, 1))));

        // The next run was told nothing.
        const int left = TestTables.Stamina - 5;
        ann.Play(
            new DBattleChapterQuit { ChapterPId = 1, ChapterId = RunId },
            new DTiliConsume { ChapterPid = 1, Tili = left },
            Start(RunId + 1, left)
        );
        Assert.True(Refused(ClearedRoom(RunId + 1, 1, Fair(Entry, Pair(Items.Ore, 1)))));

        // Told, but the fair is over: the room passes without its drops.
        Tell();
        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(fair.End));
        Assert.True(Refused(ClearedRoom(RunId + 1, 1, Fair(Entry, Pair(Items.Ore, 1)))));
        ann.Play(ClearedRoom(RunId + 1, 1, new DMonsterDrop { MonsterPid = TestTables.FairMonster }));
    }

    private void Begin(bool told)
    {
        RestartWithChanges(
            Options with
            {
                CalendarShift = FestivalShopTests.ShiftInto(CalendarKind.SpringFestival, Clock.GetUtcNow()),
            }
        );
        ann = LoggedIn();
        before = ann.Play(Start(RunId, TestTables.Stamina));
        if (told)
            Tell();
    }

    private void Tell() =>
        ChangeOnServer(
            ann,
            player =>
            {
                fair = player.Opening(CalendarKind.SpringFestival)!.Value;
                var push = new STC_SpringFun_WorldDrop_MSG
                {
                    Item = { Entry },
                    ItemLimit = { Pair(Items.Diamonds, 4), Pair(Items.Diamonds, 100) },
                };
                player.State<OpenRun>().TellWorldDrops(CalendarKind.SpringFestival, fair, push);
            }
        );

    /// <summary>Whether the actions are refused as a conflict, which keeps nothing of them.</summary>
    private bool Refused(params IMessage[] actions) =>
        ann.Send([.. actions.Select((action, i) => Numbered(ann.NextAction + i, action))]).ErrorCode
        == ErrorCode.CLIENT_SERVER_CONFICT_ERROR;

    private static DMonsterDrop Fair(DWorldDropItem entry, params KeyNum[] rolls) =>
        new()
        {
            MonsterPid = TestTables.FairMonster,
            WorldDrop = { rolls.Select(roll => new DWorldDrop { Item = entry, WorldDrop = { roll } }) },
        };

    private static DMonsterDrop FairRoll(params KeyNum[] items) =>
        new()
        {
            MonsterPid = TestTables.FairMonster,
            WorldDrop =
            {
                new DWorldDrop { Item = Entry, WorldDrop = { items } },
            },
        };

    private static DBattlePointEnd Room(params DMonsterDrop[] monsters) => ClearedRoom(RunId, 1, monsters);

    private DBattleChapterEnd End(int diamonds) =>
        new()
        {
            ChapterPId = 1,
            ChapterId = RunId,
            PointId = 1,
            Rewards = { Gain(before.Stack(Items.Diamonds), diamonds) },
        };

    private static DBattleChapterStart Start(long run, int stamina) =>
        new()
        {
            ChapterPId = 1,
            ChapterId = run,
            Tili = stamina,
        };
}
