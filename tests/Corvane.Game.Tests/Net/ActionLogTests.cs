namespace Corvane.Game.Tests.Net;

public sealed class ActionLogTests : LinkTest
{
    const GameActionModule.ESendReason Reason = GameActionModule.ESendReason.PointEnd;

    [Fact]
    public void TheGameLogsInPingsPlaysAndResyncsWithTheServerItself()
    {
        Player.tempServerUrl = Server.Url;
        LogIn();
        Assert.Equal(Server.Url, PlayerPreferenceData.LastServerUri);

        Play(1, 3);
        ActionLog.Send(Reason);
        Settle();
        Values.SetIntValue(DBCustomKey.Guide_Finished_Step, 99);
        ResyncIsOwed = true;
        Ping();

        Assert.Equal(3, Values.GetIntValue(DBCustomKey.Guide_Finished_Step));
        Assert.Empty(GameGlobal.DB.SQL.SelectAll<DBAction>());
        Assert.Empty(Failures);
    }

    /// <summary>
    /// Copies the saved game while the game is shut, as a backup is made, and logs in again; what it gives back restarts
    /// the game with the copy put back in place of the saved game, not yet logged in.
    /// </summary>
    Action KeepACopy()
    {
        var file = DBSqlManager.PathOf(Player.DBId);
        byte[] copy = [];
        RestartGame(() => copy = File.ReadAllBytes(file));
        LogIn();
        return () => RestartGame(() => File.WriteAllBytes(file, copy));
    }

    [Fact]
    public void ARestoredBackupTakesTheServersRecordAndPlaysOnFromIt()
    {
        LogIn();
        Play(1, 1);
        ActionLog.Send(Reason);
        Settle();
        var putBack = KeepACopy();
        Play(2, 3);
        ActionLog.Send(Reason);
        Settle();

        putBack();
        LogIn();
        Assert.Equal(OnServer.ActionSeqMax - 1, Values.GetLongValue(DBCustomKey.Action_SeqMax_Value));
        // It held no play that the server lacked, and loses none.
        Assert.False(IsOpen(UIConst.TipPanel));
        Play(4, 4);
        ActionLog.Send(Reason);
        Settle();

        Assert.Equal(4, OnServer.GuideFinishedStep);
        Assert.Empty(Failures);
        Assert.Empty(GameGlobal.DB.SQL.SelectAll<DBAction>());
    }

    /// <summary>
    /// A copy of the data folder left behind while the other took a grant, which numbers no action: the copy holds every
    /// action that the server has, and only the login that came between tells it that its bag is behind.
    /// </summary>
    [Fact]
    public void ACopyLeftBehindWhileTheOtherTookAGrantTakesTheServersBag()
    {
        LogIn();
        var putBack = KeepACopy();
        Earn(ItemDefine.Coin, 500);

        putBack();
        LogIn();
        Ping();

        AssertBagsAgree();
        Assert.False(IsOpen(UIConst.TipPanel));
        Assert.Empty(Failures);
    }

    /// <summary>
    /// A copy of the saved game taken in the middle of a session, while the game ran, and put back once the other had
    /// taken a grant under the same login: no login came between, and only the count of the session's changes that the
    /// replies told the game, which the copy holds fewer of, tells it that its bag is behind. The saved game itself,
    /// which kept the count as the replies told it, is behind nothing, and asks for no record.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACopyTakenInTheMiddleOfASessionTakesTheServersBag(bool putBack)
    {
        LogIn();
        Earn(ItemDefine.Coin, 5);
        var file = DBSqlManager.PathOf(Player.DBId);
        Assert.True(GameGlobal.DB.SQL.Flush());
        string[] parts = [file, file + "-wal"];
        var copy = parts.Select(path => File.Exists(path) ? File.ReadAllBytes(path) : null).ToArray();
        Earn(ItemDefine.Coin, 500);

        RestartGame(() =>
        {
            if (!putBack)
                return;
            File.Delete(file + "-shm");
            foreach (var (path, bytes) in parts.Zip(copy))
            {
                if (bytes is null)
                    File.Delete(path);
                else
                    File.WriteAllBytes(path, bytes);
            }
        });
        var resyncs = 0;
        Relay.Habit = passage =>
        {
            resyncs += passage.Request.MsgAll.Count(entry =>
                entry.MsgId == (int)MessageID.PACKET_CTS_SYNCBAGANDSKILL_MSG
            );
            return Relay.Pass(passage);
        };
        LogIn();
        Ping();

        AssertBagsAgree();
        Assert.Equal(putBack ? 1 : 0, resyncs);
        Assert.False(IsOpen(UIConst.TipPanel));
        Assert.Empty(Failures);
    }

