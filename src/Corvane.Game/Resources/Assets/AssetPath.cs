using System.Text.RegularExpressions;

namespace OrvikFramework.Resources;

internal static partial class AssetPath
{
    static readonly Dictionary<string, string> Lowered = [];

    [GeneratedRegex(@"\.[A-Za-z0-9_-]+$")]
    private static partial Regex Extension { get; }

    /// <summary>Remembered, so that asking for a cached asset in battle allocates nothing.</summary>
    public static string Lower(string path) =>
        Lowered.TryGetValue(path, out var lower) ? lower : Lowered[path] = path.ToLowerInvariant();

    /// <summary>The name by which a bundle knows an entry.</summary>
    /// <remarks>
    /// A loop, not the runtime's search for a character, whose vector code for this processor the runtime compiles in the
    /// frame of a fight's load once it has optimised this caller.
    /// </remarks>
    public static string LastSegment(string path)
    {
        var start = path.Length;
        while (start > 0 && path[start - 1] != '/')
            start--;
        return path[start..];
    }

    /// <summary>The name by which the built-in resources know an asset.</summary>
    public static string WithoutExtension(string path) => Extension.Replace(path, "");
}
