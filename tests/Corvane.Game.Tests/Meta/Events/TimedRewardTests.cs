using System.Globalization;
using Corvane.Game.Tests.Meta.MainScreen;
using POnlineAward;
using PSign;

namespace Corvane.Game.Tests.Meta.Events;

/// <summary>The idle rewards, the online rewards and the sign-in week on the main screen, against the real server.</summary>
public sealed class TimedRewardTests : MainScreenTest
{
    static OnLineRewardUIModule Online => GameGlobal.GetModule<OnLineRewardUIModule>();
    static ActivationChipUIModule SignIn => GameGlobal.GetModule<ActivationChipUIModule>();

    static long NowMs => TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);

    [Fact]
    public void Before_the_first_reply_no_online_reward_counts_as_reached()
    {
        var fresh = new OnLineRewardUIModule();
        fresh.Startup();
        Assert.NotEmpty(fresh.onLineInfoDataList);
        Assert.Equal(
            (false, false, false, 0L, 0L),
            (
                fresh.IsHaveRedPoint,
                fresh.IsHaveCanGet,
                fresh.IsCanShowBtn,
                fresh.GetSurPlusTime(),
                fresh.GetCurEndTime()
            )
        );

        // Four minutes online: the first reward, at five, is a minute ahead; named rows keep the server's flags.
        fresh.UpdataOnLineData(
            new DOnlineInfo
            {
                CurSecond = 240,
                CurTimestamp = NowMs,
                DayEndTime = NowMs + 3_600_000,
                Awards =
                {
                    new DOnlineAward { Pid = 10, State = true },
                },
            }
        );
        Assert.Equal(
            (false, true, 60L, 300L),
            (fresh.IsHaveRedPoint, fresh.IsHaveCanGet, fresh.GetSurPlusTime(), fresh.GetCurEndTime())
        );
        Assert.True(fresh.onLineInfoDataList.Single(row => row.id == 10).isHadGet);
        StepSeconds(61);
        Assert.True(fresh.IsHaveRedPoint);
    }

    // A day whose end the reply did not tell has no end that has passed: nothing is asked for on its account.
    [Fact]
    public void Online_time_without_its_days_end_asks_for_no_new_day()
    {
        var fresh = new OnLineRewardUIModule();
        fresh.Startup();
        fresh.UpdataOnLineData(new DOnlineInfo { CurSecond = 60, CurTimestamp = NowMs });
        Assert.False(fresh.TakeDayOver());
        fresh.Destruct();
    }

    [Fact]
    public void The_online_button_asks_again_once_the_servers_day_is_over()
    {
        Rest();
        var button = GameGlobal.GetModule<MainBtnModule>().GetFunCofData(FunctionType.OnLineRew)!;
        Assert.True(button.isShow);

        // Every reward of the day is claimed, and the day ends ten seconds from now: the button goes till the next.
        var claimed = new DOnlineInfo
        {
            CurSecond = 4_000,
            CurTimestamp = NowMs,
            DayEndTime = NowMs + 10_000,
        };
        claimed.Awards.AddRange(
            Online.onLineInfoDataList.Select(row => new DOnlineAward { Pid = row.id, State = true })
        );
        new STC_ONLINEAWARDINFO_MSGHandler().Execute(new STC_OnlineAwardInfo_MSG { Info = claimed });
        Panels.OpenUI(UIConst.OnLineRewardPanel, EUILayerType.Normal3);
        Rest();
        Assert.False(button.isShow);
        Assert.True(Widget(UIConst.OnLineRewardPanel, "cantGetRewBtn").ActiveSelf);

        // The server's new day has claimed nothing yet, and the screen and the panel, left open across the turn, show it.
        StepSeconds(10);
        Rest();
        Assert.True(button.isShow);
        Assert.DoesNotContain(Online.onLineInfoDataList, row => row.isHadGet);
        Assert.True(Widget(UIConst.OnLineRewardPanel, "getRewBtn").ActiveSelf);
    }

    /// <summary>
    /// A return to the main screen asks for the online rewards again, and the button's dot waits for the answer: the last
    /// reply told of a day that has turned since, whose reached reward is no longer there to claim. With the server away
    /// no answer comes, and no dot offers what the new day has not reached.
    /// </summary>
    [Fact]
    public void A_return_after_the_days_turn_offers_no_dot_of_the_day_before()
    {
        static bool Dot() => Screen.SideButtons.onLineRewBtnView.redPoint.ActiveSelf;
        new STC_ONLINEAWARDINFO_MSGHandler().Execute(
            new STC_OnlineAwardInfo_MSG
            {
                Info = new DOnlineInfo
                {
                    CurSecond = 6 * 60,
                    CurTimestamp = NowMs,
                    DayEndTime = NowMs + 5_000,
                },
            }
        );
        World.Step();
        Assert.True(Dot());

        Relay.Habit = Relay.Drop;
        StepSeconds(10);
        Reopen();

        Assert.False(Dot());
    }

    /// <summary>
    /// The ask for the new day can fail, as any request, here refused whole by a server under maintenance, which owes no
    /// resync: the screen asks again until a reply brings the new day. A tap on the button whose ask failed opens no
    /// panel, and the new day's ask does not wait for it.
    /// </summary>
    [Fact]
    public void The_online_button_asks_for_the_new_day_again_after_an_ask_that_failed()
    {
        Rest();
        static bool Shown() => GameGlobal.GetModule<MainBtnModule>().GetFunCofData(FunctionType.OnLineRew)!.isShow;
        void AllClaimedTill(long dayEnd)
        {
            var claimed = new DOnlineInfo
            {
                CurSecond = 4_000,
                CurTimestamp = NowMs,
                DayEndTime = dayEnd,
            };
            claimed.Awards.AddRange(
                Online.onLineInfoDataList.Select(row => new DOnlineAward { Pid = row.id, State = true })
            );
            new STC_ONLINEAWARDINFO_MSGHandler().Execute(new STC_OnlineAwardInfo_MSG { Info = claimed });
            Rest();
            Assert.False(Shown());
        }

        void RefuseTheNextAsk() =>
            Mistreat(MessageID.PACKET_CTS_ONLINEAWARDINFO_MSG, Relay.Code(ErrorCode.PROTOCOL_SERVER_MAINTAIN));

        // The ask at the turn is refused.
        AllClaimedTill(NowMs + 10_000);
        RefuseTheNextAsk();
        StepUntil(Shown, timeoutSeconds: 30);
        Assert.DoesNotContain(Online.onLineInfoDataList, row => row.isHadGet);

        // A tap whose ask is refused, and then the turn.
        AllClaimedTill(NowMs + 10_000);
        RefuseTheNextAsk();
        Online.RequestGetOnLineAwardInfo(true);
        StepUntil(Shown, timeoutSeconds: 30);
        Assert.DoesNotContain(Online.onLineInfoDataList, row => row.isHadGet);
        Assert.False(Panels.IsOpenOrWillOpen(UIConst.OnLineRewardPanel));
    }

    [Fact]
    public void A_refused_online_claim_closes_its_preview()
    {
        // Nothing has been online long enough: the server refuses the claim that the preview sends.
        BattleRewardDoubleHelper.onlineReward = true;
        BattleRewardArg.Of([(1, 500)], "").Show();
        Rest();
        Assert.True(IsShown(UIConst.BattleRewardPanel));
        Assert.True(BattleRewardDoubleHelper.DirectGet());
        Rest();
        Assert.False(IsShown(UIConst.BattleRewardPanel));
        Assert.DoesNotContain(Online.onLineInfoDataList, row => row.isHadGet);
    }

    /// <summary>The idle rewards open from level 5: the player is raised there, and the panel opened on their state.</summary>
    OnHookUIModule OpenTheIdlePanelAtLevel5()
    {
        for (var level = User.GetUserLevel() + 1; level <= 5; level++)
        {
            GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, level.ToString(CultureInfo.InvariantCulture));
            Rest();
        }
        CTS_HANGINFO_MSG_PF.CreatePacket().SendPacket();
        Rest();
        Panels.OpenUI(UIConst.OnHookPanel, EUILayerType.Normal1);
        Rest();
        return GameGlobal.GetModule<OnHookUIModule>();
    }

    OnHookViewMediator IdlePanel() => (OnHookViewMediator)Panels.GetUIController(UIConst.OnHookPanel)!.ViewMediator;

    /// <summary>
    /// The game's copy of the idle rewards says that the advert's claim is ready where the server has it cooling since
    /// the claim just made: the refusal carries the state as it stands, which the panel then shows.
    /// </summary>
    [Fact]
    public void A_refused_idle_claim_takes_the_state_that_the_refusal_carries()
    {
        var idle = OpenTheIdlePanelAtLevel5();
        void ClaimForAnAdvert()
        {
            var claim = CTS_HANGAWARD_MSG_PF.CreatePacket();
            claim.GetMessage().Ad = true;
            claim.syncBagOnFail = true;
            claim.SendPacket();
            Rest();
            Panels.CloseUI(UIConst.BattleRewardPanel);
            Rest();
        }
        ClaimForAnAdvert();
        var (left, cooling) = (idle.Info!.LastAdNum, idle.Info.AdCDMill);
        Assert.True(cooling > NowMs);
        var panel = IdlePanel();
        idle.Info.AdCDMill = 0;
        StepSeconds(1.1f);
        Assert.True(panel.canGetAd.ActiveSelf);

        ClaimForAnAdvert();
        StepSeconds(1.1f);

        Assert.Equal((left, cooling), (idle.Info!.LastAdNum, idle.Info.AdCDMill));
        Assert.False(panel.canGetAd.ActiveSelf);
    }

    /// <summary>
    /// The day's advert claims spent, the idle panel is left open across the server's turn of the day: it asks for the
    /// new day's, and offers the advert again.
    /// </summary>
    [Fact]
    public void The_open_idle_panel_offers_the_new_days_adverts_after_the_turn()
    {
        var idle = OpenTheIdlePanelAtLevel5();
        var panel = IdlePanel();
        while (idle.Info!.LastAdNum > 0)
        {
            Clock.Advance(TimeSpan.FromMinutes(10));
            var claim = CTS_HANGAWARD_MSG_PF.CreatePacket();
            claim.GetMessage().Ad = true;
            claim.syncBagOnFail = true;
            claim.SendPacket();
            Rest();
            Panels.CloseUI(UIConst.BattleRewardPanel);
            Rest();
        }
        StepSeconds(1.1f);
        Assert.False(panel.canGetAd.ActiveSelf);

        Clock.Advance(TimeSpan.FromMilliseconds(idle.Info.ZeroOfNextDay - NowMs + 1000));
        StepSeconds(2.1f);
        Settle();
        StepSeconds(1.1f);

        Assert.True(idle.Info!.LastAdNum > 0);
        Assert.True(panel.canGetAd.ActiveSelf);
    }

    [Fact]
    public void The_open_idle_panel_follows_the_server_after_a_claim_whose_reply_was_lost()
    {
        var idle = OpenTheIdlePanelAtLevel5();
        var panel = IdlePanel();
        Assert.True(panel.canGetAd.ActiveSelf);

        // The server pays the advert's claim, and its answer never comes.
        LoseReplyForGoodTo(MessageID.PACKET_CTS_HANGAWARD_MSG);
        var claim = CTS_HANGAWARD_MSG_PF.CreatePacket();
        claim.GetMessage().Ad = true;
        claim.syncBagOnFail = true;
        claim.SendPacket();
        Rest();
        Ping();
        Rest();
        TakeErrors();
        StepSeconds(1.1f);

        Assert.True(IsShown(UIConst.OnHookPanel));
        Assert.True(idle.Info!.AdCDMill > NowMs);
        Assert.False(panel.canGetAd.ActiveSelf);
    }

    [Fact]
    public void The_online_list_starts_from_its_first_row_at_each_refresh()
    {
        Panels.OpenUI(UIConst.OnLineRewardPanel, EUILayerType.Normal3);
        Rest();
        var rows = Widget(UIConst.OnLineRewardPanel, "infoContent").GetComponent<RectTransform>()!;
        rows.AnchoredPosition = rows.AnchoredPosition with { Y = 240 };
        Events.Dispatch(UIEvent.UE_UPDATEONLINEREW_PANEL);
        Assert.Equal(0, rows.AnchoredPosition.Y);
    }

    [Fact]
    public void A_piled_up_reward_keeps_its_count_in_the_frame_as_the_reward_popup_does()
    {
        // The popup's icon, at its own size: its count fills a band along the frame's bottom, clear of the picture's
        // middle (the experience icon's letters among them).
        Panels.OpenUI(UIConst.WaitingPanel, EUILayerType.Base);
        var template = GameGlobal.Resources.LoadAsset<SceneObject>("UI/Prefabs/CommonIconItem.prefab")!;
        var popup = Panels
            .GetUIController(UIConst.WaitingPanel)!
            .CreateSimpleMediator<CommonIconViewMediator>(
                template,
                Panels.GetUIController(UIConst.WaitingPanel)!.ViewMediator.View.ThisTransform
            );
        popup.Refresh(false, ItemDefine.Exp, 640);
        Panels.OpenUI(UIConst.OnHookPanel, EUILayerType.Normal1);
        Rest();
        var idle = IdlePanel();
        idle.ShowRewards([new PDef.KeyNum { Key = ItemDefine.Exp, Num = 640 }]);
        StepSeconds(0.1f);

        static float Share(CommonIconViewMediator icon) =>
            icon.View.GetUIComponent<Label>("count")!.GetComponent<RectTransform>()!.CanvasRect.Height
            / icon.View.GetUIComponent<Image>("bg1")!.GetComponent<RectTransform>()!.CanvasRect.Height;
        Assert.Equal(Share(popup), Share(idle.Rewards[0]), 0.01f);
    }

    [Fact]
    public void Only_the_day_that_may_be_signed_gives_under_the_finger()
    {
        StepUntil(() => SignIn.activationItemDataList is { Count: 3 });
        Panels.OpenUI(UIConst.ActivationChipPanel, EUILayerType.Normal1);
        Rest();
        new STC_SIGN_OPENUI_MSGHandler().Execute(
            new STC_Sign_OpenUI_MSG
            {
                SignIn =
                {
                    new DSign { SignDay = 1, Status = 1 },
                    new DSign { SignDay = 2, Status = 2 },
                    new DSign { SignDay = 3, Status = 0 },
                },
                ZeroOfNextDay = NowMs + 3_600_000,
                Endtime = SignIn.actEndSeamp,
            }
        );
        bool Gives(int day) =>
            Widget(UIConst.ActivationChipPanel, $"rewardItem0{day}")
                .Transform.Find("activationBtn")!
                .SceneObject.GetComponent<ButtonScaler>()!
                .Enabled;
        Assert.Equal((false, true, false), (Gives(1), Gives(2), Gives(3)));
    }

    [Fact]
    public void A_refused_calendar_keeps_the_days_and_the_button()
    {
        StepUntil(() => SignIn.activationItemDataList is { Count: 3 });
        Rest();
        var button = GameGlobal.GetModule<MainBtnModule>().GetFunCofData(FunctionType.ActivationChip)!;
        Assert.True(button.isShow);

        new STC_SIGN_OPENUI_MSGHandler().Execute(new STC_Sign_OpenUI_MSG { Errorcode = 467 });
        Rest();
        Assert.Equal(3, SignIn.activationItemDataList!.Count);
        Assert.True(SignIn.IsActivationChipOpen && button.isShow);
        Assert.False(IsShown(UIConst.SimpleTipPanel));
    }

    [Fact]
    public void Offline_the_calendars_day_end_asks_again_without_a_toast()
    {
        StepUntil(() => SignIn.activationItemDataList is { Count: 3 });
        Rest();
        var button = GameGlobal.GetModule<MainBtnModule>().GetFunCofData(FunctionType.ActivationChip)!;
        var eventEnd = SignIn.actEndSeamp;

        // The calendar's day ends a second from now, and by then the network is gone.
        new STC_SIGN_OPENUI_MSGHandler().Execute(
            new STC_Sign_OpenUI_MSG
            {
                SignIn =
                {
                    new DSign { SignDay = 1, Status = 2 },
                },
                ZeroOfNextDay = NowMs + 1_000,
                Endtime = eventEnd,
            }
        );
        World.Network.IsReachable = false;
        StepSeconds(5);
        Assert.True(SignIn.IsCurNextDay && button.isShow);
        Assert.False(IsShown(UIConst.SimpleTipPanel));
        World.Network.IsReachable = true;
    }

    // The week as the button first hears it, then its first day signed, its day and its week ending so many
    // milliseconds after that, or the week where it stood.
    void HearDaySigned(long dayEndIn, long? weekEndIn)
    {
        StepUntil(() => SignIn.activationItemDataList is { Count: 3 });
        Rest();
        new STC_SIGN_OPENUI_MSGHandler().Execute(
            new STC_Sign_OpenUI_MSG
            {
                SignIn =
                {
                    new DSign { SignDay = 1, Status = 2 },
                },
                ZeroOfNextDay = NowMs + dayEndIn,
                Endtime = weekEndIn is { } inMs ? NowMs + inMs : SignIn.actEndSeamp,
            }
        );
    }

    // The calendar's day ends, and the ask for the new one is refused whole by a server under maintenance: the button
    // asks again until a reply brings the day, whose sign-in is then offered.
    [Fact]
    public void The_calendars_day_end_asks_again_after_an_ask_that_failed()
    {
        HearDaySigned(dayEndIn: 1_000, weekEndIn: null);
        var over = SignIn.curDayEndSeamp;

        Mistreat(MessageID.PACKET_CTS_SIGN_OPENUI_MSG, Relay.Code(ErrorCode.PROTOCOL_SERVER_MAINTAIN));
        StepUntil(() => SignIn.curDayEndSeamp > over, timeoutSeconds: 30);
        TakeErrors();
        Assert.Equal(3, SignIn.activationItemDataList!.Count);
    }

    // The week's end as the button last heard it passes, and the ask that follows is refused whole: the button asks
    // again until a reply brings the end as the server has it.
    [Fact]
    public void The_weeks_end_asks_again_after_an_ask_that_failed()
    {
        HearDaySigned(dayEndIn: 3_600_000, weekEndIn: 1_000);

        Mistreat(MessageID.PACKET_CTS_SIGN_OPENUI_MSG, Relay.Code(ErrorCode.PROTOCOL_SERVER_MAINTAIN));
        StepUntil(() => SignIn.actEndSeamp > NowMs + 60_000, timeoutSeconds: 30);
        TakeErrors();
        Assert.Equal(3, SignIn.activationItemDataList!.Count);
    }

    // The week ends with its last day, and no reply comes to the ask that follows: the button asks once a second for
    // the two, not once for each in turn.
    [Fact]
    public void The_weeks_end_with_its_day_asks_once_a_second()
    {
        HearDaySigned(dayEndIn: 1_000, weekEndIn: 1_000);
        Relay.Requests.Clear();
        Relay.Habit = Relay.Hang;
        StepSeconds(12);
        Relay.Habit = Relay.Pass;
        var asks = Relay
            .Requests.SelectMany(batch => batch.MsgAll)
            .Count(entry => entry.MsgId == (int)MessageID.PACKET_CTS_SIGN_OPENUI_MSG);
        Assert.InRange(asks, 8, 13);
        StepUntil(() => SignIn.actEndSeamp > NowMs + 60_000, timeoutSeconds: 60);
        TakeErrors();
    }

    [Fact]
    public void Each_return_to_the_main_screen_keeps_one_idle_loop()
    {
        for (var i = 0; i < 3; i++)
            Reopen();
        var ticks = 0;
        Events.AddListener(UIEvent.OnHookTimeUpdate, _ => ticks++);
        StepSeconds(10);
        Assert.InRange(ticks, 9, 11);
    }
}
