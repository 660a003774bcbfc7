namespace OrvikFramework.Resources;

/// <summary>Waits for several bundle loaders; its error is that of the first that has one.</summary>
public abstract class LoaderGroupResult<T> : AsyncResult<T>
{
    readonly List<BundleLoader> loaders;
    bool done;

    protected LoaderGroupResult(IEnumerable<BundleLoader> members)
    {
        loaders = [.. members.Distinct()];
        foreach (var loader in loaders)
            loader.OnCompleted(OnLoaderCompleted);
    }

    /// <summary>Latched, since a failed loader may be started again for another caller.</summary>
    public override bool IsDone => done = done || loaders.TrueForAll(loader => loader.IsDone);

    public override float Progress => IsDone ? 1 : loaders.Average(loader => loader.Progress);

    public override string? Error => IsDone ? loaders.Find(loader => loader.NeedReload)?.Error : null;

    void OnLoaderCompleted(IAsyncResult<IBundleLoader> loader)
    {
        if (IsDone)
            RaiseOnCompleted();
    }
}

/// <summary>One bundle with its unfinished dependencies.</summary>
public sealed class FullLoaderResult : LoaderGroupResult<IBundleLoader>
{
    readonly BundleLoader main;

    public FullLoaderResult(BundleLoader main, List<BundleLoader> dependencies)
        : base([main, .. dependencies]) => this.main = main;

    public override IBundleLoader Result => main.Result;
}

/// <summary>Several bundles with their unfinished dependencies.</summary>
public sealed class MutilLoaderResult : LoaderGroupResult<IBundleLoader[]>
{
    readonly List<BundleLoader> bundls;

    public MutilLoaderResult(List<BundleLoader> bundles, List<BundleLoader> dependencies)
        : base([.. bundles, .. dependencies]) => bundls = bundles;

    public override IBundleLoader[] Result => [.. bundls.Select(loader => loader.Result)];
}
