/*
 * Draws each pass in a fixed order: skin and modality, the tabs beside the frame buttons, the exit
 * and enter calls of the pages, then the selected page. The tab index is kept between passes and
 * compared with the last one to find a change. DrawHeader stores the header list that OnTick
 * advances, so no header ticks before the first DrawHeader.
 */
namespace Corvane.DevConsole;

/// <summary>Draws the console's frame: a row of tabs above the selected page.</summary>
public abstract class GMConsoleRender : GMConsoleControls
{
    GMConsolePage[] _pages = [];
    string[] _allPageNames = [];
    IReadOnlyList<GMConsoleHeaderWidget> _headers = [];
    int _curPageIndex;
    int _lastPageIndex = -1;
    Vector2 _scrollCommands;

    public abstract bool IsVisible { get; }
    public abstract bool ShowHeader { get; }

    /// <summary>Expanded, with tabs and page, rather than collapsed.</summary>
    public abstract bool ShowContent { get; set; }

    /// <summary>How many button widths <see cref="DrawFrameButtons"/> takes from the tabs.</summary>
    protected virtual int FrameButtons => 0;

    public virtual void SetVisible(bool visible) { }

    public virtual void SwitchToWindowMode() { }

    public virtual void SwitchToGUIMode() { }

    public void SetPages(IEnumerable<GMConsolePage> basic, IEnumerable<GMConsolePage> afterLogin)
    {
        // A page in both lists is kept once, basic pages first. The names are read here, so a page
        // renamed later keeps its old tab until the next call.
        _pages = [.. basic.Union(afterLogin)];
        _allPageNames = [.. _pages.Select(page => page.Name)];
    }

    public GMConsolePage? GetPage(int index) => _pages.ElementAtOrDefault(index);

    public void DrawHeader(IReadOnlyList<GMConsoleHeaderWidget> headers)
    {
        _headers = headers;
        if (!IsVisible || !ShowHeader)
            return;
        Gui.Skin = new(ButtonWidth);
        foreach (var header in headers)
            header.OnGUI(this);
    }

    public void OnTick(float deltaTime)
    {
        for (var i = 0; IsVisible && i < _headers.Count; i++)
            _headers[i].OnFrame(deltaTime);
    }

    public void DrawGUI(Vector2 size)
    {
        if (!IsVisible)
            return;
        // BeginDraw may expand the console by its button. The state from before it decides this
        // pass, so the tabs and the page first appear in the next one.
        var wasExpanded = ShowContent;
        BeginDraw();
        if (!wasExpanded)
        {
            EnterSelectedPage();
            return;
        }
        Action? request;
        using (HorizontalLayout())
        {
            DrawTabs((int)size.X);
            request = DrawFrameButtons();
        }
        EnterSelectedPage();
        DrawPage();
        request?.Invoke();
    }

    protected virtual void BeginDraw()
    {
        Gui.Skin = new(ButtonWidth);
        Gui.IsModal = ShowContent;
    }

    /// <returns>What a clicked button asks for, to be done once the draw is over.</returns>
    protected virtual Action? DrawFrameButtons() => null;

    void DrawTabs(int width)
    {
        using var frame = VerticalLayout(Box, width - FrameButtons * ButtonWidth);
        // With a width of 700, buttons of 100 and two frame buttons, the tabs get 500 and five
        // columns.
        _curPageIndex = SelectionGrid(_curPageIndex, _allPageNames, width / ButtonWidth - FrameButtons);
    }

    void EnterSelectedPage()
    {
        if (_curPageIndex != _lastPageIndex)
            GetPage(_lastPageIndex)?.OnExitPage();
        // While collapsed, the selected page is entered again in every pass, so OnEnterPage must
        // bear repeated calls without an OnExitPage between them.
        if (_curPageIndex != _lastPageIndex || !ShowContent)
            GetPage(_curPageIndex)?.OnEnterPage();
        _lastPageIndex = _curPageIndex;
    }

    void DrawPage()
    {
        using var frame = VerticalLayout(Box);
        _scrollCommands = BeginScrollView(_scrollCommands);
        GetPage(_curPageIndex)?.OnGUI();
        EndScrollView();
    }
}
