/*
 * Finds the tables once, by reflection over the exported types that carry a TableAttribute, and
 * keeps them by name.
 */
using System.Reflection;
using Corvane.Tables;

namespace Corvane.Content.Tables;

/// <summary>A table that some schema declares.</summary>
internal sealed record TableSchema(string Name, TableShape Shape, string? NumberedBy, Layout Layout, bool Derived)
{
    /// <summary>
    /// A type with several attributes gives several tables over one layout; a repeated name throws.
    /// </summary>
    public static IReadOnlyDictionary<string, TableSchema> All { get; } =
        (
            from schema in typeof(TableAttribute).Assembly.GetExportedTypes()
            from table in schema.GetCustomAttributes<TableAttribute>()
            select new TableSchema(table.Name, table.Shape, table.NumberedBy, Layout.Of(schema), table.Derived)
        ).ToDictionary(table => table.Name);
}
