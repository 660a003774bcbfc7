using System.Text.RegularExpressions;

namespace OrvikFramework.Util;

/// <summary>Builds the texts the player reads. A number's text is allocated once per run.</summary>
public static class StrUtil
{
    static readonly string[] staticNumStrs = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "10"];
    static readonly Dictionary<long, string> dynamicDict = [];
    static readonly string[] chinesestaticNumStrs = ["零", "一", "二", "三", "四", "五", "六", "七", "八", "九", "十"];
    static readonly string[] UNITS = ["", "十", "百", "千", "万", "十", "百", "千", "亿", "十", "百", "千"];

    public static string Format(string? format, object? arg0) => Utility.Text.Format(format, arg0);

    public static string Format(string? format, object? arg0, object? arg1) => Utility.Text.Format(format, arg0, arg1);

    public static string Format(string? format, object? arg0, object? arg1, object? arg2) =>
        Utility.Text.Format(format, arg0, arg1, arg2);

    public static string Format(string? format, params object?[]? args) => Utility.Text.Format(format, args);

    /// <summary>Decimal text; empty for a negative number.</summary>
    public static string GetNumStr(int num) => GetLongNumStr(num);

    /// <inheritdoc cref="GetNumStr"/>
    public static string GetLongNumStr(long num)
    {
        if (num < 0)
            return "";
        if (num < staticNumStrs.Length)
            return staticNumStrs[num];
        if (!dynamicDict.TryGetValue(num, out var text))
            dynamicDict[num] = text = num.ToString();
        return text;
    }

    /// <summary>Shortens from 10000 on, always rounding down: 12345 is "12.3k", 123456 is "123k".</summary>
    public static string GetNumStrWithWan(int num) => GetLongNumStrWithWan(num);

    /// <inheritdoc cref="GetNumStrWithWan"/>
    public static string GetLongNumStrWithWan(long num) =>
        num switch
        {
            < 10_000 => GetLongNumStr(num),
            < 100_000 => (num / 100 * 0.1).ToString("0.#") + "k",
            _ => GetLongNumStr(num / 1000) + "k",
        };

    /// <summary>The Chinese numeral of 0 to 10.</summary>
    public static string GetChineseNum(int num) => chinesestaticNumStrs[num];

    public static string NumberToChinese(int number)
    {
        if (number == 0)
            return GetChineseNum(0);
        var digits = number.ToString();
        var text = string.Concat(
            digits.Select((digit, i) => GetChineseNum(digit - '0') + UNITS[digits.Length - 1 - i])
        );
        text = Regex.Replace(text, "(零[十百千]?)+", "零");
        text = Regex.Replace(text, "零([万亿])", "$1").Replace("亿万", "亿");
        return (text.StartsWith("一十") ? text[1..] : text).TrimEnd('零');
    }

    /// <summary>Counts occurrences that do not overlap.</summary>
    public static int GetStringSameCharCount(string str, string substring)
    {
        ArgumentException.ThrowIfNullOrEmpty(substring);
        return str.AsSpan().Count(substring);
    }

    /// <summary>Binary digits, lowest first, so that character i is bit i.</summary>
    public static string NumToBitStr(long num) => string.Concat(Convert.ToString(num, 2).Reverse());
}
