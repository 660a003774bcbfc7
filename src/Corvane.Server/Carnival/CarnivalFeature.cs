using Corvane.Server.Accounts;
using Corvane.Server.Heroes;
using Corvane.Server.Tasks;
using PTask;

namespace Corvane.Server.Carnival;

/// <summary>
/// The carnival's day-by-day tasks. Each counts a task kind while the carnival's tasks run; a day's tasks open at each
/// reset, and claims stay open until the carnival's opening ends. The main screen's element 301 carries its times.
/// Every refused claim carries the task as it stands.
/// </summary>
internal sealed class CarnivalFeature : IFeature
{
    private const int Element = 301;
    private const int InProgress = 0;
    private const int Claimable = 1;
    private const int ClaimedStatus = 2;
    private const int TasksRunStatus = 1;
    private const int ClaimsRunStatus = 2;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_TaskOpenUI_MSG>(List);
        routes.Answer<CTS_TaskReward_MSG>(Claim);
        routes.Observe<TaskCounted>(Count);
        routes.Observe<STC_OpenMainUI_MSG>((player, reply) => reply.Elements.Add(MainElement(player)));
        routes.Observe<RecordGivenBack>((player, _) => GivenBack(player));
    }

    /// <summary>
    /// A record given back may have claimed every task of the carnival's days open so far, by the clock or by the
    /// server day that runs, which may be later, or by the latest day of the carnival that the game heard the clock
    /// read ahead, up to its end, and so in a later carnival that the game heard the clock read: those count as
    /// claimed, and the days to come are claimed afresh.
    /// </summary>
    private static void GivenBack(Player player)
    {
        var day = player.Day;
        int OpenBy(CarnivalTimes times, DateOnly ahead) =>
            times.DaysOpen(Math.Min(day.StartOf(ahead.AddDays(1)), times.ClaimsEnd) - 1);
        foreach (var (later, _, latest) in player.OpeningsHadAhead(CalendarKind.Carnival))
        {
            var heard = CarnivalTimes.Of(player, later);
            Claimed(player, heard, OpenBy(heard, latest));
        }
        if (CarnivalTimes.Now(player) is not { } times)
            return;
        var open = DaysOpen(player, times);
        foreach (var ahead in player.HadAhead(player.DateOf(times.ClaimsEnd - 1).AddDays(1)))
            open = Math.Max(open, OpenBy(times, ahead));
        Claimed(player, times, open);
    }

    private static void Claimed(Player player, CarnivalTimes times, int open)
    {
        var state = CarnivalState.Of(player, times);
        foreach (var task in Tasks(player).Where(task => task.AppearDay <= open))
            state.Claimed.Add(task.Id);
    }

    /// <summary>Never refused: without a carnival the list is empty and its times 0.</summary>
    public static STC_TaskOpenUI_MSG List(Player player, CTS_TaskOpenUI_MSG request)
    {
        var reply = new STC_TaskOpenUI_MSG
        {
            OpenUI = request.OpenUI,
            Timestamp = player.NextDay,
            Data = new DTaskOfDayAll { ObtainHero = HeroFeature.Owns(player, HeroId(player)) },
        };
        if (CarnivalTimes.Now(player) is not { } times)
            return reply;
        (reply.Endtime, reply.Expiredtime) = (times.TasksEnd, times.ClaimsEnd);
        var state = CarnivalState.Of(player, times);
        var open = DaysOpen(player, times);
        foreach (var day in Tasks(player).Where(task => task.AppearDay <= open).GroupBy(task => task.AppearDay))
            reply.Data.Days.Add(
                new DTaskOfDay { Day = day.Key, Tasks = { day.Select(task => Entry(player, state, task)) } }
            );
        return reply;
    }

    private static STC_TaskReward_MSG Claim(Player player, CTS_TaskReward_MSG request)
    {
        var refused = new STC_TaskReward_MSG { Data = new DTask { Id = request.TaskId } };
        if (player.Tables.Find<CarnivalColumn>(request.TaskId) is not { } found)
            throw new Refusal(ErrorCode.CARNIVAL_TASK_UNKNOWN_ERROR, $"there is no carnival task {request.TaskId}")
            {
                Reply = refused,
            };
        var task = new CarnivalRow(found);
        if (CarnivalTimes.Now(player) is not { } times)
            throw new Refusal(ErrorCode.CARNIVAL_CLOSED_ERROR, "no carnival is on") { Reply = refused };
        var state = CarnivalState.Of(player, times);
        refused.Data = Entry(player, state, task);
        if (task.AppearDay > DaysOpen(player, times))
            throw new Refusal(ErrorCode.CARNIVAL_DAY_LOCKED_ERROR, $"day {task.AppearDay} is not open")
            {
                Reply = refused,
            };
        if (state.Claimed.Contains(task.Id))
            throw new Refusal(ErrorCode.CARNIVAL_TASK_CLAIMED_ERROR, $"task {task.Id} is claimed") { Reply = refused };
        if (Progress(state, player, task) < task.Target)
            throw new Refusal(ErrorCode.CARNIVAL_TASK_UNFINISHED_ERROR, $"task {task.Id} is not done")
            {
                Reply = refused,
            };

        state.Claimed.Add(task.Id);
        var shown = new List<KeyNum>();
        foreach (var (itemId, count) in Prizes(task))
        {
            player.Bag.Grant(itemId, count);
            shown.Add(new KeyNum { Key = itemId, Num = count });
        }
        return new()
        {
            Data = Entry(player, state, task),
            Change = player.Bag.TakeChanges(),
            Show = { shown },
        };
    }

    /// <summary>
    /// The days open by the server day that runs, or by the clock where it reads later: a clock set back into a day
    /// that has had its turn runs the latest day begun on, and the carnival's day that opened with it stays open.
    /// </summary>
    private static int DaysOpen(Player player, CarnivalTimes times) => times.DaysOpen(player.DayMoment);

    /// <summary>Counts for the carnival only while its tasks run: the days of claims count nothing.</summary>
    private static void Count(Player player, TaskCounted counted)
    {
        if (CarnivalTimes.Now(player) is not { } times || !times.TasksRun(player.DayMoment))
            return;
        var kind = player.Tables.Find<TaskKindColumn>(counted.Kind);
        if (kind == null || new TaskKindRow(kind).Carnival == 0)
            return;
        var counts = CarnivalState.Of(player, times).Counts;
        counts[counted.Kind] = counts.GetValueOrDefault(counted.Kind) + counted.Amount;
    }

    private static DMainUIElement MainElement(Player player)
    {
        var times = CarnivalTimes.Now(player);
        var task = new DMainUITask();
        if (times is { } on)
            (task.Status, task.Endtime, task.Expiredtime) = (
                on.TasksRun(player.DayMoment) ? TasksRunStatus : ClaimsRunStatus,
                on.TasksEnd,
                on.ClaimsEnd
            );
        return new DMainUIElement
        {
            Id = Element,
            Open = times != null,
            Data = task.ToByteString(),
        };
    }

    private static DTask Entry(Player player, CarnivalOpening state, CarnivalRow task)
    {
        var progress = Math.Min(Progress(state, player, task), task.Target);
        var status =
            state.Claimed.Contains(task.Id) ? ClaimedStatus
            : progress >= task.Target ? Claimable
            : InProgress;
        return new DTask
        {
            Id = task.Id,
            Progress = (int)progress,
            Status = status,
        };
    }

    /// <summary>What the kinds that count the task have counted in this carnival; a task that no kind names stays at 0.</summary>
    private static long Progress(CarnivalOpening state, Player player, CarnivalRow task) =>
        player
            .Tables.Rows<TaskKindColumn>()
            .Select(row => new TaskKindRow(row))
            .Where(kind => kind.Carnival == task.Id)
            .Sum(kind => state.Counts.GetValueOrDefault(kind.Id));

    /// <summary>The task's prizes, three item and count pairs, without the empty ones.</summary>
    private static IEnumerable<(int ItemId, int Count)> Prizes(CarnivalRow task)
    {
        const int first = (int)CarnivalColumn.Prizes;
        const int pairs = 3;
        for (var pair = 0; pair < pairs; pair++)
        {
            var (itemId, count) = (task.Data.GetInt(first + pair * 2), task.Data.GetInt(first + pair * 2 + 1));
            if (itemId != 0 && count > 0)
                yield return (itemId, count);
        }
    }

    private static IEnumerable<CarnivalRow> Tasks(Player player) =>
        player.Tables.Rows<CarnivalColumn>().Select(row => new CarnivalRow(row)).OrderBy(task => task.AppearDay);

    private static int HeroId(Player player) => player.Tables.GetIntParam(Param.GetCarnivalhero);
}
