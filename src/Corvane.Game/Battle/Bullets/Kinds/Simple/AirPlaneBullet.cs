namespace Corvane.Battle.Bullets;

/// <summary>Its hit effect plays at the hero's head, wherever it strikes.</summary>
public sealed class AirPlaneBullet : Bullet
{
    const float BelowCrown = 0.5f;

    protected override bool TimeEndNoDestroyEffect => true;

    protected override void ShowHitEffect()
    {
        var hero = GameLogic.Hero;
        if (HitEffect > 0 && hero != null)
            GameLogic.Effect.CreateAsyncPlayOnce(
                HitEffect,
                hero.MeshTransform.Position + Vector3.UnitY * (hero.entityHeight - BelowCrown)
            );
    }
}
