/*
 * Plays a carnival through one client, on a server whose calendar is shifted so that the tests
 * start half a day into the first day. Run reports a chapter run, List and Task read back progress
 * and status, and Claim asks for a task's prizes. Tests that need a later stage first read the end
 * times with List and then move the shared Clock up to them. Where a test needs level or goods,
 * OnServer changes the player directly. The last test reads the compiled tables alone.
 */
using Corvane.Server.Calendar;
using Corvane.Server.Equipment;
using Corvane.Server.Infrastructure.Requests;
using PItem;
using PTask;

namespace Corvane.Server.Tests.Carnival;

/// <summary>
/// The compiled carnival: eight days of tasks from noon of its first day, then two of claims; task 101 asks for one run
/// and pays 10 ribbons and 500 coins, task 102 ten rooms, task 201 (day 2) three runs.
/// </summary>
public sealed class CarnivalTests : ServerTest
{
    private const int Element = 301;
    private const int OneRun = 101;
    private const int TenRooms = 102;
    private const int ThreeRuns = 201;
    private const int LastDay = 801;
    private const int GearPutOn = 203;
    private const int GearStrengthened = 303;
    private const int GearMerged = 403;
    private const int WeaponSlot = 1;
    private const int Ribbons = 9;
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    private readonly Client ann;
    private int runs;

    /// <summary>
    /// The shift is worked out from the clock before the restart, and the client logs in only
    /// afterwards, so it meets a server already in the carnival.
    /// </summary>
    public CarnivalTests()
    {
        RestartWithChanges(
            Options with
            {
                ContentFolder = CompiledContent.Find(),
                CalendarShift = ShiftToFirstDay(Clock.GetUtcNow()),
            }
        );
        ann = LoggedIn();
    }

    /// <summary>
    /// Read afresh at each use, so it follows Clock.Advance. It is the clock's own time without the
    /// calendar's shift, and the end times the server sends are on the same scale, which lets the
    /// tests subtract one from the other.
    /// </summary>
    private long Now => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    [Fact]
    public void A_run_in_the_carnival_finishes_a_task_of_its_first_day_whose_claim_pays_its_prizes()
    {
        var list = List(openUI: true);
        Assert.True(list.OpenUI);
        Assert.Equal([1], list.Data.Days.Select(day => day.Day));
        Assert.Equal((0, 0), Task(list, OneRun));
        Assert.Equal(list.Endtime + 2 * (long)Day.TotalMilliseconds, list.Expiredtime);
        // Half of the first of eight days has passed, which leaves about seven and a half.
        Assert.InRange(list.Endtime - Now, 7 * Day.TotalMilliseconds, 8 * Day.TotalMilliseconds);
        Assert.False(list.Data.ObtainHero);

        var element = MainElement();
        Assert.True(element.Open);
        // The element carries its times as a serialized message inside Data, which has to be
        // parsed on its own. Its Status is 1 while tasks run and 2 once only claims are left.
        var times = DMainUITask.Parser.ParseFrom(element.Data);
        Assert.Equal((1, list.Endtime, list.Expiredtime), (times.Status, times.Endtime, times.Expiredtime));

        // One run of three rooms moves two tasks at once: the run task by 1, which finishes it,
        // and the room task by 3 of 10.
        Run(rooms: 3);
        list = List();
        Assert.Equal((1, 1), Task(list, OneRun));
        Assert.Equal((3, 0), Task(list, TenRooms));

        // Read after the run and just before the claim, so that the difference of 500 is the
        // claim's alone.
        var coins = ann.Resync().Stack(Items.Coins).Num;
        var claim = Claim(OneRun);
        Assert.Equal((0, OneRun, 2), (claim.Errorcode, claim.Data.Id, claim.Data.Status));
        Assert.Equal([(Ribbons, 10L), (Items.Coins, 500L)], claim.Show.Select(item => (item.Key, item.Num)));
        var record = ann.Resync();
        Assert.Equal((coins + 500, 10L), (record.Stack(Items.Coins).Num, record.Stack(Ribbons).Num));
        Assert.Equal((1, 2), Task(List(), OneRun));
    }

