namespace Corvane.Engine.Widgets;

/// <summary>Marks a copy of a template that a recycling list or grid shows, for one entry after another.</summary>
public sealed class RecycledItem : Widget
{
    /// <summary>The entry shown now; -1 while the item waits in its pool.</summary>
    public int Index { get; internal set; } = -1;

    /// <summary>For the owner to keep what it makes once for each item, such as its view.</summary>
    public object? UserData { get; set; }

    internal RectTransform Template { get; set; } = null!;
}
