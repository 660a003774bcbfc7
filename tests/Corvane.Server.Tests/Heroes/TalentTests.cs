/*
 * Checks how a set of talents reaches the player's record through numbered actions, and when it is
 * refused. The constructor gives the logged-in player a level and chapter that bound what may be
 * taken. Each test then sends whole sets built by Set and compares them with the record, as
 * messages equal by value.
 */
namespace Corvane.Server.Tests.Heroes;

public sealed class TalentTests : ServerTest
{
    private readonly Client client;

    public TalentTests()
    {
        RestartWithChanges(Options with { ContentFolder = CompiledContent.Find() });
        client = LoggedIn();
        // Level 4 has given three points, and chapter 2 has opened the first two groups, of two places each.
        ChangeOnServer(client, player => (player.Record.Level, player.Record.ChapterId) = (4, 2));
    }

    /// <summary>Talents as "id:level" pairs, separated by commas.</summary>
    private static DTalents Set(string talents) =>
        new()
        {
            Talents =
            {
                talents
                    .Split(',', StringSplitOptions.RemoveEmptyEntries)
                    .Select(pair => pair.Split(':'))
                    .Select(pair => new DTalent { Id = int.Parse(pair[0]), Level = int.Parse(pair[1]) }),
            },
        };

    [Fact]
    public void TheTalentsTakenAreKeptInTheRecordAndEachSetReplacesTheLast()
    {
        Assert.Equal(new DTalents(), client.Resync().Talents);

        // Action 0 is answered with a SeqMax of 1, which is the number the next action must carry.
        var taken = client.Send(Actions.Numbered(0, Set("101:2,201:1")));
        Assert.Equal((0, 1L), (taken.ErrorCode, taken.SeqMax));
        Assert.Equal(Set("101:2,201:1"), client.Resync().Talents);

        // A group cleared and another talent raised, in one change.
        client.Send(Actions.Numbered(1, Set("102:3")));
        // Equality covers the whole set, so 101 and 201 must be gone and not merged with 102.
        Assert.Equal(Set("102:3"), client.Resync().Talents);
    }

    /// <summary>
    /// Each case expects its own reason in the log. 101:2,102:2 costs 2 + 2 = 4 points of 3, while
    /// 101:1,102:1,103:1 costs exactly 3 and so fails only on the group's two places.
    /// </summary>
    [Theory]
    [InlineData("101:2,102:2", "spend 4 points, and level 4 gives 3")]
    [InlineData("101:6", "level 6, not 1 to 5")]
    [InlineData("101:0", "level 0, not 1 to 5")]
    [InlineData("301:1", "opens once chapter 3 is behind")]
    [InlineData("101:1,102:1,103:1", "holds at most 2 talents")]
    [InlineData("999:1", "there is no talent 999")]
    [InlineData("101:1,101:1", "taken twice")]
    public void ASetThatTheRecordsLevelAndChapterCannotHoldIsAConflictAndKeepsNothing(string talents, string why)
    {
        // A valid set comes first, so that there is something to lose: the refusal must leave both
        // SeqMax at 1 and this set in place.
        client.Send(Actions.Numbered(0, Set("201:1")));

        var refused = client.Send(Actions.Numbered(1, Set(talents)));

        Assert.Equal((ErrorCode.CLIENT_SERVER_CONFICT_ERROR, 1L), (refused.ErrorCode, refused.SeqMax));
        Assert.Contains(Log, line => line.Contains(why, StringComparison.Ordinal));
        Assert.Equal(Set("201:1"), Server.ReadPlayer(client.Account.UserId)!.Talents);
    }

    [Fact]
    public void ARecordOfAServerThatKeptNoTalentsYetTakesTheFirstSet()
    {
        // Null is not the empty set that a new account has. The change is no action, so the first
        // set is still number 0.
        ChangeOnServer(client, player => player.Record.Talents = null);
        Assert.Null(client.Resync().Talents);

        client.Send(Actions.Numbered(0, Set("101:1")));
        Assert.Equal(Set("101:1"), client.Resync().Talents);
    }
}
