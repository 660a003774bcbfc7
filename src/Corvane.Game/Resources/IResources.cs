namespace OrvikFramework.Resources;

/// <summary>
/// The one door to the game's assets. A path is logical, has its extension, and may be in any letter case
/// ("Prefabs/Bullets/Arrow.prefab"). A bundle name is a file name: see
/// <see cref="AssetBundlePathResolver.GetBundleFileName"/>.
/// </summary>
public interface IResources : IDisposable
{
    IAsyncResult<IBundleLoader> LoadAssetBundle(string bundleName);

    /// <summary>Names that are not listed are skipped.</summary>
    IAsyncResult<IBundleLoader[]> LoadAssetBundle(string[] bundleNames);

    bool UnloadAssetBundle(string[] bundleNames);

    /// <summary>Gives one reference back; the last one closes the bundle and leaves its loaded assets alive.</summary>
    bool UnloadAssetBundle(string bundleName);

    /// <summary>Forgets the asset and gives one reference of its bundle back; false when no bundle holds it.</summary>
    bool UnloadAsset(string path);

    byte[]? LoadData(string path);
    string? LoadText(string path);

    /// <summary>Null, without a message, when the asset is found nowhere.</summary>
    T? LoadAsset<T>(string path)
        where T : EngineObject;
    EngineObject? LoadAsset(string path, Type type);
    EngineObject? LoadAsset(string path);

    /// <summary>Already done when the asset is cached, so that a callback then runs as it is registered.</summary>
    IAsyncResult<T> LoadAssetAsync<T>(string path)
        where T : EngineObject;
    IAsyncResult<EngineObject> LoadAssetAsync(string path, Type type);
    IAsyncResult<EngineObject> LoadAssetAsync(string path);

    IAsyncResult<T[]> LoadAssetsAsync<T>(params string[] paths)
        where T : EngineObject;
    IAsyncResult<EngineObject[]> LoadAssetsAsync(Type type, params string[] paths);
    IAsyncResult<EngineObject[]> LoadAssetsAsync(params string[] paths);

    T[] LoadAllAssets<T>(string bundleName)
        where T : EngineObject;
    EngineObject[] LoadAllAssets(string bundleName, Type type);
    EngineObject[] LoadAllAssets(string bundleName);

    IAsyncResult<T[]> LoadAllAssetsAsync<T>(string bundleName)
        where T : EngineObject;
    IAsyncResult<EngineObject[]> LoadAllAssetsAsync(string bundleName, Type type);
    IAsyncResult<EngineObject[]> LoadAllAssetsAsync(string bundleName);

    IAsyncResult<bool> LoadLevelAsync(string bundleName);
    IAsyncResult<bool> LoadLevelAdditiveAsync(string bundleName);
}
