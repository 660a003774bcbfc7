/*
 * Joins the main screen to its idle button, with no idle logic of its own. A step that the button
 * takes through IIdleScreen arrives at an explicit member, goes on to the private method of the
 * same name, and from there returns to IdleButton, which does the work. Calls from within the
 * controller enter at the private method, so a change made there reaches both routes.
 */
using System.Collections;

namespace Corvane.Meta.MainScreen;

// The idle rewards' button, in its own class.
public sealed partial class MainController : IIdleScreen
{
    /// <summary>
    /// The loop's run flag, generation and pass count live in this object, so opening, closing and
    /// ticking must all reach the same one.
    /// </summary>
    IdleButton idle => Part<IdleButton>(IdleButton.Create);

    void RigistMainOnHookBtnEvent() => idle.Register();

    void OnOpenHookInit() => idle.Open();

    /// <summary>
    /// Only clears the run flag: a loop asleep in its one-second wait ends when it next wakes. If
    /// the page has reopened by then, the newer generation number ends it instead.
    /// </summary>
    void OnCloseHook() => idle.Close();

    void OnHookBtnHandleEvent(int eventId) => idle.HandleEvent(eventId);

    void OnHookBtnClicked() => idle.Click();

    void SendGetHangDataPacket(bool showPanel, bool showWaiting, bool redPoint, bool toQueue) =>
        idle.SendGetHangDataPacket(showPanel, showWaiting, redPoint, toQueue);

    void CheckWeakGuideHookBtnStart() => idle.CheckWeakGuideHookBtnStart();

    IEnumerator TimeUpdate(int generation) => idle.TimeUpdate(generation);

    /// <summary>
    /// Called once a pass: 59 passes only redraw the time, and the 60th also sends the quiet
    /// request and restarts the count.
    /// </summary>
    void RefreshOneMinute(long beginMill) => idle.RefreshOneMinute(beginMill);

    void RefreshTime(long beginMill) => idle.RefreshTime(beginMill);

    void ShowOnHookState() => idle.ShowOnHookState();

    void RefreshLock() => idle.RefreshLock();

    void OnHookInCdButtonClicked() => idle.OnHookInCdButtonClicked();

    void OnHookCloseButtonClicked() => idle.OnHookCloseButtonClicked();

    void GetHangDataPacketBack() => idle.GetHangDataPacketBack();

    void JudgePutToQueue() => IdleButton.JudgePutToQueue();

    /// <summary>
    /// Static, so outside the interface: the button calls this and the hint's end through the class
    /// name.
    /// </summary>
    internal static bool OnHookHaveRedPoint(PHang.DHangInfo info) => IdleButton.OnHookHaveRedPoint(info);

    internal static void CheckWeakGuideHookBtnEnd() => IdleButton.CheckWeakGuideHookBtnEnd();

    IEnumerator IIdleScreen.TimeUpdate(int generation) => TimeUpdate(generation);

    void IIdleScreen.RefreshOneMinute(long beginMill) => RefreshOneMinute(beginMill);

    void IIdleScreen.RefreshTime(long beginMill) => RefreshTime(beginMill);

    void IIdleScreen.ShowOnHookState() => ShowOnHookState();

    void IIdleScreen.RefreshLock() => RefreshLock();

    void IIdleScreen.OnHookBtnClicked() => OnHookBtnClicked();

    void IIdleScreen.OnHookInCdButtonClicked() => OnHookInCdButtonClicked();

    void IIdleScreen.OnHookCloseButtonClicked() => OnHookCloseButtonClicked();

    void IIdleScreen.SendGetHangDataPacket(bool showPanel, bool showWaiting, bool redPoint, bool toQueue) =>
        SendGetHangDataPacket(showPanel, showWaiting, redPoint, toQueue);

    void IIdleScreen.GetHangDataPacketBack() => GetHangDataPacketBack();

    void IIdleScreen.JudgePutToQueue() => JudgePutToQueue();
}
