/*
 * Describes a kind of row as columns sorted by slot, read by reflection from a schema type's
 * public static fields and cached per type for later calls.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Corvane.Content.Tables;

/// <summary>The columns of one kind of row, in slot order.</summary>
internal sealed class Layout(IReadOnlyList<Column> columns)
{
    private static readonly ConcurrentDictionary<Type, Layout> BySchema = new();

    public IReadOnlyList<Column> Columns => columns;

    /// <summary>
    /// Relies on the last column having the highest slot, which the sort in Of gives; an empty
    /// column list would throw.
    /// </summary>
    public int Width => columns[^1].End;

    public static Layout Of(Type schema) =>
        BySchema.GetOrAdd(
            schema,
            _ =>
                new([
                    .. schema
                        .GetFields(BindingFlags.Public | BindingFlags.Static)
                        .Select(member => new Column(member))
                        .OrderBy(column => column.Slot),
                ])
        );

    /// <summary>
    /// Ignores case, and gives null for an unknown name.
    /// </summary>
    public Column? Find(string name) =>
        columns.FirstOrDefault(column => column.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>These columns up to the variant's first, then the variant's.</summary>
    public Layout With(Layout variant) =>
        new([.. columns.Where(column => column.Slot < variant.Columns[0].Slot), .. variant.Columns]);
}
