/*
 * Carries out each operation by calling a method, chosen by its name as text, on a Java activity
 * object. Ask makes the call and reduces the answer to a bool; Guarded wraps some of the calls so
 * that an exception is logged and becomes false. Operations without Guarded let exceptions reach
 * the caller. ShowAD is the one that may not reach the activity at all, since it can grant the
 * reward directly.
 */
using System.Runtime.CompilerServices;

namespace Corvane.App;

/// <summary>Android without a channel: every operation is a method of the game's activity.</summary>
public sealed class PluginUserBridgeAndroid : AndroidBridge
{
    /// <summary>
    /// Fetched on first use and then kept for the life of the process. A null result is not kept,
    /// so the next use looks it up again.
    /// </summary>
    static IAndroidObject Activity =>
        field ??= PlatformServices.Android.StaticField("com.dk.game.activity.PluginActivity", "activity");

    public override void refreshToken()
    {
        // Off Android this does nothing, so the Java object is not looked up there.
        if (OperatingSystem.IsAndroid())
            Ask("refreshToken");
    }

    public override void visitorLogin() => Ask("visitorLogin");

    public override void login() => Ask("login");

    public override void loginWithLoginType(int id) => Ask("loginWithLoginType", id);

    /// <summary>
    /// The text must match the Java method's name exactly, and its case differs from the C# name
    /// here. A rename on one side does not show up when the other is compiled.
    /// </summary>
    public override bool isInstallWeiXin() => Ask("IsInstallWeiXin");

    public override bool isInstallQQ() => Ask("IsInstallQQ");

    public override bool isInstallVesk() => Ask("IsInstallVesk");

    public override void bind() => Ask("bind");

    public override void logoff() => Ask("logoff");

    /// <summary>
    /// The Java method has another name, so searching for the C# name will not find it.
    /// </summary>
    public override void swichAccount() => Ask("switchLogin");

    public override void getDeviceAndChannelId() => Ask("getDeviceAndChannelId");

    public override void getSdcardFreeSpace() => Ask("getSdcardFreeSpace");

    public override void gotoDownloadApk() => Ask("gotoDownloadApk");

    public override void gotoInstallApk() => Ask("gotoInstallApk");

    /// <summary>
    /// The activity is looked up inside the lambda, so a failure to find it is caught as well as a
    /// failure of the call.
    /// </summary>
    public override void InitSDK() => Guarded(() => Ask("InitSDK"));

    /// <summary>
    /// Numbers and enumerations are passed as text, the enumerations by their member names, so the
    /// Java method must take thirteen strings in this order. Renaming a member of either
    /// enumeration changes what it receives.
    /// </summary>
    public override void onCDNResourceDownloadReport(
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
    ) =>
        Guarded(() =>
            Ask(
                "onCDNResourceDownloadReport",
                downloadId,
                url,
                host,
                ip,
                $"{downloadStatus}",
                erroMsg,
                $"{totalCost}",
                $"{downloadResourceType}",
                $"{downloadedSize}",
                $"{expectedSize}",
                $"{fileSize}",
                $"{retryCnt}",
                xDkCache
            )
        );

    public override bool isFeedBackEnable() => Guarded(() => Ask("isFeedBackEnable"));

    public override void regsitcFeedBack(string userId) => Guarded(() => Ask("regsitcFeedBack", userId));

    public override void showUserFeedback()
    {
        // Two separate protections: other systems are skipped without a log entry, while a failure
        // on Android is logged.
        if (OperatingSystem.IsAndroid())
            Guarded(() => Ask("showUserFeedback"));
    }

    public override void setGameId(string gameId) => Guarded(() => Ask("setGameId", gameId));

    /// <summary>
    /// The bool that Ask returns is discarded, so the caller learns nothing from this call itself.
    /// </summary>
    public override void encryptNetParams(byte[] data, string requestNo)
    {
        if (OperatingSystem.IsAndroid())
            Ask("encryptNetParams", data, requestNo);
    }

    public override void decryptNetParams(byte[] data, string requestNo) => Ask("decryptNetParams", data, requestNo);

    /// <summary>
    /// The method name is spelt as the call needs it; changing the text alone would change which
    /// Java method is looked for.
    /// </summary>
    public override void Share(string imagePath, string platform) =>
        Guarded(() => Ask("ShareIamge", imagePath, platform));

    public override void Save2Album(string imagePath) => Ask("ScanAlbum", imagePath);

    public override void ShareWXMiniProgram(string title, string desc, byte[] thumbData, string userId) =>
        Ask("shareWXMiniProgram", title, desc, thumbData, userId);

    public override void LoadAD() => Ask("LoadAD");

    /// <summary>
    /// The position goes as text, as it does in ShowAD.
    /// </summary>
    public override void OnShowAdBtn(int adPosition) => Ask("OnShowAdBtn", $"{adPosition}");

    public override void SetVibrator(long millSeconds, int amplitude) =>
        Ask("SetVibrator", $"{millSeconds}", $"{amplitude}");

    public override void CopyStr(string text) => Ask("CopyStr", text);

    public override bool JoinQQGroup(string key) => Ask("JoinQQGroup", key);

    public override void OpenAppSetting() => Ask("OpenAppSetting");

    public override void LogGameDetail(string eventType, string fieldStr, string valueStr) =>
        Guarded(() => Ask("LogGameDetail", eventType, fieldStr, valueStr));

    /// <summary>
    /// Calls SetDefaultParams, not a method with the C# name.
    /// </summary>
    public override void SetLogDefalutParams(string fieldStr, string valueStr) =>
        Guarded(() => Ask("SetDefaultParams", fieldStr, valueStr));

    public override void ShowAD(bool cacheNext, int adPosition)
    {
        // With the flag off, no advert is asked for and the reward and close callbacks are made
        // straight away, so a caller sees the same two callbacks in both cases where an advert is
        // watched to its end.
        if (SDKManager.GmShowAD)
            Ask("ShowAD", cacheNext ? "1" : "0", $"{adPosition}");
        else
            GrantAdvertAtOnce();
    }

    /// <summary>
    /// Only a returned true counts: null, false or a value of another type gives false. A method
    /// that returns nothing on the Java side can therefore be called the same way, with the result
    /// ignored.
    /// </summary>
    static bool Ask(string method, params object[] arguments) => Activity.Call(method, arguments) is true;

    /// <summary>
    /// The compiler supplies the name of the method that calls Guarded, so the log entry names the
    /// operation, for example setGameId, and not this helper.
    /// </summary>
    static bool Guarded(Func<bool> call, [CallerMemberName] string operation = "")
    {
        try
        {
            return call();
        }
        catch (Exception error)
        {
            // The false returned next looks the same to the caller as a plain no, so this log
            // entry is the only sign of the failure.
            Log.Error($"PluginUserBridge.{operation}() => Error!!!  {error}");
            return false;
        }
    }
}
