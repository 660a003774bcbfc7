namespace Corvane.Meta.Events;

/// <summary>
/// The sign-in event button's steps that the main screen keeps by name. The button takes each of them through the screen, so
/// that a replacement of the screen's step is the one that runs.
/// </summary>
public interface ISignInEventScreen : IMainScreen
{
    void RefreshActivationChipBtn();

    void RefreshActivationChipTimeDes();

    void RequestActivationChipData(bool showPanel);

    void OnActivationChiplBtnClick();
}
