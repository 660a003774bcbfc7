using System.Globalization;
using Corvane.Game.Tests.Meta.MainScreen;
using PAchievement;
using PDailyTask;

namespace Corvane.Game.Tests.Meta.Events;

/// <summary>The daily tasks and the achievements on the main screen, against the real server and tables.</summary>
public sealed class TaskTests : MainScreenTest
{
    const int FirstRunDeed = 101;

    static DayTaskUIModule Tasks => GameGlobal.GetModule<DayTaskUIModule>();
    static AchieveMentUIModule Deeds => GameGlobal.GetModule<AchieveMentUIModule>();

    static STC_AchieveInfo_MSG Good(int points, int nextPrize) =>
        new()
        {
            Info = new DAchieveInfo
            {
                Point = points,
                NextPrizePid = nextPrize,
                List =
                {
                    new DAchieveGroup
                    {
                        GroupId = 1,
                        CurPid = FirstRunDeed,
                        List =
                        {
                            new DAchieve
                            {
                                Pid = FirstRunDeed,
                                CurValue = 1,
                                Open = true,
                                CompleteTime = 5000,
                            },
                        },
                    },
                },
            },
        };

    static DAchieveInfo? Stored() =>
        GameGlobal.DB.AchieveTable.Get() is { } bytes ? STC_AchieveInfo_MSG.Parser.ParseFrom(bytes).Info : null;

    void BeginRun()
    {
        ActionLog.Add(GameActionFactory.GetBattleChapterStart(1, 77, 0, 10, 100, 0));
        ActionLog.Send(GameActionModule.ESendReason.TiLiRecover);
        Rest();
    }

    [Fact]
    public void Refused_replies_keep_the_state_and_the_stored_copy()
    {
        Deeds.SetAchieveData(Good(points: 30, nextPrize: 2));
        Deeds.SaveDB();

        // A refused info reply, without info, neither replaces the state nor, saved later, the groups on the phone.
        new STC_ACHIEVEINFO_MSGHandler().Execute(new STC_AchieveInfo_MSG { ErrorCode = 467 });
        Assert.Equal((30, 2), (Deeds.AchieveData.Info.Point, Deeds.AchieveData.Info.NextPrizePid));
        Deeds.SaveDB();
        Assert.Single(Stored()!.List);

        // A refused claim moves to no prize, stores nothing and shows no popup.
        var announced = 0;
        Events.AddListener(UIEvent.UE_SHOW_ACHIEVEMENTPRIZE_ServerBack, _ => announced++);
        new STC_ACHIEVEPRIZE_MSGHandler().Execute(
            new STC_AchievePrize_MSG { ErrorCode = ErrorCode.ACHIEVE_PRIZE_POINT_ERROR, AwardPid = 2 }
        );
        Rest();
        Assert.Equal((2, 2, 0), (Deeds.AchieveData.Info.NextPrizePid, Stored()!.NextPrizePid, announced));
        Assert.False(IsShown(UIConst.BattleRewardPanel));

        new STC_ACHIEVEPRIZE_MSGHandler().Execute(new STC_AchievePrize_MSG { AwardPid = 2, NextPrizePid = 3 });
        Assert.Equal((3, 3, 1), (Deeds.AchieveData.Info.NextPrizePid, Stored()!.NextPrizePid, announced));
    }

