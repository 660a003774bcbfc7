namespace Corvane.Engine.Widgets;

/// <summary>Where a line may end: after spaces and hyphens, and between Chinese characters.</summary>
static class LineBreaks
{
    const string NeverFirst = "，。、；：？！）」』》〉】〕…‧·％～,.;:?!)]}%”’";
    const string NeverLast = "（「『《〈【〔([{“‘";

    public static bool IsSpace(int codePoint) => codePoint is ' ' or '\u3000';

    /// <summary>A closing mark, which stays on the line of the character before it.</summary>
    public static bool NeverStartsLine(int codePoint) => IsIn(NeverFirst, codePoint);

    public static bool AllowedBetween(int before, int after)
    {
        if (IsSpace(after))
            return false;
        if (IsSpace(before))
            return true;
        if (IsIn(NeverFirst, after) || IsIn(NeverLast, before))
            return false;
        return IsIdeographic(before) || IsIdeographic(after) || (before == '-' && after is >= 'A' and <= 'z');
    }

    static bool IsIn(string set, int codePoint) => codePoint <= char.MaxValue && set.Contains((char)codePoint);

    public static bool IsIdeographic(int codePoint) =>
        codePoint
            is (>= 0x2E80 and <= 0x9FFF)
                or (>= 0xF900 and <= 0xFAFF)
                or (>= 0xFF00 and <= 0xFFEF)
                or (>= 0x20000 and <= 0x3FFFF);
}
