/*
 * Claims and buys through the shop, top-up and gift box modules, then compares the game's state
 * with the server's. A typical test buys a product, sends a request and lets the traffic settle
 * with Rest; where an answer was lost, Ping and another Rest give the game the exchange in which
 * it catches up. Relay loses, edits or delays replies and records requests, so a test can also
 * count what was sent. Other tests set the modules' state back by hand, or feed a message straight
 * to its handler, to reach states that plain play would not give.
 */
using Corvane.Game.Tests.Meta.MainScreen;

namespace Corvane.Game.Tests.Meta.Shop;

/// <summary>The growth fund, day-by-day packs, top-up tiers and pack buttons, against the real server.</summary>
public sealed class PackTests : MainScreenTest
{
    const int Diamonds60 = 1001;
    const int Week = 1301;
    const int MonthCard = 1302;
    const int Fund = 1401;
    const int FirstTopUp = 1501;

    static ShopModule Shop => GameGlobal.GetModule<ShopModule>();
    static TopUpUIModule TopUp => GameGlobal.GetModule<TopUpUIModule>();

    /// <summary>
    /// Picks the request that a theory sends. FundStep and FundAll share one product, and differ in
    /// claiming a single step or all at once.
    /// </summary>
    public enum Claim
    {
        FundStep,
        FundAll,
        PacksDay,
        /// <summary>
        /// Used by the lost-reply theory alone; a tier claim that is refused has tests of its own.
        /// </summary>
        Tier,
    }

    [Theory]
    [InlineData(Claim.FundStep)]
    [InlineData(Claim.FundAll)]
    [InlineData(Claim.PacksDay)]
    [InlineData(Claim.Tier)]
    public void A_claim_whose_reply_is_lost_brings_its_goods_with_the_resync(Claim claim)
    {
        // The purchase is what gives the claim something to pay: the fund for both fund claims,
        // the month card for its day, and a plain top-up for the tier.
        Buy(
            claim switch
            {
                Claim.FundStep or Claim.FundAll => Fund,
                Claim.PacksDay => MonthCard,
                _ => Diamonds60,
            }
        );
        // Read after the purchase, so that the diamonds bought do not pass for those of the claim.
        var before = ServerCount(ItemDefine.Diamond);
        // Has to be in place before the claim is sent below, or its reply would get through.
        LoseReplyTo(
            claim switch
            {
                Claim.FundStep => MessageID.PACKET_CTS_MALL_GROWTHFUND_OBTAIN_MSG,
                Claim.FundAll => MessageID.PACKET_CTS_MALL_GROWTHFUND_ONEKEY_MSG,
                Claim.PacksDay => MessageID.PACKET_CTS_MALL_CONTINUITYPACKAGE_OBTAIN_MSG,
                _ => MessageID.PACKET_CTS_FIRSTPAYAWARD_MSG,
            }
        );
        switch (claim)
        {
            case Claim.FundStep:
                Shop.RequestMallFoundationObtain(Fund, 1);
                break;
            case Claim.FundAll:
                Shop.RequestMallFoundationOneKey(Fund);
                break;
            case Claim.PacksDay:
                Shop.RequestMallGiftBagObtain(MonthCard);
                break;
            default:
                TopUpUIModule.SendGetTopUpRewardDataPacket(1);
                break;
        }
        Rest();
        Ping();
        Rest();

        // The rise shows that the server granted the claim, and the equality that the game got it
        // just once: goods applied twice would put the bag above the server's count.
        Assert.True(ServerCount(ItemDefine.Diamond) > before);
        Assert.Equal(ServerCount(ItemDefine.Diamond), Bag.GetItemCount(ItemDefine.Diamond));
        TakeErrors();
    }

