/*
 * Requests the update info and goes on when it arrives, or when it fails for a player with a
 * stored server address. Otherwise a tip offers the request again, and the chain waits here.
 */
using System.Collections;

namespace QVMain;

/// <summary>Asks the update server. A player who has played before goes on without its answer, perhaps offline.</summary>
public sealed class RequestServerListProcedure() : StartupStep(LocalText.FindingServer, 0.2f)
{
    protected override void Begin() => TryRequestServerList();

    void TryRequestServerList()
    {
        if (NetHelper.NetEnable() || HasEnterServer)
            HotUpdaterRequester.RequestInfo(GoOn, OnFailed);
        else
            OnFailed();
    }

    void OnFailed()
    {
        if (HasEnterServer)
            GoOn();
        else
            Run(ShowTip());
    }

    void GoOn()
    {
        // Undoes what ShowTip set, so that later tips do not inherit it.
        LoginPanelControl.s_HideOnClick = false;
        HandleNext();
    }

    IEnumerator ShowTip()
    {
        yield return CoroutineTaskManager.PointOneSecond;
        LoginPanelControl.s_HideOnClick = true;
        LoginPanelControl.ShowTip(null, LocalText.ServerUnreachable, TryRequestServerList);
    }
}
