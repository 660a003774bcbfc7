using System.Globalization;

namespace Corvane.Game.Tests.Net;

/// <summary>
/// The clock moves back and forth across a turn while the game is open, with claims just before and just after it:
/// the day's (a festival's calendar), the week's with a festival's end (the spring festival gives way to the labour
/// festival), and a pass season's end. Each claim is asked as soon as the clock has moved, before the game has heard
/// the server's new time, or once a heartbeat has told it. Each turn's claims are given once, and after each the game's
/// record is the server's.
/// </summary>
public sealed class ClockMovedTests : LinkTest
{
    const int LimitedPass = 101;

    // The test clock's day (a Saturday) ends at midnight; the spring festival and the hard-mode week run to Monday's, and
    // the limited pass's season to the midnight two weeks after.
    static readonly DateTimeOffset DayTurns = new(2026, 3, 8, 0, 0, 0, TimeSpan.Zero);
    static readonly DateTimeOffset WeekTurns = DayTurns.AddDays(1);
    static readonly DateTimeOffset SeasonEnds = WeekTurns.AddDays(14);

    static SpringFestivalSignInUIModule Spring => GameGlobal.GetModule<SpringFestivalSignInUIModule>();
    static LaborSignInUIModule Labour => GameGlobal.GetModule<LaborSignInUIModule>();
    static PassCheckUIModule Passes => GameGlobal.GetModule<PassCheckUIModule>();

    /// <summary>Sets the server's clock to a moment, and has the game hear of it when <paramref name="heard"/>.</summary>
    void MoveTo(DateTimeOffset moment, bool heard)
    {
        ServerTime.Offset = moment - Clock.GetUtcNow();
        if (heard)
            Ping();
    }

