/*
 * Turns widget events into state that the next pass can read. A click, an edit or a drag is noted
 * in a field when it happens; TakeClick or Sync then reports it and clears the field, so it counts
 * in one pass only.
 */
namespace Corvane.DevConsole;

class GuiLabel : GuiNode
{
    protected Label Caption { get; private set; } = null!;

    public void Show(string text, GuiSkin skin)
    {
        Caption.Text = text;
        Caption.FontSize = skin.FontSize;
    }

    protected override void OnWake()
    {
        Caption = AddCaption(Alignment.Left);
        Caption.ShrinkToFit = true;
        Caption.MinFontSize = 8;
    }
}

sealed class GuiButton : GuiLabel
{
    Image face = null!;
    bool clicked;

    public void Highlight(bool on)
    {
        face.Color = on ? GuiSkin.Selected : GuiSkin.Face;
        Caption.Color = on ? GuiSkin.Well : GuiSkin.Ink;
    }

    public bool TakeClick()
    {
        // Several clicks between two passes count as one.
        var was = clicked;
        clicked = false;
        return was;
    }

    protected override void OnWake()
    {
        base.OnWake();
        Caption.Alignment = Alignment.Center;
        face = AddFill(GuiSkin.Face);
        SceneObject.AddComponent<Button>().Clicked.Add(() => clicked = true);
    }
}

sealed class GuiTextField : GuiNode
{
    TextInput input = null!;
    bool edited;

    /// <summary>While the field has the keyboard it keeps what was typed, so that "1." can become "1.5".</summary>
    public string Sync(string value, GuiSkin skin)
    {
        input.Label!.FontSize = skin.FontSize;
        if (edited)
            value = input.Text;
        else if (!input.IsFocused)
            input.Text = value;
        // Cleared after the assignment to Text, so that a change event raised by it is not taken
        // for typing in the next pass.
        edited = false;
        return value;
    }

    protected override void OnWake()
    {
        AddFill(GuiSkin.Backdrop);
        var caption = AddCaption(Alignment.Left);
        input = SceneObject.AddComponent<TextInput>();
        input.Label = caption;
        input.ValueChanged.Add(_ => edited = true);
    }
}

/// <summary>A column that stands outside the layout and can be dragged about the screen.</summary>
sealed class GuiWindow : GuiLine, IDragHandler
{
    Vector2 dragged;

    /// <param name="place">From the screen's top left corner, y down.</param>
    public Rect Sync(Rect place)
    {
        var size = new Vector2(place.Width, place.Height);
        // The window stays wholly on the screen: one 100 wide at X 960, dragged by 50 on a screen
        // 1080 wide, stops at 980 rather than 1010. The result goes back to the caller, who must
        // pass it in again.
        var corner = Vector2.Clamp(new Vector2(place.X, place.Y) + dragged, Vector2.Zero, Screen.Size - size);
        dragged = Vector2.Zero;
        Rect.SizeDelta = size;
        Rect.AnchoredPosition = corner with { Y = -corner.Y };
        return new(corner.X, corner.Y, size.X, size.Y);
    }

    public void OnDrag(PointerEvent pointer) => dragged += pointer.Delta with { Y = -pointer.Delta.Y };

    protected override void OnWake()
    {
        Arrange<ColumnLayout>();
        // Takes the window out of its parent's layout, which would otherwise override the position
        // that Sync sets.
        SceneObject.AddComponent<LayoutSize>().Ignore = true;
        Rect.SetLeftTop();
    }
}
