/*
 * Tests that the server accepts lucky bags in a chapter's action log only as the spring fair
 * allows. Enter places the calendar inside or just before the fair and logs in, and Heard reads
 * the drop rules pushed with a heartbeat. The tests build a log from Start, Room and End, number
 * it with Logged and send it whole, then count the bags in the player's record. Run ties the
 * actions of one log to the same chapter run.
 */
using Corvane.Server.Calendar;
using Corvane.Server.Inventory;
using PSpringFun;
using static Corvane.Server.Tests.Support.Actions;

namespace Corvane.Server.Tests.Festivals;

/// <summary>The spring fair's lucky bags in the chapters, with the compiled tables and calendar.</summary>
public sealed class FestivalDropsTests : ServerTest
{
    private const int LuckyBag = 31;

    /// <summary>A monster of chapter 1 that takes part in world drops.</summary>
    private const int Crowling = 30001;

    private const long Run = 3;
    private const long BagStack = 9000;

    private Client ann = null!;

    [Fact]
    public void A_run_in_the_fair_brings_its_bags_once_within_the_cap_and_none_outside_it()
    {
        Enter(inFair: true);
        var told = Heard()!;
        var entry = Assert.Single(told.Item);
        // The told limit is one lucky bag; the first log below breaks it with two bags in the same
        // room.
        Assert.Equal((LuckyBag, 1L), (Assert.Single(told.ItemLimit).Key, told.ItemLimit[0].Num));
        var before = ann.Resync();

        (string Kind, IMessage[] Actions)[] hostile =
        [
            ("two bags in a room whose cap is one", [Start(), Room(1, Bag(entry), Bag(entry))]),
            ("a bag of another group", [Start(), Room(1, Bag(new DWorldDropItem { WorldDropId = 1 }))]),
            ("two bags from one roll", [Start(), Room(1, Bag(entry, count: 2))]),
            ("an end that pays more bags than the rooms gave", [Start(), Room(1, Bag(entry)), End(2)]),
        ];
        foreach (var (kind, actions) in hostile)
        {
            var reply = ann.Send(Logged(actions));
            // A SeqMax of 0 shows that not even the valid Start at the head of the log was taken.
            // The kind is the failure message, so it names the case that broke.
            Assert.True(reply is { ErrorCode: ErrorCode.CLIENT_SERVER_CONFICT_ERROR, SeqMax: 0 }, kind);
        }
        Assert.Equal(before, ann.Resync());

        // A bag in each of two rooms, granted at the end; the same end sent again grants nothing more.
        ann.LogIn(askForRecord: true);
        var honest = Logged([Start(), Room(1, Bag(entry)), Room(2, Bag(entry)), End(2)]);
        Assert.Equal(new STC_Action_MSG { SeqMax = 4 }, ann.Send(honest));
        Assert.Equal(2, Bags(ann.Resync()));
        // Sends only the last action again, as a client would that missed the reply. It gets the
        // same answer, and the count stays at two.
        Assert.Equal(new STC_Action_MSG { SeqMax = 4 }, ann.Send(honest[^1]));
        Assert.Equal(2, Bags(ann.Resync()));
    }

    [Fact]
    public void Outside_the_fair_nothing_is_told_and_no_room_drops_a_bag()
    {
        Enter(inFair: false);
        Assert.Null(Heard(required: false));
        // Nothing was told, so the drop entry is made up by hand; the server must refuse it by its
        // own calendar.
        var reply = ann.Send(Logged([Start(), Room(1, Bag(new DWorldDropItem { WorldDropId = 60, Type = 303 }))]));
        Assert.Equal(ErrorCode.CLIENT_SERVER_CONFICT_ERROR, reply.ErrorCode);
        Assert.Equal(0, Bags(ann.Resync()));

        // Once the fair has been on, its end is told once, with nothing in it.
        Enter(inFair: true);
        Assert.NotEmpty(Heard()!.Item);
        // Enter stands an hour into the fair's week, so seven days later it has been over for an
        // hour.
        Clock.Advance(TimeSpan.FromDays(7));
        Assert.Empty(Heard()!.Item);
        Assert.Null(Heard(required: false));
    }

    private void Enter(bool inFair)
    {
        Restart(
            Options with
            {
                ContentFolder = CompiledContent.Find(),
                // An hour into the fair's next opening, or an hour before it.
                CalendarShift =
                    FestivalShopTests.ShiftInto(CalendarKind.SpringFestival, Clock.GetUtcNow())
                    - TimeSpan.FromHours(inFair ? 0 : 2),
            }
        );
        ann = LoggedIn();
    }

    /// <summary>What a heartbeat tells of the fair's drops.</summary>
    private STC_SpringFun_WorldDrop_MSG? Heard(bool required = true)
    {
        // Pushes come back inside the heartbeat's reply, marked by message id, so the id is looked
        // up from the type and the payload parsed by hand. With required false, no push gives
        // null; more than one fails the test in either case.
        var id = (int)MessageCatalog.KindOf(typeof(STC_SpringFun_WorldDrop_MSG)).Id;
        var pushes = ann.Post(new CTS_Ping_MSG()).QuickMsgAll.Where(push => push.MsgId == id).ToList();
        if (!required && pushes.Count == 0)
            return null;
        var told = new STC_SpringFun_WorldDrop_MSG();
        told.MergeFrom(Assert.Single(pushes).Data);
        return told;
    }

    /// <summary>
    /// Numbers the actions from their place in the array, so a log must be built in the order it is
    /// played.
    /// </summary>
    private static DAction[] Logged(IMessage[] actions) =>
        [.. actions.Select((action, i) => Actions.Numbered(i, action))];

    private static long Bags(DUserInfo record) =>
        record.Bag.Items.Where(stack => stack.Pid == LuckyBag).Sum(stack => (long)stack.Num);

    private static DBattleChapterStart Start() =>
        new()
        {
            ChapterPId = 1,
            ChapterId = Run,
            Tili = 10,
        };

    private static DBattlePointEnd Room(int number, params DMonsterDrop[] monsters) =>
        ClearedRoom(Run, number, monsters);

    /// <summary>
    /// One monster's claimed drop. The entry says which rule the bag was rolled under and count how
    /// many bags that roll gave, so the hostile logs can bend either one alone.
    /// </summary>
    private static DMonsterDrop Bag(DWorldDropItem entry, int count = 1) =>
        new()
        {
            MonsterPid = Crowling,
            WorldDrop =
            {
                new DWorldDrop { Item = entry, WorldDrop = { Pair(LuckyBag, count) } },
            },
        };

    /// <summary>
    /// The bags are paid only here: the rooms merely report drops, and this action claims them as a
    /// single stack. Its number must not exceed what the rooms gave.
    /// </summary>
    private static DBattleChapterEnd End(int bags) =>
        new()
        {
            ChapterPId = 1,
            ChapterId = Run,
            Rewards = { NewStack(BagStack, LuckyBag, BagKind.Prop, bags) },
        };
}
