namespace OrvikFramework.Resources;

/// <summary>Opens bundles, at once or through a queue, keeps one loader for each, and caches loaded assets weakly.</summary>
public class AssetBundleManager : IHighUpdater, IDisposable
{
    const int maxTaskCount = 10;

    /// <summary>Seconds between purges of the asset cache.</summary>
    const float interval = 60;

    readonly Dictionary<string, BundleLoader> bundles = [];
    readonly List<BundleLoader> pending = [];
    readonly List<BundleLoader> running = [];
    readonly Dictionary<BundleLoader, Routine> asyncTasks = [];

    /// <summary>Unfinished loaders that made way for a synchronous one, whose outcome their waiters get.</summary>
    readonly Dictionary<string, BundleLoader> displaced = [];
    readonly Dictionary<string, WeakReference<EngineObject>> _cache = [];

    /// <summary>The bundle files whose damage the player has been told of: each is told once, however often it is read.</summary>
    readonly HashSet<string> damaged = [];

    IBundleLoaderBuilder builder = new FileBundleLoaderBuilder();
    IBundleLoaderBuilder asyncBuilder = new FileAsyncBundleLoaderBuilder();
    float checkTime;

    public AssetBundleManager() => DevideUpdate.AddUpdateListener(this);

    public void SetBuilder(IBundleLoaderBuilder builder, IBundleLoaderBuilder asyncBuilder) =>
        (this.builder, this.asyncBuilder) = (builder, asyncBuilder);

    public virtual void FrameUpdate(float deltaTime)
    {
        if (checkTime < Time.Now)
            DORemove();
        while (displaced.Count > 0)
            OpenNow(displaced.Values.First().Data);
        if (pending.Count > 0 || running.Count > 0)
            DORun();
    }

    /// <summary>
    /// Opens a bundle within the call. One that is already open is not counted again, nor are its dependencies
    /// touched: they were opened with it, and one given back since must not be opened again by a reference that nobody
    /// gives back.
    /// </summary>
    /// <returns>The loader, with an error if the bundle could not be opened.</returns>
    public virtual BundleLoader Load(AssetBundleData data, bool cascade)
    {
        if (Get(data) is { } open)
            return open;
        if (cascade)
        {
            foreach (var dependency in data.GetAllDependencies())
                Load(dependency, cascade: false);
        }
        return OpenNow(data);
    }

    /// <summary>The loader that can serve a bundle now. One that is still opening is taken off its task.</summary>
    public BundleLoader? Get(AssetBundleData data)
    {
        if (!bundles.TryGetValue(data.name, out var loader) || !string.IsNullOrEmpty(loader.Error))
            return null;
        if (loader.IsDone)
            return loader;

        Displace(loader);
        return null;
    }

    /// <summary>Every call counts one reference.</summary>
    public virtual IAsyncResult<IBundleLoader> AsyncLoad(AssetBundleData data, bool cascade)
    {
        var loader = Request(data);
        return cascade && RequestDependencies(loader) is { Count: > 0 } awaited
            ? new FullLoaderResult(loader, awaited)
            : loader;
    }

    public virtual IAsyncResult<IBundleLoader[]> AsyncLoad(AssetBundleData[] data, bool cascade)
    {
        var loaders = data.Select(Request).ToList();
        return new MutilLoaderResult(loaders, cascade ? [.. loaders.SelectMany(RequestDependencies)] : []);
    }

    /// <summary>Gives one reference back.</summary>
    public virtual void Unload(string name) => bundles.GetValueOrDefault(name)?.Dispose();

    public virtual void Unload(string[] names) => Array.ForEach(names, Unload);

    public void Add(BundleLoader loader) => bundles[loader.Name] = loader;

    public void Remove(BundleLoader loader)
    {
        if (bundles.GetValueOrDefault(loader.Name) == loader)
            bundles.Remove(loader.Name);
    }

    public void TellDamage(string file, Exception damage)
    {
        if (damaged.Add(file))
            ContentDamage.Tell(damage);
    }

    public void AddAsset<T>(string path, T asset)
        where T : EngineObject => _cache[path] = new(asset);

    /// <summary>An entry of another kind counts as absent.</summary>
    public T? GetAsset<T>(string path)
        where T : EngineObject =>
        _cache.TryGetValue(path, out var entry) && entry.TryGetTarget(out var asset) && asset != null
            ? asset as T
            : null;

    public void RemoveAsset(string path) => _cache.Remove(path);

    public virtual void Dispose()
    {
        _cache.Clear();
        Unload([.. bundles.Keys]);
        DevideUpdate.RemoveUpdateListener(this);
    }

    protected virtual void DORun()
    {
        for (var i = running.Count - 1; i >= 0; i--)
        {
            if (!running[i].IsDone)
                continue;
            asyncTasks.Remove(running[i]);
            running.RemoveAt(i);
        }
        while (pending.Count > 0 && running.Count < maxTaskCount)
        {
            var loader = pending[0];
            pending.RemoveAt(0);
            running.Add(loader);
            asyncTasks[loader] = World.Current.StartRoutine(loader.AsyncLoad());
        }
    }

    void DORemove()
    {
        checkTime = Time.Now + interval;
        foreach (var (path, entry) in _cache)
        {
            if (!entry.TryGetTarget(out _))
                _cache.Remove(path);
        }
    }

    BundleLoader OpenNow(AssetBundleData data)
    {
        var loader = builder.CreateBundleLoader(this, data);
        loader.Retain();
        loader.Load();
        if (displaced.Remove(data.name, out var unfinished))
            unfinished.HandOverTo(loader);
        return loader;
    }

    void Displace(BundleLoader loader)
    {
        if (asyncTasks.Remove(loader, out var task))
        {
            task.Stop();
            loader.Abandon();
            running.Remove(loader);
        }
        pending.Remove(loader);
        bundles.Remove(loader.Name);
        displaced[loader.Name] = loader;
        Corvane.Engine.Log.Warning(
            $"====================== [{loader.Name}] is AsyncLoader，now change to syncLoader. ==> {Time.Frame}"
        );
    }

    BundleLoader Request(AssetBundleData data)
    {
        if (bundles.TryGetValue(data.name, out var loader))
            RetryIfFailed(loader);
        else
            pending.Add(loader = asyncBuilder.CreateBundleLoader(this, data));
        loader.Retain();
        return loader;
    }

    /// <returns>The dependencies that a caller of <paramref name="loader"/> must wait for.</returns>
    List<BundleLoader> RequestDependencies(BundleLoader loader)
    {
        List<BundleLoader> awaited = [];
        foreach (var data in loader.Data.GetAllDependencies())
        {
            // A bound loader has counted its dependencies already.
            if (loader.IsBind && bundles.TryGetValue(data.name, out var dependency))
                RetryIfFailed(dependency);
            else
                dependency = Request(data);
            if (!dependency.IsDone || dependency.NeedReload)
                awaited.Add(dependency);
        }
        if (!loader.IsBind)
            loader.Bind(awaited);
        return awaited;
    }

    void RetryIfFailed(BundleLoader loader)
    {
        if (loader.NeedReload && !pending.Contains(loader))
            pending.Add(loader);
    }
}
