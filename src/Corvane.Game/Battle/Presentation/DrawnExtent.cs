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
    /// words by their letters across, which run past a frame as wide as they are or narrower.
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
                extent = Union(extent, LettersAcross(words, frame.CanvasRect));
            extent = Over(part, extent);
        }
        return extent;
    }

    static Rect LettersAcross(Label words, Rect box)
    {
        var width = words.PreferredWidth;
        return new Rect(new(box.X + (box.Width - width) * words.Alignment.Shares().X, box.Y), new(width, box.Height));
    }

    static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
