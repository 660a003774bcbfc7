/*
 * Checks which nodes a UI view finds by key, given how its prefab was written: by node name, by
 * explicit key, through a template or inside a nested view. The tests build a prefab, pass its
 * views through Open and then look components and objects up.
 */
using Corvane.Engine;
using Corvane.Engine.Widgets;
using OrvikFramework.UI;

namespace Corvane.Content.Tests.Prefabs;

public class ViewKeyTests : ContentTest
{
    [Theory]
    [InlineData("UIView")]
    [InlineData("UIView_New")]
    public void AViewKnowsTheNodesWrittenBesideItAndTheExplicitKeysOfTemplates(string viewClass)
    {
        Write(
            "prefabs/theme/a.yaml",
            """
            templates:
              button: {params: {caption: }, Button: , /Face: {Image: }, /Text: {key: $caption, Label: }}
              cell: {UISubView: , /Count: {key: Amount, Label: }}
            """
        );
        // With $$ the doubled braces mark the interpolated hole, so the single braces remain YAML.
        var root = Prefab(
            $$"""
            {{viewClass}}:
            /Deep/Title: {Label: deep}
            /Title: {Label: shallow}
            /Ok: {use: button, caption: OkText}
            /Cell: {use: cell}
            """
        );
        var (view, cell) = (Open(root), Open(root.Transform.Find("Cell")!.SceneObject));

        // Two nodes are called Title, and the one nearer the view wins although the deeper is
        // written first.
        Assert.Equal("shallow", view.GetUIComponent<Label>("Title")!.Text);
        Assert.Same(root.Transform.Find("Ok"), view.GetUIComponent<RectTransform>("Ok"));
        Assert.Same(root.Transform.Find("Ok/Text")!.SceneObject, view.GetUIGameObject("OkText"));
        Assert.All(["Deep", "Cell"], key => Assert.NotNull(view.GetUIGameObject(key)));
        // Face comes from a template without an explicit key, so the view does not know it. Count
        // and Amount belong to the nested cell, which finds its one node under both names.
        Assert.All(["Face", "Count", "Amount"], key => Assert.Null(view.GetUIGameObject(key)));
        Assert.All(["Count", "Amount"], key => Assert.NotNull(cell.GetUIComponent<Label>(key)));
    }

    [Fact]
    public void AViewsOwnNodeKeepsItsNameFromTheExplicitKeyOfAViewWithinIt()
    {
        var root = Prefab(
            """
            UIView:
            /Bg: {Label: sky}
            /Button: {UISubView: , /Plinth: {key: Bg, Label: plinth}}
            """
        );
        var (view, button) = (Open(root), Open(root.Transform.Find("Button")!.SceneObject));

        Assert.Equal("sky", view.GetUIComponent<Label>("Bg")!.Text);
        Assert.Equal("plinth", button.GetUIComponent<Label>("Bg")!.Text);
        // Plinth is written in place rather than in a template, so the outer view knows its name
        // even though a nested view holds it.
        Assert.NotNull(view.GetUIGameObject("Plinth"));
    }

    private static IUIView Open(SceneObject node)
    {
        // Looking up the interface lets one helper serve the different view classes. OnBeCreate
        // must come before the lookups.
        var view = node.GetComponent<IUIView>()!;
        view.OnBeCreate();
        return view;
    }
}
