using OrvikFramework.Resources;

namespace Corvane.Content.Packing;

/// <summary>Which bundle holds an asset, and what that bundle's file is called.</summary>
public static class BundleNames
{
    /// <summary>
    /// One bundle per folder, as "luascripts_hotfix". The game finds an entry by the last segment of its path, which
    /// this keeps unique.
    /// </summary>
    public static string Holding(string assetPath) =>
        assetPath[..Math.Max(0, assetPath.LastIndexOf('/'))].Replace('/', '_').ToLowerInvariant();

    public static string FileName(string bundle) => AssetBundlePathResolver.GetBundleFileName(bundle);
}
