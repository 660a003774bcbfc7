/*
 * Answers requests for bundles, assets and levels with results that finish later. Asset requests
 * meet in RequestAsset, which tries an asset the manager already holds, then the bundle that lists
 * the path, then a local loader. Requests for a bundle's whole content or a level go through
 * RequestFrom, which differs only in the loader it is given. Both paths run their bundle loaders
 * as routines of the current world, while whole-bundle requests go straight to the manager.
 */
namespace OrvikFramework.Resources;

public partial class AssetBundleResources
{
    /// <summary>The asset loads under way, so that callers of the same asset share one.</summary>
    readonly Dictionary<(string Path, Type Kind, Type Result), IAsyncLoader> _cache = [];

    public IAsyncResult<IBundleLoader> LoadAssetBundle(string bundleName)
    {
        bundleName = AssetPath.Lower(bundleName);
        return reader.Get(bundleName) is { } bundle
            ? LoadAssetBundle(bundle)
            : new AsyncResult<IBundleLoader>(null, NotListed(bundleName));
    }

    public IAsyncResult<IBundleLoader> LoadAssetBundle(AssetBundleData? data) =>
        data == null
            ? new AsyncResult<IBundleLoader>(null, "The description is null!")
            : manager.AsyncLoad(data, cascade: true);

    /// <summary>
    /// Names that the reader does not list drop out in OfType without an error: of three names with
    /// one unlisted, the manager gets two descriptions, so results cannot be paired with names by
    /// index.
    /// </summary>
    public IAsyncResult<IBundleLoader[]> LoadAssetBundle(string[] bundleNames) =>
        manager.AsyncLoad(
            [.. bundleNames.Select(AssetPath.Lower).Select(reader.Get).OfType<AssetBundleData>()],
            cascade: true
        );

    public IAsyncResult<T> LoadAssetAsync<T>(string path)
        where T : EngineObject => RequestAsset<T>(path, typeof(T));

    /// <summary>
    /// The result is typed only as EngineObject here; the wanted type travels as a value and is
    /// checked at run time.
    /// </summary>
    public IAsyncResult<EngineObject> LoadAssetAsync(string path, Type type) => RequestAsset<EngineObject>(path, type);

    public IAsyncResult<EngineObject> LoadAssetAsync(string path) => LoadAssetAsync<EngineObject>(path);

    public IAsyncResult<T[]> LoadAssetsAsync<T>(params string[] paths)
        where T : EngineObject => new MultiAsyncResult<T>(paths.Select(LoadAssetAsync<T>));

    public IAsyncResult<EngineObject[]> LoadAssetsAsync(Type type, params string[] paths) =>
        new MultiAsyncResult<EngineObject>(paths.Select(path => LoadAssetAsync(path, type)));

    public IAsyncResult<EngineObject[]> LoadAssetsAsync(params string[] paths) => LoadAssetsAsync<EngineObject>(paths);

    public IAsyncResult<T[]> LoadAllAssetsAsync<T>(string bundleName)
        where T : EngineObject => RequestFrom(bundleName, bundle => new AssetAllLoader<T>(manager, bundle));

    public IAsyncResult<EngineObject[]> LoadAllAssetsAsync(string bundleName, Type type) =>
        RequestFrom(bundleName, bundle => new AssetAllLoader<EngineObject>(manager, bundle, type));

    public IAsyncResult<EngineObject[]> LoadAllAssetsAsync(string bundleName) =>
        LoadAllAssetsAsync<EngineObject>(bundleName);

    public IAsyncResult<bool> LoadLevelAsync(string bundleName) =>
        RequestFrom(bundleName, bundle => new SceneLoader(manager, bundle, bundleName, additive: false));

    public IAsyncResult<bool> LoadLevelAdditiveAsync(string bundleName) =>
        RequestFrom(bundleName, bundle => new SceneLoader(manager, bundle, bundleName, additive: true));

    IAsyncResult<T> RequestAsset<T>(string path, Type type)
        where T : EngineObject
    {
        path = AssetPath.Lower(path);
        var cached = manager.GetAsset<T>(path);
        // Also false for null, so an asset not held and one held under another type both go on to
        // a load.
        if (type.IsInstanceOfType(cached))
            return AsyncResult<T>.Finished(cached);
        if (reader.GetByAssetName(path) is { } bundle)
            return ShareOrStart<T>(bundle, path, type);

        Corvane.Engine.Log.Warning($"Not found the AssetBundle[{path}],try to load from the Resources.");
        var local = RecyclableObject.Create<LocalAssetLoader<T>>();
        local.IsBorrowed = true;
        local.Init(manager, path, type: null);
        return local;
    }

    AssetLoader<T> ShareOrStart<T>(AssetBundleData bundle, string path, Type type)
        where T : EngineObject
    {
        // The result type belongs in the key because the cast below needs it: a generic and a
        // Type-based request for one asset can agree on path and type, yet need different
        // AssetLoader<T>.
        var key = (path, type, typeof(T));
        if (_cache.TryGetValue(key, out var shared))
            return (AssetLoader<T>)shared;

        var loader = new AssetLoader<T>(manager, bundle, path, type);
        _cache[key] = loader;
        // Registered before the routine starts, so that even a load that ends at once takes its
        // entry out again.
        loader.OnCompleted(_ => _cache.Remove(key));
        World.Current.StartRoutine(loader.AsyncLoad());
        return loader;
    }

    IAsyncResult<T> RequestFrom<T>(string bundleName, Func<AssetBundleData, BundleContentLoader<T>> createLoader)
    {
        // An unlisted bundle starts no routine: the result is already finished, with the error and
        // the default value, which is null for the array loads and false for a level.
        if (reader.Get(bundleName) is not { } bundle)
            return AsyncResult<T>.Finished(default, NotListed(bundleName));
        var loader = createLoader(bundle);
        World.Current.StartRoutine(loader.AsyncLoad());
        return loader;
    }
}
