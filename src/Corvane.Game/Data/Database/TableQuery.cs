using SQLite;

namespace QVMainDB;

/// <summary>A select over the table of one row class.</summary>
public sealed class TableQuery(SQLiteConnection connection, Type rowType)
{
    string? _whereText;

    public SQLiteConnection Connection => connection;
    public TableMapping Table { get; } = connection.GetMapping(rowType);
    public Type IType => rowType;

    /// <summary>The text becomes part of the statement, so it must never hold outside input.</summary>
    public TableQuery AddWhereText(string condition)
    {
        _whereText = condition;
        return this;
    }

    public SQLiteCommand GenerateCommand(string selectionList) =>
        Connection.CreateCommand(
            $"select {selectionList} from \"{Table.TableName}\"" + (_whereText == null ? "" : $" where {_whereText}")
        );

    public static List<IDBHandler> CreateObj(SQLiteCommand command, TableMapping mapping) =>
        [.. command.ExecuteQuery<object>(mapping).Cast<IDBHandler>()];

    public IEnumerator<IDBHandler> GetEnumerator() => CreateObj(GenerateCommand("*"), Table).GetEnumerator();
}