    [Fact]
    public void A_claim_refused_as_not_the_next_prize_offers_the_one_that_the_server_names()
    {
        // The phone's copy is a prize ahead of the server, which has paid none: 30 points fall short of prize 2.
        Deeds.SetAchieveData(Good(points: 30, nextPrize: 2));
        Deeds.SaveDB();
        Panels.OpenUI(UIConst.AchieveMentPanel, EUILayerType.Normal1);
        Rest();
        var panel = (AchieveMentController)Panels.GetUIController(UIConst.AchieveMentPanel)!;
        var redPoint = Screen.Main.chapter.mainBtnView.achieveBtnView.View.GetUIGameObject("redPoint")!;
        Assert.False(panel.Mediator.getButton.ActiveSelf);

        var claim = CTS_ACHIEVEPRIZE_MSG_PF.CreatePacket();
        claim.GetMessage().AwardPid = 2;
        claim.SendPacket();
        Rest();

        // Prize 1 is what the 30 points reach, on the panel, on the main screen and in the copy.
        Assert.Equal((1, 1), (Deeds.AchieveData.Info.NextPrizePid, Stored()!.NextPrizePid));
        Assert.True(panel.Mediator.getButton.ActiveSelf);
        Assert.True(redPoint.ActiveSelf);
        Assert.False(IsShown(UIConst.BattleRewardPanel));
    }

    [Fact]
    public void A_damaged_stored_copy_starts_empty_and_a_good_one_comes_back()
    {
        Deeds.SetAchieveData(Good(points: 10, nextPrize: 1));
        Deeds.SaveDB();
        GameGlobal.GameModule.StartUp();
        Assert.Equal(10, Deeds.AchieveData.Info.Point);
        Assert.True(Deeds.GetAchieveMentDataById(FirstRunDeed)!.beOpen);

        GameGlobal.DB.AchieveTable.Save([0xFF, 0xFF, 0xFF, 0x0F, 0x12]);
        GameGlobal.GameModule.StartUp();
        Assert.Null(Deeds.AchieveData.Info);
        Assert.False(Deeds.HaveRewardToGet);
    }

    [Fact]
    public void The_banner_skips_what_it_does_not_know_and_runs_again_for_the_next_push()
    {
        void Push(params int[] ids) =>
            new STC_ACHIEVE_TIP_MSGHandler().Execute(
                new STC_Achieve_Tip_MSG { DAchieve = { ids.Select(id => new DAchieve { Pid = id, Open = true }) } }
            );
        string Title() => Text(UIConst.AchieveMentTipPanel, "achieveTitle")!;

        Push(999_999, FirstRunDeed);
        World.Step();
        Assert.True(IsShown(UIConst.AchieveMentTipPanel));
        Assert.Equal(GameGlobal.Data.GetLan(Deeds.GetAchieveMentDataById(FirstRunDeed)!.nameId), Title());
        StepSeconds(4);
        Assert.False(IsOpen(UIConst.AchieveMentTipPanel));

        Push(999_999);
        World.Step();
        Assert.False(IsOpen(UIConst.AchieveMentTipPanel));

        Push(201);
        World.Step();
        Assert.Equal(GameGlobal.Data.GetLan(Deeds.GetAchieveMentDataById(201)!.nameId), Title());
        StepSeconds(4);
        Assert.False(IsOpen(UIConst.AchieveMentTipPanel));
    }

    [Fact]
    public void The_chest_road_holds_back_only_the_panel_not_the_points_the_red_point_or_the_copy()
    {
        BeginRun();
        GameGlobal.UIController.OpenUI(UIConst.ChapterRewPanel, EUILayerType.Normal1);
        World.Step();
        var button = Screen.Main.chapter.mainBtnView.achieveBtnView;

        var packet = CTS_ACHIEVEINFO_MSG_PF.CreatePacket();
        packet.GetMessage().ShowUI = true;
        packet.SendPacket();
        Rest();

        Assert.False(IsOpen(UIConst.AchieveMentPanel));
        Assert.Equal("10", button.View.GetUIComponent<Label>("currentValue")!.Text);
        Assert.True(button.View.GetUIGameObject("redPoint")!.ActiveSelf);
        Assert.Equal(10, Stored()!.Point);
    }

    // Starts a run and claims the first task with its panel open, which brings up the reward popup.
    void ClaimTheFirstTaskOnItsPanel()
    {
        BeginRun();
        Panels.OpenUI(UIConst.DayTaskPanel, EUILayerType.Normal1);
        var claim = CTS_DAILYTASKREWARD_MSG_PF.CreatePacket();
        claim.GetMessage().TaskId = 1;
        claim.SendPacket();
        Rest();
    }

