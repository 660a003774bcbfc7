/*
 * Checks that a [<<, *alias] item gives way, in place and through nesting, to the other list's
 * items: 3, then 1, 2.
 */
using Corvane.Content.Yaml;

namespace Corvane.Content.Tests.Yaml;

public sealed class YamlReaderTests
{
    [Fact]
    public void AListTakesInAnothersItemsAndLeavesPlainPairsWhole()
    {
        var lists = YamlReader.Parse(
            "a: &a [[1, 10]]\nb: &b [[<<, *a], [2, 20]]\nc: [[3, 30], [<<, *b]]",
            "pools.yaml"
        );

        Assert.Equal([3, 1, 2], lists["c"].Items.Select(pair => pair.Items[0].AsInt()));
    }
}
