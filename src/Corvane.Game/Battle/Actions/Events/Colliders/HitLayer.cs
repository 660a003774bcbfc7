namespace Corvane.Battle.Actions;

/// <summary>What a collider meets besides its owner's foes: the argument of <see cref="LayerManager.GetHitLayer"/>.</summary>
public static class HitLayer
{
    public const int eAll = 0;
    public const int eOnlyOut = 1;
    public const int eNormal = 2;
    public const int eBlocks = 3;
    public const int eNone = 4;
    public const int eShield = 5;
}