    [Fact]
    public void The_open_panel_follows_the_server_after_a_claim_whose_reply_was_lost()
    {
        BeginRun();
        Panels.OpenUI(UIConst.DayTaskPanel, EUILayerType.Normal1);
        Rest();

        // The server pays the first task, and its answer never comes.
        LoseReplyForGoodTo(MessageID.PACKET_CTS_DAILYTASKREWARD_MSG);
        var claim = CTS_DAILYTASKREWARD_MSG_PF.CreatePacket();
        claim.GetMessage().TaskId = 1;
        claim.syncBagOnFail = true;
        claim.SendPacket();
        Rest();
        Ping();
        Rest();
        TakeErrors();

        Assert.True(IsShown(UIConst.DayTaskPanel));
        Assert.Equal((int)CarnivalUIModule.CarnivalTaskButtonState.Got, Tasks.GetDayTaskDataNet(1)!.status);
        AssertSameBag();
    }

    [Fact]
    public void A_box_is_paid_out_with_its_panel_closed()
    {
        ClaimTheFirstTaskOnItsPanel();
        Panels.CloseUI(UIConst.BattleRewardPanel);
        Panels.CloseUI(UIConst.DayTaskPanel);
        Rest();
        Assert.False(IsOpen(UIConst.DayTaskPanel));
        Assert.True(Tasks.BeDayTasksBoxToOpen);

        var coins = Bag.GetItemCount(ItemDefine.Coin);
        BattleRewardDoubleHelper.dailyTask = true;
        BattleRewardDoubleHelper.dailyTask_arg = 1;
        BattleRewardArg.Of(Tasks.GetBoxDataById(1)!.Kv, "").Show();
        World.Step();
        Assert.True(BattleRewardDoubleHelper.DirectGet());
        Rest();

        Assert.Equal(coins + 1000, Bag.GetItemCount(ItemDefine.Coin));
        Assert.False(IsOpen(UIConst.BattleRewardPanel));
        Assert.True(Tasks.IsBoxClaimed(1));
        Assert.False(Tasks.HaveRed);
        AssertSameBag();
    }

    /// <summary>
    /// The game's list is a claim behind the server's: the task, or the box, that it offers was paid already. The
    /// refusal carries the task and the boxes as the server has them, and the panel and the button follow.
    /// </summary>
    [Theory]
    [InlineData("task")]
    [InlineData("box")]
    public void A_claim_refused_as_claimed_already_takes_the_servers_state(string claimed)
    {
        ClaimTheFirstTaskOnItsPanel();
        Click(Widget(UIConst.BattleRewardPanel, "continue"));
        Rest();
        Tasks.clickBoxId = 1;
        BattleRewardDoubleHelper.dailyTask = true;
        BattleRewardDoubleHelper.dailyTask_arg = 1;
        BattleRewardArg.Of(Tasks.GetBoxDataById(1)!.Kv, "").Show();
        World.Step();
        Assert.True(BattleRewardDoubleHelper.DirectGet());
        Rest();
        Assert.False(Tasks.HaveRed);
        GameGlobal.UIController.CloseUI(UIConst.SimpleTipPanel);
        var coins = Bag.GetItemCount(ItemDefine.Coin);
        var redPoint = Screen.Main.chapter.mainBtnView.Buttons[FunctionType.EveryDayTask].redPoint;

        if (claimed == "task")
            Tasks.GetDayTaskDataNet(1)!.status = (int)CarnivalUIModule.CarnivalTaskButtonState.Get;
        else
            Tasks.TaskData.Activity.RewardActivityBits = 0;
        Assert.True(Tasks.HaveRed);
        if (claimed == "task")
        {
            var claim = CTS_DAILYTASKREWARD_MSG_PF.CreatePacket();
            claim.GetMessage().TaskId = 1;
            claim.SendPacket();
        }
        else
        {
            var claim = CTS_DAILYTASKREWARDACTIVITY_MSG_PF.CreatePacket();
            claim.GetMessage().ConfId = 1;
            claim.SendPacket();
        }
        Rest();

        Assert.False(Tasks.HaveRed || redPoint.ActiveSelf);
        Assert.True(Tasks.IsBoxClaimed(1));
        Assert.Equal((int)CarnivalUIModule.CarnivalTaskButtonState.Got, Tasks.GetDayTaskDataNet(1)!.status);
        Assert.False(IsShown(UIConst.BattleRewardPanel));
        Assert.Equal(coins, Bag.GetItemCount(ItemDefine.Coin));
        // The box shares its code with a box not reached: told as opened, not as points lacking.
        var told = claimed == "task" ? NetHelper.ErrorcodeToTips(ErrorCode.DAILYTASK_CLAIMED_ERROR) : BoxOpened;
        Assert.Equal(told, Text(UIConst.SimpleTipPanel, "tip"));
    }

