namespace Corvane.Battle.Bullets;

/// <summary>Owns a battle's live bullets.</summary>
public sealed partial class BulletManager : Singleton<BulletManager>
{
    public const string ResFormat = "Prefabs/Bullets/{0}.prefab";

    // The list keeps the order for those who follow it; the walk is over an array in the same order.
    readonly LinkUpdater<Bullet> updater = new();
    readonly BulletWalk walk = new();
    readonly NumberedPrefabs<Bullet> prefabs = new(ResFormat);

    BulletManager() { }

    /// <summary>The oldest live bullet; <see cref="Bullet.Next"/> leads to the others.</summary>
    public Bullet? First => updater.Head;

    public int Count => updater.Count;

    public void StartUp()
    {
        // Every bullet holds a record, and there can be a thousand.
        PoolHelper.SetMaxPoolCount<AttackData>(0);
        GameGlobal.GameUpdater.AddUpdateAction(UpdateSlot.Bullets, UpdateBullets);
        PhysicalManager.Instance.SetLateUpdateAction(UpdateLateHurt);
    }

    public void Release()
    {
        ClearAll();
        GameGlobal.GameUpdater.RemoveUpdateAction(UpdateSlot.Bullets);
        PhysicalManager.Instance.SetLateUpdateAction(null);
    }

    public void UpdateBullets(float delta) => walk.Update(delta);

    public string GetName(int resId) => prefabs.PathOf(resId);

    public Bullet GetBullet(int resId, bool link)
    {
        var bullet = prefabs.Take(resId);
        AddBullet(bullet, link);
        return bullet;
    }

    public void AddBullet(Bullet bullet, bool link)
    {
        bullet.IsRecycled = false;
        if (link)
            AddBulletToLinkList(bullet);
    }

    public void AddBulletToLinkList(Bullet bullet)
    {
        updater.Add(bullet);
        walk.Add(bullet);
    }

    public void ReleaseBullet(Bullet bullet, bool unlink)
    {
        if (bullet.IsRecycled)
            return;
        bullet.IsRecycled = true;
        bullet.OnRecycled();
        if (unlink)
            Unlink(bullet);
        RecyclableGameObject.Recycle(bullet.SceneObject);
    }

    public void ClearAll()
    {
        updater.Clear(static bullet => Instance.ReleaseBullet(bullet, false));
        walk.Clear();
        ClearLateHurt();
    }

    /// <summary>Between rooms: removes all but those marked <see cref="Bullet.NotClear"/>.</summary>
    public void Clear()
    {
        updater.Clear(
            static bullet => !bullet.NotClear,
            static bullet =>
            {
                Instance.walk.Remove(bullet);
                Instance.ReleaseBullet(bullet, false);
            }
        );
        ClearLateHurt();
    }

    /// <summary>A routine that fills the pools with so many copies of each prefab.</summary>
    public System.Collections.IEnumerator PreLoad(IReadOnlyDictionary<int, int> counts) => prefabs.PreLoad(counts);

    public override void Destruct() { }

    void Unlink(Bullet bullet)
    {
        updater.Remove(bullet);
        walk.Remove(bullet);
    }
}
