namespace Corvane.Meta.MainScreen;

// The online reward's button: the time to the next reward of the day's play, red while a reached one waits.
public sealed partial class MainController
{
    void RegistOnLineRewBtnEvent()
    {
        // TODO(online reward): the red point, the tap and the module's events.
    }

    void OnOnLineRewBtnOpen()
    {
        // TODO(online reward): the button from the module, and a quiet request.
    }

    void OnLineRewBtnHandleEvent(int eventId, EventCommArg? arg)
    {
        // TODO(online reward): the module's refresh and red point.
    }

    void UpdateOnLineRewBtn()
    {
        // TODO(online reward): the countdown to the next reward.
    }

    void SendGetOnLineAwardInfo()
    {
        // TODO(online reward): a quiet request.
    }

    void RefreshOnLineBtn()
    {
        // TODO(online reward): the button, its red point and its time.
    }
}
