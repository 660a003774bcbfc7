namespace Corvane.Battle.Bullets;

/// <summary>Plays its hit effect on each target that it hurts.</summary>
public sealed class ShowHitEffectBullet : Bullet
{
    /// <summary>It also plays the effect where it ends.</summary>
    public bool hasDestroyEffect;

    protected override bool ForceNoDestroyEffect => !hasDestroyEffect;

    protected override void AfterHit(EntityBase target) => ShowHitEffectOn(target);
}
