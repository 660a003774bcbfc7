/*
 * Read fills two maps, from asset path to bundle name and from bundle name to its data, which the
 * Get methods then query. Each record goes through Enter, and FillDependencyData links the bundles
 * once all records are in. The binary reader overrides Read and shares those two steps. Lookups
 * are case-sensitive, and AssetBundleDataWriter stores asset paths in lower case, so callers must
 * pass them so.
 */
using System.Globalization;

namespace OrvikFramework.Resources;

/// <summary>The table of which bundle holds each asset and what each bundle needs; reads the text form.</summary>
public class AssetBundleDataReader
{
    internal const string TextMagic = "ABDT";
    /// <summary>
    /// The magic and the CR LF that the writer puts after it, so that the next ReadLine meets a
    /// record's opening brace.
    /// </summary>
    const int HeaderLength = 6;

    readonly Dictionary<string, string> asset2Bundle = [];
    readonly Dictionary<string, AssetBundleData> bundle2Data = [];

    /// <summary>A stream of another form leaves the table empty.</summary>
    /// <exception cref="InvalidDataException">A record is malformed or names an unknown bundle.</exception>
    public virtual void Read(Stream stream)
    {
        // Disposing of the reader also closes the caller's stream.
        using var reader = new StreamReader(stream);
        Span<char> header = stackalloc char[HeaderLength];
        if (!header[..reader.ReadBlock(header)].StartsWith(TextMagic))
            return;

        // Consumes the opening brace line without checking its text; an empty line or the end of
        // the stream ends the table.
        while (!string.IsNullOrEmpty(reader.ReadLine()))
            ReadRecord(reader);
        FillDependencyData();
    }

    public string? GetBundleName(string assetPath) => asset2Bundle.GetValueOrDefault(assetPath);

    public AssetBundleData? Get(string bundleName) => bundle2Data.GetValueOrDefault(bundleName);

    public AssetBundleData? GetByAssetName(string assetPath) =>
        GetBundleName(assetPath) is { } bundleName ? Get(bundleName) : null;

    protected void Enter(string bundleName, string assetPath, bool unloadWhenLoaded, List<string> dependencies)
    {
        asset2Bundle[assetPath] = bundleName;
        // A bundle has one record per asset, and each replaces the data object of the one before.
        // Links made before the last record could therefore point to discarded objects.
        bundle2Data[bundleName] = new AssetBundleData
        {
            name = bundleName,
            unloadBundleWhenLoaded = unloadWhenLoaded,
            dependencies = dependencies,
        };
    }

    protected void FillDependencyData()
    {
        foreach (var data in bundle2Data.Values)
        {
            foreach (var name in data.dependencies)
                data.AddDependency(
                    Get(name) ?? throw new InvalidDataException($"{data.name} needs {name}, which is not listed.")
                );
        }
    }

    void ReadRecord(StreamReader reader)
    {
        var bundleName = NextLine();
        var assetPath = NextLine();
        if (
            !bool.TryParse(NextLine(), out var unloadWhenLoaded)
            || !uint.TryParse(NextLine(), CultureInfo.InvariantCulture, out var count)
        )
            throw new InvalidDataException($"The record of {assetPath} is malformed.");

        List<string> dependencies = [];
        // A count too large for the file ends in NextLine's exception.
        while (dependencies.Count < count)
            dependencies.Add(NextLine());
        // Skips the closing brace line.
        NextLine();
        Enter(bundleName, assetPath, unloadWhenLoaded, dependencies);

        string NextLine() => reader.ReadLine() ?? throw new InvalidDataException("The file ends inside a record.");
    }
}
