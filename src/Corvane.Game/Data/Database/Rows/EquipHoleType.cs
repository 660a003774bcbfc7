namespace Corvane.Data;

/// <summary>The six equipment slots, between two bounds that are not slots.</summary>
public enum EquipHoleType
{
    none = 0,
    weapon = 1,
    cloth = 2,
    necklace = 3,
    waist = 4,
    ring = 5,
    shoe = 6,
    Max = 7,
}
