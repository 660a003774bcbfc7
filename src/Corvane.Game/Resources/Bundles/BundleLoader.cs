using System.Collections;

namespace OrvikFramework.Resources;

/// <summary>Opens one bundle, counts the references to it, and is the completion record of its own opening.</summary>
public abstract class BundleLoader : AsyncResult<IBundleLoader>, IBundleLoader, IAsyncLoader
{
    readonly AssetBundleManager manager;
    readonly List<BundleLoader> depBundleLoaders = [];
    AssetBundle? bundle;
    BundleLoader? successor;
    bool disposed;

    protected BundleLoader(AssetBundleManager manager, AssetBundleData data)
    {
        this.manager = manager;
        Data = data;
        manager.Add(this);
    }

    public string Name => Data.name;
    public AssetBundleData Data { get; }
    public AssetBundle? Bundle => successor == null ? bundle : successor.Bundle;
    public override IBundleLoader Result => successor ?? this;
    public IReadOnlyList<BundleLoader> DepBundleLoaders => depBundleLoaders;
    public int RefCount { get; private set; }
    public bool IsBind { get; private set; }
    public bool IsStart { get; protected set; }
    public bool NeedReload => IsDone && !string.IsNullOrEmpty(Error);
    public string Path => AssetBundlePathResolver.Locate(Name);
    public string Url => AssetBundlePathResolver.Locate(Name, forWWW: true);

    protected static int Offset => (int)AssetBundleDecryptor.GetOffset();

    /// <summary>Opens the bundle within the call; only the synchronous loader can.</summary>
    public virtual void Load() { }

    public IEnumerator AsyncLoad()
    {
        IsStart = true;
        IsDone = false;
        Error = null;
        try
        {
            // Stepped here rather than yielded, so that a fault in it passes through the block below.
            for (var steps = Open(); steps.MoveNext(); )
                yield return steps.Current;
        }
        finally
        {
            Complete();
        }
    }

    public void Retain() => RefCount++;

    public void Release(bool unloadAll)
    {
        if (successor != null)
            successor.Release(unloadAll);
        else if (RefCount > 0 && --RefCount == 0)
            Dispose(unloadAll);
    }

    public void Dispose() => Release(unloadAll: false);

    /// <summary>Closes the bundle whatever its references.</summary>
    /// <param name="unloadAll">Also destroys what was loaded from it, and gives its dependencies back.</param>
    public void Dispose(bool unloadAll)
    {
        disposed = true;
        manager.Remove(this);
        Close(unloadAll);
        if (!unloadAll)
            return;
        depBundleLoaders.ForEach(dependency => dependency.Dispose());
        depBundleLoaders.Clear();
    }

    public void DisposeSelf() => Dispose(unloadAll: false);

    public void Bind(IEnumerable<BundleLoader> dependencies)
    {
        depBundleLoaders.AddRange(dependencies);
        IsBind = true;
    }

    public void Check()
    {
        if (successor != null)
            successor.Check();
        else if (RefCount < 1 || disposed)
            throw new ObjectDisposedException(Name);
    }

    public T? LoadAsset<T>(string path)
        where T : EngineObject => (T?)LoadAsset(path, typeof(T));

    public EngineObject? LoadAsset(string path, Type type)
    {
        Check();
        var asset = Bundle is { } open ? ReadOrTell(() => open.LoadAsset(AssetPath.LastSegment(path), type)) : null;
        if (Data.unloadBundleWhenLoaded)
            Dispose();
        return asset;
    }

    public AssetRequest LoadAssetAsync<T>(string path)
        where T : EngineObject => LoadAssetAsync(path, typeof(T));

    public AssetRequest LoadAssetAsync(string path, Type type) =>
        RequireBundle().LoadAssetAsync(AssetPath.LastSegment(path), type);

    public T[] LoadAllAssets<T>()
        where T : EngineObject => [.. LoadAllAssets(typeof(T)).Cast<T>()];

    public EngineObject[] LoadAllAssets(Type type)
    {
        Check();
        return Bundle is { } open ? ReadOrTell(() => open.LoadAllAssets(type)) ?? [] : [];
    }

    public AssetRequest LoadAllAssetsAsync<T>()
        where T : EngineObject => LoadAllAssetsAsync(typeof(T));

    public AssetRequest LoadAllAssetsAsync(Type type) => RequireBundle().LoadAllAssetsAsync(type);

    /// <summary>Drops an opening that is under way; its routine has been stopped.</summary>
    internal virtual void Abandon() { }

    /// <summary>Passes the references and the waiters of this unfinished loader to one that opened the bundle.</summary>
    internal void HandOverTo(BundleLoader opened)
    {
        successor = opened;
        opened.RefCount += RefCount;
        RefCount = 0;
        if (IsBind)
            opened.Bind(depBundleLoaders);
        Error = opened.Error;
        Complete();
    }

    /// <summary>The steps that open the bundle; they end with <see cref="Take"/> or set an error.</summary>
    protected abstract IEnumerator Open();

    protected void Take(AssetBundle? opened)
    {
        bundle = opened;
        Error = opened == null ? $"AssetBundle({Name}) Load error." : null;
        // A bundle that the dependency file lists may be missing, as from an update cut short; one that is there and
        // does not open is damaged, and would pass for missing.
        if (opened == null && File.Exists(Path))
            manager.TellDamage(Path, new InvalidDataException($"{Path} cannot be read."));

        // The last reference may have been given back while the bundle was opening.
        if (disposed)
            Close(unloadAll: false);
    }

    protected void Complete()
    {
        IsDone = true;
        Progress = 1;
        RaiseOnCompleted();
    }

    T? ReadOrTell<T>(Func<T?> read)
        where T : class
    {
        try
        {
            return read();
        }
        catch (Exception damage) when (ContentDamage.IsDamage(damage))
        {
            manager.TellDamage(Path, damage);
            return null;
        }
    }

    AssetBundle RequireBundle()
    {
        Check();
        return Bundle == null ? throw new InvalidOperationException($"AssetBundle({Name}) is not open.") : Bundle;
    }

    void Close(bool unloadAll)
    {
        if (bundle != null)
            bundle.Unload(unloadAll);
        bundle = null;
    }
}
