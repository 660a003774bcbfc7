/*
 * Forwards the main screen's sign-in event steps to a SignInEventButton part. The button calls
 * four of them back through ISignInEventScreen: a refresh event goes to its HandleEvent, returns
 * through the interface member to the private method here, and only then reaches the button's own
 * refresh.
 */
namespace Corvane.Meta.MainScreen;

// The sign-in event's button, in its own class.
public sealed partial class MainController : ISignInEventScreen
{
    SignInEventButton signInEvent => Part<SignInEventButton>(SignInEventButton.Create);

    void RigistMainActivationChipBtnEvent() => signInEvent.Register();

    void OnActivationChipBtnOpen() => signInEvent.Open();

    void OnActivationChipBtnHandleEvent(int eventId) => signInEvent.HandleEvent(eventId);

    void RequestActivationChipData(bool showPanel) => SignInEventButton.RequestActivationChipData(showPanel);

    void OnActivationChiplBtnClick() => signInEvent.Click();

    void UpdateActivationChipBtn() => signInEvent.Update();

    void RefreshActivationChipBtn() => signInEvent.RefreshActivationChipBtn();

    void RefreshActivationChipTimeDes() => signInEvent.RefreshActivationChipTimeDes();

    /// <summary>
    /// Explicit, since a private method cannot implement an interface member; the unqualified call
    /// binds to that private method, not to itself.
    /// </summary>
    void ISignInEventScreen.RefreshActivationChipBtn() => RefreshActivationChipBtn();

    void ISignInEventScreen.RefreshActivationChipTimeDes() => RefreshActivationChipTimeDes();

    void ISignInEventScreen.RequestActivationChipData(bool showPanel) => RequestActivationChipData(showPanel);

    void ISignInEventScreen.OnActivationChiplBtnClick() => OnActivationChiplBtnClick();
}
