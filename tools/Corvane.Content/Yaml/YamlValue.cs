using System.Globalization;
using Corvane.Content.Pipeline;

namespace Corvane.Content.Yaml;

public readonly record struct YamlEntry(string Key, YamlValue Value, SourceLocation Location)
{
    public ContentException Error(string reason) => new(Location, reason);
}

/// <summary>
/// An immutable YAML scalar, list or map that knows its line. Each accessor throws a <see cref="ContentException"/>
/// at that line when the value is of another shape. An empty value passes for an empty list or map.
/// </summary>
public sealed class YamlValue
{
    private readonly string? text;
    private readonly IReadOnlyList<YamlValue>? items;
    private readonly IReadOnlyList<YamlEntry>? entries;

    private YamlValue(
        SourceLocation at,
        string? text,
        IReadOnlyList<YamlValue>? items,
        IReadOnlyList<YamlEntry>? entries
    )
    {
        Location = at;
        this.text = text;
        this.items = items;
        this.entries = entries;
    }

    public SourceLocation Location { get; }
    public bool IsScalar => text != null;
    public bool IsList => items != null;
    public bool IsMap => entries != null;

    /// <summary>Nothing was written, or a bare <c>~</c> or <c>null</c>.</summary>
    public bool IsEmpty => text == null && items == null && entries == null;

    public string Text => text ?? (IsEmpty ? "" : throw Expected("a single value"));
    public IReadOnlyList<YamlValue> Items => items ?? (IsEmpty ? [] : throw Expected("a list"));
    public IReadOnlyList<YamlEntry> Entries => entries ?? (IsEmpty ? [] : throw Expected("a map of names to values"));

    /// <summary>The items of a list, or else this value alone.</summary>
    public IReadOnlyList<YamlValue> OneOrMany => IsList || IsEmpty ? Items : [this];

    public YamlValue this[string key] => Find(key) ?? throw Error($"'{key}' is missing");

    public static YamlValue Empty(SourceLocation at) => new(at, null, null, null);

    public static YamlValue Scalar(string text, SourceLocation at) => new(at, text, null, null);

    public static YamlValue List(IEnumerable<YamlValue> items, SourceLocation at) => new(at, null, [.. items], null);

    public static YamlValue Map(IEnumerable<YamlEntry> entries, SourceLocation at) => new(at, null, null, [.. entries]);

    public YamlValue? Find(string key)
    {
        foreach (var entry in Entries)
            if (entry.Key == key)
                return entry.Value;
        return null;
    }

    /// <summary>Refuses a map with any other key.</summary>
    public YamlValue AllowOnly(params IReadOnlyCollection<string> keys)
    {
        foreach (var entry in Entries.Where(entry => !keys.Contains(entry.Key)))
            throw entry.Error($"unknown field '{entry.Key}'{Spelling.Suggest(entry.Key, keys)}");
        return this;
    }

    public bool TryGetNumber(out double number) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && double.IsFinite(number);

    public double AsDouble() => TryGetNumber(out var number) ? number : throw Expected("a number");

    public float AsFloat() => (float)AsDouble();

    public long AsLong() =>
        long.TryParse(text, CultureInfo.InvariantCulture, out var n) ? n : throw Expected("a whole number");

    public int AsInt() =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var n) ? n : throw Expected("a whole number");

    public bool AsBool() => bool.TryParse(text, out var flag) ? flag : throw Expected("true or false");

    public T AsEnum<T>()
        where T : struct, Enum => (T)AsEnum(typeof(T));

    /// <summary>A member's name in any letter case, with or without hyphens; for flags, also a list of names.</summary>
    public object AsEnum(Type type)
    {
        if (IsList && type.IsDefined(typeof(FlagsAttribute), inherit: false))
            return Enum.ToObject(type, Items.Aggregate(0L, (all, item) => all | Convert.ToInt64(item.AsEnum(type))));
        return Enum.TryParse(type, Text.Replace("-", ""), ignoreCase: true, out var member)
            ? member
            : throw Error($"'{Text}' is not a {type.Name}{Spelling.Suggest(Text, Enum.GetNames(type))}");
    }

    /// <summary>So many numbers in a list; a single number stands for all of them.</summary>
    public float[] AsFloats(int count)
    {
        if (TryGetNumber(out var all))
            return [.. Enumerable.Repeat((float)all, count)];
        return items?.Count == count ? [.. items.Select(item => item.AsFloat())] : throw Expected($"{count} numbers");
    }

    public Vector2 AsVector2() => new(AsFloats(2));

    public Vector3 AsVector3() => new(AsFloats(3));

    public Vector4 AsVector4() => new(AsFloats(4));

    public ContentException Error(string reason) => new(Location, reason);

    public ContentException Expected(string what) => Error($"expected {what}, found {Describe()}");

    private string Describe() =>
        IsScalar ? $"'{text}'"
        : IsList ? $"a list of {items!.Count}"
        : IsMap ? "a map"
        : "nothing (a value that starts with # needs quotes)";
}
