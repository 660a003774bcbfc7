using Corvane.Server.Accounts;
using Corvane.Server.Calendar;
using Corvane.Server.Progress;
using Corvane.Server.Runs;
using PDiffBattle;
using XFrameWork;

namespace Corvane.Server.HardMode;

/// <summary>
/// The hard mode: weekly seasons of layers, each entered for tickets and cleared for items and experience, with a
/// ranking of the accounts that this server holds and bands of season rewards, each season's band mailed once it is
/// over.
/// </summary>
internal sealed class HardModeFeature : IFeature
{
    /// <summary>The function that opens the hard mode, whose row names the chapter to reach.</summary>
    private const int Function = 801;

    /// <summary>The chapter that opens it when the function has no row.</summary>
    private const int DefaultChapter = 4;

    private const int Ticket = 200;

    /// <summary>The trigger of the system mail that brings a season's band.</summary>
    private const int BandMail = 3;

    private const int Lost = 0;
    private const int Cleared = 1;
    private const int Perfect = 2;
    private const int Quit = -1;

    /// <summary>A season with less than this left is over for the game.</summary>
    private const long LastMoment = 1000;

    /// <summary>The atlas of the heroes' heads, in which the game names a hero's by his table's icon.</summary>
    private const string HeadAtlas = "chapter_rew/";

