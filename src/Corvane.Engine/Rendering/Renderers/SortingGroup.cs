namespace Corvane.Engine.Rendering;

/// <summary>Puts every renderer at or below it on one sorting layer, and adds its order to theirs.</summary>
public sealed class SortingGroup : Component
{
    public int SortingOrder;

    public int SortingLayerId { get; set; } = SortingLayers.Default;

    [Authored]
    public string SortingLayer
    {
        get => Layers.SortingNames[SortingLayerId];
        set => SortingLayerId = SortingLayers.Parse(value);
    }
}
