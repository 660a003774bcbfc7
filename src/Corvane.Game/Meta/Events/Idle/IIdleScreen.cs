using System.Collections;

namespace Corvane.Meta.Events;

/// <summary>
/// The idle button's steps that the main screen keeps by name. The button takes each of them through the screen, so
/// that a replacement of the screen's step is the one that runs.
/// </summary>
public interface IIdleScreen : IMainScreen
{
    IEnumerator TimeUpdate(int generation);

    void RefreshOneMinute(long beginMill);

    void RefreshTime(long beginMill);

    void ShowOnHookState();

    void RefreshLock();

    void OnHookBtnClicked();

    void OnHookInCdButtonClicked();

    void OnHookCloseButtonClicked();

    void SendGetHangDataPacket(bool showPanel, bool showWaiting, bool redPoint, bool toQueue);

    void GetHangDataPacketBack();

    void JudgePutToQueue();
}
