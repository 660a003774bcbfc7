/*
 * Checks that tutorial progress saved while offline outlives a restart and an older record from
 * the server, until the server has acknowledged it. Also checks which best chapter and room count
 * as having reached room 2-5.
 */
namespace Corvane.Game.Tests.Net;

public sealed class GuideTests : LinkTest
{
    /// <summary>
    /// The place of the fail count in the record's Status list, counted from 0: Status { 0, 2 }
    /// further down gives a count of 2.
    /// </summary>
    const int FailCount = 1;

    static GuideModule Guide => GuideModule.Instance;

    [Fact]
    public void Progress_that_the_server_never_got_survives_a_restart_and_its_older_record()
    {
        LogIn();
        Guide.SaveOpenFunction(true);
        Guide.SaveGuideGroup(1);
        Guide.SaveFailCount(1);
        Settle();
        Settle();
        Assert.Equal(1, OnServer.Status[FailCount]);

        // From here the saves reach only the game's own storage, so at the next login the server
        // still answers with its older count of 1.
        World.Network.IsReachable = false;
        StepSeconds(0.5f);
        Guide.SaveFailCount(3);
        Guide.SaveGuideGroup(4);
        World.Step(2);
        RestartGame();
        World.Network.IsReachable = true;
        LogIn();
        Assert.Equal(3, Values.GetIntValue(DBCustomKey.Guide_FailLevel_Num));
        Assert.True(Guide.IsPassed(1) && Guide.IsPassed(4));

        StepUntil(() => !Values.GetBoolValue(DBCustomKey.Guide_NeedSync), timeoutSeconds: 10);
        Assert.Equal(3, OnServer.Status[FailCount]);
        Assert.Contains(4, OnServer.Flags);

        // Once acknowledged, the server's record holds again, as far as it goes.
        Guide.SetDataByServer(new() { CustomInfo = new() { Status = { 0, 2 } } });
        Assert.Equal(2, Values.GetIntValue(DBCustomKey.Guide_FailLevel_Num));
        Assert.True(Guide.NeedGuideFunction);
    }

    [Theory]
    [InlineData("2-4", false)]
    [InlineData("2-5", true)]
    [InlineData("3-1", true)]
    [InlineData("1-9", false)]
    public void Room_2_5_is_reached_by_chapter_first(string best, bool reached)
    {
        LogIn();
        Values.SetStringValue(DBCustomKey.Battle_Cur_ChapterAndPoint, best);
        Assert.Equal(reached, Guide.CheckMeetCondition(EConditionType.ChapterAndPoint, "1"));
    }
}
