namespace Corvane.Meta.MainScreen;

// The carnival's button and the main screen's beat, in their own class.
public sealed partial class MainController
{
    CarnivalButton carnival => Part<CarnivalButton>();

    static int CarnivalElement => CarnivalButton.Element;

    void RigistMainCarnivalBtnEvent() => carnival.Register();

    void OnOpenTaskInit() => carnival.Open();

    // The carnival's second comes with the page's beat, which the page's close stops.
    void OnCloseTask() { }

    void StartBeat() => carnival.StartBeat();

    void StopBeat() => carnival.StopBeat();

    void SendGetTaskDataPacket(bool openPanel) => carnival.SendGetTaskDataPacket(openPanel);

    void CarnivalClick() => carnival.Click();

    void HandleCarnivalData(Google.Protobuf.ByteString data) => carnival.HandleCarnivalData(data);

    /// <summary>Whole days beyond one day; up to it, hours, minutes and seconds.</summary>
    public static string GetShowTime(long seconds) => CarnivalButton.GetShowTime(seconds);
}
