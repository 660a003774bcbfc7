namespace Corvane.Engine.Rendering;

/// <summary>What a renderer inherits from its own object and those above it.</summary>
readonly record struct Ancestry(FigureRenderer? Figure, SortingGroup? Group, bool IsUnderCanvas)
{
    public static Ancestry Of(Transform transform) =>
        new(
            transform.GetComponentInParent<FigureRenderer>(),
            transform.GetComponentInParent<SortingGroup>(),
            HasWidgetAbove(transform)
        );

    // Only widgets have transforms of a kind of their own.
    static bool HasWidgetAbove(Transform? node) =>
        node != null && (node.GetType() != typeof(Transform) || HasWidgetAbove(node.Parent));
}
