/*
 * Keeps an entity's followers from the time they are attached until they go back to
 * FollowerManger. InitByOwner must come first, as AddFollower hangs each newcomer on the
 * transforms stored there. Update runs the followers and releases those that ask for it, and the
 * owner's events are passed on to the whole list. The owner's death or the controller's recycling
 * releases them all.
 */
namespace Corvane.Battle.Entities;

/// <summary>An entity's followers.</summary>
public sealed class FollowerController : IPoolable
{
    /// <summary>The degrees that a group is spread over. A half turn fills the circle, as each follower has two sides.</summary>
    const float GroupAngles = 180;

    /// <summary>
    /// Both lists are scratch space shared by all controllers, so their contents mean nothing
    /// outside the method that fills them, and two controllers must not use them at the same time.
    /// ResortList is cleared before use, DestroyList after it.
    /// </summary>
    static readonly List<Follower> ResortList = [];
    static readonly List<Follower> DestroyList = [];

    readonly List<Follower> followers = [];
    Transform? bindTrans;
    Transform? bindMeshTrans;

    public bool IsRecycled { get; set; }

    public void InitByOwner(EntityBase owner)
    {
        bindTrans = owner.Transform;
        bindMeshTrans = owner.MeshTransform;
    }

    public void AddFollower(Follower follower)
    {
        followers.Add(follower);
        BindFollower(follower);
        // Must come after the bind, which resets the follower's rotation and would undo the
        // spacing.
        if (follower.NeedRotate && follower.RotateGroup > 0)
            ResetRotateFollowers(follower.RotateGroup);
    }

    /// <summary>
    /// Gives the earliest added match if several share the id, and null if there is none.
    /// </summary>
    public Follower? GetFollower(int id)
    {
        foreach (var follower in followers)
        {
            if (follower.Id == id)
                return follower;
        }
        return null;
    }

    public void Update(float delta)
    {
        // An index loop allows a follower to be added during an update, where foreach would throw;
        // the newcomer is then updated in the same pass.
        for (var i = 0; i < followers.Count; i++)
        {
            var follower = followers[i];
            follower._Update(delta);
            if (!follower.NeedDestroy)
                continue;
            follower.NeedDestroy = false;
            // Removal waits until the loop is over, as taking one out here would shift the next
            // into its place and skip it.
            DestroyList.Add(follower);
        }
        foreach (var follower in DestroyList)
        {
            followers.Remove(follower);
            FollowerManger.Instance.ReleaseFollower(follower);
        }
        DestroyList.Clear();
    }

    public void OnOwnerRun() => followers.ForEach(static follower => follower.OnOwnerRun());

    public void OnOwnerEndRun() => followers.ForEach(static follower => follower.OnOwnerEndRun());

    public void OnEnterRoom() => followers.ForEach(static follower => follower.OnEnterRoom());

    public void OnEnterDoor() => followers.ForEach(static follower => follower.OnEnterDoor());

    public void OnOwnerRelive(EntityBase entity)
    {
        foreach (var follower in followers)
            follower.OnOwnerRelive(entity);
    }

    public void ChangeEffect(int group, bool isRestore)
    {
        foreach (var follower in followers)
        {
            if (follower.RotateGroup == group)
                follower.ChangeEffect(isRestore);
        }
    }

    public void OnOwnerDead() => ReleaseAll();

    public void OnRecycled()
    {
        ReleaseAll();
        bindTrans = bindMeshTrans = null;
    }

    void BindFollower(Follower follower)
    {
        follower.Transform.SetParent(follower.RotateGroup == Follower.MeshGroup ? bindMeshTrans : bindTrans, false);
        follower.Transform.LocalScale = Vector3.One;
        follower.Transform.LocalRotation = Quaternion.Identity;
        // Comes last because a detached follower leaves its parent in OnBind, after BindOffset has
        // been applied relative to that parent.
        follower.OnBind();
    }

    /// <summary>Spaces a group evenly and restarts its spin, so that it turns in step.</summary>
    void ResetRotateFollowers(int group)
    {
        ResortList.Clear();
        foreach (var follower in followers)
        {
            if (follower.RotateGroup == group)
                ResortList.Add(follower);
        }
        if (ResortList.Count < 2)
            return;
        for (var i = 0; i < ResortList.Count; i++)
        {
            // Three followers get 0, 60 and 120 degrees; their opposite sides fall at 180, 240 and
            // 300, so the six balls are 60 apart. This turns the follower's own transform, while
            // the spin turns rotateTrans, which ResetRotate sets to 0 for the whole group.
            ResortList[i].Transform.LocalRotation = Maths.Euler(0, GroupAngles * i / ResortList.Count, 0);
            ResortList[i].ResetRotate();
        }
    }

    void ReleaseAll()
    {
        followers.ForEach(static follower => FollowerManger.Instance.ReleaseFollower(follower));
        followers.Clear();
    }
}
