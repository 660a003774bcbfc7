namespace OrvikFramework.Resources;

/// <summary>Where bundle files lie: packaged with the game, or in the hot-update folder, which wins.</summary>
public static class AssetBundlePathResolver
{
    public const string GameResDirName = "Assets/GameRes/";
    public const string BundleSaveDirName = ContentFolder.Bundles;
    public const string DependFileName = "dep.all.txt";
    public const string HashFileName = "hash.all.txt";

    /// <summary>The file name, and name in the dependency file, of a bundle such as "version".</summary>
    public static string GetBundleFileName(string logicalName) => HashUtil.Get(logicalName) + ".ab";

    /// <param name="forWWW">As a file URL rather than a path.</param>
    public static string GetBundleSourcePath(string name, bool forWWW) =>
        InForm($"{GameGlobal.Settings.ContentFolder}/{BundleSaveDirName}/{name}", forWWW);

    /// <inheritdoc cref="GetBundleSourcePath"/>
    public static string GetBundleUpdatePath(string name, bool forWWW) =>
        InForm($"{GetBundleUpdateDir()}/{name}", forWWW);

    public static string GetBundleUpdateDir() => DownloadConst.UpdateFolder + BundleSaveDirName;

    /// <summary>The updated file when there is one, else the packaged one.</summary>
    public static string Locate(string name, bool forWWW = false) =>
        File.Exists(GetBundleUpdatePath(name, forWWW: false))
            ? GetBundleUpdatePath(name, forWWW)
            : GetBundleSourcePath(name, forWWW);

    static string InForm(string path, bool forWWW) => forWWW ? new Uri(Path.GetFullPath(path)).AbsoluteUri : path;
}
