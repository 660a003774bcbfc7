/*
 * Redeems gift codes through logged-in clients and checks the replies. A code is matched without
 * regard to case or surrounding spaces and serves a player once; a refusal changes nothing and
 * explains itself in the player's language.
 */
namespace Corvane.Server.Tests.GiftCodes;

public sealed class GiftCodeTests : ServerTest
{
    public GiftCodeTests() => Restart(Options with { ContentFolder = CompiledContent.Find() });

    [Fact]
    public void A_gift_code_serves_each_player_once_however_it_is_typed()
    {
        var (ann, bob) = (LoggedIn("ann"), LoggedIn("bob"));

        // Spends the code for ann, so that the bare upper-case form after it counts as a repeat.
        var first = Redeem(ann, " lantern ");
        var (again, unknown, empty) = (Redeem(ann, "LANTERN"), Redeem(ann, "LANTERNS"), Redeem(ann, ""));

        Assert.Equal((0, 2), (first.Errorcode, first.Change.Items.Count));
        Assert.All(
            [again, unknown, empty],
            reply => Assert.Equal((ErrorCode.CDKEY_EXCHANGE_ERROR, null), (reply.Errorcode, reply.Change))
        );
        // Both refusals share one error code, so only the text tells a spent code from an unknown
        // one.
        Assert.NotEqual(again.Errorinfo, unknown.Errorinfo);
        Assert.Equal(0, Redeem(bob, "Lantern").Errorcode);

        static STC_CdkeyExchange_MSG Redeem(Client player, string code) =>
            player.Ask<STC_CdkeyExchange_MSG>(new CTS_CdkeyExchange_MSG { Cdkey = code });
    }

    [Fact]
    public void A_refusal_speaks_the_language_that_the_request_names_or_else_the_logins()
    {
        var english = LoggedIn("bob");
        var chinese = LoggedIn("ann");
        // Logging in again sets ann's language to 2. A request with language 0 names none and
        // falls back on it.
        chinese.Ask<STC_AccountLogin_MSG>(new CTS_AccountLogin_MSG { GameId = "ann", Language = 2 });

        var (en, tw) = (Words(english, 0), Words(chinese, 0));

        Assert.NotEqual(en, tw);
        // A player who chose another language since his login hears the one he chose.
        Assert.Equal((en, tw, tw), (Words(chinese, 1), Words(english, 2), Words(chinese, 2)));

        static string Words(Client player, int language) =>
            player
                .Ask<STC_CdkeyExchange_MSG>(new CTS_CdkeyExchange_MSG { Cdkey = "LANTERNS", Language = language })
                .Errorinfo;
    }
}
