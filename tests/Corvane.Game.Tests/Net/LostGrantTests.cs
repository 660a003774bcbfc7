namespace Corvane.Game.Tests.Net;

/// <summary>
/// A request whose reply brings items goes again when its reply is lost, and has the first answer, so the grant lands
/// once. One whose reply never comes leaves a resync owed on disk: the game, even if it is killed then, takes the bag
/// from the server rather than keep one without what the server granted.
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
}
