/*
 * Checks how tutorial progress is kept between the local values and the server, how hints are
 * shown, and when a room counts as reached. The tests log in first, because progress lives in the
 * player's stored values. Saved progress is marked as needing sync, and until the server
 * acknowledges it, the local values win over the server's record.
 */
using Corvane.Game.Tests.Net;

namespace Corvane.Game.Tests.Meta.Account;

public sealed class GuideTests : LinkTest
{
    /// <summary>
    /// The place of the fail count in the server's Status list.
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

        // From here the server still holds 1 while the local count goes to 3, so the login after
        // the restart brings an older record that must not overwrite the newer progress.
        World.Network.IsReachable = false;
        StepSeconds(0.5f);
        Guide.SaveFailCount(3);
        Guide.SaveGuideGroup(3);
        World.Step(2);
        RestartGame();
        World.Network.IsReachable = true;
        LogIn();
        Assert.Equal(3, Values.GetIntValue(DBCustomKey.Guide_FailLevel_Num));
        Assert.True(Guide.IsPassed(1) && Guide.IsPassed(3));

        // The flag clears once the server has taken the progress; checking the server sooner could
        // still find the old count.
        StepUntil(() => !Values.GetBoolValue(DBCustomKey.Guide_NeedSync), timeoutSeconds: 10);
        Assert.Equal(3, OnServer.Status[FailCount]);
        Assert.Contains(3, OnServer.Flags);

        // Once acknowledged, the server's record holds again, as far as it goes.
        Guide.SetDataByServer(new() { CustomInfo = new() { Status = { 0, 2 } } });
        Assert.Equal(2, Values.GetIntValue(DBCustomKey.Guide_FailLevel_Num));
        Assert.True(Guide.NeedGuideFunction);
    }

    [Fact]
    public void Each_hint_has_a_finger_of_its_own_and_is_remembered_when_it_ends()
    {
        LogIn();
        GuideNewController.OpenPanels();
        Transform start = RectTransform.Create("start"),
            tab = RectTransform.Create("tab");
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_GuideWeakStart, (int)EWeakGuideStep.MainStart, start);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_GuideWeakStart, (int)EWeakGuideStep.MainSkill, tab);
        StepSeconds(1.5f);
        // Both hints are up together, each finger a child of its own target, so ending one must
        // remove only that child and store only that step.
        Assert.Equal((1, 1), (start.ChildCount, tab.ChildCount));

        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_GuideWeakEnd, (int)EWeakGuideStep.MainStart);
        Assert.Equal((0, 1), (start.ChildCount, tab.ChildCount));
        Assert.Equal(1, Values.GetIntValue(DBCustomKey.Guide_ClickedMainStartPlayBtn));
        Assert.Equal(0, Values.GetIntValue(DBCustomKey.Guide_ClickedMainSkillBtn));
    }

    /// <summary>
    /// The chapter decides before the point: 2-1 passes though its point is below 3, and 0-9 fails
    /// though its point is above.
    /// </summary>
    [Theory]
    [InlineData("1-2", false)]
    [InlineData("1-3", true)]
    [InlineData("2-1", true)]
    [InlineData("0-9", false)]
    public void Room_1_3_is_reached_by_chapter_first(string best, bool reached)
    {
        LogIn();
        Values.SetStringValue(DBCustomKey.Battle_Cur_ChapterAndPoint, best);
        Assert.Equal(reached, Guide.CheckMeetCondition(EConditionType.ChapterAndPoint, "1"));
    }
}
