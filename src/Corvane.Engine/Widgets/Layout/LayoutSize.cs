namespace Corvane.Engine.Widgets;

/// <summary>Overrides what a widget asks of its layout group. A negative value leaves that measure as it is.</summary>
public class LayoutSize : Component
{
    /// <summary>The group leaves this widget where it is and keeps no room for it.</summary>
    public bool Ignore;
    public float MinWidth = -1;
    public float MinHeight = -1;
    public float PreferredWidth = -1;
    public float PreferredHeight = -1;
    public float FlexibleWidth = -1;
    public float FlexibleHeight = -1;

    internal SizeRequest Override(SizeRequest request, LayoutAxis axis)
    {
        var own =
            axis == LayoutAxis.Horizontal
                ? new SizeRequest(MinWidth, PreferredWidth, FlexibleWidth)
                : new SizeRequest(MinHeight, PreferredHeight, FlexibleHeight);
        var min = own.Min < 0 ? request.Min : own.Min;
        var preferred = own.Preferred < 0 ? request.Preferred : own.Preferred;
        return new(min, MathF.Max(min, preferred), own.Flexible < 0 ? request.Flexible : own.Flexible);
    }
}
