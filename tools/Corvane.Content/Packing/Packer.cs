/*
 * Packs the finished assets into one built-in bundle and one bundle per remaining folder, then
 * writes the file that lists the latter with their dependencies. Pack sorts and groups the
 * records, Describe works out names and needs, and the local Write hands each bundle to the output
 * folder with a fingerprint of its members.
 */
using Corvane.Content.Pipeline;
using Corvane.Engine.Assets;
using OrvikFramework.Resources;

namespace Corvane.Content.Packing;

/// <summary>A bundle as the dependency file lists it: file names and asset paths, all in lower case.</summary>
public sealed record PackedBundle(string FileName, IReadOnlyList<string> Assets, IReadOnlyList<string> Dependencies);

/// <summary>Sorts the assets into bundles and writes those that changed.</summary>
internal static class Packer
{
    public static void Pack(IReadOnlyList<AssetRecord> assets, BuildCache cache, OutputFolder output)
    {
        // A fixed order keeps the fingerprints and the bundles' bytes from depending on the order
        // in which assets arrive.
        var sorted = assets.OrderBy(asset => asset.Path, StringComparer.OrdinalIgnoreCase).ToList();
        Write(ContentFolder.BuiltInBundle, "builtin", [.. sorted.Where(a => IsBuiltIn(a.Path))], prefix: []);

        var bundles = new List<PackedBundle>();
        foreach (var bundle in sorted.Where(a => !IsBuiltIn(a.Path)).GroupBy(a => BundleNames.Holding(a.Path)))
        {
            bundles.Add(Describe(bundle));
            // The file name comes from the description just added, so the dependency file names
            // the same file.
            Write($"{ContentFolder.Bundles}/{bundles[^1].FileName}", bundle.Key, [.. bundle], [.. BundleFile.Prefix]);
        }
        output.Write($"{ContentFolder.Bundles}/{AssetBundlePathResolver.DependFileName}", DependencyFile(bundles));

        // A blob is named by its content's fingerprint, so changed content changes this one too.
        // The blobs themselves are read only if the callback runs.
        void Write(string file, string name, List<AssetRecord> members, byte[] prefix) =>
            output.Write(
                file,
                Fingerprint.Of(members.Select(a => $"{a.Path} {a.Kind} {a.Blob}")),
                () =>
                {
                    using var stream = new MemoryStream();
                    stream.Write(prefix);
                    var entries = members.Select(a => new BundleEntry(a.Path, a.Kind, cache.Read(a.Blob)));
                    new BundleFile(name, [.. entries]).Write(stream);
                    return stream.ToArray();
                }
            );
    }

    private static byte[] DependencyFile(List<PackedBundle> bundles)
    {
        var writer = new AssetBundleDataWriter();
        // A dependency on a folder that yielded no bundle is dropped, so the list names only
        // bundles it describes.
        var names = bundles.Select(bundle => bundle.FileName).ToHashSet();
        foreach (var (fileName, assets, dependencies) in bundles)
            writer.Add(new() { name = fileName, dependencies = [.. dependencies.Where(names.Contains)] }, assets);
        return writer.ToBytes(new AssetBuildConfig().depInfoFileFormat);
    }

    private static bool IsBuiltIn(string path) =>
        path.StartsWith(ContentFolder.BuiltInPaths, StringComparison.OrdinalIgnoreCase);

    private static PackedBundle Describe(IGrouping<string, AssetRecord> bundle)
    {
        var needed = bundle
            .SelectMany(asset => asset.Needs)
            .Where(path => !IsBuiltIn(path))
            .Select(BundleNames.Holding);
        // Except removes the bundle itself and also repeats: two needs in 'fonts' give one
        // dependency.
        return new PackedBundle(
            BundleNames.FileName(bundle.Key),
            [.. bundle.Select(asset => asset.Path.ToLowerInvariant())],
            [.. needed.Except([bundle.Key]).Order(StringComparer.Ordinal).Select(BundleNames.FileName)]
        );
    }
}
