/*
 * Reads a table's source file into YAML values, so that CSV and YAML rows take the same path
 * through the compiler. ReadCsv makes each line a map from header names to cells, filled by Fill
 * from the last defaults line above it. A cell that stays empty is left out of the map.
 */
using Corvane.Content.Pipeline;
using Corvane.Content.Yaml;
using nietras.SeparatedValues;

namespace Corvane.Content.Tables;

/// <summary>Reads the rows of a source: a CSV file with a header, or a YAML list.</summary>
internal static class RowSource
{
    /// <summary>The first cell of a CSV line that fills the empty cells of the rows below it.</summary>
    private const string DefaultsMark = "*";

    public static bool IsSource(string file) => Path.GetExtension(file) is ".csv" or ".yaml";

    public static IReadOnlyList<YamlValue> Read(ContentJob job, string file) =>
        Path.GetExtension(file) == ".csv" ? ReadCsv(job, file) : job.ReadYaml(file).Items;

    private static List<YamlValue> ReadCsv(ContentJob job, string file)
    {
        // Comments go first, since a lone quote in one would swallow the lines after it.
        var lines = job.ReadText(file).Split('\n').Select(line => line.StartsWith('#') ? "" : line);
        // Comment lines are blanked and not removed, which keeps LineNumberFrom equal to the line
        // in the file. Rows may be short, so the column count is not checked here.
        using var reader = Sep.New(',')
            .Reader(options =>
                options with
                {
                    HasHeader = false,
                    Unescape = true,
                    Trim = SepTrim.Outer,
                    DisableColCountCheck = true,
                }
            )
            .FromText(string.Join('\n', lines));

        string[]? header = null;
        string[] defaults = [];
        var rows = new List<YamlValue>();
        foreach (var row in reader)
        {
            var at = new SourceLocation(file, row.LineNumberFrom);
            var cells = row[..].ToStringsArray();
            if (cells.All(string.IsNullOrWhiteSpace))
                continue;
            // A quote inside a quoted cell is written twice, so a closed row holds an even number
            // of them.
            if (row.Span.Count('"') % 2 != 0)
                throw new ContentException(at, "a quote is not closed");
            // The first row with content is the header. A new defaults line replaces the whole of
            // the one before, and its mark becomes an empty cell so that no row inherits it.
            if (header == null)
                header = cells;
            else if (cells.Length > header.Length)
                job.Error(at, $"{cells.Length} cells under {header.Length} columns (a cell with a comma needs quotes)");
            else if (cells[0] == DefaultsMark)
                defaults = ["", .. cells[1..]];
            else
                rows.Add(
                    YamlValue.Map(
                        header
                            .Zip(Fill(cells, defaults))
                            .Where(cell => cell.Second != "")
                            .Select(cell => new YamlEntry(cell.First, YamlValue.Scalar(cell.Second, at), at)),
                        at
                    )
                );
        }
        return rows;
    }

    /// <summary>
    /// With cells 7, '', 3 and defaults '', 5, 9, 2 the result is 7, 5, 3, 2.
    /// </summary>
    private static IEnumerable<string> Fill(string[] cells, string[] defaults) =>
        Enumerable
            .Range(0, Math.Max(cells.Length, defaults.Length))
            .Select(i =>
                cells.ElementAtOrDefault(i) is { Length: > 0 } own ? own : defaults.ElementAtOrDefault(i) ?? ""
            );
}
