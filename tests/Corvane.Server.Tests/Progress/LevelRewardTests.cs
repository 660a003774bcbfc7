using PHang;

namespace Corvane.Server.Tests.Progress;

public sealed class LevelRewardTests : ServerTest
{
    public LevelRewardTests() => RestartWithChanges(Options with { ContentFolder = CompiledContent.Find() });

    [Fact]
    public void The_levels_last_gained_pay_a_second_time_once()
    {
        var ann = LoggedIn();
        Assert.Equal(ErrorCode.LEVELUP_REWARD_NONE, Claim(ann).Errorcode);

        // As the game reports a run's levels: their rewards, then the run's end.
        ann.Play(
            // More than the record bears out.
            new DLevelUpReward { SourceLevel = 1, DestLevel = 9 },
            End(addExp: 250, from: 1, to: 3)
        );

        Assert.Equal(200 + 300, Coins(Claim(ann)));
        Assert.Equal(ErrorCode.LEVELUP_REWARD_GET, Claim(ann).Errorcode);
    }

    /// <summary>
    /// The second helping counts from the level that the record stood at, as the first does, whatever level the game
    /// says it rose from: a record's levels that no level-up of its own reported (a record given back, experience from
    /// elsewhere) pay no second helping.
    /// </summary>
    [Fact]
    public void Levels_that_the_record_held_before_pay_no_second_time()
    {
        var ann = LoggedIn();
        ChangeOnServer(ann, player => player.Record.Level = 3);

        ann.Play(new DLevelUpReward { SourceLevel = 1, DestLevel = 4 }, End(addExp: 200, from: 3, to: 4));

        Assert.Equal(400, Coins(Claim(ann)));
        ann.Play(new DLevelUpReward { SourceLevel = 1, DestLevel = 4 });
        Assert.Equal(ErrorCode.LEVELUP_REWARD_NONE, Claim(ann).Errorcode);
    }

    /// <summary>
    /// A level-up that the server's own grant of experience brings, as an idle claim's, is the latest one: the game's
    /// panel shows its levels and offers the advert, and the second helping is of those levels, not of an earlier
    /// run's that was never doubled.
    /// </summary>
    [Fact]
    public void The_levels_that_an_idle_claim_brings_are_the_ones_paid_a_second_time()
    {
        var ann = LoggedIn();
        ann.Play(new DLevelUpReward { SourceLevel = 1, DestLevel = 3 }, End(addExp: 250, from: 1, to: 3));
        // Ten experience short of level 6, which gives 600 coins; the idle hour piled up gives 20.
        ChangeOnServer(ann, player => (player.Record.Level, player.Record.Exp) = (5, 290));

        var idle = ann.Ask<STC_HangAward_MSG>(new CTS_HangAward_MSG());
        Assert.Equal((5, 6), (idle.Exp.OldLevel, idle.Exp.NewLevel));

        Assert.Equal(600, Coins(Claim(ann)));
        Assert.Equal(ErrorCode.LEVELUP_REWARD_GET, Claim(ann).Errorcode);
    }

    private static STC_LevelUpReward_MSG Claim(Client client) =>
        client.Ask<STC_LevelUpReward_MSG>(new CTS_LevelUpReward_MSG());

    private static long Coins(STC_LevelUpReward_MSG reply) =>
        reply.Show.Where(item => item.Key == Items.Coins).Sum(item => item.Num);

    private static DBattleChapterEnd End(int addExp, int from, int to) =>
        new()
        {
            ChapterPId = 1,
            ChapterId = 1,
            PointId = 9,
            EChange = new()
            {
                AddExp = addExp,
                OldLevel = from,
                NewLevel = to,
            },
        };
}
