using System.Collections;

namespace OrvikFramework.Resources;

/// <summary>Loads one of the resources built into the game, which no bundle holds.</summary>
public class LocalAssetLoader<T> : AsyncResult<T>
    where T : EngineObject
{
    AssetRequest? request;

    public LocalAssetLoader() { }

    public LocalAssetLoader(AssetBundleManager manager, string assetName, Type? type = null) =>
        Init(manager, assetName, type);

    public override float Progress => request?.Progress ?? 0;

    /// <summary>Starts the load.</summary>
    /// <param name="type">Null for the first asset at that path, of whatever kind.</param>
    public void Init(AssetBundleManager manager, string assetName, Type? type)
    {
        Result = null;
        Error = null;
        IsDone = false;
        request = BuiltInResources.LoadAsync(AssetPath.WithoutExtension(assetName), type ?? typeof(EngineObject));
        World.Current.StartRoutine(Await(request, manager, assetName));
    }

    IEnumerator Await(AssetRequest started, AssetBundleManager manager, string assetName)
    {
        yield return started;
        Result = started.Asset as T;
        if (Result == null)
            Error = $"Not found the Asset[{assetName}].";
        else
            manager.AddAsset(assetName, Result);
        IsDone = true;
        RaiseOnCompleted();
    }
}
