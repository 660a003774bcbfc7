/*
 * Reads an item's attributes from its table row and turns attribute numbers into names and values
 * for display. AttributesOf walks the row's column groups, and GetEquipAttr gathers the result by
 * attribute. The text methods look names up in the language table, and Raise does the arithmetic
 * for a slot's level bonus.
 */
namespace Corvane.Meta.Equipment;

/// <summary>Reading and showing the attributes of equipment.</summary>
public static partial class EquipHelper
{
    public const int MAX_ATTR_NUM = 10;
    public const int ATTR_START_INDEX = (int)ItemColumn.Attributes;

    const int ColumnsPerAttr = 3;
    const int ShownAsPercent = 1;

    /// <summary>An item's attributes, in the table's order.</summary>
    public static IEnumerable<(int Index, int Value, int Percent)> AttributesOf(int pid)
    {
        var row = GameGlobal.Data.GetItemData(pid);
        // An unknown item has no row and yields nothing.
        for (var i = 0; row != null && i < MAX_ATTR_NUM; i++)
        {
            // Each attribute takes three columns in a row, so the third one, i = 2, starts six
            // columns after the first.
            var start = ATTR_START_INDEX + i * ColumnsPerAttr;
            var index = row.GetInt(start + (int)ItemAttributeColumn.Attr);
            // The first group without an attribute ends the list; groups after a gap are not read.
            if (index < 1)
                yield break;
            yield return (
                index,
                row.GetInt(start + (int)ItemAttributeColumn.Value),
                row.GetInt(start + (int)ItemAttributeColumn.Percent)
            );
        }
    }

    public static Dictionary<int, (int Value, int Percent)> GetEquipAttr(int pid)
    {
        Dictionary<int, (int, int)> attributes = [];
        // If an item lists the same attribute twice, the later entry replaces the earlier one.
        foreach (var (index, value, percent) in AttributesOf(pid))
            attributes[index] = (value, percent);
        return attributes;
    }

    /// <summary>
    /// Zero when the item has no row.
    /// </summary>
    public static int GetEquipSkillId(int pid) => ItemHelper.RowOf(pid)?.SkillId ?? 0;

    /// <summary>An attribute's name on a flat line, or on a percentage line.</summary>
    public static string GetAttrStr(int index, bool valueStr)
    {
        // The index must exist in the attributes table, as no fallback is made for a missing row.
        var attribute = new AttributesRow(GameGlobal.Data.GetAttributesData(index)!);
        return GameGlobal.Data.GetLan(valueStr ? attribute.Name : attribute.PercentName) ?? "";
    }

    public static string GetAttrStr(int index) => GameGlobal.Data.GetLan(AttrDef.ATTR__LAN_START + index) ?? "";

    /// <summary>
    /// For an attribute displayed as a percentage, 1250 reads as 12.5%; otherwise, or when the
    /// attribute has no row, the plain number is shown.
    /// </summary>
    public static string GetAttrValueStr(int index, int value) =>
        AttributesRow.Of(GameGlobal.Data.GetAttributesData(index))?.DisplayKind == ShownAsPercent
            ? $"{value / 100f:0.#}%"
            : value.ToString();

    /// <summary>Adds a share in ten-thousandths. Single precision, with halves to even, as in battle.</summary>
    internal static int Raise(int value, int share) => (int)MathF.Round((1 + RowReading.FromFixed(share)) * value);
}
