using Corvane.Engine.Rendering;

namespace Corvane.Engine.Widgets;

/// <summary>A glyph's quad in ems from the pen, y up, and its place in the atlas.</summary>
public readonly record struct AtlasGlyph(Vector2 Min, Vector2 Max, Vector2 UvAtMin, Vector2 UvAtMax)
{
    /// <summary>The same glyph on a quad that is so many ems smaller on each side.</summary>
    public AtlasGlyph Inset(Vector2 ems)
    {
        var uv = ems * (UvAtMax - UvAtMin) / (Max - Min);
        return new(Min + ems, Max - ems, UvAtMin + uv, UvAtMax - uv);
    }
}

/// <summary>One page of glyphs as distance fields, which serves every size. Glyphs join it when they are first drawn.</summary>
public sealed class GlyphAtlas : WorldSystem
{
    public const int EmPixels = 48;
    public const int SpreadPixels = 11;
    public const float SpreadInEms = (float)SpreadPixels / EmPixels;

    const int PageSize = 2048;
    const int Gutter = 1;

    readonly Dictionary<int, AtlasGlyph> glyphs = [];
    int nextPrepared = '!';
    int shelfX;
    int shelfY;
    int shelfHeight;

    /// <summary>One byte a pixel: the distance.</summary>
    public Texture Texture { get; } = Texture.SingleChannel(PageSize, PageSize);

    /// <summary>Rises when the page was full and has been emptied: meshes built before then are void.</summary>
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
        var pixels = Texture.Pixels;
        for (var y = 0; y < image.Height; y++)
        for (var x = 0; x < image.Width; x++)
            pixels[(top + y) * PageSize + left + x] = image.Distances[y * image.Width + x];
        Texture.MarkChanged(top, image.Height);

        return new(
            new Vector2(image.Left, image.Top - image.Height) / EmPixels,
            new Vector2(image.Left + image.Width, image.Top) / EmPixels,
            new Vector2(left, top + image.Height) / PageSize,
            new Vector2(left + image.Width, top) / PageSize
        );
    }

    (int Left, int Top) Reserve(int width, int height)
    {
        if (shelfX + width > PageSize)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        if (shelfY + height > PageSize)
            StartOver();
        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return (shelfX - width, shelfY);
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
