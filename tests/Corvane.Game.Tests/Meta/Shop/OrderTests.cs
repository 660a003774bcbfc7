using Corvane.Game.Tests.Meta.MainScreen;

namespace Corvane.Game.Tests.Meta.Shop;

/// <summary>Paid orders through the local payment, against the real server: goods arrive once or not at all.</summary>
public sealed class OrderTests : MainScreenTest
{
    const int Diamonds60 = 1001;
    const int KeyPack = 1201;
    const int ArmouryKey = 101;

    static ShopModule Shop => GameGlobal.GetModule<ShopModule>();
    static PLPaySDKManager PayBridge => PLPaySDKManager.Instance;

    [Fact]
    public void A_bought_pack_arrives_once_and_a_repeated_push_grants_nothing_again()
    {
        var order = Buy(KeyPack, confirm: true);

        Assert.Equal((2, 2), (Bag.GetItemCount(ArmouryKey), ServerCount(ArmouryKey)));
        Assert.True(Shop.GetProductDataById(KeyPack)!.ShowSellOutBtn());
        Assert.Contains(order, PayBridge.orderList);

        // The same order once more, with a count that would undo the spending since.
        var repeat = new STC_Mall_ChargeOrder_MSG
        {
            Orders =
            {
                new DOrderDetail
                {
                    OrderId = order,
                    SyncItems = new() { Items = { ServerStackChange(ArmouryKey, 5) } },
                    Show =
                    {
                        new KeyNum { Key = ArmouryKey, Num = 2 },
                    },
                },
            },
        };
        new STC_MALL_CHARGEORDER_MSGHandler().Execute(repeat);
        Assert.Equal(2, Bag.GetItemCount(ArmouryKey));
    }

    [Fact]
    public void A_renewed_pack_bought_out_on_its_card_loses_its_red_point_there()
    {
        // The day's cycle of the pack began again since the page was built, and its card says so.
        Shop.SaveDBResetIdList(KeyPack);
        var card = Screen
            .Main.shop.tabViewDic.Values.SelectMany(rows => rows)
            .OfType<ShopRow3>()
            .Single(row => row.dataList.Exists(product => product.dbData.Id == KeyPack));
        card.Refresh([.. card.dataList]);
        Assert.True(card.commonElement.redPoint!.ActiveSelf);

        Buy(KeyPack, confirm: true);
        Assert.True(card.commonElement.sellOutBtn!.ActiveSelf);
        Assert.False(Shop.GetProductDataById(KeyPack)!.ShowRedPoint());
        Assert.False(card.commonElement.redPoint.ActiveSelf);
    }

    [Fact]
    public void A_pack_bought_out_before_the_server_lost_its_record_is_not_sold_again_once_the_game_gives_it_back()
    {
        Buy(KeyPack, confirm: true);
        Assert.True(Shop.GetProductDataById(KeyPack)!.ShowSellOutBtn());
        RestartGame(() =>
        {
            Server.Dispose();
            File.WriteAllBytes(Path.Combine(DataFolder, "server", "server.db"), []);
            RestartServer();
        });
        // The first login is told that the server has no record, and the next gives it the game's.
        for (var login = 0; login < 2; login++)
        {
            NetHelper.GetAccountLoginMsg().SendPacket();
            Settle();
        }
        Assert.True(Player is { IsServerLogin: true, OffersRecord: false });

        Assert.True(Shop.GetProductDataById(KeyPack)!.ShowSellOutBtn());
        // Asked for all the same, the server builds no order, so nothing is offered to pay.
        Shop.RequestChargeSign(KeyPack);
        Rest();
        Assert.False(IsShown(UIConst.ShopTipBoxPanel));
        Assert.Equal((2, 2), (Bag.GetItemCount(ArmouryKey), ServerCount(ArmouryKey)));
    }

