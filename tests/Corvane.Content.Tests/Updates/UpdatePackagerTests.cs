/*
 * Builds small content trees in a temporary folder, then checks what an update package between two
 * builds holds and how a broken script is reported. Build writes one version's sources and runs
 * the content build into that version's own out folder. The packaging test needs both builds
 * finished first, since Pack compares their out folders.
 */
using System.IO.Compression;
using Corvane.Content.Packing;
using Corvane.Content.Pipeline;
using Corvane.Content.Scripts;
using Corvane.Content.Updates;
using Corvane.Protocol.Updates;

namespace Corvane.Content.Tests.Updates;

public sealed class UpdatePackagerTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("corvane-update-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void APackageHoldsWhatChangedAndIsSignedWithTheStoredKey()
    {
        Assert.Empty(Build(1, hotFix: "-- nothing").Errors);
        Assert.Empty(Build(2, hotFix: "fixed = true").Errors);
        using var key = PackageKey.LoadOrCreate($"{root}/keys/update.pem");

        UpdatePackager.Pack($"{root}/1/out", $"{root}/2/out", key, $"{root}/packages");

        var package = UpdatePackage.Find($"{root}/packages", 1)!;
        using var file = File.OpenRead($"{root}/packages/{package.FileName}");
        // Loaded again from the same path, so the check passes only if the first call saved its
        // key there.
        using var stored = PackageKey.LoadOrCreate($"{root}/keys/update.pem");
        Assert.Equal((2, file.Length), (package.To, package.Length));
        Assert.True(PackageKey.Verify(stored.PublicKey, file, package.Signature));
        // start.lua is the same in both builds, so its bundle must be absent; strict also refuses
        // extra entries, in whatever order.
        Assert.Equivalent(
            new[] { "version", "luascripts_hotfix" }.Select(name => $"AssetBundles/{BundleNames.FileName(name)}"),
            new ZipArchive(file).Entries.Select(entry => entry.FullName),
            strict: true
        );
        // Find goes by the version updated from: 1 leads to 2, nothing leads on from 2, and
        // packing backwards throws.
        Assert.Null(UpdatePackage.Find($"{root}/packages", 2));
        Assert.Throws<InvalidDataException>(() => UpdatePackager.Pack($"{root}/2/out", $"{root}/1/out", key, root));
    }

    [Fact]
    public void AScriptThatCannotBeParsedNeverGetsIntoABuild()
    {
        var (at, reason) = Assert.Single(Build(1, hotFix: "local a\nlocal = 1").Errors);
        Assert.Equal(("scripts/hotfix/fix.lua", 2), (at.File, at.Line));
        Assert.Contains("expected", reason);
    }

    private BuildResult Build(int version, string hotFix)
    {
        var source = $"{root}/{version}/source";
        Directory.CreateDirectory($"{source}/scripts/hotfix");
        Directory.CreateDirectory($"{source}/version");
        File.WriteAllText($"{source}/scripts/start.lua", "started = true");
        File.WriteAllText($"{source}/scripts/hotfix/fix.lua", hotFix);
        File.WriteAllText(
            $"{source}/version/version.json",
            $$"""{ "ClientVersion": "1", "ResVersion": {{version}} }"""
        );
        return ContentBuild.Run(source, $"{root}/{version}/out", [new ScriptKind(), new VersionKind()]);
    }
}
