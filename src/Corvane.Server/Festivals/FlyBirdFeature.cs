using Corvane.Server.Accounts;
using Corvane.Server.Calendar;
using PActivity51;
using XFrameWork;

namespace Corvane.Server.Festivals;

/// <summary>
/// The labour festival's flying game. A start counts a play and opens a run; its end grants the medals claimed, cut to
/// what the run's time could have earned, doubled only while the day's doubled claims last (a doubled claim beyond
/// them is halved), and within the day's maximum. Each start has at most one end, and play stops a day before the festival, which keeps its last day for
/// claims.
/// </summary>
internal sealed class FlyBirdFeature : IFeature
{
    private const long MillisecondsPerDay = 86_400_000;
    private const int Medal = 98;

    /// <summary>More pipes than this are never counted, however long a run was left open.</summary>
    private const int PipeLimit = 10_000;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_Activity51_DFTZ_Start_MSG>(Start);
        routes.Answer<CTS_Activity51_DFTZ_End_MSG>(End);
        routes.Observe<RecordGivenBack>((player, _) => GivenBack(player));
    }

    /// <summary>What the lost state played and won today cannot be told: today's plays, doubles and medals count as had.</summary>
    private static void GivenBack(Player player)
    {
        var state = player.State<FlyBirdState>();
        state.RollTo(player.Today);
        var tuning = Tuning(player);
        (state.PlaysToday, state.DoubledToday, state.MedalsToday) = (
            tuning.FreePlays + tuning.AdvertPlays,
            tuning.DoubledClaims,
            tuning.DailyMax
        );
    }

    /// <summary>Today's plays, how many a day may have, and whether the next one takes an advert: for the hub's row.</summary>
    public static (int Made, int Max, bool Advert) Plays(Player player)
    {
        var state = player.State<FlyBirdState>();
        state.RollTo(player.Today);
        var tuning = Tuning(player);
        var free = tuning.FreePlays;
        return (state.PlaysToday, free + tuning.AdvertPlays, state.PlaysToday >= free);
    }

    /// <summary>When play stops in the festival now on: its last day is for claims only.</summary>
    public static long? PlayEnds(Player player) =>
        player.Opening(CalendarKind.LabourFestival) is { } period ? period.End - MillisecondsPerDay : null;

    private static STC_Activity51_DFTZ_Start_MSG Start(Player player, CTS_Activity51_DFTZ_Start_MSG _)
    {
        if (PlayEnds(player) is not { } ends || player.DayMoment >= ends)
            throw new Refusal(ErrorCode.Activity51_COLSED, "the labour festival's games are not on");
        var (made, max, _) = Plays(player);
        // A hub a flight behind offers one more, perhaps for an advert: the refusal carries the row as it stands.
        if (made >= max)
            throw new Refusal(ErrorCode.FLYBIRD_NO_PLAYS_LEFT, "today's flights are used up")
            {
                Reply = new STC_Activity51_DFTZ_Start_MSG { Play = LabourFestivalFeature.KiteRow(player) },
            };

        var state = player.State<FlyBirdState>();
        state.PlaysToday++;
        // A run started again without an end gives up the one before.
        state.RunStarted = player.Now;
        var reply = Describe(player);
        var tuning = Tuning(player);
        reply.DoubledLeft = Math.Max(0, tuning.DoubledClaims - state.DoubledToday);
        reply.ScoreLeftToday = Math.Max(0, tuning.DailyMax - state.MedalsToday);
        return reply;
    }

    private static STC_Activity51_DFTZ_End_MSG End(Player player, CTS_Activity51_DFTZ_End_MSG request)
    {
        var state = player.State<FlyBirdState>();
        state.RollTo(player.Today);
        if (state.RunStarted == 0)
            throw new Refusal(ErrorCode.FLYBIRD_NO_RUN, "no run waits for its end");
        var earned = MostEarned(player, player.Since(state.RunStarted, Player.MostRunMilliseconds));
        state.RunStarted = 0;

        var tuning = Tuning(player);
        var claim = Math.Max(0, request.Score);
        var cap = earned;
        // A game that does not say so is taken to double a claim beyond what the flight could bring.
        if (request.Doubled || claim > earned)
        {
            if (state.DoubledToday < tuning.DoubledClaims)
            {
                state.DoubledToday++;
                cap = earned * 2;
            }
            else
                claim /= 2;
        }
        var room = Math.Max(0, tuning.DailyMax - state.MedalsToday);
        var granted = Math.Min(Math.Min(claim, cap), room);
        state.MedalsToday += granted;
        if (granted > 0)
            player.Bag.Grant(Medal, granted);
        var reply = new STC_Activity51_DFTZ_End_MSG { SyncItems = player.Bag.TakeChanges() };
        if (granted > 0)
            reply.Show.Add(new KeyNum { Key = Medal, Num = granted });
        return reply;
    }

    /// <summary>
    /// The most medals that a run of that length can bring: its start's medals and those of every pipe that could have
    /// scrolled past the bird in that time, with a small margin for the first pipe's head start.
    /// </summary>
    internal static int MostEarned(Player player, long milliseconds)
    {
        var tuning = Tuning(player);
        var interval = Math.Max(1, tuning.ObstacleInterval);
        var travelled = Math.Max(0, milliseconds) * (long)tuning.ObstacleSpeed / 100_000;
        var pipes = (int)Math.Min(PipeLimit, travelled / interval + tuning.PipeMargin);
        var medals = (long)tuning.IngameScore;
        for (var id = 0; id < pipes; id++)
            medals += PipeScore(tuning, id);
        return (int)Math.Min(int.MaxValue / 2, medals);
    }

    /// <summary>What the game counts for a pipe: gold or plain, and more with each step of difficulty.</summary>
    private static int PipeScore(FlyBirdTuningRow tuning, int id)
    {
        var change = tuning.ObstacleChange;
        var space = tuning.GoldSpace;
        var step = change == 0 ? 0 : id / change;
        var gold = space != 0 && (id + 1) % space == 0;
        return (gold ? tuning.GoldScore : tuning.InitialFraction) + tuning.UnitCredit * step;
    }

    private static FlyBirdTuningRow Tuning(Player player) => new(player.Tables.Rows<FlyBirdTuningColumn>()[0]);

    private static STC_Activity51_DFTZ_Start_MSG Describe(Player player)
    {
        var tuning = Tuning(player);
        var reply = new STC_Activity51_DFTZ_Start_MSG
        {
            ScoreOfDayilyMax = tuning.DailyMax,
            IngameScore = tuning.IngameScore,
            InitialFraction = tuning.InitialFraction,
            GoldScore = tuning.GoldScore,
            GoldSpace = tuning.GoldSpace,
            UpSpeed = tuning.UpSpeed,
            UpDis = tuning.UpDis,
            DownSpeed = tuning.DownSpeed,
            BackSpeed = tuning.BackSpeed,
            ObstacleSpeed = tuning.ObstacleSpeed,
            ObstacleInterval = tuning.ObstacleInterval,
            InitialHeight = tuning.InitialHeight,
            ObstacleChange = tuning.ObstacleChange,
            UnitCredit = tuning.UnitCredit,
            UnitHeight = tuning.UnitHeight,
            MinHeight = tuning.MinHeight,
            ReviveNum = tuning.ReviveNum,
            InvincibaleTime = tuning.InvincibaleTime,
            ReviveTime = tuning.ReviveTime,
        };
        reply.VoidDistance.AddRange(tuning.VoidDistance.ToArray());
        reply.Prize.AddRange(
            player
                .Tables.Rows<FlyBirdPrizeColumn>()
                .Select(FlyBirdPrizeRow.Over)
                .Select(band => new DActivity51_DFTZ_Prize
                {
                    HinderMin = band.HinderMin,
                    HinderMax = band.HinderMax,
                    Percent = band.Percent,
                })
                .OrderBy(band => band.HinderMin)
        );
        return reply;
    }
}
