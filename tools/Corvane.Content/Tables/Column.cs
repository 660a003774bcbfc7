using System.Reflection;
using Corvane.Tables;

namespace Corvane.Content.Tables;

/// <summary>One column of a schema, as its attributes describe it.</summary>
internal sealed class Column(FieldInfo member)
{
    private readonly CellAttribute? cell = member.GetCustomAttribute<CellAttribute>();

    public string Name { get; } = member.Name;
    public int Slot { get; } = (int)member.GetRawConstantValue()!;
    public CellType Type => cell?.Type ?? CellType.Int;
    public Type? Of => cell?.Of;
    public bool IsMany { get; } = member.IsDefined(typeof(ManyAttribute));
    public bool IsPacked { get; } = member.IsDefined(typeof(PackedAttribute));
    public bool IsRequired { get; } = member.IsDefined(typeof(RequiredAttribute));
    public object? Default { get; } = member.GetCustomAttribute<DefaultAttribute>()?.Value;
    public string? Table { get; } = member.GetCustomAttribute<RefAttribute>()?.Table;
    public string? Constants { get; } = member.GetCustomAttribute<ConstantAttribute>()?.TypeName;
    public string? PairedWith { get; } = member.GetCustomAttribute<PairedWithAttribute>()?.Column;
    public InlineAttribute? Inline { get; } = member.GetCustomAttribute<InlineAttribute>();
    public AssetAttribute[] Assets { get; } = [.. member.GetCustomAttributes<AssetAttribute>()];
    public WhenAttribute[] Variants { get; } = [.. member.GetCustomAttributes<WhenAttribute>()];

    /// <summary>An inline list without a bound, which takes the rest of the row.</summary>
    public bool IsOpenEnded => Inline is { Count: 0 };

    /// <summary>Whether an inline item spreads its own columns over the row.</summary>
    public bool IsSpread => Inline != null && Type == CellType.Row && !IsPacked;

    /// <summary>The slot after the last that this column always takes.</summary>
    public int End => Slot + (Inline?.Count ?? 1) * (IsSpread ? Layout.Of(Of!).Width : 1);
}
