/*
 * Takes the hub from waking to the launch of GameState. OnWake finds the component managers and
 * readies the local texts; OnStart applies the settings and starts LoadDepInfo. That coroutine
 * opens the resources, makes the other managers and only then starts the game.
 */
using System.Collections;

namespace Corvane.App;

// Start-up, as far as the state machine.
public sealed partial class GameGlobal
{
    /// <summary>
    /// Counts retries, not attempts: with 3, the loop tries at 0, 1, 2 and 3, so four times.
    /// </summary>
    const int MostResourceRetries = 3;

    protected override void OnWake()
    {
        FindSceneManagers();
        // Before all else, since every start-up message is a local text.
        LanguageUtil.Init();
    }

    protected override void OnStart()
    {
        // From the first frame, while the title waits its half second: see StartingCollections.
        World.Current.Service<StartingCollections>()?.HoldOff();
        GetComponent<GameConfig>()!.ApplySetting();
        InitResources();
    }

    void InitResources()
    {
        LoginPanelControl.SetProgress(LanguageUtil.GetLocalTextById(LocalText.LoadingResources), 0);
        // Made here rather than in CreateAllManagers, which runs only after this manager has
        // opened the resources.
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
                LoginPanelControl.SetProgress(
                    StrUtil.Format(LanguageUtil.GetLocalTextById(LocalText.ResourcesUnreadable), retries),
                    0.1f
                );
                // Ends start-up with the message left on display; the managers of
                // CreateAllManagers stay null.
                yield break;
            }
            Log.Error($"资源加载失败，重试 : {retries + 1} 次");
        }
        CreateAllManagers();
        if (LoginPanelControl.Instance != null)
            LoginPanelControl.Instance.WaitGameGlobalFinished();
        StartGame();
    }

    static void StartGame()
    {
        GameState.Launch();
        analytics.EnableUpAutoLog();
    }
}
