namespace Corvane.Server.Tests.GiftCodes;

public sealed class GiftCodeTests : ServerTest
{
    public GiftCodeTests() => Restart(Options with { ContentFolder = CompiledContent.Find() });

    [Fact]
    public void A_gift_code_serves_each_player_once_however_it_is_typed()
    {
        var (ann, bob) = (LoggedIn("ann"), LoggedIn("bob"));

        var first = Redeem(ann, " lantern ");
        var (again, unknown, empty) = (Redeem(ann, "LANTERN"), Redeem(ann, "LANTERNS"), Redeem(ann, ""));

        Assert.Equal((0, 2), (first.Errorcode, first.Change.Items.Count));
        Assert.All(
            [again, unknown, empty],
            reply => Assert.Equal((ErrorCode.CDKEY_EXCHANGE_ERROR, null), (reply.Errorcode, reply.Change))
        );
        Assert.NotEqual(again.Errorinfo, unknown.Errorinfo);
        Assert.Equal(0, Redeem(bob, "Lantern").Errorcode);

        static STC_CdkeyExchange_MSG Redeem(Client player, string code) =>
            player.Ask<STC_CdkeyExchange_MSG>(new CTS_CdkeyExchange_MSG { Cdkey = code });
    }
}
