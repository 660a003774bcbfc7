namespace Corvane.App;

/// <summary>What both Android bridges share: the callback channel.</summary>
public abstract class AndroidBridge : PluginUserBridgeInterface
{
    public override void registerActionCallback(string gameObject, string functionName) =>
        PlatformServices
            .Android.Class(GameGlobal.Settings.Channel.MessageClass)
            .Call("registerActionResultCallback", gameObject, functionName);
}
