namespace Corvane.App;

/// <summary>The desktop, on every system: there is one local account, and adverts are granted without being shown.</summary>
public sealed class PluginUserBridgeWindows : PluginUserBridgeInterface
{
    public override void InitSDK()
    {
        DeviceUtil.deviceId = LocalAccount.DeviceId;
        GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_SDK_INIT_SUCC);
    }

    public override void login()
    {
        if (LocalAccount.TryGet(out var id, out var token))
            GameGlobal.SDK.OnSDKLoginSuccess(id, token);
        else
            GameGlobal.SDK.OnLocalAccountLost();
    }

    public override void loginWithLoginType(int id) => login();

    public override void refreshToken() => login();

    public override void ShowAD(bool cacheNext, int adPosition) => GrantAdvertAtOnce();
}
