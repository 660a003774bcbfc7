/*
 * Turns marked-up text into a flat list of characters, each with the style in force where it
 * stands. Parse walks the text once: at a '<' it offers the tag to ApplyTag, and whatever is
 * refused goes out as ordinary characters. Open tags are kept in fields, as stacks for color and
 * size and as counts for b, i and nobr, so different kinds may overlap without nesting. Parse
 * resets that state first, so one instance reads one text at a time.
 */
using System.Globalization;
using System.Text;

namespace Corvane.Engine.Widgets;

/// <summary>
/// A character with what the tags around it say. <see cref="Size"/> is relative to the font size. A line never breaks
/// between two characters that are both <see cref="Unbroken"/>.
/// </summary>
public readonly record struct StyledChar(
    int CodePoint,
    float Size,
    Color? Color,
    bool Bold,
    bool Italic,
    bool Unbroken = false
);

/// <summary>
/// Reads the color, size, b, i and nobr tags. Anything else in angle brackets is ordinary text. What nobr holds, such as
/// a name with its count in a list, goes onto one line whole.
/// </summary>
sealed class RichText
{
    static readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> NamedColors = new Dictionary<
        string,
        string
    >(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = "#FFFFFF",
        ["black"] = "#000000",
        ["grey"] = "#808080",
        ["gray"] = "#808080",
        ["red"] = "#E8504F",
        ["green"] = "#5FCB6B",
        ["blue"] = "#5D79F0",
        ["cyan"] = "#4FE3F0",
        ["yellow"] = "#FFC53D",
        ["orange"] = "#FF8C26",
        ["purple"] = "#A647F6",
    }.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>
    /// An unreadable color is pushed as null, so that its closing tag removes its own entry and not
    /// an outer color.
    /// </summary>
    readonly Stack<Color?> colors = [];
    readonly Stack<float> sizes = [];
    int bold;
    int italic;
    int unbroken;

    public void Parse(ReadOnlySpan<char> text, in TextStyle style, List<StyledChar> result)
    {
        result.Clear();
        colors.Clear();
        sizes.Clear();
        bold = italic = unbroken = 0;
        while (!text.IsEmpty)
        {
            // After a refused tag only its '<' is taken as a character, so a tag further in is
            // still found: "<b <i>" shows "<b " and turns italic on.
            var tagEnd = style.RichText && text[0] == '<' ? text.IndexOf('>') : -1;
            if (tagEnd > 0 && ApplyTag(text[1..tagEnd], style.FontSize))
            {
                text = text[(tagEnd + 1)..];
                continue;
            }

            // A lone surrogate decodes to the replacement character and still consumes input, so
            // the loop always ends.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            if (rune.Value == '\r')
                continue;
            colors.TryPeek(out var color);
            var codePoint = rune.Value == '\t' ? ' ' : rune.Value;
            result.Add(
                new(codePoint, sizes.TryPeek(out var size) ? size : 1, color, bold > 0, italic > 0, unbroken > 0)
            );
        }
    }

    bool ApplyTag(ReadOnlySpan<char> tag, float fontSize)
    {
        var equals = tag.IndexOf('=');
        var value = tag[(equals + 1)..].Trim("\"' ");
        // The name keeps its '=', so a bare "color" matches no case. Case matters too: "<B>" stays
        // text.
        switch (equals < 0 ? tag : tag[..(equals + 1)])
        {
            case "color=":
                colors.Push(ParseColor(value));
                return true;
            // Size 42 at font size 28 is stored as 1.5. A size out of range is shown as text.
            case "size="
                when float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size is > 0 and <= 1000:
                sizes.Push(size / fontSize);
                return true;
            case "/color":
                // With no color open this is false, and the tag is shown.
                return colors.TryPop(out _);
            case "/size":
                return sizes.TryPop(out _);
            case "b" or "/b":
                // A stray closing tag is swallowed, and stopping at zero keeps it from cancelling
                // a later opening one.
                bold = Math.Max(0, bold + (tag[0] == '/' ? -1 : 1));
                return true;
            case "i" or "/i":
                italic = Math.Max(0, italic + (tag[0] == '/' ? -1 : 1));
                return true;
            case "nobr" or "/nobr":
                unbroken = Math.Max(0, unbroken + (tag[0] == '/' ? -1 : 1));
                return true;
            default:
                return false;
        }
    }

    static Color? ParseColor(ReadOnlySpan<char> value)
    {
        var hex = (NamedColors.TryGetValue(value, out var named) ? named : value).TrimStart('#');
        if (
            hex.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, null, out var bits)
        )
            return null;

        var width = hex.Length <= 4 ? 4 : 8;
        var full = (1u << width) - 1;
        // Three or six digits lack alpha, so a full one is appended: F80 becomes F80F, giving 1,
        // 0.53, 0 and 1.
        if (hex.Length % 3 == 0)
            bits = bits << width | full;
        return new Color(Channel(3), Channel(2), Channel(1), Channel(0));

        float Channel(int place) => (bits >> (place * width) & full) / (float)full;
    }
}
