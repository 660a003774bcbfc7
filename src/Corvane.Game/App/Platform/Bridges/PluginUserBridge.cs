/*
 * Defines the operations that the game can ask of a device, and holds the bridge that carries them
 * out. Each operation is virtual and falls back to Unsupported, so a platform's class overrides
 * only what it can do. Calls go through PluginUserBridge.Instance, which starts as the desktop
 * bridge and can be replaced by the host. Most operations return nothing.
 */
using System.Runtime.CompilerServices;

namespace Corvane.App;

/// <summary>Everything that the game asks of the device. What a platform lacks does nothing, or answers false.</summary>
public abstract class PluginUserBridgeInterface
{
    public virtual void refreshToken() => Unsupported();

    public virtual void visitorLogin() => Unsupported();

    public virtual void login() => Unsupported();

    public virtual void loginWithLoginType(int id) => Unsupported();

    /// <summary>
    /// A false answer can mean either that the app is absent or that the platform has no such
    /// check; a caller cannot tell the two apart.
    /// </summary>
    public virtual bool isInstallWeiXin() => Unsupported();

    public virtual bool isInstallQQ() => Unsupported();

    public virtual bool isInstallVesk() => Unsupported();

    public virtual void bind() => Unsupported();

    public virtual void logoff() => Unsupported();

    public virtual void swichAccount() => Unsupported();

    public virtual void getDeviceAndChannelId() => Unsupported();

    public virtual void getSdcardFreeSpace() => Unsupported();

    public virtual void gotoDownloadApk() => Unsupported();

    public virtual void gotoInstallApk() => Unsupported();

    /// <summary>
    /// Names the game object and the function that are to receive the results of actions;
    /// AndroidBridge passes both on to the channel's message class.
    /// </summary>
    public virtual void registerActionCallback(string gameObject, string functionName) => Unsupported();

    public virtual void InitSDK() => Unsupported();

    public virtual void onCDNResourceDownloadReport(
        string downloadId,
        string url,
        string host,
        string ip,
        DownloadStatusType downloadStatus,
        string erroMsg,
        long totalCost,
        DownloadResourceType downloadResourceType,
        long downloadedSize,
        long expectedSize,
        long fileSize,
        int retryCnt,
        string xDkCache
    ) => Unsupported();

    public virtual bool isFeedBackEnable() => Unsupported();

    public virtual void regsitcFeedBack(string userId) => Unsupported();

    public virtual void showUserFeedback() => Unsupported();

    public virtual void setGameId(string gameId) => Unsupported();

    public virtual void encryptNetParams(byte[] data, string requestNo) => Unsupported();

    public virtual void decryptNetParams(byte[] data, string requestNo) => Unsupported();

    public virtual void Share(string imagePath, string platform) => Unsupported();

    public virtual void Save2Album(string imagePath) => Unsupported();

    public virtual void ShareWXMiniProgram(string title, string desc, byte[] thumbData, string userId) => Unsupported();

    public virtual void LoadAD() => Unsupported();

    /// <summary>
    /// How the advert is provided depends on the bridge: some show one, while others report the
    /// reward at once through GrantAdvertAtOnce.
    /// </summary>
    public virtual void ShowAD(bool cacheNext, int adPosition) => Unsupported();

    public virtual void OnShowAdBtn(int adPosition) => Unsupported();

    public virtual void SetVibrator(long millSeconds, int amplitude) => Unsupported();

    public virtual void CopyStr(string text) => Unsupported();

    public virtual bool JoinQQGroup(string key) => Unsupported();

    public virtual void GotoEvaluation() => Unsupported();

    public virtual void OpenAppSetting() => Unsupported();

    public virtual void LogGameDetail(string eventType, string fieldStr, string valueStr) => Unsupported();

    public virtual void SetLogDefalutParams(string fieldStr, string valueStr) => Unsupported();

    public virtual void GetAndroidOAID() => Unsupported();

    public virtual void GetDeviceOaid() => Unsupported();

    /// <summary>
    /// The one place where an operation that is not overridden ends up. The compiler fills in the
    /// name of the calling member, so an override such as the iOS one receives "CopyStr" or
    /// "LoadAD" without each method passing it. Void operations discard the result.
    /// </summary>
    protected virtual bool Unsupported([CallerMemberName] string operation = "") => false;

    /// <summary>
    /// For bridges that grant the reward without an advert. Both callbacks are called before ShowAD
    /// returns, the reward first and then the close, so a caller must have its own state ready
    /// before it asks.
    /// </summary>
    protected static void GrantAdvertAtOnce()
    {
        SDKManager.OnADReward("0");
        SDKManager.OnADClose("0");
    }
}

/// <summary>
/// Whoever reads Instance gets the bridge set at that moment, so a replacement has to be in place
/// before the first operation is asked for.
/// </summary>
public static class PluginUserBridge
{
    /// <summary>The desktop bridge, unless a host sets another before start-up.</summary>
    public static PluginUserBridgeInterface Instance { get; set; } = new PluginUserBridgeWindows();
}
