namespace Corvane.Meta.Festivals;

/// <summary>
/// The labour festival button's steps that the main screen keeps by name. The button takes each of them through the screen, so
/// that a replacement of the screen's step is the one that runs.
/// </summary>
public interface ILabourFestivalScreen : IMainScreen
{
    void RefreshLaborTimeDes();

    void RequestDuanYueData(bool showPanel);

    void OnDuanYueBtnClick();
}
