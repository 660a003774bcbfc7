namespace Corvane.Battle.Bullets;

/// <summary>Walls and stones stop it and shields do not, whatever its row says.</summary>
public sealed class HitBlocksBullet : Bullet
{
    protected override LayerManager.HitLayer hitLayer => LayerManager.HitLayer.eBlocks;
}
