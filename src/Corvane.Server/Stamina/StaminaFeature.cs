using Corvane.Server.Accounts;
using Corvane.Server.ActionLog;
using Corvane.Server.Progress;

namespace Corvane.Server.Stamina;

/// <summary>
/// Stamina by the server's clock. The game recovers and spends it by itself and reports what it has; the server takes
/// a report only as far as its own clock and the content allow, and so bounds the runs that a player may begin.
/// </summary>
internal sealed class StaminaFeature : IFeature
{
    private const int DefaultMaximum = 20;
    private const int MaximumRight = 3;
    private const int RecoveryRight = 4;
    private const long ClockStopped = 0;

    /// <summary>How far the game's clock, which it takes from the server's replies, may run ahead of the server's.</summary>
    public const long ClockSlack = 10_000;

    /// <summary>
    /// How long before it reaches the server a stopped clock may have started: play offline is logged with its own
    /// times, but no clock is started so far back that a player could bank stamina beyond a day's recovery.
    /// </summary>
    public const long MostOffline = 24 * 60 * 60 * 1000L;

    /// <summary>
    /// The tutorial's runs that the game begins without spending: the first, and again if it was cut short after it got
    /// somewhere. One cut short before that is begun again for nothing however often, and takes none of these.
    /// </summary>
    public const int TutorialRuns = 3;

    /// <summary>Where the game's counts of the tutorial hold the battles that it has finished, and whether it is on.</summary>
    private const int TutorialBattlesFinished = 0;

    private const int TutorialOn = 2;

    public void Register(Routes routes)
    {
        routes.Replay<DTiliRecover>(EActionType.TiliRecover, Recover);
        routes.Replay<DTiliConsume>(EActionType.TiliConsume, Consume);
        routes.Observe<AccountCreated>((player, _) => player.State<StaminaClock>().Floor = player.Now);
        routes.Observe<DBattleChapterEnd>((player, _) => player.State<StaminaClock>().RunEnded = true);
        routes.Observe<RecordGivenBack>(
            (player, _) => player.State<StaminaClock>().RunEnded |= HasPlayed(player.Record)
        );
    }

    /// <summary>
    /// Whether a record given back shows the tutorial's runs over, as its lost clock had them: a run has ended, as its
    /// level, its experience, a chapter opened or a room that it fell past tell, or the game's counts of the tutorial
    /// say that its first battle is finished or that it is off, when the game begins no run without spending. A new
    /// player's, given back before his first run ended, shows none of them, and his tutorial goes on as it was.
    /// </summary>
    private static bool HasPlayed(DUserInfo record) =>
        record is { Level: > 1 } or { Exp: > 0 } or { ChapterId: > 1 } or { PointId: > 0 }
        || record.CustomInfo?.Status is { } counts
            && (
                counts.ElementAtOrDefault(TutorialBattlesFinished) > 0
                || counts.Count > TutorialOn && counts[TutorialOn] == 0
            );

    /// <summary>Where recovery stops.</summary>
    public static int Maximum(Player player) =>
        (HeroLevelRow.Of(player.Tables.Find<HeroLevelColumn>(player.Record.Level))?.MaxStamina ?? DefaultMaximum)
        + PlayerLevel.Right(player, MaximumRight);

    /// <summary>Stamina that the server gives (a refill): it stops the clock at the maximum.</summary>
    public static void Set(Player player, int stamina)
    {
        Refusal.ConflictUnless(stamina >= 0, "stamina is negative");
        player.Custom.StrengthCount = stamina;
        if (stamina >= Maximum(player))
            Stop(player, player.Now);
    }

    /// <summary>
    /// A normal run begins. The game spent its stamina a moment before, or it is the tutorial's; a run begun without
    /// either, as after a resync that lost its start, costs the stamina now.
    /// </summary>
    /// <param name="againForNothing">
    /// It takes the place of a tutorial's run that got nowhere: the game was closed before it kept anything of it, and
    /// begins the tutorial's run anew at each start until a run has ended.
    /// </param>
    /// <returns>Whether the run is the tutorial's, which costs nothing.</returns>
    public static bool PayForRun(Player player, bool againForNothing)
    {
        var clock = player.State<StaminaClock>();
        if (clock.PaidRuns > 0)
        {
            clock.PaidRuns--;
            return false;
        }
        if (!clock.RunEnded && (againForNothing || clock.FreeRuns < TutorialRuns))
        {
            if (!againForNothing)
                clock.FreeRuns++;
            return true;
        }
        var (cost, now) = (Cost(player), player.Now);
        var held = Math.Max(player.Custom.StrengthCount, Recoverable(player, Maximum(player), now));
        Refusal.ConflictUnless(held >= cost, $"a run costs {cost} stamina, and the server's clock gives {held}");
        Spend(player, held - cost, now);
        return false;
    }

    /// <summary>The stamina that the game says it has, which can be no more than the server's clock gives.</summary>
    public static void Follow(Player player, int stamina) =>
        Follow(player, stamina, player.State<LogPosition>().ActionTime);

    private static void Follow(Player player, int stamina, long at)
    {
        Refusal.ConflictUnless(stamina >= 0, "stamina is negative");
        if (stamina > player.Custom.StrengthCount)
            RecoverTo(player, stamina, at);
        else if (stamina < player.Custom.StrengthCount)
            Lower(player, stamina, at);
        else
            StartAgain(player, at);
    }

