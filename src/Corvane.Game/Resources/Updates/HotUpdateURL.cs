namespace QVMain.HotUpdate;

/// <summary>Builds the address of the update check.</summary>
public class HotUpdateURL
{
    readonly OrderedDictionary<string, string> _params = [];

    public string GetPlatform() =>
        OperatingSystem.IsAndroid() || OperatingSystem.IsWindows() ? "android"
        : OperatingSystem.IsIOS() ? "ios"
        : "";

    public void Add(string key, string value) => _params[key] = value;

    /// <param name="urlHead">The scheme, the host and "/resol".</param>
    public string GetUrl(string urlHead)
    {
        _params.Clear();
        Add("channel", DeviceUtil.channel);
        Add("loginChannel", DeviceUtil.loginChannel);
        Add("device", DeviceUtil.deviceId);
        Add("client_version", GameGlobal.Version.CurrentAppVersion.AppVersionStr);
        Add("resource_version", GameGlobal.Version.CurrentResVersion.ResVersionStr);
        Add("os", GetPlatform());
        Add("o_type", "json");
        return $"{urlHead}/resupgrade?{string.Join('&', _params.Select(pair => $"{pair.Key}={pair.Value}"))}";
    }
}