    [Fact]
    public void Orders_of_one_push_each_bring_their_goods_even_without_a_product_record_under_one_popup()
    {
        Buy(KeyPack, confirm: true);
        Rest();
        Panels.CloseUI(UIConst.BattleRewardPanel);
        Rest();
        var (bought, popups) = (new List<int>(), 0);
        CustomEventHandler onBought = arg => bought.Add(arg.TryGet(out int id) ? id : 0);
        CustomEventHandler onPopup = _ => popups++;
        Events.AddListener(UIEvent.UE_Shop_ProductBuySucess, onBought);
        Events.AddListener(UIEvent.UE_SHOW_REWARD, onPopup);
        new STC_MALL_CHARGEORDER_MSGHandler().Execute(
            new STC_Mall_ChargeOrder_MSG { Orders = { Order("unknown-1", 99_998, 3), Order("unknown-2", 99_999, 4) } }
        );
        Events.RemoveListener(UIEvent.UE_Shop_ProductBuySucess, onBought);
        Events.RemoveListener(UIEvent.UE_SHOW_REWARD, onPopup);

        Assert.Equal(4, Bag.GetItemCount(ArmouryKey));
        Assert.Equal([99_998, 99_999], bought);
        Assert.Equal(1, popups);
        Assert.Null(Shop.GetProductDataById(99_998));
        TakeErrors();

        DOrderDetail Order(string id, int mallId, int keysAfter) =>
            new()
            {
                OrderId = id,
                ProductInfo = new() { MallId = mallId },
                SyncItems = new() { Items = { ServerStackChange(ArmouryKey, keysAfter) } },
                Show =
                {
                    new KeyNum { Key = ArmouryKey, Num = 1 },
                },
            };
    }

    [Fact]
    public void A_cancelled_order_grants_nothing_and_the_heartbeat_closes_it()
    {
        var order = Buy(KeyPack, confirm: false);
        Ping();
        Assert.Empty(PayBridge.overOrderList);
        Assert.Empty(PayBridge.orderList);
        Assert.Equal("", PlayerPrefsEX.GetString(PlayerPrefsExId.plPaySDKOrder));

        // Paid afterwards, by a copy of the request: the server has cancelled it for good.
        var packet = CTS_MALL_PAY_MSG_PF.CreatePacket();
        packet.GetMessage().CpOrderId = order;
        packet.SendPacket();
        Rest();
        Assert.Equal((0, 0), (Bag.GetItemCount(ArmouryKey), ServerCount(ArmouryKey)));
        // The refusal closes that order by its id, and nothing else.
        Assert.Equal([order], PayBridge.overOrderList);
    }

    // Lost on the way, the reply comes with the request sent again; lost for good, the resync brings the goods and the
    // order asked after once more ends the wait with them on show: never a word that the purchase failed, nor that it
    // still waits.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lost_pay_reply_brings_the_goods_once_and_never_says_that_the_purchase_failed(bool forGood)
    {
        Shop.RequestChargeSign(Diamonds60);
        Rest();
        var storedFirst = false;
        if (forGood)
            LoseReplyForGoodTo(MessageID.PACKET_CTS_MALL_PAY_MSG);
        else
            LosePayReply(() => storedFirst = ResyncIsOwed && !GameGlobal.DB.SQL.HasQueued<DBCustom>());
        Click(Widget(UIConst.ShopTipBoxPanel, "sure"));
        Rest();
        // The flag is on disk before the request that grants leaves, so a run killed now still resyncs.
        Assert.True(storedFirst || forGood);

        StepUntil(() => Shop.waitRewardTime <= 0, timeoutSeconds: 20);
        Assert.False(IsOpenOrWillOpen(UIConst.SimpleTipPanel), "A toast over the goods");
        Assert.True(IsOpenOrWillOpen(UIConst.BattleRewardPanel));
        Ping();
        Rest();
        Assert.Equal((60, 60), (Bag.GetItemCount(ItemDefine.Diamond), ServerCount(ItemDefine.Diamond)));
        TakeErrors();
    }

    [Fact]
    public void A_pack_whose_pay_reply_never_comes_shows_as_bought_after_the_resync()
    {
        Shop.RequestChargeSign(KeyPack);
        Rest();
        LoseReplyForGoodTo(MessageID.PACKET_CTS_MALL_PAY_MSG);
        Click(Widget(UIConst.ShopTipBoxPanel, "sure"));
        Rest();
        Ping();
        Rest();

        Assert.Equal((2, 2), (Bag.GetItemCount(ArmouryKey), ServerCount(ArmouryKey)));
        Assert.True(Shop.GetProductDataById(KeyPack)!.ShowSellOutBtn());
        TakeErrors();
    }

