namespace QVMain;

/// <summary>Starts the platform's side and waits until it is ready.</summary>
public sealed class InitProcedure() : StartupStep(LocalText.Starting, 0)
{
    public const int InitSDKRetryCount = 3;

    int m_RetryCount;

    public override void PreHandle()
    {
        Listen(GameEvent.GE_SDK_INIT_SUCC, _ => HandleNext());
        Listen(GameEvent.GE_SDK_INIT_FAIL, OnSdkInitFail);
    }

    protected override void Begin()
    {
        TimeUtil.ResetServerTime(0);
        GameGlobal.SDK.InitSdk();
        Analytics.LogTransformation(SDKLogUtil.ELogTransStep.ClickedIcon, "");
    }

    void OnSdkInitFail(EventCommArg? _)
    {
        if (m_RetryCount++ < InitSDKRetryCount)
            GameGlobal.CoroutineTask.YieldAndCallback(CoroutineTaskManager.OneSecond, GameGlobal.SDK.InitSdk);
        else
            LoginPanelControl.ShowTip(null, LocalText.ServerUnreachable, GameGlobal.QuitGame);
    }
}
