/*
 * Looks up glyphs by code point in a FontStack and gives their advances, kerning and
 * distance-field images. The measuring and drawing calls go through the private Find, which caches
 * the face, glyph id and advance of a code point. Rasterise draws an outline oversampled and hands
 * its coverage to DistanceField, while DrawLines paints plain text into a bitmap. The two
 * dictionaries are shared without a lock, so calls must come from one thread at a time, and none
 * may follow Dispose.
 */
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

    /// <summary>
    /// Zero for a pair from two different faces, since a kerning table knows only its own glyphs.
    /// </summary>
    public float Kerning(int left, int right)
    {
        var (first, second) = (Find(left), Find(right));
        var typeface = first.Face.Typeface;
        if (!ReferenceEquals(first.Face, second.Face) || !typeface.HasGetKerningPairAdjustments)
            return 0;
        if (kerning.TryGetValue((left, right), out var known))
            return known;

        // The one gap comes in the face's own units: -100 at 2000 units to the em gives -0.05.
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
        // The field fades over spread pixels beyond the ink, and a centred stroke adds half its
        // width outside the outline: 64 pixels, spread 4 and thickening 0.02 make 4.64.
        var margin = spread + glyph.Face.Thickening * emPixels / 2;
        var ink = path.TightBounds;
        // Rounding outwards keeps the whole margin inside the box: an edge at 2.5 less 4.64 is
        // -2.14, so left is -3.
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
        // The path meets these transforms from the last to the first: font units to pixels, the
        // box's corner to the origin, then the oversampling. The stroke scales with it, so its
        // width is in font units.
        canvas.Scale(fine);
        canvas.Translate(-left, -top);
        canvas.Scale(scale);
        canvas.DrawPath(path, paint);

        var field = DistanceField.FromCoverage(coverage.GetPixelSpan(), coverage.RowBytes, width, height, spread);
        // Skia's y grows downwards, so -top is the box's height above the baseline.
        return new(width, height, left, -top, field);
    }

    /// <summary>
    /// Lines of dark letters on white, each <paramref name="emPixels"/> high, with a margin round them, for a window that
    /// the game's own drawing has not opened: four bytes a pixel, blue, green, red and one
    /// unused, in rows of <c>RowBytes</c>.
    /// </summary>
    public (byte[] Pixels, int Width, int Height, int RowBytes) DrawLines(
        IReadOnlyList<string> lines,
        int emPixels,
        int margin
    )
    {
        var scale = emPixels / FontStack.Em;
        var lineHeight = (int)MathF.Ceiling(emPixels * 1.4f);
        // Summed without kerning, just as the pen moves below, so the page is as wide as what is
        // drawn.
        var widths = lines.Select(line => Runes(line).Sum(rune => Find(rune).Advance) * emPixels).ToList();
        // Max throws on an empty sequence; with no lines the page is its margins alone.
        var width = (int)MathF.Ceiling(widths.DefaultIfEmpty(0).Max()) + 2 * margin;
        var height = lines.Count * lineHeight + 2 * margin;

        using var page = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        using var canvas = new SKCanvas(page);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x20, 0x1C, 0x2C) };
        canvas.Clear(SKColors.White);
        for (var i = 0; i < lines.Count; i++)
        {
            var pen = (float)margin;
            // At 20 pixels and a margin of 10, lines are 28 apart and the first baseline is at 31.
            var baseline = margin + i * lineHeight + emPixels * 1.05f;
            foreach (var rune in Runes(lines[i]))
            {
                var glyph = Find(rune);
                using var path = glyph.Face.Font.GetGlyphPath(glyph.Id);
                if (path is { IsEmpty: false })
                {
                    canvas.Save();
                    canvas.Translate(pen, baseline);
                    canvas.Scale(scale);
                    canvas.DrawPath(path, paint);
                    canvas.Restore();
                }
                pen += glyph.Advance * emPixels;
            }
        }
        return (page.GetPixelSpan().ToArray(), width, height, page.RowBytes);
    }

    /// <summary>
    /// A surrogate pair counts as one code point, and a lone surrogate becomes U+FFFD.
    /// </summary>
    static IEnumerable<int> Runes(string line) => line.EnumerateRunes().Select(rune => rune.Value).ToList();

    public void Dispose() => fonts.Dispose();

    /// <summary>
    /// Characters that no font has are cached too, as glyph 0, so the search for them is not
    /// repeated.
    /// </summary>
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
