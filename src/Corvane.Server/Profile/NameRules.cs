using System.Globalization;

namespace Corvane.Server.Profile;

/// <summary>
/// What a name must be besides short and free of markup: something that shows, and that cannot pass for another
/// player's. It holds a letter that can be seen, no more than two marks on a letter, and letters of one script or of
/// the mixes that Unicode's "highly restrictive" level allows, and none that shows nothing; two names are the same when
/// they are once normalised (NFKC) and folded to lower case, or could be taken for each other (their confusable
/// skeletons agree).
/// </summary>
internal static class NameRules
{
    /// <summary>Marks that one letter may carry, as Vietnamese needs two.</summary>
    public const int MostMarksOnALetter = 2;

    /// <summary>Letters and signs that draw nothing, which would make a name look empty.</summary>
    private static readonly HashSet<char> Blanks = ['\u115F', '\u1160', '\u3164', '\uFFA0', '\u2800'];

    /// <summary>The scripts that may go together; any name of a single script passes.</summary>
    private static readonly Script[][] Mixes =
    [
        [Script.Latin, Script.Han, Script.Hiragana, Script.Katakana],
        [Script.Latin, Script.Han, Script.Bopomofo],
        [Script.Latin, Script.Han, Script.Hangul],
    ];

    /// <summary>
    /// Ranges of the scripts that matter here, taken from the Unicode Character Database's Scripts.txt (version 15).
    /// .NET has no script property, so they are written once here; a name holds no character beyond the Basic
    /// Multilingual Plane, so these ranges do not go beyond it either. Letters of any other script count as a script
    /// of their own; digits, punctuation, symbols and marks belong to none (Common and Inherited).
    /// </summary>
    private static readonly (char First, char Last, Script Script)[] Ranges =
    [
        ('A', 'Z', Script.Latin),
        ('a', 'z', Script.Latin),
        ('\u00AA', '\u00AA', Script.Latin),
        ('\u00BA', '\u00BA', Script.Latin),
        ('\u00C0', '\u00D6', Script.Latin),
        ('\u00D8', '\u00F6', Script.Latin),
        ('\u00F8', '\u02B8', Script.Latin),
        ('\u02E0', '\u02E4', Script.Latin),
        ('\u02EA', '\u02EB', Script.Bopomofo),
        ('\u0370', '\u0373', Script.Greek),
        ('\u0375', '\u0377', Script.Greek),
        ('\u037A', '\u037D', Script.Greek),
        ('\u037F', '\u037F', Script.Greek),
        ('\u0384', '\u0384', Script.Greek),
        ('\u0386', '\u0386', Script.Greek),
        ('\u0388', '\u03E1', Script.Greek),
        ('\u03F0', '\u03FF', Script.Greek),
        ('\u0400', '\u052F', Script.Cyrillic),
        ('\u1100', '\u11FF', Script.Hangul),
        ('\u1C80', '\u1C88', Script.Cyrillic),
        ('\u1D00', '\u1D25', Script.Latin),
        ('\u1D26', '\u1D2A', Script.Greek),
        ('\u1D2B', '\u1D2B', Script.Cyrillic),
        ('\u1D2C', '\u1D5C', Script.Latin),
        ('\u1D5D', '\u1D61', Script.Greek),
        ('\u1D62', '\u1D65', Script.Latin),
        ('\u1D66', '\u1D6A', Script.Greek),
        ('\u1D6B', '\u1D77', Script.Latin),
        ('\u1D78', '\u1D78', Script.Cyrillic),
        ('\u1D79', '\u1DBE', Script.Latin),
        ('\u1DBF', '\u1DBF', Script.Greek),
        ('\u1E00', '\u1EFF', Script.Latin),
        ('\u1F00', '\u1FFE', Script.Greek),
        ('\u2071', '\u2071', Script.Latin),
        ('\u207F', '\u207F', Script.Latin),
        ('\u2090', '\u209C', Script.Latin),
        ('\u2126', '\u2126', Script.Greek),
        ('\u212A', '\u212B', Script.Latin),
        ('\u2132', '\u2132', Script.Latin),
        ('\u214E', '\u214E', Script.Latin),
        ('\u2160', '\u2188', Script.Latin),
        ('\u2C60', '\u2C7F', Script.Latin),
        ('\u2DE0', '\u2DFF', Script.Cyrillic),
        ('\u2E80', '\u2FD5', Script.Han),
        ('\u3005', '\u3005', Script.Han),
        ('\u3007', '\u3007', Script.Han),
        ('\u3021', '\u3029', Script.Han),
        ('\u302E', '\u302F', Script.Hangul),
        ('\u3038', '\u303B', Script.Han),
        ('\u3041', '\u3096', Script.Hiragana),
        ('\u309D', '\u309F', Script.Hiragana),
        ('\u30A1', '\u30FA', Script.Katakana),
        ('\u30FD', '\u30FF', Script.Katakana),
        ('\u3105', '\u312F', Script.Bopomofo),
        ('\u3131', '\u318E', Script.Hangul),
        ('\u31A0', '\u31BF', Script.Bopomofo),
        ('\u31F0', '\u31FF', Script.Katakana),
        ('\u3200', '\u321E', Script.Hangul),
        ('\u3260', '\u327E', Script.Hangul),
        ('\u32D0', '\u32FE', Script.Katakana),
        ('\u3300', '\u3357', Script.Katakana),
        ('\u3400', '\u4DBF', Script.Han),
        ('\u4E00', '\u9FFF', Script.Han),
        ('\uA640', '\uA69F', Script.Cyrillic),
        ('\uA722', '\uA787', Script.Latin),
        ('\uA78B', '\uA7FF', Script.Latin),
        ('\uA960', '\uA97C', Script.Hangul),
        ('\uAB30', '\uAB5A', Script.Latin),
        ('\uAB5C', '\uAB64', Script.Latin),
        ('\uAB65', '\uAB65', Script.Greek),
        ('\uAC00', '\uD7A3', Script.Hangul),
        ('\uD7B0', '\uD7FB', Script.Hangul),
        ('\uF900', '\uFAD9', Script.Han),
        ('\uFB00', '\uFB06', Script.Latin),
        ('\uFE2E', '\uFE2F', Script.Cyrillic),
        ('\uFF21', '\uFF3A', Script.Latin),
        ('\uFF41', '\uFF5A', Script.Latin),
        ('\uFF66', '\uFF6F', Script.Katakana),
        ('\uFF71', '\uFF9D', Script.Katakana),
        ('\uFFA0', '\uFFDC', Script.Hangul),
    ];

