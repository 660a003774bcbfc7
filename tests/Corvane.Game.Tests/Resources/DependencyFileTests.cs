/*
 * Checks the table of asset bundles and their dependencies: that the text and binary forms read
 * back alike, that dependencies are followed through cycles, and that a damaged file gives no
 * table. The first and last tests go through ReadBytes, which returns null for a refused file,
 * while the cycle test links the bundles by hand.
 */
using System.Text;

namespace Corvane.Game.Tests.Resources;

public class DependencyFileTests : GameTest
{
    [Theory]
    [InlineData(AssetBuildConfig.Format.Text)]
    [InlineData(AssetBuildConfig.Format.Bin)]
    public void BothFormsGiveTheSameTable(AssetBuildConfig.Format format)
    {
        var writer = new AssetBundleDataWriter();
        writer.Add(new() { name = "a", dependencies = ["b", "c"] }, ["UI/图.png"]);
        writer.Add(new() { name = "b", dependencies = ["d"] }, ["b/1"]);
        writer.Add(new() { name = "c" }, ["c/1"]);
        // A second entry for c joins the first: the flag set here is later seen through c/1.
        writer.Add(new() { name = "c", unloadBundleWhenLoaded = true }, ["c/2"]);
        writer.Add(new() { name = "d", dependencies = ["a"] }, ["d/1"]);

        var table = GameGlobal.ResourcesMng.ReadBytes(writer.ToBytes(format))!;

        // The walk goes depth first: a leads to b, b to d, and d back to a, which is not listed
        // among its own dependencies; c comes last. The asset was added as UI/ and is found as
        // ui/.
        Assert.Equal(["b", "d", "c"], table.GetByAssetName("ui/图.png")!.GetAllDependencies().Select(d => d.name));
        Assert.True(table.GetByAssetName("c/1")!.unloadBundleWhenLoaded);
        Assert.Null(table.GetByAssetName("absent"));
    }

    [Fact]
    public void EveryMemberOfACycleKnowsAllThatItNeeds()
    {
        AssetBundleData a = new() { name = "a" },
            b = new() { name = "b" },
            c = new() { name = "c" };
        a.AddDependency(b);
        a.AddDependency(c);
        b.AddDependency(a);

        Assert.Equal([b, c], a.GetAllDependencies());
        // b reaches c only through a.
        Assert.Equal([a, c], b.GetAllDependencies());
    }

    [Theory]
    [InlineData("ABDT\r\n", true)]
    [InlineData("ABDT\r\n-\nb\nx\nTRUE\n0\n-\n\nignored", true)]
    [InlineData("ABDB\0\0\0\0", true)]
    [InlineData("AB", false)]
    [InlineData("ABDX\0\0\0\0", false)]
    [InlineData("ABDT\r\n-\nb\nx\nyes\n0\n-\n", false)]
    [InlineData("ABDT\r\n-\nb\nx\ntrue\n1\nunlisted\n-\n", false)]
    [InlineData("ABDT\r\n-\nb\nx\ntrue\n2\nb\n", false)]
    [InlineData("ABDB\0\0\0\0\0\0\0\0", false)]
    [InlineData("ABDB\u0001\0\0\0\u0005ab", false)]
    public void OnlyAWholeFileGivesATable(string file, bool readable)
    {
        Assert.Equal(readable, GameGlobal.ResourcesMng.ReadBytes(Encoding.UTF8.GetBytes(file)) != null);
        TakeErrors();
    }
}
