/*
 * Drives the hard mode from a client's side: a test asks for the season's state, enters a layer,
 * moves the clock, reports a result, and checks the replies against the resynced record and the
 * ranking. The season's state is asked for before the first entry, since that request tops the
 * tickets up, and a run must be entered before its result counts. Time stands wherever the tests
 * put the shared clock, and a run's length for the server is what the clock moved between entry
 * and report. The private helpers at the end send one message each, apart from Clear, which enters
 * and reports in one go and asserts both.
 */
using Corvane.Server.HardMode;
using Corvane.Server.Tests.Infrastructure;
using PChapter;
using PDiffBattle;

namespace Corvane.Server.Tests.HardMode;

/// <summary>The real tables: a run costs one ticket of item 200, of which each day tops a player up to three.</summary>
public sealed class HardModeTests : ServerTest
{
    private const int Ticket = 200;
    /// <summary>
    /// An entry lists this item among both its ordinary and its perfect rewards, and a clear puts
    /// it in the bag.
    /// </summary>
    private const int Seal = 15;

    /// <summary>
    /// Tickets, layers and reward bands asserted below come from the compiled tables, so a test
    /// that restarts the server passes this folder again.
    /// </summary>
    public HardModeTests() => Restart(Options with { ContentFolder = CompiledContent.Find() });

    /// <summary>
    /// Read anew at each use, in the unit of SeasonEndMills, so it follows the clock when a test
    /// moves it.
    /// </summary>
    private long Now => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    private Client PastChapterThree(string gameId = "ann") => LoggedIn(gameId).WinTheFirstThreeChapters();

