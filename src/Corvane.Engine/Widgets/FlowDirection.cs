namespace Corvane.Engine.Widgets;

public enum FlowDirection
{
    TopToBottom,
    BottomToTop,
    LeftToRight,
    RightToLeft,
}

public static class FlowDirectionExtensions
{
    public static LayoutAxis Axis(this FlowDirection direction) =>
        direction is FlowDirection.LeftToRight or FlowDirection.RightToLeft
            ? LayoutAxis.Horizontal
            : LayoutAxis.Vertical;

    /// <summary>1 when the flow follows its axis (right or up), else -1.</summary>
    public static int Sign(this FlowDirection direction) =>
        direction is FlowDirection.LeftToRight or FlowDirection.BottomToTop ? 1 : -1;
}
