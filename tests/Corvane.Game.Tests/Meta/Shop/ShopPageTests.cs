namespace Corvane.Game.Tests.Meta.Shop;

/// <summary>The shop page built from layouts, and its rows against the real server's catalogue.</summary>
public sealed class ShopPageTests : ShopTest
{
    const int BrassBox = 101;

    static MainViewMediator.ShopNewViewMediator Page => Screen.Main.shop;
    static Transform Content => Page.content.Transform;

    static ShopLayoutData Layout(int id, int tab, string prefab, params (int Type, int Gift)[] cells)
    {
        (int Type, int Gift) Cell(int index) => index < cells.Length ? cells[index] : (-1, 0);
        return new(
            new DBShopLayout
            {
                Id = id,
                tab = tab,
                prefabName = prefab,
                type_1 = Cell(0).Type,
                gift_id_1 = Cell(0).Gift,
                type_2 = Cell(1).Type,
                gift_id_2 = Cell(1).Gift,
                type_3 = Cell(2).Type,
                gift_id_3 = Cell(2).Gift,
            }
        );
    }

    static readonly (int, int)[] Coins = [(91, 201), (92, 202)];
    static readonly (int, int)[] Offer = [(0, 1101)];
    static readonly (int, int)[] Diamonds = [(0, 1001), (0, 1002), (0, 1003)];

    void Build(params ShopLayoutData[] rows)
    {
        Shop.shopLayoutDataList.Clear();
        Shop.shopLayoutDataList.AddRange(rows);
        Screen.Init();
        World.Step();
    }

    static string[] ShownButtons() =>
        [.. Page.toggleGroup.Transform.Children.Where(button => button.SceneObject.ActiveSelf).Select(b => b.Name)];

    static List<SceneObject> ShownContent() =>
        [.. Content.Children.Select(child => child.SceneObject).Where(child => child.ActiveSelf)];

    [Fact]
    public void A_layout_that_is_empty_or_names_no_known_row_builds_what_it_can()
    {
        Build();
        Assert.Empty(ShownButtons());
        Assert.Empty(ShownContent());

        // Names match exactly: neither an unknown kind nor another spelling of a known one is built.
        Build(
            Layout(1, 1, "shopRowPrefab9.prefab", Coins),
            Layout(2, 1, "ShopRowPrefab7.prefab", Coins),
            Layout(3, 3, "shopRowPrefab7.prefab", Coins)
        );
        Assert.Equal(["3"], ShownButtons());
        Assert.Single(ShownContent());
        Assert.Empty(Page.tabViewDic.GetValueOrDefault(1) ?? []);
    }

    [Fact]
    public void Two_rows_in_the_first_tab_come_before_every_title_and_a_tab_button_slides_to_its_own_title()
    {
        Build(
            Layout(1, 1, "shopRowPrefab7.prefab", Coins),
            Layout(2, 1, "shopRowPrefab4.prefab", Offer),
            Layout(3, 2, "shopRowPrefab8.prefab", Diamonds),
            Layout(4, 3, "shopRowPrefab8.prefab", Diamonds),
            Layout(5, 3, "shopRowPrefab8.prefab", Diamonds),
            Layout(6, 3, "shopRowPrefab8.prefab", Diamonds)
        );
        StepSeconds(0.2f);
        var titles = Page.titleViewDic;
        Assert.Equal(
            [
                Page.RowOf(1, 0)!.Self,
                Page.RowOf(1, 1)!.Self,
                titles[2].View.ThisGameObject,
                titles[3].View.ThisGameObject,
            ],
            ShownContent()
        );

        Page.tabToggleDic[3].toggle.IsOn = true;
        StepSeconds(1);
        // Its title stands below both rows of the first tab and the second tab's title with its row.
        var above = ShownContent().Take(3).Sum(child => child.GetComponent<RectTransform>()!.Rect.Height + 20);
        Assert.Equal(300 + 300 + 84 + 300 + 3 * 20, above);
        Assert.Equal(above - 18, Content.GetComponent<RectTransform>()!.AnchoredPosition.Y, 1f);
    }

