namespace Corvane.Meta.MainScreen;

// The achievements' button, in its own class.
public sealed partial class MainController
{
    AchievementsButton achievements => Part<AchievementsButton>();

    void RigistMainAchieveBtnEvent() => achievements.Register();

    void OnOpenAchieveInit() => achievements.Open();

    void SendGetAchieveDataPacket(bool showPanel) => achievements.SendGetAchieveDataPacket(showPanel);
}
