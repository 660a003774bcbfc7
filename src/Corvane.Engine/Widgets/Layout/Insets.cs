namespace Corvane.Engine.Widgets;

/// <summary>Distances inwards from the edges of a rectangle.</summary>
public record struct Insets(float Left, float Right, float Top, float Bottom)
{
    /// <summary>The inset at the left or the top, where layouts start.</summary>
    public readonly float Start(LayoutAxis axis) => axis == LayoutAxis.Horizontal ? Left : Top;

    public readonly float Total(LayoutAxis axis) => axis == LayoutAxis.Horizontal ? Left + Right : Top + Bottom;

    public readonly Rect Shrink(Rect rect) =>
        new(rect.Min.X + Left, rect.Min.Y + Bottom, rect.Width - Left - Right, rect.Height - Top - Bottom);
}
