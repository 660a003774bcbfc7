using System.Text.RegularExpressions;

namespace Corvane.App;

/// <summary>The text forms of the callback channel from the device's side.</summary>
public static partial class SDKUtil
{
    /// <summary>Empty for no text. A text of neither form gives empty values, and so no code to act on.</summary>
    public static Dictionary<string, string> stringToDictionary(string? text)
    {
        if (text == null)
            return [];
        var form = text.Contains("&info=") ? ThreeParts() : TwoParts();
        return form.Match(text).Groups.Values.Skip(1).ToDictionary(group => group.Name, group => group.Value);
    }

    public static string dictionaryToString(Dictionary<string, string>? map) =>
        map == null ? "" : ListToString(map.Select(pair => $"{pair.Key}={pair.Value}"));

    public static string ListToString(IEnumerable<string> items) => string.Join('&', items);

    public static List<string> StringToList(string text) => [.. text.Split('&')];

    [GeneratedRegex("code=(?<code>.*)&msg=(?<msg>.*)")]
    private static partial Regex TwoParts();

    [GeneratedRegex("code=(?<code>.*)&msg=(?<msg>.*)&info=(?<info>.*)")]
    private static partial Regex ThreeParts();
}
