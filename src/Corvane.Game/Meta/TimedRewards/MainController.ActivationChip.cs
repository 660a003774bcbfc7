namespace Corvane.Meta.MainScreen;

// The sign-in event's button: shown while the event runs, with its time left, and red while a day can be signed.
public sealed partial class MainController
{
    void RigistMainActivationChipBtnEvent()
    {
        // TODO(sign-in): the red point, the tap and the module's refresh.
    }

    void OnActivationChipBtnOpen()
    {
        // TODO(sign-in): the button hidden until the event's reply, and a quiet request.
    }

    void OnActivationChipBtnHandleEvent(int eventId)
    {
        // TODO(sign-in): the module's refresh.
    }

    void UpdateActivationChipBtn()
    {
        // TODO(sign-in): the event's time left, and a request at the event's end and the day's.
    }

    void RequestActivationChipData(bool showPanel)
    {
        // TODO(sign-in): CTS_Sign_OpenUI_MSG.
    }
}
