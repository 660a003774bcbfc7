/*
 * Both loaders fill in the two steps of the base class's AsyncLoad routine: once the bundle is
 * open, Begin starts the request, and after it ends Finish reports damage and sets the result,
 * before waiters are called back. If opening fails, neither step runs.
 */
namespace OrvikFramework.Resources;

/// <summary>Loads one asset of a bundle. One that the bundle lacks gives no value and no error.</summary>
public class AssetLoader<T> : AssetRequestLoader<T>
    where T : EngineObject
{
    readonly string assetName;
    readonly Type type;

    public AssetLoader(AssetBundleManager manager, AssetBundleData data, string assetName, Type? type = null)
        : base(manager, data)
    {
        this.assetName = assetName;
        this.type = type ?? typeof(T);
        // When true, the reference counted by this load stays until someone unloads the bundle;
        // otherwise the base gives it back as the routine ends.
        KeepsBundle = !data.unloadBundleWhenLoaded;
    }

    protected override bool KeepsBundle { get; }

    protected override IWaitable Begin(IBundleLoader bundle) => Request = bundle.LoadAssetAsync(assetName, type);

    protected override void Finish()
    {
        if (Request!.Damage is { } damage)
            Manager.TellDamage(AssetBundlePathResolver.Locate(Data.name), damage);
        // An asset that is not a T also ends as null, and is then not cached.
        Result = Request.Asset as T;
        if (Result != null)
            Manager.AddAsset(assetName, Result);
    }
}

/// <summary>Loads every asset of one kind in a bundle.</summary>
public class AssetAllLoader<T>(AssetBundleManager manager, AssetBundleData data, Type? type = null)
    : AssetRequestLoader<T[]>(manager, data)
    where T : EngineObject
{
    protected override IWaitable Begin(IBundleLoader bundle) => Request = bundle.LoadAllAssetsAsync(type ?? typeof(T));

    protected override void Finish()
    {
        if (Request!.Damage is { } damage)
            Manager.TellDamage(AssetBundlePathResolver.Locate(Data.name), damage);
        Result = [.. Request.AllAssets.OfType<T>()];
    }
}
