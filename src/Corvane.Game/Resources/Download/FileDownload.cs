/*
 * Start clears the sizes and calls Download, which creates an AsyncHttpDownload and hands it two
 * callbacks. Those copy its sizes or its error into this object, mostly on pool threads, while the
 * owner polls isFinish and TimeOut. TimeOut only reports the silence; the owner must call
 * OnTimeOut to end the transfer.
 */
using static QVMain.HotUpdate.AsyncHttpDownload;

namespace QVMain.HotUpdate;

/// <summary>The main thread's handle on a download: its outcome, its sizes and its speed.</summary>
public sealed class FileDownload(string url)
{
    // Taken here because the transfer notifies on pool threads.
    readonly TimeProvider clock = World.Current.Clock;
    AsyncHttpDownload? asyncDownload;
    volatile bool finished;
    long startTime;
    long curTime;
    long lastCompleteSize;

    public string URL => url;
    public string downloadFileName => FileNameOf(url);
    public bool isFinish => finished;
    public EErrorStatus errorStatus { get; private set; }
    public long completeSize { get; private set; }
    public long totalSize { get; private set; }

    /// <summary>Bytes per second between the last two blocks.</summary>
    public long downloadSpeed { get; private set; }
    public float progress => totalSize == 0 ? 0 : (float)completeSize / totalSize;

    long Now => clock.GetUtcNow().Ticks - DateTime.UnixEpoch.Ticks;

    /// <summary>
    /// "res/a/b.zip" gives "b.zip", and a text without a slash is returned whole. A trailing slash
    /// gives an empty name, which the transfer refuses.
    /// </summary>
    public static string FileNameOf(string url) => url[(url.LastIndexOf('/') + 1)..];

    public void Start()
    {
        completeSize = totalSize = 0;
        startTime = Now;
        UpdateState();
        Download();
    }

    public void Download()
    {
        // A finished transfer cannot run again, so each attempt needs a new one. A refused name or
        // URL fails inside Start, so isFinish may be true on return; without a network nothing is
        // sent, and only the TimeOut polling notices.
        asyncDownload = new AsyncHttpDownload();
        asyncDownload.Start(url, downloadFileName, OnNotyfyCallback, OnNotifyErrorCallback);
    }

    public void Abort() => asyncDownload?.Abort();

    /// <summary>Ticks since the start.</summary>
    public float CostTime() => Now - startTime;

    public string xDkCache() => asyncDownload?.xDkCache ?? "";

    public void UpdateState() => finished = asyncDownload is { isFinish: true };

    /// <inheritdoc cref="AsyncHttpDownload.TimeOut"/>
    public bool TimeOut() => asyncDownload?.TimeOut() ?? true;

    public void OnTimeOut() => asyncDownload?.OnTimeOut();

    void OnNotyfyCallback(AsyncHttpDownload transfer)
    {
        completeSize = transfer.curCompleteSize;
        totalSize = transfer.allDownloadSize;
        MeasureSpeed();
        LoginPanelControl.SetHotUpdateInfo(completeSize, totalSize, downloadSpeed, progress);
        // Written last, so that whoever sees isFinish also sees the final sizes.
        finished = transfer.isFinish;
    }

    void OnNotifyErrorCallback(AsyncHttpDownload transfer)
    {
        errorStatus = transfer.errorStatus;
        // Follows errorStatus for the same reason: a poller that sees the end can read its cause.
        finished = true;
        Log.Error("isFinish  true");
    }

    void MeasureSpeed()
    {
        var now = Now;
        // The first block only sets the baseline. After that, 1024 bytes in 500,000 ticks (50 ms)
        // give 20,480 bytes per second. Two blocks at the same tick keep the former speed, and a
        // count that fell after a new Start gives 0.
        if (curTime > 0 && now > curTime)
            downloadSpeed = Math.Max(0, (completeSize - lastCompleteSize) * TimeSpan.TicksPerSecond / (now - curTime));
        lastCompleteSize = completeSize;
        curTime = now;
    }
}
