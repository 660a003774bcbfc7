namespace Corvane.Game.Tests.Meta.Chapters;

/// <summary>A player past the third chapter, against the real server and tables.</summary>
public sealed class DifficultChapterTests : PlayerTest
{
    public DifficultChapterTests()
    {
        for (var chapter = 1; chapter <= 3; chapter++)
            ActionLog.Add(GameActionFactory.GetBattleChapterEnd(chapter, chapter, pass: true, 0, 1, null, []));
        ActionLog.Send(GameActionModule.ESendReason.ChapterEnd);
        Settle();
        Bag.SendSyncBagMsg();
        Settle();
    }

    static DifficultChapterModule Hard => GameGlobal.GetModule<DifficultChapterModule>();

    [Theory]
    // stored, passed, top: the layer chosen
    [InlineData(0, 4, 10, 5)]
    [InlineData(7, 4, 10, 7)]
    [InlineData(12, 4, 10, 10)]
    [InlineData(0, 10, 10, 10)]
    // Before the season's state has come, the stored layer holds rather than 0.
    [InlineData(6, 0, 0, 6)]
    public void TheChoiceIsTheStoredLayerOrTheNextCappedAtTheTop(int stored, int passed, int top, int chosen)
    {
        Hard.ResetBattleData();
        Values.SetIntValue(DBCustomKey.DIFF_SELECT_LAYER, stored);
        Hard.SetMyLayer(passed);
        Hard.SetMaxLayer(top);
        Assert.Equal(chosen, Hard.GetSelectLayer());
    }

    [Fact]
    public void StepsStayWithinTheOpenLayersAndALowerTopTakesTheChoiceDown()
    {
        Hard.SetMaxLayer(10);
        Hard.SetSelectLayer(2);
        Assert.Equal(1, Hard.AddSelectLayer(-3));
        Hard.SetSelectLayer(8);
        Assert.Equal(10, Hard.AddSelectLayer(5));

        Hard.SetSelectLayer(8);
        Hard.SetMaxLayer(6);
        Assert.Equal((6, 6), (Hard.GetSelectLayer(), Hard.GetDBSelectLayer()));
        Hard.SetMaxLayer(9);
        Assert.Equal(6, Hard.GetSelectLayer());
    }

    [Fact]
    public void ALayersRulesComeFromItsRowAndItsTier()
    {
        Hard.SetSelectLayer(1);
        Assert.True(Hard.GetLocalDatas());
        Assert.Equal([2001, 2002, 2003, 2004, 2005, 2006], Hard.GetMonsterMaps()!);
        Assert.Equal([2101], Hard.GetBossMaps()!);
        Assert.Equal((100, "30,60,"), (Hard.GetMaxEnergy(), Hard.GetStrEnergyCuts()));

        Hard.SetSelectLayer(0);
        Assert.False(Hard.GetLocalDatas());
    }

    [Fact]
    public void EnteringStoresTheRunsRewardsAndAQuitAddsNoExperienceAndOpensNoPanel()
    {
        Assert.True(Hard.IsUnlock());
        Hard.SendDiffBattleMainMsg();
        Settle();
        Assert.True(Hard.HasServerData());
        Assert.True(Hard.GetLeftSeconds() > 0);
        Assert.Equal((1, 30), (Hard.GetMaxLayer(), Hard.GetAllLayer()));
        var tickets = Bag.GetItemCount(ItemDefine.DifficultEnergy);

        Hard.SendDiffBattleEnterMsg();
        Settle();
        Assert.Equal(tickets - 1, Bag.GetItemCount(ItemDefine.DifficultEnergy));
        Assert.StartsWith($"{ItemDefine.TopDollar},", Hard.GetItemsStr());
        Assert.Equal(1, Hard.GetDBSelectLayer());

        var (level, experience) = (User.GetUserLevel(), User.GetUserExp());
        var quit = CTS_DIFFBATTLERESULT_MSG_PF.CreatePacket();
        (quit.GetMessage().Status, quit.GetMessage().Layers) = (-1, 1);
        quit.SendPacket();
        Settle();

        Assert.False(IsOpen(UIConst.BattleDifficultOverPanel));
        Assert.Equal(0, Hard.GetAddExp());
        Assert.Equal((level, experience), (User.GetUserLevel(), User.GetUserExp()));
        AssertBagsAgree();
    }

