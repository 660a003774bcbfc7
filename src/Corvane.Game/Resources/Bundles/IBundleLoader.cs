namespace OrvikFramework.Resources;

/// <summary>An open bundle. Disposing of it gives one reference back.</summary>
public interface IBundleLoader : IDisposable
{
    string Name { get; }
    AssetBundleData Data { get; }

    /// <summary>Null while the bundle is opening, and when that failed.</summary>
    AssetBundle? Bundle { get; }

    T? LoadAsset<T>(string path)
        where T : EngineObject;
    EngineObject? LoadAsset(string path, Type type);

    AssetRequest LoadAssetAsync<T>(string path)
        where T : EngineObject;
    AssetRequest LoadAssetAsync(string path, Type type);

    T[] LoadAllAssets<T>()
        where T : EngineObject;
    EngineObject[] LoadAllAssets(Type type);

    AssetRequest LoadAllAssetsAsync<T>()
        where T : EngineObject;
    AssetRequest LoadAllAssetsAsync(Type type);
}
