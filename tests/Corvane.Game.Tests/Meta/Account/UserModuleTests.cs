/*
 * Checks how the user module turns experience into levels, rewards and rights, and how a battle
 * result moves the furthest chapter and room. Each test feeds a change through the module and
 * reads its getters back.
 */
namespace Corvane.Game.Tests.Meta.Account;

public class UserModuleTests : PlayerTest
{
    [Theory]
    [InlineData(1, 99, 1, 99)]
    [InlineData(1, 100, 2, 0)]
    [InlineData(1, 260, 3, 10)]
    [InlineData(39, 9000, 40, 0)]
    [InlineData(40, 9000, 40, 0)]
    public void ExperienceRollsOverLevelsAndEndsAtTheLast(int from, int gain, int level, long exp)
    {
        // The rows put level 1 at 100 and level 2 at 150: 260 passes both and leaves 10. At level
        // 40 the gain is dropped.
        User.SetUserLevel(from);

        Assert.Equal(level > from, User.CalcUserExp(gain));
        Assert.Equal((level, exp), (User.GetUserLevel(), User.GetUserExp()));
    }

    [Fact]
    public void SeveralLevelsBringTheSumOfTheirRewardsAndRights()
    {
        // 250 is exactly 100 + 150, so two levels are gained.
        User.CalcUserExp(250);

        Assert.Equal((500, 40), (User.GetLevelUpRew()[ItemDefine.Coin], User.GetLevelUpRew()[ItemDefine.Diamond]));
        Assert.Equal(5, User.GetRightsValue(LevelRightsType.AddStrengthUp));
    }

    [Theory]
    [InlineData(false, 1, 7, 1, 7)]
    [InlineData(false, 1, 0, 1, 1)]
    [InlineData(true, 1, 9, 2, 0)]
    public void ABattleMovesTheProgressOnlyForward(bool won, int chapter, int room, int furthest, int furthestRoom)
    {
        LoadTables(("Chapter", XDataWriter.WriteRows([1], [2])));
        User.SetUnLockChapter(1, 1);

        User.CalcNewChapterPIdAndPointId(won, chapter, room);

        Assert.Equal((furthest, furthestRoom), (User.GetUserChapterPId(), User.GetUserPointId()));
    }
}