    // The player switches servers, as the server list does, before any resync told of the order: the other server
    // numbers orders as the first and gives this device the same player id, so the id names its order or none.
    [Fact]
    public void An_order_whose_pay_reply_never_came_is_not_asked_after_on_another_server()
    {
        Shop.RequestChargeSign(KeyPack);
        Rest();
        // The pay request reaches the server, and from then on the server is out of reach, its resync with it.
        Relay.Habit = passage =>
        {
            Relay.Habit = Relay.Drop;
            return Relay.LoseReplyForGood(passage);
        };
        Click(Widget(UIConst.ShopTipBoxPanel, "sure"));
        Rest();
        var first = Player.UserId;

        using var other = StartServer(folder: "other");
        using var otherRelay = new Relay(() => other.Url);
        GameGlobal.DB.ClearAllTableCache();
        GameGlobal.DB.ClearAllTable();
        GameGlobal.DB.CloseDB();
        Assert.True(GameGlobal.DB.OpenDB());
        DBCustomKey.GenDefaultValue();
        Player.ClearUserID();
        Player.tempServerUrl = otherRelay.Url;
        // The first server's failures left the link waiting on a ping, which the other server answers.
        Ping();
        LogIn();
        Assert.Equal(first, Player.UserId);
        ResyncIsOwed = true;
        Ping();
        Rest();

        Assert.DoesNotContain(
            otherRelay.Requests.SelectMany(batch => batch.MsgAll),
            entry => entry.MsgId == (int)MessageID.PACKET_CTS_MALL_PAY_MSG
        );
        Assert.False(IsOpenOrWillOpen(UIConst.SimpleTipPanel), "A toast of a purchase refused");
        Assert.Equal(0, Bag.GetItemCount(ArmouryKey));
        TakeErrors();
    }

    // The network goes between the question and the yes, so the pay request cannot leave and the purchase waits. Asked
    // for again, the product brings the same order, and the player now says no: a later resync asks after nothing,
    // which would pay the order before the heartbeat cancels it, or hear it refused as cancelled and say so.
    [Fact]
    public void An_order_declined_after_a_yes_whose_pay_request_never_left_is_not_paid_by_a_resync()
    {
        Shop.RequestChargeSign(KeyPack);
        Rest();
        var order = Assert.Single(PayBridge.orderList);
        World.Network.IsReachable = false;
        StepSeconds(0.2f);
        Click(Widget(UIConst.ShopTipBoxPanel, "sure"));
        StepSeconds(16);
        World.Network.IsReachable = true;
        Rest();
        Ping();
        Assert.Equal(0, ServerCount(ArmouryKey));

        Assert.Equal(order, Buy(KeyPack, confirm: false));
        ResyncIsOwed = true;
        NetHelper.GetSyncBagMsg().SendPacket();
        Settle();

        Assert.Equal((0, 0), (Bag.GetItemCount(ArmouryKey), ServerCount(ArmouryKey)));
        Assert.False(IsOpenOrWillOpen(UIConst.SimpleTipPanel), "A toast of a purchase refused");
        TakeErrors();
    }

    // Killed after the yes, the next run asks after the order once its pings have listed it: one that never reached the
    // server is cancelled by them, as every order of an earlier run is, and one delivered is told of as its lost answer
    // would have, its goods shown once on the main screen.
    [Theory]
    [InlineData(Killed.WhileAsking)]
    [InlineData(Killed.BeforeThePayArrived)]
    [InlineData(Killed.AfterDelivery)]
    public void Killed_between_paying_and_delivery_the_next_run_has_the_goods_once_or_not_at_all(Killed when)
    {
        Shop.RequestChargeSign(KeyPack);
        Rest();
        if (when == Killed.WhileAsking)
            RestartGame();
        else
            PayAndKill(delivered: when == Killed.AfterDelivery);
        var (bought, popups) = CountNews();
        LogIn();
        MainController.Show();
        Rest();
        Ping();
        Rest();

        var paid = when == Killed.AfterDelivery;
        var expected = paid ? 2 : 0;
        Assert.Equal((expected, expected), (Bag.GetItemCount(ArmouryKey), ServerCount(ArmouryKey)));
        Assert.Equal(paid ? [KeyPack] : [], bought);
        Assert.Equal(paid ? 1 : 0, popups());
        Assert.Equal(paid, Shop.GetProductDataById(KeyPack)!.ShowSellOutBtn());
        Ping();
        Assert.Empty(PayBridge.orderList);
        Assert.Equal("", GameGlobal.DB.CustomTable.GetStringValue(DBCustomKey.Shop_Unsettled_Orders));
        TakeErrors();
    }

    public enum Killed
    {
        WhileAsking,
        BeforeThePayArrived,
        AfterDelivery,
    }

