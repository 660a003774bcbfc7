namespace QVMain.HotUpdate;

public enum EUpdateType
{
    None,

    /// <summary>A new build must be installed.</summary>
    ForceUpdate,

    /// <summary>A resource package is to be downloaded.</summary>
    HotUpdate,
    SuggestUpdate,
}

public enum EUpdateCode
{
    Success = 1133,
    Suspend = 1136,
    InvalidChannel = 1138,
}

/// <summary>One game server, as the update server lists it.</summary>
public class ServerInfo
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public string Host { get; set; } = "";
    public bool IsNewer { get; set; }

    /// <summary>The reply's member "test".</summary>
    public bool NoneTest { get; set; }
    public string Notice { get; set; } = "";
}

/// <summary>The update server's answer, kept for the run.</summary>
public class HotUpdateInfo
{
    public readonly List<ServerInfo> serverList = [];

    public EUpdateCode UpdateCode { get; set; }
    public EUpdateType UpdateType { get; set; }
    public long PackageSize { get; set; }

    /// <summary>Where the package is, or for a forced update the page that offers the new build.</summary>
    public string URL { get; set; } = "";

    /// <summary>Shown in the dialog of a forced update.</summary>
    public string Notice { get; set; } = "";

    /// <summary>The signature of the package, in Base64.</summary>
    public string Signature { get; set; } = "";

    public bool IsCanHotUpdate() => UpdateType == EUpdateType.HotUpdate;

    public string DownloadFileName() => FileDownload.FileNameOf(URL);

    public string GetServerName(string host) => Find(host)?.Name ?? "";

    public string GetServerId(string host) => Find(host)?.Id.ToString() ?? "";

    /// <summary>Without a list, as when offline, the type stored with the last server.</summary>
    public string GetServerType(string host) =>
        serverList.Count == 0
            ? PlayerPreferenceData.LastServerAccountType
            : Find(host)?.NoneTest switch
            {
                true => "0",
                false => "1",
                null => "",
            };

    ServerInfo? Find(string host) => serverList.Find(server => server.Host == host);
}