    private enum Script
    {
        None,
        Latin,
        Greek,
        Cyrillic,
        Han,
        Hiragana,
        Katakana,
        Bopomofo,
        Hangul,
        Other,
    }

    /// <summary>
    /// The form in which two names are compared: the confusable skeleton of the name normalised and in lower case
    /// (<see cref="Folded"/>), so that names that could be taken for each other have one key. Capitals pass for
    /// those of other scripts (Greek and Cyrillic К, І and М for K, I and M), small letters for others within one
    /// (rn for m), so the skeleton is taken of the capitals, and then of that in small letters.
    /// </summary>
    public static string KeyOf(string name) => SkeletonOf(Folded(name));

    /// <summary>
    /// The key of a name from its form of <see cref="Folded"/>: so the keys stored before look-alikes were compared
    /// are brought up to date from themselves.
    /// </summary>
    public static string SkeletonOf(string folded) => Icu.SkeletonOf(Icu.Lower(Icu.SkeletonOf(Icu.Upper(folded))));

    /// <summary>
    /// The name normalised (NFKC) and in lower case, by ICU in any process: the game's, which hosts the built-in
    /// server, runs with invariant globalisation, where .NET normalises nothing beyond ASCII, and a ligature, a
    /// half-width kana or a small digit would pass there for the letters it stands for.
    /// </summary>
    public static string Folded(string name) => Icu.Normalized(Icu.Lower(Icu.Normalized(name)));

    /// <summary>Refuses a name that shows nothing, stacks marks, or mixes scripts to pass for another.</summary>
    public static void Check(string name)
    {
        if (!name.Any(c => IsLetter(c) && !Blanks.Contains(c)))
            throw new Refusal(ErrorCode.NAME_INVISIBLE_ERROR, "the name holds no letter that can be seen");
        if (name.Any(c => Blanks.Contains(c) || Icu.IsDefaultIgnorable(c)))
            throw new Refusal(ErrorCode.NAME_ILLGELAL_ERROR, "the name holds a character that draws nothing");

        var marks = 0;
        foreach (var c in Icu.Normalized(name, compatibility: false))
        {
            marks = IsMark(c) ? marks + 1 : 0;
            if (marks > MostMarksOnALetter)
                throw new Refusal(
                    ErrorCode.NAME_MARKS_ERROR,
                    $"a letter of the name carries more than {MostMarksOnALetter} marks"
                );
        }

        var scripts = Icu.Normalized(name).Select(ScriptOf).Where(script => script != Script.None).ToHashSet();
        if (scripts.Count > 1 && !Mixes.Any(scripts.IsSubsetOf))
            throw new Refusal(ErrorCode.NAME_SCRIPTS_ERROR, $"the name mixes the scripts {string.Join(", ", scripts)}");
    }

    private static bool IsLetter(char c) =>
        CharUnicodeInfo.GetUnicodeCategory(c)
            is UnicodeCategory.UppercaseLetter
                or UnicodeCategory.LowercaseLetter
                or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter
                or UnicodeCategory.OtherLetter;

    private static bool IsMark(char c) =>
        CharUnicodeInfo.GetUnicodeCategory(c)
            is UnicodeCategory.NonSpacingMark
                or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.EnclosingMark;

    private static Script ScriptOf(char c)
    {
        foreach (var (first, last, script) in Ranges)
            if (c >= first && c <= last)
                return IsLetter(c) || IsMark(c) ? script : Script.None;
        return IsLetter(c) ? Script.Other : Script.None;
    }
}