    /// <summary>Two rows on the first tab, one on the second and three on the third: more than the page shows.</summary>
    static ShopLayoutData[] ThreeTabsLongerThanThePage() =>
        [
            Layout(1, 1, "shopRowPrefab7.prefab", Coins),
            Layout(2, 1, "shopRowPrefab4.prefab", Offer),
            Layout(3, 2, "shopRowPrefab8.prefab", Diamonds),
            Layout(4, 3, "shopRowPrefab8.prefab", Diamonds),
            Layout(5, 3, "shopRowPrefab8.prefab", Diamonds),
            Layout(6, 3, "shopRowPrefab8.prefab", Diamonds),
        ];

    // Every build puts the list back at its top with the first tab lit, whatever the list was doing: a drag, which goes
    // on from there, or a tapped tab's slide, which ends with it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_build_puts_the_list_at_its_top_in_the_middle_of_a_drag_or_a_slide(bool dragging)
    {
        var rows = ThreeTabsLongerThanThePage();
        Build(rows);
        StepSeconds(0.2f);
        var list = Content.GetComponent<RectTransform>()!;
        if (dragging)
        {
            Page.OnScrollBeginDrag();
            list.AnchoredPosition = list.AnchoredPosition with { Y = 150 };
        }
        else
        {
            Page.tabToggleDic[2].toggle.IsOn = true;
            StepSeconds(0.1f);
        }

        Build(rows);
        StepSeconds(1);

        Assert.Equal((0f, true), (list.AnchoredPosition.Y, Page.tabToggleDic[1].toggle.IsOn));
    }

    // The build's own turn of the first tab slides nothing in a drag, and so its jump to the top waited for the next
    // tap, which went to the top in place of its tab.
    [Fact]
    public void A_tap_after_a_build_in_the_middle_of_a_drag_slides_to_its_tab()
    {
        var rows = ThreeTabsLongerThanThePage();
        Build(rows);
        StepSeconds(0.2f);
        var list = Content.GetComponent<RectTransform>()!;
        Page.OnScrollBeginDrag();
        Build(rows);
        Page.tabToggleDic[3].toggle.IsOn = true;
        StepSeconds(1);
        Assert.Equal(0, list.AnchoredPosition.Y, 1f);
        Page.OnScrollEndDrag();

        Page.tabToggleDic[2].toggle.IsOn = true;
        StepSeconds(1);
        var above = ShownContent().Take(2).Sum(child => child.GetComponent<RectTransform>()!.Rect.Height + 20);
        Assert.Equal(above - 18, list.AnchoredPosition.Y, 1f);
    }

    static int LitTab() => Page.tabToggleDic.First(tab => tab.Value.toggle.IsOn).Key;

    // On the desktop the wheel moves the list where a finger would drag it: the tab in view lights as it glides, as in
    // a drag, and the list stays where the wheel took it.
    [Fact]
    public void The_wheel_lights_the_tab_in_view_as_a_drag_does_and_leaves_the_list_where_it_took_it()
    {
        Build(ThreeTabsLongerThanThePage());
        StepSeconds(0.2f);
        var list = Content.GetComponent<RectTransform>()!;
        var lit = new List<int>();
        // A wheel that moved nothing would keep the list at its top for good: the notches are counted, not awaited.
        for (var notch = 0; notch < 100 && Page.scrollRect.VerticalNormalizedPosition > 0.001f; notch++)
        {
            Page.scrollRect.OnWheel(new PointerEvent(1) { Scroll = new(0, -1) });
            StepSeconds(0.5f);
            var place = list.AnchoredPosition.Y;
            lit.Add(LitTab());
            // A drag that stood the list where the wheel did lights the same tab, and neither moves the list.
            Page.OnScrollBeginDrag();
            Page.OnScrollDrag();
            Page.OnScrollEndDrag();
            StepSeconds(0.5f);
            Assert.Equal(lit[^1], LitTab());
            Assert.Equal(place, list.AnchoredPosition.Y, 1f);
        }
        // Notch by notch down the list to its end, from the first tab to the last, never back.
        Assert.True(Page.scrollRect.VerticalNormalizedPosition <= 0.001f, "the wheel never took the list to its end");
        Assert.Equal((1, 3), (lit[0], lit[^1]));
        Assert.Equal(lit.Order(), lit);
    }

