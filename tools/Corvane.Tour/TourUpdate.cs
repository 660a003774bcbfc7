/*
 * Turns one changed source file into an update package from the released version to the next. Both
 * public overloads pass the private Publish a callback that delivers the finished package: one
 * hands it to a running server, the other puts it in a folder with the caller's signature. The
 * work happens on copies in a temporary folder, which is deleted at the end, even on failure.
 */
using System.Text.Json.Nodes;
using Corvane.Content.Pipeline;
using Corvane.Content.Updates;
using Corvane.Engine.Assets;
using Corvane.Protocol.Updates;
using Corvane.Server;

namespace Corvane.Tour;

/// <summary>Publishes a resource update by the same steps as a release: change a source, build, pack, sign.</summary>
static class TourUpdate
{
    public static void Publish(GameServer server, string source, string text) =>
        Publish(source, text, (package, from, to) => server.PublishUpdate(package, from, to));

    /// <summary>Offers a package in another server's folder of updates, with a signature of the caller's choosing.</summary>
    public static void Publish(string updatesFolder, string source, string text, string signature) =>
        Publish(
            source,
            text,
            (package, from, to) =>
            {
                Directory.CreateDirectory(updatesFolder);
                var copy = Path.Combine(updatesFolder, UpdatePackage.FileNameOf(from, to));
                File.Copy(package, copy, overwrite: true);
                // The size is read from the copy just made, while the signature is recorded as
                // given, without a check against the package.
                new UpdatePackage(from, to, new FileInfo(copy).Length, signature).Save(updatesFolder);
            }
        );

    /// <summary>
    /// The package lies in the work folder, so offer must have finished with the file by the time
    /// it returns.
    /// </summary>
    static void Publish(string source, string text, Action<string, int, int> offer)
    {
        var released = ContentFolder.Find();
        var work = Directory.CreateTempSubdirectory("corvane-update-").FullName;
        var (sources, built) = (Path.Combine(work, "content"), Path.Combine(work, "built"));
        try
        {
            Copy(Path.Combine(released, "..", "..", "content"), sources);
            // With the release's cache, only what changes is compiled. A build of the release (another tour's, say)
            // may hold that cache meanwhile.
            ContentBuild.CopyCache(released, built);
            File.WriteAllText(Path.Combine(sources, source), text);
            // Raised after the text is written, so a source that is the version file itself still
            // gets its number raised.
            var version = RaiseVersion(Path.Combine(sources, "version", "version.json"));
            if (ContentBuild.Run(sources, built).Errors is [var error, ..])
                throw new InvalidDataException($"The update does not build: {error}");

            using var key = PackageKey.LoadOrCreate(Path.Combine(work, "unused.pem"));
            var package = UpdatePackager.Pack(released, built, key, work);
            // With a released ResVersion of 41, version is 42 and the package is offered as 41 to
            // 42.
            offer(Path.Combine(work, package.FileName), version - 1, version);
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    static int RaiseVersion(string file)
    {
        var json = JsonNode.Parse(File.ReadAllText(file))!;
        var version = (int)json["ResVersion"]! + 1;
        json["ResVersion"] = version;
        File.WriteAllText(file, json.ToJsonString());
        return version;
    }

    static void Copy(string from, string to)
    {
        // Only files are enumerated, so empty folders are not carried over.
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
