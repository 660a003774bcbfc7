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
    public static string LastSegment(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>The name by which the built-in resources know an asset.</summary>
    public static string WithoutExtension(string path) => Extension.Replace(path, "");
}
