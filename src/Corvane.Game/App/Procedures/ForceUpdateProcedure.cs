/*
 * Passes start-up on unless the hot update info asks for a forced update. When it does, HandleNext
 * is not called, so the chain stops at a notice whose button opens the info's URL and quits the
 * game. DownloadingAPK stands apart from this: it is a coroutine that its caller has to run.
 */
using System.Collections;

namespace QVMain;

/// <summary>Ends start-up when the server no longer takes this build.</summary>
public sealed class ForceUpdateProcedure() : StartupStep(LocalText.CheckingRelease, 0.3f)
{
    static HotUpdateInfo Info => GameGlobal.HotUpdate.Info;

    /// <summary>Fetches the new build inside the app, on platforms that can install one. Start-up does not take this road.</summary>
    public static IEnumerator DownloadingAPK(FileDownload download)
    {
        while (!download.isFinish && !download.TimeOut())
        {
            LoginPanelControl.SetForceUpdateInfo(download.totalSize, download.progress);
            yield return null;
        }
        // The loop also ends on a time-out, and a finished download may still carry an error, so
        // only a finish without one leads to the installer.
        if (download is { isFinish: true, errorStatus: AsyncHttpDownload.EErrorStatus.None })
            LoginPanelControl.ShowTip(
                LocalText.UpdateRequired,
                LocalText.ReleaseDownloaded,
                PluginUserBridge.Instance.gotoInstallApk
            );
        else
        {
            download.OnTimeOut();
            LoginPanelControl.ShowTip(LocalText.UpdateRequired, LocalText.ReleaseDownloadFailed, GameGlobal.QuitGame);
        }
    }

    protected override void Begin() => CheckNeedForceUpdate();

    void CheckNeedForceUpdate()
    {
        if (Info.UpdateType != EUpdateType.ForceUpdate)
        {
            HandleNext();
            return;
        }
        LoginPanelControl.SetForceUpdateTip(
            LanguageUtil.GetLocalTextById(LocalText.UpdateRequired),
            Info.Notice,
            LanguageUtil.GetLocalTextById(LocalText.Confirm),
            _ =>
            {
                Browser.Open(Info.URL);
                GameGlobal.QuitGame();
            }
        );
    }
}
