/*
 * Keys the choice of animation set made by Stance.Of.
 */
namespace Corvane.Battle.Bullets;

public enum WeaponType
{
    Sward,
    Spear,
    Axe,
    Gun,
    Sickle,
    Bazooka,
}
