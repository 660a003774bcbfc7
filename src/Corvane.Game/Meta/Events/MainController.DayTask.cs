namespace Corvane.Meta.MainScreen;

// The daily tasks' button: shown from its level, red while a task or a box waits to be claimed. A tap asks for the
// tasks, whose reply opens their panel.
public sealed partial class MainController
{
    static DayTaskUIModule dayTaskUIModule => GameGlobal.GetModule<DayTaskUIModule>();

    MainViewMediator.SideBtnViewMediator DayTaskButton => mainBtnView.Buttons[FunctionType.EveryDayTask];

    void RigistMainEveryDayTaskBtnEvent()
    {
        AddRedPoint(RedPointManager.Define.EveryDayTask, DayTaskButton.redPoint);
        EventTriggerListener.BindClicked(DayTaskButton.View.ThisGameObject, _ => DayTaskClick());
        AttachEvent(UIEvent.UE_SHOW_DAYTASK_ServerBack, _ => GetDayTaskPacketBack());
        AttachEvent(UIEvent.UE_GET_DAYTASKREWARD_ServerBack, _ => RefreshDayTaskRed());
        AttachEvent(UIEvent.UE_GET_DAYTASKREWARDACTIVITY_ServerBack, _ => RefreshDayTaskRed());
        AttachEvent(UIEvent.UE_OnHookAward_ServerBack, _ => SendGetDayTaskPacket(false));
        AttachEvent(UIEvent.UE_REFRESH_LEVEL, _ => RefreshEveryDayTaskBtn());
    }

    // The tasks themselves are asked for with the page's other data; until they come, the last reply holds.
    void OnEveryDayTaskBtnOpen()
    {
        RefreshDayTaskRed();
        RefreshEveryDayTaskBtn();
    }

    void RefreshEveryDayTaskBtn() =>
        SetMainBtnState(FunctionType.EveryDayTask, IsCanShowBtn(FunctionType.EveryDayTask));

    void SendGetDayTaskPacket(bool openPanel)
    {
        beOpenUiClick = openPanel;
        var packet = CTS_DAILYTASKOPENUI_MSG_PF.CreatePacket();
        packet.GetMessage().OpenUI = openPanel;
        packet.showWaiting = openPanel;
        packet.SendPacket();
    }

    void DayTaskClick() => SendGetDayTaskPacket(true);

    // A reply that lands while a run ends still lights the button, which the return shows.
    void GetDayTaskPacketBack()
    {
        if (!InBattle && dayTaskUIModule.TaskData.OpenUI)
            OpenUI(UIConst.DayTaskPanel, EUILayerType.Normal1);
        RefreshDayTaskRed();
    }

    public void RefreshDayTaskRed() => SetMainBtnRedPointState(FunctionType.EveryDayTask, dayTaskUIModule.HaveRed);
}