    // The game's copy opens a layer that the server does not: the entry is refused, and the season's state that the
    // game then asks for shows the layers as the server has them.
    [Fact]
    public void AnEntryRefusedForALayerNotOpenTakesTheServersLayers()
    {
        Hard.SendDiffBattleMainMsg();
        Settle();
        Assert.Equal(1, Hard.GetMaxLayer());
        Hard.SetMaxLayer(2);
        Hard.SetSelectLayer(2);
        var tickets = Bag.GetItemCount(ItemDefine.DifficultEnergy);

        Hard.SendDiffBattleEnterMsg();
        Settle();
        TakeErrors();

        Assert.Equal(1, Hard.GetMaxLayer());
        Assert.Equal(1, Hard.GetSelectLayer());
        Assert.Equal(tickets, Bag.GetItemCount(ItemDefine.DifficultEnergy));
    }

    // The game holds a ticket that the server does not: the entry is refused, and the bag that the game then asks for
    // shows the tickets as the server has them.
    [Fact]
    public void AnEntryRefusedForTicketsTakesTheServersBag()
    {
        Hard.SendDiffBattleMainMsg();
        Settle();
        while (Bag.GetItemCount(ItemDefine.DifficultEnergy) > 0)
        {
            Hard.SendDiffBattleEnterMsg();
            Settle();
            var quit = CTS_DIFFBATTLERESULT_MSG_PF.CreatePacket();
            (quit.GetMessage().Status, quit.GetMessage().Layers) = (-1, 1);
            quit.SendPacket();
            Settle();
        }
        Bag.SyncAddItem(ItemHelper.GetBagType(ItemDefine.DifficultEnergy), 987_654, ItemDefine.DifficultEnergy, 1, "");
        Assert.Equal(1, Bag.GetItemCount(ItemDefine.DifficultEnergy));

        Hard.SendDiffBattleEnterMsg();
        Settle();
        TakeErrors();

        Assert.Equal(0, Bag.GetItemCount(ItemDefine.DifficultEnergy));
        AssertBagsAgree();
    }

    [Fact]
    public void AResyncAnsweredBeforeTheEntryKeepsTheLayerEntered()
    {
        Hard.SendDiffBattleMainMsg();
        Settle();
        Values.SetIntValue(DBCustomKey.DIFF_SELECT_LAYER, 0);
        // The server asked for a resync, which leaves with the entry and is answered first.
        Values.SetBoolValue(DBCustomKey.Action_And_BAG_FLAG, true);

        Hard.SendDiffBattleEnterMsg();
        Settle();

        Assert.False(Values.GetBoolValue(DBCustomKey.Action_And_BAG_FLAG));
        Assert.Equal(1, Hard.GetDBSelectLayer());
        Assert.Equal(1, DifficultRun.RulesOfChosenLayer().Layer);
    }

    [Fact]
    public void AResyncBetweenTheEntryAndTheRunKeepsWhatTheEntryGranted()
    {
        Hard.SendDiffBattleMainMsg();
        Settle();
        Hard.SendDiffBattleEnterMsg();
        Settle();
        var granted = DifficultRun.RulesOfChosenLayer();

        Bag.SendSyncBagMsg();
        Settle();

        Assert.StartsWith($"{ItemDefine.TopDollar},", granted.Items);
        Assert.Equal(granted, DifficultRun.RulesOfChosenLayer());
    }