    void GrowTo(int level)
    {
        for (var next = GameGlobal.GetModule<UserModule>().GetUserLevel() + 1; next <= level; next++)
        {
            GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, next.ToString(CultureInfo.InvariantCulture));
            Settle();
        }
    }

    /// <summary>Asks, and returns whether the server gave anything.</summary>
    bool Gave(Action ask, string when)
    {
        var before = Server.ReadPlayer(Player.UserId)!.Bag.ToString();
        ask();
        Settle();
        GameGlobal.UIController.CloseUI(UIConst.BattleRewardPanel);
        World.Step();
        AssertAgree(when);
        return before != Server.ReadPlayer(Player.UserId)!.Bag.ToString();
    }

    void AssertAgree(string when)
    {
        Ping();
        Assert.False(ResyncIsOwed, when);
        AssertBagsAgree();
        AssertRecordsAgree();
    }

    static void SignSpring() => Spring.RequestSpringSignIn(0, "");

    static void SignLabour() => Labour.RequestLaborSignIn(0, "");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFestivalsCalendarSignsOnceADayAcrossTheDaysTurnAndItsEnd(bool heard)
    {
        LogIn();
        GrowTo(10);
        MoveTo(DayTurns.AddSeconds(-20), heard: true);
        Spring.RequestQuietRefresh();
        Settle();

        Assert.True(Gave(SignSpring, "before the day's turn"));
        MoveTo(DayTurns.AddSeconds(20), heard);
        Assert.True(Gave(SignSpring, "after the day's turn"));
        MoveTo(DayTurns.AddSeconds(-10), heard);
        Assert.False(Gave(SignSpring, "back before the day's turn"));
        MoveTo(DayTurns.AddSeconds(30), heard);
        Assert.False(Gave(SignSpring, "after the day's turn again"));

        // Monday: the week turns, the spring festival is over and the labour festival begins.
        MoveTo(WeekTurns.AddSeconds(-20), heard);
        Assert.False(Gave(SignSpring, "the last day, signed already"));
        MoveTo(WeekTurns.AddSeconds(20), heard);
        Assert.False(Gave(SignSpring, "the spring festival over"));
        Labour.RequestLaborSignInOpenUI(passive: false, show: false);
        Settle();
        Assert.True(Gave(SignLabour, "the labour festival's first day"));
        MoveTo(WeekTurns.AddSeconds(-10), heard);
        Assert.False(Gave(SignLabour, "back before the labour festival"));
        MoveTo(WeekTurns.AddSeconds(30), heard);
        Assert.False(Gave(SignLabour, "the labour festival's first day again"));
    }

    // The reply to a sign-in just before the day's turn is lost, or never comes, and the clock has turned when the game
    // sends it again or resyncs: the sending again has the first answer, the day before's, and the new day signs anew.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASignInWhoseReplyIsLostAcrossTheDaysTurnCountsForTheDayItWasAsked(bool forGood)
    {
        LogIn();
        GrowTo(10);
        MoveTo(DayTurns.AddSeconds(-2), heard: true);
        Spring.RequestQuietRefresh();
        Settle();

        // Answered, and the clock turns before the game hears of it.
        Mistreat(
            MessageID.PACKET_CTS_SPRINGFUN_SIGN_MSG,
            passage =>
            {
                var reply = forGood ? Relay.LoseReplyForGood(passage) : Relay.LoseReply(passage);
                ServerTime.Offset += TimeSpan.FromSeconds(4);
                return reply;
            }
        );
        Assert.True(Gave(SignSpring, "the sign-in whose reply was lost"));
        Spring.RequestQuietRefresh();
        Settle();
        Assert.Equal(1, Spring.signInData!.signDayCount);
        Assert.True(Gave(SignSpring, "the next day"));
        Assert.False(Gave(SignSpring, "the next day again"));
        Assert.Equal(2, Spring.signInData!.signDayCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWeeklyPackIsSoldOnceAWeekAcrossTheWeeksTurn(bool heard)
    {
        const int Weekly = 1601;
        LogIn();
        MainController.Show();
        Settle();
        MoveTo(WeekTurns.AddSeconds(-20), heard: true);

        Assert.True(Gave(() => Buy(Weekly), "before the week's turn"));
        Assert.False(Gave(() => Buy(Weekly), "again before the week's turn"));
        MoveTo(WeekTurns.AddSeconds(20), heard);
        Assert.True(Gave(() => Buy(Weekly), "after the week's turn"));
        MoveTo(WeekTurns.AddSeconds(-10), heard);
        Assert.False(Gave(() => Buy(Weekly), "back before the week's turn"));
        MoveTo(WeekTurns.AddSeconds(30), heard);
        Assert.False(Gave(() => Buy(Weekly), "after the week's turn again"));
    }

    /// <summary>A player signed in on the main screen, at the level that opens every daily right.</summary>
    void OnTheMainScreenAtLevel5()
    {
        LogIn();
        MainController.Show();
        Settle();
        GrowTo(5);
    }

    public static TheoryData<string, string, bool> RightsAcrossTurns
    {
        get
        {
            var cases = new TheoryData<string, string, bool>();
            foreach (var right in DailyRights.Names)
            foreach (var turn in (string[])["day", "week", "year"])
            foreach (var heard in (bool[])[false, true])
                cases.Add(right, turn, heard);
            return cases;
        }
    }

    // A day's rights used up before the turn come again after it, once: the clock set back after one of them is used
    // runs the new day on, with its count, and gives neither the old day's nor the new day's again; set forward once
    // more, it begins nothing. The game shows what the server gives at each step.
    [Theory]
    [MemberData(nameof(RightsAcrossTurns))]
    public void ADaysRightsComeOnceAfterTheTurnWhereverTheClockGoes(string name, string turn, bool heard)
    {
        var right = DailyRights.Of[name];
        var turns = turn switch
        {
            "day" => DayTurns,
            "week" => WeekTurns,
            _ => new DateTimeOffset(2027, 1, 1, 0, 0, 0, TimeSpan.Zero),
        };
        OnTheMainScreenAtLevel5();
        var given = 0;
        void Use(string when, bool gives)
        {
            UseRight(right, when, gives);
            given += gives ? 1 : 0;
        }
        void Shows(int left, string when) => ShowsLeft(right, left, when);

        MoveTo(turns.AddHours(-1), heard: true);
        Shows(right.PerDay, "before the turn");
        for (var use = 0; use < right.PerDay; use++)
            Use("before the turn", gives: true);
        Use("before the turn, used up", gives: false);
        Shows(0, "before the turn, used up");

        MoveTo(turns.AddHours(1), heard);
        Shows(right.PerDay, "after the turn");
        Use("after the turn", gives: true);
        MoveTo(turns.AddMinutes(-30), heard);
        Shows(right.PerDay - 1, "back before the turn");
        Use("back before the turn", gives: right.PerDay > 1);
        MoveTo(turns.AddHours(2), heard);
        Shows(Math.Max(0, right.PerDay - 2), "after the turn again");
        Use("after the turn again", gives: right.PerDay > 2);
        Assert.Equal(right.PerDay + Math.Min(3, right.PerDay), given);
    }

    public static TheoryData<string, bool, bool> RightsOnADaySkipped
    {
        get
        {
            var cases = new TheoryData<string, bool, bool>();
            foreach (var right in DailyRights.Names)
            foreach (var heard in (bool[])[false, true])
            foreach (var lookedOnly in (bool[])[false, true])
                cases.Add(right, heard, lookedOnly);
            return cases;
        }
    }

    // The clock set days ahead skips the days between, which have not had their turn. Set back to today, which runs the
    // day ahead on with its count, where the right is used again and a resync gives the game the record, or where the
    // rights used up ahead are only looked at, then come to the next day, one of those skipped: the server begins that
    // day and its rights afresh, and the game offers them.
    [Theory]
    [MemberData(nameof(RightsOnADaySkipped))]
    public void ADaysRightsComeAfreshOnADayThatTheClockSkippedAhead(string name, bool heard, bool lookedOnly)
    {
        var right = DailyRights.Of[name];
        OnTheMainScreenAtLevel5();
        void Use(string when, bool gives) => UseRight(right, when, gives);
        void Shows(int left, string when) => ShowsLeft(right, left, when);

        MoveTo(DayTurns.AddHours(-2), heard: true);
        Shows(right.PerDay, "today");
        Use("today", gives: true);
        MoveTo(DayTurns.AddDays(3).AddHours(1), heard);
        Shows(right.PerDay, "days ahead");
        var usedAhead = lookedOnly ? right.PerDay : 1;
        for (var use = 0; use < usedAhead; use++)
            Use("days ahead", gives: true);
        MoveTo(DayTurns.AddMinutes(-60), heard);
        Shows(right.PerDay - usedAhead, "back today");
        if (!lookedOnly)
        {
            Use("back today", gives: right.PerDay > 1);
            NetHelper.GetSyncBagMsg().SendPacket();
            Settle();
        }
        MoveTo(DayTurns.AddHours(1), heard);
        Shows(right.PerDay, "on the next day, which the clock skipped");
        Use("on the next day", gives: true);
    }

    // The clock set days ahead, where a day's rights are used up, back to today, where a resync gives the game the
    // record, and ahead again to the day that has had its turn: that day runs on with its count, gives nothing, and
    // once the server has said so the game shows none left. The day after it begins afresh.
    [Theory]
    [MemberData(nameof(Rights))]
    public void ADaysRightsUsedUpOnADayAheadStayUsedUpWhenTheClockComesBackToIt(string name, bool heard)
    {
        var right = DailyRights.Of[name];
        OnTheMainScreenAtLevel5();
        void Use(string when, bool gives) => UseRight(right, when, gives);
        void Shows(int left, string when) => ShowsLeft(right, left, when);

        MoveTo(DayTurns.AddHours(-2), heard: true);
        Use("today", gives: true);
        MoveTo(DayTurns.AddDays(3).AddHours(1), heard);
        Shows(right.PerDay, "days ahead");
        for (var use = 0; use < right.PerDay; use++)
            Use("days ahead", gives: true);
        MoveTo(DayTurns.AddMinutes(-60), heard);
        Shows(0, "back today");
        NetHelper.GetSyncBagMsg().SendPacket();
        Settle();

        MoveTo(DayTurns.AddDays(3).AddHours(2), heard);
        Use("ahead again", gives: false);
        Shows(0, "ahead again");
        MoveTo(DayTurns.AddDays(4).AddHours(1), heard);
        Shows(right.PerDay, "the day after");
        Use("the day after", gives: true);
    }

    /// <summary>Uses the right once, and finds the server's record given something or not, and the game's the same.</summary>
    void UseRight(DailyRights.Right right, string when, bool gives)
    {
        var before = DailyRights.Holding(Server.ReadPlayer(Player.UserId)!);
        right.Use();
        Settle();
        GameGlobal.UIController.CloseUI(UIConst.BattleRewardPanel);
        World.Step();
        AssertAgree(when);
        Assert.True(gives == (before != DailyRights.Holding(Server.ReadPlayer(Player.UserId)!)), when);
        Clock.Advance(TimeSpan.FromMinutes(right.MinutesApart));
    }

    /// <summary>Finds the game showing as many of the right left as the server gives, once its panel has asked.</summary>
    void ShowsLeft(DailyRights.Right right, int left, string when)
    {
        Ping();
        right.Ask();
        Settle();
        Assert.True(left == right.Left(), $"{when}: {right.Left()} shown, {left} left");
    }

    public static TheoryData<string, bool> Rights
    {
        get
        {
            var cases = new TheoryData<string, bool>();
            foreach (var right in DailyRights.Names)
            foreach (var heard in (bool[])[false, true])
                cases.Add(right, heard);
            return cases;
        }
    }

    // The carnival's second day opens at the day's turn. The clock set back into its first day, which has had its turn,
    // runs the second on: its tasks stay open, are shown, and are claimed once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACarnivalDayOpenedAtTheTurnStaysOpenWithTheClockSetBack(bool heard)
    {
        const int SecondDaysRuns = 201; // three runs begun, the second day's
        var carnival = GameGlobal.GetModule<CarnivalUIModule>();
        // The carnival's first day is the one before the turn.
        Server.MoveCalendar(TimeSpan.FromDays(23));
        LogIn();
        MainController.Show();
        Settle();
        MoveTo(DayTurns.AddHours(-1), heard: true);
        for (var run = 0; run < 3; run++)
        {
            ActionLog.Add(GameActionFactory.GetBattleChapterStart(1, 77 + run, 0, 0, 100, 0));
            ActionLog.Add(GameActionFactory.GetBattleChapterQuit(1, 77 + run));
        }
        ActionLog.Send(GameActionModule.ESendReason.TiLiRecover);
        Settle();
        // Runs logged without their stamina spent, which the server takes for them, and given back for adverts.
        NetHelper.GetSyncBagMsg().SendPacket();
        Settle();
        for (var advert = 0; advert < 4; advert++)
        {
            GameGlobal.GetModule<StrengthModule>().RequestStrengthAdd(ad: true);
            Settle();
        }
        // Its chips fill the panel's bar before they are counted in.
        void Claim()
        {
            CarnivalController.OnTaskGetClickedSendMessage(SecondDaysRuns);
            Settle();
            StepSeconds(1);
        }
        string Shown()
        {
            Ping();
            carnival.RequestGetCarnivalData(false, false);
            Settle();
            return carnival.GetCarnivalDataNet(SecondDaysRuns) is { } task ? $"status {task.status}" : "not shown";
        }
        // Claimed from its panel, as in play.
        carnival.RequestGetCarnivalData(true, true);
        Settle();
        Assert.True(IsOpen(UIConst.CarnivalPanel));
        Assert.Equal("not shown", Shown());
        Assert.False(Gave(Claim, "the first day"));

        MoveTo(DayTurns.AddHours(1), heard);
        Assert.Equal("status 1", Shown());
        MoveTo(DayTurns.AddMinutes(-30), heard);
        Assert.Equal("status 1", Shown());
        Assert.True(Gave(Claim, "back on the first"));
        MoveTo(DayTurns.AddHours(2), heard);
        Assert.Equal("status 2", Shown());
        Assert.False(Gave(Claim, "again"));
    }

    /// <summary>Logs in three hours before the day's turn and spends a run's stamina, both sides hearing of it.</summary>
    int SpendStaminaThreeHoursBeforeTheTurn(StrengthModule stamina)
    {
        LogIn();
        MoveTo(DayTurns.AddHours(-3), heard: true);
        stamina.UseStrength();
        ActionLog.Send(GameActionModule.ESendReason.TiLiRecover);
        Settle();
        AssertAgree("spent");
        return stamina.Data.currStrength;
    }

    // Stamina recovers while the clock runs; set back across its last recovery, the clock starts again from where it
    // stands, on both sides, and recovers from there: nothing twice, and nothing kept until the clock came back.
    [Fact]
    public void StaminasClockSetBackAcrossARecoveryStartsAgainFromWhereItStands()
    {
        var stamina = GameGlobal.GetModule<StrengthModule>();
        var spent = SpendStaminaThreeHoursBeforeTheTurn(stamina);
        int Held() => stamina.Data.currStrength;

        // Two intervals of twelve minutes, as the top bar counts them once the game has heard the time.
        MoveTo(DayTurns.AddHours(-3).AddMinutes(30), heard: true);
        Assert.True(stamina.TryRecover());
        Settle();
        Assert.Equal(spent + 2, Held());
        AssertAgree("recovered");

        MoveTo(DayTurns.AddHours(-3).AddMinutes(10), heard: true);
        Assert.False(stamina.TryRecover());
        Settle();
        AssertAgree("set back");
        MoveTo(DayTurns.AddHours(-3).AddMinutes(23), heard: true);
        Assert.True(stamina.TryRecover());
        Settle();
        Assert.Equal(spent + 3, Held());
        AssertAgree("recovered after the set back");
    }

    // Set back across its last recovery and forward again past it before the game sends anything more: the new start
    // reaches the server while its clock still reads where the game's did, and the two copies count from one start.
    [Fact]
    public void StaminasClockSetBackAndForwardAgainBeforeTheNextBatchKeepsOneStart()
    {
        var stamina = GameGlobal.GetModule<StrengthModule>();
        var spent = SpendStaminaThreeHoursBeforeTheTurn(stamina);
        int Held() => stamina.Data.currStrength;
        MoveTo(DayTurns.AddHours(-3).AddMinutes(30), heard: true);
        Assert.True(stamina.TryRecover());
        Settle();

        MoveTo(DayTurns.AddHours(-3).AddMinutes(10), heard: true);
        Assert.False(stamina.TryRecover());
        Settle();
        MoveTo(DayTurns.AddHours(-3).AddMinutes(43), heard: true);
        Assert.True(stamina.TryRecover());
        Settle();
        Assert.Equal(spent + 4, Held());
        AssertAgree("recovered with the clock forward again");
    }

    // The shop asks for its contents again once its day has ended. With the clock back on a later day that has had its
    // turn, the day that runs is an earlier one, and ended long ago by the clock: the shop asks for it once, not every
    // second until the clock comes to a day that may begin.
    [Fact]
    public void TheShopAsksForItsDayOnceWhileTheClockReadsALaterDayThatHasHadItsTurn()
    {
        var shop = GameGlobal.GetModule<ShopModule>();
        LogIn();
        MainController.Show();
        Settle();
        int Asked(float seconds)
        {
            Relay.Requests.Clear();
            StepSeconds(seconds);
            Settle();
            return Relay.Requests.Count(batch =>
                batch.MsgAll.Any(entry => entry.MsgId == (int)MessageID.PACKET_CTS_MALL_OPENUI_MSG)
            );
        }
        MoveTo(DayTurns.AddDays(2).AddHours(1), heard: true);
        shop.RequestShopOpenUI(false);
        Settle();
        MoveTo(DayTurns.AddHours(1), heard: true);
        shop.RequestShopOpenUI(false);
        Settle();
        Assert.Equal(0, Asked(3));
        // The day after the turn runs on, a day and more behind the clock.
        MoveTo(DayTurns.AddDays(2).AddHours(2), heard: true);
        Assert.InRange(Asked(10), 0, 1);
        Assert.Equal(0, Asked(10));
        // The next day that may begin, begun: asked for once.
        MoveTo(DayTurns.AddDays(3).AddHours(1), heard: true);
        Assert.Equal(1, Asked(3));
    }

    // Time online counts the time the game is heard, never the clock's moves: set ahead or back, the panel counts on
    // from where the server's count stood, and shows ready only what the server gives.
    [Theory]
    [InlineData(2)]
    [InlineData(-2)]
    public void TimeOnlineCountsNoneOfTheClocksMoves(int hours)
    {
        var online = GameGlobal.GetModule<OnLineRewardUIModule>();
        LogIn();
        GrowTo(10);
        MoveTo(DayTurns.AddHours(-6), heard: true);
        online.RequestGetOnLineAwardInfo(false);
        Settle();
        var counted = online.GetCurTime();
        Assert.False(online.IsHaveRedPoint);

        MoveTo(DayTurns.AddHours(-6 + hours), heard: true);
        StepSeconds(5);
        Assert.InRange(online.GetCurTime() - counted, 0, 60);
        Assert.False(online.IsHaveRedPoint);
        // The server counts a silence longer than its longest gap as that gap.
        var shown = online.GetCurTime();
        online.RequestGetOnLineAwardInfo(false);
        Settle();
        Assert.InRange(online.GetCurTime() - shown, -2, OnlineRewardGap + 2);
        Assert.False(online.IsHaveRedPoint);
    }

    const int OnlineRewardGap = 30;

    // The window minimised stills the world and its heartbeat while the host's clock runs on: the server counts no more
    // of that silence than its longest gap, and the panel counts no more of it either, nor shows a reward ready.
    [Fact]
    public void TimeOnlineCountsNoMoreOfASilenceThanTheServerDoes()
    {
        var online = GameGlobal.GetModule<OnLineRewardUIModule>();
        LogIn();
        GrowTo(10);
        online.RequestGetOnLineAwardInfo(false);
        Settle();
        var counted = online.GetCurTime();
        Assert.False(online.IsHaveRedPoint);

        Clock.Advance(TimeSpan.FromHours(1));
        Assert.InRange(online.GetCurTime() - counted, 0, OnlineRewardGap + 1);
        Assert.False(online.IsHaveRedPoint);
        Ping();
        StepSeconds(10);
        var shown = online.GetCurTime();
        online.RequestGetOnLineAwardInfo(false);
        Settle();
        Assert.InRange(online.GetCurTime() - shown, -2, 2);
        Assert.False(online.IsHaveRedPoint);
    }

    // An advert watched with the clock set ahead, then the clock back: the advert cools for its own minutes from when
    // it was watched, never until the clock comes back to that moment, which a day ahead would lock the day's other
    // adverts out for a day and show the wait in hours. Watched again, it cools as any does.
    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    public void AShopAdvertWatchedWithTheClockAheadCoolsForItsOwnMinutesOnceTheClockIsBack(int daysAhead, bool heard)
    {
        const int BrassBox = 101; // three adverts a day, ten minutes apart
        var shop = GameGlobal.GetModule<ShopModule>();
        void Watch() => shop.RequestOperateData(BrassBox, ad: true, times10: false, "box");
        float CoolingShown() => ((ShopBoxData)shop.GetShopDataById(BrassBox)!).GetAdCdLeft();
        LogIn();
        MainController.Show();
        Settle();
        MoveTo(DayTurns.AddHours(-2), heard: true);
        shop.RequestShopOpenUI(false);
        Settle();

        MoveTo(DayTurns.AddDays(daysAhead).AddHours(-1), heard);
        Assert.True(Gave(Watch, "with the clock ahead"));
        MoveTo(DayTurns.AddHours(-2), heard);
        shop.RequestShopOpenUI(false);
        Settle();
        Assert.InRange(CoolingShown(), 0, 10 * 60);
        Assert.True(Gave(Watch, "with the clock back"));
        // Its end is told at the whole second after it, which the shop reads in whole seconds.
        Assert.InRange(CoolingShown(), 1, 10 * 60 + 1);
        Assert.False(Gave(Watch, "again at once"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APassSeasonsRewardsComeOnceWhetherClaimedOrMailedAcrossItsEnd(bool heard)
    {
        LogIn();
        MoveTo(SeasonEnds.AddSeconds(-20), heard: true);
        Earn(ItemDefine.Diamond, 1000);
        Passes.RequestPassCheckInfo(isShowUI: false, isPassive: false);
        Settle();
        Passes.RequestPassCheckBuyExp(LimitedPass, 200, "");
        Settle();
        var rows = Passes.limitedFusionData!.rewardInfoDataList.Select(row => row.id).ToArray();

        Assert.True(Gave(() => Passes.RequestPassCheckAward(LimitedPass, rows[0], false, ""), "before the end"));
        var mails = Server.ReadMail(Player.UserId)!.Count;
        MoveTo(SeasonEnds.AddSeconds(20), heard);
        Assert.False(Gave(() => Passes.RequestPassCheckAward(LimitedPass, rows[1], false, ""), "after the end"));
        // The passes' information, as the panel asks for it, mails what the season left reached and unclaimed.
        Passes.RequestPassCheckInfo(isShowUI: false, isPassive: false);
        Settle();
        var mailed = Server.ReadMail(Player.UserId)!.Count;
        Assert.Equal(mails + 1, mailed);

        MoveTo(SeasonEnds.AddSeconds(-10), heard);
        Passes.RequestPassCheckInfo(isShowUI: false, isPassive: false);
        Settle();
        Assert.False(Gave(() => Passes.RequestPassCheckAward(LimitedPass, rows[1], false, ""), "back in the season"));
        Assert.False(Gave(() => Passes.RequestPassCheckAwardOneKey(LimitedPass, ""), "back in the season, all"));
        MoveTo(SeasonEnds.AddSeconds(30), heard);
        Assert.False(Gave(() => Passes.RequestPassCheckAward(LimitedPass, rows[1], false, ""), "after the end again"));
        Passes.RequestPassCheckInfo(isShowUI: false, isPassive: false);
        Settle();
        Assert.Equal(mailed, Server.ReadMail(Player.UserId)!.Count);
    }
}
