namespace Corvane.Engine.Widgets;

/// <summary>Text in a rectangle. It lets pointers through unless <see cref="Graphic.RaycastTarget"/> is set.</summary>
public class Label : Graphic, ILayoutSource
{
    readonly TextLayout layout = new();
    readonly char[] digits = new char[20];

    // While a number is shown, its digits, and the text only once it is asked for; else no digits.
    int digitCount = -1;
    string? text = "";
    TextStyle style = new();
    bool textIsSet;
    float? naturalWidth;
    (float Width, float Height)? wrapped;
    int atlasGeneration;

    public Label() => RaycastTarget = false;

    [Authored]
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => text ??= new string(digits, 0, digitCount);
        set
        {
            value ??= "";
            if (digitCount < 0 && text == value)
                return;
            (text, digitCount) = (value, -1);
            InvalidateText();
        }
    }

    /// <summary>Whether it shows any character at all.</summary>
    public bool HasText => digitCount > 0 || text is { Length: > 0 };

    /// <summary>
    /// Shows a whole number, as <see cref="Text"/> would its digits, without making a text: for a number that changes
    /// with every hit, as hit points do in a fight.
    /// </summary>
    public void SetNumber(long number)
    {
        Span<char> written = stackalloc char[digits.Length];
        number.TryFormat(written, out var count, default, System.Globalization.CultureInfo.InvariantCulture);
        if (digitCount == count && written[..count].SequenceEqual(digits.AsSpan(0, count)))
            return;
        written[..count].CopyTo(digits);
        (digitCount, text) = (count, null);
        InvalidateText();
    }

    [Authored]
    public float FontSize
    {
        get => style.FontSize;
        set => Restyle(style with { FontSize = MathF.Max(value, 0.01f) });
    }

    [Authored]
    public Alignment Alignment
    {
        get => style.Alignment;
        set => Restyle(style with { Alignment = value });
    }

    [Authored]
    public bool Wrap
    {
        get => style.Wrap;
        set => Restyle(style with { Wrap = value });
    }

    [Authored]
    public bool RichText
    {
        get => style.RichText;
        set => Restyle(style with { RichText = value });
    }

    [Authored]
    public float LineSpacing
    {
        get => style.LineSpacing;
        set => Restyle(style with { LineSpacing = value });
    }

    [Authored]
    public float LetterSpacing
    {
        get => style.LetterSpacing;
        set => Restyle(style with { LetterSpacing = value });
    }

    [Authored]
    public bool ShrinkToFit
    {
        get => style.ShrinkToFit;
        set => Restyle(style with { ShrinkToFit = value });
    }

    [Authored]
    public float MinFontSize
    {
        get => style.MinFontSize;
        set => Restyle(style with { MinFontSize = value });
    }

    [Authored]
    public bool Truncate
    {
        get => style.Truncate;
        set => Restyle(style with { Truncate = value });
    }

    /// <summary>Outlines stop growing at about a fifth of the font size.</summary>
    [Authored]
    public float OutlineWidth
    {
        get => style.OutlineWidth;
        set => Restyle(style with { OutlineWidth = value });
    }

    [Authored]
    public Color OutlineColor
    {
        get => style.OutlineColor;
        set => Restyle(style with { OutlineColor = value });
    }

    [Authored]
    public Vector2 ShadowOffset
    {
        get => style.ShadowOffset;
        set => Restyle(style with { ShadowOffset = value });
    }

    [Authored]
    public Color ShadowColor
    {
        get => style.ShadowColor;
        set => Restyle(style with { ShadowColor = value });
    }

    [Authored]
    public float ShadowSoftness
    {
        get => style.ShadowSoftness;
        set => Restyle(style with { ShadowSoftness = value });
    }

    /// <summary>The width of the longest line when nothing wraps.</summary>
    public float PreferredWidth => naturalWidth ??= Layout.Measure(float.PositiveInfinity).X;

    /// <summary>The height of the text when it wraps at the present width.</summary>
    public float PreferredHeight
    {
        get
        {
            var width = RectTransform.Rect.Width;
            if (wrapped?.Width != width)
                wrapped = (width, Layout.Measure(width).Y);
            return wrapped.Value.Height;
        }
    }

    /// <summary>The font size after shrinking to fit.</summary>
    public float DrawnFontSize => Fit().FontSize;

    internal override BatchKind Kind => BatchKind.Glyphs;
    public override Rendering.Texture Texture => Atlas.Texture;
    private protected override bool IsStale => atlasGeneration != Atlas.Generation;

    GlyphAtlas Atlas => field ??= World.Current.GetSystem<GlyphAtlas>();

    TextLayout Layout
    {
        get
        {
            if (!textIsSet)
                layout.SetText(Atlas, digitCount >= 0 ? digits.AsSpan(0, digitCount) : Text, style);
            textIsSet = true;
            return layout;
        }
    }

    /// <summary>The lines as they are drawn in the present rectangle.</summary>
    public TextLayout Fit()
    {
        Layout.Fit(RectTransform.Rect.Size);
        return layout;
    }

    public SizeRequest Measure(LayoutAxis axis) =>
        new(0, axis == LayoutAxis.Horizontal ? PreferredWidth : PreferredHeight, 0);

    protected override void BuildMesh(WidgetMesh mesh)
    {
        atlasGeneration = Atlas.Generation;
        TextMesher.Build(Atlas, Fit(), style with { Color = Color }, RectTransform.Rect, mesh);
    }

    void Restyle(in TextStyle changed)
    {
        if (!changed.SetsLike(style))
            InvalidateText();
        Change(ref style, changed);
    }

    void InvalidateText()
    {
        (textIsSet, naturalWidth, wrapped) = (false, null, null);
        InvalidateMesh();
    }
}