    // A second payment made before the first settled keeps the first's news: each is told of once. The first, of an
    // earlier run, waits for the main screen, where its goods are shown.
    [Fact]
    public void A_payment_made_before_an_earlier_one_settled_leaves_the_earlier_to_be_told_of()
    {
        Shop.RequestChargeSign(KeyPack);
        Rest();
        PayAndKill(delivered: true);
        var (bought, popups) = CountNews();
        LogIn();
        Shop.RequestChargeSign(Diamonds60);
        Rest();
        Assert.NotEqual("", GameGlobal.DB.CustomTable.GetStringValue(DBCustomKey.Shop_Unsettled_Orders));
        Click(Widget(UIConst.ShopTipBoxPanel, "sure"));
        Rest();
        Assert.Equal([Diamonds60], bought);
        MainController.Show();
        Rest();
        Ping();
        Rest();

        Assert.Equal([Diamonds60, KeyPack], bought);
        Assert.Equal(1, popups());
        Assert.Equal((2, 2), (Bag.GetItemCount(ArmouryKey), ServerCount(ArmouryKey)));
        Assert.Equal((60, 60), (Bag.GetItemCount(ItemDefine.Diamond), ServerCount(ItemDefine.Diamond)));
        TakeErrors();
    }

    /// <summary>
    /// Says yes to the payment asked, and ends the game once the pay request has reached the server and been answered,
    /// or, when it is not to be delivered, once it has left and been lost on the way.
    /// </summary>
    void PayAndKill(bool delivered)
    {
        Relay.Habit = delivered ? Relay.LoseReplyForGood : Relay.Drop;
        Click(Widget(UIConst.ShopTipBoxPanel, "sure"));
        StepUntil(() =>
            Relay.Requests.Any(batch =>
                batch.MsgAll.Any(entry => entry.MsgId == (int)MessageID.PACKET_CTS_MALL_PAY_MSG)
            ) && (!delivered || ServerCount(ArmouryKey) > 0)
        );
        RestartGame();
        Relay.Habit = Relay.Pass;
    }

    /// <summary>The products that the game hears were bought, and how many reward popups open, from now on.</summary>
    static (List<int> Bought, Func<int> Popups) CountNews()
    {
        var (bought, popups) = (new List<int>(), 0);
        Events.AddListener(UIEvent.UE_Shop_ProductBuySucess, arg => bought.Add(arg.TryGet(out int id) ? id : 0));
        Events.AddListener(UIEvent.UE_SHOW_REWARD, _ => popups++);
        return (bought, () => popups);
    }

    [Theory]
    [InlineData("3003,cancel", false)]
    [InlineData("3003", false)]
    [InlineData("30031,refused", true)]
    [InlineData(null, true)]
    public void A_failed_payment_ends_the_wait_and_says_so_unless_the_player_cancelled(string? message, bool told)
    {
        Shop.OnPayFinishEvent(null);
        Assert.True(IsOpenOrWillOpen(UIConst.WaitingADPanel));
        Shop.OnPayFail(message);
        Assert.Equal(told, IsOpenOrWillOpen(UIConst.SimpleTipPanel));
        Rest();
        Assert.False(IsOpenOrWillOpen(UIConst.WaitingADPanel));
        Assert.True(Shop.waitRewardTime <= 0);
    }

    [Fact]
    public void Goods_that_do_not_come_within_fifteen_seconds_end_the_wait_once_as_pending()
    {
        Shop.OnPayFinishEvent(null);
        StepSeconds(14);
        Assert.False(IsOpenOrWillOpen(UIConst.SimpleTipPanel));
        Assert.True(IsOpenOrWillOpen(UIConst.WaitingADPanel));
        // The toast stays a second.
        StepSeconds(1.1f);
        Assert.True(IsOpenOrWillOpen(UIConst.SimpleTipPanel));
        Assert.Equal(GameGlobal.Data.GetLan(TextId.Of("shop.pay.pending")), Toast());
        Assert.Equal(-1, Shop.waitRewardTime);
        Rest();
        Assert.False(IsOpenOrWillOpen(UIConst.WaitingADPanel));
    }

    static bool IsOpenOrWillOpen(int panel) => Panels.IsOpenOrWillOpen(panel);

    static string Toast() => Text(UIConst.SimpleTipPanel, "tip")!;

    /// <summary>Buys through the payment's question, and returns the order's id.</summary>
    string Buy(int mallId, bool confirm)
    {
        Shop.RequestChargeSign(mallId);
        Rest();
        Assert.True(IsShown(UIConst.ShopTipBoxPanel));
        var order = Assert.Single(PayBridge.orderList);
        Click(Widget(UIConst.ShopTipBoxPanel, confirm ? "sure" : "cancel"));
        Rest();
        return order;
    }

    /// <summary>The server answers the pay request, and its reply is lost on the way.</summary>
    void LosePayReply(Action? meanwhile = null) => LoseReplyTo(MessageID.PACKET_CTS_MALL_PAY_MSG, meanwhile);
}
