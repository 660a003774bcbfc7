using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Widgets;

namespace Corvane.Content.Tests.Prefabs;

/// <summary>The game's own prefabs, as built: the type that players read.</summary>
public class TypeSizeTests : ContentTest
{
    /// <summary>The theme's least size of type. A label may shrink below it to fit, but is never set there.</summary>
    private const float Least = 22;

    [Fact]
    public void NoLabelIsSetInTypeSmallerThanTheThemesLeast()
    {
        var library = AssetLibrary.Current.OpenAll();
        var small = library
            .OpenBundles.SelectMany(bundle => bundle.LoadAllAssets<SceneObject>())
            .SelectMany(prefab =>
                prefab
                    .GetComponentsInChildren<Label>(includeInactive: true)
                    .Where(label => label.FontSize < Least)
                    .Select(label => $"{label.Transform.Path}: {label.FontSize}")
            )
            .Distinct()
            .Order()
            .ToArray();
        Assert.True(small.Length == 0, string.Join('\n', small));
    }
}
