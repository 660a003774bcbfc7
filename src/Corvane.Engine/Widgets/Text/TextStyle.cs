namespace Corvane.Engine.Widgets;

/// <summary>How a text is set. Lengths are in the units of the box that it is set in.</summary>
public record struct TextStyle()
{
    public float FontSize = 28;
    public Alignment Alignment = Alignment.Center;
    public bool Wrap = true;
    public bool RichText = true;
    public float LineSpacing = 1;
    public float LetterSpacing;

    /// <summary>Makes the text smaller, down to <see cref="MinFontSize"/>, until it fits its box.</summary>
    public bool ShrinkToFit;
    public float MinFontSize = 12;

    /// <summary>Leaves out the lines below the box. The first line always shows.</summary>
    public bool Truncate;

    public Color Color = Color.White;
    public float OutlineWidth;
    public Color OutlineColor = new(0.09f, 0.07f, 0.18f, 1);
    public Vector2 ShadowOffset;
    public Color ShadowColor = new(0, 0, 0, 0.5f);
    public float ShadowSoftness;

    /// <summary>Whether both styles put every character in the same place.</summary>
    public readonly bool SetsLike(in TextStyle other) =>
        (FontSize, Wrap, RichText, LineSpacing, LetterSpacing, ShrinkToFit, MinFontSize)
        == (
            other.FontSize,
            other.Wrap,
            other.RichText,
            other.LineSpacing,
            other.LetterSpacing,
            other.ShrinkToFit,
            other.MinFontSize
        );
}