    [Fact]
    public void A_refused_tier_claim_changes_nothing_and_a_granted_one_lands_without_its_panel()
    {
        // Fetches the tiers without a panel or a waiting screen, so that the status read next is
        // the server's and nothing is left open.
        TopUp.SendGetTopUpDataPacket(showUI: false, showWaiting: false);
        Rest();
        Assert.Equal(TopUpUIModule.NotEarned, TopUp.GetDataById(1)!.status);

        // Not yet earned: the server refuses, and the tier, the bag and the screen stay as they were.
        TopUpUIModule.SendGetTopUpRewardDataPacket(1);
        Rest();
        Assert.Equal(TopUpUIModule.NotEarned, TopUp.GetDataById(1)!.status);
        Assert.False(IsOpen(UIConst.BattleRewardPanel));
        Assert.Equal(0, Bag.GetItemCount(ItemDefine.Diamond));

        // Earned and claimed with no panel open: the module applies it.
        Buy(Diamonds60);
        Assert.True(TopUp.NetDataHaveRed());
        TopUpUIModule.SendGetTopUpRewardDataPacket(1);
        Rest();
        Assert.Equal(TopUpUIModule.Claimed, TopUp.GetDataById(1)!.status);
        // 60 from the purchase and 100 from the tier, since the bag held none before.
        Assert.Equal((160, 160), (Bag.GetItemCount(ItemDefine.Diamond), ServerCount(ItemDefine.Diamond)));
        Assert.False(TopUp.NetDataHaveRed());
    }

    [Fact]
    public void An_open_tier_panel_follows_the_tiers_that_a_resync_brings_after_a_claim_whose_reply_was_lost()
    {
        Buy(Diamonds60);
        Panels.OpenUI(UIConst.TopUpPanel, EUILayerType.Normal1);
        Rest();
        // The button has to be there first, or its absence at the end would prove nothing.
        Assert.True(Widget(UIConst.TopUpPanel, "get").ActiveSelf);

        // The server grants the tier, and its answer never comes: the resync brings the goods, and the screen asks
        // for the tiers again.
        LoseReplyForGoodTo(MessageID.PACKET_CTS_FIRSTPAYAWARD_MSG);
        TopUpUIModule.SendGetTopUpRewardDataPacket(1);
        Rest();
        Ping();
        Rest();
        TakeErrors();

        Assert.Equal(TopUpUIModule.Claimed, TopUp.GetDataById(1)!.status);
        Assert.True(IsShown(UIConst.TopUpPanel));
        // Read from the panel opened before the claim. It is not reopened in between, so it must
        // have redrawn itself.
        Assert.Equal(
            (false, true),
            (Widget(UIConst.TopUpPanel, "get").ActiveSelf, Widget(UIConst.TopUpPanel, "haveGot").ActiveSelf)
        );
    }

    /// <summary>
    /// The game's tiers are a claim behind the server's: the tier that the panel offers was paid already. The refusal
    /// carries the tier as the server has it, and the panel and the red point stop offering a prize that will never come.
    /// </summary>
    [Fact]
    public void A_tier_claim_refused_as_claimed_already_takes_the_servers_state_of_the_tier()
    {
        Buy(Diamonds60);
        TopUpUIModule.SendGetTopUpRewardDataPacket(1);
        Rest();
        Panels.CloseUI(UIConst.BattleRewardPanel);
        Rest();
        // Taken after the first, granted claim: the refused one below must leave this number
        // alone.
        var diamonds = Bag.GetItemCount(ItemDefine.Diamond);
        // Only the game's copy goes back; the server still has the tier as claimed. This comes
        // before the panel opens, so that the panel draws the outdated offer.
        TopUp.GetDataById(1)!.status = TopUpUIModule.Claimable;
        Panels.OpenUI(UIConst.TopUpPanel, EUILayerType.Normal1);
        Rest();
        Assert.True(Widget(UIConst.TopUpPanel, "get").ActiveSelf);

        TopUpUIModule.SendGetTopUpRewardDataPacket(1);
        Rest();

        Assert.Equal(TopUpUIModule.Claimed, TopUp.GetDataById(1)!.status);
        Assert.False(TopUp.NetDataHaveRed());
        Assert.Equal(
            (false, true),
            (Widget(UIConst.TopUpPanel, "get").ActiveSelf, Widget(UIConst.TopUpPanel, "haveGot").ActiveSelf)
        );
        Assert.Equal(diamonds, Bag.GetItemCount(ItemDefine.Diamond));
    }

