/*
 * Runs the package download as a coroutine and reports its progress and outcome to the platform
 * bridge. Handle calls StartDown, which sets the URL, the download id and the host details that go
 * into the reports, and then starts Download. That loop ends when the transfer is finished, and
 * passes control to HandleNext or HandleFail by its error status.
 */
using System.Collections;
using System.Net;
using System.Net.Sockets;
using static QVMain.HotUpdate.AsyncHttpDownload;

namespace QVMain.HotUpdate;

public enum DownloadStatusType
{
    FINISHED,
    FAILED,
    CANCELLED,
    DOWNLOADING,
}

public enum DownloadResourceType
{
    IMAGE,
    VIDEO,
    UNKOWN,
}

/// <summary>Downloads the package, reports on it every frame, and gives up on a transfer that has gone silent.</summary>
public class DownloadFilesProcedure : AbsProcedure
{
    /// <summary>
    /// Null before the first download and after a failed one; BILog sends nothing while it is null.
    /// </summary>
    FileDownload? fileDownload;

    public string verifiedUrl { get; private set; } = "";
    public string downloadId { get; private set; } = "";
    public string host { get; private set; } = "";
    public string ipAddress { get; private set; } = "";

    public override void Handle() => StartDown();

    public void StartDown()
    {
        verifiedUrl = GameGlobal.HotUpdate.Info.URL;
        downloadId = GenerateDownloadId();
        // A URL that does not parse leaves host and address empty in the reports, and the download
        // is still started.
        var address = HttpClients.Parse(verifiedUrl);
        host = address?.Host ?? "";
        ipAddress = address == null ? "" : GenerateHostIP(address);
        GameGlobal.CoroutineTask.CreatCoroutineTask(Download(), null, true);
    }

    /// <summary>
    /// The new Guid gives repeated attempts at one URL different ids, even within the same second.
    /// </summary>
    public string GenerateDownloadId() =>
        $"{DeviceUtil.deviceId}_{Guid.NewGuid()}_{(World.Current.Clock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds}";

    /// <summary>Empty when the host has no IPv4 address.</summary>
    public string GenerateHostIP(Uri address)
    {
        try
        {
            return Dns.GetHostAddresses(address.DnsSafeHost, AddressFamily.InterNetwork).FirstOrDefault()?.ToString()
                ?? "";
        }
        catch (Exception error) when (error is SocketException or ArgumentException)
        {
            // A failed lookup costs the reports their address, but does not stop the download.
            return "";
        }
    }

    public void BILog(DownloadStatusType status, string errorMessage)
    {
        if (fileDownload == null)
            return;
        PluginUserBridge.Instance.onCDNResourceDownloadReport(
            downloadId,
            verifiedUrl,
            host,
            ipAddress,
            status,
            errorMessage,
            (long)fileDownload.CostTime(),
            DownloadResourceType.UNKOWN,
            fileDownload.completeSize,
            fileDownload.totalSize,
            fileDownload.totalSize,
            0,
            fileDownload.xDkCache()
        );
    }

    IEnumerator Download()
    {
        var download = fileDownload = new FileDownload(verifiedUrl);
        download.Start();
        while (!download.isFinish)
        {
            // The wait comes before the report, so a transfer that finishes meanwhile is reported
            // as DOWNLOADING once more before its final status.
            yield return Wait.EndOfFrame;
            BILog(DownloadStatusType.DOWNLOADING, "");
            // A timeout does not leave the loop by itself; the loop still waits for isFinish, and
            // the outcome is read from errorStatus below.
            if (download.TimeOut())
                download.OnTimeOut();
        }

        if (download.errorStatus == EErrorStatus.None)
        {
            BILog(DownloadStatusType.FINISHED, "");
            HandleNext();
            yield break;
        }
        // Reported before the field is cleared, since BILog reads the sizes and the time from it
        // and would otherwise return without a report.
        BILog(DownloadStatusType.FAILED, download.errorStatus.ToString());
        download.Abort();
        fileDownload = null;
        HandleFail();
    }
}
