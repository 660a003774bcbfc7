using Corvane.Game.Tests.Meta.MainScreen;

namespace Corvane.Game.Tests.Meta.Shop;

/// <summary>Coins for an advert, against the real server and tables.</summary>
public sealed class AdGoldTests : MainScreenTest
{
    static AddCoinUIModule AdCoins => GameGlobal.GetModule<AddCoinUIModule>();

    static string LeftShown(int left) =>
        StrUtil.Format(GameGlobal.Data.GetLan(TextId.Of("timed.adgold.left")) ?? "", left);

    /// <summary>
    /// The phone's count is behind the server's, which has paid every advert of the day: the refusal carries the count
    /// as it stands, and the open panel offers no advert that would pay nothing.
    /// </summary>
    [Fact]
    public void A_refused_claim_shows_the_adverts_that_the_server_has_left()
    {
        AdCoins.SendAdGoldUIMsg(touch: true);
        Rest();
        Assert.True(IsShown(UIConst.AddCoinPanel));
        var perDay = AdCoins.lastAdNum;
        Assert.True(perDay > 0);
        for (var advert = 0; advert < perDay; advert++)
        {
            AdCoins.SendAdGoldMsg();
            Rest();
            Panels.CloseUI(UIConst.BattleRewardPanel);
            Rest();
        }
        var coins = Bag.GetCurrencyCount(ItemDefine.Coin);
        AdCoins.SetData(new DAdGoldInfo { GoldCount = AdCoins.goldCount, LastAdNum = 1 });
        Events.Dispatch(UIEvent.UE_ADDCOIN_REFRESH);
        Rest();
        Assert.Equal(LeftShown(1), Text(UIConst.AddCoinPanel, "tip3"));

        AdCoins.SendAdGoldMsg();
        Rest();

        Assert.Equal(0, AdCoins.lastAdNum);
        Assert.Equal(LeftShown(0), Text(UIConst.AddCoinPanel, "tip3"));
        Assert.False(IsShown(UIConst.BattleRewardPanel));
        Assert.Equal(coins, Bag.GetCurrencyCount(ItemDefine.Coin));
    }
}
