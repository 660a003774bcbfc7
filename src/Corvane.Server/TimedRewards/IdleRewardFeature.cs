using Corvane.Server.Accounts;
using Corvane.Server.Calendar;
using Corvane.Server.Progress;
using PHang;

namespace Corvane.Server.TimedRewards;

/// <summary>
/// The rewards that pile up away from battles, on the server's clock, up to a cap of hours, at the rate of the highest
/// chapter. A plain claim takes them and starts the time again; an advert, a few a day, doubles a plain claim or gives
/// some hours' worth by itself. Every refused claim carries the state as it stands.
/// </summary>
/// <remarks>
/// The time is kept as the clock time paid for (<see cref="PaidTime"/>), not as a moment it began, so that no moment
/// of the clock is paid twice and none is locked out: a plain claim takes what is unpaid within the cap's hours before
/// now, earlier or later than the claims before it. What the cap took stays lost in the days that have had their turn
/// (<see cref="DaySeen"/>), so a clock set back within them reaches none of it; a day that has not keeps its time, as
/// it keeps its daily rewards, so one claim with the clock set ahead keeps no true day's time from him.
/// </remarks>
internal sealed class IdleRewardFeature : IFeature
{
    /// <summary>Shown among the rewards and added to the player, never held.</summary>
    public const int ExperienceItem = 3;