    [Fact]
    public void A_day_opens_at_each_reset_and_claims_outlast_the_tasks_until_the_carnival_ends()
    {
        var start = List();
        Clock.Advance(Day);
        var second = List();
        Assert.Equal([1, 2], second.Data.Days.Select(day => day.Day));
        Assert.Equal((start.Endtime, start.Expiredtime), (second.Endtime, second.Expiredtime));

        Run(rooms: 1);
        Run(rooms: 1);
        // Both runs fell on the second day, and ThreeRuns can be looked up only now that its day
        // is listed.
        Assert.Equal((2, 0), Task(List(), ThreeRuns));

        // The tasks end; a run now counts nothing, but what was done may still be claimed.
        Clock.Advance(TimeSpan.FromMilliseconds(start.Endtime - Now));
        Run(rooms: 1);
        var claims = List();
        Assert.Equal(8, claims.Data.Days.Count);
        // The third run came at the very moment of Endtime and was not counted, or this would read
        // 3 and be finished. The end is therefore exclusive.
        Assert.Equal((2, 0), Task(claims, ThreeRuns));
        Assert.Equal(2, DMainUITask.Parser.ParseFrom(MainElement().Data).Status);
        Assert.Equal(0, Claim(OneRun).Errorcode);

        Clock.Advance(TimeSpan.FromMilliseconds(start.Expiredtime - Now));
        var over = List();
        Assert.Equal((0L, 0L, 0), (over.Endtime, over.Expiredtime, over.Data.Days.Count));
        Assert.False(MainElement().Open);
        // TenRooms is also unfinished, yet the reply names the closed carnival, so that reason
        // goes before the task's own.
        Assert.Equal(ErrorCode.CARNIVAL_CLOSED_ERROR, Claim(TenRooms).Errorcode);
        Assert.True(over.Timestamp > Now);
    }

    [Fact]
    public void The_next_carnival_counts_and_claims_afresh()
    {
        Run(rooms: 1);
        Assert.Equal(0, Claim(OneRun).Errorcode);
        var first = List();

        // Carnivals start 28 days apart: 8 days of tasks, 2 of claims and 18 of pause. Waiting 18
        // days past the expiry reaches the next start, and the half day more lands inside its
        // first day.
        Clock.Advance(TimeSpan.FromMilliseconds(first.Expiredtime - Now) + TimeSpan.FromDays(18) + Day / 2);
        var next = List();
        Assert.Equal(first.Endtime + (long)TimeSpan.FromDays(28).TotalMilliseconds, next.Endtime);
        // The task had been claimed in the first carnival, so both its progress and its claimed
        // status have been dropped.
        Assert.Equal((0, 0), Task(next, OneRun));
    }

    [Fact]
    public void Every_refused_claim_carries_the_task_as_it_stands()
    {
        // One run of two rooms sets the progress the cases expect: 1 for the tasks that count
        // runs, 2 for the rooms. Tasks of days still locked count it too, though they cannot be
        // claimed yet.
        Run(rooms: 2);
        Assert.Equal(0, Claim(OneRun).Errorcode);

        // (task, code, its progress and status in the refusal)
        var cases = new (int Task, int Code, int Progress, int Status)[]
        {
            (OneRun, ErrorCode.CARNIVAL_TASK_CLAIMED_ERROR, 1, 2),
            (TenRooms, ErrorCode.CARNIVAL_TASK_UNFINISHED_ERROR, 2, 0),
            (ThreeRuns, ErrorCode.CARNIVAL_DAY_LOCKED_ERROR, 1, 0),
            (LastDay, ErrorCode.CARNIVAL_DAY_LOCKED_ERROR, 1, 0),
            (999, ErrorCode.CARNIVAL_TASK_UNKNOWN_ERROR, 0, 0),
        };
        var ribbons = ann.Resync().Stack(Ribbons).Num;
        foreach (var (task, code, progress, status) in cases)
        {
            var refused = Claim(task);
            Assert.Equal(
                (code, task, progress, status),
                (refused.Errorcode, refused.Data.Id, refused.Data.Progress, refused.Data.Status)
            );
            Assert.Empty(refused.Show);
        }
        // Besides sending nothing to show, the refusals must leave the bag as it was.
        Assert.Equal(ribbons, ann.Resync().Stack(Ribbons).Num);
    }

    [Fact]
    public void Gear_put_on_strengthened_and_merged_counts_for_the_gear_tasks_but_what_was_refused_or_taken_off_does_not()
    {
        var weapon = ann.Resync().EPos.Single(slot => slot.Pos == WeaponSlot);
        // Refused for the player's level, so it must not count: the strengthening task stands at 1
        // in the end, not 2.
        Assert.Equal(ErrorCode.EQUIP_POS_STRONG_HUMANLEVEL_ERRROR, Raise().ErrorCode);
        // Taking the weapon off and putting it back are two successful requests, of which only the
        // second counts.
        Assert.Equal(0, Wear(0).ErrorCode);
        Assert.Equal(0, Wear(weapon.Id).ErrorCode);

        OnServer(player =>
        {
            player.Record.Level = 50;
            // Indexing by the slot's present level picks the row with the needs of its next rise,
            // so the material and coins granted cover that rise. The two further copies of the
            // weapon are for the merge.
            var next = Slots.Levels(player, WeaponSlot)[player.Record.EPos.Single(s => s.Pos == WeaponSlot).Qlv];
            player.Bag.Grant(next.MaterialId, next.MaterialCount);
            player.Bag.Grant(Items.Coins, next.Coins);
            player.Bag.Grant(player.Bag.Find(weapon.Id)!.Pid, 2);
        });
        Assert.Equal(0, Raise().ErrorCode);
        var bag = ann.Resync().Bag.Items;
        var pid = bag.Single(stack => stack.Id == weapon.Id).Pid;
        var alike = bag.Where(stack => stack.Pid == pid).Select(stack => stack.Id).Take(3);
        var merged = ann.Ask<STC_EquipmentComposite_MSG>(new CTS_EquipmentComposite_MSG { ItemIds = { alike } });
        Assert.Equal(0, merged.ErrorCode);

        // Task finds only tasks of days already listed, and three resets open days 2 to 4. The
        // gear was handled before that, which shows that progress gathers ahead of a task's day.
        Clock.Advance(3 * Day);
        var list = List();
        Assert.Equal((1, 1), Task(list, GearPutOn));
        Assert.Equal((1, 0), Task(list, GearStrengthened));
        Assert.Equal((1, 1), Task(list, GearMerged));
    }

