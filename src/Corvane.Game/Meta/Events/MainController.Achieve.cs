/*
 * Joins the main screen to the AchievementsButton that does the work; no achievement state is kept
 * here. The screen's own code calls the private methods, which forward to the button, while a
 * caller holding IAchievementsScreen enters by the explicit implementations, which go through
 * those same private methods. A change to a private step therefore reaches both routes.
 */
namespace Corvane.Meta.MainScreen;

// The achievements' button, in its own class.
public sealed partial class MainController : IAchievementsScreen
{
    AchievementsButton achievements => Part<AchievementsButton>(AchievementsButton.Create);

    void RigistMainAchieveBtnEvent() => achievements.Register();

    void OnOpenAchieveInit() => achievements.Open();

    void OnAchieveBtnClicked() => achievements.OnAchieveBtnClicked();

    void SendGetAchieveDataPacket(bool showPanel) => achievements.SendGetAchieveDataPacket(showPanel);

    void ShowDefaultValue() => achievements.ShowDefaultValue();

    void ShowAchieveLastDataPanel(bool showPanel) => achievements.ShowAchieveLastDataPanel(showPanel);

    void GetAchieveDataPacketBack() => achievements.GetAchieveDataPacketBack();

    void RefreshAchieveRedPoint() => achievements.RefreshAchieveRedPoint();

    void RefreshAchieveBtnLock() => achievements.RefreshAchieveBtnLock();

    void AchieveTipServerBack() => achievements.AchieveTipServerBack();

    /// <summary>
    /// The plain name finds the class's private method, not this explicit implementation, so the
    /// call does not recurse. The button's method of the same name must not call this step back on
    /// the screen, or the two would call each other without end.
    /// </summary>
    void IAchievementsScreen.OnAchieveBtnClicked() => OnAchieveBtnClicked();

    void IAchievementsScreen.SendGetAchieveDataPacket(bool showPanel) => SendGetAchieveDataPacket(showPanel);

    void IAchievementsScreen.ShowDefaultValue() => ShowDefaultValue();

    void IAchievementsScreen.ShowAchieveLastDataPanel(bool showPanel) => ShowAchieveLastDataPanel(showPanel);

    void IAchievementsScreen.GetAchieveDataPacketBack() => GetAchieveDataPacketBack();

    void IAchievementsScreen.RefreshAchieveRedPoint() => RefreshAchieveRedPoint();

    void IAchievementsScreen.RefreshAchieveBtnLock() => RefreshAchieveBtnLock();

    void IAchievementsScreen.AchieveTipServerBack() => AchieveTipServerBack();
}
