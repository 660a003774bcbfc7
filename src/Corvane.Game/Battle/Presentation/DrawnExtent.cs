namespace Corvane.Battle.Presentation;

/// <summary>
/// What a piece of the HUD draws on the canvas, which may reach past its own frame: a card's ribbon stands across its
/// top edge, and words run past a frame narrower than they are.
/// </summary>
public static class DrawnExtent
{
    /// <summary>What the node and the parts of it that show draw, its own frame among it.</summary>
    public static Rect Of(RectTransform node) => Over(node, node.CanvasRect);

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

    // The lines as they are laid out in the frame: words that wrap, shrink or are cut short keep within its width, and
    // only those that run on one line past a narrower frame reach beyond it.
    static Rect LettersAcross(Label words, RectTransform frame)
    {
        var (box, width) = (frame.Rect, words.Fit().Size.X);
        var left = box.X + (box.Width - width) * words.Alignment.Shares().X;
        var (a, b) = (frame.LocalToCanvas(new(left, box.Y)), frame.LocalToCanvas(new(left + width, box.YMax)));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
