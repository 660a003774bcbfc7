/*
 * Maps each way of opening a bundle to the loader class that does it, so that callers depend on
 * IBundleLoaderBuilder alone. The abstract base holds a creation delegate and forwards
 * CreateBundleLoader to it, and the sealed classes only supply that delegate. Every call
 * constructs a new loader; none is kept here.
 */
namespace OrvikFramework.Resources;

/// <summary>Chooses the way that bundle files are opened.</summary>
public interface IBundleLoaderBuilder
{
    BundleLoader CreateBundleLoader(AssetBundleManager manager, AssetBundleData data);
}

public abstract class BundleLoaderBuilder(Func<AssetBundleManager, AssetBundleData, BundleLoader> create)
    : IBundleLoaderBuilder
{
    public BundleLoader CreateBundleLoader(AssetBundleManager manager, AssetBundleData data) => create(manager, data);
}

public sealed class FileBundleLoaderBuilder() : BundleLoaderBuilder((m, d) => new FileBundleLoader(m, d));

public sealed class FileAsyncBundleLoaderBuilder() : BundleLoaderBuilder((m, d) => new FileAsyncBundleLoader(m, d));

/// <summary>
/// Creates the same loader type as FileAsyncBundleLoaderBuilder.
/// </summary>
public sealed class FileAsyncCompositeBundleLoaderBuilder()
    : BundleLoaderBuilder((m, d) => new FileAsyncBundleLoader(m, d));

public sealed class FileMemoryBundleLoaderBuilder() : BundleLoaderBuilder((m, d) => new FileMemoryBundleLoader(m, d));

public sealed class WebRequestBundleLoaderBuilder() : BundleLoaderBuilder((m, d) => new WebRequestBundleLoader(m, d));

public sealed class WWWBundleLoaderBuilder() : BundleLoaderBuilder((m, d) => new WWWBundleLoader(m, d));
