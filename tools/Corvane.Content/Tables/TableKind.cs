/*
 * Turns the source files of a table into the bytes that are shipped. Plan names one job per table,
 * and Compile gathers that table's files, checks them against its schema and picks a way by shape:
 * CompileSettings for a single record, CompileRows for the rest. Each row goes through CompileRow,
 * then keyed rows are sorted and declared. The bytes of every shape leave through Publish.
 */
using Corvane.Content.Pipeline;
using Corvane.Content.Yaml;
using Corvane.Tables;
using XFrameWork;

namespace Corvane.Content.Tables;

/// <summary>
/// Compiles each table from all the files named after it: <c>tables/FEATURE/Item.csv</c>,
/// <c>Item.weapons.yaml</c> and so on. A table without sources is empty.
/// </summary>
public sealed class TableKind : ContentKind
{
    public const string Folder = "tables";

    public override IEnumerable<string> CodeDependencies => ["src/Corvane.Tables", "tools/Corvane.Content/Texts/"];

    /// <summary>A name of a table that is one record, such as a parameter. Setting it declares it.</summary>
    public static Symbol Setting(string table, string name) => new($"{table} setting", name);

    /// <summary>Ships a table in its bundle for the game, and as a plain file for the server.</summary>
    public static void Publish(ContentJob job, string table, byte[] bytes)
    {
        job.AddTextAsset(TableStore.PathOf(table), bytes);
        job.AddFile(TableStore.PathOf(table), bytes);
    }

    /// <summary>
    /// File names are added to the schema's tables so that a misspelt or derived name still gets a
    /// job, in which Compile reports it.
    /// </summary>
    public override IEnumerable<string> Plan(SourceTree sources) =>
        TableSchema
            .All.Values.Where(table => !table.Derived)
            .Select(table => table.Name)
            .Union(sources.List(Folder).Select(TableOf));

    public override string DescribeFact(string fact) => string.Join(',', GameConstants.Of(fact));

    public override void Compile(ContentJob job)
    {
        // An unknown or derived name enters the plan only through a file, so files[0] exists in
        // both errors below; a table of the schema may have no files.
        var files = job.List(Folder).Where(file => TableOf(file) == job.Name).ToList();
        if (!TableSchema.All.TryGetValue(job.Name, out var table))
            throw new ContentException(
                new(files[0]),
                $"there is no table '{job.Name}'{Spelling.Suggest(job.Name, TableSchema.All.Keys)}"
            );
        if (table.Derived)
            throw new ContentException(
                new(files[0]),
                $"the build makes '{job.Name}' from other content, so it has no sources"
            );
        if (files.Find(file => !RowSource.IsSource(file)) is { } stray)
            throw new ContentException(new(stray), "a table's source is a .csv or .yaml file");

        var bytes = table.Shape switch
        {
            TableShape.Single => XDataWriter.WriteRecord(CompileSettings(job, table, files)),
            TableShape.Sound => WriteSounds(CompileRows(job, table, files)),
            _ => XDataWriter.WriteRows(CompileRows(job, table, files)),
        };
        Publish(job, table.Name, bytes);
    }

    internal static string TableOf(string file) => Path.GetFileName(file).Split('.')[0];

    private static object?[] CompileSettings(ContentJob job, TableSchema table, List<string> files)
    {
        var compiler = new RowCompiler(job);
        // Slots of settings that no file mentions stay null, since nothing here walks over the
        // columns.
        var slots = new object?[table.Layout.Width];
        foreach (var entry in files.SelectMany(file => job.ReadYaml(file).Entries))
            job.Try(() =>
            {
                var column =
                    table.Layout.Find(entry.Key)
                    ?? throw entry.Error(
                        $"{table.Name} has no '{entry.Key}'{Spelling.Suggest(entry.Key, table.Layout.Columns.Select(column => column.Name))}"
                    );
                job.Declare(Setting(table.Name, column.Name), entry.Location);
                slots[column.Slot] = compiler.CompileValue(column, entry.Value);
            });
        return slots;
    }

    private static object?[][] CompileRows(ContentJob job, TableSchema table, List<string> files)
    {
        var rows = new List<Row>();
        foreach (var file in files)
            job.Try(() =>
            {
                // Each row has a Try of its own, inside the one for reading the file, so that a
                // bad row does not end the loop.
                foreach (var source in RowSource.Read(job, file))
                    job.Try(() => rows.Add(CompileRow(job, table, source)));
            });

        // Rows of a List have no keys to be found by: they keep the order of the sources and
        // declare nothing.
        if (table.Shape != TableShape.List)
        {
            rows = [.. rows.OrderBy(row => row.Key)];
            foreach (var row in rows)
                job.Declare(Symbol.Row(table.Name, row.Key), row.Location);
        }
        // The gap check counts along the keys, so it has to follow the sort above.
        if (table.Shape == TableShape.Numbered)
            RefuseGaps(job, rows);
        return [.. rows.Select(row => row.Slots)];
    }

    private static Row CompileRow(ContentJob job, TableSchema table, YamlValue source)
    {
        // With NumberedBy the key is written in the source but is not stored in the record, so it
        // is taken out before Compile sees the cells.
        var keyName = table.NumberedBy ?? table.Layout.Columns[0].Name;
        bool IsKey(YamlEntry cell) => cell.Key.Equals(keyName, StringComparison.OrdinalIgnoreCase);
        if (!source.Entries.Any(IsKey))
            throw source.Error($"'{keyName}' is missing");

        var stored =
            table.NumberedBy == null
                ? source
                : YamlValue.Map(source.Entries.Where(cell => !IsKey(cell)), source.Location);
        var slots = new RowCompiler(job).Compile(table.Layout, stored);
        // A first slot that holds no int, such as text, gives key 0.
        var key = table.NumberedBy == null ? slots[0] as int? ?? 0 : source.Entries.First(IsKey).Value.AsInt();
        return new Row(key, slots, source.Location);
    }

    private static void RefuseGaps(ContentJob job, List<Row> sorted)
    {
        // Repeated keys are dropped first so that they do not shift the count: 1, 2, 2, 4 is read
        // as 1, 2, 4, and the error at 4 says that 3 is missing. It stops there, since after a gap
        // the later keys are all too high.
        foreach (var (row, expected) in sorted.DistinctBy(row => row.Key).Select((row, i) => (row, i + 1)))
            if (row.Key != expected)
            {
                job.Error(row.Location, $"rows are found by position, and number {expected} is missing");
                return;
            }
    }

    private static byte[] WriteSounds(object?[][] rows)
    {
        // The arrays run in parallel: one index in names, ids and volumes belongs to one row, with
        // 0 or empty text for an unset slot.
        int[] Numbers(SoundColumn column) => [.. rows.Select(row => row[(int)column] as int? ?? 0)];
        string[] names = [.. rows.Select(row => row[(int)SoundColumn.Name] as string ?? "")];
        return XDataWriter.WritePaired(names, Numbers(SoundColumn.Id), Numbers(SoundColumn.Volume));
    }

    private sealed record Row(int Key, object?[] Slots, SourceLocation Location);
}
