/*
 * Builds small source trees through ContentTest's helpers and checks what a rebuild compiles,
 * reports and leaves on disk. The tests rest on state that lasts between builds of one output: the
 * output folder itself and a cache beside it, named after the output with "-cache" added. The
 * order of writes, builds and deletions is therefore the substance of a test, since a later build
 * is judged against what an earlier one left.
 */
using Corvane.Content.Packing;
using Corvane.Content.Pipeline;
using Corvane.Engine.Assets;

namespace Corvane.Content.Tests.Pipeline;

public class BuildTests : ContentTest
{
    [Fact]
    public void OnlyWhatReadAChangedSourceIsCompiledAgain()
    {
        Write("prefabs/theme.yaml", "constants: {word: old}");
        Write("prefabs/user.yaml", "prefabs: {Test/User: {tag: $word}}");
        Write("prefabs/other.yaml", "prefabs: {Test/Other: {}}");
        Build();
        Assert.Empty(Build().Compiled);

        Write("prefabs/theme.yaml", "constants: {word: new}");
        // user.yaml did not change, but its tag read $word from theme.yaml, so it is compiled too.
        // other.yaml read nothing from there and stays out.
        Assert.Equal(["prefabs/theme.yaml", "prefabs/user.yaml"], Build().Compiled.Distinct());
        BuildAndOpen();
        Assert.Equal("new", Instantiate("Test/User").Tag);
    }

    [Fact]
    public void ADeletedSourceLeavesTheOutputAndBreaksWhatReferredToIt()
    {
        Write("art/a.svg", """<svg><symbol id="case/dot" size="4"/></svg>""");
        Write("prefabs/user.yaml", "prefabs: {Test/User: {Image: case/dot}}");
        Build();
        var atlases = Path.Combine(Output, ContentFolder.Bundles, BundleNames.FileName("atlas"));

        File.Delete(Path.Combine(Sources, "art/a.svg"));
        // The missing sprite is blamed on the file that refers to it. A failed build leaves the
        // old atlas bundle standing; it goes once the referrer is deleted too and a build
        // succeeds.
        Assert.Equal("prefabs/user.yaml", Assert.Single(Build().Errors).Location.File);
        Assert.True(File.Exists(atlases));

        File.Delete(Path.Combine(Sources, "prefabs/user.yaml"));
        Assert.Empty(Build().Errors);
        Assert.False(File.Exists(atlases));
    }

    [Fact]
    public void ADamagedCacheOrOutputIsMadeAgain()
    {
        Write("scripts/a.lua", "return 1");
        Build();
        Directory.Delete(Output, recursive: true);
        // The index survives here while the blobs it describes are gone. The later write does the
        // reverse, leaving blobs under an index that is not valid JSON.
        Directory.Delete(Output + "-cache/blobs", recursive: true);
        Build();
        File.WriteAllText(Output + "-cache/index.json", "{");
        Assert.Equal("return 1", BuildAndOpen().Load<TextAsset>("LuaScripts/a.txt")!.Text);
    }

    [Fact]
    public async Task ACacheIsCopiedWholeOnceTheBuildThatHasItEnds()
    {
        Write("scripts/a.lua", "return 1");
        Build();
        var other = Output + "-other";

        Task copied;
        // Holding the cache open stands in for a running build. CopyCache must still be waiting
        // after 300 ms, so the delay wins the race, and the copy is awaited after the using block
        // has released the cache.
        using (new BuildCache(Output + "-cache"))
        {
            copied = Task.Run(() => ContentBuild.CopyCache(Output, other));
            Assert.NotSame(copied, await Task.WhenAny(copied, Task.Delay(300, TestContext.Current.CancellationToken)));
        }
        await copied;

        Assert.Empty(Build(other).Compiled);
        Write("scripts/a.lua", "return 2");
        Assert.Equal(["scripts/a.lua"], Build(other).Compiled);
        Assert.Empty(Build().Errors);
    }

    [Theory]
    [InlineData("prefabs/b.yaml", "prefabs:\n  test/one: {}", "is already declared at prefabs/a.yaml:1")]
    [InlineData("prefabs/b.yaml", "prefabs:\n  Test/Two: {at: [1, 2}", "flow sequence")]
    [InlineData(
        "art/b.svg",
        "<svg>\n<symbol id='a/b' size='4'><use href='#lost'/></symbol></svg>",
        "no drawing 'lost'"
    )]
    [InlineData("art/b.svg", "<svg>\n<g></svg>", "does not match")]
    public void AFaultFailsEveryBuildUntilItIsMended(string file, string text, string reason)
    {
        Write("prefabs/a.yaml", "prefabs: {Test/One: {}}");
        Write(file, text);
        // This result is dropped on purpose: the second build must report the fault again although
        // no source changed in between.
        Build();
        var error = Assert.Single(Build().Errors).ToString();
        Assert.StartsWith($"{file}:2:", error);
        Assert.Contains(reason, error);
    }
}
