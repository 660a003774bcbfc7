namespace Corvane.Battle.Bullets;

/// <summary>A boomerang: it slows, comes back along its line, and is caught by its owner.</summary>
public sealed class DartsBullet : Bullet
{
    const float CatchRange = 1;

    /// <summary>Added to its speed every frame.</summary>
    public float backSpeed = -0.05f;

    float speedAdd = 1;

    public override void Init()
    {
        base.Init();
        speedAdd = BulletHelper.SpeedFactorOf(Owner);
        if (speedAdd != 0)
            AliveTime /= speedAdd;
    }

    protected override void UpdateBulletMove(float delta)
    {
        if (Speed < 0 && !EntityHelper.IsDead(Owner) && IsWithin(CatchRange, Owner!))
        {
            Destroy(timeEnd: true);
            return;
        }
        Speed += backSpeed * speedAdd;
        Transform.Position += MoveDir * (Speed * delta * speedAdd);
    }
}
