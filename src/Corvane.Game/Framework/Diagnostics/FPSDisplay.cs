namespace Corvane.Framework;

/// <summary>
/// Writes the frame rate to its object's label twice a second; from the fifth time on, also the best, mean and worst
/// frame times, leaving out the one fastest and the one slowest window.
/// </summary>
public sealed class FPSDisplay : Component
{
    public const string FPS_FORMAT_2 = "{0:F1}fps, {1:F1}ms";
    public const string FPS_FORMAT_1 = FPS_FORMAT_2 + "\nms:{2:F1}, {3:F1}, {4:F1}";
    public const string FPS_RESET_TIP = "Calculating Fps...";

    const int Extremes = 4;

    public bool enableFPSDisplay = true;

    /// <summary>The length of a measuring window in seconds.</summary>
    public float updateFrequence = 0.5f;

    // The two smallest and the two largest frame times so far, ascending.
    readonly List<float> tpfRecord = [];
    Label? text;
    long lastTime;
    int frameCount = -1;
    float timePerFrame;
    float tpfSum;
    int recordedTimePerFrameCount;

    public string strResult { get; private set; } = FPS_RESET_TIP;

    public void Reset()
    {
        frameCount = -1;
        tpfSum = recordedTimePerFrameCount = 0;
        tpfRecord.Clear();
        strResult = FPS_RESET_TIP;
    }

    public void RefreshFps()
    {
        tpfSum += timePerFrame;
        recordedTimePerFrameCount++;
        tpfRecord.Add(timePerFrame);
        tpfRecord.Sort();
        var fps = 1000 / timePerFrame;
        if (tpfRecord.Count > Extremes)
        {
            tpfRecord.RemoveAt(Extremes / 2);
            var mean = (tpfSum - tpfRecord[0] - tpfRecord[^1]) / (recordedTimePerFrameCount - 2);
            strResult = StrUtil.Format(FPS_FORMAT_1, fps, timePerFrame, tpfRecord[1], mean, tpfRecord[^2]);
        }
        else
        {
            strResult = StrUtil.Format(FPS_FORMAT_2, fps, timePerFrame);
        }
        if (text != null)
            text.Text = strResult;
    }

    protected override void OnStart()
    {
        text = GetComponent<Label>();
        Reset();
    }

    // The time spent switched off is not a slow frame.
    protected override void OnEnable() => frameCount = -1;

    protected override void OnLateUpdate()
    {
        if (!enableFPSDisplay)
            return;
        // The host's clock: by the engine's own, every frame takes a sixtieth of a second.
        var clock = World.Current.Clock;
        var now = clock.GetTimestamp();
        if (++frameCount == 0)
            lastTime = now;
        var window = clock.GetElapsedTime(lastTime, now);
        if (frameCount == 0 || window.TotalSeconds < updateFrequence)
            return;
        timePerFrame = (float)window.TotalMilliseconds / frameCount;
        RefreshFps();
        frameCount = 0;
        lastTime = now;
    }
}
