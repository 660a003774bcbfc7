/*
 * Exercises two rewards that pay once, gift codes and the level-up reward, through a logged-in
 * client against a server running the compiled content. xUnit builds the class anew for each test,
 * so each one restarts the server first.
 */
namespace Corvane.Server.Tests;

public sealed class RewardTests : ServerTest
{
    public RewardTests() => Restart(Options with { ContentFolder = CompiledContent.Find() });

    [Fact]
    public void A_gift_code_serves_each_player_once_however_it_is_typed()
    {
        var (ann, bob) = (LoggedIn("ann"), LoggedIn("bob"));

        var first = Redeem(ann, " lantern ");
        // Ann has used the code by now, so its capitals get no second reward. All three refusals
        // share one error code; Errorinfo tells a used code from an unknown one.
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

    [Fact]
    public void The_levels_last_gained_pay_a_second_time_once()
    {
        var ann = LoggedIn();
        Assert.Equal(ErrorCode.LEVELUP_REWARD_NONE, Claim().Errorcode);

        ann.Play(
            new DBattleChapterEnd
            {
                ChapterPId = 1,
                EChange = new() { OldLevel = 1, NewLevel = 3 },
            },
            // More than the record bears out.
            new DLevelUpReward { SourceLevel = 1, DestLevel = 9 }
        );

        // The chapter took Ann from level 1 to 3, and those two levels pay 200 + 300 coins. The
        // claim up to level 9 adds nothing.
        Assert.Equal(200 + 300, Claim().Show.Where(item => item.Key == Items.Coins).Sum(item => item.Num));
        // A reward already taken has its own code, distinct from LEVELUP_REWARD_NONE when no level
        // was gained.
        Assert.Equal(ErrorCode.LEVELUP_REWARD_GET, Claim().Errorcode);

        STC_LevelUpReward_MSG Claim() => ann.Ask<STC_LevelUpReward_MSG>(new CTS_LevelUpReward_MSG());
    }
}
