/*
 * Checks the limits on making accounts, first through a running server and then on AccountQuota
 * alone. Each limit is a bucket that holds a burst and refills one account per period; one bucket
 * belongs to each client and one is shared by all. Known accounts are not held back.
 */
using Corvane.Server.Accounts;

namespace Corvane.Server.Tests.Accounts;

public class AccountQuotaTests : ServerTest
{
    [Fact]
    public void AFloodOfNewAccountsIsRefusedWhileKnownOnesPlayOn()
    {
        Restart(Options with { NewAccountsPerClient = new RateLimit(3, TimeSpan.FromMinutes(1)) });
        var known = LoggedIn("known");
        Assert.All(["b", "c"], id => LoggedIn(id));

        var refused = new Client(() => Server.Url, "d").Post(new CTS_AccountLogin_MSG());
        Assert.Equal(ErrorCode.PROTOCOL_CTS_MSG_MAX_OUT, refused.ErrorCode);
        Assert.Contains(Log, line => line.Contains("no new account for now"));
        Assert.Equal(3, Server.ReadPlayers().Count);
        known.LogIn();
        known.Ask<STC_Ping_MSG>(new CTS_Ping_MSG());

        Clock.Advance(TimeSpan.FromMinutes(1));
        // One minute refilled one place of the three: d takes it, and e is refused again.
        LoggedIn("d");
        Assert.Equal(
            ErrorCode.PROTOCOL_CTS_MSG_MAX_OUT,
            new Client(() => Server.Url, "e").Post(new CTS_AccountLogin_MSG()).ErrorCode
        );
    }

    [Theory]
    // Each step: minutes since the last step, the client, and whether its account is made (+), refused (-) or could not
    // be stored (!).
    [InlineData("a+ a+ a- b+ b+ c-", "per client 2, overall 4: the third of one client and the fifth of all wait")]
    [InlineData("a+ a+ a- 1a+ a- 2a+ a+ a-", "each minute refills one, up to the burst")]
    [InlineData("a+ a+ b+ b+ 1c+ c-", "the overall bucket refills as slowly")]
    [InlineData("a! a! a! b! a+ a+ a- b+ b+", "an account that could not be stored counts for nothing")]
    [InlineData(
        "a+ a+ 600a+ a+ -600a- 1a+ a-",
        "a clock set back refills nothing, and refills as it runs on from there, not from the time it ran ahead to"
    )]
    public void QuotasRefillOnTheServersClock(string steps, string reason)
    {
        var clock = new MovableClock(Clock.GetUtcNow());
        var quota = new AccountQuota(
            Options with
            {
                Clock = clock,
                NewAccountsPerClient = new RateLimit(2, TimeSpan.FromMinutes(1)),
                NewAccountsOverall = new RateLimit(4, TimeSpan.FromMinutes(1)),
            }
        );
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The last two characters are the client and the outcome, and what stands before them
            // is the minutes, possibly negative: "-600a-" gives -600, a and -, while "a+" has none
            // and leaves the clock alone.
            var minutes = step[..^2];
            clock.Now = clock.Now.AddMinutes(minutes == "" ? 0 : int.Parse(minutes));
            var client = step[^2].ToString();
            var stored = step[^1] != '!';
            // Take runs the storing itself, so a failed store can be left uncounted. Its
            // IOException must come through unchanged, which tells it from a refusal by the quota.
            var refusal = Record.Exception(() =>
                quota.Take(client, () => _ = stored ? 0 : throw new IOException("No space left on device"))
            );
            Assert.True(
                stored ? (refusal == null) == (step[^1] == '+') : refusal is IOException,
                $"{step} in {steps}: {reason}"
            );
        }
    }
}
