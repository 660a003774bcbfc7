/*
 * Lets the main screen answer for the carnival button while the work is done in CarnivalButton.
 * The screen's private methods each pass their call to that part, and the explicit ICarnivalScreen
 * members call those private methods in turn. A step that the button takes through the interface
 * thus goes from button to screen and back to the button. The static time helpers pass straight to
 * CarnivalButton and need no screen.
 */
using System.Collections;
using PTask;

namespace Corvane.Meta.MainScreen;

// The carnival's button and the main screen's beat, in their own class.
public sealed partial class MainController : ICarnivalScreen
{
    /// <summary>
    /// Fetched through Part at each use, with the factory handed along, so no field here has to be
    /// set beforehand.
    /// </summary>
    CarnivalButton carnival => Part<CarnivalButton>(CarnivalButton.Create);

    static int CarnivalElement => CarnivalButton.Element;

    void RigistMainCarnivalBtnEvent() => carnival.Register();

    void OnOpenTaskInit() => carnival.Open();

    // The carnival's second comes with the page's beat, which the page's close stops.
    void OnCloseTask() { }

    void StartBeat() => carnival.StartBeat();

    void StopBeat() => carnival.StopBeat();

    IEnumerator CarnivalUpdate(int generation) => carnival.CarnivalUpdate(generation);

    void SendGetTaskDataPacket(bool openPanel) => carnival.SendGetTaskDataPacket(openPanel);

    void CarnivalClick() => carnival.Click();

    void GetTaskDataPacketBack() => carnival.GetTaskDataPacketBack();

    void HandleCarnivalData(Google.Protobuf.ByteString data) => carnival.HandleCarnivalData(data);

    void ShowTaskIconState(DMainUITask task, bool rewardsWaiting) => carnival.ShowTaskIconState(task, rewardsWaiting);

    void ShowCarnivalRedPoint() => carnival.ShowCarnivalRedPoint();

    /// <summary>Whole days beyond one day; up to it, hours, minutes and seconds.</summary>
    public static string GetShowTime(long seconds) => CarnivalButton.GetShowTime(seconds);

    internal static bool MoreThanDay(long seconds) => CarnivalButton.MoreThanDay(seconds);

    internal static int GetDay(long seconds) => CarnivalButton.GetDay(seconds);

    /// <summary>
    /// This and the members below call the screen's own method, not the carnival part directly;
    /// going direct would pass by a replacement of that method.
    /// </summary>
    IEnumerator ICarnivalScreen.CarnivalUpdate(int generation) => CarnivalUpdate(generation);

    void ICarnivalScreen.ShowTaskIconState(DMainUITask task, bool rewardsWaiting) =>
        ShowTaskIconState(task, rewardsWaiting);

    void ICarnivalScreen.ShowCarnivalRedPoint() => ShowCarnivalRedPoint();

    void ICarnivalScreen.SendGetTaskDataPacket(bool openPanel) => SendGetTaskDataPacket(openPanel);

    void ICarnivalScreen.GetTaskDataPacketBack() => GetTaskDataPacketBack();

    void ICarnivalScreen.CarnivalClick() => CarnivalClick();

    void ICarnivalScreen.StopBeat() => StopBeat();
}
