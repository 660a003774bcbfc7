/*
 * Fixes the number of each kind of entity, zero being invalid.
 */
namespace Corvane.Battle.Entities;

public enum EntityType
{
    Invalid = 0,
    Hero = 1,
    Soldier = 11,
    Elite = 12,
    Boss = 21,
    Summon = 31,
    Pet = 41,
    Tower = 42,
    Ornament = 51,
}
