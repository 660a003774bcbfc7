/*
 * Trigger events that put followers on an entity or change a group of them. The three that add one
 * begin Tick alike: they resolve the owner and give up when there is none. They then go through
 * Give, which makes a follower and attaches it, or through Remember, which only notes one already
 * there. The noted pair is what OnRemove uses to end the follower. The two group events note
 * nothing and act on the skill's owner by group id.
 */
namespace Corvane.Battle.Skills;

/// <summary>Gives an entity a follower, and remembers the last.</summary>
public abstract class FollowerEvent<TSelf> : TriggerEvent<TSelf>
    where TSelf : FollowerEvent<TSelf>, new()
{
    EntityBase? owner;
    Follower? follower;

    public override void OnRemove()
    {
        // Only the latest pair is known, so after two firings the earlier follower is not ended
        // here. The follower is flagged only while its owner lives, but the references are dropped
        // either way, so a second call does nothing.
        if (follower != null && EntityHelper.IsTargetAlive(owner))
            follower.NeedDestroy = true;
        (owner, follower) = (null, null);
    }

    protected Follower Give(EntityBase entity, FollowerInfo info)
    {
        var made = FollowerHelper.CreateFollower(info);
        // Set before the follower joins the entity, so that AddFollower already finds the skill in
        // place.
        made.SetSourceSkill(sourceSkill);
        entity.logicController.AddFollower(made);
        return Remember(entity, made);
    }

    protected Follower Remember(EntityBase entity, Follower given)
    {
        owner = entity;
        return follower = given;
    }
}

/// <summary>A follower that does not attack, such as a shield.</summary>
public sealed class AddFollowerTriggerEvent : FollowerEvent<AddFollowerTriggerEvent>
{
    public override void Tick(ActionMsg msg, bool isRestore)
    {
        // This local hides the field of the same name; the field is written when Give calls
        // Remember.
        var owner = Bound(msg, FollowerEventColumn.Binder);
        if (owner == null)
            return;
        var followerEvent = new FollowerEventRow(Row);
        Give(
            owner,
            new()
            {
                followerId = followerEvent.FollowerId,
                offset = Offset(FollowerEventColumn.OffsetX, FollowerEventColumn.OffsetY, FollowerEventColumn.OffsetZ),
                rotateSpeed = followerEvent.Speed,
                aliveTime = followerEvent.AliveTime,
                rotateGroup = followerEvent.RotateGroup,
                canRotate = followerEvent.CanRotate,
                rotateDir = followerEvent.RotateDir,
            }
        );
    }
}

/// <summary>A follower that holds bullets and sends them; its prefab must be a <see cref="BulletsFollower"/>.</summary>
public sealed class AddBulletsFollowerTriggerEvent : FollowerEvent<AddBulletsFollowerTriggerEvent>
{
    public override void Tick(ActionMsg msg, bool isRestore)
    {
        var owner = Bound(msg, BulletsFollowerEventColumn.Binder);
        if (owner == null)
            return;
        var bulletsFollowerEvent = new BulletsFollowerEventRow(Row);
        var follower = (BulletsFollower)Give(
            owner,
            new()
            {
                followerId = bulletsFollowerEvent.FollowerId,
                rotateSpeed = bulletsFollowerEvent.Speed,
                aliveTime = bulletsFollowerEvent.AliveTime,
                rotateGroup = bulletsFollowerEvent.RotateGroup,
                canRotate = bulletsFollowerEvent.CanRotate,
                rotateDir = bulletsFollowerEvent.RotateDir,
            }
        );
        // FollowerInfo is not given the bullet settings, so they are written once the follower is
        // already on its owner, and after a cast that throws if the id yields another kind.
        follower.SetBulletId(bulletsFollowerEvent.Bullets.ToArray());
        follower.createBulletTime = bulletsFollowerEvent.CreateBulletTime;
        follower.sendBulletTime = bulletsFollowerEvent.SendBulletTime;
        follower.delayActiveTime = bulletsFollowerEvent.DelayInitTime;
    }
}

/// <summary>Adds a drone to an <see cref="EmitterFollower"/>, which all skills that name it share.</summary>
public sealed class AddEmitterFollowerTriggerEvent : FollowerEvent<AddEmitterFollowerTriggerEvent>
{
    public override void Tick(ActionMsg msg, bool isRestore)
    {
        var owner = TriggerEventHelper.GetBindTarget(msg, BindKind.Sender);
        if (owner == null)
            return;
        var emitterFollowerEvent = new EmitterFollowerEventRow(Row);
        var followerId = emitterFollowerEvent.FollowerId;
        // The lookup comes first so that a second skill naming the same id adds its emitter to the
        // follower in place. One is made only when none is found.
        var known = owner.logicController.GetFollower(followerId);
        var follower = (EmitterFollower)(
            known != null
                ? Remember(owner, known)
                : Give(owner, new() { followerId = followerId, rotateGroup = Follower.MeshGroup })
        );
        // Matters for a follower that was found, whose source may be another skill: the last to
        // fire becomes the source. For a new one it repeats what Give did.
        follower.SetSourceSkill(sourceSkill);
        follower.AddOrUpdateEmitter(emitterFollowerEvent.EmitterId);
    }
}

/// <summary>Has a group of the owner's followers hit harder.</summary>
public sealed class AddFollowerHurtTrigger : TriggerEvent<AddFollowerHurtTrigger>
{
    /// <summary>
    /// HurtAdd is read as it stands, without Grown, so the skill's level does not change it.
    /// </summary>
    public override void Tick(ActionMsg msg, bool isRestore) =>
        sourceSkill.Owner.AddGroupHurt(new GroupEventRow(Row).GroupId, Row.GetInt(GroupEventColumn.HurtAdd));
}

/// <summary>Gives a group of the owner's followers their upgraded look.</summary>
public sealed class ChangeFollowerEffect : TriggerEvent<ChangeFollowerEffect>
{
    public override void Tick(ActionMsg msg, bool isRestore) =>
        sourceSkill.Owner.logicController.ChangeFollowerEffect(new GroupEventRow(Row).GroupId, isRestore);
}
