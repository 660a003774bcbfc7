namespace Corvane.Battle.Bullets;

/// <summary>Names one use of a pooled bullet, and lets go by itself when that use is over.</summary>
public readonly struct BulletRef<T>(T bullet)
    where T : Bullet
{
    readonly T? bullet = bullet;
    readonly int generation = bullet.Generation;

    public T? Live => bullet != null && bullet.Generation == generation ? bullet : null;
}
