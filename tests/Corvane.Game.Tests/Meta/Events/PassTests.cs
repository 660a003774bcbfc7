using Corvane.Game.Tests.Meta.MainScreen;

namespace Corvane.Game.Tests.Meta.Events;

/// <summary>The battle passes on the main screen, against the real server and tables.</summary>
public sealed class PassTests : MainScreenTest
{
    const int Limited = 101;
    const int General = 201;
    const int Orrin = 3;

    static PassCheckUIModule Passes => GameGlobal.GetModule<PassCheckUIModule>();

    SceneObject PassButton => Screen.Main.chapter.mainBtnView.Buttons[FunctionType.PassCheck].View.ThisGameObject;

    // Shown in its group, which may be folded over it.
    static bool PassShown => GameGlobal.GetModule<MainBtnModule>().GetFunData(FunctionType.PassCheck)!.isShow;

    bool PassRed => Screen.Main.chapter.mainBtnView.Buttons[FunctionType.PassCheck].redPoint.ActiveSelf;

    /// <summary>A run of chapter 1 that clears its rooms and leaves: a level on every pass.</summary>
    void ClearRooms(int rooms)
    {
        LogRoomsCleared(rooms);
        ActionLog.Add(GameActionFactory.GetBattleChapterQuit(1, 77));
        ActionLog.Send(GameActionModule.ESendReason.TiLiRecover);
        Rest();
    }

