/*
 * Keeps the overlay in one of three states by two flags: hidden, a floating button while
 * ShowContent is false, or the full frame. BeginDraw issues the button and expands on its click,
 * while the frame's own buttons return actions that the base class runs after the page is drawn.
 */
namespace Corvane.DevConsole;

/// <summary>The overlay: hidden, collapsed to a button that can be dragged, or expanded over the game.</summary>
public sealed class GMConsoleOnGUIModule : GMConsoleRender
{
    bool visible;
    Rect floatButtonRect;

    public GMConsoleOnGUIModule() =>
        floatButtonRect = new(0, Screen.Height - 4 * ButtonWidth, 0.8f * ButtonWidth, 0.77f * ButtonWidth);

    public override bool IsVisible => visible;
    public override bool ShowHeader => !ShowContent;
    public override bool ShowContent { get; set; }
    public override int ButtonWidth => Screen.Width / 7;

    protected override int FrameButtons => 2;

    public override void SetVisible(bool visible)
    {
        this.visible = visible;
        // Hiding also collapses, so that showing the console again brings back the button. Showing
        // leaves ShowContent as it was.
        ShowContent &= visible;
    }

    public override void SwitchToWindowMode() => GMConsoleMod.Instance.SwitchModule(new GMConsoleOnEditorWinModule());

    protected override void BeginDraw()
    {
        base.BeginDraw();
        if (ShowContent)
            return;
        using var window = Gui.BeginWindow(ref floatButtonRect, "DRAG");
        ShowContent = Gui.Button("Console");
    }

    protected override Action? DrawFrameButtons()
    {
        using var frame = HorizontalLayout(Box, FrameButtons * ButtonWidth);
        var collapse = Button("Fold");
        if (Button("X", flexable: true))
            return () => SetVisible(false);
        return collapse ? () => ShowContent = false : null;
    }
}
