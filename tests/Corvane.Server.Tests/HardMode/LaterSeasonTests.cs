using System.Text;
using System.Text.Json;
using Corvane.Server.HardMode;
using Corvane.Server.Infrastructure.Storage;
using Corvane.Server.Tests.Infrastructure;
using PChapter;
using PDiffBattle;

namespace Corvane.Server.Tests.HardMode;

/// <summary>
/// A clock set four weeks ahead for a moment, into a later hard-mode season, and back: 2026-03-03 is the second day of
/// a season, and 2026-03-31 the second day of the fourth after it.
/// </summary>
public sealed class LaterSeasonTests : ServerTest
{
    private const int Ticket = 200;

    private static readonly DateTimeOffset Start = new(2026, 3, 3, 9, 0, 0, TimeSpan.Zero);

    private readonly MovableClock clock = new(Start);
    private readonly Client ann;
    private readonly Client bob;

    public LaterSeasonTests()
    {
        Restart(Options with { ContentFolder = CompiledContent.Find(), Clock = clock });
        (ann, bob) = (PastChapterThree("ann", "Ann"), PastChapterThree("bob", "Bob"));
    }

    private void On(int day, int minutes = 0) => clock.Now = Start.AddDays(day).AddMinutes(minutes);

    [Fact]
    public void TheSeasonThatTheClockLeftRunsOnWithItsLadderRankingAndRunAndTheLaterOneKeepsItsOwn()
    {
        var season = SeasonOf(ann).Season;
        Clear(ann, 1);
        Clear(ann, 2);
        Clear(bob, 1);
        Assert.Equal(0, Enter(ann, 3).ErrorCode);

        // For a moment the clock reads a later season: it starts a ladder of its own there.
        On(28);
        var later = SeasonOf(ann);
        Assert.Equal((season + 4, 0, 1), (later.Season, later.PassLayers, later.Layers));
        Assert.Null(Rank(ann).MyRank);

        // Back in the true season, the run entered before the moment counts, and pays once.
        On(0, minutes: 30);
        var cleared = Report(ann, 3);
        Assert.Equal((0, 4), (cleared.ErrorCode, cleared.NewLayers));
        var bag = ann.Resync().Bag;
        Assert.Equal(cleared, Report(ann, 3));
        Assert.Equal(bag, ann.Resync().Bag);
        var main = SeasonOf(ann);
        Assert.Equal((season, 3, 4), (main.Season, main.PassLayers, main.Layers));
        Assert.Equal([("Ann", 3), ("Bob", 1)], Lines(Rank(ann)));
        Assert.Equal(3, ann.Ask<STC_DiffBattleRewardShow_MSG>(new CTS_DiffBattleRewardShow_MSG()).MyLayer);

        // The next day climbs on in it.
        On(1);
        Assert.Equal((season, 3), (SeasonOf(ann).Season, SeasonOf(ann).PassLayers));
        Clear(ann, 4);
        Assert.Equal(4, Server.ReadPassLayers(ann.Account.UserId));

        // The later season, once the true days reach it, begins its own ladder and ranking.
        On(29);
        Assert.Equal((season + 4, 0), (SeasonOf(ann).Season, SeasonOf(ann).PassLayers));
        Clear(ann, 1);
        Assert.Equal([("Ann", 1)], Lines(Rank(ann)));
        Assert.Null(Rank(bob).MyRank);

        // Each season's ranking holds its own lines, as this version keeps them and as a file whose board held one
        // line an account is brought up to date.
        foreach (var older in new[] { false, true })
        {
            if (older)
            {
                Server.Dispose();
                StorageTests.AsAnOlderVersionLeftIt(
                    Options.DataFolder,
                    "DROP TABLE Ranking",
                    """
                    CREATE TABLE Ranking (
                        Board TEXT NOT NULL, UserId INTEGER NOT NULL, Period INTEGER NOT NULL, Score INTEGER NOT NULL,
                        Time INTEGER NOT NULL, Line BLOB NOT NULL, PRIMARY KEY (Board, UserId))
                    """
                );
                Restart(Options with { ContentFolder = CompiledContent.Find(), Clock = clock });
            }
            On(29);
            Assert.Equal([("Ann", 1)], Lines(Rank(bob)));
            On(1);
            Assert.Equal([("Ann", 4), ("Bob", 1)], Lines(Rank(bob)));
        }
    }

