/*
 * Plays hard-mode runs from room to room and checks when the boss appears, what is saved and what
 * the server and the analytics are told. The constructor replaces the ordinary run with one on the
 * chosen layer; tests then fill the gauge or kill foes and pass through doors. Settle lets
 * messages reach the server before anything is counted, and Relay keeps the requests that were
 * sent. The last tests check the choice of a room's colouring by itself, with a fixed pick in
 * place of chance.
 */
using System.Text.Json.Nodes;

namespace Corvane.Game.Tests.Battle.Rooms;

/// <summary>A hard-mode run on the first layer, on the content's own rooms.</summary>
public sealed class HardRoomTests : BattleTest
{
    const int Layer = 1;

    /// <summary>
    /// The base constructor has already run, so the old run is cleared first. The layer must be
    /// selected before RulesOfChosenLayer, which takes no argument and depends on that choice, and
    /// the battle starts only once the rules are set.
    /// </summary>
    public HardRoomTests()
    {
        Run.EndDifficultBattle();
        Run.Destruct_Info();
        Run.SetBattleType(EBattleType.Difficult);
        GameGlobal.GetModule<DifficultChapterModule>().SetSelectLayer(Layer);
        Run.SetDifficultRules(DifficultRun.RulesOfChosenLayer());
        StartBattle();
    }

    /// <summary>
    /// Read afresh at each use, because a test may call StartBattle again.
    /// </summary>
    static RoomGeneratorBase Rooms => GameLogic.RoomGenerator;
    static int[] BossMaps => GameGlobal.GetModule<DifficultChapterModule>().GetBossMaps()!;

    /// <summary>
    /// Counts messages inside the batches, not the batches, so a report sent along with others is
    /// still found.
    /// </summary>
    int Reports =>
        Relay.Requests.Sum(batch =>
            batch.MsgAll.Count(entry => entry.MsgId == (int)MessageID.PACKET_CTS_DIFFBATTLERESULT_MSG)
        );

    [Fact]
    public void TheGaugeCallsTheBossAndTheWinIsReportedOnceHoweverOftenTheHeroWalksOut()
    {
        Assert.IsType<DifficultRoomGenerater>(Rooms);
        Assert.Equal((Layer, 100), (Run.GetLayer(), Run.GetMaxEnergy()));
        Assert.Equal(GameGlobal.Data.GetIntParam(Param.FirstDifficult), Rooms.GetTmxId());
        Assert.True(Rooms.GetRoomControl()!.IsDoorOpen());

        Assert.True(Rooms.EnterDoor());
        Assert.False(Rooms.IsBossRoom());
        Assert.True(Rooms.GetRoomControl()!.IsDoorOpen());

        // The gauge is filled inside an ordinary room; the change shows only at the next door,
        // which leads to the boss.
        Run.AddCurEnergy(Run.GetMaxEnergy());
        Assert.True(Rooms.EnterDoor());
        Assert.True(Rooms.IsBossRoom());
        Assert.Contains(Rooms.GetTmxId(), BossMaps);
        StepUntil(() => GameLogic.Entity.GetAliveEnemies().Any(enemy => enemy.Type == EntityType.Boss));
        var boss = GameLogic.Entity.GetAliveEnemies().Single(enemy => enemy.Type == EntityType.Boss);
        Assert.False(Rooms.GetRoomControl()!.IsDoorOpen());

        Kill(boss);
        StepUntil(() => Rooms.GetRoomControl()!.IsDoorOpen());
        Assert.True(Run.IsKillBoss());
        // Reports are counted from here on, so only those caused by walking out matter.
        Relay.Requests.Clear();
        // With the boss dead there is no further room, so EnterDoor returns false. The second call
        // stands for a hero who walks out again and must add no report.
        Assert.False(Rooms.EnterDoor());
        Assert.False(Rooms.EnterDoor());
        Settle();
        Assert.Equal(1, Reports);
    }

    // An open room's door stands open from its start. Its kills are kept, in the saved run and on the server, once its
    // last foe falls; one foe of several keeps nothing, so that a game that dies in mid-fight takes the room up as it
    // began.
    [Fact]
    public void AnOpenRoomKeepsWhatItGaveOnceItsLastFoeFallsAndNotBefore()
    {
        GameGlobal.UIController.OpenUI(UIConst.BattleInfoPanel, EUILayerType.Normal2);
        Assert.True(Rooms.EnterDoor());
        // Waiting until no monsters are due makes the list complete, and more than one foe is
        // needed so that the first kill does not end the room.
        StepUntil(() => !GameLogic.MapCreator.AwaitsMonsters && GameLogic.Entity.GetAliveEnemies().Length > 1);
        Assert.True(Rooms.GetRoomControl()!.IsDoorOpen());
        Settle();
        var start = Run.GetCurEnergy();
        var foes = GameLogic.Entity.GetAliveEnemies();

        Kill(foes[0]);
        StepSeconds(0.5f);
        Settle();
        Assert.True(Run.GetCurEnergy() > start);
        // The run in memory has already gained energy, while the saved run and the server still
        // hold the starting value.
        Assert.Equal((start, start), (GameGlobal.DB.BattleTable.Get()!.CurEnergy, PowerOnServer));

        // Those that burst leave heirs, who must fall too.
        StepUntil(() =>
        {
            // The killing happens inside the predicate, so it is repeated on later frames and also
            // reaches heirs that did not exist at the first pass.
            foreach (var foe in GameLogic.Entity.GetAliveEnemies())
                Kill(foe);
            return Rooms.GetPoint() == 1 && !GameLogic.MapCreator.AwaitsMonsters && GameLogic.Entity.IsAllEnemyDead();
        });
        StepSeconds(1);
        Assert.Empty(GameLogic.Entity.GetAliveEnemies());
        Settle();
        var won = Run.GetCurEnergy();
        Assert.True(won > start);
        Assert.Equal((won, won), (GameGlobal.DB.BattleTable.Get()!.CurEnergy, PowerOnServer));
    }

