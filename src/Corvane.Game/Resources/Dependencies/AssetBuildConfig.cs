using OrvikFramework.Resources.Builder;

namespace OrvikFramework.Resources;

/// <summary>Settings of the bundle build. The running game reads none of them.</summary>
public class AssetBuildConfig
{
    public enum Format
    {
        Text,
        Bin,
    }

    public bool UseHash;
    public Format depInfoFileFormat = Format.Bin;
    public List<AssetBuildFilter> filters = [];
}

/// <summary>How the assets under one path are put into bundles.</summary>
public class AssetBuildFilter
{
    public bool unloadBundleWhenLoaded;
    public string path = "";
    public EExportRule rule = EExportRule.SelfName;
    public string pattern = "*.prefab";
}
