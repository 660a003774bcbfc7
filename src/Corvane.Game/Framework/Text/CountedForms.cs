using System.Globalization;

namespace OrvikFramework.Common;

/// <summary>
/// Lets a text give a word for one and for many: <c>{0:chapter|chapters}</c> is "chapter" when argument 0 is 1, and
/// "chapters" for any other count. The number itself is a placeholder of its own, so "Win {0} {0:chapter|chapters}."
/// reads "Win 1 chapter." and "Win 3 chapters.". A language without plurals writes <c>{0}</c> alone.
/// </summary>
public sealed class CountedForms : IFormatProvider, ICustomFormatter
{
    public const char Separator = '|';

    public static readonly CountedForms Instance = new();

    CountedForms() { }

    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    public string Format(string? format, object? arg, IFormatProvider? formatProvider)
    {
        if (format?.IndexOf(Separator) is not (>= 0 and var split))
            return arg is IFormattable formattable
                ? formattable.ToString(format, CultureInfo.InvariantCulture)
                : arg?.ToString() ?? "";
        return IsOne(arg) ? format[..split] : format[(split + 1)..];
    }

    /// <summary>A count given as a number or as the text of one, which many callers pass.</summary>
    static bool IsOne(object? arg) =>
        arg switch
        {
            int or long or short or byte or uint or ulong or ushort or sbyte => Convert.ToInt64(arg) == 1,
            string text => long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n == 1,
            _ => false,
        };
}