    const int FixedBox = 2003;

    /// <summary>The gift boxes' panel, opened on a bag that holds one box of this kind.</summary>
    GiftBoxController OpenTheGiftBoxesHolding(int box)
    {
        // The box is earned before the panel opens, so the panel is first drawn with it.
        Earn(box, 1);
        Panels.OpenUI(UIConst.GiftBoxPanel, EUILayerType.Normal1);
        Rest();
        return (GiftBoxController)Panels.GetUIController(UIConst.GiftBoxPanel)!;
    }

    /// <summary>
    /// A slot without group data counts as empty, so the number of slots alone would not tell how
    /// many boxes are on show.
    /// </summary>
    static int BoxesOn(GiftBoxController panel) =>
        Enumerable.Range(0, panel.Mediator.slots.Count).Count(i => panel.Mediator.slots[i].groupData != null);

    [Fact]
    public void An_open_gift_box_panel_follows_the_bag_that_a_resync_brings_after_an_opening_whose_reply_was_lost()
    {
        var panel = OpenTheGiftBoxesHolding(FixedBox);
        int BoxesShown() => BoxesOn(panel);
        Assert.Equal(1, BoxesShown());

        // The server opens the box, and its answer never comes: the resync takes the box from the bag.
        LoseReplyForGoodTo(MessageID.PACKET_CTS_GIFTBOX_MSG);
        // Takes the first entry of the module's list, which needs the bag to hold a box; the count
        // checked above makes sure of that.
        GiftBoxUIModule.SendOpen(GameGlobal.GetModule<GiftBoxUIModule>().temGiftBoxDataList[0], 1, 0);
        Rest();
        Ping();
        Rest();
        TakeErrors();

        Assert.Equal((0, 0L), (Bag.GetItemCount(FixedBox), ServerCount(FixedBox)));
        Assert.True(IsShown(UIConst.GiftBoxPanel));
        // The panel was neither closed nor reopened, so the slot must have been cleared on the
        // open panel.
        Assert.Equal(0, BoxesShown());
    }

    /// <summary>
    /// The game's bag holds a box that the server has opened already (an answer that told of nothing): the opening is
    /// refused, and the bag that the game then asks for takes the box from the panel.
    /// </summary>
    [Fact]
    public void A_gift_box_whose_stack_the_server_has_no_more_leaves_the_panel_with_the_servers_bag()
    {
        var panel = OpenTheGiftBoxesHolding(FixedBox);
        int BoxesShown() => BoxesOn(panel);
        Relay.Next(
            Relay.Edit(reply =>
            {
                // Swaps the box's answer for an empty message of the same kind and leaves other
                // entries as they are. The request thus counts as answered, and the game has no
                // lost reply to recover from.
                for (var entry = 0; entry < reply.MsgAll.Count; entry++)
                    if (reply.MsgAll[entry].MsgId == (int)MessageID.PACKET_STC_GIFTBOX_MSG)
                        reply.MsgAll[entry] = new STC_GiftBox_MSG().ToEntry();
            })
        );
        GiftBoxUIModule.SendOpen(GameGlobal.GetModule<GiftBoxUIModule>().temGiftBoxDataList[0], 1, 0);
        Rest();
        Panels.CloseUI(UIConst.BattleRewardPanel);
        Rest();
        // The disagreement that the test is after: one box in the game, none on the server.
        Assert.Equal((1, 0L), (Bag.GetItemCount(FixedBox), ServerCount(FixedBox)));

        // The same request again, now for a box that the server does not have.
        GiftBoxUIModule.SendOpen(GameGlobal.GetModule<GiftBoxUIModule>().temGiftBoxDataList[0], 1, 0);
        Rest();
        TakeErrors();

        Assert.Equal((0, 0L), (Bag.GetItemCount(FixedBox), ServerCount(FixedBox)));
        Assert.True(IsShown(UIConst.GiftBoxPanel));
        Assert.Equal(0, BoxesShown());
        AssertBagsAgree();
    }