    [Fact]
    public void A_changed_layout_shows_in_the_servers_order_after_a_reload()
    {
        var contents = Contents();
        var moved = contents.Layout.Single(row => row.Id == 3);
        contents.Layout.Remove(moved);
        moved.Id = 9;
        contents.Layout.Insert(1, moved);
        Shop.OnShopOpenUIRespond(contents);
        StepSeconds(0.2f);

        Shop.Destruct();
        GameGlobal.DB.SQL.Flush();
        GameGlobal.DB.ShopLayoutTable.ClearCache();
        GameGlobal.DB.ShopLayoutTable.LoadDBHandler();
        Shop.Startup();
        Screen.Init();
        Assert.Equal([1, 2, 4, 5, 6, 7, 8, 9], Shop.shopLayoutDataList.Select(row => row.dbdata.Id));
        Assert.Equal(3, Page.tabViewDic[2].Count);
        Assert.IsType<ShopRow3>(Page.tabViewDic[2][2]);
    }

    [Fact]
    public void Each_opening_of_the_main_screen_rebuilds_the_page_and_keeps_no_reward_icon_that_it_no_longer_shows()
    {
        var icons = new List<WeakReference<SceneObject>>();
        var mostShown = 0;
        for (var opening = 0; opening < 4; opening++)
        {
            Reopen();
            mostShown = Math.Max(mostShown, NoteIcons(icons));
        }
        Assert.True(mostShown > 0);

        World.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.InRange(icons.Count(icon => icon.TryGetTarget(out _)), 1, mostShown);
    }

    /// <summary>Notes the reward icons of the offers' rows that are new since the last look, and says how many show.</summary>
    static int NoteIcons(List<WeakReference<SceneObject>> icons)
    {
        var shown = 0;
        foreach (var row in Page.tabViewDic.Values.SelectMany(rows => rows).OfType<ShopRow3>())
        {
            foreach (var icon in row.commonElement.itemParent!.Transform.Children.Select(child => child.SceneObject))
            {
                if (!icons.Any(known => known.TryGetTarget(out var seen) && seen == icon))
                    icons.Add(new(icon));
                if (icon.ActiveSelf)
                    shown++;
            }
        }
        return shown;
    }

    [Fact]
    public void An_advert_opens_one_box_for_the_cell_that_asked_and_its_reply_opens_one_panel()
    {
        Screen.Init();
        var opened = 0;
        Events.AddListener(UIEvent.UE_SHOPBOX_OPEN_REWARD, _ => opened++);
        var brass = (ShopRow1)Page.RowOf(1, 0)!;

        // An advert that another feature showed opens nothing in the shop.
        Events.Dispatch(UIEvent.UE_AD_REWARD_SUCCESS, EADType.ShopSupplyNormal);
        Settle();
        Assert.DoesNotContain("2009", Relay.Traffic);

        brass.left.adBtn.GetComponent<Button>()!.Clicked.Invoke();
        Settle();
        Assert.Equal(1, Relay.Traffic.Split(' ').Count(request => request.StartsWith("2009")));
        Assert.Equal(1, opened);
        Assert.Equal(2, ((ShopBoxData)Shop.GetShopDataById(BrassBox)!).GetADLeftLookCount());

        // The same reply reaching a cell that did not ask, or a hidden one, opens nothing more.
        Events.Dispatch(UIEvent.UE_ShopOperateDataRespond, Shop.GetShopDataById(BrassBox), new List<KeyNum>());
        Assert.Equal(1, opened);
    }

