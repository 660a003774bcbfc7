namespace UI.EquipCompositeResult;

/// <summary>One line of a piece of equipment's attributes: a flat amount or a percentage.</summary>
public struct AttrStruct
{
    /// <summary>An attribute of <see cref="AttrDef"/>.</summary>
    public int index;
    public int value;

    /// <summary>The amount after a merge, where the two are compared.</summary>
    public int upgradeValue;

    /// <summary>In ten-thousandths.</summary>
    public int percent;
    public int upgradePercent;

    public readonly bool IsValueAttr => value > 0 || upgradeValue > 0;
}
