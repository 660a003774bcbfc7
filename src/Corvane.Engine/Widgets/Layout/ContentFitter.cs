namespace Corvane.Engine.Widgets;

public enum FitMode
{
    None,
    Min,
    Preferred,
}

/// <summary>Sizes its widget to its own text, sprite or layout group, about its pivot.</summary>
public class ContentFitter : LayoutController
{
    public FitMode Horizontal;
    public FitMode Vertical;

    /// <summary>The size along an axis that the fitter gives, or none when it leaves that axis alone.</summary>
    internal float? SizeAlong(LayoutAxis axis) =>
        (axis == LayoutAxis.Horizontal ? Horizontal : Vertical) switch
        {
            FitMode.Min => Layouts.Measure(RectTransform, axis).Min,
            FitMode.Preferred => Layouts.Measure(RectTransform, axis).Preferred,
            _ => null,
        };

    internal override void Arrange(LayoutAxis axis, bool force)
    {
        if (SizeAlong(axis) is { } size)
            RectTransform.SetSize(axis, size);
    }
}
