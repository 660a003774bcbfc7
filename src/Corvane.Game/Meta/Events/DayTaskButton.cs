namespace Corvane.Meta.Events;

/// <summary>
/// The daily tasks' button: shown from its level, red while a task or a box waits to be claimed. A tap asks for the
/// tasks, whose reply opens their panel.
/// </summary>
public sealed class DayTaskButton(IDayTaskScreen screen) : IMainScreenPart<DayTaskButton>
{
    public static DayTaskButton Create(IMainScreen screen) => new((IDayTaskScreen)screen);

    static DayTaskUIModule dayTaskUIModule => GameGlobal.GetModule<DayTaskUIModule>();

    MainViewMediator.SideBtnViewMediator Button => screen.SideButtons.Buttons[FunctionType.EveryDayTask];

    public void Register()
    {
        screen.AddRedPoint(RedPointManager.Define.EveryDayTask, Button.redPoint);
        EventTriggerListener.BindClicked(Button.View.ThisGameObject, _ => screen.DayTaskClick());
        screen.AttachEvent(UIEvent.UE_SHOW_DAYTASK_ServerBack, _ => screen.GetDayTaskPacketBack());
        screen.AttachEvent(UIEvent.UE_GET_DAYTASKREWARD_ServerBack, _ => screen.RefreshDayTaskRed());
        screen.AttachEvent(UIEvent.UE_GET_DAYTASKREWARDACTIVITY_ServerBack, _ => screen.RefreshDayTaskRed());
        screen.AttachEvent(UIEvent.UE_DAYTASK_REFUSED_Sync, _ => screen.RefreshDayTaskRed());
        screen.AttachEvent(UIEvent.UE_OnHookAward_ServerBack, _ => screen.SendGetDayTaskPacket(false));
        screen.AttachEvent(UIEvent.UE_REFRESH_LEVEL, _ => screen.RefreshEveryDayTaskBtn());
    }

    // The tasks themselves are asked for with the page's other data; until they come, the last reply holds.
    public void Open()
    {
        screen.RefreshDayTaskRed();
        screen.RefreshEveryDayTaskBtn();
    }

    public void RefreshEveryDayTaskBtn() =>
        screen.SetMainBtnState(FunctionType.EveryDayTask, screen.IsCanShowBtn(FunctionType.EveryDayTask));

    public void SendGetDayTaskPacket(bool openPanel)
    {
        screen.AskedForPanel(openPanel);
        var packet = CTS_DAILYTASKOPENUI_MSG_PF.CreatePacket();
        packet.GetMessage().OpenUI = openPanel;
        packet.showWaiting = openPanel;
        packet.SendPacket();
    }

    public void Click() => screen.SendGetDayTaskPacket(true);

    // A reply that lands while a run ends still lights the button, which the return shows.
    public void GetDayTaskPacketBack()
    {
        if (!screen.InBattle && dayTaskUIModule.TaskData.OpenUI)
            screen.OpenUI(UIConst.DayTaskPanel, EUILayerType.Normal1);
        screen.RefreshDayTaskRed();
    }

    public void RefreshDayTaskRed() =>
        screen.SetMainBtnRedPointState(FunctionType.EveryDayTask, dayTaskUIModule.HaveRed);
}