    // A room's end is saved and sent as it opens, at each clearing and at the door, but the analytics hear of its win
    // once, under its own map, as its foes fall: those that burst, or come late, empty it more than once. The run goes
    // on to the boss's room, which is won as the boss falls.
    [Fact]
    public void EachRoomIsLoggedWonOnceUnderItsOwnMap()
    {
        GameGlobal.UIController.OpenUI(UIConst.BattleInfoPanel, EUILayerType.Normal2);
        Assert.True(Rooms.EnterDoor());
        var path = ((AnalyticsFile)PlatformServices.Analytics).FilePath;
        // The log may already hold lines from before, so their number is noted and skipped later.
        var before = File.ReadLines(path).Count();
        var maps = new List<string>();
        // Four rooms are the limit. The loop ends early once the boss is dead, and the assertion
        // after it fails if the gauge never filled in time.
        for (var room = 0; room < 4; room++)
        {
            // Noted before the fight, since passing the door changes the map id. The list thus
            // holds the rooms in the order they were played.
            maps.Add(Rooms.GetTmxId().ToString());
            StepUntil(() => GameLogic.Entity.GetAliveEnemies().Length > 0);
            StepUntil(() =>
            {
                foreach (var foe in GameLogic.Entity.GetAliveEnemies())
                    Kill(foe);
                return !GameLogic.MapCreator.AwaitsMonsters && GameLogic.Entity.IsAllEnemyDead();
            });
            // Three seconds give late monsters time to arrive. Killing them empties the room a
            // second time, which must not log a second win.
            StepSeconds(3);
            foreach (var foe in GameLogic.Entity.GetAliveEnemies())
                Kill(foe);
            StepSeconds(1);
            if (Run.IsKillBoss())
                break;
            Assert.True(Rooms.EnterDoor());
        }

        Assert.True(Run.IsKillBoss());
        // The query is lazy and reads the file only in the comparison below, after the last room.
        // Comparing whole sequences catches a missing win, a double one and a wrong map alike.
        var won = File.ReadLines(path)
            .Skip(before)
            .Select(line => JsonNode.Parse(line)!)
            .Where(logged => (string?)logged["name"] == "HardmodeBattleMap")
            .Select(logged => logged["properties"]!)
            .Where(values => (string?)values["HardModeResult"] == "3")
            .Select(values => (string?)values["HardModeMapid"]);
        Assert.Equal(maps, won);
    }

    /// <summary>
    /// Gives -1 when the server holds no battle for the player.
    /// </summary>
    int PowerOnServer => Server.ReadPlayer(Player.UserId)!.BattleInfo?.Power ?? -1;

