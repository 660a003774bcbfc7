/*
 * Drives the carnival from the main screen's button through its panel to the claim of a task, and
 * checks that module, panel, button and bag tell the same story. Most claim tests first log a
 * battle so that a task becomes claimable, ask for the carnival data, which also opens the panel,
 * and then send the claim and let the game settle. Others replace the module's TaskData with
 * hand-made messages to check day order, red points and time states without a claim. TaskData is
 * the state that all these paths share, so a test that swaps it decides what the module answers
 * from then on.
 */
using Corvane.Game.Tests.Meta.MainScreen;
using PTask;

namespace Corvane.Game.Tests.Meta.Carnival;

/// <summary>The carnival on the main screen, against the real server and tables, on its sixth day.</summary>
public sealed class CarnivalPanelTests : MainScreenTest
{
    /// <summary>
    /// A task of day 1 that one begun battle is enough to finish; it pays 10 ribbons.
    /// </summary>
    const int OneRun = 101;
    const int Hero = 2;
    /// <summary>
    /// A hero whose go button leads away from the carnival, unlike that of Hero.
    /// </summary>
    const int OtherFestivalsHero = 7;

    static CarnivalUIModule Carnival => GameGlobal.GetModule<CarnivalUIModule>();

    /// <summary>
    /// In milliseconds, to be compared with TaskData.Endtime, which is in the same unit.
    /// </summary>
    static long Now => TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);

    static bool Shown => GameGlobal.GetModule<MainBtnModule>().GetFunData(FunctionType.CarnivalType)!.isShow;

    static bool Red => Screen.Main.chapter.mainBtnView.carnivalBtnView.redPoint.ActiveSelf;

    void BeginRun()
    {
        // The action only waits in the log until Send passes it on, so a test that needs the
        // finished task must go through both steps and then let the game settle.
        ActionLog.Add(GameActionFactory.GetBattleChapterStart(1, 77, 0, 10, 100, 0));
        ActionLog.Send(GameActionModule.ESendReason.TiLiRecover);
        Rest();
    }

    /// <summary>A run begun and given up, which finishes the task and leaves nothing of its own in either record.</summary>
    void GiveUpARun()
    {
        // Start and quit name the same pair, 1 and 77, and leave in a single Send, so no battle
        // stays open behind the test.
        ActionLog.Add(GameActionFactory.GetBattleChapterStart(1, 77, 0, 0, 100, 0));
        ActionLog.Add(GameActionFactory.GetBattleChapterQuit(1, 77));
        ActionLog.Send(GameActionModule.ESendReason.TiLiRecover);
        Rest();
    }

    [Fact]
    public void A_claimed_task_pays_its_ribbons_and_the_button_follows_the_server()
    {
        Assert.True(Shown);
        Assert.False(Red);
        BeginRun();
        // The run alone is not what the test looks at: this event has the main screen take in the
        // news, and the red point is read only after that has settled.
        Events.Dispatch(GameEvent.GE_MainUI_GETMESSAGE);
        Rest();
        Assert.True(Red);

        Carnival.RequestGetCarnivalData(true, true);
        Rest();
        Assert.True(IsShown(UIConst.CarnivalPanel));
        var panel = (CarnivalController)Panels.GetUIController(UIConst.CarnivalPanel)!;
        Assert.Equal(1, panel.CurrentDay);
        // Calls the click handler directly with the task's id, so the test does not depend on
        // where the row stands in the list.
        CarnivalController.OnTaskGetClickedSendMessage(OneRun);
        Rest();

        Assert.True(IsShown(UIConst.BattleRewardPanel));
        // The ribbons of the test's name are counted under ItemDefine.WomenHeroSkin. The same 10
        // must appear as progress in the panel's "10/100".
        Assert.Equal(10, Bag.GetItemCount(ItemDefine.WomenHeroSkin));
        Assert.Equal((int)CarnivalUIModule.CarnivalTaskButtonState.Got, Carnival.GetCarnivalDataNet(OneRun)!.status);
        Assert.Equal("10/100", Text(UIConst.CarnivalPanel, "activityPercent"));
        // The button gets time to catch up with the claim, since its red point need not go out in
        // the same frame as the reply.
        StepSeconds(1.5f);
        Assert.False(Red);
    }

    /// <summary>
    /// The claim's reply comes a few frames late, after the player has shut the carnival: the prizes still reach the bag,
    /// the task is still claimed, and the carnival opened again shows the chips.
    /// </summary>
    [Fact]
    public void A_claim_answered_after_the_carnival_is_shut_still_pays()
    {
        GiveUpARun();
        NetHelper.GetSyncBagMsg().SendPacket();
        Carnival.RequestGetCarnivalData(true, true);
        Rest();
        var panel = (CarnivalController)Panels.GetUIController(UIConst.CarnivalPanel)!;
        // Must be set before the claim is sent, because it applies to the next exchange. The delay
        // leaves time to shut the panel while the request is still open.
        Relay.Next(Relay.Late(120));
        CarnivalController.OnTaskGetClickedSendMessage(OneRun);
        // Waits until the request is really on its way; closing the panel earlier would test a
        // claim that had not been sent.
        StepUntil(() => Sender.IsSending(), timeoutSeconds: 1);
        Click(panel.Mediator.ButtonClose);
        StepUntil(() => !IsShown(UIConst.CarnivalPanel), timeoutSeconds: 1);
        // Proves that the reply is still outstanding after the panel has gone. Without this check
        // the test could pass on an ordinary claim answered before the closing.
        Assert.True(Sender.IsSending());
        Rest();
        Panels.CloseUI(UIConst.BattleRewardPanel);
        Rest();

        Assert.Equal(10, Bag.GetItemCount(ItemDefine.WomenHeroSkin));
        AssertBagsAgree();
        AssertRecordsAgree();
        Assert.Equal((int)CarnivalUIModule.CarnivalTaskButtonState.Got, Carnival.GetCarnivalDataNet(OneRun)!.status);
        Assert.False(Carnival.HaveGetTask());
        // Fetches the data anew, so the progress shown is that of a freshly opened panel and not
        // text left from before.
        Carnival.RequestGetCarnivalData(true, true);
        Rest();
        Assert.True(IsShown(UIConst.CarnivalPanel));
        Assert.Equal("10/100", Text(UIConst.CarnivalPanel, "activityPercent"));
    }

    /// <summary>
    /// The game is killed between the claim's answer and the popup that shows it: the answer, which settled the claim,
    /// put its prizes in the saved bag, and the next start holds what the server gave.
    /// </summary>
    [Fact]
    public void A_game_killed_as_the_claim_is_answered_keeps_its_prizes()
    {
        GiveUpARun();
        Carnival.RequestGetCarnivalData(true, true);
        Rest();
        CarnivalController.OnTaskGetClickedSendMessage(OneRun);
        // The first wait catches the start of the request and the second its end. With the second
        // alone, an idle sender would satisfy it at once. No Rest follows, as that would let the
        // reward popup open before the restart.
        StepUntil(() => Sender.IsSending(), timeoutSeconds: 1);
        StepUntil(() => !Sender.IsSending(), timeoutSeconds: 1);
        Assert.False(IsOpen(UIConst.BattleRewardPanel));

        RestartGame();
        // With no resync owed, the 10 ribbons below come from the saved bag and not from a later
        // correction by the server.
        Assert.False(ResyncIsOwed);
        Assert.Equal(10, Bag.GetItemCount(ItemDefine.WomenHeroSkin));
        AssertBagsAgree();
    }

    /// <summary>
    /// The game's list is a claim behind the server's: the task that it offers was paid already. The refusal carries the
    /// task as the server has it, and the panel, its day and the button stop offering a prize that will never come.
    /// </summary>
    [Fact]
    public void A_claim_refused_as_claimed_already_takes_the_servers_state_of_the_task()
    {
        GiveUpARun();
        Carnival.RequestGetCarnivalData(true, true);
        Rest();
        // Cloned while the task is still claimable; a plain reference could change along with the
        // live data when the claim is settled.
        var stale = Carnival.TaskData.Clone();
        CarnivalController.OnTaskGetClickedSendMessage(OneRun);
        Rest();
        Panels.CloseUI(UIConst.BattleRewardPanel);
        Rest();
        // Puts the old list back and raises the event that redraws the open panel. The assertion
        // on the Get button then proves that the game offers the paid task again.
        Carnival.TaskData = stale;
        Events.Dispatch(UIEvent.UE_CARNIVAL_SERVERBACKTwo);
        Rest();
        var panel = (CarnivalController)Panels.GetUIController(UIConst.CarnivalPanel)!;
        // Finds the row by task id on each call, because claimed tasks sort to the end of the list
        // and the row may move between the two checks.
        CarnivalTaskViewMediator Row() =>
            Enumerable
                .Range(0, panel.Mediator.Tasks.Count)
                .Select(i => panel.Mediator.Tasks[i])
                .First(task => task.data.taskId == OneRun);
        Assert.True(Row().ButtonGet.ActiveSelf);

        CarnivalController.OnTaskGetClickedSendMessage(OneRun);
        Rest();

        Assert.Equal((int)CarnivalUIModule.CarnivalTaskButtonState.Got, Carnival.GetCarnivalDataNet(OneRun)!.status);
        Assert.False(Carnival.HaveGetTask() || Carnival.CarnivalHaveRedByDay(panel.CurrentDay));
        Assert.False(Row().ButtonGet.ActiveSelf);
        Assert.False(IsShown(UIConst.BattleRewardPanel));
        Assert.Equal(10, Bag.GetItemCount(ItemDefine.WomenHeroSkin));
    }

    [Fact]
    public void Each_opening_keeps_one_beat_that_carries_the_carnivals_end()
    {
        var ends = new List<long>();
        // A beat without a long as its argument is recorded as -1, which then fails the comparison
        // with Endtime.
        Events.AddListener(UIEvent.CainivalTimeUpdate, arg => ends.Add(arg.TryGet(out long end) ? end : -1));
        Reopen();
        Reopen();
        // Drops the beats sent during the two openings. In 3.5 seconds one beat a second gives 3
        // or 4 entries, while a beat left over from the first opening would give about twice as
        // many.
        ends.Clear();
        StepSeconds(3.5f);
        Assert.InRange(ends.Count, 3, 4);
        Assert.All(ends, end => Assert.Equal(Carnival.TaskData.Endtime, end));
        Assert.True(Carnival.TaskData.Endtime > Now);
    }

    [Fact]
    public void A_second_reveal_takes_the_place_of_the_first()
    {
        var heroes = GameGlobal.GetModule<HeroModule>();
        heroes.ShowHero(Hero);
        World.Step();
        heroes.ShowHero(Hero);
        World.Step();
        var reveal = (CarnivalHeroController)Panels.GetUIController(UIConst.CarnivalHeroPanel)!;
        // The stand holds the shown hero, so one child after two reveals means that the second
        // replaced the first instead of standing beside it.
        var stand = Widget(UIConst.CarnivalHeroPanel, "heroParent").Transform;
        Assert.Equal(1, stand.ChildCount);
        Assert.False(Widget(UIConst.CarnivalHeroPanel, "continue").ActiveSelf);
        // The continue button is held back at first and must be there after 2.2 seconds.
        StepSeconds(2.2f);
        Assert.True(Widget(UIConst.CarnivalHeroPanel, "continue").ActiveSelf);

        reveal.CloseSelf();
        World.Step();
        Assert.Equal(0, stand.ChildCount);
    }

    [Fact]
    public void A_way_from_the_hero_page_to_another_festival_leaves_the_carnival_behind()
    {
        Carnival.RequestGetCarnivalData(true, true);
        Rest();
        RoleChangeController.OpenOn(Hero);
        World.Step();
        Assert.Equal(Hero, RoleChangeController.curHeroId);
        Click(Widget(UIConst.RoleChangePanel, "goBtn"));
        Rest();
        Assert.True(IsShown(UIConst.CarnivalPanel));

        // The carnival is still open at this point, so the way to the other festival has something
        // to close.
        RoleChangeController.OpenOn(OtherFestivalsHero);
        World.Step();
        Click(Widget(UIConst.RoleChangePanel, "goBtn"));
        Rest();
        Assert.False(IsOpen(UIConst.CarnivalPanel));
    }

    [Fact]
    public void The_day_list_and_the_first_day_follow_the_claims()
    {
        static DTaskOfDay Day(int day, params (int Id, int Status)[] tasks) =>
            new() { Day = day, Tasks = { tasks.Select(task => new DTask { Id = task.Id, Status = task.Status }) } };

        // A message without Data must give empty answers and day 0, not an exception.
        Carnival.TaskData = new STC_TaskOpenUI_MSG();
        Assert.Equal(
            (0, false, false),
            (Carnival.GetSelectDayId(), Carnival.HaveGetTask(), Carnival.CarnivalHaveRed())
        );
        Assert.Empty(Carnival.GetCarnivalDataByDayNet(1));

        // Statuses sort as 1 claimable, 0 unfinished, 2 claimed, hence 103, 102, 101. Once 103 is
        // claimed it falls behind 101, and the chosen day moves on to 2, where 202 can be claimed.
        // Day 9 is there to be ignored: when 202 and 301 are claimed too, HaveGetTask is false
        // although 999 still has status 1.
        Carnival.TaskData = new STC_TaskOpenUI_MSG
        {
            Data = new DTaskOfDayAll
            {
                Days =
                {
                    Day(1, (101, 2), (102, 0), (103, 1)),
                    Day(2, (201, 0), (202, 1)),
                    Day(3, (301, 1)),
                    Day(9, (999, 1)),
                },
            },
        };
        Assert.Equal([103, 102, 101], Carnival.GetCarnivalDataByDayNet(1).Select(task => task.taskId));
        Assert.Equal(1, Carnival.GetSelectDayId());
        Carnival.SetCarnivalDataGot(103);
        Assert.Equal([102, 101, 103], Carnival.GetCarnivalDataByDayNet(1).Select(task => task.taskId));
        Assert.Equal(
            (2, false, true),
            (Carnival.GetSelectDayId(), Carnival.CarnivalHaveRedByDay(1), Carnival.CarnivalHaveRedByDay(2))
        );
        Carnival.SetCarnivalDataGot(202);
        Carnival.SetCarnivalDataGot(301);
        Assert.Equal((3, false), (Carnival.GetSelectDayId(), Carnival.HaveGetTask()));
        // Keys are item ids and values are counts: task 101 pays 10 of item 9 and 500 of item 1.
        Assert.Equal(new Dictionary<int, int> { [9] = 10, [1] = 500 }, Carnival.GetCarnivalRewardData(101));
    }

    [Theory]
    // Seconds from now to the end of the tasks and of the claims, and the state.
    [InlineData(1, 3, CarnivalUIModule.CarnivalTimeState.Active)]
    [InlineData(0, 3, CarnivalUIModule.CarnivalTimeState.Reward)]
    [InlineData(-5, 1, CarnivalUIModule.CarnivalTimeState.Reward)]
    [InlineData(-5, 0, CarnivalUIModule.CarnivalTimeState.OutDate)]
    public void The_times_give_the_state(int toEnd, int toExpiry, CarnivalUIModule.CarnivalTimeState state)
    {
        // Both limits are exclusive: an end at this very second already gives Reward, and an
        // expiry at this second gives OutDate. Taking whole seconds times 1000 keeps the offsets
        // on second boundaries.
        var now = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.Second) * 1000;
        Carnival.TaskData = new STC_TaskOpenUI_MSG
        {
            Endtime = now + toEnd * 1000,
            Expiredtime = now + toExpiry * 1000,
        };
        Assert.Equal(state, Carnival.GetCarnivalTimeState());
        // Without an Endtime the state is None, even though the expiry still lies ahead.
        Carnival.TaskData = new STC_TaskOpenUI_MSG { Expiredtime = now + 1000 };
        Assert.Equal(CarnivalUIModule.CarnivalTimeState.None, Carnival.GetCarnivalTimeState());
    }

    /// <summary>
    /// 86400 seconds still read as a clock, 24:00:00; one second more turns to whole days, rounded
    /// down, so 86401 gives 1d.
    /// </summary>
    [Theory]
    [InlineData(1, "00:00:01")]
    [InlineData(86400, "24:00:00")]
    [InlineData(86401, "1d")]
    [InlineData(172800, "2d")]
    public void The_buttons_time_turns_to_days_only_past_a_whole_day(long seconds, string shown) =>
        Assert.Equal(shown, MainController.GetShowTime(seconds));
}