    /// <summary>
    /// The game's copy is a claim behind the server's: the fund's step, or the pack's share of today, that it offers was
    /// paid already. The refusal carries the step and the fund, or the pack, as the server has them, and the game stops
    /// offering them; the bag stays as it was.
    /// </summary>
    [Theory]
    [InlineData(Claim.FundStep)]
    [InlineData(Claim.FundAll)]
    [InlineData(Claim.PacksDay)]
    public void A_claim_refused_as_paid_already_takes_the_servers_state_of_what_it_claimed(Claim claim)
    {
        var pack = claim == Claim.PacksDay ? MonthCard : Fund;
        Buy(pack);
        // Runs twice: the first call is paid, and the second meets a server that has paid already.
        // The reward popup is closed each time, so it does not stay over the panel read
        // afterwards.
        void Send()
        {
            if (claim == Claim.FundStep)
                Shop.RequestMallFoundationObtain(Fund, 1);
            else if (claim == Claim.FundAll)
                Shop.RequestMallFoundationOneKey(Fund);
            else
                Shop.RequestMallGiftBagObtain(MonthCard);
            Rest();
            Panels.CloseUI(UIConst.BattleRewardPanel);
            Rest();
        }
        // The fund's steps and its panel are needed below, where the panel is refreshed and its
        // button read. The month card is checked through its product alone.
        if (pack == Fund)
        {
            Shop.RequestMallFoundationOpenUI(Fund);
            Rest();
        }
        Send();
        // Taken between the two claims, so it includes the first payment and must not change with
        // the second.
        var diamonds = Bag.GetItemCount(ItemDefine.Diamond);
        var product = Shop.GetProductDataById(pack)!;
        var fund = Shop.shopFoundationUIData;
        if (pack == Fund)
        {
            // The game keeps the fund's state in three places: the step, the fund and the shop's
            // product. All three go back from 2, paid, to 1, on offer, as a game that missed the
            // answer would have them.
            fund.foundationItem.First(step => step.Id == 1).Status = 1;
            fund.status = 1;
            product.UpdateFundStatus(1);
            ((ShopFoundationController)Panels.GetUIController(UIConst.ShopFoundationPanel)!).Refresh();
            // Makes sure that the outdated offer reached the panel, so that the button's going
            // later is the refusal's doing.
            Assert.True(Widget(UIConst.ShopFoundationPanel, "oneKeyClaimBtn").ActiveSelf);
        }
        else
            product.dbData.cpStatus = 2;

        Send();

        if (pack == Fund)
        {
            // All three copies must be back at 2. One left at 1 would go on offering a claim that
            // is already paid.
            Assert.Equal(
                (2, 2, 2),
                (fund.foundationItem.First(step => step.Id == 1).Status, fund.status, product.GetFoundationStatus())
            );
            Assert.False(Widget(UIConst.ShopFoundationPanel, "oneKeyClaimBtn").ActiveSelf);
        }
        else
            Assert.Equal(1, product.GetGiftBagStatus());
        Assert.Equal(diamonds, Bag.GetItemCount(ItemDefine.Diamond));
        TakeErrors();
    }

    [Fact]
    public void The_tier_panel_starts_on_the_first_to_claim_then_to_earn_and_with_all_claimed_on_the_last()
    {
        // Sorted by id, so the state at index i belongs to the tier with id i + 1.
        var tiers = TopUp.topUpDataDic.Values.OrderBy(tier => tier.id).ToList();
        void Set(params int[] states)
        {
            // Needs at least as many states as there are tiers; a shorter list would throw.
            for (var i = 0; i < tiers.Count; i++)
                tiers[i].status = states[i];
        }
        // Tiers 2 and 4 can be claimed, and the lower id wins.
        Set(2, 1, 0, 1, 0);
        Assert.Equal(2, TopUp.GetStartShowId());
        // With nothing to claim, the first tier still to be earned is taken, which is 3.
        Set(2, 2, 0, 0, 0);
        Assert.Equal(3, TopUp.GetStartShowId());
        // With neither kind left, the answer is the last tier and not one past it.
        Set(2, 2, 2, 2, 2);
        Assert.Equal(tiers.Count, TopUp.GetStartShowId());
        Assert.Equal(tiers.Count, TopUp.TierCount);
    }

