namespace Corvane.Meta.Equipment;

/// <summary>
/// The temporary bag button's steps that the main screen keeps by name. The button takes each of them through the screen, so
/// that a replacement of the screen's step is the one that runs.
/// </summary>
public interface ITempBagScreen : IMainScreen
{
    void RefreshTempBagBtn();

    void OnClickTempBagBtn();
}
