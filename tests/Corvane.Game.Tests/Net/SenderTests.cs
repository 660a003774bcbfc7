namespace Corvane.Game.Tests.Net;

public sealed class SenderTests : LinkTest
{
    [Fact]
    public void WaitingPacketsLeaveByPriorityAfterThoseThatGoAlone()
    {
        LogIn();

        Send(7001);
        Send(7003);
        Send(7005, priority: 5);
        Send(7007, priority: 20, alone: true);
        Send(7003);
        Assert.True(IsOpen(UIConst.WaitingPanel));
        Settle();

        Assert.Equal("7001 7007 7005+7003+7003", Relay.Traffic);
        Assert.False(IsOpen(UIConst.WaitingPanel));
        Assert.Empty(Failures);
    }

    [Fact]
    public void AnOverfullBatchIsSplitInOrder()
    {
        LogIn();
        var ids = Enumerable.Range(7000, 26).ToList();

        ids.ForEach(id => Send(id));
        Settle();

        Assert.Equal([1, 20, 5], Relay.Requests.Select(batch => batch.MsgAll.Count));
        Assert.Equal(ids, Relay.Requests.SelectMany(batch => batch.MsgAll).Select(entry => entry.MsgId));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void ABrokenConnectionIsRetriedThreeTimesUnderNewNumbers(int drops, bool fails)
    {
        LogIn();
        Relay.Next([.. Enumerable.Repeat<Relay.Mischief>(Relay.Drop, drops)]);

        Send(7001);
        Settle();

        Assert.Equal([3, 4, 5, 6], Relay.Requests.Select(batch => batch.Account.Seq));
        Assert.Equal(fails ? [(7001, ClientNetSender.ERROR_NO_NET_NOT_RETRY)] : [], Failures);
    }

    // The waiting panel closes on a request that got no answer, and the player is told why: a claim or a purchase would
    // otherwise seem to have come to nothing. A request that he did not wait for, or the resync that the failure owes,
    // which goes again every few seconds while the server is away, tells nothing.
    [Theory]
    [InlineData("mail, claim all", false)]
    [InlineData("mail, claim all", true)]
    [InlineData("shop, purchase", false)]
    [InlineData("daily task, claim", true)]
    [InlineData("unawaited", false)]
    [InlineData("unawaited", true)]
    public void ARequestThatGotNoAnswerSaysSo(string request, bool timesOut)
    {
        LogIn();
        if (timesOut)
            Relay.Next(Relay.LoseReplyForGood);
        else
            Relay.Next([.. Enumerable.Repeat<Relay.Mischief>(Relay.Drop, 4)]);

        Action send = request switch
        {
            "mail, claim all" => () => GameGlobal.GetModule<MailUIModule>().RequestMailPickOneClick([1]),
            "shop, purchase" => () =>
                GameGlobal.GetModule<ShopModule>().RequestOperateData(1, ad: false, times10: false, ""),
            "daily task, claim" => () => ClaimDailyTask(1),
            _ => () => Send(7001, spends: true, quiet: true),
        };
        send();
        Settle();

        var code = timesOut ? ClientNetSender.ERROR_NO_NET : ClientNetSender.ERROR_NO_NET_NOT_RETRY;
        Assert.Contains(Failures, failure => failure.Code == code);
        Assert.False(IsOpen(UIConst.WaitingPanel));
        var awaited = request != "unawaited";
        Assert.Equal(awaited, IsOpen(UIConst.SimpleTipPanel));
        if (awaited)
            Assert.Equal(NetHelper.ErrorcodeToTips(code), Toast());
        GameGlobal.UIController.CloseUI(UIConst.SimpleTipPanel);
        Relay.Habit = Relay.Drop;
        StepSeconds(20);
        Assert.False(IsOpen(UIConst.SimpleTipPanel));
    }

    // A batch that the server refused as a whole, its database held by another program or its disk full, was undone
    // there: the claim that the player waited for came to nothing, and he is told so with the code's text, as after no
    // answer. A code that ends the session leads to a login of its own, and a request nobody waits for tells nothing.
    [Theory]
    [InlineData(ErrorCode.PORTOCOL_DISPATCH_ERROR, "mail, claim all", true)]
    [InlineData(ErrorCode.PROTOCOL_SERVER_DISK_FULL, "mail, claim all", true)]
    [InlineData(ErrorCode.PROTOCOL_SERVER_MAINTAIN, "shop, purchase", true)]
    [InlineData(ErrorCode.PORTOCOL_DISPATCH_ERROR, "unawaited", false)]
    [InlineData(ErrorCode.PROTOCOL_NO_SUCH_USER, "mail, claim all", false)]
    public void ARequestRefusedWithItsWholeBatchSaysSo(int code, string request, bool told)
    {
        LogIn();
        Relay.Next(Relay.Code(code));

        if (request == "mail, claim all")
            GameGlobal.GetModule<MailUIModule>().RequestMailPickOneClick([1]);
        else if (request == "shop, purchase")
            GameGlobal.GetModule<ShopModule>().RequestOperateData(1, ad: false, times10: false, "");
        else
            Send(7001, spends: true, quiet: true);
        Settle();

        Assert.Contains(Failures, failure => failure.Code == code);
        Assert.False(IsOpen(UIConst.WaitingPanel));
        Assert.Equal(told, IsOpen(UIConst.SimpleTipPanel));
        if (told)
            Assert.Equal(NetHelper.ErrorcodeToTips(code), Toast());
    }

    // A feature that tells of the failure in its own way, as it hears it, has the last word: the sender's toast would
    // lie over its dialog (the hard mode's offer to send a won result again, or any listener's own).
    [Theory]
    [InlineData("hard mode, won", false)]
    [InlineData("hard mode, won", true)]
    [InlineData("own dialog", true)]
    public void AFeatureThatTellsOfTheFailureItselfGetsNoToastOverIt(string feature, bool timesOut)
    {
        LogIn();
        // The hard mode hears of its result for the life of the game.
        _ = GameLogic.Instance;
        if (feature == "own dialog")
            GameGlobal.EVDispatcher.AddListener(
                GameEvent.GE_HTTP_SEND_ERROR,
                arg =>
                {
                    if (!arg.TryGet(out MessageID failed, out int _) || failed != (MessageID)7001)
                        return;
                    NetHelper.FailureTold();
                    TipController.OpenOnlyTip("7001 did not go", callback: null);
                }
            );
        if (timesOut)
            Relay.Next(Relay.LoseReplyForGood);
        else
            Relay.Next([.. Enumerable.Repeat<Relay.Mischief>(Relay.Drop, 4)]);

        if (feature == "own dialog")
            Send(7001, spends: true);
        else
            GameGlobal
                .GetModule<BattleModule>()
                .SendDiffBattleResult(BattleModule.DifficultResult.Won, showWaiting: true);
        Settle();
        StepSeconds(1);

        var code = timesOut ? ClientNetSender.ERROR_NO_NET : ClientNetSender.ERROR_NO_NET_NOT_RETRY;
        Assert.Contains(Failures, failure => failure.Code == code);
        Assert.True(IsOpen(UIConst.TipPanel));
        Assert.False(IsOpen(UIConst.SimpleTipPanel));
        // The next request that gets no answer, and that no feature tells of, is told again.
        GameGlobal.UIController.CloseUI(UIConst.TipPanel);
        StepUntil(NetHelper.ServerEnable);
        Settle();
        Relay.Next(Relay.LoseReplyForGood);
        Send(7003);
        Settle();
        Assert.True(IsOpen(UIConst.SimpleTipPanel));
    }

    static void ClaimDailyTask(int taskId)
    {
        var packet = CTS_DAILYTASKREWARD_MSG_PF.CreatePacket();
        packet.GetMessage().TaskId = taskId;
        (packet.showWaiting, packet.syncBagOnFail) = (true, true);
        packet.SendPacket();
    }

    // The saved game takes no write, its disk full: a request that would grant (whose owed resync cannot be kept) or
    // that rides behind an action the file lacks does not leave. The player who waits on it hears why, as when the
    // server is away, rather than see the claim come to nothing; one that he did not wait for tells nothing more, as
    // the full disk was told as it came.
    [Theory]
    [InlineData("mail, claim all", false, true)]
    [InlineData("mail, claim all", true, true)]
    [InlineData("unawaited", true, false)]
    public void ARequestThatAFullDiskHoldsBackSaysSo(string request, bool behindAnAction, bool told)
    {
        LogIn();
        var file = GameGlobal.DB.SQL.Table<DBItem>().Connection;
        file.ExecuteScalar<int>("pragma max_page_count = 1");
        GameGlobal.DB.AchieveTable.Save(new byte[100_000]);
        World.Step();
        GameGlobal.UIController.CloseUI(UIConst.SimpleTipPanel);
        World.Step();
        if (behindAnAction)
            Play(1, 1);

        if (request == "mail, claim all")
            GameGlobal.GetModule<MailUIModule>().RequestMailPickOneClick([1]);
        else
            Send(7001, spends: true, quiet: true);
        Settle();

        Assert.Contains(Failures, failure => failure.Code == ClientNetSender.ERROR_UNKNOW);
        Assert.Equal(told, IsOpen(UIConst.SimpleTipPanel));
        if (told)
            Assert.Equal(GameGlobal.Data.GetLan(TextId.Of("storage.full")), Toast());
        Assert.Contains("could not be saved", Assert.Single(TakeErrors()));
    }

    static string Toast() =>
        GameGlobal
            .UIController.GetUIController(UIConst.SimpleTipPanel)!
            .ViewMediator.View.GetUIGameObject("tip")!
            .GetComponent<Label>()!
            .Text;

    // A refusal of the whole batch: nothing of it was done. An answer that cannot be read owes a resync, below. A server
    // whose disk is full is told as such until it answers, as the player mends it on his machine, not his network.
    [Theory]
    [InlineData(ErrorCode.PROTOCOL_SERVER_MAINTAIN)]
    [InlineData(ErrorCode.HUMAN_ID_APPLY_FAILED)]
    [InlineData(ErrorCode.PROTOCOL_SERVER_DISK_FULL)]
    public void ABadAnswerFailsThePacketAndOnlyAPingOpensTheWayAgain(int code)
    {
        LogIn();
        Relay.Next(Relay.Code(code));

        Send(7001);
        Settle();
        Send(7003);
        var told = code == ErrorCode.PROTOCOL_SERVER_DISK_FULL ? NetHelper.ErrorTextOf(code) : Language.netNoEnable;
        Assert.True(IsOpen(UIConst.SimpleTipPanel));
        Assert.Equal(GameGlobal.Data.GetLan(told), Toast());
        StepUntil(NetHelper.ServerEnable);
        Send(7005);
        Settle();

        Assert.Equal([(7001, code), (7003, ClientNetSender.ERROR_NO_SERVER)], Failures);
        Assert.Equal("7001 1003 7005", Relay.Traffic);
    }

    // A full disk is told only while it is the last word that the server gave: a ping that goes unanswered after it, or
    // whose answer cannot be read, leaves a server out of reach, and the player is told so.
    [Theory]
    [InlineData("no answer")]
    [InlineData("a web page")]
    public void AFullDiskIsNoLongerToldOnceTheServerSaysNoMoreOfIt(string after)
    {
        LogIn();
        Relay.Next(Relay.Code(ErrorCode.PROTOCOL_SERVER_DISK_FULL));
        Send(7001);
        Settle();
        Mistreat(
            MessageID.PACKET_CTS_PING_MSG,
            after == "no answer" ? Relay.LoseReplyForGood : _ => [.. "<html>Please sign in to this network</html>"u8]
        );
        Ping();
        GameGlobal.UIController.CloseUI(UIConst.SimpleTipPanel);
        World.Step();

        Send(7003);
        Assert.Equal(GameGlobal.Data.GetLan(Language.netNoEnable), Toast());
    }

    // The server had the batch, and answered; what came back says nothing of what it did.
    [Theory]
    [InlineData("no body", ClientNetSender.ERROR_DECODE_FAIL)]
    [InlineData("a web page", ClientNetSender.ERROR_MAYBE_GUEST_WIFI)]
    [InlineData("too few replies", ClientNetSender.ERROR_UNKNOW)]
    public void AnAnswerThatCannotBeReadFailsThePacketAndOwesAResyncWhateverItAsked(string answer, int code)
    {
        LogIn();
        Relay.Next(passage =>
        {
            var reply = passage.AskServer();
            return answer switch
            {
                "no body" => [],
                "a web page" => [.. "<html>Please sign in to this network</html>"u8],
                _ => Frame.WriteReply(new STC_Protocol_MSG { QuickMsgAll = { reply.QuickMsgAll } }),
            };
        });

        Send(7001);
        Settle();
        Assert.Equal([(7001, code)], Failures);
        Assert.True(ResyncIsOwed);
        StepUntil(NetHelper.ServerEnable);
        Settle();

        Assert.StartsWith("7001 2049", Relay.Traffic);
        Assert.False(ResyncIsOwed);
    }

    [Fact]
    public void AReplyThatCannotBeReadOwesAResync()
    {
        LogIn();
        Relay.Next(
            Relay.Edit(answer =>
            {
                foreach (
                    var reply in answer.MsgAll.Where(reply => reply.MsgId == (int)MessageID.PACKET_STC_MAIL_REMOVE_MSG)
                )
                    reply.Data = Google.Protobuf.ByteString.CopyFrom(0xFF, 0xFF, 0xFF);
            })
        );

        GameGlobal.GetModule<MailUIModule>().RequestMailRemove([1]);
        Settle();
        Assert.Contains(TakeErrors(), error => error.Contains("unreadable", StringComparison.Ordinal));
        Assert.True(ResyncIsOwed);
        Ping();

        Assert.Contains("2049", Relay.Traffic);
        Assert.False(ResyncIsOwed);
    }

    [Fact]
    public void ATimeOutIsNotSentAgainButOwesAResyncWhateverItAsked()
    {
        LogIn();
        Relay.Next(Relay.LoseReplyForGood);

        Send(7001);
        Settle();
        Assert.True(ResyncIsOwed);
        StepUntil(NetHelper.ServerEnable);
        Settle();

        Assert.Equal([(7001, ClientNetSender.ERROR_NO_NET)], Failures);
        Assert.StartsWith("7001 ", Relay.Traffic);
        Assert.DoesNotContain("7001", Relay.Traffic[5..]);
        Assert.Contains("2049", Relay.Traffic);
        Assert.False(ResyncIsOwed);
    }

    // The resync goes though the server counts as out of reach, and its answer shows that it is not: what waited behind
    // it, and what its handlers asked for, leaves after it.
    [Fact]
    public void WhatWaitsBehindAResyncAfterATimeOutLeavesOnceItIsAnswered()
    {
        LogIn();
        var mail = GameGlobal.GetModule<MailUIModule>();
        mail.RequestMailOpenUI(true);
        Settle();
        // As the main screen opens it with the list.
        GameGlobal.UIController.OpenUI(UIConst.MailPanel, EUILayerType.Normal1);
        Settle();
        Relay.Requests.Clear();
        Relay.Next(Relay.LoseReplyForGood);

        Send(7001);
        Send(7003);
        Settle();

        Assert.Equal([(7001, ClientNetSender.ERROR_NO_NET)], Failures);
        Assert.Equal("7001 2049 7003+2082", Relay.Traffic);
        Assert.True(NetHelper.ServerEnable() && !ResyncIsOwed);
    }

    // A server that gives no time leaves the game on the device's clock: answers to other requests do not make that
    // the server's, and ordinary requests wait for a ping that brings a stamp.
    [Fact]
    public void AClockOnTheDevicesTimeStaysUnsynchronisedUntilAStampComes()
    {
        LogIn();
        Relay.Next(Relay.Edit(reply => reply.MsgAll[0] = new STC_Ping_MSG().ToEntry()));
        Ping();
        Assert.False(NetHelper.ServerEnable());

        Play(1, 2);
        ActionLog.Send(GameActionModule.ESendReason.PointEnd);
        Settle();
        Send(7001);
        Settle();

        Assert.Equal("1003 2001", Relay.Traffic);
        Assert.Equal([(7001, ClientNetSender.ERROR_NO_SERVER)], Failures);
        Assert.False(NetHelper.ServerEnable());
        Ping();
        Assert.True(NetHelper.ServerEnable());
    }

    [Fact]
    public void WithoutANetworkNothingLeavesEvenIfAListenerTriesAgain()
    {
        LogIn();
        World.Network.IsReachable = false;
        StepSeconds(0.2f);
        GameGlobal.EVDispatcher.AddListener(GameEvent.GE_HTTP_SEND_ERROR, _ => Send(7003));

        Send(7001);

        Assert.Equal((7001, ClientNetSender.ERROR_NO_NET_BRFORE), Failures[0]);
        Assert.True(IsOpen(UIConst.SimpleTipPanel));
        Assert.Empty(Relay.Requests);
    }

    [Fact]
    public void ABatchWhoseReplyIsLostGoesAgainUnderItsOwnIdAndTheNextUnderANewOne()
    {
        LogIn();
        Relay.Next(Relay.LoseReply);

        Send(7001, spends: true);
        Settle();
        Send(7003);
        Settle();

        Assert.Equal("7001 7001 7003", Relay.Traffic);
        var batches = Relay.Requests.Select(batch => batch.Batch).ToList();
        Assert.True(batches[0] != 0 && batches[0] == batches[1] && batches[2] != batches[0]);
        Assert.False(ResyncIsOwed || IsOpen(UIConst.WaitingPanel));
    }

    // Each sending reaches the server, which does it once by the batch's id, and each reply is lost: the game gives up
    // on it without hearing what the server did.
    [Fact]
    public void ABatchWhoseRepliesAreAllLostOwesAResync()
    {
        LogIn();
        Relay.Next(Relay.LoseReply, Relay.LoseReply, Relay.LoseReply, Relay.LoseReply);

        Send(7001);
        Settle();

        Assert.Equal("7001 7001 7001 7001", Relay.Traffic);
        Assert.Equal([(7001, ClientNetSender.ERROR_NO_NET_NOT_RETRY)], Failures);
        Assert.True(ResyncIsOwed);
    }

    // The server did it and the link broke before its answer came; by then the network is gone, and the batch cannot go
    // again to hear what was done.
    [Fact]
    public void ABatchThatMayHaveBeenDoneOwesAResyncWhenItCannotGoAgain()
    {
        LogIn();
        Relay.Next(passage =>
        {
            passage.Lag = Time.FramesPerSecond;
            return Relay.LoseReply(passage);
        });

        Send(7001);
        StepUntil(() => !Relay.Requests.IsEmpty);
        World.Network.IsReachable = false;
        Settle();

        Assert.Equal([(7001, ClientNetSender.ERROR_NO_NET_BRFORE)], Failures);
        Assert.True(ResyncIsOwed);
    }

    [Fact]
    public void ABatchWithAPingGoesAgainWithoutIt()
    {
        LogIn();
        Relay.Next(Relay.Pass, Relay.LoseReply);

        // Behind one in flight, the two leave together.
        Send(7005);
        Send(7001, spends: true);
        HeartPing.Instance.Send();
        Settle();
        // The batch was answered, so the server is in reach: what follows leaves, with no ping between.
        Send(7003);
        Settle();

        var (together, again) = (Relay.Requests.ElementAt(1), Relay.Requests.ElementAt(2));
        Assert.Equal([1003, 7001], together.MsgAll.Select(entry => entry.MsgId).Order());
        Assert.Equal([7001], again.MsgAll.Select(entry => entry.MsgId));
        Assert.Equal(together.Batch, again.Batch);
        Assert.Equal([7003], Relay.Requests.Last().MsgAll.Select(entry => entry.MsgId));
        Assert.Empty(Failures);
    }

    [Fact]
    public void APurchaseThatFoundNoConnectionIsResentToTheServerNowChosen()
    {
        LogIn();
        Server.Stop();
        Player.tempServerUrl = Server.Url;
        Send(7001, spends: true);
        // Only the first attempt has the dead address, and it cannot be heard of before the next frame.
        Player.tempServerUrl = Relay.Url;
        Relay.Next(_ => Frame.WriteReply(new() { MsgAll = { new DProtocol { MsgId = 7002 } } }));

        Settle();

        Assert.Equal(4, Assert.Single(Relay.Requests).Account.Seq);
        Assert.Empty(Failures);
        Assert.False(ResyncIsOwed);
    }

    [Fact]
    public void AFailingResyncDoesNotStarveThePing()
    {
        LogIn();
        ResyncIsOwed = true;
        Relay.Next([.. Enumerable.Repeat(Relay.Code(ErrorCode.PROTOCOL_SERVER_MAINTAIN), 500)]);

        Ping();

        Assert.Equal("2049 1003", Relay.Traffic);
        Assert.True(ResyncIsOwed);
    }

    // The skill offer pauses the run, and with it the heartbeat. The owed resync must not hold the waiting panel over
    // the offer while nothing can bring it, however long the server stays away; once it answers, the sender brings the
    // clock, the run's log and then the resync back by itself.
    [Fact]
    public void AResyncOwedInAPausedRunLeavesTheOfferFreeWhileTheServerIsAwayAndGoesOnceItIsBack()
    {
        LogIn();
        GameLogic.SetPause(true);
        Relay.Next(Relay.LoseReplyForGood);

        Send(7001);
        Play(1, 3);
        Settle();
        Relay.Habit = Relay.Drop;
        for (var second = 0; second < 60; second++)
        {
            StepSeconds(1);
            Assert.False(IsOpen(UIConst.WaitingPanel), $"the waiting panel is up after {second + 1} s");
        }
        Assert.True(ResyncIsOwed && !NetHelper.ServerEnable());
        Relay.Habit = Relay.Pass;
        Relay.Requests.Clear();
        StepUntil(() => !ResyncIsOwed && !Sender.IsSending() && !Sender.HasCache(), timeoutSeconds: 20);
        StepSeconds(10);

        Assert.Equal("1003 2001 2049", Relay.Traffic);
        Assert.Equal(3, OnServer.GuideFinishedStep);
        Assert.False(IsOpen(UIConst.WaitingPanel));
    }

    // A server that takes requests and never answers. The first resync after the lost reply holds the panel, since only
    // that reply may have been lost; once it has gone unanswered as well, those that follow every few seconds, each
    // hanging until it times out, leave beneath play, and the one that the server answers at last clears the owing.
    [Fact]
    public void OnlyTheFirstResyncHoldsThePanelWhileTheServerLeavesThemUnanswered()
    {
        LogIn();
        Relay.Next(Relay.LoseReplyForGood);
        Send(7001);
        Relay.Habit = Relay.Hang;
        StepUntil(() => Failures.Count > 0, timeoutSeconds: ClientNetSender.DEFAULT_TIMEOUT + 1);
        StepUntil(Sender.IsSending, timeoutSeconds: 7);
        Assert.True(IsOpen(UIConst.WaitingPanel));
        StepUntil(
            () => Failures.Exists(failure => failure.Id == 2049),
            timeoutSeconds: ClientNetSender.DEFAULT_TIMEOUT + 1
        );

        var framesUp = 0;
        for (var frame = 0; frame < 60 * Time.FramesPerSecond; frame++)
        {
            World.Step();
            framesUp += IsOpen(UIConst.WaitingPanel) ? 1 : 0;
        }
        Assert.Equal(0, framesUp);
        Assert.True(Relay.Traffic.Split(' ').Count(batch => batch == "2049") > 3);

        Relay.Habit = Relay.Pass;
        StepUntil(() => !ResyncIsOwed && !Sender.IsSending() && !Sender.HasCache(), timeoutSeconds: 20);
        Assert.False(IsOpen(UIConst.WaitingPanel));
    }

    [Fact]
    public void AFailedLoginTakesTheWaitingPacketsWithIt()
    {
        GameGlobal.EVDispatcher.AddListener(GameEvent.GE_Server_Login_Error, _ => Failures.Add((0, 0)));
        Relay.Next(Relay.Code(18));

        Send(7001);
        Send(7003);
        Settle();

        Assert.Equal("1001", Relay.Traffic);
        Assert.Equal([(7001, 18), (7003, 18), (0, 0), (1001, 18)], Failures);
    }

    [Theory]
    [InlineData(ErrorCode.PROTOCOL_NO_SUCH_USER)]
    [InlineData(ErrorCode.PROTOCOL_INVALID_TOKEN)]
    public void ALostSessionEndsInANewLogin(int code)
    {
        LogIn();
        Relay.Next(Relay.Code(code));
        Send(7001);
        Settle();
        Assert.False(Player.IsServerLogin);

        Send(7003);
        Player.sdkLogining = false;
        Settle();

        Assert.Equal("7001 1001 7003", Relay.Traffic);
        Assert.Equal([(7001, code)], Failures);
    }

    [Fact]
    public void ATokenRefreshThatIsNeverAnsweredEndsInAFailure()
    {
        LogIn();
        HeartPing.Instance.StopPing();
        Relay.Next(Relay.Code(ErrorCode.PROTOCOL_INVALID_TOKEN));
        // Undoes the answer of a channel that gives one at once.
        GameGlobal.EVDispatcher.AddListener(
            GameEvent.GE_HTTP_SEND_ERROR,
            _ => Player.sdkLogining |= Failures.Count == 1
        );
        Send(7001);
        Settle();

        Send(7003);
        StepSeconds(ClientNetSender.TokenRefreshTimeout + 1);
        Send(7005);
        Settle();

        Assert.Equal([(7001, 12), (7003, 12)], Failures);
        Assert.Equal("7001 1001 7005", Relay.Traffic);
    }

    [Fact]
    public void ATokenThatTheServerKeepsRefusingIsTriedLessAndLessOftenAndThePlayerIsTold()
    {
        LogIn();
        HeartPing.Instance.StopPing();
        PluginUserBridge.Instance = new SameTokenAgain();
        Relay.Habit = Relay.Code(ErrorCode.PROTOCOL_INVALID_TOKEN);
        for (var frame = 0; frame < 30 * Time.FramesPerSecond; frame++)
        {
            Send(7001);
            World.Step();
        }

        // At once, then after 2, 4, 8 and 16 seconds.
        Assert.Equal(5, Relay.Requests.Count);
        Assert.True(IsOpen(UIConst.TipPanel));

        Relay.Habit = Relay.Pass;
        StepSeconds(ClientNetSender.LongestLoginWait);
        Assert.True(Player.IsServerLogin);
    }

    sealed class SameTokenAgain : PluginUserBridgeInterface
    {
        public override void refreshToken() =>
            GameGlobal.SDK.OnSDKLoginSuccess(ClientPlayer.MainPlayer.GameId, ClientPlayer.MainPlayer.GameToken);
    }

    [Theory]
    [InlineData(ErrorCode.PROTOCOL_LOGIN_OTHER_DEVEICE, true)]
    [InlineData(ErrorCode.GM_BANNED_LOGIN_ERROR, true)]
    [InlineData(ErrorCode.STC_SYNC_ERROR, true)]
    [InlineData(ErrorCode.PROTOCOL_OLD_CLIENT_VERSION, false)]
    [InlineData(ErrorCode.PROTOCOL_OLD_RES_VERSION, false)]
    public void AFatalCodeStopsTheSenderBehindADialog(int code, bool failsAndPauses)
    {
        LogIn();
        Values.SetIntValue("progress", 1);
        Relay.Next(Relay.Code(code));

        Send(7001, spends: true);
        Settle();
        Ping();

        Assert.Equal("7001", Relay.Traffic);
        Assert.True(IsOpen(UIConst.TipPanel));
        // The dialog says what the code means, in the game's language.
        Assert.NotEmpty(NetHelper.ErrorcodeToTips(code));
        var words = GameGlobal
            .UIController.GetUIController(UIConst.TipPanel)!
            .ViewMediator.View.GetUIGameObject("tip2")!;
        Assert.Equal(NetHelper.ErrorcodeToTips(code), words.GetComponent<Label>()!.Text);
        Assert.False(IsOpen(UIConst.WaitingPanel));
        Assert.Equal(failsAndPauses, GameLogic.Pause);
        Assert.Equal(failsAndPauses ? [(7001, code)] : [], Failures);
        RestartGame();
        Assert.Equal(code != ErrorCode.PROTOCOL_LOGIN_OTHER_DEVEICE, Values.Has("progress"));
        // The tables that another device's login dropped make a new database, which only the record can fill.
        Assert.Equal(
            code is ErrorCode.STC_SYNC_ERROR or ErrorCode.PROTOCOL_LOGIN_OTHER_DEVEICE,
            NetHelper.GetAccountLoginMsg().GetMessage().Stc
        );
    }

    // Another device's login over a saved game that the disk will not let be written (read-only, as for the superuser an
    // immutable file) still stops behind its dialog, where the delete that followed the refused drop ended the handler
    // and the game played on, neither paused nor ending; the file is left for the next start to stop on.
    [Fact]
    public void AnotherDevicesLoginOverASavedGameThatMayNotBeWrittenStillStopsBehindItsDialog()
    {
        LogIn();
        Values.SetIntValue("progress", 1);
        World.Step();
        var path = DBSqlManager.PathOf(ClientPlayer.MainPlayer.DBId);
        Relay.Next(Relay.Code(ErrorCode.PROTOCOL_LOGIN_OTHER_DEVEICE));
        using (var readOnly = Data.ReadOnlyFile.Make(path))
        using (Data.ReadOnlyFile.Make(path + "-wal"))
        {
            if (readOnly is null || !Environment.IsPrivilegedProcess)
                return;

            Send(7001);
            Settle();
        }

        Assert.True(IsOpen(UIConst.TipPanel));
        Assert.True(GameLogic.Pause);
        Assert.Contains(TakeErrors(), line => line.Contains("could not be given up", StringComparison.Ordinal));
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void TheHeartbeatSetsTheClockEverySixSecondsAndDeliversQueuedMessages()
    {
        LogIn();
        var switches = 0;
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_ShowFift, _ => switches++);
        var queued = new STC_Ping_MSG { Wtime = 1_000_000, StcMsgAppend = { GiftCodeSwitch() } };
        Relay.Next(Relay.Edit(reply => reply.MsgAll[0] = queued.ToEntry()));

        StepSeconds(5.5f);
        Assert.Equal("", Relay.Traffic);
        StepSeconds(1);

        Assert.Equal(("1003", 1, 1000), (Relay.Traffic, switches, TimeUtil.GetServerTime()));
    }

    [Fact]
    public void ScriptsGetTheRepliesTheyClaimButNoPushesAndABrokenReplyStopsNoOther()
    {
        LogIn();
        var switches = 0;
        List<string> toldTutorial = [];
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_ShowFift, _ => switches++);
        GameGlobal.EVDispatcher.AddListener(
            UIEvent.UE_GuideTriggerMsgRespond,
            arg => toldTutorial.Add(arg.TryGet(out string id) ? id : "")
        );
        GameGlobal.HotFix.luaEnv.DoString("function ReceivePack(id, bytes) received = (received or '') .. id end");
        GameGlobal.Net.PacketFactoryManager.AddLuaPacketHander(2910);
        var broken = new DProtocol { MsgId = 1004, Data = ByteString.CopyFrom(0xFF) };
        Relay.Next(
            Relay.Edit(_ => { }),
            _ =>
                Frame.WriteReply(
                    new()
                    {
                        MsgAll = { broken, GiftCodeSwitch(), new STC_Setting_MSG().ToEntry() },
                        QuickMsgAll = { GiftCodeSwitch() },
                    }
                )
        );

        Array.ForEach([7001, 7003, 7005, 7007], id => Send(id));
        Settle();

        Assert.Contains("unreadable", Assert.Single(TakeErrors()));
        Assert.Equal([(7003, ClientNetSender.ERROR_UNKNOW)], Failures);
        Assert.Equal(("2910", 1), (GameGlobal.HotFix.luaEnv["received"], switches));
        Assert.Equal(["2044"], toldTutorial);
    }

    static DProtocol GiftCodeSwitch() =>
        new STC_PingSyncFunction_MSG
        {
            Kv =
            {
                new DFunction { Key = "ShowGiftCode", Status = true },
            },
        }.ToEntry();
}