    [Fact]
    public void A_tiers_first_reward_names_its_quality_only_when_it_is_gear_or_a_skill()
    {
        const int GearOfGrade3 = 11103;
        const int PlainGear = 11101;
        var first = TopUp.GetDataById(1)!;
        // A copy, so that each swap of the first reward starts from the same remaining rewards.
        var shown = first.itemIdArray.ToArray();
        first.status = TopUpUIModule.Claimable;
        // Puts another item in the first place only, and opens the panel afresh for each, so that
        // a reading does not rest on the opening before.
        bool QualityShown(int item)
        {
            first.itemIdArray = [item, .. shown[1..]];
            Panels.OpenUI(UIConst.TopUpPanel, EUILayerType.Normal1);
            Rest();
            var quality = Widget(UIConst.TopUpPanel, "firstQuality").ActiveSelf;
            Panels.CloseUI(UIConst.TopUpPanel);
            Rest();
            return quality;
        }
        // Being gear is not enough: 11101 shows no quality, while 11103 does.
        Assert.Equal(
            [true, false, false],
            [QualityShown(GearOfGrade3), QualityShown(PlainGear), QualityShown(ItemDefine.Diamond)]
        );
        Assert.False(Widget(UIConst.TopUpPanel, "secondQuality").ActiveSelf);
    }

    [Fact]
    public void The_month_card_is_the_marked_pack_and_its_panel_needs_both_products()
    {
        // Another day-by-day pack after the month card in the server's order.
        var later = new DMallProduct
        {
            MallId = 1399,
            Type = 2,
            Order = 99,
            CpDays = 3,
            Title = "0",
            Desc = "0",
        };
        // Taken before any hand-made list is applied, because the lists below are built from it
        // and ProductsNow reads what the module holds at the time.
        var all = ProductsNow();
        var contents = new STC_Mall_OpenUI_MSG { Products = { all } };
        contents.Products.Add(later);
        // Goes straight to the module without the server, which has no product 1399.
        Shop.OnShopOpenUIRespond(contents);
        Shop.GetMonthCardAndFoundationData(out var monthCard, out var fund);
        // Taking the last day-by-day pack instead of the marked one would give 1399 here.
        Assert.Equal((MonthCard, Fund), (monthCard!.dbData.Id, fund!.dbData.Id));

        // Without the fund there is nothing for half of the panel, so it is not queued.
        PlayerPrefsEX.SetBool(PlayerPrefsExId.isShowMonthCardPanel, true);
        // Both flags are on, so the missing fund is what has to keep the panel back.
        Shop.isCanShowMonthCardPanel = true;
        Shop.OnShopOpenUIRespond(
            new STC_Mall_OpenUI_MSG { Products = { all.Where(product => product.MallId != Fund) } }
        );
        Assert.False(Shop.IsCanShowMonthCardPanel());
        // The flag survives the refusal, so the panel can still be offered once both products are
        // there.
        Assert.True(Shop.isCanShowMonthCardPanel);
        // With both, only the parameter, off in this build, keeps it from opening by itself.
        Shop.OnShopOpenUIRespond(new STC_Mall_OpenUI_MSG { Products = { all } });
        // Compared with the parameter itself, so the check holds whichever way that is set.
        Assert.Equal(GameGlobal.Data.GetIntParam(Param.MonthlyCardWindow) == 1, Shop.IsCanShowMonthCardPanel());
    }

