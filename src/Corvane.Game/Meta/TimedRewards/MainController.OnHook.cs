namespace Corvane.Meta.MainScreen;

// The idle rewards' button: it counts the time that the hero has been away and is red once the rewards can be claimed.
public sealed partial class MainController
{
    void RigistMainOnHookBtnEvent()
    {
        // TODO(idle rewards): the red point, the tap and the server's reply.
    }

    void OnOpenHookInit()
    {
        // TODO(idle rewards): the lock, and the once-a-second loop.
    }

    void CheckWeakGuideHookBtnStart()
    {
        // TODO(idle rewards): the lesson's hint on the button.
    }

    void OnHookBtnHandleEvent(int eventId)
    {
        // TODO(idle rewards): the lock follows the level.
    }

    /// <summary>Asks for the idle rewards: with their panel, the waiting panel, the red point, or a place in the popups.</summary>
    void SendGetHangDataPacket(bool showPanel, bool showWaiting, bool redPoint, bool toQueue)
    {
        // TODO(idle rewards): CTS_HangInfo_MSG.
    }

    void OnHookBtnClicked()
    {
        // TODO(idle rewards): the panel, or the level that opens it.
    }

    void OnCloseHook()
    {
        // TODO(idle rewards): the loop ends with the chapter page.
    }
}