    // The report that timed out was done on the server, and the resync that follows brings its experience: the win's
    // panel comes with the retry's answer, and the experience is the server's.
    [Fact]
    public void AWinWhoseReportTimedOutShowsItsResultOnTheRetryAndCountsItsExperienceOnce()
    {
        // Three passed chapters are reported before the hard-mode messages go out, and Settle
        // follows each sending so that its answer is in before the next step relies on it.
        for (var chapter = 1; chapter <= 3; chapter++)
            ActionLog.Add(GameActionFactory.GetBattleChapterEnd(chapter, chapter, pass: true, 0, 1, null, []));
        ActionLog.Send(GameActionModule.ESendReason.ChapterEnd);
        Settle();
        var hard = GameGlobal.GetModule<DifficultChapterModule>();
        hard.SendDiffBattleMainMsg();
        Settle();
        hard.SendDiffBattleEnterMsg();
        Settle();
        Run.Destruct_Info();
        Run.SetDifficultRules(DifficultRun.RulesOfChosenLayer());
        StartBattle();
        Clock.Advance(TimeSpan.FromMinutes(1));
        Run.AddCurEnergy(Run.GetMaxEnergy());
        Rooms.EnterDoor();
        StepUntil(() => GameLogic.Entity.GetAliveEnemies().Any(enemy => enemy.Type == EntityType.Boss));
        Kill(GameLogic.Entity.GetAliveEnemies().Single(enemy => enemy.Type == EntityType.Boss));
        StepUntil(() => Rooms.GetRoomControl()!.IsDoorOpen());
        // Old requests are dropped so that the traffic checked below begins with the report of the
        // win.
        Relay.Requests.Clear();

        LoseReplyForGoodTo(MessageID.PACKET_CTS_DIFFBATTLERESULT_MSG);
        Rooms.EnterDoor();
        Settle();
        // The retry is offered only after the failure. Waiting for the resync as well keeps it
        // from running into the button press.
        StepUntil(() => IsOpen(UIConst.TipPanel) && !ResyncIsOwed);
        Assert.False(IsOpen(UIConst.BattleDifficultOverPanel));
        Panel(UIConst.TipPanel).GetUIGameObject("sure")!.GetComponent<Button>()!.Clicked.Invoke();
        StepSeconds(1);
        Settle();

        // The result message 2705 stands on both sides of 2049: the report whose answer was lost,
        // the resync, then the retry.
        Assert.Equal("2705 2049 2705", string.Join(' ', Relay.Traffic.Split(' ').Where(id => id != "1003")));
        StepUntil(() => IsOpen(UIConst.BattleDifficultOverPanel), timeoutSeconds: 2);
        Assert.True(Panel(UIConst.BattleDifficultOverPanel).GetUIGameObject("win")!.ActiveSelf);
        var server = Server.ReadPlayer(Player.UserId)!;
        // Comparing with the server's own level and experience would expose a client that added
        // the win on top of the resynced values.
        Assert.Equal((server.Level, server.Exp), (User.GetUserLevel(), User.GetUserExp()));
    }

    static IUIView Panel(int id) => GameGlobal.UIController.GetUIController(id)!.ViewMediator.View;

    /// <summary>
    /// Both must match: a failed result message and a won run. A quit run, or a win while another
    /// message fails, opens no prompt.
    /// </summary>
    [Theory]
    [InlineData(MessageID.PACKET_CTS_DIFFBATTLERESULT_MSG, BattleModule.DifficultResult.Won, true)]
    [InlineData(MessageID.PACKET_CTS_DIFFBATTLERESULT_MSG, BattleModule.DifficultResult.Quit, false)]
    [InlineData(MessageID.PACKET_CTS_DIFFBATTLEMAIN_MSG, BattleModule.DifficultResult.Won, false)]
    public void OnlyAWinThatCouldNotBeSentAsksToTryAgain(MessageID failed, int status, bool asks)
    {
        Run.resultStatus = status;
        GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_HTTP_SEND_ERROR, failed, ClientNetSender.ERROR_NO_SERVER);
        StepSeconds(0.2f);

        Assert.Equal(asks, GameGlobal.UIController.IsOpenOrWillOpen(UIConst.TipPanel));
    }

    [Fact]
    public void AGaugeFullFromTheStartDrawsABossMapButTheFirstRoomIsNoBossRoom()
    {
        Run.EndDifficultBattle();
        Run.Destruct_Info();
        Run.SetDifficultRules(DifficultRun.RulesOfChosenLayer());
        Run.CreateDifficultBattleInfo();
        Run.AddCurEnergy(Run.GetMaxEnergy());
        // The full gauge has to be saved before StartBattle, so that the battle takes up this run.
        Run.SaveDBBattle();
        StartBattle();

        Assert.Contains(Rooms.GetTmxId(), BossMaps);
        // The map alone does not make a boss room: the id is one of the boss maps, yet the first
        // room keeps its door open.
        Assert.False(Rooms.IsBossRoom());
        Assert.True(Rooms.GetRoomControl()!.IsDoorOpen());
    }

    [Theory]
    [InlineData("", 0, "c", 1)] // the first room draws any
    [InlineData("a", 1, "a", 2)]
    [InlineData("a", 2, "a", 3)]
    [InlineData("a", 3, "c", 1)] // after it and two more, another
    [InlineData("c", 3, "b", 1)]
    public void AColouringLastsItsRoomsAndThenGivesWayToAnother(string current, int count, string next, int counted)
    {
        // The pick returns the last candidate. From "a" at count 3, which is above changeAfter,
        // the others are "b" and "c", so "c" comes with count 1; from "c" they are "a" and "b",
        // giving "b".
        Assert.Equal(
            (next, counted),
            DifficultRoomGenerater.NextColour(["a", "b", "c"], current, count, changeAfter: 2, (_, to) => to - 1)
        );
    }

    /// <summary>
    /// No other colour is left to choose, so "a" stays, but its count starts again at 1 instead of
    /// rising to 4.
    /// </summary>
    [Fact]
    public void AnArtWhoseColouringsAreAllAlikeKeepsItsOwn() =>
        Assert.Equal(
            ("a", 1),
            DifficultRoomGenerater.NextColour(["a", "a", "a"], "a", 3, changeAfter: 2, (from, _) => from)
        );
}