    [Fact]
    public void Pack_buttons_follow_the_servers_nodes_and_the_first_top_up_takes_its_pack()
    {
        Shop.RequestMallMainIconList(false);
        Rest();
        Assert.True(Shop.IsNodeActive((int)FunctionType.NewGiftBag));
        var first = GameGlobal.GetModule<FirstTopUpUIModule>().firstTopUpData!;
        Assert.Equal((FirstTopUp, 1f, true), (first.mallId, first.mallPrice, first.mallIsCanBuy));
        // The order counts: the diamonds come first, then the pack's items.
        Assert.Equal([ItemDefine.Diamond, 2001, 1007], first.rewardArr.Select(reward => (int)reward.Key));

        // Bought, its node goes with the list that the delivery asks for.
        Buy(FirstTopUp);
        Assert.False(Shop.IsNodeActive((int)FunctionType.NewGiftBag));
        Assert.True(Shop.IsNodeActive((int)FunctionType.LegendWeapon));

        // A node whose time ran out leaves at once, and the buttons hear of it in any case.
        var refreshed = 0;
        void Count(EventCommArg? _) => refreshed++;
        Events.AddListener(UIEvent.UE_Shop_MainIconNodeList_Refresh, Count);
        Events.Dispatch(UIEvent.UE_Shop_MainIconUnActiveNode, (int)FunctionType.LegendWeapon);
        Events.Dispatch(UIEvent.UE_Shop_MainIconUnActiveNode, 799);
        Events.RemoveListener(UIEvent.UE_Shop_MainIconNodeList_Refresh, Count);
        // One refresh for the node that was there and one for 799. Counting stops before this
        // check, so later refreshes do not add to it.
        Assert.Equal(2, refreshed);
        Assert.False(Shop.IsNodeActive((int)FunctionType.LegendWeapon));
    }

    [Fact]
    public void The_first_top_up_gift_says_what_it_holds_between_its_picture_and_its_rewards()
    {
        Shop.RequestMallMainIconList(false);
        Rest();
        Panels.OpenUI(UIConst.FirstTopUpPanel, EUILayerType.Normal1);
        Rest();
        var view = Panels.GetUIController(UIConst.FirstTopUpPanel)!.ViewMediator.View.ThisTransform;
        // Measured on the canvas, so that boxes under different parents can be compared.
        Rect Box(string name) => view.FindDeep(name)!.SceneObject.GetComponent<RectTransform>()!.CanvasRect;

        var pitch = Box("pitch");
        Assert.False(pitch.Overlaps(Box("hero")), $"The words {pitch} run into the picture {Box("hero")}.");
        Assert.False(pitch.Overlaps(Box("rewards")), $"The words {pitch} run into the rewards {Box("rewards")}.");
        Panels.CloseUI(UIConst.FirstTopUpPanel);
        Rest();
    }

    [Fact]
    public void A_reward_slot_that_a_pack_leaves_empty_shows_nothing_of_the_pack_before()
    {
        Shop.RequestMallMainIconList(false);
        Rest();
        // Either the slot's back or its name is enough to count as shown, so a leftover of one
        // alone is caught.
        bool ThirdShown()
        {
            Panels.OpenUI(UIConst.FirstTopUpPanel, EUILayerType.Normal1);
            Rest();
            var shown =
                Widget(UIConst.FirstTopUpPanel, "thirdBack").ActiveSelf
                || Widget(UIConst.FirstTopUpPanel, "thirdName").ActiveSelf;
            Panels.CloseUI(UIConst.FirstTopUpPanel);
            Rest();
            return shown;
        }
        // The server's pack has three rewards and fills the slot, so there is something that could
        // be left behind.
        Assert.True(ThirdShown());

        // Diamonds and one item fill two of the three slots.
        GameGlobal
            .GetModule<FirstTopUpUIModule>()
            .firstTopUpData!.RefreshData(FirstTopUp, 100, 200, [new KeyNum { Key = 2001, Num = 1 }], canBuy: true);
        Assert.False(ThirdShown());
    }

