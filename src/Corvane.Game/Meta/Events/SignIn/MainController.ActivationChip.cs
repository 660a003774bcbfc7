namespace Corvane.Meta.MainScreen;

// The sign-in event's button, in its own class.
public sealed partial class MainController
{
    SignInEventButton signInEvent => Part<SignInEventButton>();

    void RigistMainActivationChipBtnEvent() => signInEvent.Register();

    void OnActivationChipBtnOpen() => signInEvent.Open();

    void OnActivationChipBtnHandleEvent(int eventId) => signInEvent.HandleEvent(eventId);

    void RequestActivationChipData(bool showPanel) => SignInEventButton.RequestActivationChipData(showPanel);

    void OnActivationChiplBtnClick() => SignInEventButton.Click();

    void UpdateActivationChipBtn() => signInEvent.Update();
}
