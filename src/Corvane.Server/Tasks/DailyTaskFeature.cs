/*
 * Answers the three daily task requests: listing the tasks, claiming one, and opening a box for
 * the points collected. Each handler starts from `DailyTaskState.Of`, which empties the claims,
 * points and opened boxes when the server day has changed. Progress is not kept there: it is read
 * from `TaskCounts`, which `TaskCountFeature` fills as the player acts. A claim adds the task's
 * points to the state, and those points decide which boxes open. Checks come before changes, so a
 * refusal thrown here leaves claims, points and boxes as they were.
 */
using Corvane.Server.Accounts;
using PDailyTask;

namespace Corvane.Server.Tasks;

/// <summary>
/// The day's tasks, each counting one task kind from the start of the server day, and the boxes that their activity
/// points open. Every refusal carries the task and the activity as they stand.
/// </summary>
internal sealed class DailyTaskFeature : IFeature
{
    /// <summary>The activity points, shown among a task's rewards; they are never held.</summary>
    public const int ActivityPointItem = 92;

    /// <summary>
    /// The status is worked out anew by `Entry` for each reply; the state stores only the set of
    /// claimed ids.
    /// </summary>
    private const int InProgress = 0;
    private const int Claimable = 1;
    private const int ClaimedStatus = 2;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_DailyTaskOpenUI_MSG>(List);
        routes.Answer<CTS_DailyTaskReward_MSG>(Claim);
        routes.Answer<CTS_DailyTaskRewardActivity_MSG>(OpenBox);
        routes.Observe<RecordGivenBack>((player, _) => GivenBack(player));
    }

    /// <summary>What a record given back claimed today is lost with its state: today's tasks and boxes count as claimed.</summary>
    private static void GivenBack(Player player)
    {
        // `Of` comes first so that the marks land on today's state. `Add` is false for a task
        // already claimed, so its points are not added twice and handling the event again changes
        // nothing.
        var state = DailyTaskState.Of(player);
        foreach (var task in Tasks(player))
            if (state.Claimed.Add(task.Id))
                state.Points += task.Point;
        // Ids outside 1 to 30 have no usable bit. A shift of an int wraps at 32, so id 33 would
        // mark box 1.
        foreach (var box in player.Tables.Rows<ActivityPointColumn>().Select(row => new ActivityPointRow(row)))
            if (box.Id is >= 1 and <= 30)
                state.Boxes |= 1 << box.Id;
    }

    public static STC_DailyTaskOpenUI_MSG List(Player player, CTS_DailyTaskOpenUI_MSG request)
    {
        var state = DailyTaskState.Of(player);
        return new()
        {
            OpenUI = request.OpenUI,
            Data = new DDailyTaskAll { Tasks = { Tasks(player).Select(task => Entry(player, state, task)) } },
            Activity = Activity(player, state),
            Timestamp = player.NextDay,
        };
    }

    private static STC_DailyTaskReward_MSG Claim(Player player, CTS_DailyTaskReward_MSG request)
    {
        var state = DailyTaskState.Of(player);
        // Built before the checks so that each refusal can carry it. The task entry is added only
        // once the row is found, so an unknown id is answered with the activity alone.
        var refused = new STC_DailyTaskReward_MSG { Activity = Activity(player, state) };
        if (player.Tables.Find<DailyTaskColumn>(request.TaskId) is not { } found)
            throw new Refusal(ErrorCode.DAILYTASK_UNKNOWN_ERROR, $"there is no task {request.TaskId}")
            {
                Reply = refused,
            };
        var task = new DailyTaskRow(found);
        refused.Data = Entry(player, state, task);
        if (state.Claimed.Contains(task.Id))
            throw new Refusal(ErrorCode.DAILYTASK_CLAIMED_ERROR, $"task {task.Id} is claimed") { Reply = refused };
        // Compares the full count, not the capped one of `Entry`; both reach the target at the
        // same moment.
        if (Progress(player, task) < task.Target)
            throw new Refusal(ErrorCode.DAILYTASK_UNFINISHED_ERROR, $"task {task.Id} is not done") { Reply = refused };

        // The claim and its points are recorded before the reply is built, so its entry reads as
        // claimed and its activity includes the new points.
        state.Claimed.Add(task.Id);
        state.Points += task.Point;
        var shown = new List<KeyNum>();
        if (task.Point > 0)
            shown.Add(new KeyNum { Key = ActivityPointItem, Num = task.Point });
        foreach (var (itemId, count) in Prizes(task))
        {
            player.Bag.Grant(itemId, count);
            shown.Add(new KeyNum { Key = itemId, Num = count });
        }
        return new()
        {
            Data = Entry(player, state, task),
            ItemChange = new DItemChangeAndShow { Change = player.Bag.TakeChanges(), Show = { shown } },
            Activity = Activity(player, state),
        };
    }

    private static STC_DailyTaskRewardActivity_MSG OpenBox(Player player, CTS_DailyTaskRewardActivity_MSG request)
    {
        var state = DailyTaskState.Of(player);
        var refused = new STC_DailyTaskRewardActivity_MSG { Activity = Activity(player, state) };
        var id = request.ConfId;
        // The range check keeps the shifts below within the bits of an int, even if the table has
        // a row with such an id.
        if (player.Tables.Find<ActivityPointColumn>(id) is not { } found || id is < 1 or > 30)
            throw new Refusal(ErrorCode.DAILYTASK_ACTIVTIY_ERROR, $"there is no box {id}") { Reply = refused };
        var box = new ActivityPointRow(found);
        if ((state.Boxes & (1 << id)) != 0)
            throw new Refusal(ErrorCode.DAILYTASK_ACTIVTIY_ERROR, $"box {id} is opened") { Reply = refused };
        // Points are a threshold and are not spent: with 50 points, boxes at 20 and at 50 can both
        // be opened.
        if (state.Points < box.Points)
            throw new Refusal(ErrorCode.DAILYTASK_ACTIVTIY_ERROR, $"box {id} is not reached") { Reply = refused };
        // The server sees no advert, and no count of them bounds this one.
        if (request.Ad)
            throw new Refusal(ErrorCode.AWARD_FAILURE_ERROR, "daily boxes are not doubled") { Reply = refused };

        // Box 3 sets bit 3, which adds 8 to the mask.
        state.Boxes |= 1 << id;
        var shown = new List<KeyNum>();
        // Items and counts are paired by position; `Zip` stops at the shorter list.
        foreach (var (itemId, count) in box.ItemIds.ToArray().Zip(box.Counts.ToArray()))
        {
            player.Bag.Grant(itemId, count);
            shown.Add(new KeyNum { Key = itemId, Num = count });
        }
        return new()
        {
            ItemChange = new DItemChangeAndShow { Change = player.Bag.TakeChanges(), Show = { shown } },
            Activity = Activity(player, state),
        };
    }

    /// <summary>The extra rewards, three item and count pairs after the points, without the empty ones.</summary>
    private static IEnumerable<(int ItemId, int Count)> Prizes(DailyTaskRow task)
    {
        const int first = (int)DailyTaskColumn.Prizes;
        const int pairs = 3;
        for (var pair = 0; pair < pairs; pair++)
        {
            // Relies on the six columns being adjacent: pair 0 reads offsets 0 and 1, pair 2 reads
            // 4 and 5. An empty pair is skipped without ending the loop.
            var (itemId, count) = (task.Data.GetInt(first + pair * 2), task.Data.GetInt(first + pair * 2 + 1));
            if (itemId != 0 && count > 0)
                yield return (itemId, count);
        }
    }

    private static IEnumerable<DailyTaskRow> Tasks(Player player) =>
        player.Tables.Rows<DailyTaskColumn>().Select(row => new DailyTaskRow(row));

    private static DDailyTask Entry(Player player, DailyTaskState state, DailyTaskRow task)
    {
        // Capped before the cast, so a large count is not cut off by it: 7 of 5 is shown as 5.
        var progress = (int)Math.Min(Progress(player, task), task.Target);
        // Claimed is tested first because a claimed task usually still meets its target, and one
        // marked by `GivenBack` may have no progress at all.
        var status =
            state.Claimed.Contains(task.Id) ? ClaimedStatus
            : progress >= task.Target ? Claimable
            : InProgress;
        return new DDailyTask
        {
            Id = task.Id,
            Progress = progress,
            Status = status,
        };
    }

    /// <summary>Today's count of the kind that the task counts; a task that no kind names stays at 0.</summary>
    private static long Progress(Player player, DailyTaskRow task)
    {
        // Several kinds may name the same task, and their counts add up: 2 of one and 3 of another
        // give 5.
        var counts = player.State<TaskCounts>();
        return player
            .Tables.Rows<TaskKindColumn>()
            .Select(row => new TaskKindRow(row))
            .Where(kind => kind.DailyTask == task.Id)
            .Sum(kind => counts.Today(player, kind.Id));
    }

    /// <summary>
    /// Lists each box of the table, opened or not; the bits tell which are opened. `Chapter`
    /// carries the points a box needs.
    /// </summary>
    private static DDailyTaskActivity Activity(Player player, DailyTaskState state) =>
        new()
        {
            RewardActivityBits = state.Boxes,
            Num = state.Points,
            Rewards =
            {
                player
                    .Tables.Rows<ActivityPointColumn>()
                    .Select(row => new ActivityPointRow(row))
                    .Select(box => new DDailyTaskActivityReward
                    {
                        Id = box.Id,
                        Chapter = box.Points,
                        Kv =
                        {
                            box
                                .ItemIds.ToArray()
                                .Zip(box.Counts.ToArray())
                                .Select(pair => new KeyNum { Key = pair.First, Num = pair.Second }),
                        },
                    }),
            },
        };
}
