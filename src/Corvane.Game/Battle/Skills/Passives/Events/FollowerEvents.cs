namespace Corvane.Battle.Skills;

/// <summary>Gives an entity a follower, and remembers the last.</summary>
public abstract class FollowerEvent<TSelf> : TriggerEvent<TSelf>
    where TSelf : FollowerEvent<TSelf>, new()
{
    EntityBase? owner;
    Follower? follower;

    public override void OnRemove()
    {
        if (follower != null && EntityHelper.IsTargetAlive(owner))
            follower.NeedDestroy = true;
        (owner, follower) = (null, null);
    }

    protected Follower Give(EntityBase entity, FollowerInfo info)
    {
        var made = FollowerHelper.CreateFollower(info);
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
        var owner = Bound(msg, FollowerEventColumn.Binder);
        if (owner == null)
            return;
        Give(
            owner,
            new()
            {
                followerId = Row.GetInt(FollowerEventColumn.FollowerId),
                offset = Offset(FollowerEventColumn.OffsetX, FollowerEventColumn.OffsetY, FollowerEventColumn.OffsetZ),
                rotateSpeed = Row.GetFixed(FollowerEventColumn.Speed),
                aliveTime = Row.GetInt(FollowerEventColumn.AliveTime),
                rotateGroup = Row.GetInt(FollowerEventColumn.RotateGroup),
                canRotate = Row.GetBool(FollowerEventColumn.CanRotate),
                rotateDir = Row.GetInt(FollowerEventColumn.RotateDir),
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
        var follower = (BulletsFollower)Give(
            owner,
            new()
            {
                followerId = Row.GetInt(BulletsFollowerEventColumn.FollowerId),
                rotateSpeed = Row.GetFixed(BulletsFollowerEventColumn.Speed),
                aliveTime = Row.GetInt(BulletsFollowerEventColumn.AliveTime),
                rotateGroup = Row.GetInt(BulletsFollowerEventColumn.RotateGroup),
                canRotate = Row.GetBool(BulletsFollowerEventColumn.CanRotate),
                rotateDir = Row.GetInt(BulletsFollowerEventColumn.RotateDir),
            }
        );
        follower.SetBulletId(Row.GetInts(BulletsFollowerEventColumn.Bullets));
        follower.createBulletTime = Row.GetFixed(BulletsFollowerEventColumn.CreateBulletTime);
        follower.sendBulletTime = Row.GetFixed(BulletsFollowerEventColumn.SendBulletTime);
        follower.delayActiveTime = Row.GetFixed(BulletsFollowerEventColumn.DelayInitTime);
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
        var followerId = Row.GetInt(EmitterFollowerEventColumn.FollowerId);
        var known = owner.logicController.GetFollower(followerId);
        var follower = (EmitterFollower)(
            known != null
                ? Remember(owner, known)
                : Give(owner, new() { followerId = followerId, rotateGroup = Follower.MeshGroup })
        );
        follower.SetSourceSkill(sourceSkill);
        follower.AddOrUpdateEmitter(Row.GetInt(EmitterFollowerEventColumn.EmitterId));
    }
}

/// <summary>Has a group of the owner's followers hit harder.</summary>
public sealed class AddFollowerHurtTrigger : TriggerEvent<AddFollowerHurtTrigger>
{
    public override void Tick(ActionMsg msg, bool isRestore) =>
        sourceSkill.Owner.AddGroupHurt(Row.GetInt(GroupEventColumn.GroupId), Row.GetInt(GroupEventColumn.HurtAdd));
}

/// <summary>Gives a group of the owner's followers their upgraded look.</summary>
public sealed class ChangeFollowerEffect : TriggerEvent<ChangeFollowerEffect>
{
    public override void Tick(ActionMsg msg, bool isRestore) =>
        sourceSkill.Owner.logicController.ChangeFollowerEffect(Row.GetInt(GroupEventColumn.GroupId), isRestore);
}
