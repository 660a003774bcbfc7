namespace Corvane.Battle.Entities;

/// <summary>Turns follower ids into pooled objects, and takes them back.</summary>
public sealed class FollowerManger : Singleton<FollowerManger>
{
    public const string ResFormat = "Prefabs/Followers/{0}.prefab";

    readonly NumberedPrefabs<Follower> prefabs = new(ResFormat);

    FollowerManger() { }

    public Follower GetFollower(int id)
    {
        var follower = prefabs.Take(id);
        follower.Id = id;
        follower.IsRecycled = false;
        return follower;
    }

    public void ReleaseFollower(Follower follower)
    {
        if (follower.IsRecycled)
            return;
        follower.IsRecycled = true;
        follower.OnRecycled();
        CacheFollower(follower);
    }

    public override void Destruct() { }

    static void CacheFollower(Follower follower)
    {
        if (follower == null)
            return;
        // Left under its owner, it would be destroyed with it, or shown again with it.
        follower.Transform.SetParent(RecycableGameObjectPool.Instance.GetParent(LayerManager.Follower), false);
        RecyclableGameObject.Recycle(follower.SceneObject);
    }
}
