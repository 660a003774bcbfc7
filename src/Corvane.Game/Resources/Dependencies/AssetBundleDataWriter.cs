/*
 * Collects one record per asset with Add, then ToBytes writes them all in the form asked for.
 * Field order, line ends and number widths must match AssetBundleDataReader for text and
 * AssetBundleDataBinaryReader for binary, so a change here needs the same change there.
 */
using System.Text;

namespace OrvikFramework.Resources;

/// <summary>Writes the dependency file, for the content compiler.</summary>
public sealed class AssetBundleDataWriter
{
    readonly List<(AssetBundleData Bundle, string AssetPath)> records = [];

    /// <summary>
    /// A bundle added without asset paths leaves no record, so the file does not list it.
    /// </summary>
    public void Add(AssetBundleData bundle, IEnumerable<string> assetPaths) =>
        records.AddRange(assetPaths.Select(path => (bundle, path.ToLowerInvariant())));

    public byte[] ToBytes(AssetBuildConfig.Format format) =>
        format == AssetBuildConfig.Format.Text ? ToText() : ToBinary();

    byte[] ToText()
    {
        List<string> lines = [AssetBundleDataReader.TextMagic];
        foreach (var (bundle, assetPath) in records)
        {
            lines.Add("{");
            lines.Add(bundle.name);
            lines.Add(assetPath);
            lines.Add($"{bundle.unloadBundleWhenLoaded}");
            // The count tells the reader how many of the following lines are dependencies.
            lines.AddRange([$"{bundle.dependencies.Count}", .. bundle.dependencies, "}"]);
        }
        return Encoding.UTF8.GetBytes(string.Join("\r\n", lines) + "\r\n");
    }

    byte[] ToBinary()
    {
        // Records of bundles a, a and b give the names a and b, with indices 0 and 1. Only bundles
        // with a record are listed, so a dependency without one makes the lookup below throw
        // KeyNotFoundException.
        var names = records.Select(record => record.Bundle.name).Distinct().ToList();
        var indexOf = names.Index().ToDictionary(entry => entry.Item, entry => entry.Index);

        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Encoding.ASCII.GetBytes(AssetBundleDataBinaryReader.BinaryMagic));
        writer.Write(names.Count);
        names.ForEach(writer.Write);
        foreach (var (bundle, assetPath) in records)
        {
            writer.Write(indexOf[bundle.name]);
            writer.Write(assetPath);
            writer.Write(bundle.unloadBundleWhenLoaded);
            writer.Write(bundle.dependencies.Count);
            bundle.dependencies.ForEach(name => writer.Write(indexOf[name]));
        }
        return stream.ToArray();
    }
}