    /// <summary>
    /// The game's copy of a box is behind the server's, and offers an advert that is cooling: the refusal carries the
    /// entry as it stands, and the cell greys its advert rather than open a box or offer it again.
    /// </summary>
    [Fact]
    public void A_refused_advert_takes_the_servers_entry_and_offers_it_no_more()
    {
        Screen.Init();
        var opened = 0;
        Events.AddListener(UIEvent.UE_SHOPBOX_OPEN_REWARD, _ => opened++);
        var brass = (ShopRow1)Page.RowOf(1, 0)!;
        brass.left.adBtn.GetComponent<Button>()!.Clicked.Invoke();
        Settle();
        var box = (ShopBoxData)Shop.GetShopDataById(BrassBox)!;
        var cooling = box.data.Cooldown;
        Assert.NotEqual(0, cooling);

        box.data.Cooldown = 0;
        brass.left.Redraw();
        Assert.True(brass.left.adBtn.ActiveSelf);
        brass.left.adBtn.GetComponent<Button>()!.Clicked.Invoke();
        Settle();
        TakeErrors();

        box = (ShopBoxData)Shop.GetShopDataById(BrassBox)!;
        Assert.Equal((cooling, 2, 1), (box.data.Cooldown, box.GetADLeftLookCount(), opened));
        brass = (ShopRow1)Page.RowOf(1, 0)!;
        Assert.Equal((false, true), (brass.left.adBtn.ActiveSelf, brass.left.adGreyBtn.ActiveSelf));
    }

    /// <summary>
    /// The coins' tab, slid to, sells a pack ten times a day: the eleventh is refused with the entry as it stands, and
    /// the cell takes it where it stands, the list left where the player took it, rather than built again at its top.
    /// </summary>
    [Fact]
    public void A_purchase_refused_past_the_days_leaves_the_list_at_the_tab_of_its_pack()
    {
        Screen.Init();
        Earn(ItemDefine.Diamond, 2000);
        Page.tabToggleDic[3].toggle.IsOn = true;
        StepSeconds(1);
        var list = Content.GetComponent<RectTransform>()!;
        var (at, pack) = (list.AnchoredPosition.Y, ((ShopRow7)Page.RowOf(3, 0)!).leftView);
        Assert.NotEqual(0, at, 1f);
        var popups = 0;
        Events.AddListener(UIEvent.UE_SHOW_REWARD, _ => popups++);
        for (var bought = 0; bought < 11; bought++)
        {
            Click(pack.commonElement.bgGo!);
            Rest();
        }
        TakeErrors();
        StepSeconds(1);

        Assert.Equal((0, 10), (pack.coinData!.data.DayTimesLeft, popups));
        Assert.Equal((at, 3), (list.AnchoredPosition.Y, LitTab()));
        Assert.Same(pack, ((ShopRow7)Page.RowOf(3, 0)!).leftView);
    }

    /// <summary>Tabs stand close side by side, so a tab's red point keeps inside it, where no one takes it for its neighbour's.</summary>
    [Fact]
    public void Each_box_tabs_red_point_lies_within_its_own_tab()
    {
        Screen.Init();
        StepSeconds(0.2f);
        var row = (ShopRow1)Page.RowOf(1, 0)!;
        var tabs = new[] { row.toggle0, row.toggle1, row.toggle2 }.Select(tab =>
            tab.GetComponent<RectTransform>()!.Rect
        );
        var dots = new[] { row.redPoint0, row.redPoint1, row.redPoint2 }.Select(dot =>
            dot.GetComponent<RectTransform>()!
        );
        foreach (var (tab, dot) in tabs.Zip(dots))
        {
            // The point is the tab's child: its place is in the tab's own frame.
            var (left, right) = (dot.LocalPosition.X + dot.Rect.X, dot.LocalPosition.X + dot.Rect.XMax);
            Assert.True(
                tab.Width > 0 && left >= tab.X && right <= tab.XMax,
                $"a red point from {left} to {right} on {tab}"
            );
        }
    }

