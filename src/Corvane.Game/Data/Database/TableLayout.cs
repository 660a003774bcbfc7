/*
 * Brings a stored table up to the columns of its row class. CreateOrAlter creates the table if it
 * is absent, then reads the stored columns back and adds those that are missing, so a new table
 * yields 0. Stored columns that the class lacks are left alone.
 */
using SQLite;

namespace QVMainDB;

/// <summary>Declares tables. The mapping layer's own declarations have no defaults, which added columns need.</summary>
static class TableLayout
{
    /// <returns>The number of columns that the stored table lacked.</returns>
    public static int CreateOrAlter(SQLiteConnection connection, TableMapping table)
    {
        var columns = string.Join(",\n", table.Columns.Select(Declare));
        connection.Execute($"create table if not exists \"{table.TableName}\"(\n{columns})");

        var stored = connection.GetTableInfo(table.TableName).Select(column => column.Name);
        // SQLite ignores case in column names, so adding "lv" beside "Lv" would fail as a
        // duplicate.
        var missing = table.Columns.ExceptBy(stored, column => column.Name, StringComparer.OrdinalIgnoreCase).ToList();
        foreach (var column in missing)
            connection.Execute($"alter table \"{table.TableName}\" add column {Declare(column)}");
        return missing.Count;
    }

    /// <summary>
    /// The key must be there from the start, since SQLite cannot add a primary key column to an
    /// existing table.
    /// </summary>
    static string Declare(TableMapping.Column column) =>
        $"\"{column.Name}\" {TypeOf(column.ColumnType)} {(column.IsPK ? "primary key not null " : "")}";

    /// <summary>
    /// An enum has the type code of its underlying type, so EquipHoleType becomes an integer
    /// column.
    /// </summary>
    static string TypeOf(Type type) =>
        Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 or TypeCode.Boolean => "integer default '0' ",
            TypeCode.Int64 => "bigint default '0' ",
            TypeCode.Single => "float default '0' ",
            TypeCode.String => "varchar default '' ",
            _ when type == typeof(byte[]) => "blob",
            _ => throw new NotSupportedException($"A column cannot hold a {type.Name}."),
        };
}
