using Column = Corvane.Tables.AttackFollowerEventColumn;

namespace Corvane.Battle.Skills;

/// <summary>Gives an entity a follower that hurts by touch, with the skill's attack.</summary>
public abstract class AttackFollowerEvent<TSelf> : TriggerEvent<TSelf>
    where TSelf : AttackFollowerEvent<TSelf>, new()
{
    protected AttackFollower? AddFollower(ActionMsg msg)
    {
        var target = Bound(msg, Column.Binder);
        if (target == null)
            return null;
        var (value, rate) = (Leveled.Read(Row, Column.BaseValue), Leveled.Read(Row, Column.BaseRate));
        if (value.First != 0 || rate.First != 0)
            ((sourceSkill.baseValue, sourceSkill.baseValueAdd), (sourceSkill.baseRate, sourceSkill.baseRateAdd)) = (
                value,
                rate
            );
        var follower = FollowerHelper.CreateAttackFollower(
            new()
            {
                followerId = Row.GetInt(Column.FollowerId),
                offset = Offset(Column.OffsetX, Column.OffsetY, Column.OffsetZ),
                rotateSpeed = Row.GetFixed(Column.Speed),
                hitEffect = Row.GetInt(Column.HitEffect),
                aliveTime = Row.GetFixed(Column.AliveTime),
                checkInterval = Row.GetFixed(Column.CheckInterval),
                rotateGroup = Row.GetInt(Column.RotateGroup),
                canRotate = Row.GetBool(Column.CanRotate),
                rotateDir = Row.GetInt(Column.RotateDir),
                hitOnce = Row.GetBool(Column.HitOnce),
                addBufId = Row.GetInt(Column.AddBuffId),
                elementType = Row.GetInt(Column.ElementType),
                runRange = Row.GetFixed(Column.RunRange),
                idleRange = Row.GetFixed(Column.IdleRange),
                moveSpeed = Row.GetFixed(Column.MoveSpeed),
                sourSkill = sourceSkill,
            }
        );
        target.logicController.AddFollower(follower);
        return follower;
    }
}

public sealed class AddAtkFollowerTriggerEvent : AttackFollowerEvent<AddAtkFollowerTriggerEvent>
{
    public override void Tick(ActionMsg msg, bool isRestore) => AddFollower(msg);
}

/// <summary>The follower's hits also send beams on to the enemies near.</summary>
public sealed class AddBulletAtkFollowerTriggerEvent : AttackFollowerEvent<AddBulletAtkFollowerTriggerEvent>
{
    public override void Tick(ActionMsg msg, bool isRestore)
    {
        if (AddFollower(msg) is BulletAttackFollower follower)
            (follower.bulletId, follower.attackRange) = (Row.GetInt(Column.BulletId), Row.GetFixed(Column.AttackRange));
    }
}
