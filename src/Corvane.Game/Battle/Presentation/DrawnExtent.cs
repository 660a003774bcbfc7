namespace Corvane.Battle.Presentation;

/// <summary>
/// What a piece of the HUD draws on the canvas, which may reach past its own frame: a card's ribbon stands across its
/// top edge, and words run past a frame narrower than they are.
/// </summary>
public static class DrawnExtent
{
    /// <summary>What the node and the parts of it that show draw, its own frame among it.</summary>
    public static Rect Of(RectTransform node) => Over(node, node.CanvasRect);

    /// <summary>How much larger than at its full size a piece of the HUD stands as it pops in, in canvas pixels about it.</summary>
    public const float PopMargin = 12;

    /// <summary>
    /// What the node draws at its full size: a notice pops in from under half its size about its pivot, and what is
    /// placed clear of the size that it has now comes to lie under it as it grows, or steps away from it with each frame
    /// of its growth.
    /// </summary>
    public static Rect AtFullSize(RectTransform node)
    {
        var (frame, drawn) = (node.CanvasRect, Of(node));
        var scale = node.LocalScale.X;
        var grow = scale > 0.01f ? 1 / scale : 1;
        var pivot = frame.Min + frame.Size * node.Pivot;
        return Rect.FromMinMax(pivot + (drawn.Min - pivot) * grow, pivot + (drawn.Max - pivot) * grow);
    }

    /// <summary>What the node draws at its full size, and a margin about it for the moment that it pops in past it.</summary>
    public static Rect AtItsLargest(RectTransform node)
    {
        var full = AtFullSize(node);
        return Rect.FromMinMax(full.Min - new Vector2(PopMargin), full.Max + new Vector2(PopMargin));
    }

    /// <summary>Whether the node still pops in, on its way to its full size and past it.</summary>
    public static bool PopsIn(RectTransform node) => MathF.Abs(node.LocalScale.X - 1) > 0.001f;

    /// <summary>
    /// The extent given, grown by what the parts of the node that show draw on the canvas: pictures by their frames, and
    /// words by their letters across as they are laid out, which run past a frame narrower than a line that does not
    /// wrap.
    /// </summary>
    public static Rect Over(Transform node, Rect extent)
    {
        foreach (var part in node.Children)
        {
            if (!part.SceneObject.ActiveSelf || part is not RectTransform frame)
                continue;
            var picture = part.SceneObject.GetComponent<Image>();
            var words = part.SceneObject.GetComponent<Label>();
            if (picture != null && picture.Enabled)
                extent = Union(extent, frame.CanvasRect);
            else if (words != null && words.Enabled && words.HasText)
                extent = Union(extent, LettersAcross(words, frame));
            extent = Over(part, extent);
        }
        return extent;
    }

    // The lines as they are laid out and drawn in the frame: words that wrap, shrink or are cut short keep within its
    // width, only those that run on one line past a narrower frame reach beyond it, and lines that wrap past its foot
    // run out of it as far as they are drawn. The four corners are turned onto the canvas, as the frame may be tilted.
    static Rect LettersAcross(Label words, RectTransform frame)
    {
        var box = frame.Rect;
        var lines = words.Fit().Lines;
        var shown = lines.Length;
        while (words.Truncate && shown > 1 && TextLayout.BottomOf(lines[shown - 1]) > box.Height + 0.5f)
            shown--;
        if (shown == 0)
            return frame.CanvasRect;
        var width = 0f;
        foreach (var line in lines[..shown])
            width = MathF.Max(width, line.Width);
        var (height, shares) = (TextLayout.BottomOf(lines[shown - 1]), words.Alignment.Shares());
        var (left, top) = (box.X + (box.Width - width) * shares.X, box.YMax - (box.Height - height) * shares.Y);
        var (a, b) = (frame.LocalToCanvas(new(left, top - height)), frame.LocalToCanvas(new(left + width, top)));
        var (c, d) = (frame.LocalToCanvas(new(left + width, top - height)), frame.LocalToCanvas(new(left, top)));
        return Rect.FromMinMax(
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
            Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))
        );
    }

    static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
