namespace Corvane.Server.Tests.Progress;

public sealed class LevelRewardTests : ServerTest
{
    public LevelRewardTests() => Restart(Options with { ContentFolder = CompiledContent.Find() });

    [Fact]
    public void The_levels_last_gained_pay_a_second_time_once()
    {
        var ann = LoggedIn();
        Assert.Equal(ErrorCode.LEVELUP_REWARD_NONE, Claim().Errorcode);

        ann.Play(
            new DBattleChapterEnd
            {
                ChapterPId = 1,
                ChapterId = 1,
                PointId = 9,
                EChange = new()
                {
                    AddExp = 250,
                    OldLevel = 1,
                    NewLevel = 3,
                },
            },
            // More than the record bears out.
            new DLevelUpReward { SourceLevel = 1, DestLevel = 9 }
        );

        Assert.Equal(200 + 300, Claim().Show.Where(item => item.Key == Items.Coins).Sum(item => item.Num));
        Assert.Equal(ErrorCode.LEVELUP_REWARD_GET, Claim().Errorcode);

        STC_LevelUpReward_MSG Claim() => ann.Ask<STC_LevelUpReward_MSG>(new CTS_LevelUpReward_MSG());
    }
}
