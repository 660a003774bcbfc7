using Corvane.App;
using Corvane.Engine;
using Corvane.Engine.Input;
using Corvane.Engine.Widgets;
using Corvane.UI;
using OrvikFramework.UI;

namespace Corvane.Tour;

/// <summary>Finds panels and widgets for a tour, and says whether a pointer could reach them.</summary>
public sealed class TourWidgets
{
    // The one panel without an id.
    const string TitleScreen = "LoginPanel";

    static PointerDispatcher Pointers => World.Current.GetSystem<PointerDispatcher>();

    static UIControllerManager? Panels => GameGlobal.UIController;

    public bool IsOpen(string panel) =>
        panel == TitleScreen ? SceneObject.Find(TitleScreen) != null : Panels?.GuideIsOpenedPanel(IdOf(panel)) == true;

    /// <summary>The first of these panels, named with spaces between, that is open; or null.</summary>
    /// <remarks>A script that watches many panels every frame asks once, where each question costs it a call.</remarks>
    public string? FirstOpen(string panels)
    {
        if (!lists.TryGetValue(panels, out var names))
            lists[panels] = names = panels.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var name in names)
            if (IsOpen(name))
                return name;
        return null;
    }

    readonly Dictionary<string, string[]> lists = [];
    readonly HashSet<string> seen = [];
    (string Name, int Id)[]? named;

    /// <summary>Notes the panels open now, for <see cref="Seen"/>.</summary>
    public void NoteOpenPanels()
    {
        if (Panels is not { } panels)
            return;
        named ??= [.. typeof(UIConst).GetFields().Select(field => (field.Name, (int)field.GetValue(null)!))];
        foreach (var (name, id) in named)
            if (panels.GuideIsOpenedPanel(id))
                seen.Add(name);
    }

    /// <summary>Every panel that was open at some frame's end since the process started.</summary>
    public IReadOnlyCollection<string> Seen => seen;

    public string OpenPanels() =>
        string.Join(", ", typeof(UIConst).GetFields().Select(field => field.Name).Prepend(TitleScreen).Where(IsOpen));

    /// <summary>
    /// The open panel drawn over all the others, of those not named (with spaces between); or null. Higher layers lie
    /// over lower ones, and within a layer the panel hung last.
    /// </summary>
    public string? Topmost(string except)
    {
        if (Panels is not { } panels)
            return null;
        named ??= [.. typeof(UIConst).GetFields().Select(field => (field.Name, (int)field.GetValue(null)!))];
        var skipped = except.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return named
            .Where(panel => !skipped.Contains(panel.Name) && panels.GuideIsOpenedPanel(panel.Id))
            .Select(panel => (panel.Name, Controller: panels.GetUIController(panel.Id)!))
            .OrderByDescending(panel => panel.Controller.LayerId)
            .ThenByDescending(panel => panel.Controller.ViewMediator.View.ThisTransform.SiblingIndex)
            .Select(panel => panel.Name)
            .FirstOrDefault();
    }

    public SceneObject? Find(string panel, string? key) =>
        FindUnder(
            panel == TitleScreen
                ? SceneObject.Find(TitleScreen)
                : Panels?.GetUIController(IdOf(panel))?.ViewMediator.View.ThisGameObject,
            key
        );

    /// <summary>By view key, then by path, then by name; of several with one name, the first that is shown.</summary>
    public SceneObject? FindUnder(EngineObject? within, string? key)
    {
        var root = within is Component component ? component.SceneObject : within as SceneObject;
        if (root == null || key is null)
            return root;
        var view = root.GetComponent<KeyedView>();
        if (view != null && view.HasKey(key))
            return view.GetUIGameObject(key);
        var byPath = root.Transform.Find(key);
        if (byPath != null)
            return byPath.SceneObject;
        return root.GetComponentsInChildren<Transform>(includeInactive: true)
            .Select(node => node.SceneObject)
            .Where(node => node.Name == key)
            .OrderByDescending(node => node.ActiveInHierarchy)
            .FirstOrDefault();
    }

    /// <summary>A <see cref="System.Numerics.Vector2"/>, or null when the widget is hidden or covered.</summary>
    public object? ReachablePoint(SceneObject widget) => Pointers.FindReachablePoint(widget);

    public string WhyUnreachable(SceneObject? widget)
    {
        if (widget == null)
            return "it does not exist";
        if (!widget.ActiveInHierarchy || widget.Transform is not RectTransform frame)
            return "it is hidden";
        var cover = Pointers.HitTest(frame.LocalToCanvas(frame.Rect.Center));
        return cover == null ? "it takes no pointers there" : $"it is covered by {cover.Transform.Path}";
    }

    public string? TextOf(SceneObject widget)
    {
        var label = widget.GetComponentInChildren<Label>();
        return label == null ? null : label.Text;
    }

    public Key ParseKey(string name) => Enum.Parse<Key>(name, ignoreCase: true);

    static readonly Dictionary<string, int> ids = [];

    static int IdOf(string panel)
    {
        if (ids.TryGetValue(panel, out var id))
            return id;
        id =
            typeof(UIConst).GetField(panel)?.GetValue(null) as int?
            ?? throw new ArgumentException($"No panel is called {panel}.");
        ids[panel] = id;
        return id;
    }
}
