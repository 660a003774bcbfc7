using Corvane.Game.Tests.Meta.MainScreen;

namespace Corvane.Game.Tests.Meta.Chapters;

/// <summary>The hard mode's page over the chapter page, for a player who may or may not have passed the third chapter.</summary>
public sealed class HardPageTests : MainScreenTest
{
    static DifficultChapterModule Hard => GameGlobal.GetModule<DifficultChapterModule>();
    static MainViewMediator.DifficultChapterViewMediator Page => Screen.Main.chapter.difficultChapter;

    void PassThreeChapters()
    {
        for (var chapter = 1; chapter <= 3; chapter++)
            ActionLog.Add(GameActionFactory.GetBattleChapterEnd(chapter, chapter, pass: true, 0, 1, null, []));
        ActionLog.Send(GameActionModule.ESendReason.ChapterEnd);
        Settle();
        User.SetUnLockChapter(4, 0);
        Reopen();
    }

    void OpenPage()
    {
        PassThreeChapters();
        Click(Widget(UIConst.MainPanel, "switchBtn"));
        Rest();
    }

    static string Toast() => Text(UIConst.SimpleTipPanel, "tip")!;

    static string PageText(string key) => Page.View.GetUIComponent<Label>(key)!.Text;

    /// <summary>The rows that show a layer, as "layer:place", with "L" for a padlock and "-" for a place left blank.</summary>
    static string Ladder() =>
        string.Join(
            ' ',
            Page.layers.Where(row => row.View.ThisGameObject.ActiveSelf && row.Slot >= 0)
                .Select(row =>
                    $"{row.ShownLayer}:{row.Slot}"
                    + (row.IsLocked(row.Slot) ? "L" : "")
                    + (row.View.GetUIGameObject(SlotKeys[row.Slot])!.ActiveSelf ? "" : "-")
                )
        );

