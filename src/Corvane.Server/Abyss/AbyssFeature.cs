using Corvane.Server.Accounts;
using Corvane.Server.Calendar;
using PSpringFun;
using XFrameWork;

namespace Corvane.Server.Abyss;

/// <summary>
/// The spring festival's beast. A start opens a run with the day's tiers; its end claims the tiers that the run's damage
/// reached, as far as the tiers allow and the day's lucky bags last. A replay starts again without an end, so a run may
/// never be claimed. A fight is counted at its end: a start costs nothing, so one sent again after its reply was lost
/// opens the same run once more, and a run that won no lucky bag, which the game leaves without an end, is not counted.
/// </summary>
internal sealed class AbyssFeature : IFeature
{
    private const int LuckyBag = 31;

    /// <summary>
    /// The most damage a second that a hero does to the beast while it can be hurt. The content gives no such figure:
    /// a hero of the last chapter with a full board of skills does a few hundred, and this leaves him room to spare.
    /// </summary>
    public const int MostDamagePerSecond = 1000;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_SpringFun_Deep_Start_MSG>(Start);
        routes.Answer<CTS_SpringFun_Deep_End_MSG>(End);
        routes.Observe<RecordGivenBack>((player, _) => GivenBack(player));
    }

    /// <summary>What a record given back fought and won today is lost with its state: today's fights and bags count as had.</summary>
    private static void GivenBack(Player player)
    {
        var state = player.State<AbyssState>();
        state.RollTo(player.Today);
        (state.FightsToday, state.BagsToday) = (
            player.Tables.GetIntParam(Param.BossNianSum),
            player.Tables.GetIntParam(Param.BossNianPrize)
        );
    }

    /// <summary>Fights left today, for the hub's red point.</summary>
    public static int FightsLeft(Player player)
    {
        var state = player.State<AbyssState>();
        state.RollTo(player.Today);
        return Math.Max(0, player.Tables.GetIntParam(Param.BossNianSum) - state.FightsToday);
    }

    public static bool IsOpen(Player player) => player.Opening(CalendarKind.SpringFestival) != null;

    private static STC_SpringFun_Deep_Start_MSG Start(Player player, CTS_SpringFun_Deep_Start_MSG _)
    {
        if (!IsOpen(player))
            throw new Refusal(ErrorCode.SPRING_FUN_SIGNIN_COLSED, "the spring festival is not on");
        if (FightsLeft(player) < 1)
        {
            // A hub a fight behind offers one more: the refusal carries its row as it stands, which the hub fills in.
            // A start that goes ahead carries none: only its end counts a fight.
            var refused = player.Announce(new STC_SpringFun_Deep_Start_MSG());
            throw new Refusal(ErrorCode.SPRING_FUN_DEEP_TIMES_OVER, "no fight is left today") { Reply = refused };
        }

        var state = player.State<AbyssState>();
        var tiers = Tiers(player);
        state.OpenTiers = [.. tiers.Select(tier => tier.Id)];
        (state.Open, state.StartedAt) = (true, player.Now);
        var reply = new STC_SpringFun_Deep_Start_MSG
        {
            FudaiOfDayilyMax = player.Tables.GetIntParam(Param.BossNianPrize),
            FudaiLeftToday = Math.Max(0, player.Tables.GetIntParam(Param.BossNianPrize) - state.BagsToday),
        };
        reply.HurtRewards.AddRange(tiers.Select(Describe));
        return reply;
    }

    /// <summary>
    /// The damage is the game's claim, cut to what the time since the start allows: it buys only the tiers of this run,
    /// and lucky bags only while the day has them.
    /// </summary>
    private static STC_SpringFun_Deep_End_MSG End(Player player, CTS_SpringFun_Deep_End_MSG request)
    {
        var state = player.State<AbyssState>();
        state.RollTo(player.Today);
        if (!state.Open)
            throw new Refusal(ErrorCode.SPRING_FUN_DEEP_REWARD_OVER, "no run waits for its end");
        state.Open = false;
        state.FightsToday++;
        var hurt = Math.Min(
            request.HurtTotal,
            MostDamage(player, player.Since(state.StartedAt, Player.MostRunMilliseconds))
        );
        var reached = Tiers(player)
            .Where(tier => state.OpenTiers.Contains(tier.Id))
            .TakeWhile(tier => tier.Hurt <= hurt)
            .ToList();
        state.OpenTiers = [];
        if (reached.Count == 0)
            throw new Refusal(
                ErrorCode.SPRING_FUN_DEEP_LOW,
                $"{request.HurtTotal} damage, of which {hurt} could be done, reaches no tier"
            );

        var bagsLeft = Math.Max(0, player.Tables.GetIntParam(Param.BossNianPrize) - state.BagsToday);
        var shown = new Dictionary<int, long>();
        foreach (var tier in reached)
        {
            foreach (var (item, count) in tier.ItemIds.ToArray().Zip(tier.Counts.ToArray()))
            {
                var granted = item == LuckyBag ? Math.Min(count, bagsLeft) : count;
                if (item == LuckyBag)
                {
                    bagsLeft -= granted;
                    state.BagsToday += granted;
                }
                if (granted <= 0)
                    continue;
                player.Bag.Grant(item, granted);
                shown[item] = shown.GetValueOrDefault(item) + granted;
            }
        }
        var reply = new STC_SpringFun_Deep_End_MSG { SyncItems = player.Bag.TakeChanges() };
        reply.Show.AddRange(shown.Select(item => new KeyNum { Key = item.Key, Num = item.Value }));
        return reply;
    }

    /// <summary>
    /// The most damage that a fight of that length can do. The beast can be hurt only in the idle phase of each round,
    /// and the phases need not line up with the start, so every part round counts as idle as far as it can.
    /// </summary>
    internal static long MostDamage(Player player, long milliseconds)
    {
        var attack = Math.Max(0, player.Tables.GetIntParam(Param.AbyssRoundTime));
        var idle = Math.Max(0, player.Tables.GetIntParam(Param.AbyssRoundTime2));
        var seconds = Math.Max(0, milliseconds) / 1000;
        var round = Math.Max(1, attack + idle);
        var hurtable = seconds / round * idle + Math.Min(idle, seconds % round);
        return hurtable * MostDamagePerSecond;
    }

    private static List<AbyssTierRow> Tiers(Player player) =>
        [.. player.Tables.Rows<AbyssTierColumn>().Select(AbyssTierRow.Over).OrderBy(tier => tier.Hurt)];

    private static DDeepHurtReward Describe(AbyssTierRow tier)
    {
        var reward = new DDeepHurtReward { Hurt = tier.Hurt, Rate = tier.Rate };
        foreach (var (item, count) in tier.ItemIds.ToArray().Zip(tier.Counts.ToArray()))
            reward.Reward.Add(new KeyNum { Key = item, Num = count });
        return reward;
    }
}