    [Fact]
    public void Every_task_is_counted_and_the_ribbons_add_up_to_the_heros_price()
    {
        var tables = TableStore.Open(CompiledContent.Find());
        // A carnival task whose id no task kind row names would be missing from this set and fail
        // the check below.
        var counted = tables.Rows<TaskKindColumn>().Select(row => new TaskKindRow(row).Carnival).ToHashSet();
        var tasks = tables.Rows<CarnivalColumn>().Select(row => new CarnivalRow(row)).ToList();
        Assert.All(tasks, task => Assert.Contains(task.Id, counted));
        // A task's prizes are three pairs of columns from Prizes on, item then count: the items at
        // offsets 0, 2 and 4, the counts at 1, 3 and 5. Only pairs whose item is the ribbon are
        // added up.
        var ribbons = tasks.Sum(task =>
            Enumerable
                .Range(0, 3)
                .Where(pair => task.Data.GetInt((int)CarnivalColumn.Prizes + pair * 2) == Ribbons)
                .Sum(pair => task.Data.GetInt((int)CarnivalColumn.Prizes + pair * 2 + 1))
        );
        Assert.Equal(tables.GetIntParam(Param.CARNIVALCHIP), ribbons);
    }

    /// <summary>
    /// Gives the distance from now to half a day after the next opening's start. If that start lies
    /// 3 days ahead, the shift is 3.5 days.
    /// </summary>
    private static TimeSpan ShiftToFirstDay(DateTimeOffset now)
    {
        var calendar = new ServerCalendar(TableStore.Open(CompiledContent.Find()), TimeZoneInfo.Utc, default);
        var opening = calendar.Next(CalendarKind.Carnival, now.ToUnixTimeMilliseconds())!.Value;
        return TimeSpan.FromMilliseconds(opening.Start + Day.TotalMilliseconds / 2 - now.ToUnixTimeMilliseconds());
    }

    /// <summary>
    /// Status is 0 while unfinished, 1 when ready to claim and 2 once claimed. Single throws if the
    /// id is not listed exactly once, so a task of an unopened day cannot be read here; the var
    /// pattern only names the result for the tuple.
    /// </summary>
    private static (int Progress, int Status) Task(STC_TaskOpenUI_MSG list, int id) =>
        list.Data.Days.SelectMany(day => day.Tasks).Single(task => task.Id == id) is var found
            ? (found.Progress, found.Status)
            : default;

    /// <summary>
    /// The counter rises before each use, so no two runs of a test carry the same number.
    /// </summary>
    private void Run(int rooms) => ann.Hear(Actions.ChapterRun(++runs, rooms));

    private void OnServer(Action<Player> change) => ChangeOnServer(ann, change);

    private STC_EquipmentWear_MSG Wear(long id) =>
        ann.Ask<STC_EquipmentWear_MSG>(new CTS_EquipmentWear_MSG { Pos = WeaponSlot, NewEquipId = id });

    private STC_EquipmentPosStrong_MSG Raise() =>
        ann.Ask<STC_EquipmentPosStrong_MSG>(new CTS_EquipmentPosStrong_MSG { Pos = WeaponSlot });

    private STC_TaskOpenUI_MSG List(bool openUI = false) =>
        ann.Ask<STC_TaskOpenUI_MSG>(new CTS_TaskOpenUI_MSG { OpenUI = openUI });

    private STC_TaskReward_MSG Claim(int task) => ann.Ask<STC_TaskReward_MSG>(new CTS_TaskReward_MSG { TaskId = task });

    private DMainUIElement MainElement() =>
        ann.Ask<STC_OpenMainUI_MSG>(new CTS_OpenMainUI_MSG()).Elements.Single(element => element.Id == Element);
}
