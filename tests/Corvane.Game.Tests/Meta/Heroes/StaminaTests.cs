namespace Corvane.Game.Tests.Meta.Heroes;

public class StaminaTests : PlayerTest
{
    static StrengthModule Stamina => GameGlobal.GetModule<StrengthModule>();

    [Fact]
    public void ItRecoversByWholeIntervalsUpToTheMaximum()
    {
        User.SetTempChapterId(1);
        Stamina.UseStrength();
        Clock.Advance(TimeSpan.FromMinutes(11));
        Assert.False(Stamina.TryRecover());

        Clock.Advance(TimeSpan.FromMinutes(14));
        RestartGame();
        LogIn();
        GameGlobal.GameModule.StartUp();
        Assert.True(Stamina.TryRecover());
        Assert.Equal(27, Stamina.GetTili());

        Clock.Advance(TimeSpan.FromDays(1));
        Ping();
        Stamina.TryRecover();
        Settle();
        Assert.Equal(
            (30, 30, StrengthData.ClockStopped),
            (Stamina.GetTili(), OnServer.StrengthCount, Stamina.Data.lastTimestamp)
        );
    }

    // Stamina above the maximum, and a level that raises the maximum above what a run leaves, before the top bar has
    // shown it: the run starts the clock on both sides, and the next check recovers by it, not to the maximum at once.
    [Fact]
    public void ARunPaidForAfterALevelRaisedTheMaximumStartsTheClockAsTheServerDoes()
    {
        GMAction.RequestGMCommond(GMAction.GMDefine.ADD_STAMINA, "5");
        GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, "3");
        Settle();
        User.SetTempChapterId(1);

        Stamina.UseStrength();
        Clock.Advance(TimeSpan.FromMinutes(13));
        Ping();
        Stamina.GetCountString(Stamina.GetTili());
        Stamina.TryRecover();
        Settle();

