/*
 * Carries the bullet of one hit message through the pool; OnRecycled drops it, so an idle record
 * holds no bullet.
 */
namespace Corvane.Battle.Bullets;

/// <summary>The payload of <see cref="ActionMsgId.BulletHitCount"/>.</summary>
public sealed class BulletHitMsgInfo : IPoolable, IActionMsgInfo
{
    public Bullet curBullet = null!;

    public bool IsRecycled { get; set; }

    public void OnRecycled() => curBullet = null!;

    public void Release() => PoolHelper.Push(this);
}