    static string BoxOpened => GameGlobal.Data.GetLan(TextId.Of("task.daily.box_opened"))!;

    [Fact]
    public void An_opened_box_ticks_every_item_it_gave_and_a_box_not_yet_opened_none()
    {
        Panels.OpenUI(UIConst.DayTaskPanel, EUILayerType.Normal1);
        Rest();
        var cell = ((DayTaskController)Panels.GetUIController(UIConst.DayTaskPanel)!).Mediator.taskBoxViewList[0];
        var box = new DDailyTaskActivityReward
        {
            Chapter = 80,
            Kv =
            {
                new KeyNum { Key = ItemDefine.Coin, Num = 3000 },
                new KeyNum { Key = ItemDefine.Diamond, Num = 30 },
            },
        };

        foreach (var claimed in (bool[])[true, false])
        {
            cell.Refresh(box, reached: true, claimed);
            World.Step();
            var extra = cell.View.GetUIGameObject("boxExtras")!.Transform.GetChild(0).SceneObject;
            Assert.Equal(claimed, cell.View.GetUIGameObject("boxFinish")!.ActiveSelf);
            Assert.Equal(claimed, extra.Transform.Find("hasGainFlag")!.SceneObject.ActiveSelf);
        }
    }

    // Space, Esc and a tap beside the items are all the popup's "continue".
    [Theory]
    [InlineData("continue")]
    [InlineData("noAdDirect")]
    public void A_box_is_taken_and_flies_to_the_top_bar_however_its_popup_is_left(string way)
    {
        ClaimTheFirstTaskOnItsPanel();
        Click(Widget(UIConst.BattleRewardPanel, "continue"));
        Rest();
        var coins = Bag.GetItemCount(ItemDefine.Coin);

        BattleRewardDoubleHelper.dailyTask = true;
        BattleRewardDoubleHelper.dailyTask_arg = 1;
        BattleRewardArg.Of(Tasks.GetBoxDataById(1)!.Kv, "").Show();
        World.Step();
        // What the bag holds as the popup closes is what flies to the top bar.
        var atClose = -1;
        void Closed(EventCommArg? _) => atClose = Bag.GetItemCount(ItemDefine.Coin);
        Events.AddListener(UIEvent.UE_CLOSE_REWARD, Closed);
        Click(Widget(UIConst.BattleRewardPanel, way));
        // A second press while the claim is on its way sends nothing more.
        Click(Widget(UIConst.BattleRewardPanel, "continue"));
        Rest();
        Events.RemoveListener(UIEvent.UE_CLOSE_REWARD, Closed);

        Assert.False(IsOpen(UIConst.BattleRewardPanel));
        Assert.True(Tasks.IsBoxClaimed(1));
        Assert.Equal((coins + 1000, coins + 1000), (atClose, Bag.GetItemCount(ItemDefine.Coin)));
        AssertSameBag();
    }

