namespace Corvane.Engine.Assets;

/// <summary>The folder that the content compiler writes, and the names within it.</summary>
public static class ContentFolder
{
    public const string Bundles = "AssetBundles";
    public const string BuiltInBundle = "builtin.ab";

    /// <summary>Assets whose logical paths start with this go into the built-in bundle, which no update replaces.</summary>
    public const string BuiltInPaths = "BuiltIn/";

    /// <summary>The nearest <c>build/content</c> in or above the running program's folder.</summary>
    public static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "build", "content");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException("The compiled content (build/content) is missing: run `dotnet build`.");
    }
}
