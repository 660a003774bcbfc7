namespace Corvane.Engine.Widgets;

/// <summary>Measures widgets, and lays them out ahead of the frame's own pass.</summary>
public static class Layouts
{
    /// <summary>Lays out a widget and all below it now, for code that needs the resulting sizes.</summary>
    public static void Rebuild(Transform root)
    {
        Rebuild(root, LayoutAxis.Horizontal);
        Rebuild(root, LayoutAxis.Vertical);
    }

    /// <summary>What a widget asks for: its group's needs, else its graphic's, with any <see cref="LayoutSize"/> on top.</summary>
    public static SizeRequest Measure(RectTransform widget, LayoutAxis axis)
    {
        var request =
            widget.TryGetEnabled(out LayoutGroup? group) ? group.Measure(axis)
            : widget.TryGetEnabled(out ILayoutSource? source) ? source.Measure(axis)
            : default;
        return widget.TryGetEnabled(out LayoutSize? size) ? size.Override(request, axis) : request;
    }

    static void Rebuild(Transform node, LayoutAxis axis)
    {
        if (node.TryGetEnabled(out ContentFitter? fitter))
            fitter.Arrange(axis, force: true);
        if (node.TryGetEnabled(out LayoutGroup? group))
            group.Arrange(axis, force: true);
        for (var i = 0; i < node.ChildCount; i++)
            if (node.GetChild(i).SceneObject.ActiveSelf)
                Rebuild(node.GetChild(i), axis);
    }
}
