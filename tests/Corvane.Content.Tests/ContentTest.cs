/*
 * Gives the content tests a temporary folder with sources and output side by side, and a world in
 * lockstep. A test writes its sources, builds them, points the library at the output and then
 * loads or instantiates; Prefab does all of this in one call. The library is reached through a
 * static, so the shared test collection keeps these classes from running at the same time.
 */
using Corvane.Content.Pipeline;
using Corvane.Content.Prefabs;
using Corvane.Content.Scripts;
using Corvane.Content.Sprites;
using Corvane.Content.Templates;
using Corvane.Engine;
using Corvane.Engine.Assets;

namespace Corvane.Content.Tests;

/// <summary>A scratch content folder, and a world in which to load what is built from it.</summary>
[Collection("World")]
public abstract class ContentTest : IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory();

    protected World World { get; } = new(new WorldOptions { Lockstep = true });

    protected string Sources => Path.Combine(scratch.FullName, "content");

    protected string Output => Path.Combine(scratch.FullName, "out");

    public void Dispose()
    {
        World.Dispose();
        scratch.Delete(recursive: true);
    }

    /// <summary>
    /// Makes missing folders, and replaces a file of the same name.
    /// </summary>
    protected void Write(string file, string text)
    {
        var path = Path.Combine(Sources, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Problems in the content come back in the result's Errors, so the caller must check them.
    /// </summary>
    protected BuildResult Build(string? output = null) =>
        ContentBuild.Run(
            Sources,
            output ?? Output,
            [
                new ScriptKind(),
                new DefinitionKind(),
                new DrawingKind(),
                new PrefabKind(),
                new SpriteKind(),
                new AtlasKind(),
            ]
        );

    protected AssetLibrary BuildAndOpen()
    {
        // Comparing the joined text makes a failure show the messages themselves.
        Assert.Equal("", string.Join('\n', Build().Errors));
        AssetLibrary.Current.Folder = Output;
        return AssetLibrary.Current.OpenAll();
    }

    /// <summary>
    /// Needs the bundles open, as after BuildAndOpen; the path goes without its extension.
    /// </summary>
    protected SceneObject Instantiate(string path) =>
        SceneObject.Instantiate(AssetLibrary.Current.Load<SceneObject>($"{path}.prefab")!);

    /// <summary>Builds one prefab from its body.</summary>
    protected SceneObject Prefab(string body)
    {
        // Later lines of the body are indented by four spaces, to stay under Test/One in the YAML.
        Write("prefabs/test.yaml", $"prefabs:\n  Test/One:\n    {body.ReplaceLineEndings("\n    ")}");
        BuildAndOpen();
        return Instantiate("Test/One");
    }
}
