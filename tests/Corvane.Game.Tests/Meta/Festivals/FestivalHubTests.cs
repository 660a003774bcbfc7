using Corvane.Game.Tests.Meta.MainScreen;
using PActivity51;
using PSpringFun;

namespace Corvane.Game.Tests.Meta.Festivals;

/// <summary>Both festivals' hubs and shops, logged in on the main screen while the spring festival is on.</summary>
public sealed class FestivalHubTests : MainScreenTest
{
    const long Hour = 3_600_000;

    static LaborTabUIModule Labour => GameGlobal.GetModule<LaborTabUIModule>();
    static SpringFestivalTabUIModule Spring => GameGlobal.GetModule<SpringFestivalTabUIModule>();

    /// <summary>Raises the player a level at a time to level 10, where these tests meet the labour fair.</summary>
    void RaiseToTheLabourFairsLevel()
    {
        for (var next = 2; next <= 10; next++)
        {
            GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, $"{next}");
            Settle();
        }
    }

    static LaborShopUIModule Exchange => GameGlobal.GetModule<LaborShopUIModule>();
    static SpringGiftUIModule Gifts => GameGlobal.GetModule<SpringGiftUIModule>();

    static long Now => TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);

    static DActivity51Item[] LabourRows(int status) =>
        [
            .. Enumerable
                .Range(6, 6)
                .Select(id => new DActivity51Item
                {
                    Id = id,
                    Status = status,
                    Starttime = Now - Hour,
                    Expiredtime = Now + Hour,
                }),
        ];

    int Sent(int messageId) => Relay.Requests.Sum(batch => batch.MsgAll.Count(entry => entry.MsgId == messageId));

    /// <summary>
    /// The hub's kite row is behind the server's, which counts every flight begun: a start refused for the day's flights
    /// carries the row as it stands, and the hub stops offering another.
    /// </summary>
    [Fact]
    public void A_flight_refused_for_the_days_plays_takes_the_servers_row()
    {
        // The labour festival's sixth day.
        Clock.SetUtcNow(new DateTimeOffset(2026, 3, 14, 18, 5, 0, TimeSpan.Zero));
        RestartServer();
        LogIn();
        Labour.RequestLaborFunOpenUI(false, false, true);
        Settle();
        var kite = Labour.GetFestivalData(ActivitiesAllFunType.LaborSmallGame)!;
        Assert.Equal(0, kite.curNum);
        var kites = GameGlobal.GetModule<FlyBirdUIModule>();
        for (var flight = 0; flight < kite.maxNum; flight++)
        {
            kites.SendGetOpenBirdUIPacket();
            Settle();
        }
        Assert.Equal(0, kite.curNum);

        kites.SendGetOpenBirdUIPacket();
        Settle();
        TakeErrors();

        Assert.Equal(kite.maxNum, kite.curNum);
    }

    /// <summary>
    /// The hub's abyss row is behind the server's, which counts every fight: a start refused for the day's fights
    /// carries the row as it stands, and the hub stops offering another.
    /// </summary>
    [Fact]
    public void A_fight_refused_for_the_days_fights_takes_the_servers_abyss_row()
    {
        Spring.RefreshSpringFunTime(Now + 24 * Hour, Now + 24 * Hour);
        Spring.OnSpringFunOpenUIRespond(0, [AbyssRow(fightsLeft: true)], Now + Hour, false);
        var abyss = Spring.GetSpringFunData(ActivitiesAllFunType.SpringAbyssComing)!;
        Assert.True(abyss.IsCanGoTo);

        new STC_SPRINGFUN_DEEP_START_MSGHandler().Execute(
            new STC_SpringFun_Deep_Start_MSG
            {
                Errorcode = ErrorCode.SPRING_FUN_DEEP_TIMES_OVER,
                Abyss = AbyssRow(fightsLeft: false),
            }
        );
        TakeErrors();

        Assert.False(abyss.IsCanGoTo || abyss.isRedPoint);
    }

    static DSpringFunItem AbyssRow(bool fightsLeft) =>
        new()
        {
            Id = (int)ActivitiesAllFunType.SpringAbyssComing,
            Status = 1,
            Starttime = Now - Hour,
            Expiredtime = Now + 24 * Hour,
            Prizetime = Now + 24 * Hour,
            Redpoint = fightsLeft,
        };

    /// <summary>
    /// While the spring hub's asks for the new day are refused, it asks again a minute on, and only its first ask after
    /// the day's end holds the screen: a refusal's minute is no day's end.
    /// </summary>
    [Fact]
    public void A_spring_hub_whose_asks_are_refused_asks_again_beneath_play()
    {
        Spring.RefreshSpringFunTime(Now + 24 * Hour, Now + 24 * Hour);
        Spring.OnSpringFunOpenUIRespond(0, [], Now - 1, false);
        Relay.Habit = passage =>
        {
            var reply = passage.AskServer();
            for (var entry = 0; entry < reply.MsgAll.Count; entry++)
                if (reply.MsgAll[entry].MsgId == (int)MessageID.PACKET_STC_SPRINGFUN_OPENUI_MSG)
                    reply.MsgAll[entry] = new STC_SpringFun_OpenUI_MSG
                    {
                        Errorcode = ErrorCode.SPRING_FUN_SIGNIN_COLSED,
                    }.ToEntry();
            passage.Lag = 30;
            return Frame.WriteReply(reply);
        };

        var held = new List<bool>();
        for (var ask = 0; ask < 3; ask++)
        {
            var sent = Sent((int)MessageID.PACKET_CTS_SPRINGFUN_OPENUI_MSG);
            Spring.AskNewDayIfOver();
            StepUntil(() => Sent((int)MessageID.PACKET_CTS_SPRINGFUN_OPENUI_MSG) > sent);
            held.Add(Panels.IsOpenOrWillOpen(UIConst.WaitingPanel));
            Settle();
            StepSeconds(61);
        }
        TakeErrors();

        Assert.Equal([true, false, false], held);
    }

    [Fact]
    public void Each_hub_holds_its_own_festivals_rows_only_and_lists_them_in_table_order()
    {
        for (var id = 1; id <= 11; id++)
        {
            var type = (ActivitiesAllFunType)id;
            Assert.Equal(id <= 5, Spring.GetSpringFunData(type) != null);
            Assert.Equal(id >= 6, Labour.GetFestivalData(type) != null);
        }
        Assert.All(Spring.GetShowInfoData(), row => Assert.InRange(row.funType, 1, 5));

        Labour.RefreshFestivalTime(true, Now + 2 * Hour, Now + Hour);
        Labour.OnLaborFunOpenUiRespond(0, LabourRows(status: 1), Now + Hour, isshowopenui: false);
        // The exchange is entered by the hub's own button, and the live show only while it is on. The plan and the show
        // are outside pages: while the content gives them no address, neither is listed nor wants a look.
        Assert.Equal([7, 8, 9], Labour.GetShowTabData().Select(row => row.funType));
        var red = LabourRows(status: 1);
        Array.ForEach(red, row => row.Redpoint = true);
        Labour.OnLaborFunOpenUiRespond(0, red, Now + Hour, isshowopenui: false);
        Assert.All([6, 11], id => Assert.False(Labour.GetFestivalData((ActivitiesAllFunType)id)!.isRedPoint));

        GameGlobal.Data.StrParamOverrides[Param.Orlixlink] = "https://fair.example/plan";
        GameGlobal.Data.StrParamOverrides[Param.Orlixlink1] = "https://fair.example/live";
        Assert.Equal([6, 7, 8, 9, 11], Labour.GetShowTabData().Select(row => row.funType));
    }

    // The live show's row is listed only while it is on. Past its start, a server whose clock lags a little still
    // describes it shut, and out of season it comes shut with no times: the listing that each reply brings asked again
    // from each, one question after another. Its start asks once, and again only after a wait.
    [Theory]
    [InlineData(-2_000L, 1)]
    [InlineData(0L, 0)]
    public void The_live_shows_shut_row_asks_once_for_its_start_not_from_each_listing(long startFromNow, int asked)
    {
        GameGlobal.Data.StrParamOverrides[Param.Orlixlink1] = "https://fair.example/live";
        Labour.RefreshFestivalTime(true, Now + 2 * Hour, Now + Hour);
        var live = new DActivity51Item
        {
            Id = (int)ActivitiesAllFunType.LaborLive,
            Status = (int)FestivalFunState.NoOpen,
            Starttime = startFromNow == 0 ? 0 : Now + startFromNow,
            Expiredtime = startFromNow == 0 ? 0 : Now + Hour,
        };
        World.Step();
        var before = Sent((int)MessageID.PACKET_CTS_ACTIVITY51_OPENUI_MSG);
        for (var reply = 0; reply < 4; reply++)
        {
            Labour.OnLaborFunOpenUiRespond(0, [live], Now + Hour, isshowopenui: false);
            Assert.DoesNotContain(Labour.GetShowTabData(), row => row.funType == live.Id);
            World.Step();
        }
        Assert.Equal(before + asked, Sent((int)MessageID.PACKET_CTS_ACTIVITY51_OPENUI_MSG));
    }

    // The plan, the machine and the flight end their play together, on the eve of the claims day: the rows past it ask
    // once between them, where each asked. Past the festival's end its answer describes no row, and the rows that it
    // leaves open, built again by the hub as it hears a reply while closed, ask nothing: they are over, as no reply
    // comes to say, where they read "ends in 0s" with their buttons lit.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Rows_past_one_boundary_ask_once_between_them_and_not_once_the_festival_is_over(bool on, int asks)
    {
        var end = Now - 2_000;
        Labour.RefreshFestivalTime(true, on ? end + Hour : end, end);
        ActivitiesAllFunType[] types =
        [
            ActivitiesAllFunType.OrlixPlan,
            ActivitiesAllFunType.LaborRevelryParty,
            ActivitiesAllFunType.LaborSmallGame,
        ];
        Labour.RefreshFestivalData(
            types.Select(type => new DActivity51Item
            {
                Id = (int)type,
                Status = (int)FestivalFunState.Open,
                Starttime = end - Hour,
                Expiredtime = end,
            })
        );
        Settle();
        var before = Sent((int)MessageID.PACKET_CTS_ACTIVITY51_OPENUI_MSG);
        foreach (var type in types)
            Labour.GetFestivalData(type)!.GetFunStartOrEndTime(Labour, Now);
        Settle();
        Assert.Equal(before + asks, Sent((int)MessageID.PACKET_CTS_ACTIVITY51_OPENUI_MSG));

        Labour.GetShowTabData();
        var shown = on ? FestivalFunState.Open : FestivalFunState.Over;
        Assert.All(types, type => Assert.Equal(shown, Labour.GetFestivalData(type)!.funState));
        if (!on)
            Assert.Equal(
                GameGlobal.Data.GetLan(Language.SpringFestival8),
                Labour.GetFestivalData(types[0])!.GetFunStartOrEndTime(Labour, Now)
            );

        // A clock that stood ahead and is set back finds the fair and its rows on again, as the server last gave them.
        TimeUtil.serverTimeStamp -= 5_000;
        Labour.GetShowTabData();
        Assert.All(types, type => Assert.Equal(FestivalFunState.Open, Labour.GetFestivalData(type)!.funState));
    }

    // Two rows whose ends pass less than a second apart: the first asks for the rows, and the second, which had passed
    // as that question was asked, is in its answer, where it asked again while the first was still on its way. One that
    // passes after the question was asked still asks.
    [Theory]
    [InlineData("labour", 600, 1)]
    [InlineData("spring", 600, 1)]
    [InlineData("labour", 1_400, 2)]
    public void A_boundary_passed_as_the_rows_were_asked_for_asks_nothing_more(string hub, long apart, int asks)
    {
        var end = Now - 1_100;
        Func<long, string> first,
            second;
        int question;
        if (hub == "labour")
        {
            Labour.RefreshFestivalTime(true, Now + Hour, Now + Hour);
            (ActivitiesAllFunType, long)[] rows =
            [
                (ActivitiesAllFunType.OrlixPlan, end),
                (ActivitiesAllFunType.LaborRevelryParty, end + apart),
            ];
            Labour.RefreshFestivalData(
                rows.Select(row => new DActivity51Item
                {
                    Id = (int)row.Item1,
                    Status = (int)FestivalFunState.Open,
                    Starttime = end - Hour,
                    Expiredtime = row.Item2,
                })
            );
            first = now => Labour.GetFestivalData(rows[0].Item1)!.GetFunStartOrEndTime(Labour, now);
            second = now => Labour.GetFestivalData(rows[1].Item1)!.GetFunStartOrEndTime(Labour, now);
            question = (int)MessageID.PACKET_CTS_ACTIVITY51_OPENUI_MSG;
        }
        else
        {
            Spring.RefreshSpringFunTime(Now + 2 * Hour, Now + Hour);
            (ActivitiesAllFunType, long)[] rows =
            [
                (ActivitiesAllFunType.SpringReception, end),
                (ActivitiesAllFunType.SpringRevelryParty, end + apart),
            ];
            Spring.RefreshSpringFunData(
                rows.Select(row => new DSpringFunItem
                {
                    Id = (int)row.Item1,
                    Status = (int)FestivalFunState.Open,
                    Starttime = end - Hour,
                    Expiredtime = row.Item2,
                })
            );
            first = now => Spring.GetSpringFunData(rows[0].Item1)!.GetFunStartOrEndTime(now, Spring);
            second = now => Spring.GetSpringFunData(rows[1].Item1)!.GetFunStartOrEndTime(now, Spring);
            question = (int)MessageID.PACKET_CTS_SPRINGFUN_OPENUI_MSG;
        }
        Settle();
        var before = Sent(question);
        // The question is out for the next two seconds.
        Relay.Next(Relay.Late(120));

        first(Now);
        StepUntil(() => Sent(question) > before);
        StepUntil(() => Now - (end + apart) > 999);
        second(Now);
        Settle();
        TakeErrors();
        Assert.Equal(before + asks, Sent(question));
    }

    /// <summary>
    /// A red point is a red disc at a button's top-right corner, so the pictures of the doors that carry one, the main
    /// screen's buttons and the hubs' attractions, keep that corner free of one: a player reads a red knob there as
    /// something waiting, on a row that is over too.
    /// </summary>
    [Fact]
    public void No_door_that_carries_a_red_point_draws_a_red_disc_at_its_top_right()
    {
        var attractions = Enumerable
            .Range(1, 11)
            .Select(id => (ActivitiesAllFunType)id)
            .SelectMany(type =>
                new[] { Spring.GetSpringFunData(type)?.funIconStr, Labour.GetFestivalData(type)?.funIconStr }
            );
        var buttons = GameGlobal.GetModule<MainUiModule>().functionNodeConfigList.Select(row => row.icon);
        var icons = attractions
            .Concat(buttons)
            .OfType<string>()
            .Where(icon => icon.Contains('/') && SpriteManager.GetAtlasSprite(icon) != null)
            .Distinct()
            .ToList();
        Assert.Contains("labor_new/icon_slots", icons);
        Assert.Contains("main/labour_fest", icons);
        Assert.All(icons, icon => Assert.Equal("", RedDiscAtTopRight(SpriteManager.GetAtlasSprite(icon)!)));
    }

    /// <summary>
    /// A patch of the red point's red, about round, a twentieth to a fifth of the picture across, whose middle lies in its
    /// top-right quarter; or the empty text.
    /// </summary>
    static string RedDiscAtTopRight(Sprite sprite)
    {
        var (texture, region) = (sprite.Texture, sprite.Region);
        var (left, top, width, height) = ((int)region.X, (int)region.Y, (int)region.Width, (int)region.Height);
        var pixels = texture.Pixels;
        bool Red(int x, int y)
        {
            var at = ((top + y) * texture.Width + left + x) * Engine.Rendering.Texture.BytesPerPixel;
            return pixels[at + 3] > 200 && pixels[at] > 190 && pixels[at + 1] < 120 && pixels[at + 2] < 120;
        }
        var seen = new bool[width, height];
        for (var y0 = 0; y0 < height; y0++)
        for (var x0 = 0; x0 < width; x0++)
        {
            if (seen[x0, y0] || !Red(x0, y0))
                continue;
            var (count, minX, maxX, minY, maxY) = (0, x0, x0, y0, y0);
            var todo = new Stack<(int X, int Y)>([(x0, y0)]);
            seen[x0, y0] = true;
            while (todo.TryPop(out var at))
            {
                count++;
                (minX, maxX, minY, maxY) = (
                    Math.Min(minX, at.X),
                    Math.Max(maxX, at.X),
                    Math.Min(minY, at.Y),
                    Math.Max(maxY, at.Y)
                );
                foreach (var (x, y) in new[] { (at.X + 1, at.Y), (at.X - 1, at.Y), (at.X, at.Y + 1), (at.X, at.Y - 1) })
                    if (x >= 0 && y >= 0 && x < width && y < height && !seen[x, y] && Red(x, y))
                    {
                        seen[x, y] = true;
                        todo.Push((x, y));
                    }
            }
            var (across, down) = (maxX - minX + 1, maxY - minY + 1);
            var round = Math.Abs(across - down) <= Math.Max(2, across / 5) && count > 0.6 * across * down;
            var sized = across >= width / 20 && across <= width / 5;
            var topRight = (minX + maxX) / 2 > 0.6 * width && (minY + maxY) / 2 < 0.45 * height;
            if (round && sized && topRight)
                return $"a red disc {across} across at ({(minX + maxX) / 2}, {(minY + maxY) / 2}) of {width} by {height}";
        }
        return "";
    }

    [Theory]
    [InlineData("labour")]
    [InlineData("spring")]
    public void A_refused_hub_reply_asks_again_after_a_while_not_on_every_round_trip(string festival)
    {
        Func<bool> dayTurned = festival == "labour" ? Labour.IsNextDay : () => Spring.isNextDay;
        Action<int, long> reply =
            festival == "labour"
                ? (code, next) => Labour.OnLaborFunOpenUiRespond(code, [], next, false)
                : (code, next) => Spring.OnSpringFunOpenUIRespond(code, [], next, false);
        Labour.RefreshFestivalTime(true, Now + 24 * Hour, Now + 23 * Hour);
        Spring.RefreshSpringFunTime(Now + 24 * Hour, Now + 24 * Hour);
        reply(0, Now - 1);
        Assert.True(dayTurned());

        // A refusal carries no day's end worth keeping.
        reply(ErrorCode.Activity51_COLSED, 0);
        Assert.False(dayTurned());
        StepSeconds(LaborTabUIModule.RetryAfterMs / 1000f + 1);
        Assert.True(dayTurned());

        reply(0, Now + Hour);
        Assert.False(dayTurned());
    }

    // No reply comes past the end to take back the flag that the last one gave the shop's row, and the exchange that
    // it would light only closes the hub then.
    [Theory]
    [InlineData(UIConst.LaborTabPanel)]
    [InlineData(UIConst.SpringFestivalTabPanel)]
    public void A_hub_whose_festival_is_over_lights_no_red_point_on_its_exchange(int hub)
    {
        DActivity51Item[] labour =
        [
            .. LabourRows(status: 1).Select(row => new DActivity51Item(row) { Redpoint = true }),
        ];
        Labour.OnLaborFunOpenUiRespond(0, labour, Now + Hour, isshowopenui: false);
        DSpringFunItem gifts = new()
        {
            Id = (int)ActivitiesAllFunType.SpringGift,
            Status = 1,
            Starttime = Now - Hour,
            Expiredtime = Now + Hour,
            Redpoint = true,
        };
        Spring.OnSpringFunOpenUIRespond(0, [gifts], Now + Hour, false);
        Labour.RefreshFestivalTime(false, 0, 0);
        Spring.RefreshSpringFunTime(0, 0);

        Panels.OpenUI(hub, EUILayerType.Normal1);
        Rest();

        Assert.True(IsShown(hub));
        Assert.False(Widget(hub, "exchangeBtnRedPoint").ActiveInHierarchy);
    }

    [Theory]
    [InlineData(UIConst.LaborTabPanel)]
    [InlineData(UIConst.SpringFestivalTabPanel)]
    public void A_hub_whose_festival_is_over_only_closes_even_over_the_gear_page(int hub)
    {
        if (hub == UIConst.SpringFestivalTabPanel)
        {
            // The spring fair ends on the server's clock too: the main screen asks for its data at the end, and a server
            // whose fair still ran would open it again.
            Clock.Advance(TimeSpan.FromMilliseconds(Spring.lasttimestamp - Now + 1_000));
            Rest();
            Assert.Equal(FestivalActiveState.Over, Spring.SpringFestivalState);
        }
        else
        {
            Labour.OnLaborFunOpenUiRespond(0, LabourRows(status: 2), Now + Hour, isshowopenui: false);
            Labour.RefreshFestivalTime(false, 0, 0);
        }
        MainPanelEvent.CallEvent(MainPanelEventId.ClickButton, MainViewMediator.PART_EQUIP);
        Panels.OpenUI(hub, EUILayerType.Normal1);
        Rest();
        Assert.True(((MainController)Panels.GetUIController(UIConst.MainPanel)!).CurMenuIsEquip());

        Click(Widget(hub, "exchangeBtn"));
        Rest();
        Assert.False(IsOpen(hub) || IsOpen(UIConst.RoleChangePanel));
    }

    [Fact]
    public void The_gift_shop_asks_again_once_the_servers_midnight_has_passed_and_only_once()
    {
        Gifts.SpringGiftData = new STC_SpringFun_Shop_OpenUI_MSG
        {
            Expiredtime = Now + 48 * Hour,
            ZeroOfNextDay = Now + 30_000,
            Positions = { Gift(1, price: 2) },
        };
        Panels.OpenUI(UIConst.SpringGiftPanel, EUILayerType.Normal2);
        Rest();
        var before = Sent(2802);

        StepSeconds(25);
        Assert.Equal(before, Sent(2802));
        StepSeconds(10);
        Settle();
        Assert.Equal(before + 1, Sent(2802));
        // The new list's midnight lies ahead; the old one's, passed, asks no more in this opening.
        StepSeconds(5);
        Assert.Equal(before + 1, Sent(2802));
    }

    /// <summary>
    /// A greyed position of the gift shop, too dear or bought out, does nothing at a tap: it sends nothing and says
    /// nothing, its grey button and the red count of bags being what tells why.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_greyed_gift_does_nothing_at_a_tap(bool boughtOut)
    {
        var gift = Gift(1, price: boughtOut ? 0 : 1_000_000);
        if (boughtOut)
            gift.PurchaseCur = gift.PurchaseLimit;
        Gifts.SpringGiftData = new STC_SpringFun_Shop_OpenUI_MSG
        {
            Expiredtime = Now + 48 * Hour,
            ZeroOfNextDay = Now + 30_000,
            Positions = { gift },
        };
        Panels.OpenUI(UIConst.SpringGiftPanel, EUILayerType.Normal2);
        Rest();
        var row = ((SpringGiftController)Panels.GetUIController(UIConst.SpringGiftPanel)!).Rows.Single();
        var before = Sent((int)MessageID.PACKET_CTS_SPRINGFUN_SHOP_BUY_MSG);

        Click(row.buttonGet);
        Settle();

        Assert.Equal(before, Sent((int)MessageID.PACKET_CTS_SPRINGFUN_SHOP_BUY_MSG));
        Assert.False(IsShown(UIConst.SimpleTipPanel), "A greyed gift spoke.");
    }

    public enum SpringScreen
    {
        Hub,
        GiftShop,
        SlotMachine,
    }

    /// <summary>
    /// Left open across the server's reset, each of the spring fair's screens asks for the new day. That ask can fail as
    /// any request, here refused whole by a server under maintenance, which owes no resync: the screen asks again until a
    /// reply brings a day that is not over.
    /// </summary>
    [Theory]
    [InlineData(SpringScreen.Hub)]
    [InlineData(SpringScreen.GiftShop)]
    [InlineData(SpringScreen.SlotMachine)]
    public void An_open_spring_screen_asks_for_the_new_day_again_after_an_ask_that_failed(SpringScreen screen)
    {
        var slots = GameGlobal.GetModule<LuckyRouletteUIModule>();
        var (ask, dayEnd) = screen switch
        {
            SpringScreen.Hub => (MessageID.PACKET_CTS_SPRINGFUN_OPENUI_MSG, () => Spring.curDayEndStamp),
            SpringScreen.GiftShop => (
                MessageID.PACKET_CTS_SPRINGFUN_SHOP_OPENUI_MSG,
                () => Gifts.SpringGiftData.ZeroOfNextDay
            ),
            _ => (MessageID.PACKET_CTS_SPRINGFUN_SLOTMACHINE_OPENUI_MSG, (Func<long>)(() => slots.zeroOfNextDay)),
        };
        var panel = screen switch
        {
            SpringScreen.Hub => UIConst.SpringFestivalTabPanel,
            SpringScreen.GiftShop => UIConst.SpringGiftPanel,
            _ => UIConst.LuckyRoulettePanel,
        };
        // Each screen as the server had it a few seconds before its day's end.
        switch (screen)
        {
            case SpringScreen.Hub:
                Spring.OnSpringFunOpenUIRespond(0, [], Now + 5_000, false);
                break;
            case SpringScreen.GiftShop:
                Gifts.SpringGiftData = new STC_SpringFun_Shop_OpenUI_MSG
                {
                    Expiredtime = Now + 48 * Hour,
                    ZeroOfNextDay = Now + 5_000,
                    Positions = { Gift(1, price: 2) },
                };
                break;
        }
        Panels.OpenUI(panel, EUILayerType.Normal2);
        Rest();
        Assert.True(IsShown(panel));
        // The machine asks for itself as it opens.
        if (screen == SpringScreen.SlotMachine)
            slots.SlotMachineMsg!.ZeroOfNextDay = Now + 5_000;
        Assert.True(dayEnd() > Now);

        Mistreat(ask, Relay.Code(ErrorCode.PROTOCOL_SERVER_MAINTAIN));
        var over = dayEnd();
        StepUntil(() => dayEnd() > over, timeoutSeconds: 30);
        TakeErrors();
        Assert.True(IsShown(panel));
    }

    /// <summary>
    /// At the server's reset the labour festival's button asks for the hub of the new day, whose reply has the shop, the
    /// machine and the sign-in asked for again, open or not. That ask can fail whole: the button asks again.
    /// </summary>
    [Fact]
    public void The_labour_button_asks_for_the_new_day_again_after_an_ask_that_failed()
    {
        RaiseToTheLabourFairsLevel();
        Server.MoveCalendar(TimeSpan.FromDays(2));
        Reopen();
        Settle();
        Assert.True(GameGlobal.GetModule<MainBtnModule>().GetFunData(FunctionType.DuanYue) is { isShow: true });
        Labour.OnLaborFunOpenUiRespond(0, [], Now + 5_000, false);
        var over = Labour.curDayEndStamp;

        Mistreat(MessageID.PACKET_CTS_ACTIVITY51_OPENUI_MSG, Relay.Code(ErrorCode.PROTOCOL_SERVER_MAINTAIN));
        StepUntil(() => Labour.curDayEndStamp > over, timeoutSeconds: 30);
        TakeErrors();
    }

    /// <summary>
    /// The labour festival opens as the spring fair ends: its button comes to a main screen left up through the turn,
    /// whether the clock jumps past the end or runs into it, and from a server whose clock, behind the game's, still
    /// has the fair on when first asked.
    /// </summary>
    [Theory]
    [InlineData(1_000, 0)]
    [InlineData(-500, 0)]
    [InlineData(100, 300)]
    public void The_spring_fairs_end_brings_the_labour_button_to_the_main_screen_left_up(
        int pastEndMs,
        int serverBehindMs
    )
    {
        RaiseToTheLabourFairsLevel();
        Reopen();
        Settle();
        var buttons = GameGlobal.GetModule<MainBtnModule>();
        bool Shown(FunctionType button) => buttons.GetFunData(button) is { isShow: true };
        Assert.True(Shown(FunctionType.SpringFestival));
        Assert.False(Shown(FunctionType.DuanYue));

        ServerTime.Offset = -TimeSpan.FromMilliseconds(serverBehindMs);
        Clock.Advance(TimeSpan.FromMilliseconds(Spring.lasttimestamp - Now + pastEndMs));
        StepUntil(() => Shown(FunctionType.DuanYue), timeoutSeconds: 5);

        Assert.False(Shown(FunctionType.SpringFestival));
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// The hub's reply of a new day asks for the shop, the machine and the calendar on its own, beneath play: a waiting
    /// panel raised by them would take the tap that the player makes on the main screen meanwhile.
    /// </summary>
    [Fact]
    public void The_labour_hubs_new_day_asks_for_its_screens_beneath_play()
    {
        RaiseToTheLabourFairsLevel();
        Server.MoveCalendar(TimeSpan.FromDays(2));
        Reopen();
        Settle();
        MessageID[] screens =
        [
            MessageID.PACKET_CTS_ACTIVITY51_SHOP_OPENUI_MSG,
            MessageID.PACKET_CTS_ACTIVITY51_SLOTMACHINE_OPENUI_MSG,
            MessageID.PACKET_CTS_ACTIVITY51_SIGN_OPENUI_MSG,
        ];
        var before = screens.Select(ask => Sent((int)ask)).ToArray();

        Labour.RequestLaborFunOpenUI(false, true, true);
        var held = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            World.Step();
            held += IsOpen(UIConst.WaitingPanel) ? 1 : 0;
        }

        Assert.Equal(before.Select(sent => sent + 1), screens.Select(ask => Sent((int)ask)));
        Assert.Equal(0, held);
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void A_purchase_reply_without_its_position_keeps_each_shops_list()
    {
        Exchange.OnLaborShopOpenUIRespond(
            0,
            [
                new DActivity51ShopPosition
                {
                    Id = 5001,
                    PurchaseLimit = 5,
                    Price = 20,
                    Item = new KeyNum { Key = 1, Num = 5000 },
                },
            ],
            isshowui: false
        );
        Exchange.OnLaborShopBuyRespond(0, null, null, []);
        var kept = Exchange.LaborShopInfoList.Single();
        Assert.Equal((5001, 0, 5), (kept.id, kept.purchaseCur, kept.purchaseLimit));
        Panels.CloseAllUI(-1);

        Gifts.SpringGiftData = new STC_SpringFun_Shop_OpenUI_MSG { Positions = { Gift(3002, price: 5) } };
        Gifts.SpringGiftBuyData = new STC_SpringFun_Shop_Buy_MSG();
        Assert.Equal([3002], Gifts.Positions.Select(slot => slot.Id));
    }

    /// <summary>A refused purchase carries its position as the server has it, bought out here, which the list takes.</summary>
    [Fact]
    public void A_refused_exchange_takes_the_position_that_the_refusal_carries()
    {
        DActivity51ShopPosition Position(int bought) =>
            new()
            {
                Id = 5001,
                PurchaseLimit = 5,
                PurchaseCur = bought,
                Price = 20,
                Item = new KeyNum { Key = 1, Num = 5000 },
            };
        var refreshes = 0;
        Events.AddListener(UIEvent.UE_LABOR_SHOP_REFRESH, _ => refreshes++);
        Exchange.OnLaborShopOpenUIRespond(0, [Position(bought: 0)], isshowui: false);
        Assert.True(Exchange.LaborShopInfoList.Single().IsHasExchangeTime);
        refreshes = 0;

        Exchange.OnLaborShopBuyRespond(ErrorCode.SPRING_FUN_SHOP_LIMIT_OVER, Position(bought: 5), null, []);

        var kept = Exchange.LaborShopInfoList.Single();
        Assert.Equal((5, false, 1), (kept.purchaseCur, kept.IsHasExchangeTime, refreshes));
        Assert.False(IsShown(UIConst.BattleRewardPanel));
    }

    [Fact]
    public void An_attraction_that_the_hub_does_not_hold_counts_as_over()
    {
        Assert.True(Labour.IsActiveOver(ActivitiesAllFunType.None));
        Assert.Equal(0, Labour.GetEndTimeSeamp(ActivitiesAllFunType.SpringGift));
    }

    [Fact]
    public void A_festivals_hero_is_offered_while_it_runs_and_through_its_claims_while_its_medals_are_held()
    {
        var brida = GameGlobal.GetModule<HeroModule>().GetHeroSkinById(8)!;
        void Labour(long playEnd, long claimsEnd) =>
            GameGlobal.GetModule<LaborTabUIModule>().RefreshFestivalTime(true, claimsEnd, playEnd);

        Labour(Now + Hour, Now + 2 * Hour);
        Assert.Equal(ERoleState.DuringActivity, brida.GetStateByActivityId());
        Labour(Now - 1, Now + Hour);
        Assert.Equal(ERoleState.None, brida.GetStateByActivityId());
        ItemHelper.SaveItem(ItemDefine.XunZhang, 1, "test", null, true, -1);
        Assert.Equal(ERoleState.DuringActivity, brida.GetStateByActivityId());
        Labour(Now - 2, Now - 1);
        Assert.Equal(ERoleState.None, brida.GetStateByActivityId());
    }

    [Theory]
    [InlineData("https://example.org/fair", true)]
    [InlineData("http://example.org/fair", false)]
    [InlineData("", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void The_festivals_pages_open_as_https_only(string address, bool opens)
    {
        var browser = new RecordingBrowser();
        World.Provide<IBrowser>(browser);

        Assert.Equal(opens, FestivalLinks.Open(address));
        Assert.Equal(opens, browser.Opened != null);
        Assert.Equal(!opens, IsShown(UIConst.SimpleTipPanel));
    }

    static DShopPosition Gift(int id, int price) =>
        new()
        {
            Id = id,
            PurchaseLimit = 3,
            Price = price,
            MoneyType = ItemDefine.FuDai,
            Item = new KeyNum { Key = 2, Num = 30 },
        };

    sealed class RecordingBrowser : IBrowser
    {
        public Uri? Opened { get; private set; }

        public void Open(Uri page) => Opened = page;
    }
}
