namespace Corvane.Game.Tests.Net;

/// <summary>
/// A request that changes the bag while the game holds play that the server has not heard of: more of the log than a
/// batch carries, which all goes ahead of the request, or actions logged while it is on its way, which its reply's
/// counts leave out. Once the log has drained the game's bag is the server's, stack by stack.
/// </summary>
public sealed class UnsentPlayTests : LinkTest
{
    const int Coins = ItemDefine.Coin;

    static readonly string[] Orders =
    [
        "behind more actions than a batch carries",
        "logged while the request is on its way",
        "logged while the request's reply is lost and it goes again",
    ];

    public static TheoryData<string, string> Cases
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var order in Orders)
            foreach (var grant in (string[])["coins for an advert", "a stack of what the game has a new stack of"])
                cases.Add(order, grant);
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheBagEndsAsTheServersWhenARequestsCountsLeaveOutPlayNotYetSent(string order, string grant)
    {
        LogIn();
        var coins = ServerCount(Coins);
        if (order == "behind more actions than a batch carries")
        {
            Play(1, 25);
            var paid = GainLevelTwosRewards();
            Ask(grant);
            Settle();
            Assert.True(ServerCount(Coins) >= coins + paid);
        }
        else
        {
            // The run is under way on the server already.
            LogRoomsCleared(1);
            ActionLog.Send(GameActionModule.ESendReason.PointEnd);
            Settle();
            Relay.Next(order == "logged while the request is on its way" ? Relay.Late(5) : Relay.LoseReply);
            Ask(grant);
            World.Step();
            Assert.True(Sender.IsSending());
            GainLevelTwosRewards();
            Settle();
        }
        Ping();
        GameGlobal.UIController.CloseUI(UIConst.BattleRewardPanel);
        World.Step();

        Assert.Equal(0, ActionLog.GetActionLogCount());
        Assert.DoesNotContain(Failures, failure => failure.Code == ErrorCode.CLIENT_SERVER_CONFICT_ERROR);
        Assert.False(ResyncIsOwed);
        AssertBagsAgree();
    }

    /// <summary>A request whose reply changes the bag: the coins of an advert, or a debug grant of the item that level 2 brings a new stack of.</summary>
    static void Ask(string grant)
    {
        if (grant == "coins for an advert")
            GameGlobal.GetModule<AddCoinUIModule>().SendAdGoldMsg();
        else
            GMAction.RequestGMCommond(GMAction.GMDefine.ADD_ITEM, "", [new KeyNum { Key = NewStackItem, Num = 3 }]);
    }
}
