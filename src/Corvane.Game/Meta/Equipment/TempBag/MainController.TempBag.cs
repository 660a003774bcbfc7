/*
 * Hands the main screen's temporary bag steps to its TempBagButton part, and implements
 * ITempBagScreen explicitly so that the button can call refresh and click back on the screen.
 */
namespace Corvane.Meta.MainScreen;

// The temporary bag's side button, in its own class.
public sealed partial class MainController : ITempBagScreen
{
    TempBagButton tempBag => Part<TempBagButton>(TempBagButton.Create);

    void RigistTempBagBtnBtnEvent() => tempBag.Register();

    void OnTempBagBtnOpen() => tempBag.Open();

    void TempBagBtnHandleEvent(int eventId) => tempBag.HandleEvent(eventId);

    public void RefreshTempBagBtn() => tempBag.Refresh();

    void OnClickTempBagBtn() => tempBag.Click();

    void ITempBagScreen.RefreshTempBagBtn() => RefreshTempBagBtn();

    void ITempBagScreen.OnClickTempBagBtn() => OnClickTempBagBtn();
}
