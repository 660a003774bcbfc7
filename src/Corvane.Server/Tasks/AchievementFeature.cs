using Corvane.Server.Accounts;
using PAchievement;

namespace Corvane.Server.Tasks;

/// <summary>
/// Achievements: each group counts one task kind for ever, and each of its steps is done when that count reaches its
/// target. Done steps give points, and the points open a ladder of prizes, claimed one after another in table order.
/// </summary>
internal sealed class AchievementFeature : IFeature
{
    public void Register(Routes routes)
    {
        routes.Answer<CTS_AchieveInfo_MSG>(
            (player, request) => new STC_AchieveInfo_MSG { Info = Info(player), ShowUI = request.ShowUI }
        );
        routes.Answer<CTS_AchievePrize_MSG>(Claim);
        routes.Pushes<STC_Achieve_Tip_MSG>();
        // The counts of a record given back begin afresh, and which prizes its lost state claimed cannot be told: each
        // may have been, and none is given again.
        routes.Observe<RecordGivenBack>(
            (player, _) => player.State<AchievementState>().PrizesClaimed = Prizes(player).Count
        );
    }

    /// <summary>Marks the steps that the counts have reached, and tells the game of them.</summary>
    public static void NoteCompletions(Player player)
    {
        var state = player.State<AchievementState>();
        var counts = player.State<TaskCounts>();
        var kinds = KindsByGroup(player);
        var done = new List<DAchieve>();
        foreach (var step in Steps(player))
        {
            if (state.Completed.ContainsKey(step.Id) || !kinds.TryGetValue(step.GroupId, out var kind))
                continue;
            var count = counts.InAll(kind);
            if (count < step.Target)
                continue;
            state.Completed[step.Id] = player.Now;
            done.Add(Entry(step, count, player.Now));
        }
        if (done.Count == 0)
            return;
        // One banner run per request, however many actions it replays; the game shows at most the cap of it.
        var cap = Math.Max(1, player.Tables.GetIntParam(Param.AchievementTipMax));
        if (player.Pushes.OfType<STC_Achieve_Tip_MSG>().FirstOrDefault() is not { } tip)
            player.Push(tip = new STC_Achieve_Tip_MSG());
        tip.DAchieve.AddRange(done.Take(cap - tip.DAchieve.Count));
        tip.Point = Points(player);
    }

    private static STC_AchievePrize_MSG Claim(Player player, CTS_AchievePrize_MSG request)
    {
        var state = player.State<AchievementState>();
        var prizes = Prizes(player);
        var next = NextPrize(prizes, state);
        var refused = new STC_AchievePrize_MSG { AwardPid = request.AwardPid, NextPrizePid = next };
        if (state.PrizesClaimed >= prizes.Count || request.AwardPid != next)
            throw new Refusal(ErrorCode.ACHIEVE_PRIZE_REPEATED_ERROR, $"prize {request.AwardPid} is not the next")
            {
                Reply = refused,
            };
        var prize = prizes[state.PrizesClaimed];
        if (Points(player) < prize.Points)
            throw new Refusal(ErrorCode.ACHIEVE_PRIZE_POINT_ERROR, $"prize {prize.Id} needs more points")
            {
                Reply = refused,
            };

        state.PrizesClaimed++;
        var shown = new List<KeyNum>();
        foreach (var (itemId, count) in prize.ItemIds.ToArray().Zip(prize.Counts.ToArray()))
        {
            player.Bag.Grant(itemId, count);
            shown.Add(new KeyNum { Key = itemId, Num = count });
        }
        return new()
        {
            AwardPid = prize.Id,
            NextPrizePid = NextPrize(prizes, state),
            ItemSync = player.Bag.TakeChanges(),
            Kv = { shown },
        };
    }

    public static DAchieveInfo Info(Player player)
    {
        var state = player.State<AchievementState>();
        var counts = player.State<TaskCounts>();
        var kinds = KindsByGroup(player);
        var info = new DAchieveInfo { Point = Points(player), NextPrizePid = NextPrize(Prizes(player), state) };
        foreach (var group in Steps(player).GroupBy(step => step.GroupId))
        {
            var count = kinds.TryGetValue(group.Key, out var kind) ? counts.InAll(kind) : 0;
            var steps = group.Select(step => Entry(step, count, state.Completed.GetValueOrDefault(step.Id))).ToList();

            // A group stands for its latest step done, or its first when none is.
            var shown = steps.LastOrDefault(step => step.Open) ?? steps[0];
            info.List.Add(
                new DAchieveGroup
                {
                    GroupId = group.Key,
                    CurPid = shown.Pid,
                    List = { steps },
                }
            );
        }
        return info;
    }

    private static DAchieve Entry(AchievementPointRow step, long count, long completed) =>
        new()
        {
            Pid = step.Id,
            CurValue = (int)Math.Min(count, step.Target),
            Open = completed > 0,
            CompleteTime = completed,
        };

    /// <summary>The steps that are switched on, in table order.</summary>
    private static IEnumerable<AchievementPointRow> Steps(Player player) =>
        player
            .Tables.Rows<AchievementPointColumn>()
            .Select(row => new AchievementPointRow(row))
            .Where(step => !step.IsOff);

    private static int Points(Player player)
    {
        var completed = player.State<AchievementState>().Completed;
        return Steps(player).Where(step => completed.ContainsKey(step.Id)).Sum(step => step.Point);
    }

    private static List<AchievementPrizeRow> Prizes(Player player) =>
        [.. player.Tables.Rows<AchievementPrizeColumn>().Select(row => new AchievementPrizeRow(row))];

    /// <summary>The prize to claim next; past the last, an id that names no prize.</summary>
    private static int NextPrize(List<AchievementPrizeRow> prizes, AchievementState state) =>
        state.PrizesClaimed < prizes.Count ? prizes[state.PrizesClaimed].Id
        : prizes.Count > 0 ? prizes.Max(prize => prize.Id) + 1
        : 1;

    private static Dictionary<int, int> KindsByGroup(Player player) =>
        player
            .Tables.Rows<TaskKindColumn>()
            .Select(row => new TaskKindRow(row))
            .Where(kind => kind.AchievementGroup != 0)
            .GroupBy(kind => kind.AchievementGroup)
            .ToDictionary(group => group.Key, group => group.First().Id);
}