    /// <summary>
    /// The page's list cuts what stands beyond a card's sides: a gift pack's arrows stand inside the card, each clear of
    /// the pack's picture.
    /// </summary>
    [Fact]
    public void A_gift_packs_arrows_stand_inside_its_card_and_clear_of_its_picture()
    {
        Screen.Init();
        StepSeconds(0.2f);
        var rows = Page.tabViewDic.Values.SelectMany(rows => rows).OfType<ShopRow3>().ToList();
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var root = row.View.ThisTransform;
            var card = root.GetComponent<RectTransform>()!.Rect;
            var picture = InFrameOf(root, row.commonElement.pic!.GetComponent<RectTransform>()!);
            foreach (var arrow in new[] { row.leftBtn, row.rightBtn })
            {
                var at = InFrameOf(root, arrow.GetComponent<RectTransform>()!);
                Assert.True(
                    card.Width > 0 && at.X >= card.X && at.XMax <= card.XMax,
                    $"an arrow at {at} beyond its card {card}"
                );
                Assert.False(at.Overlaps(picture), $"an arrow at {at} over the picture {picture}");
            }
        }
    }

    /// <summary>Where a part stands in the frame of one that holds it, through the parts between.</summary>
    static Rect InFrameOf(Transform root, RectTransform part)
    {
        var at = part.Rect;
        for (var node = (Transform)part; node != root; node = node.Parent!)
            at = at with { X = at.X + node.LocalPosition.X, Y = at.Y + node.LocalPosition.Y };
        return at;
    }

    [Fact]
    public void A_change_of_language_renames_the_claim_button_of_every_pack_card()
    {
        Screen.Init();
        var cards = Page
            .tabViewDic.Values.SelectMany(rows => rows)
            .OfType<ShopRow2>()
            .SelectMany(row => (ShopRowCardBase[])[row.leftView, row.rightView, row.onlyOneView])
            .ToList();
        Assert.NotEmpty(cards);

        LanguageUtil.ForceChange(LanguageUtil.Lan_Tw);

        Assert.All(
            cards,
            card => Assert.Equal("領取", card.claimBtn.GetComponentInChildren<Label>(includeInactive: true)!.Text)
        );
    }

    // The page's cards are made once and refreshed at each build: a card shown sold out in one language says so in the
    // next, after the change and after the build that follows a claim. The words of a card's time on sale follow the
    // language too, under the name by which scripts and hot fixes read them.
    [Fact]
    public void A_change_of_language_renames_the_sold_out_button_of_every_card()
    {
        Screen.Init();
        var soldOut = Content
            .SceneObject.GetComponentsInChildren<Transform>(includeInactive: true)
            .Where(node => node.Name == "sellOutBtn" && node.Parent!.SceneObject.ActiveInHierarchy)
            .Select(node => node.SceneObject.GetComponentInChildren<Label>(includeInactive: true)!)
            .ToList();
        var cards = Page
            .tabViewDic.Values.SelectMany(rows => rows)
            .OfType<ShopRow2>()
            .SelectMany(row => (ShopRowCardBase[])[row.leftView, row.rightView, row.onlyOneView])
            .Where(card => card.IsViewActivate())
            .ToList();
        var lua = GameGlobal.HotFix.GetLuaEnv();
        object? OnSale(ShopRowCardBase card)
        {
            lua["card"] = card.commonElement;
            return lua.DoString("return card.lanEndTime")[0];
        }
        Assert.NotEmpty(soldOut);
        Assert.NotEmpty(cards);
        Assert.All(soldOut, label => Assert.Equal("Sold out", label.Text));
        Assert.All(cards, card => Assert.Equal("Ends in {0}", OnSale(card)));

        LanguageUtil.ForceChange(LanguageUtil.Lan_Tw);
        Assert.All(soldOut, label => Assert.Equal("已售罄", label.Text));
        Assert.All(cards, card => Assert.Equal("{0}後下架", OnSale(card)));
        Screen.Init();
        Assert.All(soldOut, label => Assert.Equal("已售罄", label.Text));
        Assert.All(cards, card => Assert.Equal("{0}後下架", OnSale(card)));
    }

    [Fact]
    public void A_boxs_count_of_keys_stays_within_its_pill_at_the_most_that_the_bag_holds()
    {
        Screen.Init();
        var brass = (ShopRow1)Page.RowOf(1, 0)!;
        var key = brass.left.boxData!.data.MoneyId2;
        Earn(key, int.MaxValue - Bag.GetItemCount(key));
        Rest();

        var label = brass.left.resCount;
        var (drawn, room) = (label.Fit().Size.X, label.RectTransform.Rect.Width);
        Assert.True(drawn <= room, $"\"{label.Text}\" is {drawn} wide in {room}");
    }

    [Theory]
    [InlineData(0, 0, false)] // a box without a voucher price is paid in money, which the player lacks
    [InlineData(1, 1, true)]
    [InlineData(1, 0, false)]
    public void A_box_takes_vouchers_only_when_it_has_a_voucher_price(int voucherPrice, int vouchers, bool sends)
    {
        Screen.Init();
        Assert.True(Bag.GetCurrencyCount(ItemDefine.Diamond) < 60);
        var armoury = (ShopBoxData)Shop.GetShopDataById(102)!;
        armoury.data.MoneyCost2 = voucherPrice;
        if (vouchers > 0)
            ItemHelper.SaveItem(101, vouchers, "test");
        var cell = ((ShopRow1)Page.RowOf(1, 0)!).mid;
        cell.Refresh(armoury);
        cell.singleBtn.GetComponent<Button>()!.Clicked.Invoke();
        Settle();
        Assert.Equal(sends, Relay.Traffic.Contains("2009"));
    }

    /// <summary>
    /// A coin pack gives what the player's level gives now, on the server, though the level rose on the main screen
    /// (the idle rewards' experience does that) after the page took its records: the card and the popup say so.
    /// </summary>
    [Fact]
    public void A_coin_pack_shows_and_pops_up_what_the_level_gives_now_after_a_level_gained_on_the_main_screen()
    {
        Screen.Init();
        Earn(ItemDefine.Diamond, 100);
        GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, "2");
        Rest();
        Assert.Equal(2, User.GetUserLevel());
        var pack = ((ShopRow7)Page.RowOf(3, 0)!).leftView;
        Assert.Equal("1500 Coins", pack.commonElement.title!.Text);

        var before = Bag.GetItemCount(ItemDefine.Coin);
        Click(pack.commonElement.bgGo!);
        Rest();

        Assert.Equal(1500, Bag.GetItemCount(ItemDefine.Coin) - before);
        var cells = ((BattleRewardController)Panels.GetUIController(UIConst.BattleRewardPanel)!).Mediator.Cells;
        Assert.Equal([ItemDefine.Coin], Enumerable.Range(0, cells.Count).Select(slot => cells[slot].itemId));
        Assert.Equal("1500", cells[0].View.GetUIComponent<Label>("count")!.Text);
    }

    [Fact]
    public void A_question_asked_while_the_last_one_closes_waits_for_its_own_answer()
    {
        var answers = new List<string>();
        ShopTipBoxController.OpenSelectTip("First", "", yes => answers.Add($"first {yes}"));
        StepSeconds(1);
        Click(Widget(UIConst.ShopTipBoxPanel, "sure"));
        ShopTipBoxController.OpenSelectTip("Second", "", yes => answers.Add($"second {yes}"));
        StepSeconds(2);
        Assert.True(IsShown(UIConst.ShopTipBoxPanel));
        Assert.Empty(answers);

        Click(Widget(UIConst.ShopTipBoxPanel, "cancel"));
        StepSeconds(2);
        Assert.Equal(["second False"], answers);
        Assert.False(IsShown(UIConst.ShopTipBoxPanel));
    }

    [Theory]
    [InlineData(999, 499, "50")]
    [InlineData(1000, 250, "75")]
    [InlineData(1000, 1050, "")]
    [InlineData(1000, 1000, "0")]
    [InlineData(1800, 600, "67")]
    public void A_discount_is_the_share_taken_off_rounded(int oldPrice, int price, string shown) =>
        Assert.Equal(shown, MainShopSupplyViewMediator.Discount(oldPrice, price));

    [Fact]
    public void Only_the_contents_that_the_player_waits_for_offer_a_retry_and_only_one_at_a_time()
    {
        MainPanelEvent.CallEvent(MainPanelEventId.ClickButton, MainViewMediator.PART_SHOP);
        Rest();
        Relay.Habit = Relay.Code(ErrorCode.HUMAN_ID_APPLY_FAILED);

        // The day's own requests, once a second, fail quietly.
        Shop.RequestShopOpenUI(showWaiting: false);
        Settle();
        Assert.False(IsShown(UIConst.TipPanel));

        Shop.RequestShopOpenUI(showWaiting: true);
        Shop.RequestShopOpenUI(showWaiting: true);
        Settle();
        Assert.True(IsShown(UIConst.TipPanel));
        Click(Widget(UIConst.TipPanel, "cancel"));
        Rest();
        Assert.False(IsShown(UIConst.TipPanel));
    }
}
