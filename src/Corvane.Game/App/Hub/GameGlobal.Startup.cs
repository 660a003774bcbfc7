using System.Collections;

namespace Corvane.App;

// Start-up, as far as the state machine.
public sealed partial class GameGlobal
{
    const int MostResourceRetries = 3;

    protected override void OnWake()
    {
        FindSceneManagers();
        // Before all else, since every start-up message is a local text.
        LanguageUtil.Init();
    }

    protected override void OnStart()
    {
        GetComponent<GameConfig>()!.ApplySetting();
        InitResources();
    }

    void InitResources()
    {
        // TODO(account): show local text 1 at progress 0 on the login panel.
        ResourcesMng = new();
        ResourcesMng.CheckHotUpdateResVersion();
        StartRoutine(LoadDepInfo());
    }

    IEnumerator LoadDepInfo()
    {
        for (var retries = 0; ; retries++)
        {
            yield return CoroutineTaskManager.PointFiveSecond;
            yield return ResourcesMng.CreateAssetBundleMode();
            if (ResourcesMng.Resources != null)
                break;
            if (retries == MostResourceRetries)
            {
                // TODO(account): show local text 2, formatted with `retries`, at progress 0.1 on the login panel.
                yield break;
            }
            Log.Error($"资源加载失败，重试 : {retries + 1} 次");
        }
        CreateAllManagers();
        // TODO(account): LoginPanelControl.WaitGameGlobalFinished.
        StartGame();
    }

    static void StartGame()
    {
        GameState.Launch();
        // TODO(platform): analytics.EnableUpAutoLog.
    }
}
