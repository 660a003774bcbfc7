namespace Corvane.Tables;

/// <summary>What a column's cells hold.</summary>
public enum CellType
{
    Int,
    Fixed,
    Flag,
    Str,
    Text,
    Row,
}

/// <summary>Gives a column its type. A column without one holds a whole number.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class CellAttribute(CellType type, Type? of = null) : Attribute
{
    public CellType Type => type;

    /// <summary>The layout of a nested row, or the enum that names a number.</summary>
    public Type? Of => of;
}

/// <summary>A decimal, stored times 10000.</summary>
public sealed class FixedAttribute() : CellAttribute(CellType.Fixed);

/// <summary>Written true or false.</summary>
public sealed class FlagAttribute() : CellAttribute(CellType.Flag);

/// <summary>A string that is the same in every language.</summary>
public sealed class StrAttribute() : CellAttribute(CellType.Str);

/// <summary>The id of a language text, written as its key or its fixed number. Also marks such a field of a component.</summary>
public sealed class TextAttribute() : CellAttribute(CellType.Text);

/// <summary>A whole number that may be written as a member of an enum.</summary>
public sealed class NamedAttribute<TEnum>() : CellAttribute(CellType.Int, typeof(TEnum))
    where TEnum : Enum;

/// <summary>A nested row.</summary>
public sealed class RowAttribute<TColumn>() : CellAttribute(CellType.Row, typeof(TColumn))
    where TColumn : Enum;

/// <summary>The cell holds any number of values of the column's type: numbers or nested rows.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ManyAttribute : Attribute;

/// <summary>The value, as it would be written in a source, of a cell that is left empty.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DefaultAttribute(object value) : Attribute
{
    public object Value => value;
}

/// <summary>The cell may be neither empty nor 0.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAttribute : Attribute;

/// <summary>A value above 0 is the key of a row in this table.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RefAttribute(string table) : Attribute
{
    public string Table => table;
}

public enum AssetKind
{
    Sprite,
    Prefab,
    Effect,
    Sound,
}

/// <summary>A value that is not empty or 0 names an asset, once put into the pattern.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class AssetAttribute(AssetKind kind, string pattern = "{0}") : Attribute
{
    public AssetKind Kind => kind;

    public string Pattern => pattern;

    /// <summary>Where the pattern depends on the row's key: the lowest key that takes this one.</summary>
    public int FromKey { get; set; }
}

/// <summary>The list is as long as that of another column.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PairedWithAttribute(string column) : Attribute
{
    public string Column => column;
}

/// <summary>A whole number that may be written as a constant of the game's class or enum of this name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConstantAttribute(string typeName) : Attribute
{
    public string TypeName => typeName;
}

/// <summary>
/// Sources write a list, whose items are stored side by side from this column on. Room is kept for
/// <c>count</c> items; without a count the list is as long as it is written, and ends the row.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InlineAttribute(int count = 0) : Attribute
{
    public int Count => count;
}

/// <summary>The nested row is stored as an integer array.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PackedAttribute : Attribute;

/// <summary>
/// When the column that carries this holds one of the values, the columns of another layout replace
/// the row's own, from that layout's first column on.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public abstract class WhenAttribute(Type layout, object[] values) : Attribute
{
    public Type Layout => layout;

    public IEnumerable<int> Values => values.Select(Convert.ToInt32);
}

/// <inheritdoc/>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class WhenAttribute<TColumn>(params object[] values) : WhenAttribute(typeof(TColumn), values)
    where TColumn : Enum;
