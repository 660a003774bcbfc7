using System.Globalization;
using System.Text.Json;

namespace QVMain;

/// <summary>
/// Reads members that may come bare or in quotes. A missing or unfit one is a <see cref="JsonException"/>.
/// </summary>
internal static class LooseJson
{
    public static JsonElement Member(this JsonElement owner, string name) =>
        owner.ValueKind == JsonValueKind.Object && owner.TryGetProperty(name, out var member)
            ? member
            : throw Unfit(name, "present");

    public static JsonElement.ArrayEnumerator ReadArray(this JsonElement owner, string name) =>
        owner.Member(name) is { ValueKind: JsonValueKind.Array } array
            ? array.EnumerateArray()
            : throw Unfit(name, "an array");

    public static string ReadText(this JsonElement owner, string name) =>
        owner.Member(name)
            is { ValueKind: not (JsonValueKind.Object or JsonValueKind.Array or JsonValueKind.Null) } value
            ? value.ToString()
            : throw Unfit(name, "a text");

    public static int ReadInt(this JsonElement owner, string name) =>
        int.TryParse(owner.ReadText(name), CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Unfit(name, "an integer");

    public static bool ReadBool(this JsonElement owner, string name) =>
        bool.TryParse(owner.ReadText(name), out var value) ? value : throw Unfit(name, "a boolean");

    static JsonException Unfit(string name, string expected) => new($"\"{name}\" is not {expected}.");
}
