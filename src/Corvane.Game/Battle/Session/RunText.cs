using System.Globalization;

namespace Corvane.Battle.Session;

/// <summary>The lists of the saved run as text: "1,2;3,4;" for entries, "1,2," for plain numbers.</summary>
static class RunText
{
    public static string Entry(params int[] values) => string.Join(',', values.Select(Digits)) + ";";

    public static string Numbers(List<int> values) => string.Concat(values.Select(value => Digits(value) + ","));

    public static void ReadEntries(string? text, Action<string> read) => ReadPieces(text, ';', read);

    public static void ReadNumbers(string? text, List<int> into) =>
        ReadPieces(text, ',', piece => into.Add(Int(piece)));

    public static string[] Parts(string entry, int least) =>
        entry.Split(',') is var parts && parts.Length >= least
            ? parts
            : throw new FormatException($"It has fewer than {least} parts.");

    public static int[] Ints(string entry, int least) => Array.ConvertAll(Parts(entry, least), Int);

    public static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);

    // A damaged piece is left out: failing on it would bar every later battle, since each begins by reading the row.
    static void ReadPieces(string? text, char separator, Action<string> read)
    {
        foreach (var piece in text?.Split(separator, StringSplitOptions.RemoveEmptyEntries) ?? [])
        {
            try
            {
                read(piece);
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                Log.Error($"The saved run holds a damaged entry \"{piece}\". {error.Message}");
            }
        }
    }
}
