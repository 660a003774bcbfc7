namespace Corvane.Meta.MainScreen;

// The daily tasks' button, in its own class.
public sealed partial class MainController
{
    DayTaskButton dayTask => Part<DayTaskButton>();

    void RigistMainEveryDayTaskBtnEvent() => dayTask.Register();

    void OnEveryDayTaskBtnOpen() => dayTask.Open();

    void SendGetDayTaskPacket(bool openPanel) => dayTask.SendGetDayTaskPacket(openPanel);

    void DayTaskClick() => dayTask.Click();

    public void RefreshDayTaskRed() => dayTask.RefreshDayTaskRed();
}