    /// <summary>
    /// Every batch names the login that began its session, the one that the saved game keeps: a copy of the data folder
    /// left running beside a later login of the other plays under it, and so tells the server that the other is behind.
    /// </summary>
    [Fact]
    public void EachBatchNamesTheLoginThatBeganItsSession()
    {
        LogIn();
        Relay.Requests.Clear();
        Earn(ItemDefine.Coin, 5);
        Ping();

        var number = Values.GetLongValue(DBCustomKey.LOGIN_NUMBER);
        Assert.True(number > 0);
        Assert.NotEmpty(Relay.Requests);
        Assert.All(Relay.Requests, batch => Assert.Equal(number, batch.Account.LoginNumber));
    }

    // A backup kept in a run, put back once that run is over, and a later one too (as a log that lost its last writes
    // leaves the file as well): the server's record holds no run, and the game offers none to take up, which the server
    // would open and pay for anew, or refuse at its every report.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARestoredBackupKeptInARunThatIsOverOffersNoRun(bool andALaterOne)
    {
        LogIn();
        var kept = SaveNewRun();
        ActionLog.Add(GameActionFactory.GetBattleChapterStart(1, kept, 0, 5, 100, 0));
        ActionLog.Send(Reason);
        Settle();
        var putBack = KeepACopy();
        ActionLog.Add(GameActionFactory.GetBattleChapterQuit(1, kept));
        if (andALaterOne)
        {
            ActionLog.Add(GameActionFactory.GetBattleChapterStart(1, kept + 1, 0, 5, 100, 0));
            ActionLog.Add(GameActionFactory.GetBattleChapterQuit(1, kept + 1));
        }
        GameGlobal.DB.BattleTable.Clear();
        ActionLog.Send(Reason);
        Settle();

        putBack();
        LogIn();

        Assert.Null(GameGlobal.DB.BattleTable.Get());
        Assert.Empty(Failures);
    }

    // What the run had on loan, a weapon and an adventure's, is no part of the server's record: put back with the run,
    // it goes with it, or the next run would begin with a weapon from one that is over.
    [Fact]
    public void ARestoredBackupKeptInARunThatIsOverLendsNothingToTheNextRun()
    {
        LogIn();
        var kept = SaveNewRun();
        Values.SetStringValue(DBCustomKey.BATTLE_TEMP_UPDATE, "11201,2,1;");
        Values.SetStringValue(DBCustomKey.BATTLE_ADVENTURE_UPDATE, "1,1;");
        ActionLog.Add(GameActionFactory.GetBattleChapterStart(1, kept, 0, 5, 100, 0));
        ActionLog.Send(Reason);
        Settle();
        var putBack = KeepACopy();
        ActionLog.Add(GameActionFactory.GetBattleChapterQuit(1, kept));
        GameLogic.Destruct_Other();
        GameGlobal.DB.BattleTable.Clear();
        ActionLog.Send(Reason);
        Settle();

        putBack();
        LogIn();

        Assert.Null(GameGlobal.DB.BattleTable.Get());
        Assert.Equal(
            ("", ""),
            (
                Values.GetStringValue(DBCustomKey.BATTLE_TEMP_UPDATE),
                Values.GetStringValue(DBCustomKey.BATTLE_ADVENTURE_UPDATE)
            )
        );
        Assert.Empty(Failures);
    }

    // A run whose start has not reached the server is newer than any that it knows, and outlives its record.
    [Fact]
    public void ARunThatTheServerHasNotHeardOfOutlivesAResync()
    {
        LogIn();
        var kept = SaveNewRun();
        ResyncIsOwed = true;
        Ping();

        Assert.Equal(kept, GameGlobal.DB.BattleTable.Get()?.ChapterId);
        Assert.Empty(Failures);
    }

    static long SaveNewRun()
    {
        var run = GameGlobal.GetModule<BattleModule>();
        run.CreateBattleInfo(1);
        run.SaveDBBattle();
        return run.GetBattleChapterId();
    }

