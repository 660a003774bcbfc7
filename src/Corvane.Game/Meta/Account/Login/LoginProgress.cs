namespace Corvane.Meta.Account;

/// <summary>What the title screen's bar and its two lines of text show. Only the reports may come from another thread.</summary>
[NoHotFix]
public sealed class LoginProgress
{
    const int None = -1;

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
            < 1 << 10 => $"{bytes}B",
            < 1 << 20 => $"{bytes >> 10}KB",
            < 1 << 30 => $"{bytes >> 20}MB",
            _ => $"{bytes >> 30}GB",
        };

    public void Enqueue(string tip, float percent) => queue.Enqueue(new(tip, percent));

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
            StepText = $"{curStrTip}({curPer}%)";
        if (downloadSpeed != None && completeSize != None)
            DownloadText = $"{downloadSpeed / 1024}KB/S   ({SizeText(completeSize)}/{SizeText(totalSize)})";
        else if (totalSize_2 != None)
            DownloadText = SizeText(totalSize_2);
        return moved;
    }

    bool AdvanceBar(float speed)
    {
        if (!queue.TryPeek(out var task))
            return false;
        StepText = curStrTip = task.tip;
        if (task.percent > Progress)
        {
            Progress += speed;
            return true;
        }
        queue.Dequeue();
        if (queue.Count > 0)
            ResetDownload();
        return false;
    }

    readonly record struct ProgressTask(string tip, float percent);
}