    // A claim whose reply is lost, or never comes: the game shows the tasks and the boxes as the server has them once
    // it hears the first answer or the resync that the time-out owes, the mailbox looked at before stays shut over
    // them, and the same claim again gives nothing.
    [Theory]
    [InlineData("task", true)]
    [InlineData("box", true)]
    [InlineData("task", false)]
    [InlineData("box", false)]
    public void A_claim_whose_reply_never_comes_shows_what_the_server_did_once_resynced(string claimed, bool forGood)
    {
        // The mailbox was looked at, and closed again.
        GameGlobal.GetModule<MailUIModule>().RequestMailOpenUI(true);
        Rest();
        Assert.True(IsOpen(UIConst.MailPanel));
        Panels.CloseUI(UIConst.MailPanel);
        BeginRun();
        // As the tasks' button asks for them, and their reply opens the panel.
        var list = CTS_DAILYTASKOPENUI_MSG_PF.CreatePacket();
        list.GetMessage().OpenUI = true;
        list.SendPacket();
        Rest();
        Assert.True(IsShown(UIConst.DayTaskPanel));
        void Claim()
        {
            if (claimed == "task")
            {
                var packet = CTS_DAILYTASKREWARD_MSG_PF.CreatePacket();
                packet.GetMessage().TaskId = 1;
                packet.syncBagOnFail = true;
                packet.SendPacket();
            }
            else
            {
                (BattleRewardDoubleHelper.dailyTask, BattleRewardDoubleHelper.dailyTask_arg) = (true, 1);
                Assert.True(BattleRewardDoubleHelper.DirectGet());
            }
        }
        if (claimed == "box")
        {
            // The task's points reach the first box.
            claimed = "task";
            Claim();
            Rest();
            Panels.CloseUI(UIConst.BattleRewardPanel);
            Rest();
            claimed = "box";
            Assert.True(Tasks.BeDayTasksBoxToOpen);
        }
        Assert.True(Tasks.HaveRed);

        var request =
            claimed == "task"
                ? MessageID.PACKET_CTS_DAILYTASKREWARD_MSG
                : MessageID.PACKET_CTS_DAILYTASKREWARDACTIVITY_MSG;
        if (forGood)
            LoseReplyForGoodTo(request);
        else
            LoseReplyTo(request);
        Claim();
        StepUntil(() => !ResyncIsOwed, timeoutSeconds: 30);
        Rest();
        Panels.CloseUI(UIConst.BattleRewardPanel);
        Rest();

        var told = Server.ReadDailyTasks(Player.UserId)!;
        Assert.Equal(
            told.Data.Tasks.Select(task => (task.Id, task.Progress, task.Status)).Order(),
            Tasks.GetAllDayTaskData().Select(task => (task.taskId, task.currentProgress, task.status)).Order()
        );
        Assert.Equal((told.Activity.Num, told.Activity.RewardActivityBits), (Tasks.Points, RewardBits()));
        // The panel, still open and not covered by the mailbox, shows the same.
        Assert.True(IsShown(UIConst.DayTaskPanel));
        Assert.False(IsOpen(UIConst.MailPanel));
        var panel = (DayTaskViewMediator)Panels.GetUIController(UIConst.DayTaskPanel)!.ViewMediator;
        var rows = Enumerable.Range(0, panel.taskViewList.Count).Select(i => panel.taskViewList[i]);
        Assert.Equal(
            told.Data.Tasks.Select(task => (task.Id, task.Status == 2, task.Status == 1)).Order(),
            rows.Select(row => (row.data.taskId, row.ButtonGot.ActiveSelf, row.ButtonGet.ActiveSelf)).Order()
        );
        var boxes = Enumerable.Range(0, panel.taskBoxViewList.Count).Select(i => panel.taskBoxViewList[i]);
        Assert.Equal(
            Enumerable
                .Range(1, panel.taskBoxViewList.Count)
                .Select(id => DayTaskUIModule.IsBitStatus(RewardBits(), id)),
            boxes.Select(box => box.beFinish)
        );
        Assert.Equal(told.Activity.Num.ToString(CultureInfo.InvariantCulture), panel.taskPercent.Text);
        Assert.Equal(
            Tasks.HaveRed,
            Screen.Main.chapter.mainBtnView.Buttons[FunctionType.EveryDayTask].redPoint.ActiveSelf
        );

        var coins = Bag.GetItemCount(ItemDefine.Coin);
        Claim();
        Rest();
        Assert.Equal(coins, Bag.GetItemCount(ItemDefine.Coin));
        AssertSameBag();
    }

