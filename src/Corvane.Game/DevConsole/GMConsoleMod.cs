/*
 * Holds the registered pages and headers in one lazily created instance and forwards drawing and
 * mode changes to whichever renderer is current. Adding a page only marks the lists as changed;
 * the next DrawGUI hands them to the renderer before it draws. Switching the renderer passes on
 * the pages and the visibility at once.
 */
namespace Corvane.DevConsole;

/// <summary>The developer console: its pages, and the renderer that shows them.</summary>
public sealed class GMConsoleMod
{
    readonly List<GMConsolePage> basicPages = [];
    readonly List<GMConsolePage> afterLoginPages = [];
    readonly List<GMConsoleHeaderWidget> consoleHeaders = [];
    bool pageChanged;

    GMConsoleMod()
    {
        AddBasicPage(new GMConsolePageCSTool());
        AddBasicPage(new GMConsolePageTime());
        AddBasicPage(new GMConsolePagePerformance());
    }

    public static GMConsoleMod Instance => field ??= new();

    public static Vector2 ScreenSize => Screen.Size;

    public GMConsoleRender Render { get; private set; } = new GMConsoleOnGUIModule();

    /// <summary>What the console draws on; the <see cref="GMConsoleHost"/> provides it.</summary>
    public ImmediateGui Gui { get; internal set; } = null!;

    public void AddBasicPage(GMConsolePage page) => Add(basicPages, page);

    public void AddAfterLoginPage(GMConsolePage page) => Add(afterLoginPages, page);

    public void AddHeader(GMConsoleHeaderWidget header) => Add(consoleHeaders, header);

    public void SetVisible(bool visible) => Render.SetVisible(visible);

    public void DrawGUI(Vector2 size)
    {
        if (pageChanged)
            Render.SetPages(basicPages, afterLoginPages);
        pageChanged = false;
        Render.DrawGUI(size);
    }

    public void DrawHeader() => Render.DrawHeader(consoleHeaders);

    public void SwitchModule(GMConsoleRender renderer)
    {
        // A new renderer starts without pages, and pageChanged may already be false, so the lists
        // are handed over here. Without this its tabs would stay empty until another page or
        // header was added.
        renderer.SetPages(basicPages, afterLoginPages);
        renderer.SetVisible(Render.IsVisible);
        Render = renderer;
    }

    public void SwitchToWindowMode() => Render.SwitchToWindowMode();

    public void SwitchToGUIMode() => Render.SwitchToGUIMode();

    void Add<T>(List<T> list, T item)
    {
        list.Add(item);
        pageChanged = true;
    }
}
