namespace Corvane.Engine.Widgets;

/// <summary>A component of an object with a rectangle.</summary>
public abstract class Widget : Component
{
    public RectTransform RectTransform =>
        Transform is RectTransform frame
            ? frame
            : throw new InvalidOperationException($"{Transform.Path} needs a RectTransform for its {GetType().Name}.");
}
