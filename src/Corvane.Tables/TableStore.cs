using System.Collections.Concurrent;
using System.Reflection;
using XFrameWork;

namespace Corvane.Tables;

/// <summary>
/// The tables for readers outside the game, found by their schemas and loaded on first use. Safe to
/// share between threads.
/// </summary>
/// <param name="load">Gives the bytes of a path such as "Data/Item.bytes".</param>
public sealed class TableStore(Func<string, byte[]> load)
{
    private const string Folder = "Data";

    private readonly ConcurrentDictionary<(string Name, Type Shape), object?> loaded = new();

    /// <summary>
    /// Reads the loose table files in a folder of compiled content. Each is read whole once here, so that a damaged one
    /// stops the start, where it would otherwise fail every request that reads it, with nobody told.
    /// </summary>
    /// <exception cref="InvalidDataException">A table is damaged.</exception>
    public static TableStore Open(string contentFolder)
    {
        var tables = Path.Combine(contentFolder, Folder);
        if (Directory.Exists(tables))
            foreach (var file in Directory.EnumerateFiles(tables, "*.bytes"))
                try
                {
                    TableFile.Read(File.ReadAllBytes(file));
                }
                catch (InvalidDataException damage)
                {
                    throw TableFile.Damaged(PathOf(Path.GetFileNameWithoutExtension(file)), damage);
                }
        return new(path => File.ReadAllBytes(Path.Combine(contentFolder, path)));
    }

    public static string PathOf(string table) => $"{Folder}/{table}.bytes";

    public int GetIntParam(int index) => Record("Param")?.GetInt(index) ?? 0;

    public int GetIntNPCShopParam(int index) => Record("NPCShopParam")?.GetInt(index) ?? 0;

    public string GetStrParam(int index) => Record("Param")?.GetString(index) ?? "";

    /// <summary>All rows, in file order. Name the table only where several share the schema.</summary>
    public XData[] Rows<TColumn>(string? table = null)
        where TColumn : Enum => Load(table ?? NameOf<TColumn>(), file => file.ToRows());

    /// <summary>The row whose first column is the id.</summary>
    public XData? Find<TColumn>(int id, string? table = null)
        where TColumn : Enum =>
        Load(
                table ?? NameOf<TColumn>(),
                file => file.ToRows().DistinctBy(row => row.GetInt(0)).ToDictionary(row => row.GetInt(0))
            )
            .GetValueOrDefault(id);

    public XData? Record(string table) => Load(table, file => file.ToRecord());

    /// <summary>A text table such as "Language_en".</summary>
    public IReadOnlyDictionary<int, string> Texts(string table) => Load(table, file => file.ToTexts());

    private static string NameOf<TColumn>() =>
        typeof(TColumn).GetCustomAttributes<TableAttribute>().MinBy(table => table.Name.Length)?.Name
        ?? throw new ArgumentException($"{typeof(TColumn).Name} is not the schema of a table.");

    private T Load<T>(string table, Func<TableFile, T> shape)
    {
        try
        {
            return (T)loaded.GetOrAdd((table, typeof(T)), _ => shape(TableFile.Read(load(PathOf(table)))))!;
        }
        catch (InvalidDataException damage)
        {
            throw TableFile.Damaged(PathOf(table), damage);
        }
    }
}
