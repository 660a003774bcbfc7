namespace Corvane.Battle.Entities;

/// <summary>Picks the hero's set of animations, and whether he aims like a gunner.</summary>
public enum WeaponType
{
    Sward,
    Spear,
    Axe,
    Gun,
    Sickle,
    Bazooka,
}