    // Two copies of one data folder, as a player who moves to another computer makes: the one left behind plays
    // offline, while the other plays on, and then signs in. The server's record takes the place of its play, and the
    // player is told so. A backup put back, made while its last play was not sent yet, holds only play that its device
    // sent since: it falls behind, and gets the record with nothing to tell.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACopyThatPlayedOfflineBehindAnotherIsToldThatTheServersRecordReplacedItsPlay(bool playedOffline)
    {
        LogIn();
        Play(1, 1);
        if (playedOffline)
        {
            ActionLog.Send(Reason);
            Settle();
        }
        var putBack = KeepACopy();
        Play(2, 3);
        ActionLog.Send(Reason);
        Settle();
        Assert.Equal(0, ActionLog.GetActionLogCount());

        putBack();
        if (playedOffline)
            Play(4, 4);
        else
            Assert.Equal(1, ActionLog.GetActionLogCount());
        LogIn();

        Assert.Equal((3, 3), (OnServer.GuideFinishedStep, Values.GetIntValue(DBCustomKey.Guide_Finished_Step)));
        Assert.Equal(0, ActionLog.GetActionLogCount());
        Assert.Equal(playedOffline, TipController.ShowsNotice);
        if (!playedOffline)
            return;
        var words = GameGlobal
            .UIController.GetUIController(UIConst.TipPanel)!
            .ViewMediator.View.GetUIGameObject("tip2")!;
        var told = GameGlobal.Data.GetLan(TextId.Of("login.play_replaced")) ?? "";
        Assert.NotEmpty(told);
        Assert.Equal(told, words.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void OfflinePlayOutlivesARestartAndRidesInBatchesOfTwenty()
    {
        LogIn();
        var first = OnServer.ActionSeqMax;
        Play(0, 24);
        GameGlobal.GameModule.StartUp();

        RestartGame();
        Send(7001);
        Settle();

        Assert.Equal("1001 2001 2001 7001", Relay.Traffic);
        Assert.Equal([20, 5], SentBatches().Select(batch => batch.Count));
        Assert.Equal((24, first + 25), (OnServer.GuideFinishedStep, OnServer.ActionSeqMax));
    }

    [Fact]
    public void ActionsWhoseAcknowledgementIsLostCountOnceAcrossARestartOfTheServer()
    {
        LogIn();
        var first = OnServer.ActionSeqMax;
        Relay.Next(Relay.LoseReply, Relay.Drop, Relay.Drop, Relay.Drop);
        Play(1, 2);
        ActionLog.Send(Reason);
        Settle();
        Assert.Equal(2, ActionLog.GetNeedSendActionLogCount());

        RestartServer();
        Play(3, 3);
        StepUntil(() => ActionLog.GetActionLogCount() == 0, timeoutSeconds: 15);

        Assert.Equal(3, SentBatches().Last().Count);
        Assert.Equal((3, first + 3), (OnServer.GuideFinishedStep, OnServer.ActionSeqMax));
    }

    // A run's end with its rewards, whose acknowledgement never reaches the game whole, or that reaches the server
    // twice: the log leaves again or the game resyncs, and the rewards count once.
    [Theory]
    [InlineData("dropped")]
    [InlineData("cut")]
    [InlineData("twice")]
    [InlineData("timed out")]
    [InlineData("late")]
    public void ARunsRewardsWhoseAcknowledgementIsLostCountOnce(string loss)
    {
        LogIn();
        var coins = ServerCount(ItemDefine.Coin);
        var paid = GainLevelTwosRewards();
        Mistreat(
            MessageID.PACKET_CTS_ACTION_MSG,
            loss switch
            {
                "dropped" => Relay.LoseReply,
                "cut" => Relay.CutReply,
                "twice" => Relay.Twice,
                "late" => Relay.Late(Relay.Forever),
                _ => Relay.LoseReplyForGood,
            }
        );
        ActionLog.Send(Reason);
        Settle();
        Ping();
        StepUntil(() => ActionLog.GetActionLogCount() == 0 && !ResyncIsOwed, timeoutSeconds: 30);

        Assert.Equal(coins + paid, ServerCount(ItemDefine.Coin));
        Assert.DoesNotContain(Failures, failure => failure.Code == ErrorCode.CLIENT_SERVER_CONFICT_ERROR);
        AssertBagsAgree();
        AssertRecordsAgree();
    }

    [Fact]
    public void AnActionLeavesOnlyOnceItIsStored()
    {
        LogIn();
        using var other = EncryptedDatabase.Open(DBSqlManager.PathOf(Player.DBId), EncryptedDatabase.Password);
        other.Execute("begin immediate");
        Play(1, 1);
        ActionLog.Send(Reason);
        Settle();
        Assert.Empty(Relay.Requests);
        Assert.Single(TakeErrors());

        other.Execute("rollback");
        StepUntil(() => ActionLog.GetActionLogCount() == 0, timeoutSeconds: 15);

        Assert.Equal(1, OnServer.GuideFinishedStep);
    }

    [Theory]
    [InlineData(true, "2001 2001 2049 1003")]
    [InlineData(false, "1003 2001 2001 2049")]
    public void AResyncWaitsForTheWholeLog(bool clockIsSet, string traffic)
    {
        LogIn();
        Play(1, 25);
        ResyncIsOwed = true;
        TimeUtil.synSuccess = clockIsSet;

        Ping();

        Assert.Equal(traffic, Relay.Traffic);
        Assert.Equal(25, Values.GetIntValue(DBCustomKey.Guide_Finished_Step));
        Assert.False(ResyncIsOwed);
    }

    [Fact]
    public void PlayDuringAResyncIsNotErasedByItsReply()
    {
        LogIn();
        NetHelper.GetSyncBagMsg().SendPacket();
        Play(7, 7);

        Settle();

        Assert.Equal("2049 2001 2049", Relay.Traffic);
        Assert.Equal(7, Values.GetIntValue(DBCustomKey.Guide_Finished_Step));
        Assert.False(ResyncIsOwed);
    }

    [Fact]
    public void ALoginInMidPlayThatBringsTheRecordDropsStaleBatchesAndRestartsTheModules()
    {
        LogIn();
        var first = OnServer.ActionSeqMax;
        Player.IsServerLogin = false;
        DeviceUtil.deviceId = "another device";
        Play(1, 2);
        ActionLog.Send(Reason);
        Settle();

        Play(9, 9);
        Ping();

        Assert.Equal("1001 2001 1003", Relay.Traffic);
        Assert.Equal((9, first + 1), (OnServer.GuideFinishedStep, OnServer.ActionSeqMax));
    }

    [Fact]
    public void ABatchDroppedForWantOfASessionLeavesAfterTheNextLogin()
    {
        LogIn();
        Player.IsServerLogin = false;
        Relay.Next(Relay.Code(ErrorCode.PROTOCOL_NO_SUCH_USER));
        Ping();

        // The request after a failed login goes without one.
        HeartPing.Instance.Send();
        Play(4, 4);
        ActionLog.Send(Reason);
        Settle();
        ResyncIsOwed = true;
        Ping();

        Assert.Equal(4, OnServer.GuideFinishedStep);
        Assert.False(ResyncIsOwed);
    }

    [Fact]
    public void ALogThatTheServerRefusesDoesNotHoldBackTheResync()
    {
        LogIn();
        ActionLog.Add(new() { actionType = 999 });
        ResyncIsOwed = true;

        Ping();

        Assert.Equal("2001 2049 1003", Relay.Traffic);
        Assert.Equal(0, ActionLog.GetActionLogCount());
        StepUntil(() => IsOpen(UIConst.ServerConflictPanel));
    }

    [Fact]
    public void AskingForTheWholeRecordGivesUpActionsOfAnyNumber()
    {
        ActionLog.SaveCurSeq(200_000);
        Play(1, 2);
        ActionLog.Init();
        Assert.Equal(2, ActionLog.GetActionLogCount());
        Values.SetBoolValue(DBCustomKey.Force_Sync_All_Datas, true);

        NetHelper.GetAccountLoginMsg();

        Assert.Equal(0, ActionLog.GetActionLogCount());
        Assert.Empty(GameGlobal.DB.ActionTable.GetAll());
    }

    IEnumerable<IList<DAction>> SentBatches() =>
        Relay
            .Requests.SelectMany(batch => batch.MsgAll)
            .Where(entry => entry.MsgId == (int)MessageID.PACKET_CTS_ACTION_MSG)
            .Select(entry => CTS_Action_MSG.Parser.ParseFrom(entry.Data).Actions);
}