    [Fact]
    public void ALostRunsResultShowsTheLossAndAddsTheServersExperienceOnce()
    {
        Hard.SendDiffBattleMainMsg();
        Settle();
        Hard.SendDiffBattleEnterMsg();
        Settle();
        var (level, experience) = (User.GetUserLevel(), User.GetUserExp());

        var lost = CTS_DIFFBATTLERESULT_MSG_PF.CreatePacket();
        (lost.GetMessage().Status, lost.GetMessage().Layers) = (0, 1);
        lost.SendPacket();
        Settle();
        StepUntil(() => IsOpen(UIConst.BattleDifficultOverPanel), timeoutSeconds: 2);

        var view = GameGlobal.UIController.GetUIController(UIConst.BattleDifficultOverPanel)!.ViewMediator.View;
        Assert.True(view.GetUIGameObject("lose")!.ActiveSelf);
        Assert.False(view.GetUIGameObject("win")!.ActiveSelf);
        Assert.True(Hard.GetAddExp() > 0);
        var server = Server.ReadPlayer(Player.UserId)!;
        Assert.Equal((server.Level, server.Exp), (User.GetUserLevel(), User.GetUserExp()));
        Assert.NotEqual((level, experience), (User.GetUserLevel(), User.GetUserExp()));
    }

    [Theory]
    // The resync goes out in the same batch as the report, and is answered before or after it.
    [InlineData(true)]
    [InlineData(false)]
    public void AResyncAroundTheResultKeepsTheServersExperienceForItsPanelAndCountsItOnce(bool answeredFirst)
    {
        Hard.SendDiffBattleMainMsg();
        Settle();
        Hard.SendDiffBattleEnterMsg();
        Settle();
        var (level, experience) = (User.GetUserLevel(), User.GetUserExp());

        if (answeredFirst)
            Values.SetBoolValue(DBCustomKey.Action_And_BAG_FLAG, true);
        var lost = CTS_DIFFBATTLERESULT_MSG_PF.CreatePacket();
        (lost.GetMessage().Status, lost.GetMessage().Layers) = (0, 1);
        lost.SendPacket();
        if (!answeredFirst)
            Bag.SendSyncBagMsg();
        Settle();
        StepUntil(() => IsOpen(UIConst.BattleDifficultOverPanel), timeoutSeconds: 2);

        Assert.False(Values.GetBoolValue(DBCustomKey.Action_And_BAG_FLAG));
        Assert.True(Hard.GetAddExp() > 0);
        var server = Server.ReadPlayer(Player.UserId)!;
        Assert.Equal((server.Level, server.Exp), (User.GetUserLevel(), User.GetUserExp()));
        Assert.NotEqual((level, experience), (User.GetUserLevel(), User.GetUserExp()));
    }

    /// <summary>
    /// The game is killed between the result's answer and the panel that shows it: the answer, which settled the
    /// report, has put the server's experience in the saved record, and the next start holds it. Nor does it hold the
    /// run, which would be offered again, played on past its settled end and reported again, to hear the first answer.
    /// </summary>
    [Fact]
    public void AGameKilledBeforeTheResultsPanelKeepsTheServersExperienceAndNoRun()
    {
        Hard.SendDiffBattleMainMsg();
        Settle();
        Hard.SendDiffBattleEnterMsg();
        Settle();
        var run = GameGlobal.GetModule<BattleModule>();
        run.SetBattleType(EBattleType.Difficult);
        run.CreateDifficultBattleInfo();
        Assert.True(GameGlobal.DB.BattleTable.Get() is { IsDifficultChapter: true });
        var (level, experience) = (User.GetUserLevel(), User.GetUserExp());

        var lost = CTS_DIFFBATTLERESULT_MSG_PF.CreatePacket();
        (lost.GetMessage().Status, lost.GetMessage().Layers) = (0, 1);
        lost.syncBagOnFail = true;
        lost.SendPacket();
        StepUntil(() => Sender.IsSending(), timeoutSeconds: 1);
        StepUntil(() => !Sender.IsSending(), timeoutSeconds: 1);
        Assert.False(IsOpen(UIConst.BattleDifficultOverPanel));
        Assert.NotEqual((level, experience), (User.GetUserLevel(), User.GetUserExp()));

        RestartGame();
        Assert.False(ResyncIsOwed);
        var server = Server.ReadPlayer(Player.UserId)!;
        Assert.Equal((server.Level, server.Exp), (User.GetUserLevel(), User.GetUserExp()));
        Assert.Null(GameGlobal.DB.BattleTable.Get());
    }
}
