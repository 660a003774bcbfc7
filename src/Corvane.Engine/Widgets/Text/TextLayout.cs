using System.Runtime.InteropServices;

namespace Corvane.Engine.Widgets;

/// <summary>The characters from Start up to End, and the room that they take.</summary>
public readonly record struct TextLine(int Start, int End, float Width, float Height, float Baseline);

/// <summary>Breaks a text into lines. It works from metrics alone, and keeps its memory from one text to the next.</summary>
public sealed class TextLayout
{
    // In ems. The baseline lies where both capitals and Chinese characters look centred in the line.
    const float LineHeight = 1.2f;
    const float Ascent = 0.96f;

    // A box that was sized from a measurement must hold the text in spite of rounding.
    const float Tolerance = 0.01f;

    readonly List<StyledChar> chars = [];
    readonly List<float> advances = [];
    readonly List<TextLine> lines = [];
    TextStyle style;
    bool brokeWord;

    // A wrap left a single character (with the marks that close it) alone on the second line of a paragraph, as a name
    // in characters one too long for its box: a box that may shrink its text shrinks it rather than show that. Wherever
    // a paragraph's last line would hold one character, the line before hands it a character of its own, so that a
    // longer paragraph keeps its size.
    bool leftAlone;

    readonly List<(int Start, int End)> spans = [];

    public ReadOnlySpan<StyledChar> Chars => CollectionsMarshal.AsSpan(chars);
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The size that the lines were set in: less than the style's once the text had to shrink.</summary>
    public float FontSize { get; private set; }
    public Vector2 Size { get; private set; }

    public float AdvanceOf(int index) => advances[index] * FontSize;

    public void SetText(GlyphAtlas atlas, ReadOnlySpan<char> text, in TextStyle textStyle)
    {
        style = textStyle;
        atlas.Parser.Parse(text, style, chars);
        advances.Clear();
        var (glyphs, spacing) = (atlas.Source, style.LetterSpacing / style.FontSize);
        for (var i = 0; i < chars.Count; i++)
        {
            var codePoint = chars[i].CodePoint;
            var next = i + 1 < chars.Count ? chars[i + 1].CodePoint : '\n';
            var ems = codePoint == '\n' ? 0 : glyphs.Advance(codePoint);
            if (codePoint != '\n' && next != '\n')
                ems += glyphs.Kerning(codePoint, next) + spacing;
            advances.Add(ems * chars[i].Size);
        }
    }

    /// <summary>The room that the text takes at its full size in a box of that width.</summary>
    public Vector2 Measure(float width)
    {
        Break(width, style.FontSize);
        return Size;
    }

    public void Fit(Vector2 box)
    {
        Break(box.X, style.FontSize);
        if (!style.ShrinkToFit || Fits(box) || style.MinFontSize >= style.FontSize)
            return;
        // A character left alone is worth a smaller size only where the least size takes it back onto the line before.
        if (leftAlone && !brokeWord && Size.Y <= box.Y + Tolerance)
        {
            Break(box.X, style.MinFontSize);
            if (!Fits(box))
            {
                Break(box.X, style.FontSize);
                return;
            }
        }

        var (fitting, tooLarge) = (style.MinFontSize, style.FontSize);
        while (tooLarge - fitting > style.FontSize / 100)
        {
            Break(box.X, (fitting + tooLarge) / 2);
            (fitting, tooLarge) = Fits(box) ? (FontSize, tooLarge) : (fitting, FontSize);
        }
        Break(box.X, fitting);
    }

    bool Fits(Vector2 box) => !brokeWord && !leftAlone && Size.X <= box.X + Tolerance && Size.Y <= box.Y + Tolerance;

    void Break(float width, float fontSize)
    {
        (FontSize, Size, brokeWord) = (fontSize, Vector2.Zero, false);
        lines.Clear();
        spans.Clear();
        var room = style.Wrap && width > 0 ? width + Tolerance : float.PositiveInfinity;
        for (var start = 0; start < chars.Count; )
        {
            var end = EndOfLine(start, room);
            spans.Add((start, end));
            start = end < chars.Count && chars[end].CodePoint == '\n' ? end + 1 : end;
        }
        leftAlone = false;
        for (var i = 1; i < spans.Count; i++)
        {
            if (!EndsParagraph(spans[i].End) || EndsParagraph(spans[i - 1].End) || brokeWord)
                continue;
            if (IsLone(spans[i]))
            {
                leftAlone |= spans[i - 1].Start == 0 || chars[spans[i - 1].Start - 1].CodePoint == '\n';
                HandDown(i, room, keepTwo: false);
            }
            else if (IsOneWord(spans[i], ofLetters: true))
                HandDown(i, room, keepTwo: true);
        }
        foreach (var (start, end) in spans)
            AddLine(start, end);
    }

    bool EndsParagraph(int end) => end >= chars.Count || chars[end].CodePoint == '\n';

