namespace Corvane.Engine.Widgets;

/// <summary>Stands in where the host provides no typeface: solid blocks, half an em wide, or a whole em for Chinese.</summary>
sealed class BlockGlyphSource : IGlyphSource
{
    const int FirstWideCodePoint = 0x2E80;

    public float Advance(int codePoint) => codePoint < FirstWideCodePoint ? 0.5f : 1;

    public float Kerning(int left, int right) => 0;

    public GlyphImage Rasterise(int codePoint, int emPixels, int spread)
    {
        if (LineBreaks.IsSpace(codePoint))
            return GlyphImage.Blank;

        var (width, height) = ((int)(Advance(codePoint) * emPixels), emPixels * 3 / 4);
        var solid = new byte[width * height];
        Array.Fill(solid, byte.MaxValue);
        return new(width, height, 0, height, solid);
    }
}
