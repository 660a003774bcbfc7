using Corvane.Server.Accounts;
using POnlineAward;

namespace Corvane.Server.TimedRewards;

/// <summary>
/// Rewards for minutes online in one server day. The server counts the time between the requests that it hears, the
/// heartbeat among them, and counts a longer silence as only <see cref="MaxGapSeconds"/>: the game was shut or away.
/// A claim takes every reward reached. Refusals carry the time and the claims.
/// </summary>
internal sealed class OnlineRewardFeature : IFeature
{
    /// <summary>The most that one gap between two requests counts; the heartbeat comes every few seconds.</summary>
    public const int MaxGapSeconds = 30;

    private const int Function = 302;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_OnlineAwardInfo_MSG>((player, _) => new STC_OnlineAwardInfo_MSG { Info = Info(player) });
        routes.Answer<CTS_OnlineAward_MSG>(Claim);
        routes.Pushes<STC_OnlineAward_Ping_MSG>();
        routes.Observe<Pinged>((player, _) => Heard(player));
        routes.Observe<RecordGivenBack>((player, _) => GivenBack(player));
    }

    /// <summary>What a record given back claimed today is lost with its state: today's rewards count as claimed.</summary>
    private static void GivenBack(Player player)
    {
        var state = Count(player);
        state.Claimed.UnionWith(Rows(player).Select(row => row.Minutes));
        state.Claimable = false;
    }

    /// <summary>The state of today, with the time up to now counted.</summary>
    public static OnlineState Count(Player player)
    {
        var state = player.State<OnlineState>();
        var day = player.Day;
        var now = player.Now;
        if (state.Day != day.Today)
            (state.Day, state.Seconds, state.Claimed) = (day.Today, 0, []);
        // Only what lies within today counts for today. A clock that reads a day that has had its turn, set back or
        // moved to a zone further west, runs the latest day begun, which starts later than now: all of that time is
        // today's, which would otherwise count none of it until the clock came to the day's start.
        var from = day.Start <= now ? Math.Max(state.LastSeen, day.Start) : state.LastSeen;
        if (state.LastSeen > 0 && now - from is >= 0 and <= MaxGapSeconds * 1000L)
        {
            // The part of a second that is left over counts with the next request: dropped at each heartbeat, it would
            // leave the count behind the time that the game shows.
            var whole = (now - from) / 1000;
            state.Seconds += whole;
            state.LastSeen = from + whole * 1000;
            return state;
        }
        if (state.LastSeen > 0 && now > from)
            state.Seconds += MaxGapSeconds;
        // A clock set back counts nothing for the way back, and counts on from where it stands: kept at the latest
        // time seen, one request with the clock ahead would leave every later minute uncounted until the clock came
        // there again.
        state.LastSeen = now;
        return state;
    }

    private static void Heard(Player player)
    {
        var state = Count(player);
        var claimable = IsOpen(player) && Rows(player).Any(row => IsDue(state, row));
        if (claimable == state.Claimable)
            return;
        state.Claimable = claimable;
        player.Push(new STC_OnlineAward_Ping_MSG { CanAward = claimable });
    }

    private static STC_OnlineAward_MSG Claim(Player player, CTS_OnlineAward_MSG request)
    {
        var state = Count(player);
        var refused = new STC_OnlineAward_MSG { Info = Info(player) };
        if (!IsOpen(player))
            throw new Refusal(ErrorCode.ONLINE_AWARD_FUNCTION_ERROR, "online rewards are not open") { Reply = refused };
        // The server sees no advert, and no count of them bounds this one.
        if (request.Ad)
            throw new Refusal(ErrorCode.AWARD_FAILURE_ERROR, "online rewards are not doubled") { Reply = refused };
        var due = Rows(player).Where(row => IsDue(state, row)).ToList();
        if (due.Count == 0)
            throw new Refusal(
                Rows(player).All(row => state.Claimed.Contains(row.Minutes))
                    ? ErrorCode.ONLINE_AWARD_END_ERROR
                    : ErrorCode.ONLINE_AWARD_WAIT_ERROR,
                "no online reward is due"
            )
            {
                Reply = refused,
            };

        var shown = new List<KeyNum>();
        foreach (var row in due)
        {
            state.Claimed.Add(row.Minutes);
            if (row.ItemIds.Length == 0)
                continue;
            var (itemId, count) = (row.ItemIds[0], row.Counts[0]);
            player.Bag.Grant(itemId, count);
            shown.Add(new KeyNum { Key = itemId, Num = count });
        }
        state.Claimable = false;
        return new()
        {
            Info = Info(player),
            ItemSync = player.Bag.TakeChanges(),
            Kv = { shown },
        };
    }

    /// <summary>The time online today and the claims, as an info request would bring them.</summary>
    public static DOnlineInfo Info(Player player)
    {
        var state = Count(player);
        return new()
        {
            // The seconds were counted up to the time given with them, which may lie up to a second before now.
            CurSecond = state.Seconds,
            CurTimestamp = state.LastSeen,
            DayEndTime = player.NextDay,
            Awards =
            {
                Rows(player)
                    .Select(row => new DOnlineAward { Pid = row.Minutes, State = state.Claimed.Contains(row.Minutes) }),
            },
        };
    }

    private static bool IsDue(OnlineState state, ActivityTimeRow row) =>
        !state.Claimed.Contains(row.Minutes) && state.Seconds >= row.Minutes * 60L;

    private static IEnumerable<ActivityTimeRow> Rows(Player player) =>
        player.Tables.Rows<ActivityTimeColumn>().Select(row => new ActivityTimeRow(row));

    private static bool IsOpen(Player player) =>
        FunctionNodeConfigRow
            .Of(
                player
                    .Tables.Rows<FunctionNodeConfigColumn>()
                    .FirstOrDefault(row => new FunctionNodeConfigRow(row).Tag == Function)
            )
            ?.RequireLvMin
            is not { } level
        || player.Record.Level >= level;
}
