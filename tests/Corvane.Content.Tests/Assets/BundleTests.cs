using Corvane.Content.Packing;
using Corvane.Engine;
using Corvane.Engine.Assets;

namespace Corvane.Content.Tests.Assets;

public class BundleTests : ContentTest
{
    private static readonly int Offset = BundleFile.Prefix.Length;

    public BundleTests()
    {
        Write("scripts/hotfix/Mend.lua", "return 1");
        Write("prefabs/a.yaml", "prefabs: {BuiltIn/Boot/Logo: {}}");
        Build();
        AssetLibrary.Current.Folder = Output;
    }

    private string File => Path.Combine(Output, ContentFolder.Bundles, BundleNames.FileName("luascripts_hotfix"));

    [Fact]
    public void OnlyAWholeBundleAtTheRightOffsetOpens()
    {
        Assert.Null(AssetBundle.OpenFile(File));
        Assert.Null(AssetBundle.OpenFile(File + ".lost", Offset));
        var bytes = System.IO.File.ReadAllBytes(File);
        Assert.All(
            Enumerable.Range(0, bytes.Length),
            length => Assert.Null(AssetBundle.OpenBytes(bytes[..length], Offset))
        );
        Assert.NotNull(AssetBundle.OpenBytes(bytes, Offset));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LoadsCompleteOnTheNextFrameAndUnloadingDestroysOnlyWhenAsked(bool destroy)
    {
        var opening = AssetBundle.OpenFileAsync(File, Offset);
        Assert.False(opening.IsDone);
        World.Step();
        Assert.True(opening.IsDone);

        var bundle = opening.Bundle!;
        var script = bundle.LoadAsset<TextAsset>("mend.txt");
        Assert.Same(script, Assert.Single(bundle.LoadAllAssets<TextAsset>()));
        Assert.Null(bundle.LoadAsset<SceneObject>("mend.txt"));
        bundle.Unload(destroy);
        Assert.Equal(destroy, script == null);
        Assert.Null(bundle.LoadAsset<TextAsset>("mend.txt"));
    }

    [Fact]
    public void BuiltInResourcesNeedNoOpenBundle() =>
        Assert.Equal("Logo", BuiltInResources.Load<SceneObject>("boot/logo")!.Name);
}
