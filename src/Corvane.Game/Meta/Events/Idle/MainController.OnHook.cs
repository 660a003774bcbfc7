namespace Corvane.Meta.MainScreen;

// The idle rewards' button, in its own class.
public sealed partial class MainController
{
    IdleButton idle => Part<IdleButton>();

    void RigistMainOnHookBtnEvent() => idle.Register();

    void OnOpenHookInit() => idle.Open();

    void OnCloseHook() => idle.Close();

    void OnHookBtnHandleEvent(int eventId) => idle.HandleEvent(eventId);

    void OnHookBtnClicked() => idle.Click();

    void SendGetHangDataPacket(bool showPanel, bool showWaiting, bool redPoint, bool toQueue) =>
        idle.SendGetHangDataPacket(showPanel, showWaiting, redPoint, toQueue);

    void CheckWeakGuideHookBtnStart() => idle.CheckWeakGuideHookBtnStart();
}