    [Fact]
    public void An_order_without_its_product_still_brings_its_goods_and_the_rest_of_the_push()
    {
        Buy(Week);
        var diamonds = Bag.GetItemCount(ItemDefine.Diamond);
        // The counts are what the stack holds afterwards, not what is added: 5 more and then 9
        // more than the start end at 9 more, not 14.
        var push = new STC_Mall_ChargeOrder_MSG
        {
            Orders =
            {
                new DOrderDetail
                {
                    // This order has no product info. It stands first, so a handler that stopped
                    // at it would never reach the second.
                    OrderId = "elsewhere-1",
                    SyncItems = new() { Items = { ServerStackChange(ItemDefine.Diamond, (int)diamonds + 5) } },
                },
                new DOrderDetail
                {
                    OrderId = "elsewhere-2",
                    ProductInfo = ProductsNow().Single(product => product.MallId == Week),
                    SyncItems = new() { Items = { ServerStackChange(ItemDefine.Diamond, (int)diamonds + 9) } },
                },
            },
        };
        new STC_MALL_CHARGEORDER_MSGHandler().Execute(push);
        Assert.Equal(diamonds + 9, Bag.GetItemCount(ItemDefine.Diamond));
        // The bag would end at 9 more even if the first order had been skipped, so each order is
        // also checked by its id.
        Assert.True(ShopModule.HasDelivered("elsewhere-1") && ShopModule.HasDelivered("elsewhere-2"));
    }

    [Fact]
    public void A_running_month_card_is_not_asked_for_again_from_its_card_on_the_shop_page()
    {
        Screen.Init();
        Rest();
        // Searched again on each call, because a purchase may redraw the page. Views without data
        // are passed over.
        ShopRowCardBase Card() =>
            new[] { (ShopRow2)Screen.Main.shop.RowOf(2, 0)! }
                .SelectMany(row => new[] { row.leftView, row.rightView, row.onlyOneView })
                .First(card => card.data?.dbData.Id == MonthCard);
        // Counts the requests whose entry in the traffic contains 2320, which a purchase adds to.
        int Orders() => Relay.Traffic.Split(' ').Count(request => request.Contains("2320"));

        Assert.True(Card().buyBtn.ActiveSelf);
        Buy(MonthCard);
        Assert.False(Card().buyBtn.ActiveSelf);
        // Read after the purchase, so that its own order is part of the baseline.
        var orders = Orders();
        // The buy button is hidden by now, so the click goes to the card's background.
        Click(Card().View.ThisGameObject.Transform.FindDeep("bg")!.SceneObject);
        Rest();
        Assert.Equal(orders, Orders());
        Assert.False(Panels.IsOpenOrWillOpen(UIConst.ShopTipBoxPanel));
    }

    [Fact]
    public void The_growth_funds_card_opens_the_fund_bought_or_not_and_orders_nothing()
    {
        Screen.Init();
        Rest();
        // Looks through the first eight rows; those that are missing or of another kind drop out
        // with OfType.
        ShopRowCardBase Card() =>
            Enumerable
                .Range(0, 8)
                .Select(index => Screen.Main.shop.RowOf(2, index))
                .OfType<ShopRow2>()
                .SelectMany(row => new[] { row.leftView, row.rightView, row.onlyOneView })
                .First(card => card.data?.dbData.Id == Fund);
        int Asked(string id) => Relay.Traffic.Split(' ').Count(request => request.Contains(id));

        // Not bought comes first, because the purchase cannot be taken back within the test.
        foreach (var bought in new[] { false, true })
        {
            if (bought)
                Buy(Fund);
            Assert.Equal(!bought, Card().buyBtn.ActiveSelf);
            // Read in each pass after any purchase, whose own order would otherwise count against
            // the click.
            var (orders, opened) = (Asked("2320"), Asked("2311"));
            Click(Card().View.ThisGameObject.Transform.FindDeep("bg")!.SceneObject);
            Rest();
            // The click adds one request to open the fund and no order.
            Assert.Equal((orders, opened + 1), (Asked("2320"), Asked("2311")));
            Assert.True(Panels.IsOpenOrWillOpen(UIConst.ShopFoundationPanel), $"bought {bought}: the fund's panel");
            Assert.False(Panels.IsOpenOrWillOpen(UIConst.ShopTipBoxPanel), $"bought {bought}: a payment's question");
            // Closed again, so that the second pass sees a panel opened by its own click.
            Panels.CloseUI(UIConst.ShopFoundationPanel);
            Rest();
        }
    }

