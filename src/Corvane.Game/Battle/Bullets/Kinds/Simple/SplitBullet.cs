namespace Corvane.Battle.Bullets;

/// <summary>Bursts into a ring of its follow-up bullet.</summary>
public sealed class SplitBullet : Bullet
{
    public int count;
    public float angleOffset;

    /// <summary>Above 0, the age at which it bursts by itself.</summary>
    public float autoBoomTime;

    public override void UpdateNode(float delta)
    {
        base.UpdateNode(delta);
        if (autoBoomTime > 0 && aliveTimer >= autoBoomTime)
            Destroy(timeEnd: false);
    }

    protected override void CreateDestroyBullet()
    {
        if (DestroyBulletId > 0)
            CreateRing(DestroyBulletId, count, angleOffset, ownerHurtLayer);
    }
}
