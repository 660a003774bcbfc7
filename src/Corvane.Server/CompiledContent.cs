/*
 * Climbs from the program's own folder through its parents and returns the first existing
 * build/content, so the nearest wins; above the root Parent is null and it throws.
 */
namespace Corvane.Server;

/// <summary>Finds build/content for a server that runs without the game.</summary>
internal static class CompiledContent
{
    public static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (Path.Combine(folder.FullName, "build", "content") is var found && Directory.Exists(found))
                return found;
        throw new DirectoryNotFoundException("The compiled content is missing: run `dotnet build`, or give --content.");
    }
}
