using System.Collections.Frozen;
using System.Globalization;

namespace Corvane.Tables;

/// <summary>Turns the key of a text into its id.</summary>
public static class TextId
{
    /// <summary>Ids below this are fixed by code; those from it on are made from keys.</summary>
    public const int FirstDerived = 10_000_000;

    // Some readers take the text that follows another: "key+1" names it.
    private const string NextSuffix = "+1";

    private static readonly FrozenDictionary<string, int> Named = typeof(Language)
        .GetFields()
        .ToFrozenDictionary(field => field.Name, field => (int)field.GetRawConstantValue()!);

    /// <summary>
    /// A number stands for itself, and a name in <see cref="Language"/> for its constant. Any other key's id
    /// is a hash, so adding a text never renumbers the rest, and stored ids outlive an update.
    /// </summary>
    public static int Of(string key)
    {
        if (int.TryParse(key, CultureInfo.InvariantCulture, out var id) || Named.TryGetValue(key, out id))
            return id;
        if (key.EndsWith(NextSuffix, StringComparison.Ordinal))
            return Of(key[..^NextSuffix.Length]) + 1;

        // FNV-1a.
        var hash = 2166136261;
        foreach (var letter in key)
            hash = (hash ^ letter) * 16777619;
        return FirstDerived + (int)(hash % (int.MaxValue - FirstDerived));
    }
}
