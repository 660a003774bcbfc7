using Corvane.Engine.Rendering;

namespace Corvane.Engine.Widgets;

/// <summary>
/// The root of a tree of widgets, which are drawn in sibling order, parents first. Inside another canvas it matters
/// only with <see cref="OverrideSorting"/>, which lifts its tree out of that order and out of the masks above it.
/// </summary>
public class Canvas : Widget
{
    public bool OverrideSorting;

    /// <summary>A higher order is drawn later within a sorting layer.</summary>
    public int SortingOrder;

    /// <summary>A higher layer is drawn later.</summary>
    public int SortingLayerId { get; set; } = SortingLayers.Parse("UI-BaseLayer");

    [Authored]
    public string SortingLayer
    {
        get => Layers.SortingNames[SortingLayerId];
        set => SortingLayerId = SortingLayers.Parse(value);
    }

    public bool IsRoot => Transform.Parent == null || Transform.Parent.GetComponentInParent<Canvas>() == null;

    protected override void OnEnable()
    {
        if (IsRoot && !OverrideSorting)
            RectTransform.Stretch();
        World.Current.GetSystem<CanvasSystem>().Canvases.Add(this);
        World.Current.GetSystem<PointerDispatcher>().Listen();
    }

    protected override void OnDisable() => World.Current.GetSystem<CanvasSystem>().Canvases.Remove(this);
}
