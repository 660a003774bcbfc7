/*
 * Forwards the main screen's pass calls to PassButton, which calls back through IPassScreen: a tap
 * runs from the button's listener to OnPassCheckBtnClicked here, and on to PassButton.Click, which
 * asks for the passes.
 */
namespace Corvane.Meta.MainScreen;

// The pass's button, in its own class.
public sealed partial class MainController : IPassScreen
{
    PassButton pass => Part<PassButton>(PassButton.Create);

    void RegistPassCheckBtnEvent() => pass.Register();

    void OnPassCheckBtnOpen() => pass.Open();

    public bool IsCanShowPassCheckActivePanel() => pass.IsCanShowPassCheckActivePanel();

    void RequestPassCheckOffer() => pass.RequestPassCheckOffer();

    void PassCheckBtnHandleEvent(int eventId, EventCommArg? arg) => pass.HandleEvent(eventId, arg);

    void UpdatePassCheckBtn() => pass.Update();

    void OnPassCheckBtnClicked() => PassButton.Click();

    void RequestPassPageData() => PassButton.RequestPassPageData();

    bool IPassScreen.IsCanShowPassCheckActivePanel() => IsCanShowPassCheckActivePanel();

    /// <summary>
    /// Explicit, so that the method of the same name can stay private.
    /// </summary>
    void IPassScreen.OnPassCheckBtnClicked() => OnPassCheckBtnClicked();
}
