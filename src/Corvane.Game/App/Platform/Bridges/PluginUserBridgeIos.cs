namespace Corvane.App;

/// <summary>Offers nothing, and notes what was asked.</summary>
public sealed class PluginUserBridgeIos : PluginUserBridgeInterface
{
    protected override bool Unsupported(string operation = "")
    {
        Log.Info($"[PluginUserBridgeIos] {operation}");
        return false;
    }
}