    /// <summary>Whether the line shows a single character, less the spaces and the marks that may not start a line.</summary>
    bool IsLone((int Start, int End) span)
    {
        var shown = 0;
        for (var i = span.Start; i < span.End; i++)
            if (!LineBreaks.IsSpace(chars[i].CodePoint) && !LineBreaks.NeverStartsLine(chars[i].CodePoint))
                shown++;
        return shown == 1;
    }

    /// <summary>
    /// Whether the line holds a single word, which no break divides, of letters where asked, as a sentence's last word;
    /// not Chinese, whose characters stand alone only one at a time.
    /// </summary>
    bool IsOneWord((int Start, int End) span, bool ofLetters)
    {
        var letters = !ofLetters;
        for (var i = span.Start; i < span.End; i++)
        {
            var codePoint = chars[i].CodePoint;
            if (
                LineBreaks.IsIdeographic(codePoint)
                || (i > span.Start && MayBreakBefore(i) && !LineBreaks.IsSpace(codePoint))
            )
                return false;
            letters |= codePoint <= char.MaxValue && char.IsLetter((char)codePoint);
        }
        return letters;
    }

    /// <summary>Whether the characters hold a single word of any kind, or a single character.</summary>
    bool LeavesOne((int Start, int End) span) => IsOneWord(span, ofLetters: false) || IsLone(span);

    /// <summary>Whether the characters hold a number and no letters, as "288" or "+20%".</summary>
    bool IsNumber((int Start, int End) span)
    {
        var digits = false;
        for (var i = span.Start; i < span.End; i++)
        {
            var codePoint = chars[i].CodePoint;
            if (codePoint <= char.MaxValue && char.IsLetter((char)codePoint))
                return false;
            digits |= codePoint is >= '0' and <= '9';
        }
        return digits;
    }

    /// <summary>
    /// Ends line <paramref name="i"/> - 1 at its last break but one, so that its last word or character goes down to the
    /// lone one, where the two fit the room and the line before keeps something of its own: with
    /// <paramref name="keepTwo"/>, two words at least, so that no word is left alone above in its place.
    /// </summary>
    void HandDown(int i, float room, bool keepTwo)
    {
        var (before, last) = (spans[i - 1], spans[i]);
        for (var at = before.End - 1; at > before.Start; at--)
        {
            if (!MayBreakBefore(at))
                continue;
            // What stays above keeps two words, or a word and a character: a number ("+5") or a character left there
            // would stand alone in the last one's place. A number goes down with the word after it, its unit
            // ("288 HP."), though one word stays alone above it.
            if (keepTwo && LeavesOne((before.Start, at)) && !IsNumber((at, before.End)))
                return;
            var width = 0f;
            for (var k = at; k < last.End; k++)
                width += AdvanceOf(k);
            if (width > room)
                return;
            (spans[i - 1], spans[i]) = ((before.Start, at), (at, last.End));
            return;
        }
    }

    /// <summary>
    /// Where the line from <paramref name="start"/> ends: at its last break that fits, else, where what a nobr tag holds
    /// is longer than the line, at the last break between its words, else inside a word.
    /// </summary>
    int EndOfLine(int start, float room)
    {
        var (lastBreak, lastInside) = (start, start);
        for (var i = start; i < chars.Count; i++)
        {
            var codePoint = chars[i].CodePoint;
            if (codePoint == '\n')
                return i;
            if (i > start && LineBreaks.AllowedBetween(chars[i - 1].CodePoint, codePoint))
                (lastBreak, lastInside) = KeepsWhole(i) ? (i, i) : (lastBreak, i);

            room -= AdvanceOf(i);
            if (room >= 0 || i == start || LineBreaks.IsSpace(codePoint))
                continue;
            brokeWord |= lastBreak == start;
            return lastBreak > start ? lastBreak
                : lastInside > start ? lastInside
                : i;
        }
        return chars.Count;
    }

    bool KeepsWhole(int i) => !(chars[i - 1].Unbroken && chars[i].Unbroken);

    bool MayBreakBefore(int i) =>
        KeepsWhole(i) && LineBreaks.AllowedBetween(chars[i - 1].CodePoint, chars[i].CodePoint);

    void AddLine(int start, int end)
    {
        var wrapped = end < chars.Count && chars[end].CodePoint != '\n';
        while (wrapped && end > start && LineBreaks.IsSpace(chars[end - 1].CodePoint))
            end--;

        var (width, largest) = (0f, chars[start].Size);
        for (var i = start; i < end; i++)
            (width, largest) = (width + AdvanceOf(i), MathF.Max(largest, chars[i].Size));

        var em = largest * FontSize;
        var top = Size.Y + (lines.Count > 0 ? lines[^1].Height * (style.LineSpacing - 1) : 0);
        lines.Add(new(start, end, width, em * LineHeight, top + em * Ascent));
        Size = new(MathF.Max(Size.X, width), top + em * LineHeight);
    }

    /// <summary>How far below the top of the text a line ends.</summary>
    public static float BottomOf(in TextLine line) => line.Baseline + line.Height * (1 - Ascent / LineHeight);
}
