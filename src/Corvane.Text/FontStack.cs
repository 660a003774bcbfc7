using SkiaSharp;

namespace Corvane.Text;

/// <summary>
/// A typeface, and the stroke in ems that makes it as heavy as the rest. The typeface is kept beside its font: asking
/// the font for it makes a new wrapper each time, which would be left to the finalizer.
/// </summary>
sealed record Face(SKTypeface Typeface, SKFont Font, float Thickening);

/// <summary>
/// The installed typefaces in order of preference: each character comes from the first that has it. Every Skia object
/// made here is disposed, none left to the finalizer: finalizing one takes the lock of Skia's table of objects on the
/// finalizer's thread, which the game's thread then waits for in the midst of a frame.
/// </summary>
sealed class FontStack : IDisposable
{
    /// <summary>Faces are opened at this size, unhinted, and scaled from it, so metrics are the same at any size.</summary>
    public const float Em = 256;

    const float LightFaceThickening = 0.02f;

    static readonly string[] LatinFamilies = ["Lato", "Segoe UI", "Avenir Next", "Helvetica Neue", "DejaVu Sans"];
    static readonly string[] ChineseFamilies =
    [
        "WenQuanYi Micro Hei",
        "Microsoft JhengHei",
        "PingFang TC",
        "Noto Sans CJK TC",
    ];

    readonly SKFontStyle heavy = new(SKFontStyleWeight.Black, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
    readonly List<Face> faces = [];

    public FontStack()
    {
        Add(FirstInstalled(LatinFamilies) ?? SKTypeface.Default);
        if (FirstInstalled(ChineseFamilies) is { } chinese)
            Add(chinese);
    }

    /// <summary>The face and glyph of a character; the first face's "missing" box when no installed face has it.</summary>
    public (Face Face, ushort Glyph) Find(int codePoint)
    {
        foreach (var face in faces)
            if (face.Font.GetGlyph(codePoint) is not 0 and var glyph)
                return (face, glyph);

        if (SKFontManager.Default.MatchCharacter(null, heavy, null, codePoint) is not { } other)
            return (faces[0], 0);
        var added = Add(other);
        return (added, added.Font.GetGlyph(codePoint));
    }

    public void Dispose()
    {
        foreach (var face in faces)
        {
            face.Font.Dispose();
            face.Typeface.Dispose();
        }
        heavy.Dispose();
    }

    static (bool IsPlain, int Weight) Merit(SKFontStyleSet styles, int index)
    {
        using var style = styles[index];
        return (style.Slant == SKFontStyleSlant.Upright && style.Width == (int)SKFontStyleWidth.Normal, style.Weight);
    }

    static SKTypeface? FirstInstalled(string[] families)
    {
        foreach (var family in families)
        {
            // Matching by style would yield a synthetic bold, which clogs dense characters; so pick a real one.
            using var styles = SKFontManager.Default.GetFontStyles(family);
            if (styles.Count > 0)
                return styles.CreateTypeface(Enumerable.Range(0, styles.Count).MaxBy(index => Merit(styles, index)));
        }
        return null;
    }

    Face Add(SKTypeface typeface)
    {
        var font = new SKFont(typeface, Em)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
        var face = new Face(typeface, font, typeface.IsBold ? 0 : LightFaceThickening);
        faces.Add(face);
        return face;
    }
}
