/*
 * Forwards the main screen's mail steps to the MailButton that Part supplies, and opens the icon
 * refresh to others through IMailScreen.
 */
namespace Corvane.Meta.MainScreen;

// The mail button, in its own class.
public sealed partial class MainController : IMailScreen
{
    MailButton mail => Part<MailButton>(MailButton.Create);

    void RigistMainMailBtnEvent() => mail.Register();

    void OnMailBtnOpen() => mail.Open();

    void MailBtnHandleEvent(int eventId) => mail.HandleEvent(eventId);

    internal static void OnMailBtnClicked() => MailButton.Click();

    void RefreshMailIconState() => mail.RefreshMailIconState();

    /// <summary>
    /// Explicit, so the method of the same name stays private.
    /// </summary>
    void IMailScreen.RefreshMailIconState() => RefreshMailIconState();
}