    static int RewardBits() => Tasks.TaskData.Activity?.RewardActivityBits ?? 0;

    /// <summary>
    /// Left open across the server's reset, the panel asks for the new day. That ask can fail as any request, here refused
    /// whole by a server under maintenance, which owes no resync: the panel asks again until a reply brings the new day,
    /// in which the task claimed the day before is under way again.
    /// </summary>
    [Fact]
    public void The_open_panel_asks_for_the_new_day_again_after_an_ask_that_failed()
    {
        var now = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);
        new STC_DAILYTASKOPENUI_MSGHandler().Execute(
            new STC_DailyTaskOpenUI_MSG
            {
                Data = new DDailyTaskAll
                {
                    Tasks =
                    {
                        new DDailyTask
                        {
                            Id = 1,
                            Progress = 1,
                            Status = 2,
                        },
                    },
                },
                Activity = Tasks.TaskData.Activity,
                Timestamp = now + 10_000,
            }
        );
        Panels.OpenUI(UIConst.DayTaskPanel, EUILayerType.Normal1);
        World.Step();
        Mistreat(MessageID.PACKET_CTS_DAILYTASKOPENUI_MSG, Relay.Code(ErrorCode.PROTOCOL_SERVER_MAINTAIN));

        StepUntil(() => Tasks.GetDayTaskDataNet(1)?.status == 0, timeoutSeconds: 30);
        Assert.True(IsShown(UIConst.DayTaskPanel));
        Assert.True(Tasks.TaskData.Timestamp > TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds));
    }

    [Fact]
    public void Each_opening_of_the_main_screen_keeps_one_beat()
    {
        var beats = 0;
        Events.AddListener(UIEvent.CainivalTimeUpdate, _ => beats++);
        Reopen();
        Reopen();
        beats = 0;
        StepSeconds(3.5f);
        Assert.InRange(beats, 3, 4);
    }

    [Theory]
    // Statuses of tasks 5, 3, 9 and 1, and the order of the list.
    [InlineData(2, 0, 1, 0, new[] { 9, 1, 3, 5 })]
    [InlineData(1, 1, 2, 2, new[] { 3, 5, 1, 9 })]
    public void Claimable_tasks_come_first_then_those_under_way_then_the_claimed(
        int five,
        int three,
        int nine,
        int one,
        int[] order
    )
    {
        Tasks.TaskData = new STC_DailyTaskOpenUI_MSG
        {
            Data = new DDailyTaskAll
            {
                Tasks =
                {
                    new DDailyTask { Id = 5, Status = five },
                    new DDailyTask { Id = 3, Status = three },
                    new DDailyTask { Id = 9, Status = nine },
                    new DDailyTask { Id = 1, Status = one },
                },
            },
        };
        // Task 9 has no row: it is left out.
        Assert.Equal(order.Where(id => id != 9), Tasks.GetAllDayTaskData().Select(task => task.taskId));
    }

    void AssertSameBag() =>
        Assert.Equal(
            Server
                .ReadPlayer(Player.UserId)!
                .Bag.Items.Where(item => item.Pid == ItemDefine.Coin)
                .Sum(item => item.Num),
            Bag.GetItemCount(ItemDefine.Coin)
        );
}
