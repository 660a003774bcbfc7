/*
 * Turns a GuiSize into the numbers that the layout component reads, and builds the fill and the
 * caption that the derived nodes are made of.
 */
namespace Corvane.DevConsole;

/// <summary>The widgets behind one control of an <see cref="ImmediateGui"/>, kept from pass to pass.</summary>
abstract class GuiNode : Component
{
    public RectTransform Rect => (RectTransform)Transform;

    public void Request(GuiSize size, bool fillsHeight = false)
    {
        var layout = SceneObject.GetOrAddComponent<LayoutSize>();
        // A width of 0 gives a preferred width of 0 and a flexible one of 1, so the control shares
        // the free room; 80 gives 80 and 0, so it does not ask for more.
        layout.PreferredWidth = MathF.Max(size.Width, 0);
        layout.FlexibleWidth = size.Width < 1 ? 1 : 0;
        layout.MinHeight = layout.PreferredHeight = size.Height < 1 ? -1 : size.Height;
        layout.FlexibleHeight = fillsHeight ? 1 : -1;
    }

    protected Image AddFill(Color color)
    {
        var fill = SceneObject.AddComponent<Image>();
        fill.Color = color;
        return fill;
    }

    protected Label AddCaption(Alignment alignment)
    {
        var rect = RectTransform.Create("Caption", Transform);
        rect.Stretch();
        rect.SizeDelta = new(-8, 0);
        var caption = rect.SceneObject.AddComponent<Label>();
        caption.Alignment = alignment;
        caption.Color = GuiSkin.Ink;
        caption.RichText = caption.Wrap = false;
        return caption;
    }
}