    /// <summary>
    /// The same stamina, from a game whose clock was set back across the running clock's start: the game starts it
    /// again from where its clock stood, no earlier than a stopped one would start, and so does the copy.
    /// </summary>
    private static void StartAgain(Player player, long at)
    {
        var custom = player.Custom;
        if (custom.StrengthRecoverTime != ClockStopped && custom.StrengthRecoverTime > player.Now)
            custom.StrengthRecoverTime = Math.Max(Earliest(player), Math.Min(at, player.Now));
    }

    private static void Recover(Player player, DTiliRecover action)
    {
        Refusal.ConflictUnless(action.RecoverLastMill >= 0, "the time of recovery is negative");
        Follow(player, action.Tili, action.RecoverLastMill);
    }

    /// <summary>A run's cost, paid from what the server's clock has given: the run that follows needs no more.</summary>
    private static void Consume(Player player, DTiliConsume action)
    {
        Refusal.ConflictUnless(action.Tili >= 0, "stamina is negative");
        Spend(player, action.Tili, player.State<LogPosition>().ActionTime);
        player.State<StaminaClock>().PaidRuns++;
    }

    private static void Spend(Player player, int left, long at)
    {
        // Counted wide: a figure near the largest would otherwise wrap below what is held and pass unchecked.
        var before = (long)left + Cost(player);
        if (before > player.Custom.StrengthCount)
            RecoverTo(player, (int)Math.Min(before, int.MaxValue), at);
        Lower(player, left, at);
    }

    /// <summary>Stamina gained by the clock: whole intervals since it started, up to the maximum.</summary>
    private static void RecoverTo(Player player, int stamina, long at)
    {
        var custom = player.Custom;
        var (now, maximum) = (player.Now, Maximum(player));
        var most = Recoverable(player, maximum, now + ClockSlack);
        Refusal.ConflictUnless(stamina <= most, $"stamina is at most {most} by the server's clock, not {stamina}");

        // The next interval starts no sooner than the last one used ended, whatever time the game gives.
        var started = Started(player);
        var from =
            started == ClockStopped
                ? Earliest(player)
                : started + Interval(player) * Ceiling(stamina - custom.StrengthCount, RecoverCount(player));
        var time = Math.Max(from, Math.Min(at, now));
        custom.StrengthCount = stamina;
        if (stamina >= maximum)
            Stop(player, time);
        else
            custom.StrengthRecoverTime = time;
    }

    /// <summary>Spent, or less than the server had: a clock that was stopped starts.</summary>
    private static void Lower(Player player, int stamina, long at)
    {
        var custom = player.Custom;
        custom.StrengthCount = stamina;
        if (stamina >= Maximum(player))
            Stop(player, Math.Min(at, player.Now));
        else if (custom.StrengthRecoverTime == ClockStopped)
            custom.StrengthRecoverTime = Math.Max(Earliest(player), Math.Min(at, player.Now));
    }

    private static void Stop(Player player, long time)
    {
        player.Custom.StrengthRecoverTime = ClockStopped;
        var clock = player.State<StaminaClock>();
        clock.Floor = Math.Max(clock.Floor, time);
    }

    /// <summary>What the clock has given by then. A stopped clock below the maximum, which a level-up leaves, fills it.</summary>
    private static int Recoverable(Player player, int maximum, long at)
    {
        var custom = player.Custom;
        if (custom.StrengthCount >= maximum)
            return custom.StrengthCount;
        if (custom.StrengthRecoverTime == ClockStopped)
            return maximum;
        var interval = Interval(player);
        if (interval <= 0)
            return custom.StrengthCount;
        var intervals = Math.Max(0, (at - Started(player)) / interval);
        return (int)Math.Min(custom.StrengthCount + RecoverCount(player) * intervals, maximum);
    }

    /// <summary>
    /// When the running clock started; one that started later than the clock reads, as with the clock set ahead and
    /// back, or set back across the spend that started it, starts from where the clock stands, as the game's does: it
    /// would otherwise recover nothing until the clock came back there, and counted from the last stop, it gave back at
    /// once all that was spent since, though no time had passed.
    /// </summary>
    private static long Started(Player player)
    {
        var started = player.Custom.StrengthRecoverTime;
        return started > player.Now ? player.Now : started;
    }

    /// <summary>
    /// The earliest that a stopped clock may start from: when it last stopped, but for a stop that the clock has
    /// been set back across, and no more than a day back.
    /// </summary>
    private static long Earliest(Player player)
    {
        var floor = player.State<StaminaClock>().Floor;
        return Math.Max(floor > player.Now ? 0 : floor, player.Now - MostOffline);
    }

    /// <summary>One interval in milliseconds, in whole seconds as the game reckons it; a right may shorten it to nothing.</summary>
    private static long Interval(Player player)
    {
        float reduction = PlayerLevel.Right(player, RecoveryRight);
        var minutes = player.Tables.GetIntParam(Param.TILI_RECOVER_TIME);
        return 1000L * (int)((1 - reduction / RowReading.FixedOne) * (minutes * 60));
    }

    private static int RecoverCount(Player player) => player.Tables.GetIntParam(Param.TILI_RECOVER_COUNT);

    private static int Cost(Player player) => player.Tables.GetIntParam(Param.TILI_BATTLE_CONSUME);

    private static long Ceiling(long amount, int step) => step <= 0 ? 0 : Math.Max(0, (amount + step - 1) / step);
}
