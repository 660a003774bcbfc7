/*
 * Builds small sets of bundles on disk and runs the game's resources on them. Text collects
 * entries in memory, grouped into bundles by folder, and WriteTo writes the bundles and the
 * dependency file that describes them. OwnContentTest.Use ties this to a test: it writes the
 * build, points Settings at the folder and installs the resources again.
 */
using System.Text;

namespace Corvane.Game.Tests.Resources;

/// <summary>A small build of the content, made of text assets.</summary>
sealed class TestContent
{
    readonly Dictionary<string, (List<BundleEntry> Entries, AssetBundleData Data)> bundles = [];

    public static string FileOf(string bundle) => AssetBundlePathResolver.GetBundleFileName(bundle);

    public TestContent Version(int resources) =>
        Text("Version/version.json", $$"""{ "ClientVersion": "1.4", "ResVersion": "{{resources}}" }""");

    /// <summary>
    /// "LuaScripts/battle/boss.txt" goes to the bundle luascripts_battle; a path without a slash
    /// throws. The unload flag counts only with the first text of a bundle, while needs add up over
    /// its texts.
    /// </summary>
    public TestContent Text(string path, string text, bool unloadWhenLoaded = false, params string[] needs)
    {
        var name = FileOf(path[..path.LastIndexOf('/')].Replace('/', '_').ToLowerInvariant());
        bundles.TryAdd(name, ([], new() { name = name, unloadBundleWhenLoaded = unloadWhenLoaded }));
        bundles[name].Entries.Add(new(path, AssetKinds.Text, BundleEntry.Pack(Encoding.UTF8.GetBytes(text))));
        bundles[name].Data.dependencies.AddRange(needs.Select(FileOf));
        return this;
    }

    /// <returns>The folder.</returns>
    public string WriteTo(string folder)
    {
        var target = Directory.CreateDirectory(Path.Combine(folder, ContentFolder.Bundles)).FullName;
        var writer = new AssetBundleDataWriter();
        foreach (var (name, (entries, data)) in bundles)
        {
            using var file = File.Create(Path.Combine(target, name));
            file.Write(EncryptDefine.headerBytes);
            new BundleFile(name, entries).Write(file);
            writer.Add(data, entries.Select(entry => entry.Path));
        }
        // The dependency file comes last, as the writer must have been given every bundle first.
        File.WriteAllBytes(
            Path.Combine(target, AssetBundlePathResolver.DependFileName),
            writer.ToBytes(AssetBuildConfig.Format.Bin)
        );
        return folder;
    }
}

/// <summary>A test that runs on content of its own.</summary>
public abstract class OwnContentTest : GameTest
{
    /// <summary>
    /// On a second call the folder is already the content folder, so the copy is skipped; it would
    /// throw on the existing file. Bundles of the earlier build stay unless the new one overwrites
    /// them.
    /// </summary>
    private protected void Use(TestContent content)
    {
        var folder = content.WriteTo(Path.Combine(DataFolder, "packaged"));
        // A restart on this content needs the built-in camera rig.
        if (folder != Settings.ContentFolder)
            File.Copy(
                Path.Combine(Settings.ContentFolder, ContentFolder.BuiltInBundle),
                Path.Combine(folder, ContentFolder.BuiltInBundle)
            );
        Settings = Settings with { ContentFolder = folder };
        InstallResources();
    }
}
