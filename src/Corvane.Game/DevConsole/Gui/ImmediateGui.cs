namespace Corvane.DevConsole;

/// <summary>
/// Immediate-mode controls on the engine's widgets: each pass issues every control anew, and a control reports its
/// click or edit as the result of its call. Widgets are reused for as long as the calls keep their order.
/// </summary>
public sealed class ImmediateGui
{
    readonly GuiColumn root;
    readonly Stack<GuiGroup> open = new();

    public ImmediateGui(RectTransform area) => root = area.SceneObject.AddComponent<GuiColumn>();

    public GuiSkin Skin { get; set; }

    /// <summary>Whether this pass covers the screen, so that no pointer reaches the game. Each pass starts without.</summary>
    public bool IsModal { get; set; }

    public void Pass(Action draw)
    {
        IsModal = false;
        open.Push(root);
        try
        {
            draw();
        }
        finally
        {
            while (open.Count > 0)
                EndGroup();
            root.Style(Skin, IsModal ? GuiSkin.Backdrop : null);
        }
    }

    public GuiScope BeginRow(bool framed = false, GuiSize size = default) => BeginLine<GuiRow>(framed, size);

    public GuiScope BeginColumn(bool framed = false, GuiSize size = default) => BeginLine<GuiColumn>(framed, size);

    /// <returns>The offset after any scrolling.</returns>
    public Vector2 BeginScroll(Vector2 offset, GuiSize size = default)
    {
        var scroll = Open<GuiScroll>();
        scroll.Request(size, fillsHeight: size.Height < 1);
        return scroll.Sync(offset, Skin);
    }

    /// <param name="place">From the screen's top left corner, y down; dragging changes it.</param>
    public GuiScope BeginWindow(ref Rect place, string title)
    {
        var window = Open<GuiWindow>();
        window.Style(Skin, GuiSkin.Frame);
        place = window.Sync(place);
        Label(title);
        return new(this);
    }

    public void EndGroup() => open.Pop().Close();

    public void Label(string text, GuiSize size = default) => Control<GuiLabel>(size).Show(text, Skin);

    public bool Button(string caption, GuiSize size = default, bool highlighted = false)
    {
        var button = Control<GuiButton>(size);
        button.Name = caption;
        button.Show(caption, Skin);
        button.Highlight(highlighted);
        return button.TakeClick();
    }

    public string TextField(string value) => Control<GuiTextField>(default).Sync(value, Skin);

    GuiScope BeginLine<T>(bool framed, GuiSize size)
        where T : GuiLine, new()
    {
        var line = Open<T>();
        line.Style(Skin, framed ? GuiSkin.Frame : null);
        line.Request(size);
        return new(this);
    }

    T Open<T>()
        where T : GuiGroup, new()
    {
        var group = open.Peek().Next<T>();
        open.Push(group);
        return group;
    }

    T Control<T>(GuiSize size)
        where T : GuiNode, new()
    {
        var control = open.Peek().Next<T>();
        control.Request(size.Height < 1 ? size with { Height = Skin.ButtonHeight } : size);
        return control;
    }
}

/// <summary>Closes a group when disposed.</summary>
public readonly struct GuiScope(ImmediateGui gui) : IDisposable
{
    public void Dispose() => gui.EndGroup();
}
