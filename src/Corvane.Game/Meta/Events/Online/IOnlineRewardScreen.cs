namespace Corvane.Meta.Events;

/// <summary>
/// The online reward button's steps that the main screen keeps by name. The button takes each of them through the screen, so
/// that a replacement of the screen's step is the one that runs.
/// </summary>
public interface IOnlineRewardScreen : IMainScreen
{
    void RefreshOnLineBtn();

    void SendGetOnLineAwardInfo();

    void OnClickOnLineRewBtn();
}
