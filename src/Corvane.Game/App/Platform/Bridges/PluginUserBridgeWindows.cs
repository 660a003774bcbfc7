namespace Corvane.App;

/// <summary>The desktop, on every system: there is one local account, and adverts are granted without being shown.</summary>
public sealed class PluginUserBridgeWindows : PluginUserBridgeInterface
{
    public override void InitSDK() => GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_SDK_INIT_SUCC);

    public override void login() => GameGlobal.SDK.OnSDKLoginSuccess(LocalAccount.Id, LocalAccount.Token);

    public override void loginWithLoginType(int id) => login();

    public override void refreshToken() => login();

    public override void ShowAD(bool cacheNext, int adPosition) => GrantAdvertAtOnce();
}
