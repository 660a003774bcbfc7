/*
 * Holds one bullet's hit on one target until curFrame passes the wait. TryAbsorb counts equal
 * later hits into it and marks them, and Tick deals a single attack with that count. Tick tests
 * neither IsDue nor hasChecked, so its caller must.
 */
namespace Corvane.Battle.Bullets;

/// <summary>A hit that waits for the rest of its volley.</summary>
public sealed class LateHurtBullet : IPoolable
{
    const int WaitFrames = 2;

    public BulletRef<Bullet> checkBullet;
    public EntityBase? target;
    public Vector3 hitPoint;

    /// <summary>The hits that were merged into this one.</summary>
    public int exCount;
    public int curFrame;

    /// <summary>It was merged into an earlier one.</summary>
    public bool hasChecked;

    public bool IsRecycled { get; set; }
    public bool IsDue => curFrame > WaitFrames;

    public bool IsSameHit(LateHurtBullet other)
    {
        var (mine, theirs) = (checkBullet.Live, other.checkBullet.Live);
        // Ids are compared, not instances, so different bullets of one id can merge.
        return mine != null && theirs != null && mine.Id == theirs.Id && target == other.target;
    }

    public void TryAbsorb(LateHurtBullet later)
    {
        if (later.hasChecked || !IsSameHit(later))
            return;
        exCount++;
        later.hasChecked = true;
    }

    public void Tick()
    {
        var bullet = checkBullet.Live;
        // The hit is dropped if its bullet is gone or its target has died during the wait.
        if (bullet == null || EntityHelper.IsDead(target))
            return;
        bullet.SendHitCountMsg(exCount);
        bullet.DoAttack(target!, hitPoint, exCount, out _);
    }

    public void OnRecycled()
    {
        checkBullet = default;
        target = null;
        hasChecked = false;
        exCount = curFrame = 0;
    }
}
