namespace Corvane.Meta.MainScreen;

// The spring festival's button, in its own class.
public sealed partial class MainController
{
    SpringFestivalButton springFestival => Part<SpringFestivalButton>(SpringFestivalButton.Create);

    static int SpringFestivalElement => SpringFestivalButton.Element;

    void RegistSpringFestivalEvent() => springFestival.Register();

    void OnSpringFestivalBtnOpen() => springFestival.Open();

    /// <summary>Tells the festival's button and hub that what stands around them has changed.</summary>
    void RaiseSpringFestivalRefresh() => Dispatch(UIEvent.UE_SPRINGFESTIVAL_REFRESHSFUNDATA);

    void SpringFestivalBtnHandleEvent(int eventId) => springFestival.HandleEvent(eventId);

    void UpdateSpringFestivalBtn() => springFestival.Update();

    void HandleSpringFunData(Google.Protobuf.ByteString data, bool open) =>
        springFestival.HandleSpringFunData(data, open, calendars);

    internal static void OnSpringFestivalBtnClick() => SpringFestivalButton.Click();
}
