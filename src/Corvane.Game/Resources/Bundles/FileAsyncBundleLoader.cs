using System.Collections;

namespace OrvikFramework.Resources;

/// <summary>Opens a bundle file in the background.</summary>
public sealed class FileAsyncBundleLoader(AssetBundleManager manager, AssetBundleData data)
    : BundleLoader(manager, data)
{
    /// <summary>This share of the progress creeps up with time alone, so that a bar never looks stuck.</summary>
    const float TimeShare = 0.2f;

    float startTime;

    public BundleRequest? Request { get; private set; }

    public override float Progress =>
        IsDone ? 1
        : Request == null ? 0
        : MathF.Atan(Time.Now - startTime) * TimeShare * 2 / MathF.PI + (1 - TimeShare) * Request.Progress;

    internal override void Abandon()
    {
        var opened = Request?.Bundle;
        if (opened != null)
            opened.Unload(true);
    }

    protected override IEnumerator Open()
    {
        startTime = Time.Now;
        yield return Request = AssetBundle.OpenFileAsync(Path, Offset);
        Take(Request.Bundle);
    }
}