    static DBattlePassInfo Info(int pid, int status = 1, params KeyNum[] kvs) =>
        new()
        {
            Pid = pid,
            Status = status,
            Endtime = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds) + 86_400_000,
            Kvs = { kvs },
            Lvs =
            {
                new DBattlePassLv
                {
                    Pid = 1,
                    Lv = 1,
                    Exp = 100,
                    Commonkv = new KeyNum { Key = 1, Num = 500 },
                    Paykv = new KeyNum { Key = 2, Num = 60 },
                },
            },
        };

    [Fact]
    public void The_pass_button_is_red_exactly_while_a_reward_waits()
    {
        Assert.True(PassShown);
        Assert.False(PassRed);

        ClearRooms(10);
        Reopen();
        Assert.True(PassRed);

        Click(PassButton);
        Rest();
        Assert.True(IsShown(UIConst.PassCheckPanel));
        foreach (var pass in (ReadOnlySpan<FusionInfoData?>)[Passes.limitedFusionData, Passes.genenFusionData])
            Passes.RequestPassCheckAward(pass!.id, pass.rewardInfoDataList[0].id, isPay: false, "");
        Rest();
        Panels.CloseUI(UIConst.BattleRewardPanel);
        Panels.CloseUI(UIConst.PassCheckPanel);
        Rest();
        Assert.False(PassRed);
        Assert.Equal(2, Passes.limitedFusionData!.rewardInfoDataList[0].normalState);
    }

    /// <summary>
    /// The game's copy of the limited pass is behind the server's: it offers level 1's reward, which was paid, and before
    /// a purchase of experience it stands a level lower too. Each refusal carries the pass, or its levels, as the server
    /// has them, which the panel and the button follow.
    /// </summary>
    [Theory]
    [InlineData("one")]
    [InlineData("all")]
    [InlineData("experience")]
    public void A_refused_request_takes_the_pass_that_the_refusal_carries(string request)
    {
        ClearRooms(10);
        Reopen();
        Click(PassButton);
        Rest();
        foreach (var pass in (ReadOnlySpan<FusionInfoData?>)[Passes.limitedFusionData, Passes.genenFusionData])
            Passes.RequestPassCheckAward(pass!.id, pass.rewardInfoDataList[0].id, isPay: false, "");
        Rest();
        Panels.CloseUI(UIConst.BattleRewardPanel);
        Rest();
        var limited = Passes.limitedFusionData!;
        var (level, diamonds) = (limited.infoCurLevel, Bag.GetCurrencyCount(ItemDefine.Diamond));
        limited.rewardInfoDataList[0].normalState = 1;
        if (request == "experience")
            limited.infoCurLevel = level - 1;
        Events.Dispatch(UIEvent.UE_PASSCHECK_REFRESHDATA, false);
        Rest();
        Assert.True(PassRed);

        switch (request)
        {
            case "one":
                Passes.RequestPassCheckAward(limited.id, limited.rewardInfoDataList[0].id, isPay: false, "");
                break;
            case "all":
                Passes.RequestPassCheckAwardOneKey(limited.id, "");
                break;
            default:
                Passes.RequestPassCheckBuyExp(limited.id, long.MaxValue / 4, "");
                break;
        }
        Rest();

        limited = Passes.limitedFusionData!;
        Assert.Equal((level, 2), (limited.infoCurLevel, limited.rewardInfoDataList[0].normalState));
        Assert.False(Passes.IsHaveCanGetReward || PassRed);
        Assert.False(IsShown(UIConst.BattleRewardPanel));
        Assert.Equal(diamonds, Bag.GetCurrencyCount(ItemDefine.Diamond));
    }

    [Fact]
    public void The_open_panel_follows_the_server_after_a_claim_whose_reply_was_lost()
    {
        ClearRooms(10);
        Reopen();
        Click(PassButton);
        Rest();
        var limited = Passes.limitedFusionData!;

        // The server pays level 1's reward, and its answer never comes.
        LoseReplyForGoodTo(MessageID.PACKET_CTS_BATTLEPASSAWARD_MSG);
        Passes.RequestPassCheckAward(limited.id, limited.rewardInfoDataList[0].id, isPay: false, "");
        Rest();
        Ping();
        Rest();
        TakeErrors();

        Assert.True(IsShown(UIConst.PassCheckPanel));
        Assert.Equal(2, Passes.limitedFusionData!.rewardInfoDataList[0].normalState);
        AssertBagsAgree();
    }

    [Fact]
    public void The_paid_track_offers_itself_once_and_never_after_a_defeat()
    {
        bool Offered() => Panels.HaveOpenQueueId(UIConst.MainPassCheckActivePanel);

        User.EndBattle(bPass: false, battleChapterPId: 2, battlePointId: 1);
        Reopen();
        Assert.False(Offered());

        User.EndBattle(bPass: true, battleChapterPId: 2, battlePointId: 1);
        Reopen();
        Assert.True(Offered());

        Reopen();
        Assert.False(Offered());
    }

    [Fact]
    public void The_pass_hero_joins_once_all_his_shards_are_held_as_the_popup_that_shows_them_closes()
    {
        var orrin = GameGlobal.GetModule<HeroModule>().GetHeroSkinById(Orrin)!;
        Assert.Equal(Limited, orrin.activityId);
        bool OwnedOnServer() =>
            Server.ReadPlayer(Player.UserId)!.SkinsInfo.HeroSkins.Any(hero => hero.HeroSkinId == Orrin);

        // Each grant shows its popup and closes it.
        Earn(orrin.needChipid, orrin.needChiCount - 1);
        Assert.False(orrin.has || OwnedOnServer() || IsOpen(UIConst.CarnivalHeroPanel));

        Earn(orrin.needChipid, 1);
        Settle();
        Assert.True(orrin.has && OwnedOnServer());
        Assert.True(IsOpen(UIConst.CarnivalHeroPanel));
        Assert.Equal((0, 0L), (Bag.GetCurrencyCount(orrin.needChipid), ServerCount(orrin.needChipid)));
        AssertBagsAgree();
    }

    [Fact]
    public void A_return_to_the_chapter_page_asks_for_the_passes_again()
    {
        var replies = 0;
        Events.AddListener(UIEvent.UE_PASSCHECK_REFRESHDATA, _ => replies++);
        MainPanelEvent.CallEvent(MainPanelEventId.ClickButton, MainViewMediator.PART_SHOP);
        Rest();
        replies = 0;
        MainPanelEvent.CallEvent(MainPanelEventId.ClickButton, MainViewMediator.PART_CHAPTER);
        Rest();
        Assert.True(replies > 0);
    }

    [Fact]
    public void Replies_that_the_tables_do_not_back_stand_for_no_pass_and_break_nothing()
    {
        // A pass without a row is left out; a pass sold without diamonds shows none; the later of one kind wins.
        Passes.OnPassCheckInfoRespond(0, false, [Info(999), Info(Limited), Info(Limited, status: 2)]);
        Assert.Equal(
            (Limited, 2, 0),
            (Passes.limitedFusionData!.id, Passes.limitedFusionData.passState, Passes.limitedFusionData.rewDiamond)
        );
        Assert.Equal(0, Passes.genenFusionData!.id);
        Assert.True(Passes.IsHavePassCheck);
        Assert.False(Passes.IsHaveMenu);

        // A refusal leaves both standing for no pass, and the button's questions all say so.
        Passes.OnPassCheckInfoRespond(ErrorCode.BATTLEPASS_FUNC_ERROR, false, []);
        Assert.False(Passes.IsHavePassCheck || Passes.IsHaveCanGetReward || Passes.IsHaveMenu);
        Assert.Equal(
            ("", 0, ""),
            (Passes.GetShowBanner(), Passes.GetShowBannerTitleID(), Passes.GetShowBannerTitleOutLineColor())
        );
    }

    [Fact]
    public void The_price_of_levels_is_reckoned_in_64_bits_and_is_no_price_when_it_cannot_be_one()
    {
        var pass = new FusionInfoData { infoCurLevel = 3, infoCurExp = 40 };
        foreach (var (level, exp) in new[] { (4, 100L), (5, 120L) })
            pass.rewardInfoDataList.Add(new FusionInfoRewardData { lev = level, levUpExp = exp });
        Assert.Equal((180, -40), (pass.GetNeedExp(5), pass.GetNeedExp(3)));
        Assert.Equal((0L, 0L, 0L), (pass.GetLevExp(0), pass.GetLevExp(-1), pass.GetLevExp(3)));

        // (diamonds a point, experience, price)
        var cases = new (long PerPoint, long Need, long? Price)[]
        {
            (2, 180, 360),
            (2, 3_000_000_000, 6_000_000_000),
            (2, long.MaxValue / 2 + 1, null),
            (2, -40, null),
            (0, 180, null),
            (-2, 180, null),
        };
        Assert.All(cases, c => Assert.Equal(c.Price, PassCheckController.PriceOf(c.PerPoint, c.Need)));
    }

    [Fact]
    public void A_showcase_cell_that_the_pass_has_no_entry_for_stays_empty()
    {
        Click(PassButton);
        Rest();
        var panel = (PassCheckController)Panels.GetUIController(UIConst.PassCheckPanel)!;
        var cells = panel.Mediator.showCells;
        Assert.All(cells, cell => Assert.True(cell.View.ThisGameObject.ActiveSelf));

        var general = Passes.genenFusionData!;
        general.showRewardDcic.Clear();
        general.showRewardDcic.Add(1, 100);
        Click(Widget(UIConst.PassCheckPanel, "genenFusionBtn"));
        Rest();
        Assert.Equal(general.id, panel.curSelectInfoData!.id);
        Assert.Equal([true, false, false], cells.Select(cell => cell.View.ThisGameObject.ActiveSelf));

        Click(Widget(UIConst.PassCheckPanel, "limitedFusionBtn"));
        Rest();
        Assert.Equal([true, true, true], cells.Select(cell => cell.View.ThisGameObject.ActiveSelf));
    }

    // The word that the track is open rides in the payment's answer: lost for good, the resync brings the goods, and
    // the passes asked for again show the track bought, which the offer inside the panel, and the main screen's, follow.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_paid_track_whose_payment_lost_its_answer_is_offered_no_more(bool forGood, bool onTheMainScreen)
    {
        SceneObject offer,
            buy;
        if (onTheMainScreen)
        {
            Panels.OpenUI(UIConst.MainPassCheckActivePanel, EUILayerType.Normal3);
            Rest();
            (offer, buy) = (
                Panels.GetUIController(UIConst.MainPassCheckActivePanel)!.ViewMediator.View.ThisGameObject,
                Widget(UIConst.MainPassCheckActivePanel, "buyBtn")
            );
        }
        else
        {
            Click(PassButton);
            Rest();
            var inside = (
                (PassCheckViewMediator)Panels.GetUIController(UIConst.PassCheckPanel)!.ViewMediator
            ).PassCheckActive;
            (offer, buy) = (inside.View.ThisGameObject, inside.buyBtn);
        }
        Assert.True(offer.ActiveSelf);
        var offered = Passes.limitedFusionData!.id;

        if (forGood)
            LoseReplyForGoodTo(MessageID.PACKET_CTS_MALL_PAY_MSG);
        else
            LoseReplyTo(MessageID.PACKET_CTS_MALL_PAY_MSG);
        Click(buy);
        Rest();
        Click(Widget(UIConst.ShopTipBoxPanel, "sure"));
        Rest();
        Ping();
        Rest();
        TakeErrors();

        Assert.True(Passes.IsPaidFor(offered));
        Assert.False(
            offer.ActiveSelf && IsOpen(onTheMainScreen ? UIConst.MainPassCheckActivePanel : UIConst.PassCheckPanel)
        );
        AssertBagsAgree();
    }

    [Fact]
    public void An_offer_closed_before_its_pass_is_bought_stays_closed_and_quiet_when_it_is()
    {
        Passes.OnPassCheckInfoRespond(0, false, [Info(Limited), Info(General)]);
        Panels.OpenUI(UIConst.MainPassCheckActivePanel, EUILayerType.Normal3);
        Rest();
        Assert.True(IsShown(UIConst.MainPassCheckActivePanel));
        Click(Widget(UIConst.MainPassCheckActivePanel, "closeBtn"));
        Rest();
        Assert.False(IsShown(UIConst.MainPassCheckActivePanel));

        // Bought later from the pass's own panel: the offer that was closed has nothing to close.
        var closes = SoundsDuring(
            UISounds.PanelClose,
            () => Passes.OnPassCheckOpenRespond(0, Limited, Info(Limited, status: 2))
        );
        Assert.Equal(0, closes);
        Assert.False(IsShown(UIConst.MainPassCheckActivePanel));
    }

    [Fact]
    public void Closed_on_the_gear_page_the_pass_gives_the_hero_list_back_and_elsewhere_nothing()
    {
        Click(PassButton);
        Rest();
        Click(Widget(UIConst.PassCheckPanel, "closeBtn"));
        Rest();
        Assert.False(IsOpen(UIConst.PassCheckPanel) || IsOpen(UIConst.RoleChangePanel));

        // The list comes back on the hero that it showed last, not on the battle hero that it opens on.
        MainPanelEvent.CallEvent(MainPanelEventId.ClickButton, MainViewMediator.PART_EQUIP);
        RoleChangeController.OpenOn(HeroHelper.Hero_YouAi);
        Panels.CloseUI(UIConst.RoleChangePanel);
        Rest();
        Panels.OpenUI(UIConst.PassCheckPanel, EUILayerType.Normal1);
        Rest();
        Click(Widget(UIConst.PassCheckPanel, "closeBtn"));
        Rest();
        Assert.False(IsOpen(UIConst.PassCheckPanel));
        Assert.True(IsOpen(UIConst.RoleChangePanel));
        Assert.Equal(HeroHelper.Hero_YouAi, RoleChangeController.curHeroId);
    }

    [Fact]
    public void A_hero_of_the_limited_pass_is_to_be_had_while_that_pass_runs()
    {
        var row = TableFile.Read(XDataWriter.WriteRows([99, Limited])).ToRows()[0];
        var hero = new HeroSkin(row);
        Assert.Equal(ERoleState.DuringActivity, hero.GetStateByActivityId());

        Passes.OnPassCheckInfoRespond(ErrorCode.BATTLEPASS_FUNC_ERROR, false, []);
        Assert.Equal(ERoleState.None, hero.GetStateByActivityId());
    }

    // A season ends at the week's or the month's turn while the main screen stays open, its panel on show: the next
    // season, which only the server names, follows on the button and in the panel without a restart, where the button
    // went with the season that ended and the panel stood on it, told as over; so it does where the network was away at
    // the season's end, and the ask that the end made could not leave.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_season_that_ends_with_the_screen_open_gives_way_to_the_next(bool networkAway)
    {
        static long Now() => TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);
        Click(PassButton);
        Rest();
        Assert.True(IsShown(UIConst.PassCheckPanel));
        // The general pass runs season after season; the limited one, whose season ends first, then rests a while.
        var ending = Passes.genenFusionData!.endTime;
        Assert.True(ending > Now());

        World.Network.IsReachable = !networkAway;
        Clock.Advance(TimeSpan.FromMilliseconds(ending - Now() + 1_000));
        StepSeconds(3);
        World.Network.IsReachable = true;
        StepSeconds(3);
        Rest();

        Assert.True(Passes.genenFusionData is { passState: not 0 } general && general.endTime > Now());
        var shown = ((PassCheckController)Panels.GetUIController(UIConst.PassCheckPanel)!).curSelectInfoData!;
        Assert.True(IsShown(UIConst.PassCheckPanel) && shown.endTime > Now());
        Panels.CloseUI(UIConst.PassCheckPanel);
        Rest();
        Assert.True(PassShown);
    }

    // The offer's ask after a won run could not leave, the network away as the screen opened: the question that it
    // left open never heard its answer, and held back the ask at a season's end for good, so the button went with the
    // season as before.
    [Fact]
    public void An_offers_ask_that_could_not_leave_holds_back_no_season_end()
    {
        static long Now() => TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);
        var ending = Passes.genenFusionData!.endTime;
        User.EndBattle(bPass: true, battleChapterPId: 2, battlePointId: 1);
        World.Network.IsReachable = false;
        Reopen();
        World.Network.IsReachable = true;
        StepSeconds(1);
        Assert.False(Panels.HaveOpenQueueId(UIConst.MainPassCheckActivePanel));

        Clock.Advance(TimeSpan.FromMilliseconds(ending - Now() + 1_000));
        StepSeconds(3);
        Rest();

        Assert.True(Passes.genenFusionData is { passState: not 0 } general && general.endTime > Now());
        Assert.True(PassShown);
    }

    // The server refuses the offer's ask, as it does with no pass running at the return from a run: the refusal
    // decides the offer as an answer does, where the question stayed open and held back the quiet ask after each run.
    [Fact]
    public void A_refusal_of_the_offers_ask_ends_its_question()
    {
        Passes.RequestPassCheckInfo(isShowUI: false, isPassive: true);
        Passes.OnPassCheckInfoRespond(ErrorCode.BATTLEPASS_FUNC_ERROR, false, []);
        Assert.False(Passes.IsPassive);
    }
}