    [Fact]
    public void ARunEnteredInTheLaterSeasonCountsThereWhileItsDayRunsAndForNeitherOnceATrueDayHasBegun()
    {
        Clear(ann, 1);
        On(28);
        SeasonOf(ann);
        Assert.Equal(0, Enter(ann, 1).ErrorCode);

        // Back on a true day that has had its turn, the day that the clock ran ahead to runs on, and the run counts in
        // its season; the true one goes on as it was.
        On(0, minutes: 30);
        Assert.Equal((0, 2), (Report(ann, 1).ErrorCode, Report(ann, 1).NewLayers));
        Assert.Equal(1, SeasonOf(ann).PassLayers);
        Clear(ann, 2);
        Assert.Equal(2, SeasonOf(ann).PassLayers);

        // Entered there again and reported once a true day has begun, it counts for neither.
        On(28, minutes: 60);
        Assert.Equal(0, Enter(ann, 2).ErrorCode);
        On(1);
        Assert.Equal(ErrorCode.DIFFBATTLE_SEASONTIMEOUT_ERROR, Report(ann, 2).ErrorCode);
        Assert.Equal(ErrorCode.DIFFBATTLE_RESULT_LAYERS_ERROR, Report(ann, 3).ErrorCode);
        Assert.Equal(2, SeasonOf(ann).PassLayers);
        On(29);
        Assert.Equal(1, SeasonOf(ann).PassLayers);
    }

    /// <summary>
    /// A layer entered just after a season's first day began, and reported once the clock was set back into the evening
    /// before, which has had its turn: the day that runs is still the first day, and the layer counts in its season,
    /// for the ticket paid, while the clock reads the season before as it stood.
    /// </summary>
    [Fact]
    public void ALayerEnteredOnASeasonsFirstDayCountsThereUnderAClockSetBackIntoTheEveningBefore()
    {
        Clear(ann, 1);
        var season = SeasonOf(ann).Season;
        On(5, minutes: 14 * 60);
        Assert.Equal(season, SeasonOf(ann).Season);
        On(6, minutes: 15 * 60 + 30);
        Assert.Equal((season + 1, 0), (SeasonOf(ann).Season, SeasonOf(ann).PassLayers));
        Assert.Equal(0, Enter(ann, 1).ErrorCode);
        var tickets = Tickets(ann);

        On(5, minutes: 14 * 60);
        var cleared = Report(ann, 1);
        Assert.Equal((0, 2), (cleared.ErrorCode, cleared.NewLayers));
        Assert.Equal(cleared, Report(ann, 1));
        Assert.Equal((season, 1), (SeasonOf(ann).Season, SeasonOf(ann).PassLayers));

        On(6, minutes: 16 * 60);
        Assert.Equal((season + 1, 1), (SeasonOf(ann).Season, SeasonOf(ann).PassLayers));
        Assert.Equal(tickets, Tickets(ann));
        Assert.Equal([("Ann", 1)], Lines(Rank(ann)));
    }

    /// <summary>
    /// An entry on a season's first day whose run the game never began, as when its reply was lost, is taken up by the
    /// next entry, made once the clock was set back into the evening before: one ticket pays for one run.
    /// </summary>
    [Fact]
    public void AnEntryOnASeasonsFirstDayLeftUnplayedIsTakenUpUnderAClockSetBackIntoTheEveningBefore()
    {
        On(5, minutes: 14 * 60);
        SeasonOf(ann);
        On(6, minutes: 15 * 60 + 30);
        SeasonOf(ann);
        Assert.Equal(0, Enter(ann, 1).ErrorCode);
        var tickets = Tickets(ann);

        On(5, minutes: 14 * 60);
        Assert.Equal(0, Enter(ann, 1).ErrorCode);
        Assert.Equal(tickets, Tickets(ann));
        Assert.Equal(0, Report(ann, 1).ErrorCode);
    }

