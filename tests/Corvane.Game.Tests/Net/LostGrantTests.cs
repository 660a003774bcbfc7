namespace Corvane.Game.Tests.Net;

/// <summary>
/// A request whose reply brings items, and whose reply is lost, leaves a resync owed on disk: the game, even if it is
/// killed then, takes the bag from the server rather than keep one without what the server granted.
/// </summary>
public sealed class LostGrantTests : LinkTest
{
    public static TheoryData<string> Grants => ["the kite's end", "the daily tasks' box"];

    [Theory]
    [MemberData(nameof(Grants))]
    public void AGrantWhoseReplyIsLostOwesAResync(string grant)
    {
        LogIn();
        Relay.Next(Relay.LoseReply);

        switch (grant)
        {
            case "the kite's end":
                GameGlobal.GetModule<FlyBirdUIModule>().SendGetEndBirdUIPacket(10);
                break;
            default:
                (BattleRewardDoubleHelper.dailyTask, BattleRewardDoubleHelper.dailyTask_arg) = (true, 1);
                Assert.True(BattleRewardDoubleHelper.DirectGet());
                break;
        }
        Settle();

        Assert.True(ResyncIsOwed);
    }
}
