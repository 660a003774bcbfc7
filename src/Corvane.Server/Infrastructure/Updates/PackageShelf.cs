/*
 * Keeps update packages in one folder under the data folder. Publishing puts the zip there, signs
 * that copy and saves the package's details, and lookups work from the same folder. The signing
 * key is loaded or created on first use, by publishing or by reading the public key.
 */
using System.Text.RegularExpressions;
using Corvane.Protocol.Updates;

namespace Corvane.Server.Infrastructure.Updates;

/// <summary>The update packages on offer, and the key that signs them.</summary>
internal sealed partial class PackageShelf(string dataFolder) : IDisposable
{
    private readonly Lazy<PackageKey> key = new(() =>
        PackageKey.LoadOrCreate(Path.Combine(dataFolder, "keys", "update.pem"))
    );

    public string Folder { get; } = Path.GetFullPath(Path.Combine(dataFolder, "updates"));

    public string PublicKey => key.Value.PublicKey;

    public UpdatePackage? FindFrom(int resourceVersion) => UpdatePackage.Find(Folder, resourceVersion);

    /// <summary>The name comes from outside, so nothing but a package's name gets through.</summary>
    public string? FindFile(string name) =>
        PackageName().IsMatch(name) && Path.Combine(Folder, name) is var file && File.Exists(file) ? file : null;

    public void Publish(string zipFile, int from, int to)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(to, from);
        Directory.CreateDirectory(Folder);
        var file = Path.Combine(Folder, UpdatePackage.FileNameOf(from, to));
        // A zip already in its place is signed there, as copying a file onto itself would fail.
        if (Path.GetFullPath(zipFile) != file)
            File.Copy(zipFile, file, overwrite: true);
        using var zip = File.OpenRead(file);
        new UpdatePackage(from, to, zip.Length, key.Value.Sign(zip)).Save(Folder);
    }

    public void Dispose()
    {
        // Reading the value unasked would load or create a key only to dispose of it.
        if (key.IsValueCreated)
            key.Value.Dispose();
    }

    [GeneratedRegex(@"^pack_[0-9]+_[0-9]+\.zip\z")]
    private static partial Regex PackageName();
}
