/*
 * Compares the bundle folders of two builds and zips what is new or changed, then signs the zip
 * and saves the package's description beside it. Pack drives the steps in a fixed order: versions,
 * zip, signature, description.
 */
using System.IO.Compression;
using Corvane.Engine.Assets;
using Corvane.Protocol.Updates;
using OrvikFramework.Resources;

namespace Corvane.Content.Updates;

/// <summary>Makes the signed package that takes players from one build of the content to a later one.</summary>
public static class UpdatePackager
{
    /// <exception cref="InvalidDataException">A build has no version, or the new one's is not higher.</exception>
    public static UpdatePackage Pack(string oldBuild, string newBuild, PackageKey key, string outputFolder)
    {
        // Both versions are read and compared before the output is touched, so a refused pair of
        // builds leaves no file behind.
        var (from, to) = (VersionOf(oldBuild), VersionOf(newBuild));
        if (to <= from)
            throw new InvalidDataException($"The new build's ResVersion ({to}) must be above the old one's ({from}).");

        Directory.CreateDirectory(outputFolder);
        using var file = File.Create(Path.Combine(outputFolder, UpdatePackage.FileNameOf(from, to)));
        // Disposing the archive writes the zip's directory, so this block must end before the
        // length is taken and the file is signed. The stream stays open for both.
        using (var zip = new ZipArchive(file, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var name in ChangedFiles(oldBuild, newBuild))
                zip.CreateEntryFromFile(BundlePath(newBuild, name), $"{ContentFolder.Bundles}/{name}");
        }

        // Writing left the position at the end; Sign must be handed the stream from its first
        // byte.
        file.Position = 0;
        var package = new UpdatePackage(from, to, file.Length, key.Sign(file));
        package.Save(outputFolder);
        return package;
    }

    /// <summary>
    /// A file counts if the old build lacks it or its bytes differ. Files that exist only in the
    /// old build are not reported. The ordinal sort keeps the zip's entry order independent of the
    /// file system.
    /// </summary>
    private static IEnumerable<string> ChangedFiles(string oldBuild, string newBuild) =>
        from path in Directory.GetFiles(Path.Combine(newBuild, ContentFolder.Bundles)).Order(StringComparer.Ordinal)
        let old = BundlePath(oldBuild, Path.GetFileName(path))
        where !File.Exists(old) || !File.ReadAllBytes(old).SequenceEqual(File.ReadAllBytes(path))
        select Path.GetFileName(path);

    private static int VersionOf(string build) =>
        ResourcesManager.ReadVersions(BundlePath(build, ResourcesManager.VersionBundleName)).Res.ResVersionNumber;

    private static string BundlePath(string build, string name) => Path.Combine(build, ContentFolder.Bundles, name);
}
