namespace Corvane.Meta.Heroes;

/// <summary>
/// The colon-separated fields of one placeholder in a description, which name cells of the tables. Whatever they name
/// that does not exist gives a <see cref="FormatException"/>.
/// </summary>
readonly struct Placeholder(string text)
{
    public const char Open = '[';
    public const char Close = ']';
    public const char Separator = ':';
    public const string ColourFormat = "<color={0}>{1}</color>";

    /// <summary>Templates count a buff's arrays from two columns before the table does.</summary>
    public const int BuffArrayOffset = 2;

    readonly string[] fields = text.Split(Separator);

    public int Count => fields.Length;

    public string this[int field] => field < Count ? fields[field] : throw Fault($"has no field {field}");

    /// <summary>Fills each bracketed body. A broken one is logged and left out, so that its panel still opens.</summary>
    /// <param name="unclosed">What stands for a bracket that is never closed.</param>
    public static string Fill(string template, Func<string, string> fill, string unclosed)
    {
        var output = StringBuilderCache.Acquire();
        for (var i = 0; i < template.Length; i++)
        {
            if (template[i] != Open)
                output.Append(template[i]);
            else if (template.IndexOf(Close, i) is >= 0 and var end)
            {
                output.Append(FillOrSkip(template[(i + 1)..end], fill));
                i = end;
            }
            else
                output.Append(unclosed);
        }
        return StringBuilderCache.GetStringAndRelease(output);
    }

    public int Number(int field) =>
        int.TryParse(this[field], out var number) ? number : throw Fault($"has no number in field {field}");

    public int Cell(XData? row, int column) =>
        row != null && column >= 0 ? row.GetInt(column) : throw Fault("names a cell that does not exist");

    /// <summary>One row of the array in a column.</summary>
    public XData Entry(XData? row, int column, int index) =>
        (column >= 0 ? row?.GetXDataArray(column)?.ElementAtOrDefault(index) : null)
        ?? throw Fault("names an entry that does not exist");

    /// <summary>The entry that two fields in a row name: the array's column, then the index.</summary>
    public XData EntryAt(XData? row, int field, int columnOffset = 0) =>
        Entry(row, Number(field) + columnOffset, Number(field + 1));

    static string FillOrSkip(string body, Func<string, string> fill)
    {
        try
        {
            return fill(body);
        }
        catch (FormatException fault)
        {
            Log.Error(fault.Message);
            return "";
        }
    }

    FormatException Fault(string what) => new($"The placeholder \"{text}\" {what}.");
}