    /// <summary>A clock set back across an entry cannot tell how long the run took: its clear counts on the game's time.</summary>
    [Fact]
    public void ALayerEnteredBeforeTheClockWasSetBackIsClearedInTheTimeTheGameGives()
    {
        On(0, minutes: 30);
        SeasonOf(ann);
        Assert.Equal(0, Enter(ann, 1).ErrorCode);

        On(0);
        var cleared = Report(ann, 1);
        Assert.Equal((0, 2), (cleared.ErrorCode, cleared.NewLayers));
        Assert.Equal(60, Rank(ann).MyRank.CostTimes);
    }

    [Fact]
    public void AStateStoredWithOneSeasonIsReadAsThatSeasons()
    {
        static HardModeState Read(string json) =>
            (HardModeState)Documents.Read(typeof(HardModeState), Encoding.UTF8.GetBytes(json));

        var kept = Read(
            """{"Season":5,"PassLayers":3,"BestCostTimes":80,"Icon":"hero_2","Name":"Ann","EnteredLayer":4,"EnteredAt":7,"SettledLayer":3,"TicketDay":"2026-03-03"}"""
        );
        var ladder = kept.Seasons[5];
        Assert.Equal(
            (3, 80L, "hero_2", 3),
            (ladder.PassLayers, ladder.BestCostTimes, ladder.Icon, ladder.SettledLayer)
        );
        Assert.Equal((4, 5, 7L), (kept.EnteredLayer, kept.EnteredSeason, kept.EnteredAt));
        var line = kept.Ranked().Single();
        Assert.Equal((5L, 3L, 80L), (line.Period, line.Score, line.Time));
        Assert.Equal("Ann", DDiffBattleRank.Parser.ParseFrom(line.Line).Name);

        // A run entered in a season that had ended before it was reported counts in none.
        var lapsed = Read("""{"Season":6,"LapsedLayer":2}""");
        Assert.Equal((2, 0), (lapsed.EnteredLayer, lapsed.EnteredSeason));

        // Written again, it keeps only the new form.
        var written = JsonSerializer.Serialize(kept) + JsonSerializer.Serialize(lapsed);
        Assert.DoesNotContain("\"Season\"", written, StringComparison.Ordinal);
        Assert.DoesNotContain("\"LapsedLayer\"", written, StringComparison.Ordinal);
    }

    private Client PastChapterThree(string gameId, string name)
    {
        var client = LoggedIn(gameId);
        client.Ask<STC_ChangeNameConfirm_MSG>(new CTS_ChangeNameConfirm_MSG { Name = name });
        return client.WinTheFirstThreeChapters();
    }

    private static STC_DiffBattleMain_MSG SeasonOf(Client client) =>
        client.Ask<STC_DiffBattleMain_MSG>(new CTS_DiffBattleMain_MSG());

    private static STC_DiffBattleEnter_MSG Enter(Client client, int layer) =>
        client.Ask<STC_DiffBattleEnter_MSG>(new CTS_DiffBattleEnter_MSG { Layers = layer });

    /// <summary>Reports a clear of that layer, a minute after the clock reads now.</summary>
    private STC_DiffBattleResult_MSG Report(Client client, int layer)
    {
        clock.Now += TimeSpan.FromMinutes(1);
        return client.Ask<STC_DiffBattleResult_MSG>(
            new CTS_DiffBattleResult_MSG
            {
                Status = 1,
                Layers = layer,
                CostTimes = 60,
            }
        );
    }

    private void Clear(Client client, int layer)
    {
        SeasonOf(client);
        Assert.Equal(0, Enter(client, layer).ErrorCode);
        Assert.Equal(0, Report(client, layer).ErrorCode);
    }

    private static long Tickets(Client client) =>
        client.Resync().Bag.Items.Where(item => item.Pid == Ticket).Sum(item => item.Num);

    private static STC_DiffBattleRank_MSG Rank(Client client) =>
        client.Ask<STC_DiffBattleRank_MSG>(new CTS_DiffBattleRank_MSG());

    private static List<(string, int)> Lines(STC_DiffBattleRank_MSG rank) =>
        [.. rank.List.Select(line => (line.Name, line.Layers))];
}
