/*
 * Opens the bundle on the calling thread, whether through Load or through the Open coroutine,
 * which calls Load and ends without a wait.
 */
using System.Collections;

namespace OrvikFramework.Resources;

/// <summary>Opens a bundle file at once.</summary>
public sealed class FileBundleLoader : BundleLoader
{
    public FileBundleLoader(AssetBundleManager manager, AssetBundleData data)
        : base(manager, data)
    {
        IsStart = true;
        Complete();
    }

    public override void Load() => Take(AssetBundle.OpenFile(Path, Offset));

    protected override IEnumerator Open()
    {
        Load();
        yield break;
    }
}
