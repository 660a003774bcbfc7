/*
 * Sends login, adverts and the rating prompt to the channel's own objects, and a few device
 * operations to the Java application object. Operations not overridden here or in AndroidBridge do
 * nothing.
 */
namespace Corvane.App;

/// <summary>Android with a distribution channel, which owns the account, the adverts and the rating prompt.</summary>
public sealed class PluginUserBridgePLAndroid : AndroidBridge
{
    /// <summary>
    /// Looked up on first use, then kept.
    /// </summary>
    static IAndroidObject MLxPluginUserJavaObj =>
        field ??= PlatformServices.Android.StaticField("com.dk.game.application.GameApplication", "application");

    public override void InitSDK() => MLxPluginUserJavaObj.Call("InitSDK");

    public override void visitorLogin() => login();

    public override void login() => GameGlobal.plSDK.PLLogin();

    /// <summary>
    /// The channel has a single login, so the type is ignored.
    /// </summary>
    public override void loginWithLoginType(int id) => login();

    /// <summary>
    /// Answers true without asking the device, as do the other checks here.
    /// </summary>
    public override bool isInstallWeiXin() => true;

    public override bool isInstallQQ() => true;

    public override bool isInstallVesk() => true;

    public override bool isFeedBackEnable() => true;

    public override bool JoinQQGroup(string key) => true;

    /// <summary>
    /// The channel's advert object takes neither argument, so both are dropped.
    /// </summary>
    public override void ShowAD(bool cacheNext, int adPosition) => GameGlobal.mediatedRewAD.ShowAd();

    public override void SetVibrator(long millSeconds, int amplitude) =>
        MLxPluginUserJavaObj.Call("SetVibrator", $"{millSeconds}", $"{amplitude}");

    public override void GotoEvaluation() => GameGlobal.plSDK.ShowRatingDialog();

    public override void GetAndroidOAID() => MLxPluginUserJavaObj.Call("GetOAID");

    public override void GetDeviceOaid() => MLxPluginUserJavaObj.Call("GetDeviceOaid");
}
