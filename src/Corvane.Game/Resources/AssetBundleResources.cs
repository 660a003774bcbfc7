/*
 * Every lookup lower-cases its path and tries the manager's weak cache first. On a miss, the
 * reader names the bundle that lists the asset, and the manager opens it with its dependencies
 * within the call; a path no bundle lists goes to the built-in resources. What was found is cached
 * under the lower-cased path. The unload methods give references back to the manager, which closes
 * a bundle when its count reaches zero.
 */
namespace OrvikFramework.Resources;

/// <summary>Serves assets from the bundles of the dependency file, and else from the built-in resources.</summary>
public partial class AssetBundleResources(AssetBundleManager manager, AssetBundleDataReader reader) : IResources
{
    /// <summary>Bundles that are open, and cached assets, keep what they were loaded with.</summary>
    public void SetReader(AssetBundleDataReader replacement) => reader = replacement;

    public void SetManager(AssetBundleManager replacement) => manager = replacement;

    public byte[]? LoadData(string path)
    {
        var asset = LoadAsset<TextAsset>(path);
        return asset == null ? null : asset.Bytes;
    }

    public string? LoadText(string path)
    {
        var asset = LoadAsset<TextAsset>(path);
        return asset == null ? null : asset.Text;
    }

    public T? LoadAsset<T>(string path)
        where T : EngineObject => (T?)LoadAsset(path, typeof(T));

    public EngineObject? LoadAsset(string path) => LoadAsset(path, typeof(EngineObject));

    public EngineObject? LoadAsset(string path, Type type)
    {
        path = AssetPath.Lower(path);
        var asset = manager.GetAsset<EngineObject>(path);
        // A cached asset of another kind counts as a miss: it is loaded again as the requested
        // type, and that result takes over the cache entry.
        if (type.IsInstanceOfType(asset))
            return asset;

        // Opening an already open bundle adds no reference. Built-in resources are known without
        // extension, so "ui/icon.png" is asked for as "ui/icon".
        asset = reader.GetByAssetName(path) is { } bundle
            ? manager.Load(bundle, cascade: true).LoadAsset(path, type)
            : BuiltInResources.Load(AssetPath.WithoutExtension(path), type);
        if (asset != null)
            manager.AddAsset(path, asset);
        return asset;
    }

    /// <summary>
    /// Paths that yield nothing are dropped, so the result can be shorter than the input and
    /// indexes need not match.
    /// </summary>
    public T[] LoadAssets<T>(params string[] paths)
        where T : EngineObject => [.. paths.Select(LoadAsset<T>).OfType<T>()];

    public EngineObject[] LoadAssets(Type type, params string[] paths) =>
        [.. paths.Select(path => LoadAsset(path, type)).OfType<EngineObject>()];

    public EngineObject[] LoadAssets(params string[] paths) => LoadAssets<EngineObject>(paths);

    public T[] LoadAllAssets<T>(string bundleName)
        where T : EngineObject => [.. LoadAllAssets(bundleName, typeof(T)).Cast<T>()];

    public EngineObject[] LoadAllAssets(string bundleName) => LoadAllAssets(bundleName, typeof(EngineObject));

    public EngineObject[] LoadAllAssets(string bundleName, Type type)
    {
        bundleName = AssetPath.Lower(bundleName);
        if (reader.Get(bundleName) is { } bundle)
            return manager.Load(bundle, cascade: true).LoadAllAssets(type);
        Corvane.Engine.Log.Error(NotListed(bundleName));
        return [];
    }

    public bool UnloadAssetBundle(string bundleName)
    {
        manager.Unload(bundleName);
        return true;
    }

    public bool UnloadAssetBundle(string[] bundleNames)
    {
        manager.Unload(Array.ConvertAll(bundleNames, AssetPath.Lower));
        return true;
    }

    public bool UnloadAsset(string path)
    {
        path = AssetPath.Lower(path);
        if (reader.GetByAssetName(path) is not { } bundle)
            return false;
        // Dropped from the cache first, so the next load reads the asset anew; then one bundle
        // reference is given back.
        manager.RemoveAsset(path);
        return UnloadAssetBundle(bundle.name);
    }

    public void Dispose() => manager.Dispose();

    static string NotListed(string bundleName) => $"The Bundle({bundleName}) doesn't exist! ";
}
