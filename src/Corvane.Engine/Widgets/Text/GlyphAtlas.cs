using Corvane.Engine.Rendering;

namespace Corvane.Engine.Widgets;

/// <summary>
/// A glyph's quad in ems from the pen, y up, and its place in the atlas. <see cref="Room"/> is how far, in ems, its
/// strokes can grow before they close up the paper between them.
/// </summary>
public readonly record struct AtlasGlyph(
    Vector2 Min,
    Vector2 Max,
    Vector2 UvAtMin,
    Vector2 UvAtMax,
    float Room = float.PositiveInfinity
)
{
    /// <summary>The same glyph on a quad that is so many ems smaller on each side.</summary>
    public AtlasGlyph Inset(Vector2 ems)
    {
        var uv = ems * (UvAtMax - UvAtMin) / (Max - Min);
        return this with { Min = Min + ems, Max = Max - ems, UvAtMin = UvAtMin + uv, UvAtMax = UvAtMax - uv };
    }
}

/// <summary>
/// One page of glyphs as distance fields, which serves every size. Glyphs join it when they are first drawn. The page
/// starts a quarter as tall as it may grow, which holds every glyph of a Latin alphabet, and doubles in height as more
/// are added.
/// </summary>
public sealed class GlyphAtlas : WorldSystem
{
    public const int EmPixels = 48;
    public const int SpreadPixels = 11;
    public const float SpreadInEms = (float)SpreadPixels / EmPixels;

    const int PageSize = 2048;
    const int FirstPageHeight = PageSize / 4;
    const int Gutter = 1;

    readonly Dictionary<int, AtlasGlyph> glyphs = [];
    int nextPrepared = '!';
    int shelfX;
    int shelfY;
    int shelfHeight;

    /// <summary>One byte a pixel: the distance. A new texture once the page has grown.</summary>
    public Texture Texture { get; private set; } = Texture.SingleChannel(PageSize, FirstPageHeight);

    /// <summary>
    /// Rises when the page has grown, which moves every glyph's place in it, or was full and has been emptied: meshes
    /// built before then are void.
    /// </summary>
    public int Generation { get; private set; }

    public IGlyphSource Source => World.Service<IGlyphSource>() ?? (field ??= new BlockGlyphSource());

    internal RichText Parser { get; } = new();
    internal TextLayout ScratchLayout { get; } = new();

    public AtlasGlyph Find(int codePoint)
    {
        if (!glyphs.TryGetValue(codePoint, out var glyph))
            glyphs[codePoint] = glyph = Add(Source.Rasterise(codePoint, EmPixels, SpreadPixels));
        return glyph;
    }

    /// <summary>Adds one printable ASCII glyph that is still missing, so that a panel full of new text has fewer to make.</summary>
    public void PrepareNext()
    {
        while (nextPrepared <= '~' && glyphs.ContainsKey(nextPrepared))
            nextPrepared++;
        if (nextPrepared <= '~')
            Find(nextPrepared);
    }

    AtlasGlyph Add(GlyphImage image)
    {
        if (image.Width == 0)
            return default;

        var (left, top) = Reserve(image.Width + Gutter, image.Height + Gutter);
        var pageHeight = Texture.Height;
        var pixels = Texture.Pixels;
        for (var y = 0; y < image.Height; y++)
        for (var x = 0; x < image.Width; x++)
            pixels[(top + y) * PageSize + left + x] = image.Distances[y * image.Width + x];
        Texture.MarkChanged(top, image.Height);

        return new(
            new Vector2(image.Left, image.Top - image.Height) / EmPixels,
            new Vector2(image.Left + image.Width, image.Top) / EmPixels,
            new Vector2(left, top + image.Height) / new Vector2(PageSize, pageHeight),
            new Vector2(left + image.Width, top) / new Vector2(PageSize, pageHeight),
            RoomOf(image)
        );
    }

    /// <summary>
    /// The growth, in ems, that leaves at least half of the paper within the ink's bounds. Strokes a few pixels apart, as
    /// in 圖 or 襲, grown by a fixed share of the em would fill every gap and leave one solid block.
    /// </summary>
    internal static float RoomOf(GlyphImage image)
    {
        const byte contour = 128;
        var (inkLeft, inkTop, inkRight, inkBottom) = (image.Width, image.Height, -1, -1);
        for (var y = 0; y < image.Height; y++)
        for (var x = 0; x < image.Width; x++)
            if (image.Distances[y * image.Width + x] >= contour)
                (inkLeft, inkTop, inkRight, inkBottom) = (
                    Math.Min(inkLeft, x),
                    Math.Min(inkTop, y),
                    Math.Max(inkRight, x),
                    Math.Max(inkBottom, y)
                );

        // How many paper pixels within the ink's bounds lie so many steps of the field from it.
        Span<int> paper = stackalloc int[contour];
        var total = 0;
        for (var y = inkTop; y <= inkBottom; y++)
        for (var x = inkLeft; x <= inkRight; x++)
            if (image.Distances[y * image.Width + x] is < contour and var distance)
            {
                paper[distance]++;
                total++;
            }
        if (total == 0)
            return float.PositiveInfinity;

        // From the contour outwards, until half the paper would be inked.
        var (covered, level) = (0, contour - 1);
        for (; level > 0 && (covered += paper[level]) * 2 < total; level--) { }
        var pixels = (contour - 0.5f - level) / 255f * 2 * SpreadPixels;
        return pixels / EmPixels;
    }

    (int Left, int Top) Reserve(int width, int height)
    {
        if (shelfX + width > PageSize)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        if (shelfY + height > PageSize)
            StartOver();
        while (shelfY + height > Texture.Height)
            Grow();
        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return (shelfX - width, shelfY);
    }

    /// <summary>Doubles the page's height, with the glyphs where they were, and retires the smaller page.</summary>
    void Grow()
    {
        var smaller = Texture;
        Texture = Texture.SingleChannel(PageSize, smaller.Height * 2);
        smaller.Pixels.CopyTo(Texture.Pixels, 0);
        Texture.MarkChanged();
        World.GetSystem<RenderSystem>().Retired.Add(smaller);
        var squeeze = new Vector2(1, 0.5f);
        foreach (var codePoint in glyphs.Keys.ToArray())
        {
            var glyph = glyphs[codePoint];
            glyphs[codePoint] = glyph with { UvAtMin = glyph.UvAtMin * squeeze, UvAtMax = glyph.UvAtMax * squeeze };
        }
        Generation++;
    }

    void StartOver()
    {
        glyphs.Clear();
        shelfX = shelfY = shelfHeight = 0;
        Array.Clear(Texture.Pixels);
        Texture.MarkChanged();
        Generation++;
    }
}
