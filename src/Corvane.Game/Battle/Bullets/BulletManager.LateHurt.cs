/*
 * Queues hits and settles them some frames later. AddLateHurtBullet stops the bullet and stores
 * the hit in a pooled entry. UpdateLateHurt, which runs as the physics late update, lets due
 * entries try to absorb later ones, then destroys the bullets of entries marked as checked and
 * ticks the due ones that remain. ClearLateHurt drops waiting hits without carrying them out.
 */
namespace Corvane.Battle.Bullets;

// Some bullets' hits wait a few frames, so that a volley on one target becomes a single, stronger attack.
public sealed partial class BulletManager
{
    const int LateHurtStopFrames = 4;

    readonly List<LateHurtBullet> LateHurtBullets = [];

    public void AddLateHurtBullet(Bullet bullet, EntityBase target, Vector3 hitPoint)
    {
        var entry = PoolHelper.Get<LateHurtBullet>();
        // The reference names this use of the bullet, so Live gives null if that use ends before
        // the hit is settled.
        entry.checkBullet = new(bullet);
        entry.target = target;
        entry.hitPoint = hitPoint;
        bullet.SetStop(LateHurtStopFrames);
        LateHurtBullets.Add(entry);
    }

    public void UpdateLateHurt()
    {
        MergeLateHurts();
        while (TakeLateHurt(static entry => entry.hasChecked) is { } merged)
        {
            var bullet = merged.checkBullet.Live;
            if (bullet != null)
                bullet.DoDestroy();
            PoolHelper.Push(merged);
        }
        while (TakeLateHurt(static entry => entry.IsDue) is { } due)
        {
            due.Tick();
            PoolHelper.Push(due);
        }
    }

    public void ClearLateHurt()
    {
        foreach (var entry in LateHurtBullets)
            PoolHelper.Push(entry);
        LateHurtBullets.Clear();
    }

    void MergeLateHurts()
    {
        for (var i = 0; i < LateHurtBullets.Count; i++)
        {
            var entry = LateHurtBullets[i];
            entry.curFrame++;
            if (!entry.IsDue || entry.hasChecked)
                continue;
            for (var later = i + 1; later < LateHurtBullets.Count; later++)
                entry.TryAbsorb(LateHurtBullets[later]);
        }
    }

    // An entry leaves the queue before it acts, as a kill may clear the queue.
    LateHurtBullet? TakeLateHurt(Predicate<LateHurtBullet> match)
    {
        // The search starts afresh for each entry, so the queue may change while an entry acts.
        var index = LateHurtBullets.FindIndex(match);
        if (index < 0)
            return null;
        var entry = LateHurtBullets[index];
        LateHurtBullets.RemoveAt(index);
        return entry;
    }
}
