using System.Collections;

namespace Corvane.App;

// Start-up, as far as the state machine.
public sealed partial class GameGlobal
{
    protected override void OnWake()
    {
        FindSceneManagers();
        // TODO(ui): LanguageUtil.Init, since every start-up message is a local text.
    }

    protected override void OnStart()
    {
        GetComponent<GameConfig>()!.ApplySetting();
        InitResources();
    }

    void InitResources()
    {
        // TODO(account): show local text 1 at progress 0 on the login panel.
        // TODO(resources): make ResourcesMng, then CheckHotUpdateResVersion.
        StartRoutine(LoadDepInfo());
    }

    IEnumerator LoadDepInfo()
    {
        yield return CoroutineTaskManager.PointFiveSecond;
        // TODO(resources): run CreateAssetBundleMode; retry three times while there is no resource loader.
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