        Assert.Equal((31, 31), (Stamina.GetTili(), OnServer.StrengthCount));
        Assert.False(IsOpen(UIConst.ServerConflictPanel));
    }

    // The first battle, closed before anything of it was kept, is begun anew at each start, for nothing; its start
    // reaches the server before the next one or together with it.
    [Fact]
    public void TheFirstBattleClosedBeforeItKeptAnythingBeginsAgainForNothingAtEveryStart()
    {
        var (battle, full) = (GameGlobal.GetModule<BattleModule>(), Stamina.GetTili());
        for (var start = 0; start < 6; start++)
        {
            battle.SetBattleType(EBattleType.Normal);
            PlayerCeater.CreateBattleInfo(battle, User, Stamina);
            if (start % 2 == 0)
                Ping();
            RestartGame();
            LogIn();
            GameGlobal.GameModule.StartUp();
        }
        Ping();

        // Every start taken, none refused and left waiting for a resync.
        Assert.Equal((full, full, 0), (Stamina.GetTili(), OnServer.StrengthCount, ActionLog.GetActionLogCount()));
    }

    [Fact]
    public void ARefillNeedsDiamondsOrOneOfTheDaysAdverts()
    {
        Refill(ad: false);
        Assert.Equal(30, Stamina.GetTili());

        Earn(ItemDefine.Diamond, 50);
        Refill(ad: false);
        for (var advert = 0; advert < 11; advert++)
            Refill(ad: true);

        Assert.Equal((160, 160, 0), (Stamina.GetTili(), OnServer.StrengthCount, Stamina.Data.leftCount));
        AssertBagsAgree();
    }

    // The refill whose reply never came was done on the server: the resync brings its stamina and its advert, and the
    // refill asked for again is a new one, added once to what the resync brought.
    [Fact]
    public void ARefillWhoseReplyTimedOutCountsOnceAndTheNextIsAddedToTheResyncedStamina()
    {
        Stamina.UseStrength();
        LoseReplyForGoodTo(MessageID.PACKET_CTS_TILIADD_MSG);
        Refill(ad: true);
        StepUntil(() => !ResyncIsOwed);
        Assert.EndsWith("2035 2049", string.Join(' ', Relay.Traffic.Split(' ').Where(id => id != "1003")));
        var afterFirst = OnServer.StrengthCount;
        Assert.Equal((afterFirst, 9), (Stamina.GetTili(), Stamina.Data.leftCount));

        Refill(ad: true);

        Assert.True(OnServer.StrengthCount > afterFirst);
        Assert.Equal((OnServer.StrengthCount, 8), (Stamina.GetTili(), Stamina.Data.leftCount));
        Assert.Equal(8, OnServer.StrengthAdCount);
    }

    [Fact]
    public void TheOpenRefillPanelShowsTheAdvertsLeftThatTheResyncBringsAfterARefillWhoseReplyTimedOut()
    {
        Stamina.UseStrength();
        GameGlobal.UIController.OpenUI(UIConst.BuyStrengthPanel, EUILayerType.Dialog2);
        Settle();
        var left = GameGlobal
            .UIController.GetUIController(UIConst.BuyStrengthPanel)!
            .ViewMediator.View.GetUIComponent<Label>("LeftAdCount")!;
        Assert.Equal("10", left.Text);

        LoseReplyForGoodTo(MessageID.PACKET_CTS_TILIADD_MSG);
        Refill(ad: true);
        StepUntil(() => !ResyncIsOwed);

        Assert.Equal((9, "9"), (Stamina.Data.leftCount, left.Text));
    }

    // Every advert of the day spent, the refill panel is left open across the server's reset: it offers the new day's,
    // which the server would give, where it went on saying that none were left.
    [Fact]
    public void TheOpenRefillPanelOffersTheNewDaysAdvertsOnceTheServersDayTurns()
    {
        GameGlobal.UIController.OpenUI(UIConst.BuyStrengthPanel, EUILayerType.Dialog2);
        Settle();
        var left = GameGlobal
            .UIController.GetUIController(UIConst.BuyStrengthPanel)!
            .ViewMediator.View.GetUIComponent<Label>("LeftAdCount")!;
        var now = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);
        Stamina.OnAdvertsTold(new STC_TiliAdUI_MSG { LastAdNum = 0, NextDay = now + 5_000 });
        World.Step();
        Assert.Equal("0", left.Text);

        StepUntil(() => left.Text == "10", timeoutSeconds: 30);
        Assert.Equal(10, Stamina.Data.leftCount);
    }

    [Theory]
    [InlineData("2026-03-06T23:00:00", 10)]
    [InlineData("2026-03-07T00:00:00", 3)]
    [InlineData("2026-04-01T00:00:00", 3)]
    [InlineData("2025-12-31T00:00:00", 10)]
    public void OnlyALaterDateRenewsTheAdverts(string lastCheck, int left)
    {
        Values.SetStringValue(DBCustomKey.LAST_LOGIN_MAIN_TIME, lastCheck);
        Values.SetIntValue(DBCustomKey.STRENGTH_AD_LEFT_COUNT, 3);

        Stamina.CheckADLeftCount();

        Assert.Equal(left, Stamina.Data.leftCount);
    }

    // A server that does not know the panel's question, as an older one, refuses it: the count that the game reckons
    // stands, where the refusal's code would read as a count.
    [Fact]
    public void WhereTheServerDoesNotTellTheCountThePanelShowsTheOneReckoned()
    {
        Refill(ad: true);
        RestartServer(routes => routes.Forget<CTS_TiliAdUI_MSG>());

        Stamina.AskAdvertsLeft();
        Settle();

        Assert.Equal((9, 9), (Stamina.Data.leftCount, OnServer.StrengthAdCount));
    }

    void Refill(bool ad)
    {
        Stamina.RequestStrengthAdd(ad);
        Settle();
    }
}
