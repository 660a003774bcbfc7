using Corvane.Game.Tests.Meta.MainScreen;

namespace Corvane.Game.Tests.Meta.Merchant;

public sealed class MerchantButtonTests : MainScreenTest
{
    [Fact]
    public void The_stall_counts_down_across_openings_and_then_makes_way_for_the_next_merchant()
    {
        const long SecondsLeft = 20;
        var merchant = GameGlobal.GetModule<BattleNPCShopUIModule>();
        var view = Screen.Main.chapter.mainBtnView.npcShopBtnView.View;
        // A button that comes and goes may stand folded away in its group: what counts is whether the screen has it.
        bool Shown() => GameGlobal.GetModule<MainBtnModule>().GetFunCofData(FunctionType.NPCShop)?.isShow == true;
        Assert.False(Shown());

        merchant.OnMeet();
        Reopen();
        Assert.Equal(merchant.createTime, merchant.firstTime);
        Assert.StartsWith("00:29:5", view.GetUIComponent<Label>("npcShopTime")!.Text);

        merchant.SetCreateTime(merchant.createTime - (merchant.GetLeftTime() - SecondsLeft) * 1000);
        Reopen();
        Assert.True(Shown());

        StepSeconds(SecondsLeft);
        merchant.SetRate(500);
        Assert.Equal((false, 0, 500), (Shown(), merchant.leftCount, merchant.rate));
    }

    /// <summary>The pedlar opened now, his wares asked for, with coins and diamonds enough for any of them.</summary>
    BattleNPCShopUIModule TheMerchantOpenWithMoneyToSpend()
    {
        var merchant = GameGlobal.GetModule<BattleNPCShopUIModule>();
        Earn(ItemDefine.Coin, 50000);
        Earn(ItemDefine.Diamond, 50000);
        merchant.SetCreateTime(TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds));
        merchant.SendNPCShopInfoMsg();
        Rest();
        return merchant;
    }

    /// <summary>
    /// The game's list is a purchase behind the server's: the ware that it offers was sold. The refusal carries the ware
    /// as the server has it, and the shop on show stops offering it.
    /// </summary>
    [Fact]
    public void A_ware_refused_as_sold_takes_the_servers_ware()
    {
        var merchant = TheMerchantOpenWithMoneyToSpend();
        var ware = merchant.Commodities[^1].Pid;
        merchant.SendNPCShopBuyMsg(ware);
        Rest();
        Panels.CloseUI(UIConst.BattleRewardPanel);
        Rest();
        var panel = (BattleNPCShopController)Panels.GetUIController(UIConst.BattleNPCShopPanel)!;
        merchant.Commodities[^1].Soldout = false;
        Events.Dispatch(UIEvent.UE_NPCSHOP_WARES);
        Assert.True(panel.Mediator.items[^1].goBuy.ActiveSelf);

        merchant.SendNPCShopBuyMsg(ware);
        Rest();
        TakeErrors();

        Assert.True(merchant.Commodities.Single(good => good.Pid == ware).Soldout);
        Assert.True(IsShown(UIConst.BattleNPCShopPanel));
        Assert.False(panel.Mediator.items[^1].goBuy.ActiveSelf);
    }

    /// <summary>
    /// A purchase whose reply never comes leaves the shop on show asking again for its wares: the shop stays on show
    /// while they come, and then shows the ware sold; a purchase that took the last ware closes it, as the server has.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_lost_for_good_leaves_the_shop_on_show_with_the_servers_wares(bool last)
    {
        var merchant = TheMerchantOpenWithMoneyToSpend();
        Assert.True(IsShown(UIConst.BattleNPCShopPanel));
        for (var i = 0; last && i < merchant.Commodities.Count - 1; i++)
        {
            merchant.SendNPCShopBuyMsg(merchant.Commodities[i].Pid);
            Rest();
            Panels.CloseUI(UIConst.BattleRewardPanel);
            Rest();
        }
        var ware = merchant.Commodities[^1].Pid;

        int Asked() => Relay.Traffic.Split(' ').Count(request => request.Contains("2205"));
        var asked = Asked();
        Relay.Habit = passage =>
        {
            if (passage.Request.MsgAll.Any(entry => entry.MsgId == (int)MessageID.PACKET_CTS_NPCSHOPBUY_MSG))
                return Relay.LoseReplyForGood(passage);
            if (!passage.Request.MsgAll.Any(entry => entry.MsgId == (int)MessageID.PACKET_CTS_NPCSHOPINFO_MSG))
                return Relay.Pass(passage);
            Relay.Habit = Relay.Pass;
            return Relay.Late(10)(passage);
        };
        merchant.SendNPCShopBuyMsg(ware);
        StepUntil(() => Asked() > asked, timeoutSeconds: 2 * ClientNetSender.DEFAULT_TIMEOUT);
        var hidden = 0;
        for (var frame = 0; frame < 20; frame++)
        {
            World.Step();
            hidden += IsShown(UIConst.BattleNPCShopPanel) ? 0 : 1;
        }
        Rest();

        Assert.Equal(asked + 1, Asked());
        if (last)
            Assert.False(IsShown(UIConst.BattleNPCShopPanel));
        else
        {
            Assert.Equal(0, hidden);
            Assert.True(IsShown(UIConst.BattleNPCShopPanel));
            Assert.True(merchant.Commodities.Single(good => good.Pid == ware).Soldout);
            var shown = (BattleNPCShopController)Panels.GetUIController(UIConst.BattleNPCShopPanel)!;
            Assert.False(shown.Mediator.items[^1].goBuy.ActiveSelf);
        }
        TakeErrors();
    }
}