    /// <summary>
    /// The fewest seconds in which a layer can be cleared. Its boss comes only once the kills of its open rooms have
    /// filled the gauge, and each room's monsters come in and fall before its door opens, which takes a good deal
    /// longer than this however strong the hero.
    /// </summary>
    public const int LeastSecondsToClear = 10;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_DiffBattleMain_MSG>(SeasonState);
        routes.Answer<CTS_DiffBattleEnter_MSG>(Enter);
        routes.Answer<CTS_DiffBattleResult_MSG>(Result);
        routes.Answer<CTS_DiffBattleRank_MSG>(Rank);
        routes.Answer<CTS_DiffBattleRewardShow_MSG>(Bands);
        routes.Observe<STC_AccountLogin_MSG>((player, _) => KeepName(player));
        routes.Observe<STC_ChangeNameConfirm_MSG>((player, _) => KeepName(player));
        // A season may end while the player is away: its band is mailed at the next login.
        routes.Observe<STC_AccountLogin_MSG>((player, _) => GiveBandsAtLogin(player));
        // The lost state may have topped the tickets up today already, if the mode was open, and may have given the band
        // of any season up to the one running, with a clock set ahead and back, and of any before the season of the
        // latest day that it heard the clock read ahead.
        routes.Observe<RecordGivenBack>(
            (player, given) =>
            {
                var state = player.State<HardModeState>();
                if (IsUnlocked(player))
                    state.TicketDay = player.Today;
                if (RunningSeason(player) is { } running)
                    state.BandsGivenThrough = Math.Max(state.BandsGivenThrough, running.Number);
                if (player.Calendar.Current(CalendarKind.HardSeason, player.LatestMomentHad) is { } heard)
                    state.BandsGivenThrough = Math.Max(state.BandsGivenThrough, heard.Number - 1);
                EnteredBeforeTheLoss(player, given.Run);
            }
        );
    }

    /// <summary>
    /// The layer that the game was playing when the server lost its record, entered and paid for before: its result
    /// counts in the season running, and no sooner than the time that the game says the run has taken.
    /// </summary>
    private static void EnteredBeforeTheLoss(Player player, DBattleInfo? run)
    {
        if (
            run is not { Type: OpenRun.HardType, ChapterPid: >= 1, CostTimes: >= 0 }
            || run.ChapterPid > player.Tables.Rows<PointDifficultColumn>().Length
            || !IsUnlocked(player)
        )
            return;
        var (state, _, season) = Season(player);
        var taken = Math.Min(run.CostTimes, Player.MostRunMilliseconds / 1000);
        (state.EnteredLayer, state.EnteredSeason, state.EnteredAt) = (
            run.ChapterPid,
            season.Number,
            player.Now - 1000 * taken
        );
    }

    /// <summary>A ranked player's name follows his renames, and his logins for what was ranked before it was kept.</summary>
    private static void KeepName(Player player)
    {
        var state = player.State<HardModeState>();
        if (state.Ranked().Count > 0)
            state.Name = player.Record.Name;
    }

    /// <summary>Never refused: it has no error field. A season is always on, and its end is always ahead.</summary>
    private static STC_DiffBattleMain_MSG SeasonState(Player player, CTS_DiffBattleMain_MSG request)
    {
        var (state, ladder, season) = Season(player);
        if (IsUnlocked(player) && state.TicketDay != player.Today)
        {
            var topUp = player.Tables.GetIntParam(Param.DifficultTicketDay) - player.Bag.Count(Ticket);
            try
            {
                if (topUp > 0)
                    player.Bag.Grant(Ticket, topUp);
                state.TicketDay = player.Today;
            }
            // A bag at its most stacks takes no new one, and this reply cannot say so: the day's tickets wait for the
            // next look that finds room, and the page is shown as it stands. They lie in one stack, which is new only
            // when there is none, so a grant refused so has changed nothing.
            catch (Refusal) { }
        }
        return new()
        {
            Season = season.Number,
            PassLayers = ladder.PassLayers,
            Layers = MaxLayer(player, ladder),
            FixWords = { FixWords(player, season.Number) },
            SeasonEndMills = season.End,
            DSync = player.Bag.TakeChanges(),
        };
    }

    private static STC_DiffBattleEnter_MSG Enter(Player player, CTS_DiffBattleEnter_MSG request)
    {
        if (!IsUnlocked(player))
            throw new Refusal(ErrorCode.DIFFBATTLE_FUNCTIONOPEN_ERROR, "the hard mode is not open yet");
        var (state, ladder, season) = Season(player);
        if (request.Layers < 1 || request.Layers > MaxLayer(player, ladder))
            throw new Refusal(ErrorCode.DIFFBATTLE_LAYERS_UNLOCK_ERROR, $"layer {request.Layers} is not open");
        // An entry whose reply never came has paid for a run that the game never began: the next entry takes it up.
        if (!IsPaidAndUnplayed(player, state, season))
            player.Bag.Spend(
                Ticket,
                player.Tables.GetIntParam(Param.DifficultTicket),
                ErrorCode.DIFFBATTLE_TICKET_NUM_ERROR
            );

        (state.EnteredLayer, state.EnteredSeason, state.EnteredAt) = (request.Layers, season.Number, player.Now);
        HardRunFeature.Begin(player, request.Layers);
        player.State<OpenRun>().EndedHardLayer = 0;
        var reward = player.Tables.Find<DifficultLayerRewardColumn>(request.Layers);
        return new()
        {
            DSync = player.Bag.TakeChanges(),
            // The season's words are every run's; with none, the game draws from no group.
            NewWords = { FixWords(player, season.Number) },
            Items = { Rewards(reward, DifficultLayerRewardColumn.Items) },
            PerfectItems = { Rewards(reward, DifficultLayerRewardColumn.PerfectItems) },
        };
    }

    private static STC_DiffBattleResult_MSG Result(Player player, CTS_DiffBattleResult_MSG request)
    {
        var (state, ladder, season) = Season(player);
        // A result is judged in the season that its layer was entered in, while that season runs by the clock or by
        // the day that runs.
        if (
            state.EnteredLayer != 0
            && state.EnteredLayer == request.Layers
            && state.EnteredSeason != season.Number
            && SeasonOfTheDay(player) is { } day
            && day.Number == state.EnteredSeason
        )
            (ladder, season) = (state.Seasons.Of(day.Number), day);
        if (state.EnteredLayer != 0 && state.EnteredLayer == request.Layers && state.EnteredSeason != season.Number)
        {
            // Entered in a season that runs no more, by the clock or by the day, as one that has since ended: the run
            // counts for neither. One given up is simply over; any other is refused, and the game leaves it on that code.
            if (request.Status == Quit)
            {
                state.EnteredLayer = 0;
                player.State<OpenRun>().CloseHard(request.Layers);
                return new() { Status = Quit, DSync = player.Bag.TakeChanges() };
            }
            throw new Refusal(
                ErrorCode.DIFFBATTLE_SEASONTIMEOUT_ERROR,
                $"layer {request.Layers} was entered in season {state.EnteredSeason}, not {season.Number}"
            )
            {
                Aftermath = refused =>
                {
                    refused.State<HardModeState>().EnteredLayer = 0;
                    refused.State<OpenRun>().CloseHard(request.Layers);
                },
            };
        }
        if (state.EnteredLayer == 0 || state.EnteredLayer != request.Layers)
        {
            // The same report again, sent before its reply came back, hears the same answer, from the season that
            // judged it: the day's, where the clock reads another.
            var judged =
                SeasonOfTheDay(player) is { } ofTheDay && ofTheDay.Number == state.SettledSeason
                    ? state.Seasons.GetValueOrDefault(ofTheDay.Number) ?? ladder
                    : ladder;
            if (judged.Settled is { } settled && judged.SettledLayer == request.Layers)
                return settled.Clone();
            throw new Refusal(ErrorCode.DIFFBATTLE_RESULT_LAYERS_ERROR, $"layer {request.Layers} was not entered");
        }
        if (request.Status is not (Lost or Cleared or Quit))
            throw Refusal.Conflict($"a run cannot end with status {request.Status}");
        if (request.CostTimes < 0)
            throw Refusal.Conflict("a run cannot take less than no time");
        // The run's time is the game's word, within what the server saw: no sooner than a clear can be, and no later
        // than the time since the entry, which a clock set back across the entry cannot tell.
        var seen = player.Since(state.EnteredAt, Player.MostRunMilliseconds) / 1000;
        if (request.Status == Cleared && seen < LeastSecondsToClear)
            throw new Refusal(
                ErrorCode.DIFFBATTLE_TOO_FAST_ERROR,
                $"layer {request.Layers} was reported cleared {seen} s after its entry"
            );
        var costTimes = Math.Clamp(request.CostTimes, LeastSecondsToClear, Math.Max(LeastSecondsToClear, seen));

        var layer = state.EnteredLayer;
        state.EnteredLayer = 0;
        player.State<OpenRun>().CloseHard(layer);

        // A run given up is over, and pays nothing: the game has left it for the main screen.
        var reply = new STC_DiffBattleResult_MSG { Status = request.Status };
        if (request.Status != Quit)
        {
            var experience = player.Tables.GetIntParam(
                request.Status == Cleared ? Param.DifficultExperience2 : Param.DifficultExperience1
            );
            if (request.Status == Cleared)
            {
                experience *= layer;
                reply.Status = costTimes < player.Tables.GetIntParam(Param.DifficultCountdown) ? Perfect : Cleared;
                var reward = player.Tables.Find<DifficultLayerRewardColumn>(layer);
                player.Bag.Grant(
                    Rewards(
                        reward,
                        reply.Status == Perfect
                            ? DifficultLayerRewardColumn.PerfectItems
                            : DifficultLayerRewardColumn.Items
                    )
                );
                var before = MaxLayer(player, ladder);
                Record(ladder, layer, costTimes, HeadOf(player, request.Icon));
                state.Name = player.Record.Name;
                if (MaxLayer(player, ladder) > before)
                    reply.NewLayers = MaxLayer(player, ladder);
            }
            // The game adds this experience itself, from the reply, and logs nothing of it.
            var change = new DExpChange
            {
                Pid = 3,
                AddExp = experience,
                OldExp = player.Record.Exp,
                OldLevel = player.Record.Level,
            };
            PlayerLevel.GrantExperience(player, experience);
            (change.NewExp, change.NewLevel) = (player.Record.Exp, player.Record.Level);
            reply.Exp = change;
        }
        reply.DSync = player.Bag.TakeChanges();
        (ladder.Settled, ladder.SettledLayer, state.SettledSeason) = (reply.Clone(), layer, season.Number);
        return reply;
    }

    /// <summary>
    /// The season's ranking, read from its board in order: the listed places and no more, never every account's state.
    /// The player's own line has its place among them, or 0 beyond them.
    /// </summary>
    private static STC_DiffBattleRank_MSG Rank(Player player, CTS_DiffBattleRank_MSG request)
    {
        var (state, _, season) = Season(player);
        var listed = Math.Max(1, player.Tables.GetIntParam(Param.RankingMax));
        var reply = new STC_DiffBattleRank_MSG
        {
            List =
            {
                player
                    .Leaders<HardModeState>(season.Number, listed)
                    .Select((entry, index) => Line(player, entry.UserId, entry.Line.Line, index + 1)),
            },
        };
        if (reply.List.FirstOrDefault(line => line.Id == player.UserId) is { } mine)
            reply.MyRank = mine.Clone();
        else if (state.Ranked(season.Number) is { } own)
            reply.MyRank = Line(player, player.UserId, own.Line, rank: 0);
        return reply;
    }

    private static DDiffBattleRank Line(Player player, long userId, byte[] stored, int rank)
    {
        var line = DDiffBattleRank.Parser.ParseFrom(stored);
        (line.Rank, line.Id) = (rank, userId);
        if (line.Name.Length == 0)
            line.Name = player.Tables.GetStrParam(Param.USER_NAME_DEFAULT);
        return line;
    }

    private static STC_DiffBattleRewardShow_MSG Bands(Player player, CTS_DiffBattleRewardShow_MSG request)
    {
        var (_, ladder, _) = Season(player);
        return new()
        {
            MyLayer = ladder.PassLayers,
            Rewards =
            {
                player
                    .Tables.Rows<DifficultSeasonRewardColumn>()
                    .Select(row => new DDiffBattleReward
                    {
                        LayersMin = new DifficultSeasonRewardRow(row).LayersMin,
                        LayersMax = new DifficultSeasonRewardRow(row).LayersMax,
                        Kvs = { Rewards(row, DifficultSeasonRewardColumn.Items) },
                    }),
            },
        };
    }

    /// <summary>The bands owed, at a login: the season is asked of the calendar only when one is.</summary>
    private static void GiveBandsAtLogin(Player player)
    {
        var state = player.State<HardModeState>();
        if (
            state.Seasons.Any(season => OwesBand(state, season.Key, season.Value))
            && RunningSeason(player) is { } running
        )
            GiveBands(player, state, running.Number);
    }

    /// <summary>
    /// The band of each season before the one running that has a layer passed and has not had its band: mailed, for the
    /// deepest layer passed in it, and marked given in its ladder, so that a clock set back into that season and ahead
    /// again gives none twice, however much deeper he went meanwhile.
    /// </summary>
    private static void GiveBands(Player player, HardModeState state, int running)
    {
        foreach (var (number, ladder) in state.Seasons.OrderBy(season => season.Key))
        {
            if (number >= running || !OwesBand(state, number, ladder))
                continue;
            ladder.BandGiven = true;
            if (Band(player, ladder.PassLayers) is { } band)
                player.Announce(new ItemsToMail(BandMail, [.. Rewards(band, DifficultSeasonRewardColumn.Items)]));
        }
    }

    private static bool OwesBand(HardModeState state, int number, HardModeSeason ladder) =>
        ladder.PassLayers > 0 && !ladder.BandGiven && number > state.BandsGivenThrough;

    /// <summary>
    /// The band that the reward panel marks as the player's for the deepest layer passed: the one that holds the layer
    /// after it, or, with every layer passed, the first that reaches the last one.
    /// </summary>
    private static XData? Band(Player player, int passLayers)
    {
        var all = player.Tables.Rows<PointDifficultColumn>().Length;
        return player
            .Tables.Rows<DifficultSeasonRewardColumn>()
            .FirstOrDefault(row =>
            {
                var band = new DifficultSeasonRewardRow(row);
                return passLayers + 1 >= band.LayersMin && passLayers + 1 <= band.LayersMax
                    || band.LayersMax >= all && passLayers >= all;
            });
    }

    /// <summary>Counts every layer of this season as cleared, so that any may be entered.</summary>
    public static void PassEveryLayer(Player player)
    {
        var (_, ladder, _) = Season(player);
        ladder.PassLayers = player.Tables.Rows<PointDifficultColumn>().Length;
    }

    /// <summary>The deepest layer cleared in the season of the player's latest hard-mode request.</summary>
    public static int PassLayers(Player player) =>
        player.LatestOpening(CalendarKind.HardSeason) is { } season
        && player.State<HardModeState>().Seasons.TryGetValue(season.Number, out var ladder)
            ? ladder.PassLayers
            : 0;

    /// <summary>
    /// The season now, as the clock reads it, with the player's ladder in it, begun afresh in a season that is new to
    /// him. Each season keeps its own ladder and line on its ranking, so a clock set ahead into a later season for a
    /// moment ends nothing of the one it was in, and back there he climbs on. A season is always on: while the clock
    /// reads none that may run for him (one behind those kept, or none at all), the latest that ran runs on.
    /// </summary>
    /// <remarks>The bands of the seasons before it are given first, before a season new to him may push one out.</remarks>
    private static (HardModeState State, HardModeSeason Ladder, CalendarPeriod Season) Season(Player player)
    {
        var season =
            RunningSeason(player)
            ?? throw new InvalidDataException(
                "The calendar has no hard-mode season now; seasons must follow each other."
            );
        var state = player.State<HardModeState>();
        GiveBands(player, state, season.Number);
        return (state, state.Seasons.Of(season.Number), season);
    }

    private static CalendarPeriod? RunningSeason(Player player)
    {
        // The game counts whole seconds to the end and asks again at none, so the last moments of a season belong to
        // the next one.
        var at = player.Now;
        if (
            player.Calendar.Current(CalendarKind.HardSeason, at) is { } on
            && on.End - at < LastMoment
            && player.Calendar.Next(CalendarKind.HardSeason, at) is { } next
            && next.Start <= on.End
        )
            at = next.Start;
        return player.Opening(CalendarKind.HardSeason, at) ?? player.LatestOpening(CalendarKind.HardSeason);
    }

    /// <summary>
    /// The season of the day that runs, where the clock reads an earlier day that has had its turn; null while the clock
    /// reads that day or a later one. A layer entered in it is still reported in its season: the clock set back from a
    /// season's first day into the evening before reads the season before, while the day and every other opening run on
    /// in the one that the layer was entered in. The season that the clock reads runs as well, so that a clock set ahead
    /// into a later season for a moment keeps the true one from nobody when it comes back.
    /// </summary>
    private static CalendarPeriod? SeasonOfTheDay(Player player) =>
        player.DayMoment > player.Now ? player.Calendar.Current(CalendarKind.HardSeason, player.DayMoment) : null;

    private static bool IsPaidAndUnplayed(Player player, HardModeState state, CalendarPeriod season) =>
        state.EnteredLayer != 0
        && (state.EnteredSeason == season.Number || state.EnteredSeason == SeasonOfTheDay(player)?.Number)
        && player.State<OpenRun>() is { Info.Type: OpenRun.HardType, CanResume: false, Info.ChapterPid: var layer }
        && layer == state.EnteredLayer;

    private static void Record(HardModeSeason state, int layer, long costTimes, string? icon)
    {
        if (layer < state.PassLayers || layer == state.PassLayers && costTimes >= state.BestCostTimes)
            return;
        (state.PassLayers, state.BestCostTimes, state.Icon) = (layer, costTimes, icon ?? "");
    }

    /// <summary>
    /// The head that the ranking shows to every player: the game's, when it is that of a hero the player owns, or none,
    /// which shows the default head.
    /// </summary>
    private static string HeadOf(Player player, string icon) =>
        player.Record.SkinsInfo.HeroSkins.Any(owned =>
            HeroskinRow.Of(player.Tables.Find<HeroskinColumn>(owned.HeroSkinId)) is { } hero
            && icon == HeadAtlas + hero.Icon
        )
            ? icon
            : "";

    private static int MaxLayer(Player player, HardModeSeason state) =>
        Math.Max(1, Math.Min(state.PassLayers + 1, player.Tables.Rows<PointDifficultColumn>().Length));

    private static bool IsUnlocked(Player player)
    {
        var row = player
            .Tables.Rows<FunctionNodeConfigColumn>()
            .FirstOrDefault(row => new FunctionNodeConfigRow(row).Tag == Function);
        var chapter = FunctionNodeConfigRow.Of(row)?.RequireChapterIdMin ?? DefaultChapter;
        return player.Record.ChapterId >= chapter;
    }

    /// <summary>The season's modifier: one of the hard-mode words, in turn.</summary>
    private static IEnumerable<int> FixWords(Player player, int season)
    {
        var words = player
            .Tables.Rows<PassiveSkillColumn>()
            .Where(row => new PassiveSkillRow(row).WordType is >= 1 and <= 4)
            .Select(row => new PassiveSkillRow(row).Id)
            .ToList();
        return words.Count == 0 ? [] : [words[(season - 1) % words.Count]];
    }

    private static IEnumerable<KeyNum> Rewards<TColumn>(XData? row, TColumn column)
        where TColumn : unmanaged, Enum =>
        row?.GetRows(column)
            .Select(item => new KeyNum { Key = new RewardRow(item).ItemId, Num = new RewardRow(item).Count })
            .Where(item => item.Key > 0 && item.Num > 0)
        ?? [];
}
