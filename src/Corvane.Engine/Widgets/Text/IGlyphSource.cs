namespace Corvane.Engine.Widgets;

/// <summary>The game's typeface. Lengths are in ems unless they say otherwise.</summary>
public interface IGlyphSource
{
    float Advance(int codePoint);

    /// <summary>What to add to the advance of <paramref name="left"/> when <paramref name="right"/> follows it.</summary>
    float Kerning(int left, int right);

    /// <summary>
    /// The glyph as a distance field at <paramref name="emPixels"/> pixels to the em: one half on its contour, 0 at
    /// <paramref name="spread"/> pixels outside it and 1 as far inside.
    /// </summary>
    GlyphImage Rasterise(int codePoint, int emPixels, int spread);
}

/// <summary>One byte a pixel, top row first. Left and Top lead from the pen to the top left corner, y up.</summary>
public readonly record struct GlyphImage(int Width, int Height, int Left, int Top, byte[] Distances)
{
    public static GlyphImage Blank => new(0, 0, 0, 0, []);
}