    static readonly string[] SlotKeys = ["top_1", "top_2", "mid", "down_1", "down_2"];

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 55)]
    [InlineData(3, 80)]
    [InlineData(4, 100)]
    [InlineData(5, 125)]
    [InlineData(6, 145)]
    [InlineData(7, 170)]
    [InlineData(0, 15)]
    public void The_ladder_stands_higher_for_a_deeper_layer(int layer, float y) =>
        Assert.Equal(y, MainController.GetPosY(layer));

    [Theory]
    // chosen, top, all: the rows that show, and how many rows are kept
    [InlineData(1, 1, 30, "1:2 2:3L 3:4L", 7)]
    [InlineData(5, 5, 30, "3:0 4:1 5:2 6:3L 7:4L", 11)]
    [InlineData(4, 4, 4, "2:0 3:1 4:2 5:3L- 6:4L-", 10)]
    [InlineData(2, 5, 30, "1:1 2:2 3:3 4:4", 11)]
    public void The_chosen_layer_takes_the_middle_of_the_ladder(int chosen, int top, int all, string rows, int kept)
    {
        Page.SetMaxLayer(top);
        Page.SetLayer(chosen, top, all);

        Assert.Equal(rows, Ladder());
        Assert.Equal(kept, Page.layers.Count(row => row.View.ThisGameObject.ActiveSelf));
    }

    [Fact]
    public void A_locked_switch_names_the_chapter_to_pass_and_asks_for_nothing()
    {
        var before = Relay.Traffic;

        Assert.Equal(1, ClicksDuring(() => Tap(Widget(UIConst.MainPanel, "switchBtn"))));
        Rest();

        Assert.Equal(StrUtil.Format(GameGlobal.Data.GetLan(606), 3), Toast());
        Assert.Equal(before, Relay.Traffic);
        Assert.True(Widget(UIConst.MainPanel, "onDiffaultLock").ActiveSelf);
        Assert.False(Page.IsViewActivate());
    }

    [Fact]
    public void The_switch_opens_the_season_over_the_chapter_page_and_its_way_back_closes_it()
    {
        PassThreeChapters();
        // The offer that a third chapter brings stands over the page.
        Panels.CloseUI(UIConst.FirstTopUpPanel);
        Rest();
        Assert.Equal(1, ClicksDuring(() => Tap(Widget(UIConst.MainPanel, "switchBtn"))));
        Rest();

        Assert.True(Page.IsViewActivate() && Hard.IsOpenDiffUI());
        Assert.False(Widget(UIConst.MainPanel, "Panel(bottomStart)").ActiveSelf);
        Assert.Equal(StrUtil.Format(GameGlobal.Data.GetLan(700047), Hard.GetSeason()), PageText("season"));
        Assert.Contains(GameUtils.FormatTimeDayTimeOrTime(Hard.GetLeftSeconds()), PageText("endTime"));
        Assert.Equal(StrUtil.Format(GameGlobal.Data.GetLan(700048), 4), PageText("chapter"));
        Assert.Equal("×1", PageText("num"));
        Assert.Equal("1:2 2:3L 3:4L", Ladder());

        Assert.Equal(1, ClicksDuring(() => Tap(Page.switchNormal)));
        Rest();

        Assert.False(Page.IsViewActivate() || Hard.IsOpenDiffUI());
        Assert.True(Widget(UIConst.MainPanel, "Panel(bottomStart)").ActiveSelf);
    }

    [Fact]
    public void The_choice_follows_a_drag_a_layer_each_twenty_within_the_open_layers_and_snaps_on_release()
    {
        OpenPage();
        Hard.SetMaxLayer(3);
        var scroll = Page.scrollView;

        scroll.beginDragCallBack!();
        Page.content.AnchoredPosition = new(0, MainController.GetPosY(1) - 45);
        scroll.onDragCallBack!();
        Assert.Equal(1, Hard.GetSelectLayer());

        Page.content.AnchoredPosition = new(0, MainController.GetPosY(1) + 45);
        scroll.onDragCallBack!();
        Assert.Equal(3, Hard.GetSelectLayer());
        Assert.Equal("1:0 2:1 3:2 4:3L 5:4L", Ladder());

        Page.content.AnchoredPosition = new(0, MainController.GetPosY(3) + 60);
        scroll.onDragCallBack!();
        Assert.Equal(3, Hard.GetSelectLayer());

        scroll.endDragCallBack!();
        StepSeconds(0.5f);
        Assert.Equal(MainController.GetPosY(3), Page.content.AnchoredPosition.Y);
        Assert.False(scroll.Vertical);
    }

    // A start that owes a resync sends it instead, and the modules' start that follows forgets the season, which comes
    // with no record: the page asks for it anew.
    [Fact]
    public void A_start_that_resyncs_first_keeps_the_pages_season_and_ladder()
    {
        OpenPage();
        var (season, ladder) = (PageText("season"), Ladder());
        ResyncIsOwed = true;

        Click(Page.start);
        Rest();

        Assert.False(ResyncIsOwed || GameGlobal.GameState.IsInGame());
        Assert.True(Page.IsViewActivate() && Hard.IsOpenDiffUI());
        Assert.Equal((season, ladder), (PageText("season"), Ladder()));
    }

    // Behind a run the screen is closed: a resync then asks for nothing over the run, and the page asks for its season as
    // the screen opens again.
    [Fact]
    public void A_resync_behind_a_run_leaves_the_season_to_be_asked_for_as_the_screen_opens_again()
    {
        OpenPage();
        var (season, ladder) = (PageText("season"), Ladder());
        Panels.CloseAllUI(-1);
        World.Step();
        var asked = SeasonAsks();

        GameGlobal.GetModule<BagModule>().SendSyncBagMsg();
        Rest();
        Assert.Equal((asked, 0), (SeasonAsks(), Hard.GetSeason()));
        // A season that comes behind the run all the same leaves the side buttons, which have no widgets yet, alone.
        Events.Dispatch(UIEvent.UE_OPEN_DIFFICULT_UI);
        Rest();

        MainController.Show();
        Rest();
        Assert.Equal(asked + 1, SeasonAsks());
        Assert.True(Page.IsViewActivate() && Hard.IsOpenDiffUI());
        Assert.Equal((season, ladder), (PageText("season"), Ladder()));
    }

    int SeasonAsks() => Relay.Traffic.Split(' ', '+').Count(id => id == "2701");

    [Fact]
    public void A_season_that_ends_while_the_page_is_up_asks_once_for_the_next()
    {
        OpenPage();
        var asked = Relay.Traffic.Split(' ', '+').Count(id => id == "2701");

        Hard.SetSeasonEndTime(TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds));
        Rest();
        StepSeconds(2);

        // The server's season has its end ahead, so the page asks no more.
        Assert.Equal(asked + 1, Relay.Traffic.Split(' ', '+').Count(id => id == "2701"));
        Assert.True(Hard.IsOpenDiffUI() && Hard.GetLeftSeconds() > 0);
    }

    [Fact]
    public void The_shop_opens_once_its_goods_have_come_and_puts_the_days_red_point_out()
    {
        // The player here has gained no level, and the shop's page would stay locked to the diamonds' way there.
        GameGlobal.Data.ParamOverrides[Param.UNLOCK_SHOP] = 1;
        OpenPage();
        var shops = GameGlobal.GetModule<DiffCopyShopUIModule>();
        Assert.NotNull(shops.GetShopData());

        Click(Page.shop);
        Rest();

        Assert.True(IsShown(UIConst.DiffCopyShopPanel));
        Assert.Equal(shops.GetShopData()!.data.ZeroOfNextDay, PlayerPrefsEX.GetLong(DiffCopyShopUIModule.SaveDayKey));
        Assert.False(Page.shopRed.ActiveSelf);

        // Its diamonds lead out to the shop's page, where they are sold.
        Click(Widget(UIConst.DiffCopyShopPanel, "zuanshi"));
        Rest();
        Assert.False(IsShown(UIConst.DiffCopyShopPanel));
        Assert.Equal(MainViewMediator.PART_SHOP, Screen.GetMenuId());
    }

    [Fact]
    public void A_layer_that_the_content_lacks_is_refused_with_a_line_and_costs_no_ticket()
    {
        OpenPage();
        Hard.SetSelectLayer(GameGlobal.Data.GetPointDifficultDataCount() + 1);
        var before = Relay.Traffic;

        Click(Page.start);
        Rest();

        Assert.Equal(before, Relay.Traffic);
        Assert.Contains("has no rooms yet", Toast());
        Assert.False(GameLogic.InGame);
    }

    // A bundle may stand at less than its full stack while the game shows it (the count of a day of pieces, heard of as
    // the day turned): its slot shows what its panel shows and the server charges, the bundle as it stands.
    [Fact]
    public void A_bundle_shows_on_its_slot_the_price_of_what_is_left_as_its_panel_does()
    {
        OpenPage();
        var shops = GameGlobal.GetModule<DiffCopyShopUIModule>();
        if (shops.GetShopSellType() != DiffCopyShopUIModule.SellWhole)
        {
            Clock.Advance(TimeSpan.FromDays(1));
            shops.RequestDiffShopOpenUI(false);
            Settle();
        }
        Assert.Equal(DiffCopyShopUIModule.SellWhole, shops.GetShopSellType());
        var left = shops.GetShopData()!.GetPosDataList()[0].Clone();
        Assert.True(left.ItemNum > 1);
        left.ItemNum--;
        shops.GetShopData()!.UpdatePos(left);
        var charged = StrUtil.GetLongNumStr((long)left.Price * left.ItemNum);

        Click(Page.shop);
        Rest();
        var slot = Widget(UIConst.DiffCopyShopPanel, "Content").Transform.GetChild(0);
        Assert.Equal(charged, slot.FindDeep("buyCost")!.SceneObject.GetComponent<Label>()!.Text);
        Click(slot.FindDeep("bg")!.SceneObject);
        Rest();
        Assert.Equal(charged, Text(UIConst.DiffCopyMutiBuyPanel, "buyCost"));
    }

    // What the player holds of the goods, up to the most coins that the bag holds, stays within its line on the panels
    // that buy a piece and a bundle.
    [Fact]
    public void The_count_held_of_the_goods_stays_within_its_line_on_both_buying_panels()
    {
        OpenPage();
        var shops = GameGlobal.GetModule<DiffCopyShopUIModule>();
        Earn(ItemDefine.Coin, int.MaxValue - Bag.GetCurrencyCount(ItemDefine.Coin));
        for (var day = 0; day < 2; day++)
        {
            if (day > 0)
            {
                Clock.Advance(TimeSpan.FromDays(1));
                shops.RequestDiffShopOpenUI(false);
                Settle();
            }
            var panel =
                shops.GetShopSellType() == DiffCopyShopUIModule.SellWhole
                    ? UIConst.DiffCopyMutiBuyPanel
                    : UIConst.DiffCopySingleBuyPanel;

            Click(Page.shop);
            Rest();
            var coins = shops.GetShopData()!.GetPosDataList()[0].Clone();
            coins.ItemId = ItemDefine.Coin;
            ((DiffCopyShopController)Panels.GetUIController(UIConst.DiffCopyShopPanel)!).Buy(coins);
            Rest();
            var label = Widget(panel, "ownCount").GetComponent<Label>()!;
            var (drawn, room) = (label.Fit().Size.X, label.RectTransform.Rect.Width);
            Assert.True(drawn <= room, $"\"{label.Text}\" is {drawn} wide in {room} on panel {panel}");
            Panels.CloseAllUI(-1);
            Rest();
        }
    }

    public enum LostReply
    {
        Draw,
        Purchase,
    }

    // The exchange's goods as the game last heard of them may be behind the server's. A purchase then takes only what
    // the game shows: goods drawn since sell nothing, and the goods still there are counted right by the next reply.
    [Theory]
    [InlineData(LostReply.Draw)]
    [InlineData(LostReply.Purchase)]
    public void The_exchange_sells_only_what_the_game_shows_after_a_lost_reply(LostReply lost)
    {
        OpenPage();
        var shops = GameGlobal.GetModule<DiffCopyShopUIModule>();
        // A piece at a time is sold on a day of pieces only; the days take the shop's sets in turn.
        if (shops.GetShopSellType() == DiffCopyShopUIModule.SellWhole)
        {
            Clock.Advance(TimeSpan.FromDays(1));
            shops.RequestDiffShopOpenUI(false);
            Settle();
        }
        Assert.NotEqual(DiffCopyShopUIModule.SellWhole, shops.GetShopSellType());
        var seen = shops.GetShopData()!.GetPosDataList().MaxBy(position => position.ItemNum)!.Clone();
        Assert.True(seen.ItemNum >= 3);
        DDiffInstShopPosition? Shown() =>
            shops.GetShopData()!.GetPosDataList().Find(position => position.PosIdx == seen.PosIdx);
        // Enough for a piece of any goods, so that only the position can refuse.
        Earn(seen.MoneyId, 200);
        Earn(ItemDefine.Diamond, shops.GetShopData()!.data.DiamondRefreshCosume);

        // With the page down, nothing asks for the goods again when the resync comes, so the game's view stays behind.
        Click(Page.switchNormal);
        Rest();
        if (lost == LostReply.Draw)
        {
            LoseReplyForGoodTo(MessageID.PACKET_CTS_DIFFINSTSHOP_REFRESH_MSG);
            shops.RequestDiffShopRefresh(1);
        }
        else
        {
            LoseReplyForGoodTo(MessageID.PACKET_CTS_DIFFINSTSHOP_BUY_MSG);
            shops.RequestDiffShopBuy(seen.PosIdx, 1);
        }
        Settle();
        Ping();
        Assert.Equal(seen, Shown());
        var (held, money) = (ServerCount(seen.ItemId), ServerCount(seen.MoneyId));

        shops.RequestDiffShopBuy(seen.PosIdx, 1);
        Settle();
        AssertBagsAgree();
        if (lost == LostReply.Draw)
        {
            Assert.Equal((held, money), (ServerCount(seen.ItemId), ServerCount(seen.MoneyId)));
            Assert.Equal(
                NetHelper.ErrorcodeToTips(ErrorCode.SHOP_POSITION_ERROR),
                IsShown(UIConst.SimpleTipPanel) ? Toast() : "no toast"
            );
            Assert.Equal(seen, Shown());
        }
        else
        {
            Assert.Equal((held + 1, money - seen.Price), (ServerCount(seen.ItemId), ServerCount(seen.MoneyId)));
            Assert.Equal(seen.ItemNum - 2, Shown()!.ItemNum);
        }

        Click(Widget(UIConst.MainPanel, "switchBtn"));
        Rest();
        var drawn = lost == LostReply.Draw;
        Assert.Equal(drawn, Shown() is null);
        Assert.Equal(drawn ? 2 : 3, shops.GetShopData()!.data.RefreshTimes);
    }

    [Fact]
    public void The_open_exchange_follows_the_server_after_a_purchase_whose_reply_was_lost()
    {
        OpenPage();
        var shops = GameGlobal.GetModule<DiffCopyShopUIModule>();
        if (shops.GetShopSellType() == DiffCopyShopUIModule.SellWhole)
        {
            Clock.Advance(TimeSpan.FromDays(1));
            shops.RequestDiffShopOpenUI(false);
            Settle();
        }
        var seen = shops.GetShopData()!.GetPosDataList().MaxBy(position => position.ItemNum)!.Clone();
        Earn(seen.MoneyId, 200);
        Click(Page.shop);
        Rest();
        Assert.True(IsShown(UIConst.DiffCopyShopPanel));

        // The server sells the piece, and its answer never comes.
        LoseReplyForGoodTo(MessageID.PACKET_CTS_DIFFINSTSHOP_BUY_MSG);
        shops.RequestDiffShopBuy(seen.PosIdx, 1);
        Rest();
        Ping();
        Rest();
        TakeErrors();

        AssertBagsAgree();
        Assert.True(IsShown(UIConst.DiffCopyShopPanel));
        var shown = shops.GetShopData()!.GetPosDataList().Find(position => position.PosIdx == seen.PosIdx)!;
        Assert.Equal(seen.ItemNum - 1, shown.ItemNum);
        var at = shops.GetShopData()!.GetPosDataList().FindIndex(position => position.PosIdx == seen.PosIdx);
        var slot = Widget(UIConst.DiffCopyShopPanel, "Content").Transform.GetChild(at);
        Assert.Equal(
            (
                StrUtil.Format(GameGlobal.Data.GetLan(Language.diffCopyShopLimitedDes), seen.ItemNum - 1),
                StrUtil.GetNumStrWithWan(Bag.GetCurrencyCount(ItemDefine.TopDollar))
            ),
            (
                slot.FindDeep("limitedNum")!.SceneObject.GetComponent<Label>()!.Text,
                Text(UIConst.DiffCopyShopPanel, "dfbCount")
            )
        );
    }

    // Left open across the server's reset, the exchange asks for the new day's goods. That ask can fail as any request, here
    // refused whole by a server under maintenance: the open exchange asks again until a reply brings the new day.
    [Fact]
    public void The_open_exchange_asks_for_the_new_day_again_after_an_ask_that_failed()
    {
        OpenPage();
        var shops = GameGlobal.GetModule<DiffCopyShopUIModule>();
        Click(Page.shop);
        Rest();
        Assert.True(IsShown(UIConst.DiffCopyShopPanel));
        var dayEnd = shops.GetShopData()!.data.ZeroOfNextDay;

        Mistreat(MessageID.PACKET_CTS_DIFFINSTSHOP_OPENUI_MSG, Relay.Code(ErrorCode.PROTOCOL_SERVER_MAINTAIN));
        Clock.Advance(
            TimeSpan.FromMilliseconds(dayEnd - TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds) + 500)
        );
        StepUntil(() => shops.GetShopData()!.data.ZeroOfNextDay > dayEnd, timeoutSeconds: 30);
        TakeErrors();

        Assert.True(IsShown(UIConst.DiffCopyShopPanel));
        var left = shops.GetShopData()!.GetLeftTime();
        Assert.True(left > 3600);
        Assert.Equal(GameUtils.FormatTimeLeftOrDatTip((int)left), Text(UIConst.DiffCopyShopPanel, "cdTime"));
    }
}
