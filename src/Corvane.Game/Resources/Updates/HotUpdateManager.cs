namespace QVMain.HotUpdate;

/// <summary>Brings the resources up to date before anything else is loaded. See docs/updates.md.</summary>
public class HotUpdateManager
{
    public static bool OpenHotUpdate = true;

    Action? _finishCallback;

    /// <summary>The setting may name the host alone.</summary>
    public static string UpdateServerUrl
    {
        get
        {
            var server = GameGlobal.Settings.ServerUrl.TrimEnd('/');
            return server.Contains("://") ? $"{server}/resol" : $"http://{server}/resol";
        }
    }

    public HotUpdateInfo Info { get; } = new();

    /// <summary>Calls back when the update has ended, well or not: after a failure the old resources are whole.</summary>
    public void StartUpdate(Action? finished)
    {
        _finishCallback = finished;
        if (!OpenHotUpdate || !Info.IsCanHotUpdate())
        {
            finished?.Invoke();
            return;
        }

        var first = new PrepareProcedure().SetFailCallback(OnFail);
        first
            .SetNextProcedure(new DownloadFilesProcedure().SetFailCallback(OnFail))
            .SetNextProcedure(new UnZipFilesProcedure().SetFailCallback(OnFail))
            .SetNextProcedure(new HandlerFilesProcedure().SetFailCallback(OnFail))
            .SetSuccessCallback(OnFinishProceduce);
        first.FirstHandle();
    }

    public void OnFinishProceduce() => _finishCallback?.Invoke();

    public void OnFail() => _finishCallback?.Invoke();
}
