namespace Corvane.Engine.Widgets;

/// <summary>A graphic as the canvases draw it: where its masks clip it, and how opaque its groups leave it.</summary>
public readonly record struct ShownGraphic(Graphic Graphic, Rect Clip, float Alpha, bool BlocksRaycasts);

/// <summary>Lays the canvases out once a frame, and tells the window what to draw and the pointers what they hit.</summary>
public sealed class CanvasSystem : WorldSystem
{
    readonly CanvasWalk walk = new();
    readonly CanvasPainter painter = new();
    readonly List<Graphic> candidates = [];

    // Whether a frame went by whose picture nobody looked at, and so was not laid out.
    bool isLayoutOwed;

    /// <summary>Before the particles, which follow the widgets that they hang under.</summary>
    public override int Order => -10;

    internal List<Canvas> Canvases { get; } = [];
    internal List<LayoutController> Controllers { get; } = [];

    public override void Run(FramePhase phase)
    {
        if (phase != FramePhase.Presentation)
            return;
        if (World.IsFrameSeen)
            UpdateLayout();
        else
            isLayoutOwed = true;
    }

    /// <summary>Runs every active layout group and fitter now. Widths come first, since text wraps to them.</summary>
    public void UpdateLayout()
    {
        isLayoutOwed = false;
        SortControllers();
        foreach (var controller in Controllers)
            controller.Arrange(LayoutAxis.Horizontal, force: false);
        foreach (var controller in Controllers)
            controller.Arrange(LayoutAxis.Vertical, force: false);
    }

    public CanvasDrawList BuildDrawList()
    {
        var atlas = World.GetSystem<GlyphAtlas>();
        var generation = atlas.Generation;
        PayLayout();
        walk.Run(Canvases);
        painter.Paint(walk);
        // The atlas filled up half way and began again, under the feet of the labels before that point.
        if (atlas.Generation != generation)
            painter.Paint(walk);
        return painter.DrawList;
    }

    /// <summary>
    /// Fills the list with what the canvases show now, back to front: each graphic with the clip of the masks above it and
    /// the alpha that its groups leave it. For tools that look at a screen as a player does.
    /// </summary>
    public void CollectShown(List<ShownGraphic> into)
    {
        into.Clear();
        PayLayout();
        walk.Run(Canvases);
        foreach (ref readonly var sheet in walk.Sheets)
        foreach (ref readonly var item in walk.ItemsOf(sheet))
            if (item.Component is Graphic graphic)
                into.Add(new(graphic, item.State.Clip, item.State.Alpha * graphic.Alpha, item.State.BlocksRaycasts));
    }

    /// <summary>The topmost graphic that stops a pointer at a point of the canvas.</summary>
    public Graphic? Raycast(Vector2 point) => Raycast(point, again: false);

    /// <param name="again">
    /// Whether to test against the canvases as the last raycast or picture found them, without walking them anew: for
    /// more points of the same moment, when nothing can have changed since.
    /// </param>
    public Graphic? Raycast(Vector2 point, bool again)
    {
        if (!again)
        {
            PayLayout();
            walk.Run(Canvases);
        }
        for (var i = walk.Sheets.Length - 1; i >= 0; i--)
        {
            candidates.Clear();
            foreach (ref readonly var item in walk.ItemsOf(walk.Sheets[i]))
                if (item.Component is Graphic graphic && item.State.BlocksRaycasts && item.State.Clip.Contains(point))
                    candidates.Add(graphic);

            var hit = walk.Sheets[i].Canvas.Transform.TryGetEnabled(out CanvasRaycaster? custom)
                ? custom.Raycast(point, candidates)
                : CanvasRaycaster.Topmost(point, candidates);
            if (hit != null)
                return hit;
        }
        return null;
    }

    // What a frame that nobody looked at left undone, for whoever looks now: the window, a pointer or a tool.
    void PayLayout()
    {
        if (isLayoutOwed)
            UpdateLayout();
    }

    // An insertion sort: the list is nearly always in order already.
    void SortControllers()
    {
        for (var i = 0; i < Controllers.Count; i++)
        {
            Controllers[i].UpdateRank();
            for (var j = i; j > 0 && Controllers[j - 1].Rank > Controllers[j].Rank; j--)
                (Controllers[j - 1], Controllers[j]) = (Controllers[j], Controllers[j - 1]);
        }
    }
}
