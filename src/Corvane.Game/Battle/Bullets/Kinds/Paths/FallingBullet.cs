namespace Corvane.Battle.Bullets;

/// <summary>Falls ever faster, and bursts only if it reaches the ground.</summary>
public abstract class FallingBullet : Bullet
{
    /// <summary>Added to its speed every frame.</summary>
    public float addSpeed = 0.05f;

    /// <summary>The height at which it has landed.</summary>
    public float destroyY = 0.2f;

    bool HasLanded => GetCurPos().Y <= destroyY;

    public override void Init()
    {
        base.Init();
        Head(GetDir());
    }

    protected abstract Vector3 GetDir();

    protected override void UpdateBulletMove(float delta)
    {
        base.UpdateBulletMove(delta);
        Speed += addSpeed;
        CheckDestroy();
    }

    protected override bool NeedCreateSome(bool timeEnd) => HasLanded;

    protected override void ShowHitEffect() => PlayEffect(HitEffect, EffectPoint, upright: true);

    void CheckDestroy()
    {
        if (!HasLanded)
            return;
        Transform.Position = GetCurPos() with { Y = 0 };
        Destroy(timeEnd: true);
    }
}
