using System.Globalization;
using PDailyTask;

namespace Corvane.Meta.Events;

/// <summary>
/// Today's tasks and the boxes of their activity points. Claims go to the server; the module applies the replies, and
/// this redraws from it. A claim's reply carries only what it claimed, while its rewards may count for other tasks, so
/// each claim is followed by asking for the whole list again. Left open across the end of the task day, it asks for
/// the new day, and again each second until a reply brings it.
/// </summary>
public sealed class DayTaskController : WipingController<DayTaskViewMediator>
{
    const int AnalyticsPanelId = 7;
    const int MissingOnly = 10;

    DayTaskUIModule module = null!;
    int maxPointValue;

    DayTurnAsk dayTurn;

    // Lists asked for after a claim, still to come: they redraw the rows where the player left them.
    int claimRefreshes;

    public override void OnCreate()
    {
        module = GameGlobal.GetModule<DayTaskUIModule>();
        base.OnCreate();
        MainPanelEvent.AddEvent(MainPanelEventId.GoTask, GoTask);
    }

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.ButtonClose, _ => OnButtonCloseClicked());
        AttachEvent(UIEvent.UE_SHOW_DAYTASK_ServerBack);
        AttachEvent(UIEvent.UE_GET_DAYTASKREWARD_ServerBack);
        AttachEvent(UIEvent.UE_GET_DAYTASKREWARDACTIVITY_ServerBack);
        AttachEvent(UIEvent.UE_DAYTASK_REFUSED_Sync);
        AttachEvent(UIEvent.CainivalTimeUpdate);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        maxPointValue = GetMaxPointData();
        ShowDayTasksBox();
        UpdateSlider();
        ShowDayTasks();
        Mediator.ScrollToTop();
        claimRefreshes = 0;
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsPanelId, 0);
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        base.HandleEvent(eventId, arg);
        switch (eventId)
        {
            case UIEvent.UE_SHOW_DAYTASK_ServerBack:
                GetTaskDataPacketBack();
                break;
            case UIEvent.UE_GET_DAYTASKREWARD_ServerBack:
                OnTaskGetClickedSendMessageServerBack();
                break;
            case UIEvent.UE_GET_DAYTASKREWARDACTIVITY_ServerBack when IsActive:
                GetBoxRewardPacketBack();
                break;
            // Redrawn where the player left the list.
            case UIEvent.UE_DAYTASK_REFUSED_Sync when IsActive:
                ShowDayTasksBox();
                UpdateSlider();
                ShowDayTasks();
                break;
            case UIEvent.CainivalTimeUpdate:
                TimeUpdate();
                break;
        }
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        ShowDayTasks();
    }

    bool IsActive => Mediator.View.ThisGameObject.ActiveInHierarchy;

    /// <summary>A task panel that sends the player elsewhere makes way.</summary>
    void GoTask(object? target) => CloseSelf();

    int GetMaxPointData() => module.TaskData.Activity?.Rewards.Select(box => box.Chapter).DefaultIfEmpty(0).Max() ?? 0;

    void ShowDayTasksBox()
    {
        Mediator.taskBoxViewList.Clear();
        for (var n = 1; n <= module.BoxCount; n++)
        {
            if (module.GetBoxDataById(n) is not { } box)
                continue;
            var cell = Mediator.taskBoxViewList.Add();
            cell.Refresh(box, module.IsBoxReached(box), module.IsBoxClaimed(n));
            EventTriggerListener.BindClicked(cell.View.ThisGameObject, _ => ClickBox(cell), single: true);
        }
    }

    void UpdateSlider()
    {
        Mediator.SetSlider(maxPointValue > 0 ? (float)module.Points / maxPointValue : 0);
        Mediator.taskPercent.Text = module.Points.ToString(CultureInfo.InvariantCulture);
    }

    void ShowDayTasks()
    {
        Mediator.taskViewList.Clear();
        foreach (var task in module.GetAllDayTaskData())
        {
            var row = Mediator.taskViewList.Add();
            row.Refresh(task);
            EventTriggerListener.BindClicked(
                row.ButtonGet,
                _ => OnTaskGetClickedSendMessage(task.taskId),
                single: true
            );
            EventTriggerListener.BindClicked(row.ButtonGo, _ => OnButtonGoClicked(task), single: true);
        }
    }

    static void OnTaskGetClickedSendMessage(int taskId)
    {
        var packet = CTS_DAILYTASKREWARD_MSG_PF.CreatePacket();
        packet.GetMessage().TaskId = taskId;
        packet.showWaiting = true;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    static void SendGetDayTaskDataPacket(bool showWaiting = true)
    {
        var packet = CTS_DAILYTASKOPENUI_MSG_PF.CreatePacket();
        packet.GetMessage().OpenUI = false;
        packet.showWaiting = showWaiting;
        packet.SendPacket();
    }

    internal static void OnButtonGoClicked(DayTaskUIModule.DayTaskData task)
    {
        if (task.jumpPage < 0)
            return;
        if (task.jumpPage == MissingOnly)
        {
            SimpleTipController.OpenTip(
                StrUtil.Format(GameGlobal.Data.GetLan(Language.day00) ?? "", task.taskProgress - task.currentProgress)
            );
            return;
        }
        // A page still locked stays shut, and so does this panel: the task has nowhere to point.
        if (MainController.TurnTo(task.jumpPage))
            MainPanelEvent.CallEvent(MainPanelEventId.GoTask, task.taskRemind);
    }

    // A claim is heard whenever the module holds a task list, so that its items reach the bag with the panel shut.
    void OnTaskGetClickedSendMessageServerBack()
    {
        if (module.TaskData.Data != null)
            OnTaskGetClicked(module.TaskDataReward);
    }

    void OnTaskGetClicked(STC_DailyTaskReward_MSG reply)
    {
        ShowDayTasksBox();
        UpdateSlider();
        ShowDayTasks();
        ShowDayTaskRewardPanel(reply);
        RefreshAfterClaim();
    }

    void GetTaskDataPacketBack()
    {
        var afterClaim = claimRefreshes > 0;
        if (afterClaim)
            claimRefreshes--;
        if (!IsActive)
            return;
        maxPointValue = GetMaxPointData();
        ShowDayTasksBox();
        UpdateSlider();
        ShowDayTasks();
        if (!afterClaim)
            Mediator.ScrollToTop();
    }

    /// <summary>
    /// The other tasks' counts as the server now has them. The request leaves behind the claim's reply, and a later
    /// claim behind it, so no list can undo a claim; asking changes nothing on the server, so a lost reply costs only a
    /// redraw.
    /// </summary>
    void RefreshAfterClaim()
    {
        claimRefreshes++;
        SendGetDayTaskDataPacket();
    }

    static void ShowDayTaskRewardPanel(STC_DailyTaskReward_MSG reply)
    {
        var reason = StrUtil.Format(DayTaskUIModule.TaskReason, reply.Data?.Id ?? 0);
        BattleRewardArg.Of(reply.ItemChange?.Show ?? [], reason).Show();
        GameGlobal.GetModule<BagModule>().SyncItemChanged(reply.ItemChange?.Change, reason);
    }

    // The module has applied the claim and seen to the popup; this only redraws.
    void GetBoxRewardPacketBack()
    {
        ShowDayTasksBox();
        UpdateSlider();
        RefreshAfterClaim();
    }

    void OnButtonCloseClicked() => WipeOutAndClose();

    void ClickBox(DayTaskBoxViewMediator cell)
    {
        module.clickBoxId = cell.data.Id;
        if (cell.beReach && !cell.beFinish)
        {
            BattleRewardDoubleHelper.dailyTask = true;
            BattleRewardDoubleHelper.dailyTask_arg = cell.data.Id;
            BattleRewardArg.Of(cell.data.Kv, "").Show();
        }
        else if (cell.data.Kv.Count > 0)
            ItemHelper.ShowTip(cell.data.Kv[0].Key, 0);
    }

    void TimeUpdate()
    {
        if (IsActive && dayTurn.Due(module.TaskData.Timestamp, out var holdsScreen))
            SendGetDayTaskDataPacket(showWaiting: holdsScreen);
    }
}
