/*
 * Joins the main screen to the DayTaskButton, which holds the behaviour of the daily tasks. Calls
 * through IDayTaskScreen pass through the screen's own methods before they reach the button, so
 * both kinds of caller run the same step.
 */
namespace Corvane.Meta.MainScreen;

// The daily tasks' button, in its own class.
public sealed partial class MainController : IDayTaskScreen
{
    DayTaskButton dayTask => Part<DayTaskButton>(DayTaskButton.Create);

    void RigistMainEveryDayTaskBtnEvent() => dayTask.Register();

    void OnEveryDayTaskBtnOpen() => dayTask.Open();

    void SendGetDayTaskPacket(bool openPanel) => dayTask.SendGetDayTaskPacket(openPanel);

    void DayTaskClick() => dayTask.Click();

    /// <summary>
    /// Public, so code holding the controller can refresh the red point without going through the
    /// interface.
    /// </summary>
    public void RefreshDayTaskRed() => dayTask.RefreshDayTaskRed();

    void RefreshEveryDayTaskBtn() => dayTask.RefreshEveryDayTaskBtn();

    void GetDayTaskPacketBack() => dayTask.GetDayTaskPacketBack();

    void IDayTaskScreen.RefreshEveryDayTaskBtn() => RefreshEveryDayTaskBtn();

    void IDayTaskScreen.SendGetDayTaskPacket(bool openPanel) => SendGetDayTaskPacket(openPanel);

    void IDayTaskScreen.GetDayTaskPacketBack() => GetDayTaskPacketBack();

    void IDayTaskScreen.RefreshDayTaskRed() => RefreshDayTaskRed();

    void IDayTaskScreen.DayTaskClick() => DayTaskClick();
}