    private const long Hour = 3_600_000;
    private const long Minute = 60_000;
    private const int Closed = -1;
    private const int Running = 0;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_HangInfo_MSG>(Info);
        routes.Answer<CTS_HangAward_MSG>(Claim);
        // The time piled up before a record was given back, the first look's among it, and today's adverts may have
        // been claimed then: up to now, and through the whole of a later day that the game saw, which runs now.
        routes.Observe<RecordGivenBack>(
            (player, _) =>
            {
                var state = IdleState.Of(player);
                state.Adverts = AdvertsADay(player);
                if (IsOpen(player))
                {
                    var now = player.NowToTheSecond;
                    var seen = player.Today > player.DateOf(now) ? player.Day.StartOf(player.Today.AddDays(1)) : now;
                    state.Paid.PayAllBefore(Math.Max(now, seen));
                    // A day seen far ahead, which does not run, had its claims, and theirs reached the cap's hours back:
                    // each kept one by one, and every day up to them, which counts as had below them.
                    var days = player.State<DaySeen>();
                    var today = player.Today;
                    if (days.Floor > today)
                        state.Paid.Pay(
                            player.Day.StartOf(today.AddDays(1)) - Cap(player),
                            player.Day.StartOf(days.Floor.AddDays(1))
                        );
                    foreach (var far in days.Given.Where(had => had > today))
                        state.Paid.Pay(player.Day.StartOf(far) - Cap(player), player.Day.StartOf(far.AddDays(1)));
                    state.Seed = now;
                }
            }
        );
    }

    public static bool IsOpen(Player player) =>
        player.Record.Level >= player.Tables.GetIntParam(Param.HANG_FUNCTION_OPEN);

    /// <summary>The idle state as an info request would bring it.</summary>
    public static DHangInfo Describe(Player player) => State(player, IdleState.Of(player));

    private static STC_HangInfo_MSG Info(Player player, CTS_HangInfo_MSG request) =>
        new()
        {
            ShowUI = request.ShowUI,
            Redpoint = request.Redpoint,
            Info = State(player, IdleState.Of(player)),
        };

    private static STC_HangAward_MSG Claim(Player player, CTS_HangAward_MSG request)
    {
        var state = IdleState.Of(player);
        var refused = new STC_HangAward_MSG
        {
            Ad = request.Ad,
            AdSecond = request.AdSecond,
            Info = State(player, state),
        };
        if (!IsOpen(player))
            throw new Refusal(ErrorCode.HANG_FUNCTION_OPEN_ERROR, "idle rewards are not open") { Reply = refused };
        var now = player.NowToTheSecond;
        var advert = request.Ad || request.AdSecond;
        if (advert && state.Adverts >= AdvertsADay(player))
            throw new Refusal(ErrorCode.HANG_AD_NUM_ERROR, "no adverts are left today") { Reply = refused };

        Rewards rewards;
        if (request.Ad)
        {
            if (AdvertCooling(player, state))
                throw new Refusal(ErrorCode.HANG_AD_CD_ERROR, "the advert claim is cooling down") { Reply = refused };
            var hours = player.Tables.GetIntParam(Param.HANG_AD_HOUR);
            // Its materials are drawn for the advert, not for the time piling up.
            rewards = Earned(player, hours * Hour, seed: ((long)player.Today.DayNumber << 8) + state.Adverts);
            state.AdvertClaimed(now);
        }
        else
        {
            var claimable = Claimable(player, state);
            rewards = Earned(player, claimable, seed: state.Seed);
            if (claimable < Cooling(player) || rewards.IsEmpty)
                throw new Refusal(ErrorCode.HANG_CD_ERROR, "nothing is ready to claim") { Reply = refused };
            if (request.AdSecond)
                rewards = rewards.Twice();
            Pay(player, state);
        }
        if (advert)
            state.Adverts++;

        foreach (var (itemId, count) in rewards.Items)
            player.Bag.Grant(itemId, count);
        var change = new DExpChange
        {
            Pid = 3,
            AddExp = rewards.Experience,
            OldExp = player.Record.Exp,
            OldLevel = player.Record.Level,
        };
        PlayerLevel.GrantExperience(player, rewards.Experience);
        (change.NewExp, change.NewLevel) = (player.Record.Exp, player.Record.Level);
        return new()
        {
            Ad = request.Ad,
            AdSecond = request.AdSecond,
            Info = State(player, state),
            ItemSync = player.Bag.TakeChanges(),
            Kv = { rewards.Shown() },
            Exp = change,
        };
    }

    private static DHangInfo State(Player player, IdleState state)
    {
        var rate = Rate(player);
        var info = new DHangInfo
        {
            State = Closed,
            FixDrop =
            {
                new KeyNum { Key = Money.Coins, Num = rate?.Coins ?? 0 },
                new KeyNum { Key = ExperienceItem, Num = rate?.Experience ?? 0 },
            },
            EstuffMin = rate?.MaterialMin ?? 0,
            EstuffMax = rate?.MaterialMax ?? 0,
        };
        if (!IsOpen(player))
            return info;
        var now = player.NowToTheSecond;
        // The first look past the level that opens it finds some time piled up already, as a claim that long before
        // would leave it: all before it in the days that have had their turn is paid, and a true day that a look with
        // the clock ahead went past keeps its time, as it would after such a claim.
        if (state.Paid.IsEmpty)
            Pay(player, state, now - player.Tables.GetIntParam(Param.HANG_INITIAL_REWARD) * Minute);
        // Shown as one stretch up to now, as long as what may be claimed: the panel counts it from its start, and its
        // claim from the cooling after it. A clock set back into time already paid runs through that time with nothing
        // piling up, while what lies at the foot of the cap's hours falls behind them: the stretch then begins where
        // enough has piled up within them, ahead of the clock, which the panel shows as none yet, and the claim is
        // ready when it is.
        var claimable = Claimable(player, state);
        var cooling = Cooling(player);
        info.State = Running;
        info.HangBeginMill =
            claimable >= cooling
                ? now - claimable
                : Player.ToldAsEnding(state.Paid.WhenUnpaidWithin(now, Cap(player), cooling)) - cooling;
        // Full, it has been since the cap's hours after the last time paid.
        info.HangEndMill =
            claimable < Cap(player) ? info.HangBeginMill + Cap(player) : state.Paid.PaidUpTo(now) + Cap(player);
        info.EndCDMill = info.HangBeginMill + cooling;
        info.TotolAward.Add(Earned(player, claimable, seed: state.Seed).Shown());
        info.LastAdNum = Math.Max(0, AdvertsADay(player) - state.Adverts);
        info.ZeroOfNextDay = player.NextDay;
        var adCooling = AdvertCoolingTime(player);
        info.AdCDMill = state
            .AdvertClaims.Where(claim => claim <= now)
            .Select(claim => Player.ToldAsEnding(claim + adCooling))
            .DefaultIfEmpty()
            .Max();
        return info;
    }

    /// <summary>What a plain claim takes: the time within the cap's hours before now that has not been paid.</summary>
    private static long Claimable(Player player, IdleState state) =>
        state.Paid.Unpaid(player.NowToTheSecond - Cap(player), player.NowToTheSecond);

    private static void Pay(Player player, IdleState state) => Pay(player, state, player.NowToTheSecond);

    /// <summary>
    /// A plain claim at <paramref name="now"/> pays the cap's hours before it, and what lies before them in the days
    /// that have had their turn: the cap took that, and a clock set back within those days reaches none of it.
    /// </summary>
    internal static void Pay(Player player, IdleState state, long now)
    {
        var before = now - Cap(player);
        state.Paid.Pay(before, now);
        var seen = player.State<DaySeen>();
        var day = player.Day;
        if (seen.Floor != default)
            state.Paid.Pay(state.Paid.Floor, Math.Min(before, day.StartOf(seen.Floor.AddDays(1))));
        foreach (var had in seen.Given.Append(seen.Latest).Where(had => had > seen.Floor).Distinct())
            state.Paid.Pay(day.StartOf(had), Math.Min(before, day.StartOf(had.AddDays(1))));
        state.Seed = now;
    }

    /// <summary>
    /// Some advert claim lies at or before now and within its cooling: one that a clock set back has gone behind keeps
    /// nothing waiting, and the day's count bounds the adverts whatever the clock does.
    /// </summary>
    private static bool AdvertCooling(Player player, IdleState state)
    {
        var (now, cooling) = (player.NowToTheSecond, AdvertCoolingTime(player));
        return state.AdvertClaims.Any(claim => claim <= now && now < claim + cooling);
    }

    private static long AdvertCoolingTime(Player player) =>
        player.Tables.GetIntParam(Param.HANG_AD_AWARD_MINUTE) * Minute;

    private static long Cooling(Player player) => player.Tables.GetIntParam(Param.HANG_AWARD_MINUTE) * Minute;

    private static long Cap(Player player) => MaxHours(player) * Hour;

    private static int MaxHours(Player player) => player.Tables.GetIntParam(Param.HANG_MAX_HOUR);

    private static int AdvertsADay(Player player) => player.Tables.GetIntParam(Param.HANG_AD_NUM);

    /// <summary>The row of the highest chapter at or below the player's.</summary>
    private static IdleRateRow? Rate(Player player) =>
        player
            .Tables.Rows<IdleRateColumn>()
            .Select(row => new IdleRateRow(row))
            .Where(row => row.Chapter <= player.Record.ChapterId)
            .Select(row => (IdleRateRow?)row)
            .LastOrDefault();

    /// <summary>
    /// What the time earns. Coins and experience grow by the minute; the material drops for each whole hour, a count
    /// drawn from the seed and the hour, so that asking again shows the same.
    /// </summary>
    private static Rewards Earned(Player player, long milliseconds, long seed)
    {
        if (Rate(player) is not { } rate)
            return new([], 0);
        var items = new List<(int, long)> { (Money.Coins, rate.Coins * milliseconds / Hour) };
        if (rate.Material > 0)
        {
            var materials = 0L;
            for (var hour = 0L; hour < milliseconds / Hour; hour++)
                materials += Draw(player.UserId, seed, hour, rate.MaterialMin, rate.MaterialMax);
            items.Add((rate.Material, materials));
        }
        return new([.. items.Where(item => item.Item2 > 0)], rate.Experience * milliseconds / Hour);
    }

    private static int Draw(long userId, long seed, long hour, int low, int high)
    {
        if (high <= low)
            return Math.Max(low, 0);
        // The same on every run of the server, unlike the runtime's string and tuple hashes.
        var mixed = Mix(Mix(Mix((ulong)userId) ^ (ulong)seed) ^ (ulong)hour);
        return low + (int)(mixed % (ulong)(high - low + 1));
    }

    private static ulong Mix(ulong value)
    {
        value += 0x9E3779B97F4A7C15;
        value = (value ^ (value >> 30)) * 0xBF58476D1CE4E5B9;
        value = (value ^ (value >> 27)) * 0x94D049BB133111EB;
        return value ^ (value >> 31);
    }

    private sealed record Rewards(IReadOnlyList<(int ItemId, long Count)> Items, long Experience)
    {
        public bool IsEmpty => Items.Count == 0 && Experience == 0;

        public Rewards Twice() => new([.. Items.Select(item => (item.ItemId, item.Count * 2))], Experience * 2);

        public IEnumerable<KeyNum> Shown()
        {
            foreach (var (itemId, count) in Items)
                yield return new KeyNum { Key = itemId, Num = count };
            if (Experience > 0)
                yield return new KeyNum { Key = ExperienceItem, Num = Experience };
        }
    }
}
