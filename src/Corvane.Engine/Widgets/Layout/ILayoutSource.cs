namespace Corvane.Engine.Widgets;

/// <summary>The values index a vector's x and y.</summary>
public enum LayoutAxis
{
    Horizontal,
    Vertical,
}

/// <summary>The least room that will do, the room wanted, and the weight by which spare room is shared.</summary>
public readonly record struct SizeRequest(float Min, float Preferred, float Flexible);

/// <summary>A component that knows how much room its widget wants.</summary>
public interface ILayoutSource
{
    SizeRequest Measure(LayoutAxis axis);
}
