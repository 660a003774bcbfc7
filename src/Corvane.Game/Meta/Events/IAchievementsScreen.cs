namespace Corvane.Meta.Events;

/// <summary>
/// The achievements button's steps that the main screen keeps by name. The button takes each of them through the
/// screen, so that a replacement of the screen's step is the one that runs.
/// </summary>
public interface IAchievementsScreen : IMainScreen
{
    void OnAchieveBtnClicked();

    void SendGetAchieveDataPacket(bool showPanel);

    void ShowDefaultValue();

    void ShowAchieveLastDataPanel(bool showPanel);

    void GetAchieveDataPacketBack();

    void RefreshAchieveRedPoint();

    void RefreshAchieveBtnLock();

    void AchieveTipServerBack();
}
