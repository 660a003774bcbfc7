using System.Reflection;
using System.Text.RegularExpressions;

namespace Corvane.Tables.Tests;

/// <summary>
/// The game and the server read a table that has a schema through its typed rows. A read by column is left only where
/// the view has no property (a column spread over several slots), or for a decimal that must stay exact in
/// ten-thousandths. The files that still read otherwise are written in <c>untyped-readers.txt</c>, which may only shrink.
/// </summary>
public sealed partial class TypedReaderTests
{
    static readonly string Root = FindRoot();
    static readonly string BaselineFile = Path.Combine(Root, "tests/Corvane.Tables.Tests/untyped-readers.txt");

    [Fact]
    public void Readers_of_schema_tables_read_typed_rows_but_those_listed()
    {
        var readers = new[] { "src/Corvane.Game", "src/Corvane.Server" }
            .SelectMany(folder =>
                Directory.EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories)
            )
            .Where(path => !path.Contains("/obj/") && !path.Contains("/bin/"))
            .Select(path => (File: Path.GetRelativePath(Root, path), Reads: UntypedReads(File.ReadAllText(path))))
            .Where(found => found.Reads.Count > 0)
            .ToDictionary(found => found.File, found => found.Reads);
        var baseline = File.ReadAllLines(BaselineFile).Where(line => line.Length > 0 && line[0] != '#').ToHashSet();

        var added = readers.Keys.Except(baseline).Order().Select(file => $"{file}: {string.Join(", ", readers[file])}");
        var gone = baseline.Except(readers.Keys).Order().ToList();
        Assert.True(
            !added.Any(),
            "These files read rows by column; read them through their typed rows:\n" + string.Join('\n', added)
        );
        Assert.True(
            gone.Count == 0,
            "These files read only typed rows now; take them off untyped-readers.txt:\n" + string.Join('\n', gone)
        );
    }

    [Theory]
    [InlineData("var cost = row.GetInt(ShopColumn.MoneyCost);", "ShopColumn.MoneyCost")]
    [InlineData("var speed = row.GetFixed(\n    BulletColumn.Speed\n);", "BulletColumn.Speed")]
    [InlineData("var icon = Find(id)?.GetString(ItemColumn.Icon) ?? \"\";", "ItemColumn.Icon")]
    [InlineData("foreach (var entry in row.GetRows(DropColumn.Entries)) { }", "DropColumn.Entries")]
    // A decimal kept exact, a column spread over slots, a computed column and an enum that is no schema pass.
    [InlineData("hurtAdjust = row.GetInt(LineBulletColumn.HurtAdjust);", null)]
    [InlineData("var normal = row.GetInt(AIActionColumn.NormalAttack);", null)]
    [InlineData("var name = row.GetString(ChapterColumn.ColName1 + i);", null)]
    [InlineData("var seen = prefs.GetInt(PlayerPrefsExId.Sound);", null)]
    [InlineData("var cost = shop.MoneyCost;", null)]
    public void An_untyped_read_is_one_that_a_view_would_serve(string code, string? read)
    {
        var reads = UntypedReads(code);
        Assert.Equal(read is null ? Array.Empty<string>() : [read], reads);
    }

    /// <summary>Every read of a schema's column that its typed row serves, as <c>Column.Member</c>.</summary>
    static List<string> UntypedReads(string source)
    {
        var found = new List<string>();
        foreach (Match read in ReadByColumn().Matches(source))
        {
            var (method, table, column) = (read.Groups[1].Value, read.Groups[2].Value, read.Groups[3].Value);
            if (!Views.TryGetValue(table, out var view) || view.GetProperty(column) is null)
                continue;
            var field = Schemas[table].GetField(column);
            if (field is null || method == "GetInt" && field.GetCustomAttribute<FixedAttribute>() is not null)
                continue;
            found.Add($"{table}.{column}");
        }
        return found;
    }

    // Each schema enum, and each nested layout, by its name, with the typed row that the generator gave it.
    static readonly Dictionary<string, Type> Schemas = typeof(TableAttribute)
        .Assembly.GetTypes()
        .Where(type => type.IsEnum && ViewOf(type) is not null)
        .ToDictionary(type => type.Name);

    static readonly Dictionary<string, Type> Views = Schemas.ToDictionary(
        pair => pair.Key,
        pair => ViewOf(pair.Value)!
    );

    static Type? ViewOf(Type schema)
    {
        var name = schema.Name.EndsWith("Column") ? schema.Name[..^6] + "Row" : schema.Name + "Row";
        var view = schema.Assembly.GetType($"{schema.Namespace}.{name}");
        return
            view?.GetInterfaces()
                .Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(ITableRow<>)) == true
            ? view
            : null;
    }

    [GeneratedRegex(@"\.(GetInt|GetFixed|GetBool|GetString|GetRow|GetInts|GetRows)\(\s*([A-Z]\w*)\.(\w+)\s*\)")]
    private static partial Regex ReadByColumn();

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Corvane.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("The repository's root is above the tests.");
    }
}
