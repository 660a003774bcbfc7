/*
 * Forwards the main screen's calls to the labour festival's button, and lets the button call back
 * through ILabourFestivalScreen.
 */
namespace Corvane.Meta.MainScreen;

// The labour festival's button, in its own class.
public sealed partial class MainController : ILabourFestivalScreen
{
    LabourFestivalButton labourFestival => Part<LabourFestivalButton>(LabourFestivalButton.Create);

    static int LabourFestivalElement => LabourFestivalButton.Element;

    void RegistDuanYueEvent() => labourFestival.Register();

    void OnDuanYueBtnOpen() => labourFestival.Open();

    void DuanYueBtnHandleEvent(int eventId) => labourFestival.HandleEvent(eventId);

    void UpdateLaborFunBtn() => labourFestival.UpdateLaborFunBtn();

    void HandleLaborFunData(Google.Protobuf.ByteString data, bool open) =>
        labourFestival.HandleLaborFunData(data, open, calendars);

    /// <summary>
    /// A tap goes to the button's Click, which comes back through RequestDuanYueData with true, so
    /// that the panel is asked for.
    /// </summary>
    void OnDuanYueBtnClick() => labourFestival.Click();

    void RequestDuanYueData(bool showPanel) => LabourFestivalButton.RequestDuanYueData(showPanel);

    void RefreshLaborTimeDes() => labourFestival.RefreshLaborTimeDes();

    /// <summary>
    /// Explicit, since the private method of the same name cannot implement the interface.
    /// </summary>
    void ILabourFestivalScreen.RefreshLaborTimeDes() => RefreshLaborTimeDes();

    void ILabourFestivalScreen.RequestDuanYueData(bool showPanel) => RequestDuanYueData(showPanel);

    void ILabourFestivalScreen.OnDuanYueBtnClick() => OnDuanYueBtnClick();
}