    [Fact]
    public void TheModeOpensAfterTheThirdChapterAndASeasonAlwaysEndsAhead()
    {
        var early = LoggedIn("early");
        var closed = early.Ask<STC_DiffBattleMain_MSG>(new CTS_DiffBattleMain_MSG());
        // Layer 1 shows as open even while the mode is closed, so the numbers alone do not tell;
        // the refused entry below does.
        Assert.Equal((1, 0), (closed.Layers, closed.PassLayers));
        // No ticket is topped up while the mode is closed. A missing sync and an empty one both
        // count as 0.
        Assert.Equal(0, closed.DSync?.Items.Count ?? 0);
        Assert.Equal(ErrorCode.DIFFBATTLE_FUNCTIONOPEN_ERROR, Enter(early, 1).ErrorCode);

        var ann = PastChapterThree();
        var main = SeasonOf(ann);
        Assert.True(main.Season >= 1);
        Assert.InRange(main.SeasonEndMills - Now, 1000, (long)TimeSpan.FromDays(7).TotalMilliseconds);
        // The three tickets came with the season's state asked for just above, not with the
        // chapters' end alone; the sum covers a bag that holds them in several stacks.
        Assert.Equal(3, ann.Resync().Bag.Items.Where(item => item.Pid == Ticket).Sum(item => item.Num));

        // Half a second before the season's end, the game would see no second left and ask again and again: the
        // next season answers, which starts the ladder again and ends a week later.
        Clear(ann, 1);
        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(main.SeasonEndMills - 500));
        var next = SeasonOf(ann);
        // The clear had left PassLayers at 1 and Layers at 2, so 0 and 1 here show a ladder that
        // was reset, not one never climbed.
        Assert.Equal((main.Season + 1, 0, 1), (next.Season, next.PassLayers, next.Layers));
        Assert.True(next.SeasonEndMills - Now >= 1000);
    }

    // The developer console's chapter command: a chapter and floor that the tables hold, which then opens the mode.
    [Theory]
    [InlineData("4", 4, 0)]
    [InlineData("4,2", 4, 2)]
    [InlineData("4,9999", 1, 0)]
    [InlineData("4,-1", 1, 0)]
    [InlineData("99", 1, 0)]
    [InlineData("4,2,1", 1, 0)]
    public void TheConsolesChapterCommandReachesAChapterAndFloorThatTheTablesHold(
        string command,
        int chapter,
        int floor
    )
    {
        // Comes before the login, so that the account plays on the server with debug commands on.
        Restart(Options with { ContentFolder = CompiledContent.Find(), DebugCommands = true });
        var ann = LoggedIn();

        var reply = ann.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 13, Command = command });

        var record = ann.Resync();
        // A command taken echoes its type, 13; a refused one answers 0 and leaves the record where
        // it was. So "4,2" gives (13, 4, 2) and "4,9999" gives (0, 1, 0): the chapter is not
        // reached when only the floor is wrong.
        Assert.Equal((chapter == 4 ? 13 : 0, chapter, floor), (reply.Type, record.ChapterId, record.PointId));
        // The season's state tops the tickets up, once the mode is open.
        SeasonOf(ann);
        Assert.Equal(chapter == 4 ? 0 : ErrorCode.DIFFBATTLE_FUNCTIONOPEN_ERROR, Enter(ann, 1).ErrorCode);
    }

    [Fact]
    public void ARunEnteredBeforeTheSeasonEndedIsReportedInVainAfterIt()
    {
        var ann = PastChapterThree();
        var main = SeasonOf(ann);
        // Leaves a settled reply for layer 1, which the late report of the same layer below could
        // otherwise be mistaken for.
        Clear(ann, 1);
        Enter(ann, 1);
        // Taken after the entry, so the ticket paid is already gone from this bag and only the
        // late report could change it.
        var before = ann.Resync();
        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(main.SeasonEndMills));

        // Neither the last season's settled reply nor a new one: the game leaves the run on this code.
        var late = Report(ann, 1, layer: 1);
        Assert.Equal(ErrorCode.DIFFBATTLE_SEASONTIMEOUT_ERROR, late.ErrorCode);
        var after = ann.Resync();
        Assert.Equal((before.Level, before.Exp, before.Bag), (after.Level, after.Exp, after.Bag));
        // The first late report used the run up, so the second finds none entered and gets the
        // other code.
        Assert.Equal(ErrorCode.DIFFBATTLE_RESULT_LAYERS_ERROR, Report(ann, 1, layer: 1).ErrorCode);
        Assert.Equal(0, SeasonOf(ann).PassLayers);

        // One given up after the season's end is simply over, with nothing to say.
        Enter(ann, 1);
        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(SeasonOf(ann).SeasonEndMills));
        var quit = Report(ann, -1, layer: 1);
        Assert.Equal((0, -1, (DExpChange?)null), (quit.ErrorCode, quit.Status, quit.Exp));
    }

    [Fact]
    public void EnteringSpendsATicketAndOnlyOpenLayersMayBeEntered()
    {
        var ann = PastChapterThree();
        SeasonOf(ann);
        // With nothing passed, only layer 1 is open: 2 lies above it and 0 below the ladder.
        // Neither refusal costs a ticket, as the 2 left of 3 after the next entry shows.
        Assert.Equal(ErrorCode.DIFFBATTLE_LAYERS_UNLOCK_ERROR, Enter(ann, 2).ErrorCode);
        Assert.Equal(ErrorCode.DIFFBATTLE_LAYERS_UNLOCK_ERROR, Enter(ann, 0).ErrorCode);

        var entered = Enter(ann, 1);
        Assert.Equal(0, entered.ErrorCode);
        Assert.Contains(entered.Items, item => item.Key == Seal);
        Assert.Contains(entered.PerfectItems, item => item.Key == Seal);
        // The sync carries the new total of the stack, not the change: 3 - 1 = 2.
        Assert.Equal(2, entered.DSync.Items.Single(item => item.NewItem.Pid == Ticket).NewItem.Num);

        // Entered again before the run was begun, as when the first entry's reply never came: the ticket paid serves.
        var again = Enter(ann, 1);
        Assert.Equal((0, 0), (again.ErrorCode, again.DSync?.Items.Count ?? 0));
        Assert.Equal(2, TicketsOf(ann));

        // Once the game's log begins the run, the entry is used up and the next one pays again: 2
        // tickets become 1, then 0, and the last entry is refused.
        ann.Play(new DDiffBattleStart { Layers = 1, Hp = 90 });
        Enter(ann, 1);
        Assert.Equal(1, TicketsOf(ann));
        ann.Play(new DDiffBattleStart { Layers = 1, Hp = 90 });
        Enter(ann, 1);
        ann.Play(new DDiffBattleStart { Layers = 1, Hp = 90 });
        Assert.Equal(ErrorCode.DIFFBATTLE_TICKET_NUM_ERROR, Enter(ann, 1).ErrorCode);
    }

    private static long TicketsOf(Client client) =>
        client.Resync().Bag.Items.Where(item => item.Pid == Ticket).Sum(item => item.Num);

    [Fact]
    public void AClearPaysOnceOpensTheNextLayerAndAddsTheExperienceOnTheServer()
    {
        var ann = PastChapterThree();
        SeasonOf(ann);
        var before = ann.Resync();
        Enter(ann, 1);
        // Kept in a variable because the very same message is sent twice. Sent without the Report
        // helper, it needs the clock moved by hand, by the 90 seconds it claims.
        var report = new CTS_DiffBattleResult_MSG
        {
            Status = 1,
            Layers = 1,
            CostTimes = 90,
            Icon = "hero_1",
        };
        Clock.Advance(TimeSpan.FromSeconds(90));
        var cleared = ann.Ask<STC_DiffBattleResult_MSG>(report);

        // A clear reported as Status 1 is answered with Status 2, and NewLayers names the layer it
        // opened.
        Assert.Equal((0, 2, 2), (cleared.ErrorCode, cleared.Status, cleared.NewLayers));
        Assert.True(cleared.Exp.AddExp > 0);
        Assert.Contains(cleared.DSync.Items, item => item.NewItem.Pid == Seal);
        var after = ann.Resync();
        Assert.Equal((cleared.Exp.NewLevel, cleared.Exp.NewExp), (after.Level, after.Exp));
        // Compares the level first and the experience second, so a level gained counts as more
        // even where the experience within it starts lower.
        Assert.True((after.Level, after.Exp).CompareTo((before.Level, before.Exp)) > 0);

        // The same report again, as after a lost reply, hears the same answer and pays nothing more.
        Assert.Equal(cleared, ann.Ask<STC_DiffBattleResult_MSG>(report));
        Assert.Equal(after.Bag, ann.Resync().Bag);
        // Layer 2 is open by now but was not entered, so its report is refused.
        Assert.Equal(ErrorCode.DIFFBATTLE_RESULT_LAYERS_ERROR, Report(ann, 1, layer: 2).ErrorCode);
        Assert.Equal((1, 2), (SeasonOf(ann).PassLayers, SeasonOf(ann).Layers));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void ALossPaysExperienceOnlyAndAQuitNothing(int status)
    {
        var ann = PastChapterThree();
        SeasonOf(ann);
        Enter(ann, 1);
        var before = ann.Resync();
        var ended = Report(ann, status, layer: 1);

        Assert.Equal((0, status, 0), (ended.ErrorCode, ended.Status, ended.NewLayers));
        Assert.Equal(0, ended.DSync?.Items.Count ?? 0);
        // The pattern is false for a missing Exp as well as for one that adds nothing, which
        // covers the quit.
        Assert.Equal(status == 0, ended.Exp is { AddExp: > 0 });
        var after = ann.Resync();
        // Holds both ways: a quit must leave level and experience equal, and a loss must not.
        Assert.Equal(status == -1, (after.Level, after.Exp) == (before.Level, before.Exp));
        Assert.Equal(0, SeasonOf(ann).PassLayers);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-1)]
    public void ARunsLogThatComesAfterItsResultOpensNoRun(int status)
    {
        var ann = PastChapterThree();
        SeasonOf(ann);
        Enter(ann, 1);
        ann.Play(new DDiffBattleStart { Layers = 1, Hp = 90 });
        // The result closes the run whatever its status, which is why a clear, a loss and a quit
        // share this test.
        Assert.Equal(0, Report(ann, status, layer: 1).ErrorCode);

        // The log of the run's last rooms, sent after its result: the game has left the run for the main screen.
        var late = new DDiffBattleUpdate
        {
            Layers = 1,
            Hp = 40,
            CostTimes = 60,
            LastTimes = 540,
        };
        Assert.Null(ann.Play(late, new DDiffBattleRandom { Layers = 1, RandSkills = { 7 } }).BattleInfo);
        Assert.Null(ann.Resync().BattleInfo);

        // The layer entered again is a run of its own.
        Enter(ann, 1);
        // The update dropped above is taken now without a start before it: the new entry decides
        // whether a run opens, not what the log holds.
        Assert.True(ann.Play(late).BattleInfo is { Type: 1, ChapterPid: 1, Hp: 40 });
    }

    [Fact]
    public void TheRankingListsThisServersAccountsDeepestAndQuickestFirst()
    {
        var ann = PastChapterThree("ann");
        var bob = PastChapterThree("bob");
        var cid = PastChapterThree("cid");
        SeasonOf(ann);
        SeasonOf(bob);
        SeasonOf(cid);
        // Depth ranks first, then the time of the deepest layer alone. Ann's 250 seconds on layer
        // 2 beat Bob's 300, though he got there first and needs 400 in all against her 450.
        Clear(ann, 1, seconds: 200);
        Clear(bob, 1, seconds: 100);
        Clear(bob, 2, seconds: 300);
        Clear(ann, 2, seconds: 250);

        // A name that changes after its clear shows as it is now.
        bob.Ask<STC_ChangeNameConfirm_MSG>(new CTS_ChangeNameConfirm_MSG { Name = "Bobby" });

        // As this version keeps it, and as it is gained from the states in a file of an older version.
        foreach (var older in new[] { false, true })
        {
            if (older)
            {
                // The server lets go of its database before the ranking's rows are deleted from
                // the file; the restarted one must then rebuild them from the stored states.
                Server.Dispose();
                StorageTests.AsAnOlderVersionLeftIt(Options.DataFolder, "DELETE FROM Ranking");
                Restart(Options with { ContentFolder = CompiledContent.Find() });
            }
            var rank = ann.Ask<STC_DiffBattleRank_MSG>(new CTS_DiffBattleRank_MSG());
            Assert.Equal(
                [(1, 2, 250L), (2, 2, 300L)],
                rank.List.Select(line => (line.Rank, line.Layers, line.CostTimes))
            );
            Assert.Equal(["Wick", "Bobby"], rank.List.Select(line => line.Name));
            Assert.Equal(rank.List[0], rank.MyRank);
            // Cid has asked for the season but cleared nothing, so he has no line.
            Assert.Null(cid.Ask<STC_DiffBattleRank_MSG>(new CTS_DiffBattleRank_MSG()).MyRank);
        }

        var bands = ann.Ask<STC_DiffBattleRewardShow_MSG>(new CTS_DiffBattleRewardShow_MSG());
        Assert.Equal(2, bands.MyLayer);
        // With a single band the pairs below would be empty and the check would pass without
        // testing anything.
        Assert.True(bands.Rewards.Count > 1);
        // Bands follow each other with no gap or overlap: one that ends at layer 4 is followed by
        // one from layer 5.
        Assert.All(
            bands.Rewards.Zip(bands.Rewards.Skip(1)),
            pair => Assert.Equal(pair.First.LayersMax + 1, pair.Second.LayersMin)
        );
    }

    /// <summary>
    /// Each row gives the seconds the clock moves, the seconds claimed, the code and the time
    /// ranked. The clock alone decides a refusal: 9.9 seconds are too few, while 60 pass even with
    /// 0 claimed. The time ranked is the claim held between the least time and the time seen: 0
    /// rises to the least, 1,000,000 falls to 60, and 45 stands.
    /// </summary>
    [Fact]
    public void AClearsTimeIsBoundedByTheTimeSinceItsEntry()
    {
        (double Seen, long Claimed, int Code, long Ranked)[] runs =
        [
            (0, 0, ErrorCode.DIFFBATTLE_TOO_FAST_ERROR, 0),
            (9.9, 9, ErrorCode.DIFFBATTLE_TOO_FAST_ERROR, 0),
            (60, 0, 0, HardModeFeature.LeastSecondsToClear),
            (60, 1_000_000, 0, 60),
            (60, 45, 0, 45),
        ];
        foreach (var (run, index) in runs.Select((run, index) => (run, index)))
        {
            // A new account for each row, so that no earlier clear or spent ticket carries over.
            var player = PastChapterThree($"player{index}");
            SeasonOf(player);
            Enter(player, 1);
            Assert.Equal(run.Code, Report(player, 1, layer: 1, run.Claimed, run.Seen).ErrorCode);
            var ranked = player.Ask<STC_DiffBattleRank_MSG>(new CTS_DiffBattleRank_MSG()).MyRank;
            // A refused clear leaves no line in the ranking, which reads as 0 here.
            Assert.Equal(run.Ranked, ranked?.CostTimes ?? 0);
            Assert.Equal(run.Code == 0 ? 1 : 0, SeasonOf(player).PassLayers);
        }
    }

    [Fact]
    public void TheRankingShowsOnlyTheHeadOfAHeroThePlayerOwns()
    {
        // A new account owns the first hero alone.
        (string Sent, string Shown)[] heads =
        [
            ("chapter_rew/hero_wick", "chapter_rew/hero_wick"),
            ("chapter_rew/hero_tansy", ""),
            ("<color=red>Wick</color>", ""),
        ];
        foreach (var ((sent, shown), index) in heads.Select((head, index) => (head, index)))
        {
            var player = PastChapterThree($"head{index}");
            SeasonOf(player);
            Enter(player, 1);
            // An icon that is not accepted does not cost the player his clear: the report succeeds
            // and the line shows an empty icon.
            Assert.Equal(0, Report(player, 1, layer: 1, icon: sent).ErrorCode);
            Assert.Equal(shown, player.Ask<STC_DiffBattleRank_MSG>(new CTS_DiffBattleRank_MSG()).MyRank.Icon);
        }
    }

    /// <summary>
    /// More than a read: it tops up the day's tickets and moves the player into the season that the
    /// clock shows.
    /// </summary>
    private static STC_DiffBattleMain_MSG SeasonOf(Client client) =>
        client.Ask<STC_DiffBattleMain_MSG>(new CTS_DiffBattleMain_MSG());

    /// <summary>
    /// Returns the reply unchecked, so that a test can look at a refusal.
    /// </summary>
    private static STC_DiffBattleEnter_MSG Enter(Client client, int layer) =>
        client.Ask<STC_DiffBattleEnter_MSG>(new CTS_DiffBattleEnter_MSG { Layers = layer });

    /// <summary>Reports a run that took as long on the server's clock as it claims, unless told otherwise.</summary>
    private STC_DiffBattleResult_MSG Report(
        Client client,
        int status,
        int layer,
        long seconds = 60,
        double? seen = null,
        string icon = ""
    )
    {
        // The clock moves before the report is sent, so the server sees the run as this long;
        // giving seen apart from seconds makes the claim differ from it.
        Clock.Advance(TimeSpan.FromSeconds(seen ?? seconds));
        return client.Ask<STC_DiffBattleResult_MSG>(
            new CTS_DiffBattleResult_MSG
            {
                Status = status,
                Layers = layer,
                CostTimes = seconds,
                Icon = icon,
            }
        );
    }

    /// <summary>
    /// Needs an open layer and a ticket in the bag, so the season's state must have been asked for
    /// before. Leaves the clock later by the seconds given.
    /// </summary>
    private void Clear(Client client, int layer, long seconds = 60)
    {
        Assert.Equal(0, Enter(client, layer).ErrorCode);
        Assert.Equal(0, Report(client, 1, layer, seconds).ErrorCode);
    }
}
