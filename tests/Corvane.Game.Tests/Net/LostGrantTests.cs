namespace Corvane.Game.Tests.Net;

/// <summary>
/// A request whose reply brings items goes again when its reply is lost, and has the first answer, so the grant lands
/// once. One whose reply never comes leaves a resync owed on disk: the game, even if it is killed then, takes the bag
/// from the server rather than keep one without what the server granted; one that cannot leave that owing on disk, as on
/// a full disk, does not leave.
/// </summary>
public sealed class LostGrantTests : LinkTest
{
    public static TheoryData<string, bool> Grants =>
        new()
        {
            { "the kite's end", false },
            { "the kite's end", true },
            { "the daily tasks' box", false },
            { "the daily tasks' box", true },
        };

    [Theory]
    [MemberData(nameof(Grants))]
    public void AGrantWhoseReplyIsLostLandsOnceOrOwesAResync(string grant, bool replyNeverComes)
    {
        LogIn();
        Relay.Next(replyNeverComes ? Relay.Hang : Relay.LoseReply);

        switch (grant)
        {
            case "the kite's end":
                GameGlobal.GetModule<FlyBirdUIModule>().SendGetEndBirdUIPacket(10, doubled: false);
                break;
            default:
                (BattleRewardDoubleHelper.dailyTask, BattleRewardDoubleHelper.dailyTask_arg) = (true, 1);
                Assert.True(BattleRewardDoubleHelper.DirectGet());
                break;
        }
        Settle();

        Assert.Equal(replyNeverComes, ResyncIsOwed);
        if (!replyNeverComes)
            AssertBagsAgree();
    }

    [Fact]
    public void AGrantWaitsForRoomToStoreTheResyncThatItWouldOwe()
    {
        const int Coins = 1;
        LogIn();
        var before = ServerCount(Coins);
        // The file cannot grow, and the frame's writes need it to: the flag goes nowhere with them.
        var file = GameGlobal.DB.SQL.Table<DBItem>().Connection;
        file.ExecuteScalar<int>("pragma max_page_count = 1");
        GameGlobal.DB.AchieveTable.Save(new byte[100_000]);

        GameGlobal.GetModule<AddCoinUIModule>().SendAdGoldMsg();
        Settle();
        Assert.Equal(before, ServerCount(Coins));
        Assert.Equal([((int)MessageID.PACKET_CTS_ADGOLD_MSG, ClientNetSender.ERROR_UNKNOW)], Failures);
        Assert.Contains("could not be saved", Assert.Single(TakeErrors()));

        file.ExecuteScalar<int>("pragma max_page_count = 1000000");
        World.Step();
        GameGlobal.GetModule<AddCoinUIModule>().SendAdGoldMsg();
        Settle();
        Assert.True(ServerCount(Coins) > before);
        AssertBagsAgree();
    }
}
