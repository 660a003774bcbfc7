namespace Corvane.Tables;

public enum TableShape
{
    /// <summary>Rows in the order written; the first column may repeat.</summary>
    List,

    /// <summary>Rows sorted by their first column, a unique key, and found by a scan.</summary>
    Keyed,

    /// <summary>Rows by their first column, a unique key.</summary>
    Map,

    /// <summary>Rows found by position: numbered 1, 2, 3 without a gap.</summary>
    Numbered,

    /// <summary>One record of named settings.</summary>
    Single,

    /// <summary>Ids, asset names and volumes, paired by position.</summary>
    Sound,
}

/// <summary>Declares an enum to be the columns of the table "Data/NAME.bytes".</summary>
[AttributeUsage(AttributeTargets.Enum | AttributeTargets.Class, AllowMultiple = true)]
public sealed class TableAttribute(string name, TableShape shape = TableShape.Map) : Attribute
{
    public string Name => name;

    public TableShape Shape => shape;

    /// <summary>For a numbered table whose rows do not hold their number: its name in the sources.</summary>
    public string? NumberedBy { get; set; }

    /// <summary>Made by the content build from other content; such a table has no sources of its own.</summary>
    public bool Derived { get; set; }
}
