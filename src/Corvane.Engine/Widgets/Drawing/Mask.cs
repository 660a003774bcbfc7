namespace Corvane.Engine.Widgets;

/// <summary>Confines the drawing and the hit areas of the widgets below it.</summary>
public abstract class Mask : Widget
{
    public Insets Padding;

    /// <summary>Whether the graphic on the mask's own object is drawn.</summary>
    public bool ShowGraphic = true;

    /// <summary>The area left open, in the mask's own space.</summary>
    protected Rect Opening => Padding.Shrink(RectTransform.Rect);

    internal virtual void Narrow(ref InheritedState state) =>
        state.Clip = Opening.IsEmpty
            ? default
            : state.Clip.Intersect(RectTransform.Bounds(Opening, RectTransform.ToCanvas * state.Distortion));
}

/// <summary>Clips to the upright box around its rectangle: widgets, figures and particles alike.</summary>
public class RectMask : Mask;
