namespace Corvane.Battle.Entities;

/// <summary>Whether an attack, or an attacker, counts as near or as ranged.</summary>
public static class HitRange
{
    public const int None = 0;
    public const int Near = 1;
    public const int Range = 2;
}
