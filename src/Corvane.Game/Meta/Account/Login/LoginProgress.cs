namespace Corvane.Meta.Account;

/// <summary>What the title screen's bar and its two lines of text show. Only the reports may come from another thread.</summary>
[NoHotFix]
public sealed class LoginProgress
{
    const int None = -1;
    const string FORMAT_TIP_PERCENT = "{0}({1}%)";
    const string FORMAT_TIP_HOT_UPDFATE = "{0}   ({1}/{2})";
    const string FORMAT_TIP_FORCE_UPDFATE = "{0}";
    const string STR_KBS = "KB/S";
    const string STR_B = "B";
    const string STR_KB = "KB";
    const string STR_MB = "MB";
    const string STR_GB = "GB";

    readonly Queue<ProgressTask> queue = [];
    string curStrTip = "";
    int curPer = None;
    long completeSize = None;
    long totalSize = None;
    long downloadSpeed = None;
    long totalSize_2 = None;

    /// <summary>May pass 1 by less than a step.</summary>
    public float Progress { get; set; }

    public string StepText { get; private set; } = "";

    public string DownloadText { get; private set; } = "";

    public static string SizeText(long bytes) =>
        bytes switch
        {
            < 1 << 10 => bytes + STR_B,
            < 1 << 20 => (bytes >> 10) + STR_KB,
            < 1 << 30 => (bytes >> 20) + STR_MB,
            _ => (bytes >> 30) + STR_GB,
        };

    /// <summary>A new step means that the last one's download, if it had one, is over.</summary>
    public void Enqueue(string tip, float percent)
    {
        ResetDownload();
        queue.Enqueue(new(tip, percent));
    }

    public void ReportPercent(float progress) => curPer = (int)(progress * 100);

    public void ReportUpdate(long complete, long total, long speed, float progress)
    {
        ReportPercent(progress);
        (completeSize, totalSize) = (complete, total);
        if (speed != 0)
            downloadSpeed = speed;
    }

    public void ReportRelease(long total, float progress)
    {
        ReportPercent(progress);
        totalSize_2 = total;
    }

    public void ResetDownload()
    {
        curPer = None;
        downloadSpeed = totalSize_2 = completeSize = totalSize = None;
        curStrTip = DownloadText = "";
    }

    /// <returns>Whether the bar has moved in this frame.</returns>
    public bool Advance(float speed)
    {
        var moved = AdvanceBar(speed);
        if (curPer != None)
            StepText = StrUtil.Format(FORMAT_TIP_PERCENT, curStrTip, curPer);
        if (downloadSpeed != None && completeSize != None)
            DownloadText = StrUtil.Format(
                FORMAT_TIP_HOT_UPDFATE,
                downloadSpeed / 1024 + STR_KBS,
                SizeText(completeSize),
                SizeText(totalSize)
            );
        else if (totalSize_2 != None)
            DownloadText = StrUtil.Format(FORMAT_TIP_FORCE_UPDFATE, SizeText(totalSize_2));
        return moved;
    }

    bool AdvanceBar(float speed)
    {
        // A download runs in the step that was queued last: those before it are over, though the bar had yet to reach
        // them, and the percentage is shown beside that step's text rather than an earlier one's.
        if (curPer != None)
        {
            while (queue.Count > 1)
                queue.Dequeue();
        }
        if (!queue.TryPeek(out var task))
            return false;
        StepText = curStrTip = task.tip;
        if (task.percent > Progress)
        {
            Progress += speed;
            return true;
        }
        queue.Dequeue();
        return false;
    }

    readonly record struct ProgressTask(string tip, float percent);
}
