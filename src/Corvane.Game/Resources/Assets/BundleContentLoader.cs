using System.Collections;

namespace OrvikFramework.Resources;

/// <summary>A request that opens a bundle with its dependencies and then loads something from it.</summary>
public abstract class BundleContentLoader<T>(AssetBundleManager manager, AssetBundleData data)
    : AsyncResult<T>,
        IAsyncLoader
{
    IAsyncResult<IBundleLoader>? asyncResult;
    bool bundleLoaded;

    protected AssetBundleManager Manager => manager;

    protected AssetBundleData Data => data;

    /// <summary>Whether the bundle stays counted after the load, for later loads to find it open.</summary>
    protected virtual bool KeepsBundle => false;

    public IEnumerator AsyncLoad()
    {
        var opening = asyncResult = manager.AsyncLoad(data, cascade: true);
        bundleLoaded = opening.IsDone;
        try
        {
            yield return opening;
            Error = opening.Error;
            if (!string.IsNullOrEmpty(Error))
                yield break;
            yield return Begin(opening.Result!);
            Finish();
        }
        finally
        {
            IsDone = true;
            asyncResult = null;
            RaiseOnCompleted();
            if (!KeepsBundle)
                opening.Result!.Dispose();
        }
    }

    protected abstract IWaitable Begin(IBundleLoader bundle);

    /// <summary>Sets the result from what <see cref="Begin"/> started.</summary>
    protected abstract void Finish();

    /// <param name="openingShare">The part of the whole that goes to opening the bundle, unless it was open.</param>
    /// <param name="loading">The progress of the load itself, once that has begun.</param>
    protected float Combine(float openingShare, float? loading) =>
        loading switch
        {
            { } value => bundleLoaded ? value : openingShare + (1 - openingShare) * value,
            null => asyncResult is { IsDone: false } ? asyncResult.Progress * openingShare : 0,
        };
}

/// <summary>The loads that go through an asset request, with an eased progress.</summary>
public abstract class AssetRequestLoader<T>(AssetBundleManager manager, AssetBundleData data)
    : BundleContentLoader<T>(manager, data)
{
    const float OpeningShare = 0.9f;

    float progress;

    public override float Progress =>
        IsDone ? 1 : progress = Lerp(progress, Combine(OpeningShare, Request?.Progress), 0.5f);

    protected AssetRequest? Request { get; set; }
}