    /// <summary>
    /// A claim that timed out leaves the fund's panel asking again for its steps: they redraw the panel where it is, and
    /// a panel that the player closed before they came stays closed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_funds_steps_asked_again_redraw_its_panel_and_never_open_it(bool closedMeanwhile)
    {
        Buy(Fund);
        Shop.RequestMallFoundationOpenUI(Fund);
        Rest();
        Assert.True(Panels.IsOpenOrWillOpen(UIConst.ShopFoundationPanel));
        // Status 1 marks a step that can be claimed; the same step must stand at 2 in the end.
        var step = Shop.shopFoundationUIData.foundationItem.First(step => step.Status == 1).Id;
        int Asked() => Relay.Traffic.Split(' ').Count(request => request.Contains("2311"));
        // Includes the request that opened the panel above, so that just the one after the claim
        // is new.
        var asked = Asked();
        // The claim's reply never comes; the steps asked again after the resync come late.
        Relay.Habit = passage =>
        {
            // The habit stays on, so the claim's reply is lost again if the request is sent once
            // more.
            if (
                passage.Request.MsgAll.Any(entry => entry.MsgId == (int)MessageID.PACKET_CTS_MALL_GROWTHFUND_OBTAIN_MSG)
            )
                return Relay.LoseReplyForGood(passage);
            // Other traffic passes untouched, the ping and the resync included, or the game could
            // not recover.
            if (
                !passage.Request.MsgAll.Any(entry =>
                    entry.MsgId == (int)MessageID.PACKET_CTS_MALL_GROWTHFUND_OPENUI_MSG
                )
            )
                return Relay.Pass(passage);
            // The first request for the steps ends the habit. Its own answer comes late, which
            // leaves time to close the panel before it arrives.
            Relay.Habit = Relay.Pass;
            return Relay.Late(10)(passage);
        };
        Shop.RequestMallFoundationObtain(Fund, step);
        // Stops once the steps have been asked for and their answer is still on its way. The limit
        // is twice the sender's timeout, because the claim has to time out first.
        StepUntil(() => Asked() > asked, timeoutSeconds: 2 * ClientNetSender.DEFAULT_TIMEOUT);
        if (closedMeanwhile)
            Panels.CloseUI(UIConst.ShopFoundationPanel);
        Rest();

        Assert.Equal(asked + 1, Asked());
        // Holds in both cases: the steps are stored even when there is no panel left to draw them.
        Assert.Equal(2, Shop.shopFoundationUIData.foundationItem.First(row => row.Id == step).Status);
        Assert.Equal(!closedMeanwhile, Panels.IsOpenOrWillOpen(UIConst.ShopFoundationPanel));
        TakeErrors();
    }

    // A card of the pack rows shows one product, then perhaps another when the page is built again: the growth fund's
    // words stand under its picture even on a card that last showed a pack bought over days, which hid them.
    [Fact]
    public void The_growth_funds_words_show_on_a_card_that_showed_a_pack_bought_over_days()
    {
        Screen.Init();
        Rest();
        ShopRowCardBase Card(int mallId) =>
            Enumerable
                .Range(0, 8)
                .Select(index => Screen.Main.shop.RowOf(2, index))
                .OfType<ShopRow2>()
                .SelectMany(row => new[] { row.leftView, row.rightView, row.onlyOneView })
                .First(card => card.data?.dbData.Id == mallId);
        // The fund's product is kept, to be put later on the card that shows the other pack.
        var fund = Card(Fund).data!;
        Buy(Week);
        var card = Card(Week);
        // The words must be hidden at first, or the refresh would have nothing to bring back.
        Assert.False(card.commonElement.desc!.SceneObject.ActiveSelf);

        // The same card object takes the fund's product with no reset in between, so what the pack
        // hid must be shown again by Refresh itself.
        card.Refresh(fund);
        Assert.True(card.commonElement.desc!.SceneObject.ActiveSelf);
        Assert.NotEqual("", card.commonElement.desc.Text);
    }

    /// <summary>The products as the login left them, in short.</summary>
    static List<DMallProduct> ProductsNow() =>
        [
            .. Shop.shopProductDataList.Select(product => new DMallProduct
            {
                MallId = product.dbData.Id,
                Type = product.dbData.type,
                TypeParam = product.dbData.typeParam,
                Order = product.dbData.order,
                Title = "0",
                Desc = "0",
            }),
        ];
}
