namespace OrvikFramework.Resources;

/// <summary>One bundle as the dependency file knows it.</summary>
public class AssetBundleData
{
    /// <summary>Also the bundle's file name.</summary>
    public string name = "";
    public List<string> dependencies = [];
    public readonly List<AssetBundleData> directDependencies = [];

    /// <summary>The bundle is given up as soon as one asset has been loaded from it.</summary>
    public bool unloadBundleWhenLoaded;

    // Room for a build tool's figures; the dependency file does not carry them.
    public string? extension;
    public long size;
    public string? hash;
    public uint crc;

    readonly List<AssetBundleData> allDependencies = [];

    public void AddDependency(AssetBundleData dependency)
    {
        if (!directDependencies.Contains(dependency))
            directDependencies.Add(dependency);
    }

    /// <summary>Every bundle needed directly or through others, depth first, each once.</summary>
    public List<AssetBundleData> GetAllDependencies()
    {
        if (allDependencies.Count == 0)
            Collect(this);
        return allDependencies;
    }

    /// <summary>Walks the direct links: within a cycle, another bundle's own list could be half built.</summary>
    void Collect(AssetBundleData bundle)
    {
        foreach (var dependency in bundle.directDependencies)
        {
            if (dependency == this || allDependencies.Contains(dependency))
                continue;
            allDependencies.Add(dependency);
            Collect(dependency);
        }
    }
}
