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

    List<AssetBundleData> allDependencies = [];

    public void AddDependency(AssetBundleData dependency)
    {
        if (!directDependencies.Contains(dependency))
            directDependencies.Add(dependency);
    }

    /// <summary>Every bundle needed directly or through others, depth first, each once.</summary>
    public List<AssetBundleData> GetAllDependencies()
    {
        if (allDependencies.Count > 0 || directDependencies.Count == 0)
            return allDependencies;

        // The list is stored and non-empty before any recursion, which is what ends a cycle.
        var all = allDependencies = [];
        foreach (var direct in directDependencies)
        {
            if (!all.Contains(direct))
                all.Add(direct);
            foreach (var indirect in direct.GetAllDependencies())
            {
                if (indirect != this && !all.Contains(indirect))
                    all.Add(indirect);
            }
        }
        return all;
    }
}
