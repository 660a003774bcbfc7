using Corvane.Engine.Widgets;
using SkiaSharp;

namespace Corvane.Text;

/// <summary>Glyphs from the installed fonts: heavy Lato, with a Chinese face behind it. Needs no window.</summary>
public sealed class SystemGlyphSource : IGlyphSource, IDisposable
{
    readonly FontStack fonts = new();
    readonly Dictionary<int, Glyph> glyphs = [];
    readonly Dictionary<(int, int), float> kerning = [];

    public float Advance(int codePoint) => Find(codePoint).Advance;

    public float Kerning(int left, int right)
    {
        var (first, second) = (Find(left), Find(right));
        var typeface = first.Face.Typeface;
        if (!ReferenceEquals(first.Face, second.Face) || !typeface.HasGetKerningPairAdjustments)
            return 0;
        if (kerning.TryGetValue((left, right), out var known))
            return known;

        Span<int> units = [0];
        typeface.GetKerningPairAdjustments([first.Id, second.Id], units);
        return kerning[(left, right)] = (float)units[0] / typeface.UnitsPerEm;
    }

    public GlyphImage Rasterise(int codePoint, int emPixels, int spread)
    {
        var glyph = Find(codePoint);
        using var path = glyph.Face.Font.GetGlyphPath(glyph.Id);
        if (path is null || path.IsEmpty)
            return GlyphImage.Blank;

        var scale = emPixels / FontStack.Em;
        var margin = spread + glyph.Face.Thickening * emPixels / 2;
        var ink = path.TightBounds;
        var left = (int)MathF.Floor(ink.Left * scale - margin);
        var top = (int)MathF.Floor(ink.Top * scale - margin);
        var width = (int)MathF.Ceiling(ink.Right * scale + margin) - left;
        var height = (int)MathF.Ceiling(ink.Bottom * scale + margin) - top;

        const int fine = DistanceField.Oversampling;
        using var coverage = new SKBitmap(width * fine, height * fine, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(coverage);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = glyph.Face.Thickening > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = glyph.Face.Thickening * FontStack.Em,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Clear();
        canvas.Scale(fine);
        canvas.Translate(-left, -top);
        canvas.Scale(scale);
        canvas.DrawPath(path, paint);

        var field = DistanceField.FromCoverage(coverage.GetPixelSpan(), coverage.RowBytes, width, height, spread);
        return new(width, height, left, -top, field);
    }

    public void Dispose() => fonts.Dispose();

    Glyph Find(int codePoint)
    {
        if (glyphs.TryGetValue(codePoint, out var known))
            return known;

        var (face, id) = fonts.Find(codePoint);
        Span<float> advance = [0];
        face.Font.GetGlyphWidths([id], advance, []);
        return glyphs[codePoint] = new(face, id, advance[0] / FontStack.Em);
    }

    readonly record struct Glyph(Face Face, ushort Id, float Advance);
}
